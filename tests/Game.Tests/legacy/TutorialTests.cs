/*
 * Runs the tutorial controller in the real table-tennis scene with light player models, mostly by
 * setting its step or counters directly and calling the method a rally would call. Start prepares
 * the setup and the saved settings, loads the scene and fills the tutorial field, so every test
 * calls it first. Results are read from the notification text, the step, the dialog header and
 * Time.scale, which the tutorial sets to 0 to hold the game.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The tutorial: which course runs, how a point passes a lesson, the timing lesson's count, the skip and the hints of the routines.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Created with the test object, before any Start, so the scene is already built with the light
    /// models.
    /// </summary>
    readonly StandIns standIns = new();
    TableTennisHarness? h;
    TutorialMatchController tutorial = null!;

    /// <summary>
    /// The order matters: the harness makes the host first, then shownTutorial is saved, and only
    /// then is the scene loaded, because the controller picks its course from that setting as it
    /// starts.
    /// </summary>
    void Start(bool shownBefore, MatchController.MatchParameters? career = null)
    {
        var setup = career ?? new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeCareer };
        setup.SetTutorial();
        h = new TableTennisHarness(17, setup);
        var settings = PlayerSettings.instance!;
        settings.model.shownTutorial = shownBefore;
        settings.Save();
        tutorial = h.Start<TutorialMatchController>();
    }

    public void Dispose()
    {
        // Null when a test fails before Start has made the harness.
        h?.Dispose();
        standIns.Dispose();
    }

    [Theory]
    [InlineData(false, "Hi 玩家! I'm your Trainer")]
    [InlineData(true, "Hi 玩家! I'll show you spin shots!")]
    public void A_player_who_saw_the_tutorial_gets_only_the_spin_course(bool shownBefore, string greeting)
    {
        Start(shownBefore);
        Assert.Equal(greeting, tutorial.notification);
    }

    [Fact]
    public void The_boards_name_the_person_and_the_trainer_under_their_flags()
    {
        // The trainer wears the colours of the opponent who waits after the lessons, so it carries that flag.
        Start(false, new MatchController.MatchParameters { player1Name = "Kim", player1Flag = 21, player2Name = "Lukas Weber", player2Flag = 11 });
        foreach (var pair in tutorial.ui!.scoreBoards)
        {
            var boards = pair.scoreBoards.Select(b => (b.name!.text, b.flag!.spriteName, b.flag.node.activeSelf));
            // Both boards carry the same pair. The second name is replaced by "Trainer", while its
            // flag still comes from player2Flag.
            Assert.Equal([("Kim", "china-flag", true), ("Trainer", "japan-flag", true)], boards);
        }
    }

    [Theory]
    [InlineData(true, 0, TutorialMatchController.TutorialStep.StepSuccess)]
    [InlineData(false, 3, TutorialMatchController.TutorialStep.StepSuccess)]
    [InlineData(false, 2, TutorialMatchController.TutorialStep.StepFailed)]
    public void A_point_won_or_one_of_three_hits_passes_a_lesson(bool personWins, int hits, TutorialMatchController.TutorialStep result)
    {
        Start(false);
        tutorial.step = TutorialMatchController.TutorialStep.ReturnShotStep;
        // The hits count only when the point is lost: 3 still pass the lesson and 2 fail it. A won
        // point passes even with 0.
        tutorial.numShotsInPoint = hits;
        tutorial.AwardPointTo(personWins ? tutorial.human : tutorial.tutorialPlayer);
        Assert.Equal(result, tutorial.step);
        // Lesson points are judged but not scored, so both totals stay at zero.
        Assert.Equal(0, tutorial.score.TotalScoreForPlayer(0) + tutorial.score.TotalScoreForPlayer(1));
    }

    [Fact]
    public void A_rally_is_judged_once_so_the_dead_balls_bounce_decides_no_later_lesson()
    {
        Start(false);
        tutorial.step = TutorialMatchController.TutorialStep.ReturnShotStep;
        tutorial.AwardPointTo(tutorial.tutorialPlayer);
        Assert.Equal(TutorialMatchController.TutorialStep.StepFailed, tutorial.step);
        // Putting the step back does not reopen judging: the award that follows is ignored until
        // OnPlayerHitBall reports a new hit.
        tutorial.step = TutorialMatchController.TutorialStep.ReturnShotStep;
        tutorial.AwardPointTo(tutorial.human);
        Assert.Equal(TutorialMatchController.TutorialStep.ReturnShotStep, tutorial.step);
        // With no hits counted, the success below can come only from the person winning the point.
        tutorial.numShotsInPoint = 0;
        tutorial.OnPlayerHitBall(tutorial.tutorialPlayer, default);
        tutorial.AwardPointTo(tutorial.human);
        Assert.Equal(TutorialMatchController.TutorialStep.StepSuccess, tutorial.step);
    }

    [Fact]
    public void The_timing_lesson_weighs_great_returns_double_and_cheers_once()
    {
        Start(false);
        tutorial.step = TutorialMatchController.TutorialStep.TimingLearnStep;
        // The fourth-from-last idea is simple: the third argument grades the return, where 0 is
        // great and adds 2 to goodShots, 1 adds 1 and 2 adds nothing. Grades 2, 0, 0, 1 give 0 + 2
        // + 2 + 1 = 5 good out of 4 shots.
        tutorial.ShowTiming(0.5f, Vector3.Zero, 2, true, 0f);
        Assert.Equal("晚了，早点滑动", tutorial.testLabel!.text);
        tutorial.ShowTiming(0f, Vector3.Zero, 0, true, 0f);
        Assert.Equal("太好了，再来几个好球!", tutorial.notification);
        // Clearing the text makes a second cheer visible: the next great return would fill it
        // again.
        tutorial.ShowTutorialNotification("");
        tutorial.ShowTiming(0f, Vector3.Zero, 0, true, 0f);
        tutorial.ShowTiming(0f, Vector3.Zero, 1, true, 0f);
        Assert.Equal((5, 4), (tutorial.goodShots, tutorial.allShots));
        Assert.Equal("", tutorial.notification);
    }

    [Fact]
    public void The_back_key_offers_a_skip_and_resume_puts_the_speed_back()
    {
        Start(false);
        // A speed other than 1 shows that resuming restores the value from before the pause and
        // not a fixed normal speed.
        Time.scale = 0.6f;
        h!.host.Key(Key.Escape);
        Assert.Equal(0f, Time.scale);
        Assert.Equal("Skip Tutorial?", tutorial.ui!.dialogShownHeader);
        h.host.Key(Key.Escape);
        tutorial.ui.AnswerDialog(true);
        Assert.Equal(0.6f, Time.scale);
        Assert.False(tutorial.isPaused);
        // With skipping switched off, the same key opens no dialog.
        tutorial.canSkipTutorial = false;
        h.host.Key(Key.Escape);
        Assert.Equal("", tutorial.ui.dialogShownHeader);
    }

    [Fact]
    public void Two_quick_back_presses_then_resume_leave_the_next_press_to_open_the_skip_again()
    {
        // Each press is a key-down and key-up in one frame, the presses one frame apart: a quick double tap.
        Start(false);
        h!.host.Key(Key.Escape);
        h.host.Key(Key.Escape, frames: 3);
        Assert.Equal("Skip Tutorial?", tutorial.ui!.dialogShownHeader);
        // The key must read as released by now, or a press left over from the double tap could
        // reopen the dialog after the resume.
        Assert.False(Input.GetKey(Key.Escape));
        tutorial.ui.AnswerDialog(true);
        // Gives such a leftover press one frame to act before the header is checked.
        h.host.Frame();
        Assert.Equal("", tutorial.ui.dialogShownHeader);
        h.host.Key(Key.Escape);
        Assert.Equal("Skip Tutorial?", tutorial.ui.dialogShownHeader);
    }

    [Theory]
    [InlineData(-20f, "左边")]
    [InlineData(20f, "右边")]
    public void The_spin_return_lesson_names_the_side_the_spin_pushes_to(float spin, string side)
    {
        Start(false);
        var human = tutorial.human;
        var ball = tutorial.ball;
        // The ball is freed, placed over the table's height and hit towards -Z by hand, so the
        // lesson's routine can run without playing the lessons before it.
        ball.Detach();
        ball.myTransform.position = new Vector3(0f, tutorial.table.tabletopy + 2f, 18f);
        ball.HitBall(new Vector3(0f, 0f, -8f), 2.3f, 0.5f, 0f, 0f, spin);
        human.OnOtherPlayerHitBall(ball);
        human.StartRoutine(human.ReturnSpinShotTutorial());
        // The hint appears only once the routine has followed the incoming ball far enough, so the
        // test runs until the text starts as expected. Negative spin names the left side (左边),
        // positive the right (右边).
        Assert.True(h!.host.RunUntil(() => tutorial.notification.StartsWith("旋转会改变", StringComparison.Ordinal), 3f));
        Assert.Equal("旋转会改变击球的方向！这球会朝" + side + "飞去.", tutorial.notification);
        // The game is held while the hint is on screen.
        Assert.Equal(0f, Time.scale);
    }
}
