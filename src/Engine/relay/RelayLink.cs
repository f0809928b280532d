using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Volleyball.Engine.Relay;

/// <summary>One connection of a relay client, run on background tasks: it sends what the client queued, and queues
/// what arrives for the client's next poll. A link is used once; a new connect makes a new one.</summary>
internal sealed class RelayLink
{
    static readonly TimeSpan closeTimeout = TimeSpan.FromSeconds(2);

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    readonly CancellationTokenSource connectCancel;
    readonly ClientWebSocket socket = new();
    readonly TimeProvider clock;
    readonly TimeSpan pingInterval;
    readonly TimeSpan silenceTimeout;
    readonly byte[] ping = RelayProtocolWriter.Op(RelayOp.Ping);
    long lastReceive;
    long lastSend;
    long? lastPing;
    int watching;
    volatile string? silence;

    /// <summary>Messages from the server, and finally the reason the link ended, for the client's poll.</summary>
    public readonly ConcurrentQueue<(RelayProtocolMessage? message, string? ended)> inbox = new();

    /// <param name="clock">Times the connect, the pings and the silence.</param>
    public RelayLink(Uri server, byte[] hello, TimeProvider clock, TimeSpan connectTimeout, TimeSpan pingInterval, TimeSpan silenceTimeout)
    {
        this.clock = clock;
        this.pingInterval = pingInterval;
        this.silenceTimeout = silenceTimeout;
        outbox.Writer.TryWrite(hello);
        connectCancel = new CancellationTokenSource(connectTimeout, clock);
        run = Background.Run("The relay link", () => Run(server));
    }

    /// <summary>Completes when the connection is over and its socket released.</summary>
    public Task run { get; }

    public void Send(byte[] message) => outbox.Writer.TryWrite(message);

    /// <summary>Sends what is queued, then closes; nothing is reported any more.</summary>
    public void Stop()
    {
        outbox.Writer.TryComplete();
        connectCancel.Cancel();
    }

    async Task Run(Uri server)
    {
        string reason;
        try
        {
            await socket.ConnectAsync(server, connectCancel.Token);
            lastReceive = lastSend = clock.GetTimestamp();
            var tick = TimeSpan.FromMilliseconds(Math.Max(10, pingInterval.TotalMilliseconds / 4));
            // The watch starts before the hello goes out: once the server has it, the watch runs.
            using (clock.CreateTimer(_ => Watch(), null, tick, tick))
            {
                var receiving = Receive();
                var sending = SendLoop();
                var first = await Task.WhenAny(receiving, sending);
                reason = await first;
                if (first == sending)
                {
                    // Our side closed: wait for the server's close frame, but not for ever.
                    await Task.WhenAny(receiving, Task.Delay(closeTimeout));
                }
                Volatile.Write(ref watching, -1);
                await abort.CancelAsync();
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            reason = connectCancel.IsCancellationRequested && outbox.Reader.Completion.IsCompleted ? "disconnected" : "cannot connect: " + e.Message;
        }
        socket.Abort();
        socket.Dispose();
        inbox.Enqueue((null, reason));
    }

    async Task<string> SendLoop()
    {
        try
        {
            await foreach (var message in outbox.Reader.ReadAllAsync(abort.Token))
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, true, abort.Token);
                Volatile.Write(ref lastSend, clock.GetTimestamp());
            }
            using var timeout = new CancellationTokenSource(closeTimeout);
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token);
            return "disconnected";
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A send cut short by the silence watch reports the silence, not the abort it caused.
            return silence ?? "connection lost: " + e.Message;
        }
    }

    async Task<string> Receive()
    {
        var buffer = new byte[RelayProtocol.maxMessageBytes];
        try
        {
            while (true)
            {
                var count = 0;
                ValueWebSocketReceiveResult result;
                do
                {
                    if (count == buffer.Length)
                        return "server sent a message too large";
                    result = await socket.ReceiveAsync(buffer.AsMemory(count), abort.Token);
                    if (result.MessageType == WebSocketMessageType.Close)
                    {
                        outbox.Writer.TryComplete();
                        var description = socket.CloseStatusDescription;
                        return string.IsNullOrEmpty(description)
                            ? "closed by the server"
                            : $"closed by the server: {description} ({(int?)socket.CloseStatus})";
                    }
                    count += result.Count;
                }
                while (!result.EndOfMessage);
                Volatile.Write(ref lastReceive, clock.GetTimestamp());
                inbox.Enqueue((RelayProtocolMessage.Parse(buffer.AsSpan(0, count)), null));
            }
        }
        catch (RelayProtocolException e)
        {
            return "bad message from the server: " + e.Message;
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            return silence ?? "connection lost: " + e.Message;
        }
    }

    /// <summary>Pings while the client or the server is quiet, and gives up on a server that has been silent too long;
    /// runs on each tick of the clock's timer, never two at once.</summary>
    void Watch()
    {
        if (Interlocked.CompareExchange(ref watching, 1, 0) != 0)
            return;
        try
        {
            var now = clock.GetTimestamp();
            if (clock.GetElapsedTime(Volatile.Read(ref lastReceive), now) > silenceTimeout)
            {
                silence = "the server went silent";
                Volatile.Write(ref watching, -1);
                socket.Abort();
                return;
            }
            // The server speaks only to answer or to forward, so a client that only sends pings too: else a peer
            // that has nothing to say would make this side take the server for gone.
            if (clock.GetElapsedTime(Volatile.Read(ref lastSend), now) >= pingInterval
                || (clock.GetElapsedTime(Volatile.Read(ref lastReceive), now) >= pingInterval
                    && (lastPing is not { } pinged || clock.GetElapsedTime(pinged, now) >= pingInterval)))
            {
                outbox.Writer.TryWrite(ping);
                Volatile.Write(ref lastSend, now);
                lastPing = now;
            }
        }
        finally
        {
            Interlocked.CompareExchange(ref watching, 0, 1);
        }
    }
}
