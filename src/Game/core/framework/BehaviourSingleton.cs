using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Component singleton: the one component of type T, found in the scene or created on first access and kept across loads.</summary>
public abstract class BehaviourSingleton<T> : Component where T : BehaviourSingleton<T>, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    static BehaviourSingleton() => World.RegisterReset(ResetStatics);

    public static T? instance => Instance;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                ComponentSingletonAccess.WarnEnded(typeof(T));
                return null;
            }
            lock (_lock)
            {
                if (_instance.IsMissing())
                    ComponentSingletonAccess.FindOrCreate<T>(static c => _instance = c, null);
                return _instance;
            }
        }
    }

    /// <summary>Any component of type T going away ends the singleton for the rest of the run.</summary>
    protected sealed override void Destroyed() => applicationIsQuitting = true;

    static void ResetStatics()
    {
        _instance = null;
        applicationIsQuitting = false;
    }
}
