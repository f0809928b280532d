using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The activity the game runs in, as the advert and page bridges reach it: methods called by name; none off a host that has one.</summary>
public static class HostActivity
{
    static HostActivity() => World.RegisterReset(static () => current = null);

    /// <summary>Set by the host; null where no host answers (headless runs).</summary>
    public static IPlatformObject? current;

    /// <summary>Calls a method of the host activity; nothing when there is none.</summary>
    public static void Call(string method, params object?[] args) => current?.Call(method, args);
}
