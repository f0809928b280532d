using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The state and getter of one component singleton, shared by both singleton bases.</summary>
internal static class ComponentSingleton<T> where T : Component, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    static ComponentSingleton() => World.RegisterReset(ResetStatics);

    /// <summary>The one component of type T, found or created (then <paramref name="init"/> runs on it); null once one has gone away.</summary>
    public static T? Get(Action<T>? init)
    {
        if (applicationIsQuitting)
        {
            ComponentSingletonAccess.WarnEnded(typeof(T));
            return null;
        }
        lock (_lock)
        {
            if (_instance.IsMissing())
                ComponentSingletonAccess.FindOrCreate<T>(static c => _instance = c, init);
            return _instance;
        }
    }

    /// <summary>Any component of type T going away ends the singleton for the rest of the run.</summary>
    public static void End() => applicationIsQuitting = true;

    static void ResetStatics()
    {
        _instance = null;
        applicationIsQuitting = false;
    }
}
