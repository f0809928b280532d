using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>A dig, set, spike or dive: plays the shot's steps along the ball's flight clock and hits at the planned time.</summary>
public sealed partial class GenericHitBallTask : HitBallTask
{
    /// <summary>Timing error reported for a shot without a hitting step.</summary>
    public const float noHitStepError = 10f;

    /// <summary>Share of a frame within which frame-counted moments are taken as equal (rounding of the summed frame times).</summary>
    const float frameSlack = 0.01f;

    /// <summary>Asks whether the hitting step may start.</summary>
    public delegate bool CanCompleteSwingDelegate();

    /// <summary>Hit the ball now.</summary>
    public delegate void HitDelegate();

    /// <summary>The jump has started.</summary>
    public delegate void JumpDelegate();

    public CanCompleteSwingDelegate? canCompleteSwingDelegate;
    public HitDelegate? hitDelegate;
    public JumpDelegate? jumpDelegate;
    public ShotParams state;
    public FlightInterpolator jumpInterpolator = null!;

    public override void Init(VPlayer owner)
    {
        base.Init(owner);
        jumpInterpolator = new FlightInterpolator(owner.node);
    }

    public void SetShot(AnimationConfig.ShotDescriptor shot, Vector3 ballPosition, float timeToHit, CanCompleteSwingDelegate? canComplete,
        HitDelegate? hit, JumpDelegate? jump, Vector3 playerPositionForShot)
    {
        canCompleteSwingDelegate = canComplete;
        hitDelegate = hit;
        jumpDelegate = jump;
        var hitY = shot.hitStep?.ballPosition.cumulativeWorldDisplace.Y ?? 0f;
        var apex = MathF.Max(0f, ballPosition.Y - hitY);
        state = new ShotParams
        {
            ballPositionToHit = ballPosition,
            timeToHit = timeToHit,
            shot = shot,
            playerPositionForShot = playerPositionForShot,
            jumpApexHeight = apex,
        };
        if (shot.jumpStep is not null)
            state.startJumpTime = timeToHit - FlightInterpolator.ApexTime(0f, apex);
    }

    public override void Start(PlayerTask? taskBefore)
    {
        base.Start(taskBefore);
        state.startTime = ball.flightTime;
        jumpInterpolator.Stop();
        state.playerPositionWhenStart = transform.position;
        var p = transform.position;
        var e = state.playerPositionForShot;
        var distance = new Vector2(e.X - p.X, e.Z - p.Z).Length();
        var speed = player.speed;
        var walk = speed == 0f ? 0f : distance / speed;
        state.timeWhenStartMove = MathF.Max(state.timeToHit - walk, state.startTime);
    }

    public override void Update()
    {
        base.Update();
        UpdateChaseShot();
    }

    /// <summary>1 once hit; else the share of the flight until the planned hit.</summary>
    public float progress
    {
        get
        {
            if (state.hitBall)
                return 1f;
            if (player.ball.IsMissing() || state.timeToHit <= 0f)
                return 0f;
            return ball.flightTime / state.timeToHit;
        }
    }

    /// <summary>Touch time minus the ideal swing time (the hit time less the animation's hit offset).</summary>
    public float TimingError(float ballFlightTimeOfTouch)
    {
        var hit = state.shot?.hitStep;
        return hit is null ? noHitStepError : ballFlightTimeOfTouch - (state.timeToHit - hit.hitTime);
    }

    public void UpdateChaseShot()
    {
        var shot = state.shot;
        if (shot is null)
        {
            isActive = false;
            return;
        }
        // A step that ends mid-frame hands over to the next at once; the bound only guards against data loops.
        for (var pass = 0; pass <= shot.steps.Count + 1; pass++)
        {
            if (!ChaseStep(shot))
                return;
        }
    }

    /// <summary>One pass of the shot's step logic; true when a step ended and the next should run in the same frame.</summary>
    bool ChaseStep(AnimationConfig.ShotDescriptor shot)
    {
        var dt = Time.delta;
        jumpInterpolator.Update();
        var ft = ball.flightTime;
        var u = Mathf.InverseLerp(state.timeWhenStartMove, state.timeToHit, ft);
        if (u >= 1f && jumpInterpolator.isInJump)
        {
            var span = MathF.Abs(state.timeToHit - state.timeWhenStartMove);
            u = span > 0f ? (ft - state.timeWhenStartMove) / span : 1f;
        }
        var carrying = !state.hitBall && shot.isJumpShot;
        if (carrying)
        {
            var p = Vector3.Lerp(state.playerPositionWhenStart, state.playerPositionForShot, u);
            transform.position = new Vector3(p.X, transform.position.Y, p.Z);
        }
        player.SetAnimFloat(VPlayer.speedParameter, carrying && !state.jumped && ft > state.timeWhenStartMove ? player.speed : 0f);

        if (state.currentStepIndex >= shot.steps.Count)
        {
            if (!jumpInterpolator.isInJump)
            {
                isActive = false;
                player.SetAnimFloat(VPlayer.speedParameter, 0f);
            }
            return false;
        }
        var s = shot.steps[state.currentStepIndex];
        if (state.currentStepIndex < state.activatedStatesCount)
            state.currentStepTime += dt;
        else
        {
            var activate = s.canHit ? ft >= state.timeToHit - s.hitTime && (canCompleteSwingDelegate?.Invoke() ?? true)
                : s.canWait || (s.canJump && ft >= state.startJumpTime - s.startJumpTime);
            var lead = 0f;
            if (!activate || (s.canHit && !SwingLead(s, dt, out lead)))
                return false;
            StartAnimation(state.mirrored ? ShotMirror.Trigger(s.transitionTriggerName) : s.transitionTriggerName);
            if (lead > 0f)
                player.AdvanceAnimation(lead);
            state.activatedStatesCount++;
        }
        if (s.canHit && !state.hitBall && ft >= state.timeToHit)
        {
            state.hitBall = true;
            ball.MoveBackTo(state.timeToHit);
            hitDelegate?.Invoke();
        }
        if (s.canJump && !state.jumped && ft >= state.startJumpTime)
        {
            jumpInterpolator.Jump(0f, state.jumpApexHeight);
            jumpDelegate?.Invoke();
            state.jumped = true;
            return false;
        }
        if (state.currentStepTime >= s.duration)
        {
            state.currentStepTime = 0f;
            SwitchToNextStep();
            return true;
        }
        return false;
    }

    public void SwitchToNextStep() => state.currentStepIndex++;

    /// <summary>Shortest time from the start of the shot to its contact with a ball at that point.</summary>
    public static float MinTimeNeededToPerformShot(Vector3 positionToHit, AnimationConfig.ShotDescriptor shot) => shot.MinTimeToPerformShot(positionToHit.Y);

    /// <summary>
    /// How far into its clip the swing starts so that the frame of the hit shows the contact: the hit falls on the first
    /// frame at or after the planned moment, and the clip would otherwise reach the contact up to a frame before or after it.
    /// False when the swing should wait a frame instead (it would reach the contact early).
    /// </summary>
    bool SwingLead(AnimationConfig.ShotStep s, float dt, out float lead)
    {
        lead = 0f;
        var ahead = state.timeToHit - ball.flightTime;
        if (!(dt > 0f))
            return true;
        if (ahead <= 0f)
        {
            // A late swing: the hit comes this frame, so the clip starts at its contact.
            lead = s.hitTime;
            return true;
        }
        var frames = MathF.Ceiling(ahead / dt - frameSlack);
        lead = s.hitTime - frames * dt;
        if (lead < -frameSlack * dt)
            return false;
        lead = MathF.Max(lead, 0f);
        return true;
    }
}
