using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Plain singleton whose type may keep its parameterless constructor private.</summary>
public abstract class Singleton2<T> where T : class
{
    static T? instance;

    static Singleton2() => World.RegisterReset(static () => instance = null);

    public static T Instance => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
