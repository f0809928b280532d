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
    readonly CancellationTokenSource connectCancel = new();
    readonly ClientWebSocket socket = new();
    readonly TimeSpan pingInterval;
    readonly TimeSpan silenceTimeout;
    long lastReceive;
    long lastSend;
    volatile string? silence;

    /// <summary>Messages from the server, and finally the reason the link ended, for the client's poll.</summary>
    public readonly ConcurrentQueue<(RelayProtocolMessage? message, string? ended)> inbox = new();

    public RelayLink(Uri server, byte[] hello, TimeSpan connectTimeout, TimeSpan pingInterval, TimeSpan silenceTimeout)
    {
        this.pingInterval = pingInterval;
        this.silenceTimeout = silenceTimeout;
        outbox.Writer.TryWrite(hello);
        connectCancel.CancelAfter(connectTimeout);
        run = Task.Run(() => Run(server));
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
            lastReceive = lastSend = Environment.TickCount64;
            var receiving = Receive();
            var sending = SendLoop();
            var watching = Watch(receiving);
            var first = await Task.WhenAny(receiving, sending);
            reason = await first;
            if (first == sending)
            {
                // Our side closed: wait for the server's close frame, but not for ever.
                await Task.WhenAny(receiving, Task.Delay(closeTimeout));
            }
            await abort.CancelAsync();
            await watching;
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
                Volatile.Write(ref lastSend, Environment.TickCount64);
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
                Volatile.Write(ref lastReceive, Environment.TickCount64);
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

    /// <summary>Pings while the client or the server is quiet, and gives up on a server that has been silent too long.</summary>
    async Task Watch(Task receiving)
    {
        var ping = RelayProtocolWriter.Op(RelayOp.Ping);
        var tick = TimeSpan.FromMilliseconds(Math.Max(10, pingInterval.TotalMilliseconds / 4));
        var lastPing = 0L;
        try
        {
            using var timer = new PeriodicTimer(tick);
            while (!receiving.IsCompleted && await timer.WaitForNextTickAsync(abort.Token))
            {
                var now = Environment.TickCount64;
                if (now - Volatile.Read(ref lastReceive) > silenceTimeout.TotalMilliseconds)
                {
                    silence = "the server went silent";
                    socket.Abort();
                    return;
                }
                // The server speaks only to answer or to forward, so a client that only sends pings too: else a peer
                // that has nothing to say would make this side take the server for gone.
                var interval = pingInterval.TotalMilliseconds;
                if (now - Volatile.Read(ref lastSend) >= interval || (now - Volatile.Read(ref lastReceive) >= interval && now - lastPing >= interval))
                {
                    outbox.Writer.TryWrite(ping);
                    Volatile.Write(ref lastSend, now);
                    lastPing = now;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

}
