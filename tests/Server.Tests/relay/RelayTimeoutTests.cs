using System.Diagnostics;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>Silent clients: no hello in time, or no message for the heartbeat time.</summary>
public sealed class RelayTimeoutTests : IAsyncLifetime
{
    /// <summary>Short, but long enough that a loaded machine does not hold a pinging client or a hello up this long.</summary>
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(2);
    /// <summary>Shorter than the silence time, which also ends a client that has sent nothing.</summary>
    static readonly TimeSpan handshakeTimeout = TimeSpan.FromSeconds(1.5);

    /// <summary>A drop may come this much before the time-out as measured here (clock steps), and this much after
    /// it (the watchdog's rounds and a loaded machine).</summary>
    static readonly TimeSpan early = TimeSpan.FromMilliseconds(100), late = TimeSpan.FromSeconds(1.5);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(o =>
    {
        o.relay.heartbeatTimeout = timeout;
        o.relay.handshakeTimeout = handshakeTimeout;
        o.relay.watchdogInterval = TimeSpan.FromMilliseconds(50);
    });

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_peer_gone_silent_mid_stream_leaves_after_its_last_events_while_a_pinging_one_stays()
    {
        using var hostTalks = new CancellationTokenSource();
        using var guestTalks = new CancellationTokenSource();
        await using var host = await RawRelay.Lobby(server.relayUri);
        await using var guest = await RawRelay.Lobby(server.relayUri);
        host.skipPongs = guest.skipPongs = true;
        var hostPings = host.PingUntil(TimeSpan.FromMilliseconds(100), hostTalks.Token);
        var guestPings = guest.PingUntil(TimeSpan.FromMilliseconds(100), guestTalks.Token);
        await host.Send(RelayProtocolWriter.CreateRoom("", "level", 2));
        await host.Expect(RelayOp.JoinedRoom);
        await guest.Send(RelayProtocolWriter.JoinRandomRoom("level"));
        await guest.Expect(RelayOp.JoinedRoom);
        await host.Expect(RelayOp.PlayerJoined);

        // Pinging keeps both seated well past the time-out; then the host falls silent after a few events.
        await Task.Delay(timeout * 3);
        await hostTalks.CancelAsync();
        await hostPings;
        for (var i = 0; i < 20; i++)
            await host.Raise(1, RelayForwardingTests.Frame(i));
        var silent = Stopwatch.StartNew();
        for (var i = 0; i < 20; i++)
            Assert.Equal(RelayForwardingTests.Frame(i), (await guest.Expect(RelayOp.Event)).content);
        Assert.Equal(host.actor, (await guest.Expect(RelayOp.PlayerLeft)).actor);
        Assert.InRange(silent.Elapsed, timeout - early, timeout + late);
        await guestTalks.CancelAsync();
        await guestPings;
    }

    [Fact]
    public async Task A_client_that_never_says_hello_is_dropped_at_the_handshake_time()
    {
        var started = Stopwatch.StartNew();
        await using var mute = await RawRelay.Open(server.relayUri);
        await mute.Closed();
        Assert.InRange(started.Elapsed, handshakeTimeout - early, handshakeTimeout + late);
    }
}
