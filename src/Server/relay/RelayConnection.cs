using System.Net.WebSockets;
using System.Threading.Channels;

namespace Volleyball.Server.Relay;

/// <summary>One client of the relay: its socket, its ordered send queue, its room and its bounds.</summary>
internal sealed class RelayConnection
{
    readonly Channel<byte[]> outbox;
    readonly CancellationTokenSource kill = new();
    readonly RelayLimits limits;
    double tokens;
    long lastRefill;
    int failCode;

    public RelayConnection(int actor, WebSocket socket, RelayLimits limits)
    {
        this.actor = actor;
        this.socket = socket;
        this.limits = limits;
        outbox = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(limits.sendQueueMessages)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
        tokens = limits.messageBurst;
        lastRefill = Environment.TickCount64;
        lastReceive = lastRefill;
        accepted = lastRefill;
    }

    public int actor { get; }
    public WebSocket socket { get; }
    public long accepted { get; }

    /// <summary>Milliseconds tick of the last message received.</summary>
    public long lastReceive;

    public RelayLobby? lobby;

    /// <summary>The room the client sits in; changed only under its lobby's lock.</summary>
    public volatile RelayRoom? room;

    public ChannelReader<byte[]> pending => outbox.Reader;
    public CancellationToken killed => kill.Token;
    public int closeCode => failCode;
    public string closeReason { get; private set; } = "";

    /// <summary>Queues a message; a client that lets its queue fill up is dropped, not the sender.</summary>
    public void Enqueue(byte[] message)
    {
        if (!outbox.Writer.TryWrite(message) && failCode == 0)
            Kill(Engine.Relay.RelayProtocol.closeSendQueueFull, "send queue full");
    }

    public void CompleteOutbox() => outbox.Writer.TryComplete();

    /// <summary>Records why the connection ends; the first reason wins.</summary>
    public bool Fail(int code, string reason)
    {
        if (Interlocked.CompareExchange(ref failCode, code, 0) != 0)
            return false;
        closeReason = reason;
        return true;
    }

    /// <summary>Ends the connection from outside its receive loop: the socket is aborted, no close handshake.</summary>
    public void Kill(int code, string reason)
    {
        Fail(code, reason);
        try
        {
            kill.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Takes one message from the token bucket; false when the client sends faster than allowed.</summary>
    public bool TakeToken(long now)
    {
        tokens = Math.Min(limits.messageBurst, tokens + (now - lastRefill) * limits.messagesPerSecond / 1000.0);
        lastRefill = now;
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }

    public void Dispose() => kill.Dispose();
}
