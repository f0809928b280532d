/*
 * Plays target drills in the match harness with scripted swipes, and checks the star arithmetic,
 * the hit popup and the authored drills directly. A played drill turns a definition from Drill
 * into training parameters, attaches a Listener before the match is created, and steps the swiper
 * once per host frame until the listener or the score state says stop. The ball in the player's
 * hand already counts as fired, which explains the ball labels and why a budget of ten gives nine
 * serves. The listener keeps a finished drill apart from one the player leaves.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The target-hit drill: the ball budget, the counted hits and the stars.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class HitTargetsDrillTests
{
    /// <summary>
    /// Each range has equal ends, which pins the target to one size and height, so tests vary only
    /// the ball budget. The thresholds of 3, 5 and 8 hits are the basis of the star numbers below;
    /// a budget of −1 means unlimited.
    /// </summary>
    static HitTargetsDefinition Drill(int balls) => new()
    {
        gamePartType = GamePartType.Serve,
        ballsAvailable = balls,
        pointDifferenceOneStars = 3,
        pointDifferenceTwoStars = 5,
        pointDifferenceTreeStars = 8,
        targets = [new() { width = new FloatRange(2f, 2f), height = new FloatRange(0.6f, 0.6f), y = new FloatRange(0.8f, 0.8f) }],
    };

    [Fact]
    public void ABudgetOfTenPlaysNineServesCountsTheHitsAndEndsWithStars()
    {
        var listener = new Listener();
        var p = MatchParams.MatchParamsForTraining(Drill(10));
        p.gameListener = listener;
        using var h = new MatchHarness(seed: 3, parameters: p);
        var match = (VMatchWithGameType)h.Start(computerSide: false);
        h.host.Frame();
        var display = match.ui.hitsDisplay!;
        // The label shows the budget minus the balls fired. The first ball is already in hand, so
        // it reads 10 − 1 = 9.
        Assert.Equal("9/10", display.ballsLabel!.text);
        var swiper = new ScriptedSwiper(h.host, (HumanVPlayer)match.teams[0].players[0]);
        // The swiper must act in each frame, because nobody else serves for the human player. The
        // 600 s limit turns a stuck drill into a failure.
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return listener.done;
        }, 600f), "the drill never ended");
        Assert.Empty(h.errors);
        // The count reaches 10 after nine serves: the tenth ball is counted as the drill ends and
        // is not played.
        Assert.Equal(10, match.gameType.scoreState.ballsFired);
        Assert.Equal("0/10", display.ballsLabel.text);
        // Asks for a majority of hits rather than an exact number, as the targets can be missed.
        Assert.True(match.targetsHit >= 5, $"straight serves into a wide target hit {match.targetsHit} of 9");
        // The cast to a nullable int gives both tuples the same type, since the outcome's hit
        // count is nullable.
        Assert.Equal((MatchParams.GameType.Training, (int?)match.targetsHit), (listener.outcome!.gameType, listener.outcome.targetsHit));
        Assert.Equal(match.targetsHit.ToString(System.Globalization.CultureInfo.InvariantCulture), display.scoreLabel!.text);
        // Once the drill has ended, pausing is no longer offered.
        Assert.False(match.canShowPause);
    }

    [Fact]
    public void AnUnlimitedDrillPausesAndCanBeLeft()
    {
        var listener = new Listener();
        var p = MatchParams.MatchParamsForTraining(Drill(-1));
        p.gameListener = listener;
        using var h = new MatchHarness(seed: 4, parameters: p);
        var match = (VMatchWithGameType)h.Start(computerSide: false);
        var swiper = new ScriptedSwiper(h.host, (HumanVPlayer)match.teams[0].players[0]);
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return match.gameType.scoreState.ballsFired >= 3;
        }, 120f));
        Assert.True(match.canShowPause);
        // The label uses the same subtraction without a budget: −1 − 3 = −4, followed by the −1
        // itself.
        Assert.Equal("-4/-1", match.ui.hitsDisplay!.ballsLabel!.text);
        match.ui.showPauseMenu();
        Assert.True(match.isPaused);
        // Pausing stops game time by setting the global time scale to 0, which reaches beyond this
        // match object.
        Assert.Equal(0f, Time.scale);
        // Answering false leaves the drill. The listener hears of an exit and gets no outcome, so
        // an abandoned drill is not recorded as finished.
        match.ui.OnPauseMenu(false);
        Assert.Equal(1, listener.exits);
        Assert.False(listener.done);
    }

    [Fact]
    public void TheLastServeWaitsPausableAndOnlyItsFlightLocksThePause()
    {
        var listener = new Listener();
        var p = MatchParams.MatchParamsForTraining(Drill(3));
        p.gameListener = listener;
        using var h = new MatchHarness(seed: 5, parameters: p);
        var match = (VMatchWithGameType)h.Start(computerSide: false);
        var swiper = new ScriptedSwiper(h.host, (HumanVPlayer)match.teams[0].players[0]);
        // A count of 2 means the first serve is over and the second ball is in hand. With a budget
        // of 3 that is the last one to be played.
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            return match.gameType.scoreState.ballsFired == 2;
        }, 60f), "the first serve never came down");

        // The player holds the last ball and does not serve: the back key still opens the pause dialog and leads out.
        h.host.RunFor(15f);
        Assert.False(listener.done);
        Assert.True(match.canShowPause);
        h.host.Key(Key.Escape);
        Assert.True(match.ui.dialog!.isShown);
        Assert.Equal(0f, Time.scale);
        // Yes resumes the match, so the exit count checked at the end stays at 0.
        match.ui.dialog.OnYes();
        Assert.False(match.ui.dialog.isShown);

        var lockedInFlight = false;
        swiper = new ScriptedSwiper(h.host, (HumanVPlayer)match.teams[0].players[0]);
        Assert.True(h.host.RunUntil(() =>
        {
            swiper.Frame();
            // Sampled in each frame and kept once seen, because the lock may last only as long as
            // the flight. Frames after the end are left out, since a finished drill locks the
            // pause too and would satisfy the check falsely.
            lockedInFlight |= !match.canShowPause && !listener.done;
            return listener.done;
        }, 60f), "the last serve never ended the drill");
        Assert.True(lockedInFlight, "the last ball's flight could be paused");
        Assert.Equal(0, listener.exits);
        Assert.Empty(h.errors);
    }

    [Fact]
    public void AHitPopupFliesFromTheLandingPointToItsStarOrToTheScoreAndFades()
    {
        var p = MatchParams.MatchParamsForTraining(Drill(10));
        using var h = new MatchHarness(seed: 3, parameters: p);
        var match = (VMatchWithGameType)h.Start(computerSide: false);
        h.host.Frame();
        var display = match.ui.hitsDisplay!;
        var popup = display.labelContainer!;
        // The popup flies to the second star when a star was earned and to the score label
        // otherwise. The cast to Widget gives the array elements a common type. The second round
        // reuses the same popup, so it must restart after hiding.
        foreach (var (showStar, goal) in new[] { (true, (Widget)display.stars[1]), (false, display.scoreLabel!) })
        {
            display.UpdateScore(5, new Vector3(0f, 0f, 4f), showStar, 2f);
            Assert.True(popup.node.activeSelf);
            Assert.Equal(showStar, display.star!.node.activeSelf);
            var start = popup.node.position;
            h.host.RunFor(0.2f);
            Assert.True(popup.node.activeSelf);
            // At 0.2 s the popup is caught midway: partly faded and already away from its start.
            Assert.InRange(popup.alpha, 0.2f, 0.75f);
            Assert.NotEqual(start, popup.node.position);
            h.host.RunFor(0.4f);
            // After 0.6 s in total it is hidden, but its node still rests at the goal, where the
            // position can be compared.
            Assert.False(popup.node.activeSelf);
            Assert.Equal(goal.node.position.X, popup.node.position.X, 1);
            Assert.Equal(goal.node.position.Y, popup.node.position.Y, 1);
        }
    }

    [Theory]
    [InlineData(2, 0, 0.6667f)]
    [InlineData(5, 2, 2f)]
    [InlineData(7, 2, 2.6667f)]
    [InlineData(8, 3, 3f)]
    public void StarsAndProgressFollowTheThresholds(int hits, int stars, float progress)
    {
        // The star count is the number of thresholds reached. Progress adds the share of the way
        // to the next one: 2 hits give 2/3, and 7 hits give 2 + (7 − 5) / (8 − 5) = 2.6667.
        var d = Drill(10);
        Assert.Equal(stars, d.GetStarCountWithZero(hits));
        Assert.Equal(progress, d.GetStarCountProgress(hits), 3);
    }

    [Fact]
    public void EqualTwoAndThreeStarThresholdsJumpStraightToThree()
    {
        var d = Drill(10);
        d.pointDifferenceTwoStars = 8;
        // With the second threshold moved to 8, 6 hits are 1 + (6 − 3) / (8 − 3) = 1.6.
        Assert.Equal(1.6f, d.GetStarCountProgress(6), 3);
        // The span between two and three stars is now empty, so 8 hits must give exactly 3 without
        // a share of it being worked out.
        Assert.Equal(3f, d.GetStarCountProgress(8));
    }

    [Fact]
    public void EveryAuthoredDrillLoadsWithTargetsAndReachableThresholds()
    {
        using var h = new MatchHarness();
        var all = HitTargetDefinitions.instance!.definitions;
        Assert.True(all.Count >= 8);
        Assert.All(all, d =>
        {
            Assert.NotEmpty(d.definition.targets);
            // The upper bound is one below the budget because the last ball is counted but not
            // served: ten balls allow at most nine hits.
            Assert.InRange(d.definition.pointDifferenceTreeStars, 1, d.definition.ballsAvailable - 1);
        });
        // A drill's stored index must equal its place in the list.
        Assert.Equal(Enumerable.Range(0, all.Count), all.Select(d => d.index));
        // Lookup by name returns the very same definition object, and an unknown name gives null
        // instead of throwing.
        Assert.Same(all[1].definition, HitTargetDefinitions.instance!.GetDefinition(all[1].name));
        Assert.Null(HitTargetDefinitions.instance!.GetDefinition("nothing"));
    }

    /// <summary>
    /// Records what the match reports: an outcome marks the drill as done, while exits are only
    /// counted, so a test can tell the two endings apart.
    /// </summary>
    sealed class Listener : GameListenerInterface
    {
        public MatchOutcome? outcome;

        public bool done => outcome is not null;

        public void OnGameStarted(VMatch match) { }

        public void OnGameDone(MatchOutcome outcome) => this.outcome = outcome;

        public int exits;

        public void PlayerWantsToExit(VMatch match) => exits++;
    }
}
