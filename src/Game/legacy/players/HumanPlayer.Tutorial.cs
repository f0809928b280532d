using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

public partial class HumanPlayer
{
    /// <summary>Spin the spin lesson asks for: a quarter of the way from the least spin to the most.</summary>
    const float lessonSpinShare = 0.25f;

    /// <summary>Game-time scale of the spin-return lesson's slow motion.</summary>
    const float lessonSlowMotion = 0.05f;

    /// <summary>Whether the person plays with a mouse: the desktop builds, which tell them to click and drag.</summary>
    static bool usesMouse => Application.platform == Application.Platform.Desktop;

    bool AtSwipeMoment => shotParams is { } sp && sp.ballPossesionTime + fwdTime >= sp.timeWhenShouldStartSwipe;

    TutorialHand? tutorialHand => ui?.tutorialHand;

    void Freeze() => Time.scale = 0f;

    void RestoreTime() => Time.scale = match.timeScale;

    void HideHint() => ui?.HideNotification();

    /// <summary>The hand points at a new spot of the opponent's end line after every loop.</summary>
    public void ChoseHandPosition()
    {
        if (tutorialHand is not { } hand || paddleCenter is null)
            return;
        var from = paddleCenter.position;
        hand.PointFromTo(from, new Vector3(Rng.Range(-table.halphwidth, table.halphwidth), from.Y, -table.halphLength * tableSide), 0f);
    }

    static IEnumerator WaitUnscaled(float seconds)
    {
        var time = 0f;
        while (time < seconds)
        {
            yield return null;
            time += Time.unscaledDelta;
        }
    }

    /// <summary>The return lesson: freeze at the swipe moment, show where to swipe, go on once the swipe is made.</summary>
    public IEnumerator ReturnShotTutorial()
    {
        disableSwipe = true;
        gestureTrackerClear();
        while (!AtSwipeMoment)
            yield return null;
        match.ShowTutorialNotification(usesMouse ? "Swipe or Left Click and Drag in the direction you want the ball to go" : "朝你想要球移动的方向滑动");
        Freeze();
        var aim = shotParams!.ballAimPosition;
        if (tutorialHand is { } hand)
        {
            hand.onComplete = ChoseHandPosition;
            hand.PointFromTo(aim, new Vector3(-table.halphwidth, aim.Y, -table.halphLength * tableSide), 0f);
        }
        yield return WaitUnscaled(0.5f);
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        tutorialHand?.Hide(true);
        HideHint();
        RestoreTime();
    }

    /// <summary>The spin-hitting lesson: only a curved swipe strong enough in spin lets the game go on.</summary>
    public IEnumerator HitSpinTutorial()
    {
        disableSwipe = true;
        gestureTrackerClear();
        while (!AtSwipeMoment)
            yield return null;
        match.ShowTutorialNotification("旋转滑动以打出旋球!");
        Freeze();
        var aim = shotParams!.ballAimPosition;
        if (tutorialHand is { } hand)
        {
            hand.onComplete = null;
            hand.PointFromTo(aim, aim with { Z = 0f }, 0.25f);
        }
        yield return WaitUnscaled(0.1f);
        disableSwipe = false;
        var needed = minSpin + (maxSpin - minSpin) * lessonSpinShare;
        while (true)
        {
            if (CanCompleteSwing() && !trackingTouch)
            {
                var s = GetSpin(gestureTracker.CalculateMaxOrtogonalDistance().distance, gestureTracker.CalculateFirstToLastPoint().Length(), 0f);
                if (MathF.Abs(s) > needed)
                    break;
                gestureTrackerClear();
                ShowPointer(false);
            }
            yield return null;
        }
        tutorialHand?.Hide(true);
        HideHint();
        RestoreTime();
    }

    /// <summary>The spin-return lesson: names the side the incoming spin pushes the return to, then plays the shot in slow motion.</summary>
    public IEnumerator ReturnSpinShotTutorial()
    {
        disableSwipe = true;
        gestureTrackerClear();
        while (!AtSwipeMoment)
            yield return null;
        match.ShowTutorialNotification("旋转会改变击球的方向！这球会朝" + (ball is { } b && b.origSpin.X < 0f ? "左边" : "右边") + "飞去.");
        Freeze();
        var aim = shotParams!.ballAimPosition;
        if (tutorialHand is { } hand)
        {
            hand.onComplete = null;
            hand.PointFromTo(aim, aim with { Z = -table.halphLength * tableSide }, 0f);
        }
        var time = 0f;
        while (time < 0.5f)
        {
            yield return null;
            time += Time.unscaledDelta;
        }
        disableSwipe = false;
        while (!(CanCompleteSwing() && !trackingTouch))
            yield return null;
        tutorialHand?.Hide(true);
        match.ShowTutorialNotification("白色箭头显示球将飞到哪里!");
        while (time < 1.5f)
        {
            yield return null;
            time += Time.unscaledDelta;
        }
        Time.scale = lessonSlowMotion;
        yield return new WaitSeconds(3f * lessonSlowMotion);
        time = 0f;
        while (time < 2f)
        {
            yield return null;
            time += Time.unscaledDelta;
        }
        HideHint();
        RestoreTime();
    }

    /// <summary>The serve lesson: toss first, then the swipe hint shortly before the swing must finish.</summary>
    public IEnumerator ServeTutorial()
    {
        while (ball is null)
            yield return null;
        disableSwipe = true;
        match.ShowTutorialNotification("滑动将球抛向空中!");
        if (tutorialHand is { } hand)
        {
            hand.onComplete = null;
            var from = IdleServePosition() + backhandPadleDisplace;
            hand.PointFromTo(from, from + Vector3.UnitY * 10f, 0f);
        }
        yield return new WaitSeconds(0.5f);
        disableSwipe = false;
        while (serveFlight is not { thrownServeBall: true })
            yield return null;
        tutorialHand?.Hide(true);
        disableSwipe = true;
        gestureTrackerClear();
        while (serveFlight is { } sf && sf.ballPossesionTime < sf.timeToFinishSwing - fwdTime)
            yield return null;
        match.ShowTutorialNotification("向您想要的方向滑动!");
        if (tutorialHand is { } again && paddleCenter is not null)
        {
            var from = paddleCenter.position;
            again.PointFromTo(from, new Vector3(table.halphwidth, from.Y, -table.halphLength * tableSide), 0f);
        }
        Freeze();
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        RestoreTime();
        HideHint();
        tutorialHand?.Hide(true);
    }

    /// <summary>The timing lesson: slows the approach, then freezes at the swipe moment.</summary>
    public IEnumerator TimeShotTutorial()
    {
        var rightHand = paddleCenter?.position ?? node.position;
        disableSwipe = true;
        gestureTrackerClear();
        while (shotParams is null)
            yield return null;
        Time.scale = shotParams.timeWhenShouldStartSwipe / 3f;
        match.ShowTutorialNotification("球接近时滑动，不要早或晚！等等...");
        while (!AtSwipeMoment)
            yield return null;
        Freeze();
        if (tutorialHand is { } hand)
        {
            hand.onComplete = ChoseHandPosition;
            hand.PointFromTo(rightHand, new Vector3(-table.halphwidth, rightHand.Y, -table.halphLength * tableSide), 0f);
        }
        yield return WaitUnscaled(0.5f);
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        tutorialHand?.Hide(true);
        HideHint();
        RestoreTime();
    }
}
