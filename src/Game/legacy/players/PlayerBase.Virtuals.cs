/*
 * Carries a player through the phases of a point: a serve begins, the other side hits, the point
 * ends. The callbacks share the ball, the current shot plan, the serve state and one delayed serve
 * step, and clear whatever belongs to the phase just left. When the opponent hits, the ball is
 * stored first, because the planner reads it to choose a swing and a standing place, and the
 * player then walks there. Init must have run before a plan is made.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public partial class PlayerBase
{
    public virtual void OnOtherPlayerHitBall(Ball theBall)
    {
        ball = theBall;
        shotParams = FindShotParameters();
        if (shotParams.canShoot)
            MoveTo(shotParams.myPositionForAim with { Y = 0f });
    }

    public virtual void OnPointWon(PlayerBase? player)
    {
        shotsInPoint = 0;
        ball = null;
        shotParams = null;
        // A toss still in the air, or one still to come, belongs to the point that just ended.
        serveFlight = null;
        // Without this, a delayed toss could still fire after the point is over.
        DropPendingToss();
        SetTrigger(IdleParamName);
        if (ui is { } overlay)
        {
            overlay.SetSpinMarker(0f);
            overlay.showSpin(0f);
        }
    }

    public virtual void StartServe(Ball theBall)
    {
        DropPendingToss();
        shotsInPoint = 0;
        ball = theBall;
        TakeBall(theBall);
        // A fresh flight has serveFinished false, so isInServe is true from here on.
        serveFlight = new ServeFlight();
        shotParams = null;
        ui?.showSpin(0f);
    }

    public virtual void OnOtherPlayerStartServe()
    {
        shotsInPoint = 0;
        MoveTo(IdlePosition());
    }

    Routine? pendingToss;

    /// <summary>Runs the serve's next step (the toss, or readiness to toss) after a delay of game time; a new serve or the end of the point drops it.</summary>
    protected void ScheduleServeStep(Action step, float seconds)
    {
        // Only one handle is kept, so an earlier step must be stopped before it is overwritten.
        DropPendingToss();
        pendingToss = Invoke(step, seconds);
    }

    protected void DropPendingToss()
    {
        pendingToss?.Stop();
        pendingToss = null;
    }

    public virtual void OnCanHitServeBall() { }

    public virtual bool CanCompleteSwing() => true;

    public virtual void OnCanHitBall() { }

    /// <summary>Where and when to meet the ball the other player just hit, and with which swing.</summary>
    public ShotParameters FindShotParameters()
    {
        var theBall = ball!;
        var pos = theBall.FindPositionToAimFor(minZ, maxZ, aimReaction)[0];
        var swing = swingTypeFromAimPosition(pos.pos);
        var root = rootPositionFromAimPosition(pos.pos, swing);
        var candidates = new List<Ball.AimPosition> { pos };
        // If the walk outlasts the ball's flight to the first point, search again at the player's
        // present depth, which needs mostly sideways movement. The first point is then no longer a
        // candidate.
        if (moveInterpolator!.DurationTo(root, speed) > pos.timeToPos)
        {
            var depth = MathF.Abs(node.position.Z);
            candidates = theBall.FindPositionToAimFor(depth, depth, aimReactionAtOwnDepth);
        }
        // Takes the candidate with the shortest walk on the ground; an empty second search leaves
        // none and yields canShoot = false.
        Ball.AimPosition? chosen = null;
        var best = float.PositiveInfinity;
        foreach (var c in candidates)
        {
            var d = Core.Vector3Ex.HorizontalDistance(node.position, rootPositionFromAimPosition(c.pos, swingTypeFromAimPosition(c.pos)));
            if (d < best)
            {
                best = d;
                chosen = c;
            }
        }
        if (chosen is null)
        {
            Log.Info("Chosen position is null");
            return new ShotParameters { canShoot = false };
        }
        // The swing is chosen again because the winner may differ from the first point.
        swing = swingTypeFromAimPosition(chosen.pos);
        root = rootPositionFromAimPosition(chosen.pos, swing);
        var walk = moveInterpolator.DurationTo(root, speed);
        var desc = swings[swing];
        // With the shared timings, contact at 1.0 s allows the swipe from 0.2 + 1.0 - 0.275 =
        // 0.925 s.
        var p = new ShotParameters
        {
            chosenSwing = swing,
            contactTime = chosen.timeToPos,
            ballAimPosition = chosen.pos,
            myPositionForAim = root,
            timeToMoveToPosition = walk,
            timeWhenShouldStartSwipe = desc.timeToPrepare + chosen.timeToPos - desc.delayTillHit,
            canReachInTime = walk < chosen.timeToPos,
        };
        // A root above the ground means the ball is out of standing reach, so take-off is timed
        // back from contact by the rise to that height.
        if (root.Y > 0f && p.canReachInTime)
            p.jumpTime = p.contactTime - Match.FlightInterpolator.ApexTime(0f, root.Y);
        return p;
    }
}
