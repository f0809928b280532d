namespace Volleyball.Game.Core;

/// <summary>Component singleton: the one component of type T, found in the scene or created on first access and kept across loads.</summary>
public abstract class BehaviourSingleton<T> : Engine.Component where T : BehaviourSingleton<T>, new()
{
    public static T? instance => Instance;

    public static T? Instance => ComponentSingleton<T>.Get(null);

    /// <summary>Any component of type T going away ends the singleton for the rest of the run.</summary>
    protected sealed override void Destroyed() => ComponentSingleton<T>.End();
}
