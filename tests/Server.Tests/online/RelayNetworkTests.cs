/*
 * Plays three devices inside one test thread, each with its own network object and a log of what
 * it reads. A device's handlers are attached in its constructor, before Start is called, and from
 * then on the test polls the devices in turn until a condition holds. Two devices share a level
 * and must end up in one room; the third has another level and must stay alone and hear nothing.
 */
using System.Diagnostics;
using Volleyball.Engine.Relay;
using Volleyball.Game.Online;

namespace Volleyball.Server.Tests.Online;

/// <summary>Two of the game's network objects against the real relay: they meet in a room of their level and
/// exchange match messages in order.</summary>
[Collection(GameWorld.name)]
public sealed class RelayNetworkTests : IAsyncLifetime
{
    static readonly TimeSpan wait = TimeSpan.FromSeconds(10);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>One device: joins a random room of its level on entering the lobby, creates one when none is free,
    /// and records the points and texts it reads.</summary>
    sealed class Device : IDisposable
    {
        public readonly TzNetworkRelay network;
        public readonly List<string> read = new();
        readonly StandardDeserializer dispatcher = new();

        public Device(Uri relay, string level)
        {
            // On the real clock: the tests beside these hold the game's clock and move it.
            network = new TzNetworkRelay(new RelayClient { clock = TimeProvider.System }, new RelayServerSettings(relay, "relay-network-tests"));
            network.Init();
            network.client.joinedLobby += () => network.JoinRandomRoom(level);
            network.client.randomJoinFailed += () => network.CreateRoom(null, level, 2);
            dispatcher.onAwardPoint = m => read.Add("point " + m.playerTag);
            dispatcher.onText = m => read.Add("text " + m.text);
            dispatcher.onHitBallVolley = m => read.Add("hit " + m.playerThatHitBallTag + " " + m.isServe);
            dispatcher.onStartServe = () => read.Add("serve");
            // One notice may stand for several waiting messages, so the loop reads until none is
            // left. Its body is empty because the dispatcher's handlers do the recording.
            network.onMessageReceived += n =>
            {
                while (n.PollMessage(dispatcher))
                {
                }
            };
        }

        public void Dispose() => network.Detach();
    }

    /// <summary>
    /// Only the devices passed in are polled, so the others stand still meanwhile. The condition is
    /// checked between rounds, and a wait of more than ten seconds fails the test instead of
    /// hanging it.
    /// </summary>
    static void PollUntil(Func<bool> done, params Device[] devices)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < wait, "timed out");
            foreach (var d in devices)
                d.network.client.Poll();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void Two_devices_meet_and_exchange_messages_in_order()
    {
        using var a = new Device(server.relayUri, "volleyball-Pro");
        using var b = new Device(server.relayUri, "volleyball-Pro");
        using var other = new Device(server.relayUri, "volleyball");
        Assert.True(a.network.Start("volleyball"));
        Assert.True(b.network.Start("volleyball"));
        Assert.True(other.network.Start("volleyball"));
        // The third device was started with the same argument as the others, so only the level
        // used for joining and creating rooms keeps it apart. It counts as ready while alone in
        // its room.
        PollUntil(() => a.network.ConnectedPlayers() == 1 && b.network.ConnectedPlayers() == 1 && other.network.isReady(), a, b, other);
        Assert.Equal(0, other.network.ConnectedPlayers());

        new MHitBallVolley { playerThatHitBallTag = 1, isServe = true }.Send(a.network);
        for (var i = 0; i < 60; i++)
            new MAwardPoint { playerTag = i }.Send(a.network);
        new MText { text = "好球" }.Send(b.network);
        b.network.Send((int)TzNetworkMessageType.StartServe);
        // One hit and 60 points make 61 messages for one side; a text and a serve make 2 for the
        // other. The counts are compared exactly, so a surplus message would time out or spoil the
        // lists below.
        PollUntil(() => b.read.Count == 61 && a.read.Count == 2, a, b);
        Assert.Equal(["hit 1 True", .. Enumerable.Range(0, 60).Select(i => "point " + i)], b.read);
        Assert.Equal(["text 好球", "serve"], a.read);
        Assert.Empty(other.read);

        a.network.StopServer();
        // Only the device that stays is polled, so it must learn of the departure from the relay.
        PollUntil(() => b.network.ConnectedPlayers() == 0, b);
        Assert.False(a.network.isReady());
    }
}
