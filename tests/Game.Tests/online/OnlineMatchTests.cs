/*
 * Plays an online match in which the test acts as the opponent. Online starts a real match through
 * MatchHarness, joins its network to a second PairedNetwork and sets known coins; messages sent
 * from peer reach the match, and the match's own frames are drained into Sent after each step.
 * Tests open by sending HideIntro, plus StartServe when the remote side serves first, then send
 * hits, points or damaged frames, or set net.players to 0 to make the opponent vanish. Outcomes
 * are read from the score, the dialog and the saved player record.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Online;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.Match;

namespace Volleyball.Game.Tests.Online;

/// <summary>An online match whose peer is played by the test through a wired network: who decides a point, how the
/// score mirrors, hits replayed mirrored, one result per match, forfeits both ways and the chat lines.</summary>
public sealed class OnlineMatchTests
{
    /// <summary>
    /// The fee leaves 150 - 50 = 100 coins. A loss keeps it at 100, and a forfeit win gives 100 +
    /// 100 = 200.
    /// </summary>
    const int startCoins = 150, entry = 50, prize = 100;

    /// <summary>Records the types of the frames the match sends, and the chat lines.</summary>
    sealed class Sent : TzNetworkDeserializer
    {
        public readonly List<TzNetworkMessageType> types = new();
        public readonly List<string> lines = new();

        public void Deserialize(int type, TzNetwork network)
        {
            types.Add((TzNetworkMessageType)type);
            // Only chat text is read from its frame; for other types the log needs just the type,
            // and the body is left unread.
            if (type == (int)TzNetworkMessageType.TextMessage)
                lines.Add(network.GetString() ?? "");
        }
    }

    /// <summary>
    /// Owns one running match and both ends of its connection. Analytics.reported is static and the
    /// networks are attached separately, so a test must dispose this object to undo both.
    /// </summary>
    sealed class Online : IDisposable
    {
        public readonly MatchHarness harness;
        public readonly VMatchMultiplayer match;
        /// <summary>
        /// One connected player means the opponent is present. Setting this to 0 during a match is
        /// how a test makes the peer leave.
        /// </summary>
        public readonly PairedNetwork net = new() { players = 1 };
        public readonly PairedNetwork peer = new() { players = 1 };
        public readonly Sent sent = new();

        public readonly List<string> reported = new();

        public Online(bool localServesFirst, PlayerLooks.PlayerLook? opponentLook = null, bool realAthletes = false)
        {
            harness = new MatchHarness(parameters: PeerMatch.ParamsFor(3, 2, 1, opponentLook, localServesFirst, entry, prize, 0),
                realAthletes: realAthletes);
            Analytics.reported += reported.Add;
            // The coins are saved before the match starts because the entry fee is already gone
            // when this constructor returns.
            var player = PlayerSettings.instance!;
            player.model.coins = startCoins;
            player.Save();
            (net.peer, peer.peer) = (peer, net);
            match = (VMatchMultiplayer)harness.Start(computerSide: false);
            // The network is replaced before the first frame runs, so the HideIntro the match
            // sends in those frames reaches the peer and is recorded.
            match.net = net;
            Frame(2);
        }

        public HeadlessHost host => harness.host;

        /// <summary>
        /// Drains the peer after every single frame, so types and lines hold what the match sent,
        /// in order, up to the current frame.
        /// </summary>
        public void Frame(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Frame();
                while (peer.PollMessage(sent)) { }
            }
        }

        /// <summary>
        /// Rounds up to whole frames, so at least the given time passes. It goes through Frame so
        /// that the peer is drained on the way, which stepping the host directly would not do.
        /// </summary>
        public void RunFor(float seconds) => Frame((int)MathF.Ceiling(seconds / host.frameSeconds));

        public void FromPeer(TzNetworkMessageType type) => peer.Send((int)type);

        public ProtoModels.PlayerModel record => PlayerSettings.instance!.model;

        /// <summary>
        /// Null when no dialog is showing, so comparing it with a title also checks that the dialog
        /// is visible.
        /// </summary>
        public string? dialogHeader => match.ui.dialog is { isShown: true } d ? d.header?.text : null;

        public void Dispose()
        {
            Analytics.reported -= reported.Add;
            net.Detach();
            peer.Detach();
            harness.Dispose();
        }
    }

    [Fact]
    public void The_peer_decides_its_points_the_score_mirrors_and_the_match_records_one_loss()
    {
        using var o = new Online(localServesFirst: false);
        Assert.Equal(startCoins - entry, o.record.coins);
        Assert.Contains(TzNetworkMessageType.HideIntro, o.sent.types);
        o.FromPeer(TzNetworkMessageType.HideIntro);
        o.Frame(2);
        Assert.True(o.match.matchStarted);
        // The remote side serves first, so this side must not announce a serve; it waits for the
        // peer's StartServe, which puts the remote player into its serve task.
        Assert.DoesNotContain(TzNetworkMessageType.StartServe, o.sent.types);
        o.FromPeer(TzNetworkMessageType.StartServe);
        o.Frame(2);
        Assert.IsType<ServeTask>(o.match.remotePlayer.tasks.activeTask);

        // Tags other than a team's are ignored; the sender's team 0 is this side's team 1.
        new MAwardPoint { playerTag = 7 }.Send(o.peer);
        new MAwardPoint { playerTag = -1 }.Send(o.peer);
        // Eleven points end the match. Each is checked a few frames after it arrives, and the four
        // seconds that follow let play settle before the next one.
        for (var point = 1; point <= 11; point++)
        {
            new MAwardPoint { playerTag = 0 }.Send(o.peer);
            o.Frame(3);
            Assert.Equal((0, point), (o.match.score.totalScores[0], o.match.score.totalScores[1]));
            if (point == 1)
            {
                // After a lost point the chat offers the lines for a lost point; a chosen one goes to the peer.
                var chat = o.match.ui.emotions!;
                Assert.True(chat.node.activeInHierarchy);
                var shown = chat.buttons.Where(b => b.node.activeSelf).Select(b => b.label!.text);
                Assert.Equal(MatchOverlay.badChatLines, shown);
                o.host.Click(MenuCentre(chat.buttons[1].node));
                o.Frame(2);
                Assert.Equal([MatchOverlay.badChatLines[1]], o.sent.lines);
                Assert.False(chat.node.activeInHierarchy);
            }
            o.RunFor(4f);
        }
        Assert.Equal("You Lost!", o.dialogHeader);
        Assert.Equal((0, 1, startCoins - entry), (o.record.multiplayerWins, o.record.multiplayerLoses, o.record.coins));
        // Points awarded by the peer are taken over without being echoed; this side sends no award
        // of its own in a match it loses entirely on the peer's word.
        Assert.DoesNotContain(TzNetworkMessageType.AwardPoint, o.sent.types);

        // The peer leaving after the end changes nothing: one result for one match.
        o.net.players = 0;
        // Tag 1 would be a point for this side, so an accepted late message would show in the
        // score or in the record.
        new MAwardPoint { playerTag = 1 }.Send(o.peer);
        o.RunFor(2f);
        Assert.Equal((0, 1, startCoins - entry), (o.record.multiplayerWins, o.record.multiplayerLoses, o.record.coins));
        Assert.Equal(11, o.match.score.totalScores[1]);
        Assert.Equal(1f, Time.scale);
        Assert.Equal(["GameStart:OnlineMultiplayer", "GameEnd:OnlineMultiplayer:Last"],
            o.reported.Where(e => e.StartsWith("Game", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_received_hit_is_replayed_mirrored_and_hits_no_peer_can_mean_are_ignored()
    {
        using var o = new Online(localServesFirst: false);
        o.FromPeer(TzNetworkMessageType.HideIntro);
        o.FromPeer(TzNetworkMessageType.StartServe);
        o.Frame(3);
        // A serve as the peer sees it: its own players stand at negative z and the ball lands at
        // positive z. The match has to turn these positions round to its own view.
        var serve = new MHitBallVolley
        {
            playerThatHitBallTag = 0,
            ballPosition = new Vector3(1f, 2.8f, -8f),
            myPosition = new Vector3(1f, 0f, -8.3f),
            myTeamMatePosition = new Vector3(-2f, 0f, -3f),
            opponentPosition = new Vector3(-1f, 0f, 6f),
            opponentTeamMatePosition = new Vector3(2f, 0f, 5f),
            ballLandingPosition = new Vector3(2f, 0f, 5f),
            height = 3f,
            timeToLand = 1.2f,
            useTimeToLand = true,
            isServe = true,
        };
        // Each bad copy differs from the valid serve in one field, a tag that names no team or a
        // landing point that is not finite, so a rejection can only come from that field.
        var noTeam = serve with { playerThatHitBallTag = 2 };
        var notFinite = serve with { ballLandingPosition = new Vector3(float.NaN, 0f, 5f) };
        noTeam.Send(o.peer);
        notFinite.Send(o.peer);
        o.Frame(2);
        Assert.False(o.match.ballInGame);

        // The valid serve is sent after the rejected ones, which shows that they did not use up
        // the turn to serve.
        serve.Send(o.peer);
        o.Frame();
        var ball = o.match.ball;
        Assert.True(o.match.ballInGame);
        Assert.Same(o.match.remotePlayer, ball.shotProperties.playerToSendShot);
        Assert.True(ball.shotProperties.isServe);
        // Mirroring negates x and z and keeps the height: (2, 0, 5) becomes (-2, 0, -5).
        Assert.Equal(new Vector3(-2f, 0f, -5f), ball.landingPosition);
        Assert.Equal(o.match.humanTeam.teamIndex, o.match.activeTeamTag);
        // The peer's own position (1, 0, -8.3) becomes (-1, 0, 8.3). The tolerance allows for
        // movement during the frame in which the hit arrived.
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 8.3f), o.match.remotePlayer.node.position) < 0.5f);
    }

    [Fact]
    public void A_peer_gone_mid_match_gives_one_forfeit_win_with_the_prize()
    {
        using var o = new Online(localServesFirst: true);
        o.FromPeer(TzNetworkMessageType.HideIntro);
        o.Frame(3);
        Assert.Contains(TzNetworkMessageType.StartServe, o.sent.types);
        o.net.players = 0;
        o.Frame(3);
        Assert.Equal("Opponent Forfeited", o.dialogHeader);
        Assert.Equal(0f, o.match.ui.dialog!.yesButton!.node.localPosition.X);
        // A point arriving after the forfeit must not count; the total is still 0 at the end.
        new MAwardPoint { playerTag = 0 }.Send(o.peer);
        // Twelve seconds is longer than the ten-second serve limit, so an inactivity loss added on
        // top of the forfeit win would show in the record.
        o.RunFor(12f);
        Assert.Equal((1, 0, startCoins - entry + prize), (o.record.multiplayerWins, o.record.multiplayerLoses, o.record.coins));
        Assert.Equal(0, o.match.score.totalScores[0] + o.match.score.totalScores[1]);
    }

    [Fact]
    public void A_serve_not_made_within_ten_seconds_loses_by_forfeit_after_a_count_down()
    {
        using var o = new Online(localServesFirst: true);
        o.FromPeer(TzNetworkMessageType.HideIntro);
        // At 6 s the countdown is already visible but the match goes on; the next 4.5 s bring the
        // total to 10.5 s, past the limit.
        o.RunFor(6f);
        Assert.True(o.match.ui.inactivity!.activeInHierarchy);
        Assert.StartsWith("Inactivity Forfit In: ", o.match.ui.inactivityLabel!.text);
        o.RunFor(4.5f);
        Assert.True(o.match.forfitedGame);
        Assert.Equal("Forfited the game!", o.dialogHeader);
        Assert.Equal(1, o.net.stops);
        Assert.Equal((0, 1, startCoins - entry), (o.record.multiplayerWins, o.record.multiplayerLoses, o.record.coins));
    }

    [Fact]
    public void Random_and_mutated_frames_do_not_stop_the_match()
    {
        using var o = new Online(localServesFirst: false);
        o.FromPeer(TzNetworkMessageType.HideIntro);
        o.FromPeer(TzNetworkMessageType.StartServe);
        o.Frame(3);
        // This fixture only encodes one genuine hit, which then serves as the template for the
        // mutated frames.
        var hit = new RelayFrameFixture();
        var real = hit.Written(n => new MHitBallVolley { isServe = true, ballLandingPosition = new Vector3(1f, 0f, 5f), height = 3f }.Send(n));
        hit.Dispose();
        for (var frame = 0; frame < 600; frame++)
        {
            var mutated = (byte[])real.Clone();
            // The first 12 bytes are the header, so changing one byte after them damages only the
            // body and the frame still arrives as a hit.
            mutated[12 + Rng.Range(0, mutated.Length - 12)] = (byte)Rng.Range(0, 256);
            o.net.Receive(mutated);
            var random = new byte[Rng.Range(12, 200)];
            for (var i = 0; i < random.Length; i++)
                random[i] = (byte)Rng.Range(0, 256);
            // The random bytes get a consistent header: the true length at 0, protocol version 1
            // at 4 and a type from 0 to 13 at 8. The noise is therefore read as the body of a
            // message.
            BitConverter.TryWriteBytes(random.AsSpan(0), random.Length);
            BitConverter.TryWriteBytes(random.AsSpan(4), 1);
            BitConverter.TryWriteBytes(random.AsSpan(8), Rng.Range(0, 14));
            o.net.Receive(random);
            o.Frame();
        }
        // The match still follows its peer.
        o.RunFor(5f);
        // Random frames may themselves have scored points or finished the match, so the total is
        // taken at this moment, and a further point is expected only if the match is not done.
        var before = o.match.score.totalScores[0] + o.match.score.totalScores[1];
        new MAwardPoint { playerTag = 1 }.Send(o.peer);
        o.Frame(2);
        Assert.True(o.match.node.activeInHierarchy);
        Assert.Equal(before + (o.match.isGameDone ? 0 : 1), o.match.score.totalScores[0] + o.match.score.totalScores[1]);
    }

    [Fact]
    public void The_other_side_wears_the_look_from_its_introduction()
    {
        // Two looks that differ in the eyes: both remote players show each one's choice, not the look of their flag.
        foreach (var eyes in new[] { 1, 2 })
        {
            using var o = new Online(localServesFirst: false, new MIntro { eyesIndex = eyes }.GetLook(), realAthletes: true);
            foreach (var remote in new VPlayer[] { o.match.remotePlayer, o.match.remoteTeamMate })
            {
                var slot = ((PlayerCharacter)remote.character!).LookPropertyForType(PlayerCharacter.LookPropertyType.Eye)!;
                // The slot must have a piece at the chosen index; without one the next check could
                // not tell the two looks apart.
                Assert.True(slot.body.Count > eyes);
                // The index of the first active piece is the eye choice on show; empty entries are
                // passed over, and -1 would mean that none is active.
                Assert.Equal(eyes, slot.body.FindIndex(p => p is { activeSelf: true }));
            }
        }
    }

    /// <summary>
    /// Gives the middle of the node's widget in world x and y, the point handed to the host's
    /// Click. The node needs a Widget.
    /// </summary>
    static Vector2 MenuCentre(Node n)
    {
        var c = n.GetComponent<Widget>()!.worldCorners.center;
        return new Vector2(c.X, c.Y);
    }
}
