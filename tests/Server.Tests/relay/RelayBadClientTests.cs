/*
 * Drives a relay server with clients that send malformed, excessive or ill-timed messages, or that
 * stop reading, and checks whose connection ends. Most tests seat two members with RawRelay.Pair,
 * let one misbehave, then look for PlayerLeft at the other and confirm that it is still served.
 * xUnit builds the class anew for each test case and calls InitializeAsync before it and
 * DisposeAsync after it, so no two cases share a server. The slow-reader tests start a further
 * server of their own, because their queue and rate settings differ from those in InitializeAsync.
 */
using System.Net.WebSockets;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>A client that breaks the protocol or a bound loses its own connection; its peer stays and hears it leave.</summary>
public sealed class RelayBadClientTests : IAsyncLifetime
{
    /// <summary>
    /// Serves as both the burst and the rate per second. The flood case sends three times as many,
    /// 150 messages, which is more than a burst of 50 and a second's 50 together.
    /// </summary>
    const int burst = 50;
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(o =>
    {
        o.relay.messageBurst = burst;
        o.relay.messagesPerSecond = burst;
        o.relay.allowedAppIds = ["app-id"];
    });

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Each name must match a case label in the test's switch: a row without one would send nothing
    /// and then wait for a close that has no cause. The codes are plain ints so that a standard
    /// WebSocketCloseStatus can stand beside the relay's own codes.
    /// </summary>
    public static TheoryData<string, int> Breaches => new()
    {
        { "oversized message", (int)WebSocketCloseStatus.MessageTooBig },
        { "event larger than a forwarded message can carry", RelayProtocol.closeBadMessage },
        { "text message", RelayProtocol.closeBadMessage },
        { "unknown message", RelayProtocol.closeBadMessage },
        { "message cut short", RelayProtocol.closeBadMessage },
        { "trailing bytes", RelayProtocol.closeBadMessage },
        { "text that is not UTF-8", RelayProtocol.closeBadMessage },
        { "second hello", RelayProtocol.closeBadMessage },
        { "flood", RelayProtocol.closeRateExceeded },
    };

    /// <summary>
    /// Pair has both clients in one room before the switch runs, so each breach comes from a seated
    /// member and the peer has a leave to hear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaches))]
    public async Task A_breach_closes_only_the_breaking_client(string breach, int code)
    {
        var (bad, peer) = await RawRelay.Pair(server.relayUri);
        await using var _ = bad;
        await using var __ = peer;
        switch (breach)
        {
            case "oversized message":
                // The content alone is as long as a whole message may be, so the bytes in front of
                // it carry the message over the limit.
                await bad.Send(RelayProtocolWriter.RaiseEvent(1, new byte[RelayProtocol.maxMessageBytes]));
                break;
            case "event larger than a forwarded message can carry":
                // One byte over the event bound. The expected code is closeBadMessage and not
                // MessageTooBig, so this message has to stay within maxMessageBytes for the case
                // to differ from the one above.
                await bad.Send(RelayProtocolWriter.RaiseEvent(1, new byte[RelayProtocol.maxEventBytes + 1]));
                break;
            case "text message":
                await bad.Send("{\"hello\":1}"u8.ToArray(), WebSocketMessageType.Text);
                break;
            case "unknown message":
                // The value must stay outside RelayOp: an op given the number 0x55 would turn this
                // into a different case.
                await bad.Send([0x55]);
                break;
            case "message cut short":
                // The length byte promises five bytes of text, but only one follows.
                await bad.Send([(byte)RelayOp.CreateRoom, 5, (byte)'a']);
                break;
            case "trailing bytes":
                // A ping is its op byte alone, so a single extra byte is enough to break it.
                await bad.Send([(byte)RelayOp.Ping, 0]);
                break;
            case "text that is not UTF-8":
                // The length of 2 is right and only the text is wrong: in UTF-8, 0xC3 opens a
                // two-byte sequence and needs a byte from 0x80 to 0xBF next, which 0x28 is not.
                await bad.Send([(byte)RelayOp.JoinRandomRoom, 2, 0xC3, 0x28]);
                break;
            case "second hello":
                // The message is well formed and names the allowed application; it is wrong only
                // because this client is already seated.
                await bad.Send(RelayProtocolWriter.Hello("app-id", "1.0"));
                break;
            case "flood":
                for (var i = 0; i < burst * 3; i++)
                    await bad.Send(RelayProtocolWriter.Op(RelayOp.Ping));
                break;
        }
        Assert.Equal(code, await bad.Closed());
        // The leave must name the breaking client, and reading it here takes it off the peer's
        // stream before the check that the peer is still served.
        Assert.Equal(bad.actor, (await peer.Expect(RelayOp.PlayerLeft)).actor);
        await peer.AssertAlive();
    }

    [Fact]
    public async Task Random_and_mutated_messages_cost_at_most_the_sender_its_connection()
    {
        byte[][] valid =
        [
            RelayProtocolWriter.JoinRandomRoom("level"), RelayProtocolWriter.CreateRoom("", "level", 2),
            RelayProtocolWriter.Op(RelayOp.LeaveRoom), RelayProtocolWriter.RaiseEvent(1, [1, 2, 3, 4]),
            RelayProtocolWriter.Op(RelayOp.Ping), RelayProtocolWriter.Hello("app-id", "1.0"),
        ];
        // The seed fixes the stream of draws. A round that ends early at a failed send uses fewer
        // of them, so the rounds after it then start from another point in that stream.
        var random = new Random(4321);
        for (var round = 0; round < 12; round++)
        {
            // Each round needs a new pair, since the last bad client may have lost its connection
            // or left the room.
            var (bad, peer) = await RawRelay.Pair(server.relayUri, "round" + round);
            await using var _ = bad;
            await using var __ = peer;
            for (var i = 0; i < 8; i++)
            {
                byte[] message;
                if (random.Next(2) == 0)
                {
                    // Cloned because the loop below writes into the array; without the copy,
                    // damage would pile up in the valid samples.
                    message = (byte[])valid[random.Next(valid.Length)].Clone();
                    // One to three bytes are overwritten. The same place can be drawn twice, or a
                    // byte can get its old value back, so some messages stay valid and are simply
                    // carried out.
                    for (var m = random.Next(1, 4); m > 0; m--)
                        message[random.Next(message.Length)] = (byte)random.Next(256);
                    // One mutated message in four is cut to between zero and length - 1 bytes; a
                    // one-byte ping becomes an empty message.
                    if (random.Next(4) == 0)
                        message = message[..random.Next(message.Length)];
                }
                else
                {
                    message = new byte[random.Next(0, 40)];
                    random.NextBytes(message);
                }
                // An earlier message of this round may already have made the server close the
                // connection, and a later send then throws. That is an allowed outcome, so it ends
                // the round and not the test.
                try
                {
                    await bad.Send(message);
                }
                catch (WebSocketException)
                {
                    break;
                }
            }
            // The peer may hear the bad client's events, its leave or a newcomer; then its own pong.
            await peer.Send(RelayProtocolWriter.Op(RelayOp.Ping));
            RelayProtocolMessage reply;
            // The pong ends the loop and shows that the peer is still served. A reply such as
            // RandomJoinFailed would fail the test, as the peer asked for nothing but the pong.
            while ((reply = await peer.Next()).op != RelayOp.Pong)
                Assert.Contains(reply.op, new[] { RelayOp.Event, RelayOp.PlayerLeft, RelayOp.PlayerJoined });
        }

        // The relay still seats and serves newcomers.
        var (host, guest) = await RawRelay.Pair(server.relayUri, "after");
        await using var ___ = host;
        await using var ____ = guest;
        await host.Raise(1, [9]);
        Assert.Equal(RelayOp.Event, (await guest.Expect(RelayOp.Event)).op);
    }

    /// <summary>
    /// A message out of turn counts as a protocol error, while a well-formed hello that the server
    /// will not accept gets the separate refusal code.
    /// </summary>
    [Theory]
    [InlineData("event before hello", RelayProtocol.closeBadMessage)]
    [InlineData("unknown application", RelayProtocol.closeRefused)]
    [InlineData("other protocol version", RelayProtocol.closeRefused)]
    public async Task A_bad_start_is_refused(string start, int code)
    {
        await using var client = await RawRelay.Open(server.relayUri);
        var hello = RelayProtocolWriter.Hello(start == "unknown application" ? "other-app" : "app-id", "1.0");
        // The version is the byte right after the op. Changing it alone leaves the rest of the
        // hello acceptable, so nothing else can cause the refusal.
        if (start == "other protocol version")
            hello[1] = RelayProtocol.version + 1;
        await client.Send(start == "event before hello" ? RelayProtocolWriter.RaiseEvent(1, [1, 2, 3]) : hello);
        Assert.Equal(code, await client.Closed());
    }

    [Fact]
    public async Task A_client_that_does_not_read_is_dropped_when_its_queue_fills_and_its_sender_stays()
    {
        await using var slowServer = await TestServer.Start(o =>
        {
            // The sleeper's queue may hold just 16 messages, while the burst stays above the
            // 10,000 events raised below, so the sender does not break the rate itself.
            o.relay.sendQueueMessages = 16;
            o.relay.messageBurst = 100_000;
        });
        var (sender, sleeper) = await RawRelay.Pair(slowServer.relayUri);
        await using var _ = sender;
        await using var __ = sleeper;
        // With 10,000 events of 4,000 bytes, about 40 MB is sent towards a client that reads
        // nothing.
        var content = new byte[4000];
        // Far more than the socket buffers between the server and the sleeper can hold.
        for (var i = 0; i < 10_000; i++)
            await sender.Raise(1, content);
        Assert.Equal(sleeper.actor, (await sender.Expect(RelayOp.PlayerLeft)).actor);
        await sender.AssertAlive();
    }

    /// <summary>
    /// In each row one bound is far below the other, so it is reached first: 64 KiB per connection
    /// against 256 MiB for all, then 64 KiB for all against 4 MiB per connection. The text only
    /// labels a failed assertion.
    /// </summary>
    [Theory]
    [InlineData("its own bytes", 64 * 1024, 256L * 1024 * 1024)]
    [InlineData("the bytes of all", 4 * 1024 * 1024, 64L * 1024)]
    public async Task A_reader_that_never_reads_is_dropped_by_bytes_waiting_while_its_peer_sends_on(string bound, int perConnection, long total)
    {
        await using var slowServer = await TestServer.Start(o =>
        {
            o.relay.sendQueueBytes = perConnection;
            o.relay.sendQueueTotalBytes = total;
            // Only a bound in bytes can drop the sleeper here.
            o.relay.sendQueueMessages = 1_000_000;
            o.relay.messageBurst = 100_000;
        });
        var hub = slowServer.Service<Volleyball.Server.Relay.RelayHub>();
        var (sender, sleeper) = await RawRelay.Pair(slowServer.relayUri);
        await using var _ = sender;
        await using var __ = sleeper;
        var content = new byte[RelayProtocol.maxEventBytes];
        // Until the sleeper is dropped: many times what the sockets between the server and the sleeper hold.
        using var sending = new CancellationTokenSource();
        // Raising runs beside the wait for PlayerLeft, so the flood lasts until the drop is seen.
        // The cap of 20,000 events keeps the sender under its burst of 100,000.
        var sends = Task.Run(async () =>
        {
            for (var i = 0; i < 20_000 && !sending.IsCancellationRequested; i++)
                await sender.Raise(1, content);
        });
        Assert.Equal(sleeper.actor, (await sender.Expect(RelayOp.PlayerLeft)).actor);
        // The token is looked at only between raises, so a raise under way is completed. Awaiting
        // the task then makes sure that no raise overlaps the later use of the same sender or adds
        // to the bytes counted below.
        await sending.CancelAsync();
        await sends;
        Assert.True(hub.Dropped(RelayProtocol.closeSendQueueFull) == 1, bound);
        // The message the server was sending when it gave up comes back once that send has failed.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        // The loop only waits, for ten seconds at most; the assertion after it decides whether the
        // count came back to zero.
        while (hub.queuedBytes != 0 && DateTime.UtcNow < deadline)
            await Task.Delay(10);
        Assert.Equal(0, hub.queuedBytes);
        await sender.AssertAlive();
    }

    [Fact]
    public async Task At_the_total_bound_the_longest_queues_are_cut_and_a_client_that_reads_everything_is_not()
    {
        const int sleepers = 8;
        await using var slowServer = await TestServer.Start(o =>
        {
            // Only the total can drop anyone here, and only a sleeper's queue can grow past its short length.
            o.relay.sendQueueBytes = 4 * 1024 * 1024;
            // Shared among eight sleepers, 256 KiB is 32 KiB each, far below the 4 MiB that one
            // connection may hold.
            o.relay.sendQueueTotalBytes = 256 * 1024;
            o.relay.sendQueueMessages = 1_000_000;
            o.relay.messageBurst = 100_000;
            // The sleepers are idle in both directions, so a long timeout keeps the heartbeat from
            // ending them before the total does.
            o.relay.heartbeatTimeout = TimeSpan.FromMinutes(1);
        });
        var hub = slowServer.Service<Volleyball.Server.Relay.RelayHub>();
        var pairs = new List<(RawRelay sender, RawRelay sleeper)>();
        for (var i = 0; i < sleepers; i++)
            pairs.Add(await RawRelay.Pair(slowServer.relayUri, "sleep-" + i));
        var (host, reader) = await RawRelay.Pair(slowServer.relayUri, "healthy");
        try
        {
            var content = new byte[RelayProtocol.maxEventBytes];
            using var sending = new CancellationTokenSource();
            // ToArray starts the floods now. Select is lazy, and without it no task would run
            // until WhenAll, after the waits that depend on them.
            var floods = pairs.Select(p => Task.Run(async () =>
            {
                for (var i = 0; i < 20_000 && !sending.IsCancellationRequested; i++)
                    await p.sender.Raise(1, content);
            })).ToArray();
            // The healthy match sends as fast as it can while its reader takes every event: its queue stays short.
            // A last event of another code says that the sending is over.
            const byte frameCode = 2, endCode = 3;
            // Each frame carries its sequence number, so the reader notices an event that is lost,
            // repeated or out of order. The returned count leaves out the end event.
            var healthy = Task.Run(async () =>
            {
                var sent = 0;
                while (!sending.IsCancellationRequested)
                    await host.Raise(frameCode, RelayForwardingTests.Frame(sent++));
                await host.Raise(endCode, []);
                return sent;
            });
            var healthyRead = Task.Run(async () =>
            {
                var read = 0;
                RelayProtocolMessage message;
                // The first event with another code ends the loop uncounted, so the result can be
                // compared directly with the number sent.
                while ((message = await reader.Expect(RelayOp.Event)).code == frameCode)
                    Assert.Equal(RelayForwardingTests.Frame(read++), message.content);
                return read;
            });
            // The senders are asked in turn while all the floods go on; a leave that comes early
            // waits unread until its sender's turn.
            foreach (var (sender, sleeper) in pairs)
                Assert.Equal(sleeper.actor, (await sender.Expect(RelayOp.PlayerLeft)).actor);
            // Cancelled only after all eight leaves, because the total has to stay under pressure
            // until the last sleeper is cut. The healthy sender then raises its end event, which
            // in turn lets the reader finish.
            await sending.CancelAsync();
            await Task.WhenAll(floods);
            var healthySent = await healthy;
            Assert.Equal(healthySent, await healthyRead);
            Assert.True(healthySent > 0);
            // Exactly eight drops with this code: one more would mean that a sender or the healthy
            // pair was cut too.
            Assert.Equal(sleepers, hub.Dropped(RelayProtocol.closeSendQueueFull));
            await host.AssertAlive();
            await reader.AssertAlive();
            foreach (var (sender, _) in pairs)
                await sender.AssertAlive();
        }
        finally
        {
            await host.DisposeAsync();
            await reader.DisposeAsync();
            foreach (var (sender, sleeper) in pairs)
            {
                await sender.DisposeAsync();
                await sleeper.DisposeAsync();
            }
        }
    }
}
