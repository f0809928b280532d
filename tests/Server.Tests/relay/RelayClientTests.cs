/*
 * Runs RelayClient against a started test server and checks its states, the order of its callbacks
 * and the failures it reports. Clients are moved along by PollUntil, which polls those handed to
 * it until a condition holds or the time limit passes. Seeker wires the callbacks so that a single
 * Connect leads on into a room, while tests that check individual calls use a bare client. Each
 * test has its own server, so rooms left by one cannot be found by another.
 */
using System.Diagnostics;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>The game's relay client against the real server: the lobby's search, events, leaving and failures.</summary>
public sealed class RelayClientTests : IAsyncLifetime
{
    /// <summary>
    /// Limits each PollUntil, not a whole test.
    /// </summary>
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>A client driven like the lobby: on joining the lobby it joins a random room of its level, and when
    /// that fails it creates a nameless room for two; it records what it is told.</summary>
    sealed class Seeker : IDisposable
    {
        /// <summary>On the real clock: the game's own clock is held and moved by tests that run beside these.</summary>
        public readonly RelayClient client = new() { clock = TimeProvider.System };
        /// <summary>
        /// One word per callback in the order they came, so a test can compare the whole path; a
        /// lone seeker gives lobby, no room, room.
        /// </summary>
        public readonly List<string> log = new();
        public readonly List<byte[]> received = new();

        /// <summary>
        /// Only attaches handlers; nothing happens until the test calls Connect, so no callback can
        /// come before its handler.
        /// </summary>
        public Seeker(string level)
        {
            client.joinedLobby += () =>
            {
                log.Add("lobby");
                client.JoinRandomRoom(level);
            };
            client.randomJoinFailed += () =>
            {
                log.Add("no room");
                // If two seekers both fail their random join, both get here, and the server seats
                // the second in the nameless room made for the first. That is how they meet
                // whichever is quicker.
                client.CreateRoom(null, level, 2);
            };
            client.joinedRoom += () => log.Add("room");
            client.playerJoined += _ => log.Add("joined");
            client.playerLeft += _ => log.Add("left");
            client.disconnected += reason => log.Add("disconnected");
            client.eventReceived += (code, content, sender) =>
            {
                Assert.Equal(1, code);
                received.Add(content);
            };
        }

        public void Dispose() => client.Dispose();
    }

    /// <summary>
    /// Pass each client that has to make progress, as the others are not polled. The condition is
    /// checked before the first poll, so one that already holds returns without polling.
    /// </summary>
    static void PollUntil(Func<bool> done, params RelayClient[] clients)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < wait, "timed out");
            foreach (var c in clients)
                c.Poll();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public async Task Two_seekers_started_together_meet_exchange_events_and_a_leaver_s_last_events_come_before_its_leave()
    {
        using var a = new Seeker("Volley-Pro");
        using var b = new Seeker("Volley-Pro");
        Assert.True(a.client.Connect(server.relayUri, "app-id", "Volley"));
        Assert.True(b.client.Connect(server.relayUri, "app-id", "Volley"));
        Assert.Equal(RelayClientState.Connecting, a.client.state);
        // Waits for both sides, since they learn of each other separately: the one seated second
        // from the room it joins, the first from a later callback.
        PollUntil(() => a.client.otherPlayers.Count == 1 && b.client.otherPlayers.Count == 1, a.client, b.client);
        Assert.Equal(a.client.roomName, b.client.roomName);
        Assert.Equal([b.client.actor], a.client.otherPlayers);
        Assert.True(a.client.isConnectedAndReady);

        // The last frames raised before leaving, in the same frame as the leave, still reach the peer first.
        for (var i = 0; i < 100; i++)
            Assert.True(a.client.RaiseEvent(1, [(byte)i, 2, 3]));
        a.client.Disconnect();
        Assert.Equal(RelayClientState.Disconnected, a.client.state);
        // Only b is polled from here on, so a's hundred events and its leave must go out without
        // another poll of a.
        PollUntil(() => b.log.Contains("left"), b.client);
        // The first byte of each event is its index, 0 to 99, so this shows that none was lost,
        // repeated or moved.
        Assert.Equal(Enumerable.Range(0, 100).Select(i => (byte)i), b.received.Select(e => e[0]));
        Assert.Empty(b.client.otherPlayers);
        Assert.Equal(RelayClientState.InRoom, b.client.state);

        // Leaves time for a late report to arrive and polls once to deliver it: a disconnect the
        // caller asked for must not be announced as a lost connection.
        await Task.Delay(100);
        a.client.Poll();
        Assert.DoesNotContain("disconnected", a.log);
    }

    [Fact]
    public void Connect_and_disconnect_in_one_frame_and_connect_again_leaves_one_working_connection()
    {
        using var seeker = new Seeker("level");
        var client = seeker.client;
        Assert.True(client.Connect(server.relayUri, "app-id", "1"));
        // A second Connect is turned down while the first is under way, but accepted straight
        // after Disconnect, with no poll between them.
        Assert.False(client.Connect(server.relayUri, "app-id", "1"));
        client.Disconnect();
        Assert.True(client.Connect(server.relayUri, "app-id", "1"));
        PollUntil(() => client.state == RelayClientState.InRoom, client);
        // The exact list matters: a callback from the abandoned connection would add a second
        // entry.
        Assert.Equal(["lobby", "no room", "room"], seeker.log);
    }

    [Fact]
    public void Calls_that_do_not_fit_the_state_or_the_bounds_answer_false()
    {
        using var client = new RelayClient { clock = TimeProvider.System };
        Assert.False(client.JoinRandomRoom("level"));
        // Neither an empty nor an overlong application id starts a connection, so the valid
        // Connect after them is still accepted.
        Assert.False(client.Connect(server.relayUri, "", "1"));
        Assert.False(client.Connect(server.relayUri, new string('x', 200), "1"));
        Assert.True(client.Connect(server.relayUri, "app-id", "1"));
        PollUntil(() => client.isConnectedAndReady, client);
        // In the lobby the client already counts as connected and ready, yet raising an event and
        // leaving need a room.
        Assert.False(client.RaiseEvent(1, [1]));
        Assert.False(client.LeaveRoom());
        // The refused call must leave the client in the lobby, or the valid create that follows
        // would fail too.
        Assert.False(client.CreateRoom(null, new string('x', 200), 2));
        Assert.True(client.CreateRoom(null, "level", 2));
        PollUntil(() => client.state == RelayClientState.InRoom, client);
        // Tests both sides of the bound: one byte over is refused, and the exact maximum is
        // accepted.
        Assert.False(client.RaiseEvent(1, new byte[RelayProtocol.maxEventBytes + 1]));
        Assert.True(client.RaiseEvent(1, new byte[RelayProtocol.maxEventBytes]));
        Assert.True(client.LeaveRoom());
        PollUntil(() => client.state == RelayClientState.InLobby, client);
    }

    [Fact]
    public async Task Losing_the_server_is_reported_once_and_the_client_can_connect_again()
    {
        using var seeker = new Seeker("level");
        var client = seeker.client;
        client.Connect(server.relayUri, "app-id", "1");
        PollUntil(() => client.state == RelayClientState.InRoom, client);
        await server.Restart();
        PollUntil(() => client.state == RelayClientState.Disconnected, client);
        Assert.Single(seeker.log, "disconnected");
        Assert.NotEmpty(client.disconnectReason);
        // The same client object is used again with its handlers still attached, so Connect alone
        // brings it back into a room.
        Assert.True(client.Connect(server.relayUri, "app-id", "1"));
        PollUntil(() => client.state == RelayClientState.InRoom, client);
    }

    [Fact]
    public void An_unreachable_server_is_reported_without_blocking()
    {
        using var client = new RelayClient { clock = TimeProvider.System };
        var reasons = new List<string>();
        client.disconnected += reasons.Add;
        // Nothing is expected to listen on port 1. Connect still answers true, because the failure
        // only shows later, through the disconnected callback.
        Assert.True(client.Connect(new Uri("ws://127.0.0.1:1/relay"), "app-id", "1"));
        PollUntil(() => reasons.Count == 1, client);
        Assert.StartsWith("cannot connect", reasons[0]);
    }
}
