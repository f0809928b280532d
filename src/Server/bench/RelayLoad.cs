using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Bench;

/// <summary>A bounded load on a relay: matches of two players that find each other through the lobby, then each
/// send timed game frames at a fixed rate; it measures the time from send to receipt and counts what went missing.</summary>
public static class RelayLoad
{
    /// <summary>Bytes of the game frame each player sends: header, sequence number, send time, padding.</summary>
    const int frameBytes = 48;
    const int frameHeaderBytes = 12;
    const int frameType = 7;
    const byte eventCode = 1;
    /// <summary>Matches set up at once: their two players' connections stay within one address's share of the
    /// server's HTTP connections until they are upgraded.</summary>
    const int connectAtOnce = 50;
    static readonly TimeSpan setupTimeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan drainTimeout = TimeSpan.FromSeconds(5);
    static readonly TimeSpan idlePing = TimeSpan.FromSeconds(2);

    /// <summary>What one run measured.</summary>
    /// <remarks>The collection figures are this process's, during the sending: with the server in the same process
    /// they are the server's too.</remarks>
    public sealed record Result(int players, int readyPlayers, long sent, long received, long lost, long outOfOrder,
        double p50Ms, double p99Ms, double maxMs, double seconds, int collections, double collectionPauseMs, double allocatedMB)
    {
        public double sendRate => seconds > 0 ? sent / seconds : 0;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"players {players} (ready {readyPlayers}), sent {sent} ({sendRate:F0}/s), received {received}, lost {lost}, " +
            $"out of order {outOfOrder}, latency p50 {p50Ms:F2} ms, p99 {p99Ms:F2} ms, max {maxMs:F2} ms; " +
            $"this process while sending: {collections} collections, {collectionPauseMs:F0} ms paused, {allocatedMB:F0} MB allocated");
    }

    /// <summary>Runs <paramref name="matches"/> matches for <paramref name="duration"/>, each player sending
    /// <paramref name="rate"/> frames a second, against the relay at <paramref name="relay"/> (a ws:// address).</summary>
    public static async Task<Result> Run(Uri relay, int matches, int rate, TimeSpan duration, TextWriter? output = null, CancellationToken cancel = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(matches, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rate, 1);
        var appId = "load-" + Guid.NewGuid().ToString("N");
        var histogram = new LatencyHistogram();
        var players = new Player[matches * 2];
        for (var i = 0; i < players.Length; i++)
            players[i] = new Player(i, histogram);
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        using var setupLimit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        setupLimit.CancelAfter(setupTimeout);
        using var gate = new SemaphoreSlim(connectAtOnce);
        var clock = Stopwatch.StartNew();
        var setups = new Task[matches];
        for (var m = 0; m < matches; m++)
            setups[m] = SetUpMatch(relay, appId, "load-" + m, players[2 * m], players[2 * m + 1], gate, setupLimit.Token);
        try
        {
            await Task.WhenAll(setups);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or InvalidOperationException)
        {
        }
        var ready = players.Count(p => p.ready);
        output?.WriteLine($"{ready} of {players.Length} players seated in {clock.Elapsed.TotalSeconds:F1} s");

        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var allocated = GC.GetTotalAllocatedBytes();
        var loops = players.Where(p => p.ready).Select(p => p.Send(rate, end, cancel)).ToArray();
        clock.Restart();
        await Task.WhenAll(loops);
        var seconds = clock.Elapsed.TotalSeconds;
        collections = GC.CollectionCount(0) - collections;
        var pausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var allocatedMB = (GC.GetTotalAllocatedBytes() - allocated) / 1e6;

        // Frames still in flight get a moment to arrive before the count.
        var sent = players.Sum(p => p.sent);
        var drainEnd = Stopwatch.GetTimestamp() + (long)(drainTimeout.TotalSeconds * Stopwatch.Frequency);
        while (players.Sum(p => p.received) < sent && Stopwatch.GetTimestamp() < drainEnd)
            await Task.Delay(20, cancel);
        var received = players.Sum(p => p.received);
        var result = new Result(players.Length, ready, sent, received, sent - received, players.Sum(p => p.outOfOrder),
            histogram.PercentileMs(0.5), histogram.PercentileMs(0.99), histogram.maxMs, seconds, collections, pausedMs, allocatedMB);
        await Task.WhenAll(players.Select(p => p.Close()));
        output?.WriteLine(result);
        return result;
    }

    static async Task SetUpMatch(Uri relay, string appId, string level, Player host, Player guest, SemaphoreSlim gate, CancellationToken token)
    {
        await gate.WaitAsync(token);
        try
        {
            await Task.WhenAll(host.Connect(relay, appId, token), guest.Connect(relay, appId, token));
        }
        finally
        {
            gate.Release();
        }
        await host.SendControl(RelayProtocolWriter.CreateRoom("", level, 2), token);
        await host.joinedRoom.Task.WaitAsync(token);
        await guest.SendControl(RelayProtocolWriter.JoinRandomRoom(level), token);
        await guest.joinedRoom.Task.WaitAsync(token);
        await host.peerJoined.Task.WaitAsync(token);
        host.ready = guest.ready = true;
    }

    /// <summary>One simulated player: its socket, what it sent and what it received.</summary>
    sealed class Player(int index, LatencyHistogram histogram)
    {
        readonly ClientWebSocket socket = new();
        Task? receiving;
        long nextExpected;
        public long sent;
        public long received;
        public long outOfOrder;
        public bool ready;
        public readonly TaskCompletionSource joinedLobby = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource joinedRoom = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource peerJoined = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public async Task Connect(Uri relay, string appId, CancellationToken token)
        {
            await socket.ConnectAsync(relay, token);
            receiving = Receive();
            await SendControl(RelayProtocolWriter.Hello(appId, "1"), token);
            await joinedLobby.Task.WaitAsync(token);
        }

        public Task SendControl(byte[] message, CancellationToken token) =>
            socket.SendAsync(message, WebSocketMessageType.Binary, true, token);

        public async Task Send(int rate, long end, CancellationToken token)
        {
            var message = new byte[2 + frameBytes];
            message[0] = (byte)RelayOp.RaiseEvent;
            message[1] = eventCode;
            var frame = message.AsSpan(2);
            BinaryPrimitives.WriteInt32LittleEndian(frame, frameBytes);
            BinaryPrimitives.WriteInt32LittleEndian(frame[4..], 1);
            BinaryPrimitives.WriteInt32LittleEndian(frame[8..], frameType);
            // Spread the players over the first interval so that they do not all send at the same instant.
            var interval = TimeSpan.FromSeconds(1.0 / rate);
            await Task.Delay(TimeSpan.FromSeconds(interval.TotalSeconds * (index % 97) / 97.0), token);
            using var timer = new PeriodicTimer(interval);
            try
            {
                while (Stopwatch.GetTimestamp() < end)
                {
                    BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(2 + frameHeaderBytes), sent);
                    BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(2 + frameHeaderBytes + 8), Stopwatch.GetTimestamp());
                    await socket.SendAsync(message.AsMemory(), WebSocketMessageType.Binary, true, token);
                    sent++;
                    if (!await timer.WaitForNextTickAsync(token))
                        break;
                }
            }
            catch (WebSocketException)
            {
            }
        }

        async Task Receive()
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
                        result = await socket.ReceiveAsync(buffer.AsMemory(count), CancellationToken.None);
                        if (result.MessageType == WebSocketMessageType.Close)
                            return;
                        count += result.Count;
                    }
                    while (!result.EndOfMessage);
                    Handle(buffer.AsSpan(0, count));
                }
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
            {
            }
            finally
            {
                joinedLobby.TrySetException(new InvalidOperationException("connection ended"));
                joinedRoom.TrySetException(new InvalidOperationException("connection ended"));
                peerJoined.TrySetException(new InvalidOperationException("connection ended"));
            }
        }

        void Handle(ReadOnlySpan<byte> message)
        {
            if ((RelayOp)message[0] == RelayOp.Event)
            {
                var frame = message[RelayProtocol.eventHeaderBytes..];
                var sequence = BinaryPrimitives.ReadInt64LittleEndian(frame[frameHeaderBytes..]);
                var sentAt = BinaryPrimitives.ReadInt64LittleEndian(frame[(frameHeaderBytes + 8)..]);
                histogram.Add(Stopwatch.GetTimestamp() - sentAt);
                if (sequence != nextExpected)
                    Interlocked.Increment(ref outOfOrder);
                nextExpected = sequence + 1;
                Interlocked.Increment(ref received);
                return;
            }
            var parsed = RelayProtocolMessage.Parse(message);
            switch (parsed.op)
            {
                case RelayOp.JoinedLobby:
                    joinedLobby.TrySetResult();
                    break;
                case RelayOp.JoinedRoom:
                    joinedRoom.TrySetResult();
                    if (parsed.others is { Length: > 0 })
                        peerJoined.TrySetResult();
                    break;
                case RelayOp.PlayerJoined:
                    peerJoined.TrySetResult();
                    break;
            }
        }

        public async Task Close()
        {
            try
            {
                if (socket.State == WebSocketState.Open)
                {
                    using var timeout = new CancellationTokenSource(idlePing);
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token);
                }
                if (receiving is not null)
                    await receiving.WaitAsync(idlePing);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or TimeoutException)
            {
            }
            socket.Dispose();
        }
    }
}
