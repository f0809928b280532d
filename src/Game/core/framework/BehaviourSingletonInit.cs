using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Component singleton whose accessor also runs <see cref="BehaviourInit.Init"/> on an instance it creates.</summary>
public abstract class BehaviourSingletonInit<T> : BehaviourInit where T : BehaviourSingletonInit<T>, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    static BehaviourSingletonInit() => World.RegisterReset(ResetStatics);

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
                    ComponentSingletonAccess.FindOrCreate<T>(static c => _instance = c, static c => c.Init());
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
