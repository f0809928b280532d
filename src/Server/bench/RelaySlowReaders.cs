using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Bench;

/// <summary>Pairs in which one player never reads while the other sends the largest events: the server must drop
/// the readers before their queues grow its memory, and give the memory back.</summary>
public static class RelaySlowReaders
{
    const byte eventCode = 1;
    const int connectAtOnce = 50;

    /// <summary>The readers' socket receive buffer: what a player's connection takes in before the server has to
    /// wait, without which loopback would take tens of megabytes for each reader.</summary>
    const int readerReceiveBytes = 64 * 1024;
    static readonly TimeSpan setupTimeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan readerPing = TimeSpan.FromSeconds(1);

    /// <summary>What one run measured: the process's resident memory (the server's, when it runs in this process)
    /// before the sending, at its highest and after the drops, and how many readers were dropped.</summary>
    public sealed record Result(int pairs, int dropped, double beforeMB, double peakMB, double afterMB, long sent, double seconds)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"slow readers {pairs}: dropped {dropped}; resident memory before {beforeMB:F0} MB, highest {peakMB:F0} MB, after {afterMB:F0} MB; {sent} events of {RelayProtocol.maxEventBytes} bytes sent in {seconds:F1} s");
    }

    /// <summary>Seats <paramref name="pairs"/> pairs; in each the sender raises <paramref name="rate"/> events a second for
    /// <paramref name="duration"/> and the reader reads nothing. <paramref name="dropped"/> counts the readers the
    /// server has dropped so far.</summary>
    public static async Task<Result> Run(Uri relay, int pairs, int rate, TimeSpan duration, Func<int> dropped)
    {
        var appId = "slow-" + Guid.NewGuid().ToString("N");
        using var setup = new CancellationTokenSource(setupTimeout);
        using var gate = new SemaphoreSlim(connectAtOnce);
        var seated = await Task.WhenAll(Enumerable.Range(0, pairs).Select(i => Seat(relay, appId, "slow-" + i, gate, setup.Token)));
        var before = ResidentMB();
        var peak = before;
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var clock = Stopwatch.StartNew();
        var sending = seated.Select(p => Send(p.sender, rate, end)).ToArray();
        var pinging = seated.Select(p => Ping(p.reader, end)).ToArray();
        while (!Task.WhenAll(sending).IsCompleted)
        {
            peak = Math.Max(peak, ResidentMB());
            await Task.Delay(100);
        }
        var sent = (await Task.WhenAll(sending)).Sum();
        await Task.WhenAll(pinging);
        var seconds = clock.Elapsed.TotalSeconds;
        // What the server let go of is garbage now; the collector gives it back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var after = ResidentMB();
        var result = new Result(pairs, dropped(), before, peak, after, sent, seconds);
        foreach (var (sender, reader) in seated)
        {
            sender.Abort();
            reader.Abort();
            sender.Dispose();
            reader.Dispose();
        }
        return result;
    }

    static double ResidentMB()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }

    static async Task<(ClientWebSocket sender, ClientWebSocket reader)> Seat(Uri relay, string appId, string level, SemaphoreSlim gate, CancellationToken token)
    {
        await gate.WaitAsync(token);
        try
        {
            var sender = await Lobby(relay, appId, null, token);
            var reader = await Lobby(relay, appId, readerReceiveBytes, token);
            await sender.SendAsync(RelayProtocolWriter.CreateRoom("", level, 2), WebSocketMessageType.Binary, true, token);
            await Expect(sender, RelayOp.JoinedRoom, token);
            await reader.SendAsync(RelayProtocolWriter.JoinRandomRoom(level), WebSocketMessageType.Binary, true, token);
            await Expect(reader, RelayOp.JoinedRoom, token);
            await Expect(sender, RelayOp.PlayerJoined, token);
            return (sender, reader);
        }
        finally
        {
            gate.Release();
        }
    }

    static async Task<ClientWebSocket> Lobby(Uri relay, string appId, int? receiveBytes, CancellationToken token)
    {
        var socket = new ClientWebSocket();
        if (receiveBytes is { } bytes)
        {
            var handler = new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancel) =>
                {
                    var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveBufferSize = bytes };
                    try
                    {
                        await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                        return new NetworkStream(tcp, ownsSocket: true);
                    }
                    catch
                    {
                        tcp.Dispose();
                        throw;
                    }
                },
            };
            await socket.ConnectAsync(relay, new HttpMessageInvoker(handler), token);
        }
        else
            await socket.ConnectAsync(relay, token);
        await socket.SendAsync(RelayProtocolWriter.Hello(appId, "1"), WebSocketMessageType.Binary, true, token);
        await Expect(socket, RelayOp.JoinedLobby, token);
        return socket;
    }

    static async Task Expect(ClientWebSocket socket, RelayOp op, CancellationToken token)
    {
        var buffer = new byte[RelayProtocol.maxMessageBytes];
        var reply = await socket.ReceiveAsync(buffer.AsMemory(), token);
        if (reply.MessageType != WebSocketMessageType.Binary || (RelayOp)buffer[0] != op)
            throw new InvalidOperationException($"expected {op}");
    }

    /// <summary>Sends events at the rate until the end, reading and dropping what comes back (the pongs and the
    /// reader's leave); answers how many were sent.</summary>
    static async Task<long> Send(ClientWebSocket socket, int rate, long end)
    {
        var message = RelayProtocolWriter.RaiseEvent(eventCode, new byte[RelayProtocol.maxEventBytes]);
        var ping = RelayProtocolWriter.Op(RelayOp.Ping);
        var draining = Drain(socket);
        long sent = 0;
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / rate));
        try
        {
            while (Stopwatch.GetTimestamp() < end && await timer.WaitForNextTickAsync())
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, true, CancellationToken.None);
                sent++;
            }
            await socket.SendAsync(ping, WebSocketMessageType.Binary, true, CancellationToken.None);
        }
        catch (WebSocketException)
        {
        }
        _ = draining;
        return sent;
    }

    /// <summary>A reader that never reads still pings, as a stalled game does, so that only its queue can drop it.</summary>
    static async Task Ping(ClientWebSocket socket, long end)
    {
        var ping = RelayProtocolWriter.Op(RelayOp.Ping);
        using var timer = new PeriodicTimer(readerPing);
        try
        {
            while (Stopwatch.GetTimestamp() < end && await timer.WaitForNextTickAsync())
                await socket.SendAsync(ping, WebSocketMessageType.Binary, true, CancellationToken.None);
        }
        catch (WebSocketException)
        {
        }
    }

    static async Task Drain(ClientWebSocket socket)
    {
        var buffer = new byte[RelayProtocol.maxMessageBytes];
        try
        {
            while ((await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
