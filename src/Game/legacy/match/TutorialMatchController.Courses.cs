/*
 * Runs the two tutorial courses as coroutines: FullCourse teaches returns, timing, spin and the
 * serve, SpinCourse only spin. Each lesson puts step in an undecided state, starts a serve and
 * waits until step becomes StepSuccess or StepFailed, then moves on or repeats. The courses steer
 * the trainer through canReturnBall and useSpin, and both end in Finish. A new lesson must leave
 * the decided states before it waits, or the wait ends at once with the old result.
 */
using System.Collections;
using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Legacy;

public sealed partial class TutorialMatchController
{
    /// <summary>The timing lesson passes at this many good-shot points, or after this many judged returns.</summary>
    const int goodShotsToPass = 5, returnsToPass = 15;

    /// <summary>Past this many hits in a point the trainer lets the ball pass.</summary>
    const int hitsBeforeTrainerStops = 3;

    static bool usesMouse => Application.platform == Application.Platform.Desktop;

    /// <summary>
    /// True once the point has a result, passed or failed; the waiting loops here end on it.
    /// </summary>
    static bool Decided(TutorialStep s) => s is TutorialStep.StepSuccess or TutorialStep.StepFailed;

    /// <summary>
    /// Shows the text and holds the course for the given seconds; it does not hide the text
    /// afterwards.
    /// </summary>
    IEnumerator Say(string text, float seconds)
    {
        ShowTutorialNotification(text);
        yield return new WaitSeconds(seconds);
    }

    void TrainerServes() => StartServe(tutorialPlayer);

    IEnumerator WaitForThePoint()
    {
        while (!Decided(step))
        {
            // With the limit at 3, the fourth hit makes the trainer miss, which lets a long rally
            // come to an end.
            if (numShotsInPoint > hitsBeforeTrainerStops)
                tutorialPlayer.canReturnBall = false;
            yield return null;
        }
    }

    IEnumerator FullCourse()
    {
        yield return Say("Hi " + CareerBackend.instance.Name() + "! I'm your Trainer", 2f);
        yield return Say("I'll show you how to play this game in a short tutorial!", 2f);

        step = TutorialStep.ReturnShotStep;
        TrainerServes();
        human.StartRoutine(human.ReturnShotTutorial());
        yield return WaitForThePoint();
        while (step == TutorialStep.StepFailed)
        {
            // Leaves StepFailed before the new serve; otherwise WaitForThePoint would return
            // immediately and the loop would spin on the old failure.
            step = TutorialStep.ReturnShotStep;
            yield return Say("Try it again! Aim for the center of the table!", 1f);
            TrainerServes();
            human.StartRoutine(human.ReturnShotTutorial());
            yield return WaitForThePoint();
        }
        // Also clears the StepSuccess of the return lesson, so TimingLesson does not take it for
        // the end of its own first point.
        step = TutorialStep.TimingLearnStep;
        yield return Say("Excellent!", 2f);

        yield return Say("Next, let's learn timing!", 2f);
        yield return Say("Timing your swipe is critical for a fast shot!", 2f);
        yield return Say("Try to return a couple of well timed shots!", 2f);
        yield return TimingLesson();

        yield return Say("Now I'll show you how to return spin shots!", 2f);
        yield return SpinLessons();

        yield return Say("Now let's try the serve", 2f);
        while (true)
        {
            // Reset on every try, before the serve starts, so that the loop below waits for this
            // serve's result.
            step = TutorialStep.ServeStep;
            human.StartRoutine(human.ServeTutorial());
            StartServe(human);
            while (!Decided(step))
                yield return null;
            if (step == TutorialStep.StepSuccess)
                break;
            yield return Say("Try to hit the table!", 2f);
        }
        yield return Say("Excellent! You are ready for your first opponent!", 1f);
        Finish("Tutorial Complete", "Tutorial Complete! You are now ready to face your training partner! Good Luck!");
    }

    IEnumerator SpinCourse()
    {
        step = TutorialStep.SpinReturnStep;
        yield return Say("Hi " + CareerBackend.instance.Name() + "! I'll show you spin shots!", 2f);
        yield return Say("First I'll show you how to return a spin shot!", 2f);
        yield return SpinLessons();
        yield return Say("You are ready to face the next opponent!", 2f);
        Finish("Spin Tutorial Complete", "Tutorial Complete! You are now ready for your next match! Good Luck!");
    }

    IEnumerator TimingLesson()
    {
        TrainerServes();
        tutorialPlayer.canReturnBall = true;
        while (true)
        {
            // Either count is enough: 5 good shots pass early, and 15 judged returns pass even
            // with only 2 good ones.
            var passed = goodShots >= goodShotsToPass || allShots >= returnsToPass;
            // Passing does not cut the point short: the trainer stops returning, and the lesson
            // ends once the point is decided.
            if (passed)
                tutorialPlayer.canReturnBall = false;
            if (Decided(step))
            {
                if (passed)
                    break;
                // The praise needs at least one judged return; before that the hint explains the
                // control, worded for mouse or touch.
                var hint = allShots > 0 ? "Doing good, return some more good shots!" : usesMouse ? "Swipe or Left Click and Drag to Shoot the Ball!" : "Swipe to Shoot the Ball!";
                yield return Say(hint, 1f);
                TrainerServes();
                step = TutorialStep.TimingLearnStep;
            }
            yield return null;
        }
        tutorialPlayer.canReturnBall = false;
        // SpinLessons relies on this: it does not set step itself before its first wait.
        step = TutorialStep.SpinReturnStep;
        yield return new WaitSeconds(2f);
    }

    /// <summary>Returning a spin shot, then hitting one; each repeats until a point passes it.</summary>
    IEnumerator SpinLessons()
    {
        // Expects step to be undecided on entry; SpinCourse and TimingLesson both leave it at
        // SpinReturnStep.
        tutorialPlayer.useSpin = true;
        TrainerServes();
        human.StartRoutine(human.ReturnSpinShotTutorial());
        yield return WaitForThePoint();
        while (step == TutorialStep.StepFailed)
        {
            step = TutorialStep.ReturnShotStep;
            yield return Say("Let's try the spin shot again!", 1f);
            TrainerServes();
            yield return WaitForThePoint();
        }
        step = TutorialStep.SpinReturnStep;
        // Spin is turned off for the second lesson, in which the player is the one to hit it.
        tutorialPlayer.useSpin = false;
        yield return Say("Now I'll show you how hit a Spin shot", 2f);

        TrainerServes();
        human.StartRoutine(human.HitSpinTutorial());
        yield return WaitForThePoint();
        while (step == TutorialStep.StepFailed)
        {
            step = TutorialStep.ReturnShotStep;
            yield return Say("Let's try the spin shot again!", 1f);
            TrainerServes();
            yield return WaitForThePoint();
        }
        yield return Say("Excellent!", 2f);
    }

    void Finish(string header, string text)
    {
        // Skipping is switched off first, as the course is already over while the dialog waits for
        // its answer.
        canSkipTutorial = false;
        OnTutorialComplete();
        // The null label hides the second button, leaving only Play; OnComplete runs when the
        // dialog is answered.
        ui?.ShowDialog(header, text, "Play", null, OnComplete);
        // Reported when the dialog opens, without waiting for the answer.
        TableTennisAnalytics.ReportTutorial("End");
    }
}
