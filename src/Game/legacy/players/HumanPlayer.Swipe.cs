/*
 * Turns the path of a finger or mouse into a shot and draws the aim pointer meanwhile. Frame
 * samples the swipe on the possession clock of the rally, or on the serve flight's clock after the
 * toss. TryToTrackTouch stores the samples and sets touchTime when the swing first becomes
 * complete; HitParamsFromGestureTracker later projects the stored swipe onto the table to find
 * aim, depth and spin. With showGame or autoPilot set, no swipe is sampled and a fixed straight
 * shot is returned.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

public partial class HumanPlayer
{
    /// <summary>Largest pointer opacity, and how fast it fades in and out (per unscaled second).</summary>
    const float pointerShownAlpha = 0.85f, pointerFadeRate = 10f;

    /// <summary>Widest a tutorial shot may aim, in half-widths.</summary>
    const float tutorialAimShare = 0.9f;

    /// <summary>Timing penalty of a tutorial serve.</summary>
    const float tutorialServePenalty = 0.3f;

    /// <summary>Samples the swipe on the given clock: press, release, the one-finger rule, and the aim pointer while it is drawn.</summary>
    public void TryToTrackTouch(float time)
    {
        if (showGame || autoPilot || disableSwipe)
            return;
        // Pausing drops the press, so a finger lifted during the pause is not still tracked
        // afterwards.
        if (match.isPaused)
        {
            trackingTouch = false;
            return;
        }
        var t = ActiveGestureTracker();
        if (GetIsButtonDown())
        {
            if (t == gestureTracker)
            {
                gestureTracker.Clear();
                gestureTrackerSpin.Clear();
                // Provisional: the time is set again below when the swing becomes complete.
                touchTime = fwdTime + time;
            }
            trackingTouch = true;
        }
        else if (trackingTouch && GetIsButtonUp())
        {
            trackingTouch = false;
            AdvanceGestureTracker();
        }
        // touchTime minus fwdTime is the moment of the press or, later, of completion. With that
        // at 0.40 and a swipeDuration of 0.25, samples after 0.65 are ignored, but only if the
        // swing is complete; a slow swipe may go on.
        if (time > touchTime - fwdTime + swipeDuration && CanCompleteSwing())
            return;
        var fingers = Input.touchCount;
        // In split screen two players touch at once, so the one-finger rule is off.
        if (fingers > 1 && MatchController.InitParameters.gameMode != MatchController.GameMode.SplitScreen)
            ui?.SetAlert("Use only one finger to control the game! " + fingers + " Fingers are now touching...");
        else
            ui?.SetAlert(null);
        if (!trackingTouch)
            return;
        var p = MousePosition();
        // Taken before the new sample is added, so the step from incomplete to complete is seen
        // and reported once.
        var was = CanCompleteSwing();
        t.AddPos(new FingerPos(p, p, Time.delta, time));
        // Samples for the spin tracker neither complete the swing nor move the pointer.
        if (t != gestureTracker)
            return;
        if (!was && CanCompleteSwing())
        {
            touchTime = fwdTime + time;
            match.OnCanCompleteSwing(this);
        }
        UpdatePointer(p);
    }

    void UpdatePointer(Vector3 screen)
    {
        var complete = CanCompleteSwing();
        if ((shotParams is { canShoot: true } && complete) || serveFlight is not null)
            pointer?.SetColor(ui!.ColorForQuality(racketSpeed.IndexForPenalty(NormalizedPenalty(GetTiming(), timingRange))));
        var w = pointerWidthSlow;
        if (ball is null)
            ShowPointer(false);
        else if (complete && view is { } cam && table.RayToPlane(cam.ScreenPointToRay(screen), out var now) &&
                 table.RayToPlane(cam.ScreenPointToRay(gestureTracker.firstPos.screenPos), out var first))
        {
            var v = now - first;
            var aim = shotParams is { } sp ? sp.ballAimPosition : serveFlight is { } sf ? sf.ballPositionWhenHit : node.position;
            // The length is divided by the fixed swipeDuration, not by measured time, so a swipe
            // twice as long counts as twice as fast.
            w = Mathf.Lerp(pointerWidthSlow, pointerWidthFast, gestureSpeedRange.InverseLerp(v.Length() / swipeDuration));
            if (now != first)
            {
                ShowPointer(true);
                var defence = isDefenseShot(v.X, v.Z);
                // The absolute Z keeps the arrow toward the opponent even for a backward swipe. On
                // side -1, a straight swipe gives 90 degrees and one with equal X and Z gives 45 +
                // 90 = 135.
                var angle = MathF.Atan2(defence ? -v.X : v.X, MathF.Abs(v.Z) * -tableSide) * Mathf.Rad2Deg + 90f;
                var at = new Vector3(aim.X, 1.1f * table.tabletopy, aim.Z);
                if (pointer is { } arrow)
                {
                    arrow.node.rotation = Rotation.Euler(90f, angle, 0f);
                    arrow.node.position = at;
                }
                var turn = RotationForSpin();
                // The second arrow shows the direction after the spin's turn, and only when it is
                // a separate object.
                if (turn != 0f && helpPointer is { } help && help != pointer)
                {
                    help.node.SetActive(true);
                    help.node.rotation = Rotation.Euler(90f, angle + turn, 0f);
                    help.node.position = at;
                }
            }
        }
        if (pointer is not null)
            pointer.width = (int)w;
        if (helpPointer is not null)
            helpPointer.width = (int)w;
    }

    /// <summary>The shot the swipe describes: the line from the ball along the swipe to a depth set by its speed, its spin, and the chance to miss.</summary>
    public HitParams HitParamsFromGestureTracker(float normalizedPenalty, MathEx.Range depthRange, MathEx.Range onTableRange, MathEx.Range heights)
    {
        var hw = table.halphwidth;
        var hl = table.halphLength;
        if (showGame || autoPilot)
            return CreateHitParams(new Vector3(0f, 0f, hl * -tableSide * 0.5f), heights, 0f, 0f, 1f, false, 0f);
        // With no samples, ball or camera there is nothing to project, and every value of the shot
        // is zero.
        if (gestureTracker.Count() == 0 || ball is null || view is not { } cam)
            return default;
        var np = normalizedPenalty;
        var d = gestureTracker.CalculateFirstToLastPoint();
        var od = gestureTracker.CalculateMaxOrtogonalDistance().distance;
        var spin = GetSpin(od, d.Length(), np);
        var b = ball.myTransform.position;
        // A ball wide of the table starts the aim line at the table's edge.
        var x0 = Math.Clamp(b.X, -hw, hw);
        var start = gestureTracker.firstPos.screenPos;
        table.RayToPlane(cam.ScreenPointToRay(start), out var p1);
        table.RayToPlane(cam.ScreenPointToRay(start + d), out var p2);
        var dir = RotateDirectionForSpin(p2 - p1);
        var s = gestureSpeedRange.InverseLerp((p2 - p1).Length() / swipeDuration);
        var defence = isDefenseShot(dir.X, dir.Z);
        // Reversing both axes keeps the ratio of X to Z. For other swipes that point to the own
        // side only X is turned, because the division by a backward Z below would otherwise send
        // the ball to the side opposite the swipe.
        if (defence)
            dir = new Vector3(-dir.X, dir.Y, -dir.Z);
        else if (Mathf.Sign(dir.Z) != -tableSide)
            dir.X = -dir.X;
        // A faster swipe moves the depth along depthRange: with a half length of 100, a range of
        // 0.6 to 0.9 and s at 0.5, the ball lands 75 from the net.
        var zL = hl * -tableSide * depthRange.Lerp(s);
        // Follows the direction from the ball to the landing depth: from X 5 and Z -100 to Z 80
        // with direction (10, 40), X becomes 5 + 180 * 10 / 40 = 50. The floor of 0.05 keeps a
        // purely sideways swipe from dividing by zero.
        var x = x0 + (zL - b.Z) * dir.X / (Mathf.Sign(dir.Z) * MathF.Max(MathF.Abs(dir.Z), 0.05f));
        if (isInTutorial)
            x = Math.Clamp(x, -tutorialAimShare * hw, tutorialAimShare * hw);
        var miss = maxChanceToMissShot * penaltyCanMissShotRange.InverseLerp(np);
        if (tutorialServe.isSet && tutorialServe.param)
        {
            x = Math.Clamp(x, -tutorialAimShare * hw, tutorialAimShare * hw);
            np = tutorialServePenalty;
            miss = 0f;
        }
        // Tutorial shots, serves and defence shots carry no chance to miss, whatever their timing;
        // a defence shot also has its penalty halved, so 0.6 becomes 0.3.
        var chance = isInTutorial || serveFlight is not null || defence ? 0f : miss;
        if (defence)
            np *= 0.5f;
        return CreateHitParams(new Vector3(x, 0f, zL), heights, chance, np, s, defence, spin);
    }

    protected override void Frame()
    {
        if (showGame || autoPilot)
        {
            ServeInput();
            base.Frame();
            return;
        }
        if (ball is not null && !match.isPaused && shotParams is { } sp)
            TryToTrackTouch(sp.ballPossesionTime);
        // Input is sampled before base.Frame, so the base step already sees this frame's swipe.
        ServeInput();
        base.Frame();
        FadePointer();
    }

    /// <summary>Before the toss a press (or the demonstration) throws the ball up; after it the swipe is sampled on the serve's clock.</summary>
    void ServeInput()
    {
        if (serveFlight is not { } sf || !readyToTakeServe)
            return;
        if (!sf.thrownServeBall && (showGame || autoPilot || GetIsButtonDown()))
        {
            ThrowServeBallInAir();
            // The press that tosses the ball is not the start of the swipe; a new press is needed
            // for the hit.
            trackingTouch = false;
            return;
        }
        TryToTrackTouch(sf.ballPossesionTime);
    }

    void FadePointer()
    {
        // Unscaled time keeps the fade's pace in slow motion. A frame of 0.02 seconds covers a
        // fifth of the way, so 0.85 fades to 0.68.
        pointerAlpha = Mathf.Lerp(pointerAlpha, showPointer ? pointerShownAlpha : 0f, Time.unscaledDelta * pointerFadeRate);
        // The fade only approaches zero, so a faint rest is cut off.
        if (!showPointer && pointerAlpha < 0.1f)
            pointerAlpha = 0f;
        if (pointer is not null)
            pointer.alpha = pointerAlpha;
        // If both names refer to one pointer, this would halve the opacity just set.
        if (helpPointer is not null && helpPointer != pointer)
            helpPointer.alpha = pointerAlpha * 0.5f;
    }
}
