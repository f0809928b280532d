using System.Diagnostics;
using Volleyball.Engine.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>The relay client's pings and silence on a stepped clock, against a stand-in server: every moment that
/// matters is stepped to, so nothing waits on real time but the network's answers.</summary>
public sealed class RelayClientClockTests
{
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);
    static readonly TimeSpan tick = TimeSpan.FromMilliseconds(250);

    static void PollUntil(Func<bool> done, RelayClient client)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < wait, "timed out");
            client.Poll();
            Thread.Sleep(2);
        }
    }

    static void Step(SteppedTime time, TimeSpan span)
    {
        for (var done = TimeSpan.Zero; done < span; done += tick)
            time.Advance(tick);
    }

    [Fact]
    public async Task A_quiet_client_pings_each_interval_and_gives_up_on_a_silent_server_at_the_silence_time_not_before()
    {
        // The stand-in seats the client in the lobby, then never says anything again.
        await using var server = await ScriptedRelay.Start(op => op == RelayOp.Hello ? [RelayProtocolWriter.JoinedLobby(1)] : []);
        var time = new SteppedTime();
        using var client = new RelayClient { clock = time, pingInterval = TimeSpan.FromSeconds(1), silenceTimeout = TimeSpan.FromSeconds(10) };
        var reasons = new List<string>();
        client.disconnected += reasons.Add;
        client.Connect(server.relayUri, "app-id", "1");
        Assert.Equal(RelayOp.Hello, await server.Next());
        PollUntil(() => client.state == RelayClientState.InLobby, client);

        // Just short of the interval no ping has gone out: the next message is the one sent now.
        Step(time, TimeSpan.FromMilliseconds(750));
        client.JoinRandomRoom("marker");
        Assert.Equal(RelayOp.JoinRandomRoom, await server.Next());
        Step(time, tick);
        Assert.Equal(RelayOp.Ping, await server.Next());

        // A ping a second while the server says nothing; still connected a moment before the silence time.
        Step(time, TimeSpan.FromMilliseconds(8750));
        for (var i = 0; i < 8; i++)
            Assert.Equal(RelayOp.Ping, await server.Next());
        client.JoinRandomRoom("still here");
        Assert.Equal(RelayOp.JoinRandomRoom, await server.Next());
        client.Poll();
        Assert.Empty(reasons);

        // A moment after it, the server counts as gone.
        Step(time, TimeSpan.FromMilliseconds(500));
        PollUntil(() => reasons.Count == 1, client);
        Assert.Equal("the server went silent", reasons[0]);
    }

    [Fact]
    public async Task A_client_that_sends_all_the_time_still_pings_a_quiet_server_and_keeps_its_connection()
    {
        // The stand-in answers only pings, as the relay does when the peer has nothing to say; its answer here is
        // one the client reports, so that the test sees it arrive.
        var answers = 0;
        await using var server = await ScriptedRelay.Start(op => op switch
        {
            RelayOp.Hello => [RelayProtocolWriter.JoinedLobby(1)],
            RelayOp.CreateRoom => [RelayProtocolWriter.JoinedRoom("room", "level", [])],
            RelayOp.Ping => [RelayProtocolWriter.PlayerJoined(100 + Interlocked.Increment(ref answers))],
            _ => [],
        });
        var time = new SteppedTime();
        using var client = new RelayClient { clock = time, pingInterval = TimeSpan.FromSeconds(1), silenceTimeout = TimeSpan.FromSeconds(3) };
        var heard = 0;
        var reasons = new List<string>();
        client.playerJoined += _ => heard++;
        client.disconnected += reasons.Add;
        client.Connect(server.relayUri, "app-id", "1");
        PollUntil(() => client.state == RelayClientState.InLobby, client);
        client.CreateRoom(null, "level", 2);
        PollUntil(() => client.state == RelayClientState.InRoom, client);

        // Four times the silence time, an event every tick: each second a ping goes out beside them and is answered.
        for (var second = 1; second <= 12; second++)
        {
            for (var t = 0; t < 4; t++)
            {
                Assert.True(client.RaiseEvent(1, [1, 2, 3]));
                time.Advance(tick);
            }
            PollUntil(() => heard == second, client);
        }
        Assert.Empty(reasons);
        Assert.Equal(RelayClientState.InRoom, client.state);
    }

    [Fact]
    public async Task Connecting_returns_before_the_server_has_answered()
    {
        // A server that takes the connection and never answers the upgrade.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var accepting = listener.AcceptTcpClientAsync();
            using var client = new RelayClient { clock = TimeProvider.System };
            Assert.True(client.Connect(new Uri($"ws://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/relay"), "app-id", "1"));
            using var accepted = await accepting;
            client.Poll();
            Assert.Equal(RelayClientState.Connecting, client.state);
        }
        finally
        {
            listener.Stop();
        }
    }
}
