/*
 * Handles the human player's turns in a rally and a serve. The opponent's hit clears the old swipe
 * and moves the marker and camera to where the ball is aimed; when the ball can be struck, the
 * swipe's timing becomes a penalty and its path becomes the shot. StartServe resets this state and
 * schedules the walk to the serve position. With showGame set, timing feedback and camera moves
 * are left out.
 */
using System.Numerics;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

public partial class HumanPlayer
{
    public override void OnCanHitBall()
    {
        // Without a completed swipe no shot is played, and the marker stays visible.
        if (!CanCompleteSwing())
            return;
        ui?.ballMarker?.SetActive(false);
        var timing = GetTiming();
        var np = NormalizedPenalty(timing, timingRange);
        var p = HitParamsFromGestureTracker(np, zRange, onTableRangeRange, heightRange);
        var last = gestureTracker.LastPos();
        HitBall(p);
        if (showGame)
            return;
        ShowTiming(np, timing, last, p.landingPosition, p.spinX);
        // The camera looks a quarter of the way across: a landing X of 40 gives a look point at X
        // 10.
        myCamera?.SetLookAtPoint(new Vector3(0.25f * p.landingPosition.X, table.tabletopy, p.landingPosition.Z), cameraSpeed, tableSide, CameraOffsetMode.NormalOffset);
    }

    public override void OnCanHitServeBall()
    {
        ui?.ballMarker?.SetActive(false);
        if (!CanCompleteSwing())
            return;
        // Positive when the swipe was completed early: a finish time of 1.0 and a touchTime of 0.9
        // give 0.1. StartServe must have created serveFlight.
        var timing = serveFlight!.timeToFinishSwing - touchTime;
        var np = NormalizedPenalty(timing, serveTimingRange);
        var p = HitParamsFromGestureTracker(np, zRangeServe, onTableRangeRange, heightRange);
        var last = gestureTracker.LastPos();
        HitServe(p);
        if (showGame)
            return;
        ShowTiming(np, timing, last, p.landingPosition, p.spinX);
        myCamera?.MoveTo(IdlePosition(), new Vector3(0f, table.tabletopy, 0f), cameraSpeed, tableSide, CameraOffsetMode.NormalOffset);
    }

    public override void OnOtherPlayerHitBall(Ball theBall)
    {
        base.OnOtherPlayerHitBall(theBall);
        ShowPointer(false);
        gestureTrackerClear();
        // Read after the base call and without a null check, so shotParams must be set by now.
        var aim = shotParams!.ballAimPosition;
        if (ui?.ballMarker is { } marker)
        {
            marker.SetActive(true);
            marker.position = aim;
        }
        // A finger still held from before this hit no longer counts; the player has to press
        // again.
        trackingTouch = false;
        if (showGame || myCamera is null)
            return;
        var v = theBall.hVelocity.Length();
        var look = new Vector3(0.1f * aim.X, table.tabletopy, 0f);
        var b = new Vector3(aim.X, v * cameraSpeedOffset.Y, aim.Z + v * cameraSpeedOffset.X);
        var dir = Engine.Vec.Normalized((look - b) with { Y = 0f });
        // Height and Z offset grow with the ball's speed. Only the X part of the viewing direction
        // is used, so the step back shifts the camera sideways.
        myCamera.MoveTo(new Vector3(aim.X - cameraBehindAim * dir.X, v * cameraSpeedOffset.Y, aim.Z + v * cameraSpeedOffset.X), look, cameraSpeed, tableSide, CameraOffsetMode.NormalOffset);
    }

    public override void OnOtherPlayerStartServe()
    {
        base.OnOtherPlayerStartServe();
        gestureTrackerClear();
        if (!showGame)
            myCamera?.MoveTo(IdlePosition(), new Vector3(0f, table.tabletopy, 0f), cameraSpeed, tableSide, CameraOffsetMode.NormalOffset);
    }

    public override void StartServe(Ball theBall)
    {
        ShowPointer(false);
        base.StartServe(theBall);
        gestureTrackerClear();
        theBall.MakeKinematic();
        var walk = MoveTo(IdleServePosition());
        trackingTouch = false;
        // A non-null serveFlight marks a serve under way, but ServeInput ignores presses until
        // readyToTakeServe is true.
        serveFlight = new ServeFlight();
        readyToTakeServe = false;
        // The longer time wins: a walk of 0 seconds still waits leastReadyDelay.
        ScheduleServeStep(OnServePosition, MathF.Max(walk, leastReadyDelay));
        if (showGame || myCamera is null)
            return;
        var at = (IdleServePosition() + backhandPadleDisplace) with { Y = 0f };
        myCamera.MoveTo(at + new Vector3(table.halphwidth * tableSide, 0f, 0f), new Vector3(0f, table.tabletopy, 0f), 2f * cameraSpeed, tableSide, CameraOffsetMode.ServeOffset);
    }

    public override void OnPointWon(PlayerBase? player)
    {
        base.OnPointWon(player);
        ui?.ballMarker?.SetActive(false);
        ShowPointer(false);
    }
}
