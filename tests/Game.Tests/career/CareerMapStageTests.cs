/*
 * Feeds results to career stages and checks the stars, coins and dates they keep. Some tests use a
 * made-up stage from Challenge with scores from Score, while another loads a real stage's match
 * and ends it by hand. Progress belongs to the player's saved data and is found by stage id, so
 * two StageDefinition objects with the same id share it. To imitate a restart, a test takes the
 * saved data, disposes its host and opens a second one on that data.
 */
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.UI;
using static Volleyball.Game.Career.PlayerCareerStageDefinition;

namespace Volleyball.Game.Tests.Career;

/// <summary>What a career map stage keeps of its matches: the better star count, the coins of the first star only, and the start time.</summary>
[Collection("World")]
public sealed class CareerMapStageTests
{
    /// <summary>
    /// A new object on each call, but with the same id, so a later call reads the progress an
    /// earlier one saved.
    /// </summary>
    static StageDefinition Challenge() => new()
    {
        stageId = "map-test",
        name = "挑战",
        type = StageType.OpponentChallenge,
        gameParams = new GameParameters { pointDifferenceTwoStars = 3, pointDifferenceTreeStars = 6, coinsWhenWon = 10 },
    };

    /// <summary>
    /// Index 0 is the player's side and index 1 the opponent's.
    /// </summary>
    static VolleyballScore Score(int setsWon, int setsLost, int ours, int theirs)
    {
        var s = new VolleyballScore();
        s.sets[0] = setsWon;
        s.sets[1] = setsLost;
        s.totalScores[0] = ours;
        s.totalScores[1] = theirs;
        return s;
    }

    [Fact]
    public void A_challenge_keeps_its_best_stars_and_pays_its_coins_with_the_first_star_only()
    {
        using var m = new MenuHost();
        var stage = Challenge();
        var player = PlayerSettings.instance!;
        // Coins are compared with this starting amount, so the test does not depend on what a new
        // player owns.
        var coins = player.model.coins;

        // (sets won, sets lost, points won, points lost) -> stars kept, coins gained in all
        (int, int, int, int, int, int)[] matches =
        [
            (0, 1, 11, 9, 0, 0), // a loss saves nothing, even with more points
            (1, 1, 20, 20, 0, 0), // equal sets count as lost
            (2, 1, 25, 27, 1, 10), // won on sets with fewer points: one star, and the prize
            (1, 0, 11, 6, 2, 10), // a better result adds a star, but no more coins
            (1, 0, 11, 8, 2, 10), // a worse one keeps the stars
            (1, 0, 11, 5, 3, 10),
        ];
        // The rows run in order on one stage and build on each other, so moving one changes what
        // the later ones expect. With thresholds of 3 and 6, a lead of 5 points gives two stars
        // and a lead of exactly 6 gives three.
        foreach (var (won, lost, ours, theirs, stars, gained) in matches)
        {
            stage.ChallengeResult(Score(won, lost, ours, theirs));
            Assert.Equal(stars, stage.stageScore.stars);
            Assert.Equal(coins + gained, player.model.coins);
        }

        // The saved results are read back after a restart.
        var saved = m.Saved();
        // The first host has to go before the second starts. The using statement disposes it again
        // at the end of the method, so Dispose must bear a second call.
        m.Dispose();
        using var again = new MenuHost(saved);
        Assert.Equal(3, Challenge().stageScore.stars);
        Assert.True(Challenge().isPassed);
    }

    [Fact]
    public void A_won_map_stage_played_through_its_match_writes_its_stars_and_coins_in_one_save()
    {
        using var m = new MenuHost();
        // Picks a challenge outside any tournament group, so that one won match completes the
        // stage.
        var stage = PlayerCareerStages.instance!.stages.First(s => s.type == StageType.OpponentChallenge && s.tournamentGroup is null);
        var player = PlayerSettings.instance!;
        var coins = player.model.coins;
        (player.model.shownTutorial, player.model.spinTutorialShown) = (true, true);
        stage.LoadMatch();
        m.host.RunFor(1f);
        var match = Scenes.Find<GameStartScript>()!.match!;
        // The match reports to its listener; if that were another object, the result would never
        // reach this stage.
        Assert.Same(stage, match.currentMatchParams.gameListener);
        // The score is written in directly instead of being played: one set won, with the full
        // points of a set to nil.
        match.score.sets[0] = 1;
        (match.score.totalScores[0], match.score.totalScores[1]) = (stage.gameParams.numPointsInSet, 0);
        // Counted just before the match ends, so that flushes made while loading do not matter.
        // Stars and coins must then go out in a single flush, not one each.
        var flushes = m.host.preferences.flushCount;
        match.OnGameDone();
        Assert.Equal(1, m.host.preferences.flushCount - flushes);
        var panel = CareerWinDialog.current!;
        Assert.Equal((stage.name, "你获胜"), (panel.titleLabel!.text, panel.subtitleLabel!.text));

        var saved = m.Saved();
        m.Dispose();
        using var again = new MenuHost(saved);
        // The opponent has no points, so the lead equals the points in a set, and that lead
        // decides the expected stars.
        var stars = stage.gameParams.GetStarCount(stage.gameParams.numPointsInSet);
        Assert.Equal(stars, PlayerCareerStages.instance!.stages[stage.index].stageScore.stars);
        Assert.Equal(coins + stage.gameParams.coinsWhenWon, PlayerSettings.instance!.model.coins);
    }

    [Fact]
    public void Raising_a_stage_from_one_star_to_three_reports_two_new_stars_and_no_coins()
    {
        using var m = new MenuHost();
        var stage = Challenge();
        // The result tells what this one save added, not the totals: going from one star to three
        // gives 3 - 1 = 2 new stars, and the coins were already paid with the first.
        var first = stage.SaveCompletedStage(1);
        Assert.Equal((10, 1), (first.wonCoins, first.wonStars));
        var raised = stage.SaveCompletedStage(3);
        Assert.Equal((0, 2), (raised.wonCoins, raised.wonStars));
        // Two stars after three add nothing and leave the better count standing.
        var replay = stage.SaveCompletedStage(2);
        Assert.Equal((0, 0, 3), (replay.wonCoins, replay.wonStars, stage.stageScore.stars));
    }

    [Fact]
    public void A_started_match_is_dated_and_the_tutorial_stage_is_passed_once_the_tutorial_was_seen()
    {
        using var m = new MenuHost();
        // A fixed clock lets the saved start time be compared to the tick. It is shared by the
        // whole process, so the finally block must hand it back even when an assertion fails.
        WallClock.Set(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            var stage = Challenge();
            Assert.True(stage.canShowCoach);
            // Starting a match dates the stage and stops the coach from showing, but gives no
            // stars yet.
            stage.OnGameStarted(null!);
            Assert.Equal(WallClock.utcNow.Ticks, stage.stageProgress.stage.lastPlayedTime);
            Assert.False(stage.canShowCoach);
            Assert.Equal(0, stage.stageScore.stars);

            var tutorial = new StageDefinition { stageId = "map-tutorial", type = StageType.Tutorial };
            var model = PlayerSettings.instance!.model;
            model.shownTutorial = true;
            model.spinTutorialShown = false;
            // One of the two tutorial flags is not enough; with both set the stage counts as
            // passed with three stars, though no result was saved for it.
            Assert.False(tutorial.isPassed);
            model.spinTutorialShown = true;
            Assert.True(tutorial.isPassed);
            Assert.Equal(3, tutorial.stageScore.stars);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }

    [Fact]
    public void Progress_entries_are_made_once_and_made_sane_after_a_lost_run()
    {
        using var m = new MenuHost();
        var career = PlayerCareer.instance;
        Assert.Equal((0, 0), (career.TotalNumberOfStars(), career.maxStageReached));
        var a = career.GetStageProgress("run");
        // The stored entry inside is compared, not the object returned around it.
        Assert.Same(a.stage, career.GetStageProgress("run").stage);
        Assert.Same(career.GetStageScore("run"), career.GetStageScore("run"));
        // Asking for index 3 fills the list up to it, so four entries exist, 0 to 3.
        a.GetSubStageProgress(3).playerScore = 2;
        Assert.Equal(4, a.stage.subStages!.Count);

        (a.stage.playedGames, a.stage.wonGames) = (2, 1);
        // Two games played but one won means a run was lost, so the counts and the scores of the
        // sub-stages go back to zero, while the entries themselves stay.
        a.MakeSane();
        Assert.Equal((0, 0, 0), (a.stage.playedGames, a.stage.wonGames, a.stage.subStages[3].playerScore));
        (a.stage.playedGames, a.stage.wonGames) = (1, 3);
        // More wins than games cannot be, so the games played are raised from 1 to 3 and the wins
        // are kept.
        a.MakeSane();
        Assert.Equal((3, 3), (a.stage.playedGames, a.stage.wonGames));
    }
}
