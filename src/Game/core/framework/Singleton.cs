using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Plain singleton created with its public constructor on first access and kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? _instance;

    static Singleton() => World.RegisterReset(static () => _instance = null);

    public static T instance => _instance ??= new T();

    public static T Instance => instance;
}
