using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The jump serve: hold the ball, toss it, run up, jump and hit it while it is still high enough.</summary>
public sealed partial class ServeTask : PlayerTask
{
    /// <summary>Height of the ball above the server's hand while it is held, straight up in the world (metres).</summary>
    const float ballAboveHand = 0.14f;

    /// <summary>The toss lands this far ahead of the server if nobody hits it (metres).</summary>
    const float tossForward = 5f;

    /// <summary>Apex of the toss (metres).</summary>
    const float tossApex = 3f;

    /// <summary>A tossed ball below this height can no longer be served (metres).</summary>
    const float tooLowHeight = 0.8f;

    /// <summary>A server who could jump past the toss's reach hits at this multiple of the toss's apex time.</summary>
    const float lateHitApexFactor = 1.2f;

    /// <summary>Signature of the serve's moments.</summary>
    public delegate void ServeActionDelegate();

    /// <summary>Asks whether the swing may be completed now.</summary>
    public delegate bool CanCompleteSwingDelegate();

    public ServeActionDelegate? hitBall;
    public ServeActionDelegate? serveFailed;
    public CanCompleteSwingDelegate? canCompleteSwing;
    public ServeActionDelegate? ballReleased;
    public ServeActionDelegate? startJump;
    public FlightInterpolator jumpInterpolator = null!;
    public TransformInterpolator moveInterpolator = null!;
    public ServeParams state;

    public float progress => state.progress;

    public override void Init(VPlayer owner)
    {
        base.Init(owner);
        jumpInterpolator = new FlightInterpolator(owner.node);
        moveInterpolator = new TransformInterpolator(owner.node);
    }

    public override void Start(PlayerTask? taskBefore)
    {
        base.Start(taskBefore);
        state = default;
        state.throwShot = AnimationConfig.instance.GetDescriptor(VolleyballShotType.ThrowBall);
        state.serveShot = AnimationConfig.instance.GetDescriptor(VolleyballShotType.SpikeShot);
        if (moveInterpolator.moving)
            moveInterpolator.StopMoving();
        jumpInterpolator.Stop();
        ball.AttachToParent(player.rightHand);
        HoldBall();
        StartAnimation(state.throwShot.startShotParamName);
    }

    /// <summary>Keeps the held ball resting on top of the hand.</summary>
    /// <remarks>
    /// The hand's own axes turn with the pose (its up points down the forearm in the waiting pose), so the offset is
    /// taken straight up in the world each frame: otherwise the ball hangs under the hand, hidden behind the body.
    /// </remarks>
    void HoldBall()
    {
        if (ball.node.parent is { } hand)
            ball.node.position = hand.position + Vector3.UnitY * ballAboveHand;
    }

    public void ThrowBallInTheAir()
    {
        var throwShot = state.throwShot ?? AnimationConfig.instance.GetDescriptor(VolleyballShotType.ThrowBall);
        StartAnimation(throwShot.finishShotParamName);
        state.throwBallStarted = true;
        state.timeToReleaseBall = throwShot.timeToHit;
    }

    public float TimingError(float timeOfSwipe) => timeOfSwipe - state.timeToHitBall;

    public override void Update()
    {
        if (!isActive)
            return;
        moveInterpolator.Update();
        jumpInterpolator.Update();
        if (!state.ballReleased)
            HoldBall();
        if (!state.throwBallStarted)
            return;
        var dt = Time.delta;
        state.throwTime += dt;
        if (!state.ballReleased)
        {
            if (state.throwTime >= state.timeToReleaseBall)
                ReleaseAndPlan();
            return;
        }
        var serveShot = state.serveShot!;
        state.flightTime += dt;
        var ft = state.flightTime;
        // Only a serve not yet hit can fail: after the hit the toss's clock no longer matters.
        if (ft >= state.timeWhenBallToLow && !state.serveFailed && !state.hitBall)
        {
            state.serveFailed = true;
            serveFailed?.Invoke();
            return;
        }
        if (ft >= state.timeTostartMove && !state.startedMove)
        {
            state.startedMove = true;
            moveInterpolator.MoveTo(state.moveToPosition, MathF.Max(0f, state.timeToHitBall - ft), 0, false);
            player.SetAnimFloat(VPlayer.speedParameter, player.speed);
        }
        if (state.startedMove && ft >= state.timeTostartMove && !moveInterpolator.moving && jumpInterpolator.isInJump)
            moveInterpolator.MoveTo(state.moveToPositionWhenBallTooLow, MathF.Max(0f, state.timeWhenBallToLow - ft), 0, false);
        if (ft >= state.timeToStartJump && !state.startedJump)
        {
            state.startedJump = true;
            jumpInterpolator.Jump(0f, state.jumpHeight);
            startJump?.Invoke();
            StartAnimation(serveShot.inAirParamName);
            player.SetAnimFloat(VPlayer.speedParameter, 0f);
        }
        if (ft >= state.timeToFinishShot && !state.finishedShot && !state.serveFailed
            && (canCompleteSwing?.Invoke() ?? true) && state.timeWhenBallToLow > ft + serveShot.timeToHit)
        {
            state.finishedShot = true;
            StartAnimation(serveShot.finishShotParamName);
            state.timeToHitBall = ft + serveShot.timeToHit;
        }
        if (ft >= state.timeToHitBall && state.timeToHitBall < state.timeWhenBallToLow && state.finishedShot && !state.hitBall)
        {
            state.hitBall = true;
            ball.MoveBackTo(state.timeToHitBall);
            hitBall?.Invoke();
        }
        // A short jump is over long before the toss comes down: the ball stays in play until it is too low (the
        // first check above fails it then), so a late swing still serves instead of the toss being thrown again.
        if (ft > state.timeToFinishAnim && (state.hitBall || state.serveFailed))
            isActive = false;
    }

    void ReleaseAndPlan()
    {
        state.ballReleased = true;
        var serveShot = state.serveShot!;
        var node = transform;
        var ground = node.position.WithY(0f);
        var turn = Quaternion.Inverse(serveShot.originalPlayerRotation) * node.rotation;
        var offset = Vector3.Transform(serveShot.ballWorldOffsetAtHit, turn).WithY(0f);
        var landing = (ground + Vector3.UnitY * ball.position.Y + offset + tossForward * node.forward).WithY(0f);
        ball.Hit(landing, tossApex, default);
        ballReleased?.Invoke();

        state.timeWhenBallToLow = ball.TimeToReachHeight(tooLowHeight);
        var j = player.jumpHeight;
        var o = serveShot.ballWorldOffsetAtHit.Y;
        if (j < tossApex - o)
        {
            state.jumpHeight = j;
            state.timeToHitBall = ball.TimeToReachHeight(j + o);
        }
        else
        {
            state.timeToHitBall = lateHitApexFactor * ball.apexTime;
            state.jumpHeight = ball.PositionAtTime(state.timeToHitBall).Y - o;
        }
        var a = FlightInterpolator.ApexTime(0f, state.jumpHeight);
        state.timeToStartJump = state.timeToHitBall - a;
        state.timeToFinishShot = state.timeToHitBall - serveShot.timeToHit;
        state.moveToPosition = serveShot.PlayerPositionForShot(ball.PositionAtTime(state.timeToHitBall), node.rotation).WithY(0f);
        state.moveToPositionWhenBallTooLow = serveShot.PlayerPositionForShot(ball.PositionAtTime(state.timeWhenBallToLow), node.rotation).WithY(0f);
        state.timeTostartMove = state.timeToHitBall - moveInterpolator.DurationTo(state.moveToPosition, player.speed);
        state.timeToFinishAnim = 2f * a + state.timeToStartJump;
        state.ballPosToHit = ball.PositionAtTime(state.timeToHitBall);
    }
}
