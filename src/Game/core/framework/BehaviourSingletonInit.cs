namespace Volleyball.Game.Core;

/// <summary>Component singleton whose accessor also runs <see cref="BehaviourInit.Init"/> on an instance it creates.</summary>
public abstract class BehaviourSingletonInit<T> : BehaviourInit where T : BehaviourSingletonInit<T>, new()
{
    public static T? instance => Instance;

    public static T? Instance => ComponentSingleton<T>.Get(static c => c.Init());

    /// <summary>Any component of type T going away ends the singleton for the rest of the run.</summary>
    protected sealed override void Destroyed() => ComponentSingleton<T>.End();
}
