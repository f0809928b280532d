using System.Collections;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

public sealed partial class HumanVPlayer
{
    /// <summary>Seconds the message bubble stays up unless hidden before.</summary>
    const float bigTextSeconds = 120f;

    /// <summary>Where the big tutorial text is pinned; it tracks no node, so the bubble keeps its authored place.</summary>
    static readonly Vector3 bigTextOffset = new(0f, 0.5f, 0f);

    /// <summary>How far behind the ball, as seen from the player, the hand's swipe starts (metres).</summary>
    const float handBehindBall = 2f;

    /// <summary>Sideways shift of the hand's start in the spike lesson (metres).</summary>
    const float spikeHandShift = 0.35f;

    const float returnAimX = 0.4f;
    const float spikeAimX = 0.2f;
    const float serveAimX = 0.2f;
    const float explainSeconds = 1f;
    const float spikeExplainSeconds = 0.5f;
    const float serveTossWait = 0.5f;

    /// <summary>Slow motion of the spike lesson: the time scale per second of the shot's hit time.</summary>
    const float spikeSlowMotionPerSecond = 0.25f;

    const string swipeText = "[00FF00]滑动[-]朝着你想要球去的方向!";

    /// <summary>The return lesson's explanation where the swipe is made with a mouse.</summary>
    public const string mouseSwipeText = "Swipe or Left Click and Drag in the direction you want the ball to go";

    public void ShowBigTutorialText(string text)
    {
        ui?.HideNotification();
        ui?.messageBubble?.Show("", text, Color.white, null, bigTextOffset, null, bigTextSeconds);
    }

    /// <summary>Freezes the game when the ball reaches the player and shows the return swipe.</summary>
    public IEnumerator ReturnShotTutorial(string? text)
    {
        disableSwipe = true;
        ClearGestureTracker();
        GenericHitBallTask? shot;
        while ((shot = tasks.FindFirstTaks<GenericHitBallTask>()) is null)
            yield return null;
        while (ball.flightTime + fwdTimeFromTouch < SwingTime(shot) || shot.state.hitBall)
            yield return null;
        Time.scale = 0f;
        if (text is not null)
        {
            match?.ShowNotification(text);
            yield return new WaitUnscaled(explainSeconds);
        }
        // With a mouse the drag is explained in English over the trainer; touch screens get the big text.
        if (Application.platform == Application.Platform.Desktop)
            match?.ShowNotification(mouseSwipeText);
        else
            ShowBigTutorialText(swipeText);
        ShowHand(HandStart(), returnAimX, true);
        yield return new WaitUnscaled(explainSeconds);
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        EndGuidance();
    }

    /// <summary>Slows the game as the set ball comes, freezes it at the perfect moment and shows the spike swipe.</summary>
    public IEnumerator TimeShotTutorial()
    {
        disableSwipe = true;
        ClearGestureTracker();
        GenericHitBallTask? shot;
        while ((shot = tasks.FindFirstTaks<GenericHitBallTask>()) is null)
            yield return null;
        Time.scale = shot.state.timeToHit * spikeSlowMotionPerSecond;
        match?.ShowNotification("球接近时滑动，不要早或晚！等等...");
        while (ball.flightTime + fwdTimeFromTouch < SwingTime(shot))
            yield return null;
        Time.scale = 0f;
        ShowBigTutorialText("现在正是[00FF00]完美的时机![-]\n" + swipeText);
        var setter = match?.OtherTeam(team)?.setupPlayer;
        var s = setter is null || setter.position.X >= 0f ? 1f : -1f;
        ShowHand(HandStart() - Vector3.UnitX * spikeHandShift, -s * spikeAimX, true);
        yield return new WaitUnscaled(spikeExplainSeconds);
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        EndGuidance();
    }

    /// <summary>Shows the toss swipe, then freezes the game at the serve's hit and shows the aim.</summary>
    public IEnumerator ServeTutorial()
    {
        disableSwipe = true;
        ServeTask? task;
        while ((task = tasks.activeTask as ServeTask) is null)
            yield return null;
        ShowBigTutorialText("滑动将球抛向空中!");
        if (ui?.hand is { } hand)
        {
            hand.onComplete = null;
            hand.PointFromTo(ball.position, ball.position + Vector3.UnitY, 0f);
        }
        yield return new WaitSeconds(serveTossWait);
        ClearGestureTracker();
        disableSwipe = false;
        while (!task.state.throwBallStarted)
            yield return null;
        ui?.messageBubble?.Hide();
        ui?.hand?.Hide(true);
        disableSwipe = true;
        ClearGestureTracker();
        while (!task.state.ballReleased || task.state.flightTime < task.state.timeToFinishShot)
            yield return null;
        ShowBigTutorialText(swipeText);
        ShowHand(HandStart(), serveAimX, true);
        Time.scale = 0f;
        disableSwipe = false;
        while (!CanCompleteSwing())
            yield return null;
        EndGuidance();
    }

    /// <summary>The moment a swipe is timed perfectly for this shot, in ball flight seconds.</summary>
    static float SwingTime(GenericHitBallTask shot) => shot.state.timeToHit - (shot.state.shot?.hitStep?.hitTime ?? 0f);

    Vector3 HandStart() => ball.position + Vector3.UnitZ * handBehindBall * myCourtSide;

    void ShowHand(Vector3 from, float aimX, bool green)
    {
        if (ui?.hand is not { } hand)
            return;
        var to = new Vector3(aimX * VolleyballCourt.halphWidth, ball.position.Y, -VolleyballCourt.halphLength * myCourtSide);
        hand.PointFromTo(from, to, 0f);
        if (green)
            hand.SetColor(Color.green);
    }

    void EndGuidance()
    {
        ui?.messageBubble?.Hide();
        ui?.hand?.Hide(true);
        ui?.HideNotification();
        ui?.notification?.Hide();
        Time.scale = match?.timeFactor ?? 1f;
    }
}
