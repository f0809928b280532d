using Volleyball.Engine.Relay;

namespace Volleyball.Server.Relay;

/// <summary>Bytes waiting in every relay connection's send queue together, against the total bound. When a message
/// would pass it, the connections holding the most are cut, largest first, until it fits: the clients that stall
/// pay for the memory, not whoever happens to be sent to next.</summary>
/// <param name="limit">The total bound in bytes.</param>
/// <param name="shortQueue">Bytes a queue may hold and still never be cut for the total. When only such queues are
/// left the message is taken beyond the bound, which all of them together can pass by no more than their length each.</param>
/// <param name="connections">Every connection whose queue counts here.</param>
internal sealed class RelaySendBudget(long limit, int shortQueue, IEnumerable<RelayConnection> connections)
{
    long used;

    public long bytes => Interlocked.Read(ref used);

    /// <summary>Takes <paramref name="count"/> bytes for a message to <paramref name="recipient"/>; false, taking
    /// nothing, when the recipient itself holds the most and has to be cut for them.</summary>
    public bool TryTake(int count, RelayConnection recipient)
    {
        while (!TryAdd(count))
        {
            var largest = Largest();
            if (largest is null)
            {
                Interlocked.Add(ref used, count);
                return true;
            }
            if (largest == recipient)
                return false;
            // A cut connection gives back what it holds at once (what it is sending when that send fails).
            largest.Kill(RelayProtocol.closeSendQueueFull, "send queue full");
        }
        return true;
    }

    public void Give(int count) => Interlocked.Add(ref used, -count);

    bool TryAdd(int count)
    {
        if (Interlocked.Add(ref used, count) <= limit)
            return true;
        Interlocked.Add(ref used, -count);
        return false;
    }

    /// <summary>The live connection with the longest queue, if that is longer than short.</summary>
    RelayConnection? Largest()
    {
        RelayConnection? largest = null;
        long most = shortQueue;
        foreach (var connection in connections)
        {
            var held = connection.bytesQueued;
            if (held > most && !connection.isDead)
            {
                largest = connection;
                most = held;
            }
        }
        return largest;
    }
}
