namespace Volleyball.Server.Relay;

/// <summary>Gives the memory of a burst of slow readers back to the system once the server has gone quiet. Their
/// queued messages and sockets are garbage once they are dropped, and the collector keeps the pages it frees: a
/// server that allocates little afterwards would hold that memory for as long as it stays quiet. So after a burst of
/// such drops, the first time the server has allocated next to nothing for a while, one compacting collection is made
/// that also returns the free pages. A reader dropped now and then holds too little to be worth that pause, and a
/// server at play allocates next to nothing too: drops that do not make a burst within <see cref="burstWindow"/> are
/// let go, so that a few spread over hours never pause the matches.</summary>
internal sealed class RelayMemoryTrim
{
    /// <summary>Readers dropped for their send queues since the last collection that make a burst.</summary>
    public const int burstDrops = 16;

    /// <summary>The server counts as quiet when it has allocated less than this over <see cref="quietWindow"/>.</summary>
    public const long quietBytes = 4L * 1024 * 1024;

    public static readonly TimeSpan quietWindow = TimeSpan.FromSeconds(5);

    /// <summary>Time from the first drop of a burst within which the rest of it has to come.</summary>
    public static readonly TimeSpan burstWindow = TimeSpan.FromSeconds(30);

    readonly Queue<(long atMs, long allocated)> samples = new();
    int dropsSeen;
    long? burstStartMs;

    /// <summary>Looks at the readers dropped for their send queues so far and the bytes allocated, at <paramref name="nowMs"/>
    /// (milliseconds); true when a collection is due. Called at a steady interval shorter than the quiet window.</summary>
    public bool Observe(int drops, long allocated, long nowMs)
    {
        samples.Enqueue((nowMs, allocated));
        while (samples.Count > 1 && nowMs - samples.Peek().atMs > (long)quietWindow.TotalMilliseconds)
            samples.Dequeue();
        var (oldestMs, oldestAllocated) = samples.Peek();
        var quiet = nowMs - oldestMs >= (long)quietWindow.TotalMilliseconds * 9 / 10 && allocated - oldestAllocated < quietBytes;
        if (drops > dropsSeen)
            burstStartMs ??= nowMs;
        if (drops - dropsSeen < burstDrops)
        {
            if (nowMs - burstStartMs > (long)burstWindow.TotalMilliseconds)
                (dropsSeen, burstStartMs) = (drops, null);
            return false;
        }
        if (!quiet)
            return false;
        (dropsSeen, burstStartMs) = (drops, null);
        return true;
    }
}
