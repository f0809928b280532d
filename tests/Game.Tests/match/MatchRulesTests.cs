/*
 * Drives a match to a chosen situation and checks the ruling: point winner, next server, pause
 * menu, end of match, career reward and repeated toss. Most tests skip the rally: `LastHitBy`
 * fakes the last touch and the landing spot, then the match is asked for the winner or told that
 * the point is done. Callbacks in `MatchServices` are replaced to see which screen would load, and
 * the harness's `Dispose` resets them. Only the serve test plays through swipes.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>Who wins a point, who serves next, and how a match ends: pause, exit and result.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchRulesTests
{
    /// <summary>
    /// The hit is made from the hitter's own side at height 2.5 so that the ball records who sent
    /// it. Only then is the ball moved to `ballAt`; no frame runs in between, so it is judged at
    /// exactly that spot.
    /// </summary>
    static void LastHitBy(VMatch match, VPlayer hitter, Vector3 ballAt)
    {
        var ball = match.ball;
        ball.node.position = new Vector3(0f, 2.5f, hitter.myCourtSide * 3f);
        ball.Hit(new Vector3(0f, 0f, -hitter.myCourtSide * 5f), 2.5f, new VolleyballBall.ShotProperties { playerToSendShot = hitter, height = 2.5f });
        ball.node.position = ballAt;
    }

    /// <summary>
    /// Team 0 hits last in each row. A ball exactly on the lines at x 4, z 8 is in, while x 4.01 is
    /// out and gives the point to team 1. At z 0 it still counts as the opponent's court, z -3 is
    /// the hitter's own, and touching the net loses even with a good landing.
    /// </summary>
    [Theory]
    [InlineData(false, 4f, 8f, 0)]
    [InlineData(false, 4.01f, 5f, 1)]
    [InlineData(false, 0f, 0f, 0)]
    [InlineData(false, 1f, -3f, 1)]
    [InlineData(true, 1f, 5f, 1)]
    public void TheNetGoesAgainstTheHitterAndTheLinesAreIn(bool touchedNet, float x, float z, int winner)
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        LastHitBy(match, match.teams[0].players[0], new Vector3(x, 0.1f, z));
        Assert.Equal(winner, match.TeamThatWonThePoint(touchedNet).teamIndex);
    }

    [Fact]
    public void ThePointWinnerServesAndBothSettersStandOnTheSideOfTheServersParity()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: true);
        h.host.RunFor(1f);
        // The rally is faked, so the ball is marked as in play by hand before the point is
        // reported.
        match.ballInGame = true;
        // Team 1 hits and the ball lands at z -5, in team 0's court, so team 1 wins the point and
        // the serve.
        LastHitBy(match, match.teams[1].players[0], new Vector3(0f, 0.1f, -5f));
        match.OnPointDone(false);
        // Leaves time for the players to reach their new places and for the serve task to become
        // active.
        h.host.RunFor(3f);
        Assert.Equal(1, match.servingTeamIndex_);
        Assert.Equal(1, match.score.ScoreForPlayer(1));
        // Team 1 has an odd score: its setter stands on x = -(+1) * (-1) > 0, and so does the receiving setter.
        Assert.True(match.teams[1].setupPlayer!.node.position.X > 0f);
        Assert.True(match.teams[0].setupPlayer!.node.position.X > 0f);
        Assert.IsType<ServeTask>(match.teams[1].players[0].tasks.activeTask);
    }

    [Fact]
    public void AWonMatchRefusesThePauseMenuAndTheBackKey()
    {
        using var h = new MatchHarness();
        var exits = 0;
        MatchServices.loadMain = _ => exits++;
        var match = h.Start(computerSide: true);
        h.host.RunFor(1f);
        match.ui.showPauseMenu();
        Assert.True(match.ui.dialog!.isShown);
        Assert.Equal(0f, Time.scale);
        match.ui.dialog.OnYes();
        // Resuming returns to the match's own `timeFactor`, not to a fixed 1.
        Assert.Equal(match.timeFactor, Time.scale);

        // Ten points are awarded directly; the one that `OnPointDone` adds is the eleventh, which
        // makes 11:0 and ends the match.
        for (var i = 0; i < 10; i++)
            match.score.AwardPointTo(0);
        match.ballInGame = true;
        LastHitBy(match, match.teams[0].players[0], new Vector3(0f, 0.1f, 5f));
        match.OnPointDone(false);
        Assert.True(match.isGameDone);
        Assert.Equal("你赢了!", match.ui.anim!.bigText!.text);
        match.ui.showPauseMenu();
        Assert.False(match.ui.isPaused);
        h.host.Key(Key.Escape, 3);
        // Neither the refused menu nor the key may leave the match; the only exit counted comes
        // from the result dialog's button below.
        Assert.Equal(0, exits);
        h.host.RunFor(3f);
        Assert.True(match.ui.gameDoneDialog!.isShown);
        Assert.Equal("你获胜", match.ui.gameDoneDialog.header!.text);
        match.ui.gameDoneDialog.OnBigButton();
        Assert.Equal(1, exits);
    }

    [Fact]
    public void ALostCareerStageStillPaysFiveCoins()
    {
        var stage = new CareerDefinition.Stage { opponentIndex = 2, numPointsInSet = 5, flag = (Volleyball.Game.Core.GameConstants.Flags)3 };
        using var h = new MatchHarness(parameters: StageGroupMatch.ParamsFor(stage));
        // Starts as null because `Assert.False` also fails on null: the last check thus proves
        // that `loadMain` was called, and with false.
        bool? careerScreen = null;
        MatchServices.loadMain = toCareer => careerScreen = toCareer;
        var match = h.Start(computerSide: true);
        Assert.Equal(5, match.score.numPointsInGame);
        var player = PlayerSettings.instance!;
        // Read before the match ends, so the test compares the gain and not a fixed balance.
        var coins = player.model.coins;
        // Handing the set to side 1 and calling `OnGameDone` directly makes a loss without playing
        // any points.
        match.score.sets[1] = 1;
        match.OnGameDone();
        Assert.Equal(coins + 5, player.model.coins);
        Assert.Equal("金币: 5(金币)", match.ui.gameDoneDialog!.bigButtonLabel!.text);
        match.ui.gameDoneDialog.OnOkButton();
        Assert.False(careerScreen);
    }

    [Fact]
    public void AHitServeNeverFailsButAMissedTossServesAgain()
    {
        using var h = new MatchHarness();
        var match = h.Start(computerSide: false);
        var human = (HumanVPlayer)match.teams[0].players[0];
        var swiper = new ScriptedSwiper(h.host, human);
        // The swiper is stepped inside the condition, so it gets its turn each time `RunUntil`
        // checks whether the serve was hit.
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return human.tasks.activeTask is ServeTask { state.hitBall: true };
        }, 10f));
        var serve = (ServeTask)human.tasks.activeTask!;
        // Even if the toss's clock runs out after the hit, the ball stays in play.
        serve.state.timeWhenBallToLow = serve.state.flightTime + 0.01f;
        // Runs well past the 0.01 s left on the toss's clock, so a serve that still obeyed it
        // would have been given up by now.
        h.host.RunFor(0.2f);
        Assert.True(match.ball.flight.active);
        Assert.True(match.ballInGame);

        // Created while the first harness is alive. `using` disposes in reverse order, so this one
        // puts back the first one's log sink before the first restores the sink it found.
        using var h2 = new MatchHarness();
        var match2 = h2.Start(computerSide: false);
        var human2 = (HumanVPlayer)match2.teams[0].players[0];
        h2.host.RunFor(1f);
        // One upward swipe starts the toss, and no second one follows, so the ball drops unhit.
        // Afterwards a serve task must be waiting with its throw not started, and the score must
        // still be 0:0.
        h2.host.Drag(new Vector2(640f, 250f), new Vector2(640f, 350f), 0.05f);
        Assert.True(((ServeTask)human2.tasks.activeTask!).state.throwBallStarted);
        h2.host.RunFor(3f);
        var again = Assert.IsType<ServeTask>(human2.tasks.activeTask);
        Assert.False(again.state.throwBallStarted);
        Assert.Equal([0, 0], match2.score.totalScores);
    }

    [Fact]
    public void AHostingScreenWithoutParametersStartsNoMatch()
    {
        using var h = new MatchHarness();
        var host = new Node("Host");
        // The node stays inactive while its components are added and linked, so `showOnAwake` and
        // `gameStart` are set before activation.
        host.SetActive(false);
        var start = host.AddComponent<GameStartScript>();
        start.showOnAwake = false;
        var screen = host.AddComponent<GameScreen>();
        screen.gameStart = start;
        host.SetActive(true);
        h.host.Frame();
        Assert.Null(start.match);
    }
}
