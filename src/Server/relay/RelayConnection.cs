using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Relay;

/// <summary>One client of the relay: its socket, its ordered send queue, its room and its bounds.</summary>
/// <remarks>Whoever queues a message for an idle connection also sends it, on its own thread, so a forwarded event
/// costs no hop through the thread pool; while a send waits on the socket, later messages queue behind it.</remarks>
internal sealed class RelayConnection
{
    static readonly TimeSpan closeTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Queued last by <see cref="Close"/>: the close frame goes out after everything before it.</summary>
    static readonly byte[] closeMarker = [];

    /// <summary>A message waiting to be sent; a pooled buffer goes back to the pool once sent.</summary>
    readonly record struct Outgoing(byte[] buffer, int length, bool pooled)
    {
        /// <summary>What the message holds while it waits: a pooled buffer's whole length, as it is rented.</summary>
        public int size => pooled ? buffer.Length : length;
    }

    readonly ConcurrentQueue<Outgoing> outbox = new();
    readonly CancellationTokenSource kill = new();
    readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly RelayLimits limits;
    readonly RelaySendBudget budget;
    int queued;
    int queuedBytes;
    int released;
    int dead;
    int draining;
    int closing;
    double tokens;
    long lastRefill;
    int failCode;

    public RelayConnection(int actor, WebSocket socket, RelayLimits limits, RelaySendBudget budget)
    {
        this.actor = actor;
        this.socket = socket;
        this.limits = limits;
        this.budget = budget;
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

    /// <summary>Bytes waiting in the send queue, counted as <see cref="Outgoing.size"/>.</summary>
    public int bytesQueued => Volatile.Read(ref queuedBytes);

    /// <summary>Killed or let go: nothing more is queued for it.</summary>
    public bool isDead => Volatile.Read(ref dead) != 0 || Volatile.Read(ref released) != 0;

    public CancellationToken killed => kill.Token;
    public int closeCode => failCode;
    public string closeReason { get; private set; } = "";

    /// <summary>Queues a message; a client that lets its queue fill up is dropped, not the sender.</summary>
    public void Enqueue(byte[] message) => Enqueue(new Outgoing(message, message.Length, false));

    /// <summary>Queues the first <paramref name="length"/> bytes of a buffer rented from the shared pool, which
    /// this connection then owns.</summary>
    public void EnqueuePooled(byte[] buffer, int length) => Enqueue(new Outgoing(buffer, length, true));

    void Enqueue(Outgoing message)
    {
        if (Volatile.Read(ref closing) != 0 || Volatile.Read(ref dead) != 0)
        {
            Return(message);
            return;
        }
        var size = message.size;
        if (Interlocked.Increment(ref queued) > limits.sendQueueMessages)
        {
            Interlocked.Decrement(ref queued);
            Refuse(message);
            return;
        }
        if (Interlocked.Add(ref queuedBytes, size) > limits.sendQueueBytes || !budget.TryTake(size, this))
        {
            Interlocked.Add(ref queuedBytes, -size);
            Interlocked.Decrement(ref queued);
            Refuse(message);
            return;
        }
        outbox.Enqueue(message);
        // A message queued while the connection was being let go would never be sent nor counted back.
        if (Volatile.Read(ref released) != 0)
            ReleaseQueued();
        else
            TryDrain();
    }

    void Refuse(Outgoing message)
    {
        Return(message);
        Kill(RelayProtocol.closeSendQueueFull, "send queue full");
    }

    static void Return(Outgoing message)
    {
        if (message.pooled)
            ArrayPool<byte>.Shared.Return(message.buffer);
    }

    /// <summary>A message is out of the queue: its buffer and its bytes are given back.</summary>
    void Sent(Outgoing message)
    {
        Return(message);
        Interlocked.Add(ref queuedBytes, -message.size);
        budget.Give(message.size);
        Interlocked.Decrement(ref queued);
    }

    /// <summary>Drops what is still queued once the connection is over, so that the memory and the shared bound's
    /// bytes come back at once.</summary>
    void ReleaseQueued()
    {
        while (outbox.TryDequeue(out var message))
        {
            if (message.buffer != closeMarker)
                Sent(message);
            else
                closed.TrySetResult(); // a connection let go sends no close frame
        }
    }

    /// <summary>Sends what is queued, then the close frame (with the failure's code, if any); completes when done.</summary>
    public Task Close()
    {
        if (Interlocked.Exchange(ref closing, 1) == 0)
        {
            outbox.Enqueue(new Outgoing(closeMarker, 0, false));
            TryDrain();
        }
        return closed.Task.WaitAsync(closeTimeout);
    }

    void TryDrain()
    {
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
            _ = Drain();
    }

    async Task Drain()
    {
        try
        {
            while (true)
            {
                while (outbox.TryDequeue(out var message))
                {
                    if (message.buffer == closeMarker)
                    {
                        await SendClose();
                        return;
                    }
                    try
                    {
                        var send = socket.SendAsync(message.buffer.AsMemory(0, message.length), WebSocketMessageType.Binary, true, kill.Token);
                        if (!send.IsCompletedSuccessfully)
                            await send;
                    }
                    finally
                    {
                        Sent(message);
                    }
                }
                Volatile.Write(ref draining, 0);
                // A message queued between the last dequeue and the release above finds no drain running: take it.
                if (outbox.IsEmpty || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
                    return;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
            Kill(0, "send failed");
            closed.TrySetResult();
        }
    }

    async Task SendClose()
    {
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(closeTimeout);
                var status = failCode == 0 ? WebSocketCloseStatus.NormalClosure : (WebSocketCloseStatus)failCode;
                await socket.CloseOutputAsync(status, closeReason, timeout.Token);
            }
        }
        finally
        {
            closed.TrySetResult();
        }
    }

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
        if (code != 0)
            Fail(code, reason);
        // Nothing queued can go out any more: its memory and its share of the total bound come back before the
        // cancellation below ends the receive loop, whose leave notice to the room partner may need that share.
        Volatile.Write(ref dead, 1);
        ReleaseQueued();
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

    /// <summary>Called once the connection is over: whatever is still queued is let go.</summary>
    public void Dispose()
    {
        Volatile.Write(ref closing, 1);
        Volatile.Write(ref released, 1);
        ReleaseQueued();
        kill.Dispose();
    }
}
