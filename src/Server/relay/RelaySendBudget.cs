namespace Volleyball.Server.Relay;

/// <summary>Bytes waiting in every relay connection's send queue together, against the total bound.</summary>
internal sealed class RelaySendBudget(long limit)
{
    long used;

    public long bytes => Interlocked.Read(ref used);

    /// <summary>Takes <paramref name="count"/> bytes; false, taking nothing, when they would pass the bound.</summary>
    public bool TryTake(int count)
    {
        if (Interlocked.Add(ref used, count) <= limit)
            return true;
        Interlocked.Add(ref used, -count);
        return false;
    }

    public void Give(int count) => Interlocked.Add(ref used, -count);
}
