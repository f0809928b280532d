/*
 * Plans a player's shots and serves from the ball's predicted flight and plays them out frame by
 * frame. CreateShotParams turns the flight into a timetable in seconds from the moment of
 * planning, and ShotStep runs a clock over it to fire the animations, the jump and the hit. A
 * serve works alike with two clocks, one for the throw and one for the toss in the air;
 * ReleaseToss fills in its times once the ball leaves the hand. Frame moves the body first and
 * then runs both steps, which report their hits to myTeam.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

public partial class VolleyballPlayer
{
    /// <summary>A shot takes the ball at most this share of its apex height.</summary>
    const float highestShare = 0.98f;

    /// <summary>The serve toss: apex (m), the height at which a toss counts as fallen (m), and the share of the jump a serve uses.</summary>
    const float tossApex = 3f, tossFallen = 1.2f, serveJumpShare = 0.5f;

    /// <summary>One planned shot.</summary>
    public struct ShotParams
    {
        public bool isActive, isFinished;
        public float time;
        public bool startedAnim, stardedFinishAnim, startedJump;
        public Vector3 ballPositionToHit, myPosition;
        public float timeToHit, timeToStartAnim, timeToFinishAnim, timeThatLastAnimFinishes;
        public VolleyballShotType shotType;
        public Quaternion rotationAfterMove;
        public float jumpApexHeight, timeToStartJump;
        /// <summary>
        /// True when both the walk and the rise to the jump's apex fit in before the hit.
        /// GetShotParams takes the first plan that has it, and ChaseShot copies it into isActive.
        /// </summary>
        public bool isCacheable;
    }

    /// <summary>One serve: the toss, the jump and the hit.</summary>
    public struct ServeParams
    {
        public bool isActive, throwBallStarted, ballReleased;
        /// <summary>
        /// timeToReleaseBall is measured on throwTime; the times ReleaseToss sets are measured on
        /// flightTime, which starts after the release.
        /// </summary>
        public float throwTime, flightTime, timeToReleaseBall, timeToFinishAnim, timeWhenBallToLow, timeToStartJump;
        public bool startedJump, finishedShot;
        public float timeToFinishShot, timeToHitBall;
        public Vector3 moveToPosition;
        public float timeTostartMove;
        public bool startedMove;
        public float jumpHeight;
        public AnimationConfig.ShotDescriptor throwShot, serveShot;
    }

    /// <summary>Where and when to meet the ball with this shot, and whether the player gets there in time.</summary>
    public ShotParams CreateShotParams(VolleyballBall theBall, VolleyballShotType type, RotationPolicy policy)
    {
        var d = AnimationConfig.instance.GetDescriptor(type);
        var apex = theBall.PositionAtTime(theBall.apexTime).Y;
        // The cap keeps the contact below the ball's peak, so the flight does reach it. With a
        // contact height of 2.3, a jump of 1 and an apex of 3, the result is min(3.3, 2.94) =
        // 2.94.
        var h = MathF.Min(d.ballOffsetAtHit.Y + (d.isJumpShot ? myParams.jumpHeight : 0f), highestShare * apex);
        var tHit = theBall.TimeToReachHeight(h);
        var p = theBall.PositionAtTime(tHit);
        var here = cachedTransform.position;
        var candidates = new List<Quaternion>();
        // Facing the net goes in first and so wins whenever both stances can be reached in time.
        // The policy needs at least one of the two bits, because candidates[^1] fails on an empty
        // list.
        if (((int)policy & (int)RotationPolicy.CanFaceNet) != 0)
            candidates.Add(FacingNet);
        if (((int)policy & (int)RotationPolicy.CanFaceBall) != 0)
            candidates.Add(Quaternion.Inverse(d.originalPlayerRotation) * Rotation.LookRotation(p with { Y = 0f } - here with { Y = 0f }));
        var rotation = candidates[^1];
        var stand = d.PlayerPositionForShot(p, rotation);
        var walk = 0f;
        // Stops at the first stance whose walk ends before the swing has to begin. If none does,
        // the last candidate stays in rotation, stand and walk, and isCacheable below decides
        // whether it is still usable.
        foreach (var r in candidates)
        {
            rotation = r;
            stand = d.PlayerPositionForShot(p, r);
            walk = moveInterpolator!.DurationTo(stand with { Y = 0f }, myParams.speed);
            if (walk <= tHit - d.timeToHit)
                break;
        }
        // A dive covers a fixed distance, so a ball nearer than that is refused. The default plan
        // has isCacheable false and timeToHit 0, which counts as no shot.
        if (type == VolleyballShotType.DiveShot && Core.Vector3Ex.HorizontalDistance(here, p) < d.horizontalDistanceAtHit)
            return default;
        var jumpApex = MathF.Max(0f, h - d.ballOffsetAtHit.Y);
        // Time from take-off to the top of the jump; starting the jump this long before tHit puts
        // the apex at the contact.
        var tj = d.isJumpShot ? FlightInterpolator.ApexTime(0f, jumpApex) : 0f;
        var shot = new ShotParams
        {
            ballPositionToHit = p,
            myPosition = stand,
            shotType = type,
            rotationAfterMove = rotation,
            jumpApexHeight = jumpApex,
            timeToStartJump = d.isJumpShot ? tHit - tj : 0f,
            timeToStartAnim = tHit - d.timeToPrepare - d.timeToHit,
            timeToFinishAnim = tHit - d.timeToHit,
            timeToHit = tHit,
            isCacheable = tHit >= MathF.Max(tj, walk),
            isActive = true,
        };
        // The shot lasts until both the animation and the landing are over; rise and fall take tj
        // each, hence twice.
        shot.timeThatLastAnimFinishes = MathF.Max(shot.timeToStartAnim + d.totalTime, shot.timeToStartJump + 2f * tj);
        return shot;
    }

    protected override void Frame()
    {
        moveInterpolator?.Update();
        jumpInterpolator?.Update();
        // A walking player looks where he is going. The check for different end points avoids
        // asking for a direction from a zero vector.
        var target = moveInterpolator is { moving: true } m && m.endPos != m.startPos
            ? Rotation.LookRotation((m.endPos - m.startPos) with { Y = 0f })
            : shotRunning ? chaseShot.rotationAfterMove : FacingNet;
        // The clamp keeps a long frame from turning past the target: at 50 per second a frame of
        // 0.01 s turns half the way, and one of 0.02 s or more turns all of it.
        cachedTransform.rotation = Quaternion.Lerp(cachedTransform.rotation, target, Math.Clamp(Time.delta * turnRate, 0f, 1f));
        cachedAnimator?.SetFloat(AnimSpeed, moveInterpolator?.moving == true ? moveInterpolator.currentSpeed : 0f);
        ShotStep();
        ServeStep();
    }

    void ShotStep()
    {
        if (!shotRunning)
            return;
        var d = AnimationConfig.instance.GetDescriptor(chaseShot.shotType);
        chaseShot.time += Time.delta;
        // isFinished must be set before the queued walk starts, since it is what ends shotRunning.
        // This also runs for a plan that is not active, so walks queued behind an unreachable shot
        // are released too.
        if (chaseShot.timeThatLastAnimFinishes <= chaseShot.time)
        {
            chaseShot.isFinished = true;
            CheckRegisteredMoves();
        }
        if (!chaseShot.isActive || ball is null)
            return;
        if (!chaseShot.startedAnim && chaseShot.time >= chaseShot.timeToStartAnim)
        {
            chaseShot.startedAnim = true;
            StartAnimation(d.startShotParamName);
        }
        // Ground shots have a planned jump height of zero, so the height test keeps them on the
        // floor.
        if (!chaseShot.startedJump && chaseShot.jumpApexHeight > 0f && chaseShot.time >= chaseShot.timeToStartJump && jumpInterpolator is { isInJump: false })
        {
            chaseShot.startedJump = true;
            jumpInterpolator.Jump(0f, chaseShot.jumpApexHeight);
            StartAnimation(d.inAirParamName);
        }
        // Shots with neither a prepare phase nor a jump get no second trigger. While the team
        // holds the swing this is tried again every frame.
        if (!chaseShot.stardedFinishAnim && (d.canPrepare || d.isJumpShot) && chaseShot.time >= chaseShot.timeToFinishAnim && myTeam.CanCompleteSwing())
        {
            chaseShot.stardedFinishAnim = true;
            StartAnimation(d.finishShotParamName);
        }
        if (chaseShot.time >= chaseShot.timeToHit && myTeam.CanCompleteSwing())
        {
            if (breakWhenHit)
                Log.Info("Break at hit");
            // The team may register a walk for this player during the call; with the shot still
            // running, that walk is queued until the animation ends.
            myTeam.OnCanHitBall(this, ball);
            chaseShot.isActive = false;
        }
    }

    void ServeStep()
    {
        if (!serve.isActive || !serve.throwBallStarted || ball is null)
            return;
        serve.throwTime += Time.delta;
        if (!serve.ballReleased)
        {
            if (serve.throwTime >= serve.timeToReleaseBall)
                ReleaseToss();
            return;
        }
        serve.flightTime += Time.delta;
        // A toss that has dropped too far is served again from the start. StartServe replaces the
        // whole serve struct, so nothing below may run on it in this frame.
        if (serve.flightTime >= serve.timeWhenBallToLow)
        {
            myTeam.StartServe(ball, PlayerIndex);
            return;
        }
        if (!serve.startedMove && serve.flightTime >= serve.timeTostartMove)
        {
            serve.startedMove = true;
            // The walk gets just the time left until contact, so the player arrives with the ball.
            MoveTo(serve.moveToPosition, MathF.Max(0f, serve.timeToHitBall - serve.flightTime));
        }
        var d = serve.serveShot;
        if (!serve.startedJump && serve.flightTime >= serve.timeToStartJump)
        {
            serve.startedJump = true;
            jumpInterpolator?.Jump(0f, serve.jumpHeight);
            StartAnimation(d.inAirParamName);
        }
        // Swings only if the ball will still be above tossFallen when the hand arrives. The
        // contact time is then worked out again from now, because a held swing starts later than
        // planned.
        if (!serve.finishedShot && serve.flightTime >= serve.timeToFinishShot && myTeam.CanCompleteSwing() &&
            ball.PositionAtTime(serve.flightTime + d.timeToHit).Y > tossFallen)
        {
            serve.finishedShot = true;
            StartAnimation(d.finishShotParamName);
            serve.timeToHitBall = serve.flightTime + d.timeToHit;
        }
        if (serve.finishedShot && serve.timeToHitBall < serve.timeWhenBallToLow)
        {
            myTeam.OnCanHitServe(this, ball);
            serve.isActive = false;
        }
    }

    /// <summary>Lets the toss go up from the serving hand and plans the jump and the hit on its way down.</summary>
    void ReleaseToss()
    {
        serve.ballReleased = true;
        var d = serve.serveShot;
        var ground = cachedTransform.position with { Y = 0f };
        // Turns the horizontal contact offset from the descriptor's own player rotation to one
        // facing the net.
        var offset = Vector3.Transform(d.ballWorldOffsetAtHit with { Y = 0f }, Quaternion.Inverse(d.originalPlayerRotation) * FacingNet);
        var toss = ground + new Vector3(0f, ball!.cachedTransform.position.Y, 0f) + offset;
        ball.cachedTransform.SetParent(null, true);
        ball.cachedTransform.position = toss;
        // Aims the toss at the player's own end line, which lies in front of the serve position.
        ball.Hit(new Vector3(toss.X, 0f, myCourtSide * halfLength), tossApex, default);
        serve.timeWhenBallToLow = ball.TimeToReachHeight(tossFallen);
        // Keeps the contact from rising above the toss. With a contact height of 2.75 the jump is
        // min(0.5, 0.25) = 0.25 and the reach is 3, so the next step uses the apex time; at 2.25
        // the jump is 0.5 and the reach 2.75.
        serve.jumpHeight = MathF.Min(myParams.jumpHeight * serveJumpShare, tossApex - d.ballWorldOffsetAtHit.Y);
        var reach = serve.jumpHeight + d.ballWorldOffsetAtHit.Y;
        serve.timeToHitBall = reach < tossApex ? ball.TimeToReachHeight(reach) : ball.apexTime;
        serve.timeToStartJump = serve.timeToHitBall - FlightInterpolator.ApexTime(0f, serve.jumpHeight);
        serve.timeToFinishShot = serve.timeToHitBall - d.timeToHit;
        serve.moveToPosition = d.PlayerPositionForShot(ball.PositionAtTime(serve.timeToHitBall), FacingNet);
        var walk = moveInterpolator!.DurationTo(serve.moveToPosition, myParams.speed);
        // Leaves early enough to arrive by the hit, and no later than halfway to take-off: with a
        // hit at 1.1, a walk of 0.3 and a jump at 0.8, the start is min(0.8, 0.4) = 0.4.
        serve.timeTostartMove = MathF.Min(serve.timeToHitBall - walk, serve.timeToStartJump * 0.5f);
    }
}
