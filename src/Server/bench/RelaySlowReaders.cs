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
    /// before the sending, at its highest and after the drops, with the seconds it took to come back within
    /// <see cref="memoryBackMB"/> of the start (null when it did not within <see cref="memoryBackWithin"/>); how many
    /// readers were dropped; and the match that played beside them, reading everything.</summary>
    public sealed record Result(int pairs, int dropped, double beforeMB, double peakMB, double afterMB, double? backSeconds, long sent, double seconds,
        RelayLoad.Result healthy)
    {
        /// <summary>The resident memory came back within the bound in time.</summary>
        public bool memoryBack => backSeconds is not null;

        /// <summary>The match beside the readers was served whole: seated, nothing lost, nothing out of order.</summary>
        public bool healthyServed => healthy.readyPlayers == healthy.players && healthy.lost == 0 && healthy.outOfOrder == 0;

        public override string ToString()
        {
            var back = backSeconds is { } b
                ? string.Create(CultureInfo.InvariantCulture, $"within {memoryBackMB:F0} MB of the start {b:F1} s after the sending")
                : string.Create(CultureInfo.InvariantCulture, $"not within {memoryBackMB:F0} MB of the start {memoryBackWithin.TotalSeconds:F0} s after the sending");
            return string.Create(CultureInfo.InvariantCulture,
                $"slow readers {pairs}: dropped {dropped}; resident memory before {beforeMB:F0} MB, highest {peakMB:F0} MB, after {afterMB:F0} MB ({back}); {sent} events of {RelayProtocol.maxEventBytes} bytes sent in {seconds:F1} s{Environment.NewLine}the match beside them: {healthy}");
        }
    }

    /// <summary>How close to its start the resident memory must come once the readers have gone.</summary>
    public const double memoryBackMB = 40;

    /// <summary>How long after the sending the memory has to come back, with no collection forced from outside.</summary>
    public static readonly TimeSpan memoryBackWithin = TimeSpan.FromSeconds(30);

    static readonly TimeSpan memorySample = TimeSpan.FromMilliseconds(250);

    /// <summary>The match beside the readers sends at a game's rate.</summary>
    const int healthyRate = 30;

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
        var healthy = RelayLoad.Run(relay, 1, healthyRate, duration);
        while (!Task.WhenAll(sending).IsCompleted)
        {
            peak = Math.Max(peak, ResidentMB());
            await Task.Delay(100);
        }
        var sent = (await Task.WhenAll(sending)).Sum();
        await Task.WhenAll(pinging);
        var seconds = clock.Elapsed.TotalSeconds;
        var healthyResult = await healthy;
        var droppedCount = dropped();
        foreach (var (sender, reader) in seated)
        {
            sender.Abort();
            reader.Abort();
            sender.Dispose();
            reader.Dispose();
        }
        // The memory is left to come back by itself, as it would on a server with no one watching it.
        var after = ResidentMB();
        double? back = null;
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (after <= before + memoryBackMB)
            {
                back = waited.Elapsed.TotalSeconds;
                break;
            }
            if (waited.Elapsed >= memoryBackWithin)
                break;
            await Task.Delay(memorySample);
            after = ResidentMB();
        }
        return new Result(pairs, droppedCount, before, peak, after, back, sent, seconds, healthyResult);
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
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException)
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
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException)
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
