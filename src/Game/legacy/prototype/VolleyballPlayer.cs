/*
 * Holds one player's state and the commands the team gives him: walk, chase a ball, serve, reset.
 * Init has to run first, because it creates the interpolators and sets the court side that the
 * positions and facing depend on. A chase picks a plan with GetShotParams and stores it in
 * chaseShot, whose progress decides whether RegisterMove walks at once or queues the walk. The
 * MoveTo overloads end in the one that takes a duration, which also empties that queue. A serve
 * needs StartServe and then ThrowServeBallInTheAir before its clock runs.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>A player of the early team model: walks, jumps and plays shots timed by the animation data against the volleyball ball.</summary>
public partial class VolleyballPlayer : TzBehaviour
{
    /// <summary>How the player may stand for a shot.</summary>
    public enum RotationPolicy
    {
        CanFaceBall = 1,
        CanFaceNet = 2,
        /// <summary>
        /// The Must values equal the Can values bit for bit, so the two cannot be told apart; a
        /// single bit already leaves just one stance to choose from.
        /// </summary>
        MustFaceBall = 1,
        MustFaceNet = 2,
        CanFaceBallAndNet = 3,
    }

    /// <summary>The player's walking speed (m/s) and jump height (m).</summary>
    public sealed class PlayerParams
    {
        public float speed = 4f;
        public float jumpHeight = 1f;
    }

    /// <summary>A walk waiting for the current shot to end.</summary>
    public struct MoveToPos
    {
        public Vector3 position;
        public float speed;
    }

    public const string AnimSpeed = "speed";

    /// <summary>Half the court's length and width (metres).</summary>
    const float halfLength = VolleyballCourt.halphLength, halfWidth = VolleyballCourt.halphWidth;

    /// <summary>Rate of turning toward where the player faces, per second.</summary>
    const float turnRate = 50f;

    /// <summary>
    /// The order in these lists is the order of preference: GetShotParams takes the first shot that
    /// can be reached, so the dive is the last resort.
    /// </summary>
    public static readonly VolleyballShotType[] catchShotShots = [VolleyballShotType.DigShot, VolleyballShotType.OverheadShot, VolleyballShotType.DiveShot];
    public static readonly VolleyballShotType[] setupShots = [VolleyballShotType.OverheadShot, VolleyballShotType.DigShot, VolleyballShotType.DiveShot];
    public static readonly VolleyballShotType[] spikeShots = [VolleyballShotType.SpikeShot, VolleyballShotType.OverheadShot, VolleyballShotType.DigShot, VolleyballShotType.DiveShot];

    public bool breakWhenHit;
    public PlayerParams myParams = new();
    public int PlayerIndex;
    public Node? rightHand;
    public TransformInterpolator? moveInterpolator;
    public FlightInterpolator? jumpInterpolator;
    public ShotParams chaseShot;
    public ServeParams serve;
    public VolleyballBall? ball;
    /// <summary>
    /// Walks registered during a shot; CheckRegisteredMoves uses the newest and drops the others.
    /// </summary>
    public readonly List<MoveToPos> moveToList = new();

    public float myCourtSide { get; private set; }
    public float mySide { get; private set; }
    public VolleyballTeam myTeam { get; private set; } = null!;

    public Vector3 NetPosition(float x) => new(x, 0f, myCourtSide * halfLength * 0.3f);

    /// <summary>
    /// Both signs are multiplied in, so the two teams' places mirror each other through the centre
    /// of the court: side 1 stands at positive x when myCourtSide is 1 and at negative x when it is
    /// -1.
    /// </summary>
    public Vector3 NetPosition() => new(myCourtSide * mySide * halfWidth * 0.5f, 0f, myCourtSide * halfLength * 0.3f);

    public Vector3 ServeReceivePosition() => new(myCourtSide * mySide * halfWidth * 0.5f, 0f, myCourtSide * halfLength * 0.75f);

    /// <summary>
    /// The factor 1.2 puts the server behind the end line, by a fifth of half the court's length.
    /// </summary>
    public Vector3 ServePosition() => new(myCourtSide * mySide * halfWidth * 0.2f, 0f, myCourtSide * halfLength * 1.2f);

    /// <summary>
    /// The net is at z = 0, so a player on the positive side looks toward negative z and the other
    /// way round.
    /// </summary>
    Quaternion FacingNet => Rotation.LookRotation(-Vector3.UnitZ * myCourtSide);

    /// <summary>A planned shot has not played out yet.</summary>
    bool shotRunning => !chaseShot.isFinished && chaseShot.timeToHit > 0f;

    public virtual void Init(float courtSide, float side, VolleyballTeam team)
    {
        moveInterpolator = new TransformInterpolator(cachedTransform);
        jumpInterpolator = new FlightInterpolator(cachedTransform);
        // The sides must be stored before the position and rotation are set, since both are
        // computed from them.
        myCourtSide = courtSide;
        mySide = side;
        myTeam = team;
        cachedTransform.position = ServeReceivePosition();
        cachedTransform.rotation = FacingNet;
    }

    public void RegisterMove(Vector3 position)
    {
        if (!shotRunning)
            MoveTo(position);
        else
            moveToList.Add(new MoveToPos { position = position, speed = myParams.speed });
    }

    public void MoveTo(Vector3 position) => MoveTo(position, moveInterpolator!.DurationTo(position with { Y = 0f }, myParams.speed));

    public void MoveToSpeed(Vector3 position, float speed) => MoveTo(position);

    public void MoveTo(Vector3 position, float duration)
    {
        // A newer order cancels the queued walks; otherwise one of them would pull the player away
        // when the shot ends.
        moveToList.Clear();
        moveInterpolator!.MoveTo(position with { Y = 0f }, duration, 0, true);
    }

    public void CheckRegisteredMoves()
    {
        if (moveToList.Count > 0)
            MoveTo(moveToList[^1].position);
    }

    public void StartAnimation(string paramName)
    {
        // A null or empty name plays nothing, so callers can pass a descriptor's trigger name
        // unchecked.
        if (!string.IsNullOrEmpty(paramName))
            cachedAnimator?.SetTrigger(paramName);
    }

    public void StartChaseShot(VolleyballBall theBall) => ChaseShot(theBall, GetShotParams(theBall, catchShotShots));

    public void StartChaseShot(VolleyballBall theBall, VolleyballShotType[] shotsToTry) => ChaseShot(theBall, GetShotParams(theBall, shotsToTry));

    public ShotParams GetShotParams(VolleyballBall theBall, VolleyballShotType[] shotsToTry)
    {
        // When no shot can be reached, the caller gets the last one tried with isCacheable false;
        // an empty list gives the default plan.
        var last = default(ShotParams);
        foreach (var type in shotsToTry)
        {
            // A dive goes toward the ball and a spike faces the net; other shots may use either
            // stance, which gives them a second chance to be in time.
            var policy = type switch
            {
                VolleyballShotType.DiveShot => RotationPolicy.CanFaceBall,
                VolleyballShotType.SpikeShot => RotationPolicy.CanFaceNet,
                _ => RotationPolicy.CanFaceBallAndNet,
            };
            last = CreateShotParams(theBall, type, policy);
            if (last.isCacheable)
                return last;
        }
        return last;
    }

    public void ChaseShot(VolleyballBall theBall, ShotParams p)
    {
        ball = theBall;
        chaseShot = p;
        // An unreachable plan is stored but neither walked to nor hit. If its timeToHit is above
        // zero its clock still runs, and walks registered meanwhile wait for its end.
        chaseShot.isActive = p.isCacheable;
        if (!p.isCacheable)
            return;
        // Dives and spikes stretch the walk to end exactly at the contact, while other shots go at
        // normal speed and wait in place. A reachable plan has timeToHit at least as long as the
        // walk, so stretching never makes the player faster.
        if (p.shotType is VolleyballShotType.DiveShot or VolleyballShotType.SpikeShot)
            MoveTo(p.myPosition, p.timeToHit);
        else
            MoveTo(p.myPosition);
    }

    public void StartServe(VolleyballBall theBall)
    {
        // Reset comes first because it clears serve and stops any walk that would move the player
        // off the serve position.
        Reset();
        cachedTransform.position = ServePosition();
        var config = AnimationConfig.instance;
        serve = new ServeParams { isActive = true, throwShot = config.GetDescriptor(VolleyballShotType.ThrowBall), serveShot = config.GetDescriptor(VolleyballShotType.SpikeShot) };
        ball = theBall;
        theBall.AttachToParent(rightHand ?? node);
        StartAnimation(serve.throwShot.startShotParamName);
    }

    public void ThrowServeBallInTheAir()
    {
        // Without a prepared serve the struct is at its default and holds no throw, so the call
        // does nothing.
        if (serve.throwShot is null)
            return;
        StartAnimation(serve.throwShot.finishShotParamName);
        serve.throwBallStarted = true;
        // The release is timed by the throw animation's own contact moment; ServeStep starts
        // counting toward it from the next time it runs.
        serve.timeToReleaseBall = serve.throwShot.timeToHit;
    }

    public void Reset()
    {
        // Clearing the plan ends shotRunning, so the next RegisterMove starts walking at once.
        chaseShot = default;
        serve = default;
        moveInterpolator?.StopMoving();
        jumpInterpolator?.Stop();
        StartAnimation("Idle");
        moveToList.Clear();
    }

    public void OnTeamMateStartServe()
    {
        Reset();
        cachedTransform.position = NetPosition();
    }

    public void OnOtherTeamStartServe()
    {
        Reset();
        cachedTransform.position = ServeReceivePosition();
    }

    // The hit is timed by the animation data, not by this clip event.
    public void HitBallEvent() { }
}
