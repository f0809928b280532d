using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Component that registers itself as the one instance of T; a second one removes its own node.</summary>
public abstract class EngineSingleton<T> : Component where T : EngineSingleton<T>
{
    static T? instance;

    static EngineSingleton() => World.RegisterReset(static () => instance = null);

    public static T? Instance => instance;

    protected override void Created()
    {
        if (instance.Exists() && instance != this)
        {
            Destroy(node);
            return;
        }
        instance = (T)this;
    }

    protected override void Destroyed()
    {
        if (instance == this)
            instance = null;
    }
}
