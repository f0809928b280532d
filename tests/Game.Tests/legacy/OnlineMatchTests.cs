/*
 * Runs the online match controller alone and plays the other side by calling its message handlers
 * directly. The constructor sets up an opponent with a known number of wins and an unknown number
 * of losses, who serves first. The tests then check which messages change the match, which are
 * ignored in the wrong state, and what is written to the saved player model.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The online match on one side, without a peer: what it takes from the other side's messages and what it records.</summary>
public sealed class OnlineMatchTests : IDisposable
{
    readonly StandIns standIns = new();
    readonly TableTennisHarness h;
    readonly MultiplayerMatchController match;

    public OnlineMatchTests()
    {
        // The server tag of 1 gives the first serve to the other side. The losses are marked as
        // not known, so the panel must show a question mark and not a percentage worked out from 3
        // and 1.
        var setup = new MatchController.MatchParameters();
        setup.SetMultiplayer(new MatchController.MatchParameters.MultiplayerParams { opponentName = "Peer", opponentFlag = 2, serverTag = 1, multiplayerWins = 3, multiplayerLoses = 1, multiplayerLosesKnown = false });
        h = new TableTennisHarness(5, setup);
        match = h.Start<MultiplayerMatchController>();
    }

    public void Dispose()
    {
        h.Dispose();
        standIns.Dispose();
    }

    [Fact]
    public void The_versus_panel_shows_both_records_and_waits_for_the_side_that_serves_first()
    {
        var rows = match.ui!.multVSUI;
        Assert.True(match.ui.vsNode!.activeSelf);
        Assert.Equal(("3", "?"), (rows[1].wins!.text, rows[1].winPercent!.text));
        // Closing the panel on this side is not enough, because the other side serves first. The
        // match starts only when its HideIntro message arrives.
        match.OnVs();
        Assert.False(match.gameStarted);
        match.Deserialize((int)TzNetworkMessageType.HideIntro, match.net);
        Assert.True(match.gameStarted);
        Assert.False(match.ui.vsNode.activeSelf);
    }

    [Fact]
    public void A_point_for_an_unknown_tag_a_toss_outside_a_serve_and_a_hit_out_of_turn_change_nothing()
    {
        match.OnRemoteAwardPoint(7);
        match.OnRemoteAwardPoint(-1);
        Assert.Equal((0, 0), (match.score.TotalScoreForPlayer(0), match.score.TotalScoreForPlayer(1)));
        match.Deserialize((int)TzNetworkMessageType.ThrowBallInTheAir, match.net);
        Assert.Null(match.remotePlayer.serveFlight);
        // With the active tag at 0 it is not the other side's turn to hit, so its shot must not
        // raise the shot count.
        match.activePlayerTag = 0;
        match.OnRemoteHitBall(new MHitBall { timeToLand = 0.5f });
        Assert.Equal(0, match.numShotsInPoint);
        // The sender's tags are mirrored: its own 0 is player 1 on this side. This valid point
        // also shows that the handler works and did not ignore the earlier two for some other
        // reason.
        match.OnRemoteAwardPoint(0);
        Assert.Equal(1, match.score.TotalScoreForPlayer(1));
    }

    [Fact]
    public void The_result_is_recorded_once_even_when_the_rematch_answer_came_first()
    {
        var model = PlayerSettings.instance!.model;
        // The model is shared and may already hold values, so they are read first and only the
        // change is checked: 50 more score and one more loss, although OnGameDone runs twice.
        var (score, loses) = (model.score, model.multiplayerLoses);
        match.OnOpponentAcceptedRematch();
        Assert.Equal("Rematch!", match.multiplayerDialog!.header!.text);
        // One set point for the other player makes this side the loser before the result is
        // recorded.
        MatchController.InitParameters.player2Score = 1;
        match.OnGameDone();
        match.OnGameDone();
        Assert.Equal((score + 50, loses + 1), (model.score, model.multiplayerLoses));
        Assert.Equal("Rematch!", match.multiplayerDialog.header.text);
    }

    [Fact]
    public void Losing_ones_own_connection_is_no_win()
    {
        var wins = PlayerSettings.instance!.model.multiplayerWins;
        // A second of play without any peer must neither bring up the not-connected notice nor add
        // a win to the saved record.
        h.host.RunFor(1f);
        Assert.False(match.shownNotConnected);
        Assert.Equal(wins, PlayerSettings.instance.model.multiplayerWins);
    }
}
