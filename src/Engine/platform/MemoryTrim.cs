namespace Volleyball.Engine.Platform;

/// <summary>Asks the host to hand memory back once a burst of building is over, such as a scene load or art made in the background.</summary>
/// <remarks>A game that is only drawing allocates almost nothing, so nothing else would collect what the building left behind.</remarks>
public static class MemoryTrim
{
    static bool requested;

    static MemoryTrim() => World.RegisterReset(static () => requested = false);

    public static void Request() => requested = true;

    /// <summary>Whether a trim was asked for since the last call; a host that trims calls this once a frame.</summary>
    public static bool Take()
    {
        var was = requested;
        requested = false;
        return was;
    }
}
