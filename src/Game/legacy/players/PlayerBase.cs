using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Audio;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>What every table-tennis player shares: running, the two swings, meeting the incoming ball, shaping a shot, the serve toss and the hit.</summary>
/// <remarks>Subclasses decide when to hit and with what through the virtual operations.</remarks>
public partial class PlayerBase : Component
{
    public const string LeftParamName = "Left";
    public const string RightParamName = "Right";
    public const string BackhandParamName = "Backhand";
    public const string ForehandParamName = "Forehand";
    public const string SwingFinishParamName = "SwingFinish";
    public const string IdleParamName = "Idle";

    /// <summary>Float parameter: the walking speed over the side-step clip's own pace, so the feet keep their grip.</summary>
    public const string SideStepPaceParamName = "SideStepPace";

    /// <summary>Path from the character to the middle of the paddle, and the node of the hand that holds the ball before a serve.</summary>
    public const string paddleCenterPath = "Racket/PaddleDash/PaddleCenter";
    public const string leftHandName = "Fist_L";

    /// <summary>Seconds from a swing's trigger to the contact, and from its start until a swipe may complete it.</summary>
    public const float swingDelayTillHit = 0.275f;
    public const float swingTimeToPrepare = 0.2f;

    /// <summary>Reaction time the first aim search assumes, and the one of the search at the character's own depth (seconds).</summary>
    const float aimReaction = 0.5f;
    const float aimReactionAtOwnDepth = 0.2f;

    public static readonly int LeftState = StateHash("Left"), RightState = StateHash("Right"), LeftJumpState = StateHash("LeftJump"),
        RightJumpState = StateHash("RightJump"), BackhandState = StateHash("Backhand"), ForehandState = StateHash("Forehand");

    public Animator? myAnimator;
    public int shotsInPoint;
    public float maxSpeed = 15f;
    public float minSpeed = 10f;
    public MathEx.Range shotsToMinSpeed = new();
    public TransformInterpolator? moveInterpolator;
    public FlightInterpolator? flightInterpolator;
    public Vector3 backhandPadleDisplace = new(3.153435f, 10.086503f, -1.809113f);
    public Vector3 forehandPadleDisplace = new(-4.341596f, 10.63806f, -2.374111f);
    public float swingTime = 0.64f;
    public float maxChanceToMissShot;
    public bool showGame;
    public readonly Dictionary<SwingType, SwingDescription> swings = new();
    public Node? paddleCenter;
    public Node? leftHand;
    public AudioSource? audio;
    public ShotParameters? shotParams;
    public RacketSpeedParams racketSpeed = new();
    public MathEx.Range onTableRangeRange = new();
    public MathEx.Range timingRange = new(0.01f, 0.1f);
    public MathEx.Range serveTimingRange = new(0.01f, 0.05f);
    public ServeFlight? serveFlight;
    public float maxSpin = 45f;
    public float minSpin = 10f;

    /// <summary>The side-step clip's pace in world units per second (its planted feet stand still at this speed); 0 leaves the pace alone.</summary>
    public float sideStepSpeed;

    public Ball? ball { get; set; }
    public MatchController match { get; private set; } = null!;
    public Table table { get; private set; } = null!;
    public int playerTag { get; private set; }
    public int tableSide { get; private set; }
    public Node myTransform => node;
    public float padleHeight { get; set; }
    public float minZ { get; private set; }
    public float maxZ { get; private set; }

    /// <summary>Running speed: from the top speed down to the tired speed as the own hits of the point add up.</summary>
    public float speed => minSpeed + (maxSpeed - minSpeed) * (1f - shotsToMinSpeed.InverseLerp(shotsInPoint));

    public bool isInServe => serveFlight is { serveFinished: false };

    static int StateHash(string name) => StringComparer.Ordinal.GetHashCode(name);

    // --- set-up ----------------------------------------------------------------------------

    public virtual void Init(MatchController theMatch, int tag, int side)
    {
        match = theMatch;
        table = theMatch.table;
        playerTag = tag;
        tableSide = side;
        audio = node.GetComponentInChildren<AudioSource>(true);
        myAnimator = node.GetComponentInChildren<Animator>(true);
        sideStepSpeed = node.GetComponent<SideStepPace>()?.unitsPerSecond ?? sideStepSpeed;
        if (node.GetComponent<SwingReach>() is { } reach)
            (forehandPadleDisplace, backhandPadleDisplace) = (reach.forehand, reach.backhand);
        paddleCenter = FindPaddleCenter(node);
        leftHand = node.FindDeep(leftHandName);
        node.position = IdlePosition();
        node.rotation = Rotation.LookRotation(-Vector3.UnitZ * side);
        backhandPadleDisplace = backhandPadleDisplace with { X = backhandPadleDisplace.X * side, Z = backhandPadleDisplace.Z * side };
        forehandPadleDisplace = forehandPadleDisplace with { X = forehandPadleDisplace.X * side, Z = forehandPadleDisplace.Z * side };
        swings[SwingType.Backhand] = new SwingDescription(backhandPadleDisplace, BackhandParamName, swingDelayTillHit, swingTimeToPrepare);
        swings[SwingType.Forehand] = new SwingDescription(forehandPadleDisplace, ForehandParamName, swingDelayTillHit, swingTimeToPrepare);
        minZ = 1.4f * table.halphLength;
        maxZ = 2f * table.halphLength;
        padleHeight = (backhandPadleDisplace.Y + forehandPadleDisplace.Y) / 2f;
        moveInterpolator = new TransformInterpolator(node);
        moveInterpolator.onMoveComplete += _ =>
        {
            SetBool(LeftParamName, false);
            SetBool(RightParamName, false);
        };
        flightInterpolator = new FlightInterpolator(node);
    }

    /// <summary>The paddle's middle: the authored path under the racket, found anywhere below the character.</summary>
    static Node? FindPaddleCenter(Node root)
    {
        var racket = root.FindDeep("Racket");
        return racket?.Find("PaddleDash/PaddleCenter") ?? root.FindDeep("PaddleCenter");
    }

    public void SetShoe(int index)
    {
        if (ShopItems.instance is { } shop)
            SetShoe(shop.GetShoe(index));
    }

    /// <summary>Catalogue shoe speeds are sprint speeds on the beach in metres per second; at the table they become side-step speeds in table units.</summary>
    public virtual void SetShoe(ShoeItem shoe)
    {
        maxSpeed = TableFootwork.Speed(shoe.shoesSpeed);
        minSpeed = TableFootwork.Speed(shoe.shoesMinSpeed);
        shotsToMinSpeed = shoe.shotsToMinSpeed.Clone();
    }

    public void SetRacket(int index)
    {
        if (ShopItems.instance is { } shop)
            SetRacket(shop.GetRacket(index));
    }

    public virtual void SetRacket(RacketItem item)
    {
        racketSpeed = item.speed;
        timingRange = item.timingRange.Clone();
        maxChanceToMissShot = item.maxChanceToMiss;
        serveTimingRange.min = timingRange.min;
        serveTimingRange.max = timingRange.max;
        onTableRangeRange = item.onTableRange.Clone();
    }

    // --- positions -------------------------------------------------------------------------

    public Vector3 IdlePosition() => new(0f, 0f, table.halphLength * tableSide * 1.6f);

    public virtual Vector3 IdleServePosition() => new(table.halphwidth * 0.4f * tableSide, 0f, table.halphLength * tableSide * 1.1f);

    /// <summary>Walks to the point on the character's own height; returns the walking time.</summary>
    public float MoveTo(Vector3 pos)
    {
        var target = new Vector3(pos.X, node.position.Y, pos.Z);
        // The side step follows the way the character goes, whatever side of the table it stands on.
        var right = Vector3.Dot(target - node.position, node.right) > 0f;
        SetBool(RightParamName, right);
        SetBool(LeftParamName, !right);
        var duration = moveInterpolator!.DurationTo(target, speed);
        moveInterpolator.MoveTo(target, duration, 0, true);
        return duration;
    }

    public SwingDescription swingDesc(SwingType type) => swings[type];

    public Vector3 rootPositionFromAimPosition(Vector3 ballAimPosition, SwingType type)
    {
        var root = ballAimPosition - swings[type].displace;
        return root with { Y = MathF.Max(root.Y, 0f) };
    }

    public SwingType swingTypeFromAimPosition(Vector3 ballAimPosition)
    {
        var here = node.position;
        var forehand = Vector3Ex.HorizontalDistance(here, rootPositionFromAimPosition(ballAimPosition, SwingType.Forehand));
        var backhand = Vector3Ex.HorizontalDistance(here, rootPositionFromAimPosition(ballAimPosition, SwingType.Backhand));
        return forehand < backhand ? SwingType.Forehand : SwingType.Backhand;
    }

    public float PaddleDistanceFromBall() => ball is null || paddleCenter is null ? float.PositiveInfinity : Vector3.Distance(ball.myTransform.position, paddleCenter.position);

    public float HorizontalPaddleDistanceFromBall() =>
        ball is null || paddleCenter is null ? float.PositiveInfinity : Vector3Ex.HorizontalDistance(ball.myTransform.position, paddleCenter.position);

    /// <summary>Whether the animated paddle is beside the ball: within 3 units across and 10 along the table.</summary>
    public virtual bool HorizontalDistanceOk()
    {
        if (ball is null || paddleCenter is null)
            return false;
        var b = ball.myTransform.position;
        var p = paddleCenter.position;
        return MathF.Abs(b.X - p.X) < 3f && MathF.Abs(p.Z - b.Z) < 10f;
    }

    public static float NormalizedPenalty(float timing, MathEx.Range range) => range.InverseLerp(MathF.Abs(timing));

    public void TakeBall(Ball theBall)
    {
        theBall.MakeKinematic();
        theBall.AttachTo(leftHand ?? node);
    }

    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is not null && audio is not null)
            audio.PlayOneShot(clip, volume);
    }

    /// <summary>A swing or a return to the stance cancels whichever of the others is still pending, so a stale one cannot cut the next swing short.</summary>
    static readonly string[] exclusiveTriggers = [ForehandParamName, BackhandParamName, IdleParamName];

    protected void SetTrigger(string parameter)
    {
        if (myAnimator is null)
            return;
        foreach (var other in exclusiveTriggers)
            if (other != parameter && myAnimator.HasParameter(other))
                myAnimator.ResetTrigger(other);
        myAnimator.SetTrigger(parameter);
    }

    protected void SetBool(string parameter, bool value) => myAnimator?.SetBool(parameter, value);

    protected MatchUI? ui => match.ui;
}
