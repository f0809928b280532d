/*
 * Runs the lobby without a server, either as two lobbies exchanging introductions over directly
 * wired networks or as one lobby left alone while its retries are timed. A Side adds its lobby to
 * an inactive node, swaps in a test network and list-filling callbacks, and leaves activation to
 * the test. The tests then set stamps and player counts, step the host's frames and read the
 * outcome from the loaded and events lists. Two shorter tests cover the lobby's own event
 * reporting and the room names.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>Two lobbies wired to each other: introductions decide who serves, ties draw again, lone lobbies reconnect.</summary>
public sealed class LobbyTests
{
    sealed class Side
    {
        public readonly PairedNetwork network = new();
        public readonly MultiplayerLobbyLayer lobby;
        public readonly List<MatchParams> loaded = new();
        public readonly List<string> events = new();

        public Side(string nodeName)
        {
            var node = new Node(nodeName);
            // The node stays inactive until the network and callbacks are replaced, so the lobby's
            // opening, which reports "OpenLobby", already goes to this side's lists.
            node.SetActive(false);
            lobby = node.AddComponent<MultiplayerLobbyLayer>();
            lobby.network = network;
            lobby.gameType = MultiplayerLobbyLayer.GameType.FindMatch;
            lobby.loadMatch = loaded.Add;
            lobby.reportEvent = events.Add;
        }
    }

    static (HeadlessHost host, Side a, Side b) Pair()
    {
        var host = new HeadlessHost();
        var a = new Side("A");
        var b = new Side("B");
        (a.network.peer, b.network.peer) = (b.network, a.network);
        return (host, a, b);
    }

    [Fact]
    public void Different_stamps_load_one_match_on_each_side_with_one_serving_side()
    {
        var (host, a, b) = Pair();
        a.lobby.node.SetActive(true);
        b.lobby.node.SetActive(true);
        // The lower stamp gets start tag 1: with 3 against 8, a loads with 1 and b with 0.
        a.lobby.introTimeStamp = 3f;
        b.lobby.introTimeStamp = 8f;
        // With only a seeing a player, a has to begin the exchange. Raising b's count later must
        // not make either side load a second match.
        a.network.players = 1;
        host.Frame(); // a sends its introduction; b replies once and loads; a loads on the reply
        b.network.players = 1;
        host.Frame(3);
        Assert.Single(a.loaded);
        Assert.Single(b.loaded);
        Assert.Equal((1, 0), (a.loaded[0].teamStartTag, b.loaded[0].teamStartTag));
        Assert.Equal(MatchParams.GameType.Multiplayer, a.loaded[0].gameType);
        Assert.Equal(["OpenLobby", "Matched"], a.events);
        Assert.Equal(["OpenLobby", "Matched"], b.events);

        // A late introduction is ignored.
        new MIntro { version = 3, timeStamp = 1f }.Send(b.network);
        Assert.Single(a.loaded);
        a.network.Detach();
        b.network.Detach();
    }

    [Fact]
    public void Equal_stamps_draw_new_ones_and_the_next_introduction_decides()
    {
        var (host, a, b) = Pair();
        a.lobby.node.SetActive(true);
        b.lobby.node.SetActive(true);
        a.lobby.introTimeStamp = b.lobby.introTimeStamp = 5f;
        a.network.players = b.network.players = 1;
        host.Frame(4);
        Assert.NotEqual(a.lobby.introTimeStamp, b.lobby.introTimeStamp);
        Assert.Single(a.loaded);
        Assert.Single(b.loaded);
        // Either side may win the new draw, so the test checks that the two tags add up to 1 (one
        // 0 and one 1) instead of naming the winner.
        Assert.Equal(1, a.loaded[0].teamStartTag + b.loaded[0].teamStartTag);
        a.network.Detach();
        b.network.Detach();
    }

    [Fact]
    public void A_lone_lobby_reconnects_every_seven_seconds()
    {
        var (host, a, b) = Pair();
        a.lobby.node.SetActive(true);
        // The checks fall on both sides of the seven-second mark: no stop at 6.5 s, one at 7.5 s
        // and a second by 14.7 s. Side b is never activated, so nothing answers.
        host.RunFor(6.5f);
        Assert.Equal(0, a.network.stops);
        host.RunFor(1f);
        Assert.Equal(1, a.network.stops);
        host.RunFor(7.2f);
        Assert.Equal(2, a.network.stops);
        Assert.Empty(a.loaded);
        // Each reconnection opens the lobby again.
        Assert.Equal(["OpenLobby", "OpenLobby", "OpenLobby"], a.events);
        a.network.Detach();
        b.network.Detach();
    }

    [Fact]
    public void Search_steps_reach_the_analytics()
    {
        _ = new HeadlessHost();
        var seen = new List<string>();
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // keep collecting during later tests.
        Analytics.reported += seen.Add;
        try
        {
            var node = new Node("L");
            node.SetActive(false);
            // Here reportEvent is left as the lobby sets it, and calling it directly shows that it
            // puts "Multiplayer:" before the step's name.
            node.AddComponent<MultiplayerLobbyLayer>().reportEvent("Matched");
        }
        finally
        {
            Analytics.reported -= seen.Add;
        }
        Assert.Equal(["Multiplayer:Matched"], seen);
    }

    [Fact]
    public void Rooms_other_than_open_have_their_type_in_the_name()
    {
        Assert.Equal(["volleyball", "volleyball-Pro", "volleyball-Elite"],
            Enum.GetValues<MultiplayerRoomType>().Select(t => MultiplayerLobbyLayer.RoomName(t, "volleyball")));
    }
}
