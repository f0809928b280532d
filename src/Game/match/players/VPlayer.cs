/*
 * Drives one court player through a rally. Init has to run first, because it supplies the team,
 * the task queue and the reusable serve and block tasks. Rally events arrive through the virtual
 * On... methods, which queue walks, start chase shots or arm a block; PlayByItself then runs the
 * queue and starts the toss and the block jump. Places are given as court fractions and mirrored
 * by the team's side. The event that arms a block and the frame that fires it share blockState,
 * which Reset and the isBlocking setter wipe.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The controller of one court player: its task queue, its place on court and its reactions to the rally.</summary>
public partial class VPlayer : TzBehaviour
{
    public const string speedParameter = "speed";
    public const string angularSpeedParameter = "angularSpeed";
    public const string idleTrigger = "Idle";

    /// <summary>The block jump reaches this multiple of the player's jump height.</summary>
    const float blockJumpFactor = 1.2f;

    public PlayerParams myParams = new(0, 0);
    public VPlayerDefinitions.VSkillDesc skill = new();
    public TeammateCard? playerCard;
    public TimingRanges timingRanges;
    public ShoeItem usedShoe = new();
    public GenericHitBallTask? shotTask;
    public BlockState blockState;
    bool isBlocking_;
    public TaskQueue tasks = null!;
    public ServeTask serve = null!;
    public BlockTask block = null!;
    public Vector3 smashPosition = new(0.25f, 0f, 0.75f);
    public Vector3 setupSmashPosition = new(0f, 0f, 0.4f);
    /// <summary>
    /// Cache behind animator, which searches again when the cached one no longer exists.
    /// </summary>
    Animator? animator_;

    /// <summary>
    /// The choices given to StartChaseShot for a ball that came over the net; setupShots is used
    /// after the team's first touch and spikeShots after its second.
    /// </summary>
    public static readonly VolleyballShotType[] catchShotShots = [VolleyballShotType.DigShot, VolleyballShotType.OverheadShot, VolleyballShotType.DiveShot];
    public static readonly VolleyballShotType[] setupShots = [VolleyballShotType.OverheadShot, VolleyballShotType.DigShot, VolleyballShotType.DiveShot];
    public static readonly VolleyballShotType[] spikeShots = [VolleyballShotType.SpikeShot, VolleyballShotType.DigShot, VolleyballShotType.DiveShot];

    public int playerTag { get; set; }
    public VolleyballBall ball { get; set; } = null!;
    public VTeam team { get; private set; } = null!;
    public IAthleteLook? character { get; private set; }
    public bool isInitialized { get; private set; }

    public VMatch? match => team?.match;

    /// <summary>This player blocks at the net; setting it also forgets the armed block.</summary>
    public bool isBlocking
    {
        get => isBlocking_;
        set
        {
            // The armed block goes with every assignment, even of the same value, so a block must
            // be armed after the role is set.
            isBlocking_ = value;
            blockState = default;
        }
    }

    public float myCourtSide => team.myCourtSide;
    public bool isSetupPlayer => team.setupPlayer == this;
    public bool isInServe => tasks?.activeTask is ServeTask;
    /// <summary>
    /// Falls back to the player's own node when there is no character or no hand, so callers get a
    /// usable node either way.
    /// </summary>
    public Node rightHand => character?.rightHand.OrNull() ?? node;
    public float blockDistance => 0.1f;
    public TaskQueue GetTasks() => tasks;

    /// <summary>The animation controller of the character, found once.</summary>
    public Animator? animator => animator_.Exists() ? animator_ : animator_ = node.GetComponent<Animator>() ?? node.GetComponentInChildren<Animator>(true);

    public void SetAnimTrigger(string trigger)
    {
        if (animator is { } a)
            AnimatorTriggers.Fire(a, trigger);
    }

    public void SetAnimFloat(string parameter, float value) => animator?.SetFloat(parameter, value);

    /// <summary>Plays the animation just started this much further in, once the animator has taken its trigger this frame (seconds).</summary>
    public void AdvanceAnimation(float seconds) => animationLead_ += seconds;

    /// <summary>
    /// Seconds still to be skipped. Requests add up until LateFrame spends them in one step and
    /// sets this back to zero.
    /// </summary>
    float animationLead_;

    public virtual float speed
    {
        get
        {
            // The setup player, or a player without a match, counts as zero hits. The match is
            // tested first because isSetupPlayer needs a team, which is missing before Init.
            var n = match is { } m && !isSetupPlayer ? m.shotsInPoint : 0;
            var f = usedShoe.shotsToMinSpeed.InverseLerp(n);
            // As f goes from 0 to 1 the result moves from shoesSpeed to shoesMinSpeed. With 6 and
            // 4, f = 0.25 gives 4 + 0.75 * 2 = 5.5. A teammate card then multiplies this by its
            // own range, read at the same 1 - f.
            var s = Mathf.Lerp(usedShoe.shoesMinSpeed, usedShoe.shoesSpeed, 1f - f);
            if (playerCard is not null)
                s *= playerCard.speedRange.Lerp(1f - f);
            return s;
        }
    }

    public virtual float jumpHeight => myParams.jumpHeight;

    public virtual void Init(VTeam myTeam, ShoeItem shoe)
    {
        usedShoe = shoe;
        isInitialized = true;
        myParams.player = this;
        // The team must be set before the next two lines, since the position and the rotation both
        // read the court side through it.
        team = myTeam;
        node.position = PosOnMySide(0.5f * team.SideForPlayer(this), 0.5f);
        node.rotation = LookToNetRotation();
        tasks = new TaskQueue(this);
        serve = new ServeTask();
        serve.Init(this);
        // These callbacks lead through private relays to methods such as CanCompleteSwing and
        // ServeStartJump, which a subclass can override without touching the task.
        serve.canCompleteSwing = OnCanCompleteSwing;
        serve.hitBall = OnHitServe;
        serve.serveFailed = ResetServe;
        serve.startJump = OnServeStartJump;
        serve.ballReleased = OnServeBallReleased;
        block = new BlockTask();
        block.Init(this);
        // A jump height of 1 gives a block of 1.2. The height is read once here, so a later change
        // of jumpParams does not reach the block task.
        block.SetJumpHeight(blockJumpFactor * myParams.jumpParams.height);
        character = node.GetComponent<IAthleteLook>();
    }

    // --- court positions -------------------------------------------------------------------

    public Vector3 PosOnMySide(float x, float z) => new(VolleyballCourt.x(x), 0f, myCourtSide * VolleyballCourt.z(z));

    public Vector3 PosOnOpponentSide(float x, float z) => new(VolleyballCourt.x(x), 0f, -myCourtSide * VolleyballCourt.z(z));

    /// <summary>
    /// The halves meet at z = 0, so a team on side -1 stands at negative z and looks along +Z; side
    /// 1 looks along -Z.
    /// </summary>
    public Quaternion LookToNetRotation() => Rotation.LookRotation(Vector3.UnitZ * -myCourtSide);

    public static float OtherSide(float side) => side < 0f ? 1f : -1f;

    float side => team.SideForPlayer(this);

    public Vector3 ServePosition() => PosOnMySide(0.2f * side, 1.3f);

    public Vector3 SupportServePosition() => PosOnMySide(0.5f * side, 0.3f);

    public Vector3 ReceiveServePosition() => PosOnMySide(0.5f * side, 0.75f);

    void PlaceFacingNet(Vector3 position)
    {
        node.position = position;
        node.rotation = LookToNetRotation();
    }

    public void SetPrepareForSmashPosition() => PlaceFacingNet(PosOnMySide(0f, 0.65f));

    public void SetSetupSmashPosition() => PlaceFacingNet(PosOnMySide(0.25f * side, 0.4f));

    public void SetReceiveServePosition() => PlaceFacingNet(ReceiveServePosition());

    public void SetSupportForServePosition() => PlaceFacingNet(SupportServePosition());

    /// <summary>
    /// The setup player does not serve, so it takes the support place near the net instead.
    /// </summary>
    public void SetServePosition() => PlaceFacingNet(isSetupPlayer ? SupportServePosition() : ServePosition());

    // --- tasks -----------------------------------------------------------------------------

    public void ClearTasks()
    {
        // Emptying the queue stops the movement but not its animation, so both speed parameters
        // are zeroed and the idle trigger is fired as well.
        tasks.Clear();
        SetAnimFloat(speedParameter, 0f);
        SetAnimFloat(angularSpeedParameter, 0f);
        SetAnimTrigger(idleTrigger);
    }

    public void DoUpdate() => tasks.UpdateTasks();

    /// <summary>The frame of a player the machine moves: its tasks, the toss of its own serve, and the block jump once the
    /// ball has flown for the block's jump time.</summary>
    protected void PlayByItself()
    {
        if (!isInitialized)
            return;
        DoUpdate();
        // Once the toss has started the pattern no longer matches, so the ball is thrown a single
        // time per serve.
        if (tasks.activeTask is ServeTask { state.throwBallStarted: false } serveTask)
            serveTask.ThrowBallInTheAir();
        // The jump needs the blocker role, an armed block and a ball in flight longer than
        // jumpTime. A negative jumpTime therefore fires on the next frame. Setting jumped keeps
        // the same block from being queued again until blockState is replaced.
        if (isBlocking && ball.Exists() && ball.flightTime > blockState.jumpTime && blockState.canStartBlock && !blockState.jumped)
        {
            tasks.AddTask(block);
            blockState.jumped = true;
        }
    }

    protected override void LateFrame()
    {
        // The lead is applied late in the frame because the animator must first have taken the
        // trigger; earlier, it would push the previous animation forward.
        if (animationLead_ > 0f)
        {
            animator?.Update(animationLead_);
            animationLead_ = 0f;
        }
        if (isInitialized)
            DoLateUpdate();
    }

    /// <summary>Queues a walk to the target; its duration follows the running speed from where the player stands now.</summary>
    public MoveTask Walk(Vector3 target, Quaternion rotation)
    {
        var p = node.position;
        // Height is left out, so only ground distance counts: 3 along x and 4 along z make 5,
        // which takes 2.5 s at speed 2. A speed of zero gives a duration of zero instead of a
        // division by zero.
        var distance = new Vector2(target.X - p.X, target.Z - p.Z).Length();
        var s = speed;
        var move = tasks.FromPool<MoveTask>();
        move.MoveTo(target, rotation, s == 0f ? 0f : distance / s, true);
        tasks.AddTask(move);
        return move;
    }

    // --- callbacks of the serve and shot tasks ---------------------------------------------

    bool OnCanCompleteSwing() => CanCompleteSwing();

    void OnHitServe() => DoHitServe();

    void ResetServe() => DoResetServe();

    void OnServeStartJump() => ServeStartJump();

    void OnServeBallReleased() => ServeBallReleased();

    void HitBall() => DoHitBall();

    void JumpDelegate() => JumpStarted();

    // --- overridable operations ------------------------------------------------------------

    public virtual void Reset()
    {
        ClearTasks();
        shotTask = null;
        blockState = default;
        isBlocking = false;
        node.rotation = LookToNetRotation();
        // A reset can come in the middle of a jump, so the player is put back on the floor while x
        // and z stay as they are.
        node.position = node.position.WithY(0f);
    }

    /// <summary>
    /// The base player has no timing error and may always complete its swing; subclasses override
    /// these two to bring in skill or input.
    /// </summary>
    public virtual float TimingError() => 0f;

    public virtual bool CanCompleteSwing() => true;

    public virtual void Clear() => ClearTasks();

    public virtual void DoResetServe() => match?.ResetServe(this);

    public virtual void JumpStarted() { }

    public virtual void OnHitBallCalled() { }

    public virtual void ServeStartJump() { }

    public virtual void ServeBallReleased() { }

    public virtual void OnTeamInitComplete() => SetReceiveServePosition();

    public virtual void StartServe(VolleyballBall matchBall)
    {
        ball = matchBall;
        node.position = ServePosition();
        var shot = skill.ShotForSkill(PlayerSkill.SkillType.Serve);
        timingRanges = new TimingRanges(shot.greenRange, shot.yellowRange);
        // Reset empties the queue, so the serve task has to be added after it. It keeps x and z,
        // so the serve position set above survives.
        Reset();
        tasks.AddTask(serve);
    }

    public virtual void OnTeamMateStartServe()
    {
        Reset();
        SetSupportForServePosition();
    }

    public virtual void OnOtherTeamStartServe()
    {
        Reset();
        if (isSetupPlayer)
            node.position = SupportServePosition();
        else
        {
            var p = ReceiveServePosition();
            // The receiver keeps its depth but moves to 30 percent of its sideways offset: x = 2
            // becomes 0.6, close to the middle of the court.
            node.position = new Vector3(p.X * 0.3f, p.Y, p.Z);
        }
    }

    public virtual void OnTeamMateHitBall(VolleyballBall matchBall)
    {
        ball = matchBall;
        blockState = default;
        isBlocking = false;
        // The teammate's touch is already counted: after one touch this player sets, after two it
        // attacks. Any other count starts no chase.
        switch (team.state.ballTouches)
        {
            case 1:
                StartChaseShot(matchBall, setupShots);
                break;
            case 2:
                StartChaseShot(matchBall, spikeShots);
                break;
        }
    }

    public virtual void OnBallHitAcrossNet(VolleyballBall matchBall, VPlayer playerToCatch)
    {
        ball = matchBall;
        // A ball landing outside the court is left alone, as is one that came off a block or is
        // meant for the teammate.
        if (VolleyballCourt.IsInsideCourt(matchBall.landingPosition) && playerToCatch == this && !matchBall.shotProperties.block)
            StartChaseShot(matchBall, catchShotShots);
    }

    public virtual void OnPointOver(VTeam teamThatWon) => Reset();

    public virtual void OnTeamMateStartChaseShot(VPlayer teamMate) { }

    /// <summary>The teammate chose a shot on the first touch: stand 3 m beyond its hit point, facing it.</summary>
    public virtual void OtherPlayerChosenShotTask(GenericHitBallTask task, VPlayer otherPlayer)
    {
        var mateShot = otherPlayer.tasks.FindFirstTaks<GenericHitBallTask>();
        if (mateShot is null || team.state.ballTouches != 0)
            return;
        var hit = mateShot.state.ballPositionToHit;
        var toMe = node.position - hit;
        var d = Vec.Normalized(new Vector3(toMe.X, 0f, toMe.Z));
        // With the player right at the hit point there is no direction to use, so it steps toward
        // the net instead.
        if (d.LengthSquared() < 0.0001f)
            d = Vector3.UnitZ * -myCourtSide;
        var target = hit + 3f * d;
        // Working on the absolute depth and putting the side back keeps the target in the own
        // half. On side 1, a hit at z = 6 with d pointing away from the net gives 9, which is cut
        // to 7.2, so the gap can end up below 3 m.
        target.Z = myCourtSide * Math.Clamp(MathF.Abs(target.Z), 0.8f, 7.2f);
        target.X = Math.Clamp(target.X, -4.4f, 4.4f);
        Walk(target, Rotation.LookRotation(-d));
    }

    /// <summary>The own shot crossed the net: the setup player becomes the blocker; only the hitter keeps its walk.</summary>
    public virtual void OnOtherTeamStartTurn(VTeam? otherTeam, VPlayer? blockingPlayer, VPlayer? playerThatHitBall)
    {
        var sideTeam = otherTeam ?? team;
        var s = playerTag == 0 ? sideTeam.sideForFirstPlayer : -sideTeam.sideForFirstPlayer;
        // isBlocking still holds the role from before this turn, so a walk is queued just for a
        // player whose role changes. The new role is stored at the end for that reason.
        if (!isBlocking && blockingPlayer == this)
            Walk(PosOnMySide(0.25f * s, 0.2f), LookToNetRotation());
        else if (isBlocking && blockingPlayer != this)
            Walk(PosOnMySide(0.5f * s, 0.75f), LookToNetRotation());
        if (playerThatHitBall != this)
            ClearTasks();
        isBlocking = blockingPlayer == this;
    }

    /// <summary>The opponent passed or set on its own half: the blocker goes to the net and arms the block.</summary>
    public virtual void OnOpponentHitBall(VolleyballBall matchBall, VTeam otherTeam, VPlayer playerThatHitBall)
    {
        ball = matchBall;
        var n = otherTeam.state.ballTouches;
        var p = node.position;
        var attacker = otherTeam.OtherPlayer(playerThatHitBall);
        var attack = attacker?.tasks.FindFirstTaks<GenericHitBallTask>();
        // Two touches mean the next hit is the attack. The block is planned from the attacker's
        // queued shot, so without one there is nothing to plan.
        if (attacker is null || attack is null || n != 2)
            return;
        var h = attack.state.ballPositionToHit;
        if (isBlocking)
        {
            Walk(PosInBallPath(h, 1f, 0.1f), LookToNetRotation());
            var attackShot = attacker.skill.ShotForSkill(PlayerSkill.SkillType.Attack);
            var v = attackShot.ranges[0].speed + attacker.skill.AdditionalShotSpeed(PlayerSkill.SkillType.Attack);
            var jump = AnimationConfig.instance.GetDescriptor(VolleyballShotType.BlockShot).jumpStep;
            // Time from the start of the block animation until the feet leave the ground, with a
            // margin of 0.05 s; a missing jump step counts as zero.
            var takeOff = (jump?.cumulativeTimeTillStart ?? 0f) + (jump?.startJumpTime ?? 0f) + 0.05f;
            var travel = v > 0f ? MathF.Abs(0.8f * myCourtSide - h.Z) / v : 0f;
            // A whole new state also clears jumped, which lets PlayByItself fire again for this
            // attack.
            blockState = new BlockState
            {
                timeWhenBallWillBeHit = attack.state.timeToHit,
                jumpTime = attack.state.timeToHit - travel - takeOff,
                canStartBlock = true,
            };
        }
        else if (team.OtherPlayer(this) is { isBlocking: true })
        {
            // The partner of the blocker covers the other sideline, going nine tenths of the way
            // there; x is then quartered. From x = 2 toward -2 the blend gives -1.6, and the walk
            // goes to -0.4.
            var c = CombinePos(p, PosInBallPath(h, -1f, 0.6f), 0.9f, 0.9f);
            Walk(new Vector3(0.25f * c.X, 0f, c.Z), LookToNetRotation());
        }
    }

    /// <summary>Where the line from the attacker's hit point toward a far corner crosses the given depth of the own half.</summary>
    Vector3 PosInBallPath(Vector3 h, float sideSign, float desiredDistance)
    {
        // A sideSign of 1 aims at the corner on the hit point's own side of the court and -1 at
        // the opposite one. The factor 0.9 keeps the aim inside the sideline.
        var corner = new Vector3(VolleyballCourt.halphWidth * Mathf.Sign(h.X) * sideSign * 0.9f, 0f, VolleyballCourt.halphLength * myCourtSide);
        var d = Vec.Normalized(corner - new Vector3(h.X, 0f, h.Z));
        var zt = VolleyballCourt.halphLength * myCourtSide * desiredDistance;
        return new Vector3(h.X + MathF.Abs(zt - h.Z) * d.X, 0f, zt);
    }

    static Vector3 CombinePos(Vector3 start, Vector3 end, float cx, float cz) =>
        new(Mathf.Lerp(start.X, end.X, cx), 0f, Mathf.Lerp(start.Z, end.Z, cz));
}
