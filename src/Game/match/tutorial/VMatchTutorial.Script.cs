/*
 * Runs the tutorial as one coroutine that leads through greeting, return and spike, timing, and
 * serve. The coroutine and the ball events meet in the shared step field: the coroutine sets a
 * lesson step and starts a serve, then looks at step once a frame until OnBallHit or OnPointDone
 * turns it into StepSuccess or StepFailed. A failure serves the lesson's ball again, and a success
 * moves on.
 */
using System.Collections;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Match;

public sealed partial class VMatchTutorial
{
    /// <summary>Game seconds of the hint after a failed timing or serve try.</summary>
    const float timingHintSeconds = 1f;

    const float serveHintSeconds = 1.5f;

    const float praiseDelay = 0.5f;
    const float praiseSeconds = 2f;

    /// <summary>Hits across the net that pass the timing lesson.</summary>
    const int timingLessonShots = 5;

    /// <summary>The lessons in order, each repeated until passed.</summary>
    public IEnumerator Tutorial()
    {
        var camera = humanPlayer.camera;
        camera?.SetBehaviour(humanPlayer, CameraSetups.CameraPosition.InitialTutorialCamera, true);
        var player = PlayerSettings.instance;
        // Without player settings or constants the greeting goes out with blanks instead of
        // failing.
        var country = player is null ? "" : GameConstants.instance?.CountryForFlag(player.model.flag).countryName ?? "";
        var name = player?.GetName() ?? "";
        yield return ShowTutorialNotification(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "哈喽，{0}, 欢迎来到[FFFF00]{1}[-]!", name, TzFormat.FirstLetterToUpper(CN_TS(country))));
        yield return ShowTutorialNotification("让我教你怎么玩这个游戏!");
        camera?.SetBehaviour(humanPlayer, CameraSetups.CameraPosition.GameplayCamera, false);
        yield return ShowTutorialNotification("我们开始!");

        Routine? spike = null;
        // Return and spike form one try, because the spike uses the ball the teammate has just
        // touched in the same rally. Losing it sends the player back to the return.
        while (true)
        {
            step = TutorialStep.ReturnShotStep;
            StartServe(tutorialTeam);
            humanPlayer.StartRoutine(humanPlayer.ReturnShotTutorial(null));
            while (step != TutorialStep.StepSuccess)
            {
                if (step == TutorialStep.StepFailed)
                {
                    step = TutorialStep.ReturnShotStep;
                    StartServe(tutorialTeam);
                    humanPlayer.StartRoutine(humanPlayer.ReturnShotTutorial(null));
                }
                yield return null;
            }
            // The trainer now completes no swing except a serve, so it does not play back the
            // spike.
            tutorialPlayer.canReturnShot = false;
            step = TutorialStep.SpikeShotStep;
            spike = humanPlayer.StartRoutine(humanPlayer.TimeShotTutorial());
            // Both results end this wait, since a lost ball needs a new serve and a new return
            // from the outer loop.
            while (step is not (TutorialStep.StepSuccess or TutorialStep.StepFailed))
                yield return null;
            if (step == TutorialStep.StepSuccess)
                break;
            // The set ball was lost: the spike routine of this try would wait for the next ball, so it goes with it.
            humanPlayer.StopRoutine(spike);
            tutorialPlayer.canReturnShot = true;
        }
        yield return Praise();

        yield return ShowTutorialNotification("接下来，让我们学习把握时机!");
        yield return ShowTutorialNotification("[00FF00]时机[-]：你的每次[00FF00]滑动[-]对于一次[00FF00]好击球[-]是很严苛的!");
        yield return ShowTutorialNotification("试着回几次适时的击球!");

        ui.HideNotification();
        step = TutorialStep.TimingLearnStep;
        // The spike lesson was left by the break with the trainer's swings off; without this the
        // trainer could not keep a rally going for the timing shots.
        tutorialPlayer.canReturnShot = true;
        StartServe(tutorialTeam);
        while (step != TutorialStep.StepSuccess)
        {
            if (step == TutorialStep.StepFailed)
            {
                // allShots keeps its count over failed points, so 3 hits in one rally and 2 in the
                // next pass the lesson. The swipe hint appears while no hit has been counted yet.
                if (allShots > 0)
                {
                    ui.HideNotification();
                    ui.notification?.Hide();
                }
                else
                {
                    ShowNotification("在球上滑动!");
                    // step stays StepFailed during the wait, and OnPointDone leaves that value
                    // alone, so a late end of the point cannot alter the retry.
                    yield return new WaitSeconds(timingHintSeconds);
                }
                step = TutorialStep.TimingLearnStep;
                StartServe(tutorialTeam);
            }
            yield return null;
        }
        yield return Praise();

        yield return ShowTutorialNotification("现在我来教你如何发球!");
        step = TutorialStep.ServeStep;
        StartServe(humanTeam);
        // The trainer must not play the serve back, because OnPointDone judges this lesson by
        // where the ball is when the point ends.
        tutorialPlayer.canReturnShot = false;
        humanPlayer.StartRoutine(humanPlayer.ServeTutorial());
        while (step != TutorialStep.StepSuccess)
        {
            if (step == TutorialStep.StepFailed)
            {
                ShowNotification("你可以做得更好！在球场内击球!");
                yield return new WaitSeconds(serveHintSeconds);
                StartServe(humanTeam);
                humanPlayer.StartRoutine(humanPlayer.ServeTutorial());
                step = TutorialStep.ServeStep;
            }
            yield return null;
        }
        yield return Praise();

        yield return ShowTutorialNotification("你已经准备好面对下一个对手了!");
        canSkipTutorial = false;
        OnTutorialComplete();
        // When the tutorial is itself the match a listener asked for, OnComplete runs at once
        // without a dialog. Otherwise the dialog gets OnComplete as its callback; if ask is absent
        // or does not return true, OnComplete runs here so that the match still ends.
        if (matchParams.gameListener is not null && !matchParams.tutorialInFront
            || MatchServices.ask?.Invoke("教学完成", "教学结束了!现在，您已经为下一场比赛做好了准备！祝你好运!", "继续", null, OnComplete) != true)
            OnComplete(false);
        Report("End");
    }

    IEnumerator Praise()
    {
        // Waiting on the started routine holds the next lesson back for 0.5 + 2 = 2.5 seconds,
        // until the bubble is hidden.
        yield return StartRoutine(DoShowPraiseNotification("完美!", praiseDelay, praiseSeconds));
    }
}
