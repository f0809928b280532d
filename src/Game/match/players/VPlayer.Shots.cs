using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public partial class VPlayer
{
    /// <summary>A jump shot meets the ball no higher than this share of the flight's apex.</summary>
    const float apexReachFactor = 0.98f;

    /// <summary>A receive shorter than this (seconds) keeps the full timing range.</summary>
    const float shortReceiveTime = 0.25f;

    /// <summary>For longer receives the timing range shrinks to this share of the time to land.</summary>
    const float receiveRangeShare = 0.75f;

    /// <summary>Aims within this many half widths of a window's x range are kept inside the side lines (metres).</summary>
    const float sideLineKeep = 3.92f;

    /// <summary>Minimum time to land of a fast serve or spike (seconds).</summary>
    const float minimumShotTime = 0.3f;

    /// <summary>A red spike lands this far from the net on the other half and ends in the net (metres).</summary>
    const float redSpikeDepth = 4.8f;

    /// <summary>A red serve lands this deep on the other half (metres), with a high arc.</summary>
    const float redServeDepth = 7.2f;

    const float redServeHeightFactor = 1.3f;
    const float redSpikeHeightFactor = 0.9f;

    /// <summary>A dig lands at least this far from the net (metres).</summary>
    const float minimumDigDistance = 2f;

    /// <summary>A red dig rises to this share of the incoming flight's apex.</summary>
    const float redDigApexFactor = 0.8f;

    /// <summary>A block reaches this many ball radii to the side.</summary>
    const float blockReachRadii = 3f;

    /// <summary>A ball that passes lower than this under the palm of the blocking hand gets through (metres, from its top).</summary>
    const float blockBelowHand = 0.05f;

    /// <summary>A blocked ball drops this far from the net on the attacker's half (metres).</summary>
    const float blockLandingDepth = 1.6f;

    public PlayerSkill.SkillType CurrentSkillType() => team.state.ballTouches switch
    {
        0 => PlayerSkill.SkillType.Defense,
        1 => PlayerSkill.SkillType.Setup,
        _ => PlayerSkill.SkillType.Attack,
    };

    /// <summary>Picks the first shot of the list that can still be reached and queues the walk and the shot.</summary>
    public void StartChaseShot(VolleyballBall matchBall, IEnumerable<VolleyballShotType> shotsToTry)
    {
        ball = matchBall;
        var here = node.position;
        foreach (var type in shotsToTry)
        {
            var desc = AnimationConfig.instance.GetDescriptor(type);
            var hitStep = desc.hitStep;
            if (hitStep is null)
                continue;
            var h = hitStep.ballPosition.cumulativeWorldDisplace.Y;
            if (desc.jumpStep is not null)
                h = MathF.Min(apexReachFactor * matchBall.PositionAtTime(matchBall.apexTime).Y, h + jumpHeight);
            var t = matchBall.TimeToReachHeight(h);
            if (!(t > 0f))
                continue;
            var p = matchBall.PositionAtTime(t);
            var m = desc.MinTimeToPerformShot(h);
            var s = speed;
            for (var candidate = 0; candidate < 2; candidate++)
            {
                Quaternion rotation;
                if (candidate == 0)
                    rotation = LookToNetRotation();
                else
                {
                    var toBall = new Vector3(p.X - here.X, 0f, p.Z - here.Z);
                    if (desc.jumpStep is not null || toBall.LengthSquared() < 1e-8f)
                        break;
                    rotation = Rotation.LookRotation(toBall);
                }
                var e = desc.PlayerPositionForShot(p, rotation);
                var dist = new Vector2(e.X - here.X, e.Z - here.Z).Length();
                // A shot that reaches to one side goes to the side the ball is on, so both halves of the court play it alike.
                var mirrored = false;
                if (desc.reachesAside)
                {
                    var other = desc.PlayerPositionForShot(p, rotation, true);
                    var otherDist = new Vector2(other.X - here.X, other.Z - here.Z).Length();
                    if (otherDist < dist)
                        (e, dist, mirrored) = (other, otherDist, true);
                }
                var dur = s == 0f ? 0f : dist / s;
                if (m + dur > t || (type == VolleyballShotType.DiveShot && dist < hitStep.ballPosition.horizontalDistance))
                    continue;
                ClearTasks();
                var move = tasks.FromPool<MoveTask>();
                move.MoveTo(e, rotation, dur, true);
                tasks.AddTask(move);
                var task = tasks.FromPool<GenericHitBallTask>();
                task.SetShot(desc, p, t, OnCanCompleteSwing, HitBall, JumpDelegate, e);
                task.state.mirrored = mirrored;
                tasks.AddTask(task);
                OnShotTaskChosen(task);
                return;
            }
        }
        var landing = matchBall.landingPosition;
        var half = ((here + landing) / 2f).WithY(0f);
        var look = new Vector3(landing.X - here.X, 0f, landing.Z - here.Z);
        Walk(half, look.LengthSquared() > 1e-8f ? Rotation.LookRotation(look) : node.rotation);
    }

    /// <summary>Sets the timing windows for the touch the task will make.</summary>
    public virtual void OnShotTaskChosen(GenericHitBallTask task)
    {
        shotTask = task;
        var shot = skill.ShotForSkill(CurrentSkillType());
        var green = shot.greenRange;
        var yellow = shot.yellowRange;
        if (team.state.ballTouches != 0)
        {
            var incoming = ball.shotProperties;
            green = incoming.prevGreenRange * incoming.boost;
            yellow = incoming.prevYellowRange * incoming.boost;
        }
        else
        {
            var defense = skill.ShotForSkill(PlayerSkill.SkillType.Defense);
            var mine = defense.GetSkillPoints(skill.LevelForSkill(PlayerSkill.SkillType.Defense)) + skill.AdditionalSkillPointsForSkill(PlayerSkill.SkillType.Defense);
            PlayerSkill.RangeForSkillDiff(ref yellow, ref green, SkillDiff(mine, ball));
            var shotsInPoint = match?.shotsInPoint ?? 0;
            green = PlayerSkill.instance!.ReduceRangeForShotsInPoint(green, shotsInPoint);
            yellow = PlayerSkill.instance!.ReduceRangeForShotsInPoint(yellow, shotsInPoint);
        }
        timingRanges = new TimingRanges(green, yellow);
        team.OtherPlayer(this)?.OtherPlayerChosenShotTask(task, this);
    }

    /// <summary>The timing error as a share of the allowed range, signed: 0 is perfect, ±1 the worst.</summary>
    public virtual float TimingPenalty()
    {
        var e = TimingError();
        var range = isInServe ? PlayerSkill.serveTiming : PlayerSkill.shotTiming;
        var min = range.min;
        var max = range.max;
        if (!isInServe && ball.shotProperties.timeToLand > shortReceiveTime && team.state.ballTouches == 0)
            max = MathF.Min(max, receiveRangeShare * ball.shotProperties.timeToLand);
        return Mathf.InverseLerp(min, max, MathF.Abs(e)) * Mathf.Sign(e);
    }

    public ShotParams GetShotParams(float timingPenalty, PlayerSkill.SkillType skillType)
    {
        var p = MathF.Abs(timingPenalty);
        var q = p <= timingRanges.greenRange ? 0 : p <= timingRanges.yellowRange ? 1 : 2;
        return new ShotParams { quantizedPenalty = q, range = skill.ShotForSkill(skillType).ranges[q] };
    }

    public virtual VolleyballBall.ShotProperties ShotProperties(PlayerSkill.SkillType skillType) => ShotProperties(skillType, TimingPenalty());

    public virtual VolleyballBall.ShotProperties ShotProperties(PlayerSkill.SkillType skillType, float penalty)
    {
        var sp = GetShotParams(penalty, skillType);
        var shot = skill.ShotForSkill(skillType);
        var points = shot.GetSkillPoints(skill.LevelForSkill(skillType));
        var props = new VolleyballBall.ShotProperties
        {
            skill = points,
            reductionFactor = sp.range.diffFactor,
            playerToSendShot = this,
            quantizedPenalty = sp.quantizedPenalty,
            prevGreenRange = timingRanges.greenRange,
            prevYellowRange = timingRanges.yellowRange,
        };
        if (skillType == PlayerSkill.SkillType.Serve)
        {
            props.attackSkillPoints = points + skill.AdditionalSkillPointsForSkill(PlayerSkill.SkillType.Serve);
            props.boost = 0f;
        }
        else if (team.state.ballTouches <= 1)
        {
            props.attackSkillPoints = 0f;
            props.boost = sp.range.boost;
        }
        else
        {
            props.attackSkillPoints = ball.shotProperties.attackSkillPoints + points + skill.AdditionalSkillPointsForSkill(skillType);
            props.boost = 1f;
        }
        return props;
    }

    // --- the hit chain ---------------------------------------------------------------------

    public virtual void DoHitBall()
    {
        OnHitBallCalled();
        if (match is not { ballInGame: true })
            return;
        switch (team.state.ballTouches)
        {
            case 0:
                HitFirstShot();
                break;
            case 1:
                HitSecondShot();
                break;
            default:
                HitThirdShot();
                break;
        }
        team.OnHitBall(ball, this);
    }

    public virtual void HitFirstShot()
    {
        var ownX = node.position.X;
        DoHitFirstShot();
        team.NotifyTeamMateOfHit(ball, this);
        if (team.OtherPlayer(this)?.tasks.FindFirstTaks<GenericHitBallTask>() is { } mate)
        {
            var hx = mate.state.ballPositionToHit.X;
            Walk(new Vector3(hx + 1.2f * Mathf.Sign(ownX - hx), 0f, node.position.Z), LookToNetRotation());
        }
    }

    public virtual void HitSecondShot()
    {
        DoHitSecondShot();
        team.NotifyTeamMateOfHit(ball, this);
        if (team.OtherPlayer(this)?.tasks.FindFirstTaks<GenericHitBallTask>() is { } mate)
            Walk(PosOnMySide(-0.5f * Mathf.Sign(mate.state.ballPositionToHit.X), 0.5f), LookToNetRotation());
    }

    public virtual void HitThirdShot()
    {
        DoHitThirdShot();
        team.NotifyTeamMateOfHit(ball, this);
    }

    /// <summary>The dig: toward the teammate, toward the net by the window's radius, at least 2 m from the net.</summary>
    public virtual void DoHitFirstShot()
    {
        var sp = GetShotParams(TimingPenalty(), PlayerSkill.SkillType.Defense);
        var b = ball.position;
        var z1 = b.Z - myCourtSide * sp.range.radius;
        var mate = team.OtherPlayer(this);
        var toMate = mate is null ? Vector3.UnitZ * -myCourtSide : mate.node.position - node.position;
        var landing = PositionFromDirection(ball, z1, toMate);
        float height;
        if (sp.quantizedPenalty == 2)
        {
            height = redDigApexFactor * ball.apexHeight;
            var v = ball.velocity;
            landing += new Vector3(v.X, 0f, v.Z) * FlightInterpolator.ApexTime(0f, height);
        }
        else
            height = sp.range.height;
        landing.Z = myCourtSide * MathF.Max(MathF.Abs(landing.Z), minimumDigDistance);
        var props = ShotProperties(PlayerSkill.SkillType.Defense);
        props.SetLandingWithHeight(landing, height);
        HitBall(props);
    }

    /// <summary>The set: in front of the teammate's spike, closer to the net by the window's radius.</summary>
    public virtual void DoHitSecondShot()
    {
        var sp = GetShotParams(TimingPenalty(), PlayerSkill.SkillType.Setup);
        var height = MathF.Max(sp.range.height, 1.1f * ball.position.Y);
        var spike = AnimationConfig.instance.GetDescriptor(VolleyballShotType.SpikeShot);
        var b = spike.hitStep is null ? 0f : spike.PlayerPositionForShot(Vector3.Zero, LookToNetRotation()).X;
        var mateX = team.OtherPlayer(this)?.node.position.X ?? node.position.X;
        var target = PosOnMySide(MathF.Min((mateX + b) / VolleyballCourt.halphWidth, 1f),
            MathF.Max(sp.range.radius + MathF.Abs(node.position.Z) / VolleyballCourt.halphLength, 0.05f));
        var props = ShotProperties(PlayerSkill.SkillType.Setup);
        if (playerCard is not null)
            props.boost *= playerCard.greenFactor.Random();
        props.SetLandingWithHeight(target, height);
        HitBall(props);
    }

    public virtual void DoHitThirdShot()
    {
        var landing = PosOnOpponentSide(Rng.Range(-1f, 1f), 0.75f);
        HitBall(ShotPropertiesForAttackShot(landing));
    }

    /// <summary>The point at depth <paramref name="z"/> along a direction from the ball (the sine of the angle, not its tangent).</summary>
    public static Vector3 PositionFromDirection(VolleyballBall ball, float z, Vector3 direction)
    {
        var b = ball.position;
        var d = Vec.Normalized(new Vector3(direction.X, 0f, direction.Z));
        var x = Math.Clamp(b.X + MathF.Abs(z - b.Z) * d.X, -VolleyballCourt.halphWidth, VolleyballCourt.halphWidth);
        return new Vector3(x, 0f, z);
    }

    public VolleyballBall.ShotProperties ShotPropertiesForAttackShot(Vector3 land)
    {
        var task = tasks.activeTask as GenericHitBallTask;
        var sp = GetShotParams(TimingPenalty(), PlayerSkill.SkillType.Attack);
        var props = ShotProperties(PlayerSkill.SkillType.Attack);
        if (VolleyballCourt.halphWidth * sp.range.xrange > MathF.Abs(land.X))
            land.X = Math.Clamp(land.X, -sideLineKeep, sideLineKeep);
        if (task?.state.shot is not { type: VolleyballShotType.SpikeShot })
            props.SetLandingWithHeight(land, VolleyballCourt.netHeight * (sp.range.height + 0.5f));
        else if (sp.quantizedPenalty == 2)
            props.SetLandingWithHeight(new Vector3(land.X, land.Y, -myCourtSide * redSpikeDepth), redSpikeHeightFactor * VolleyballCourt.netHeight);
        else
            props.SetLandingWithSpeed(ball, land, VolleyballCourt.netHeight * sp.range.height,
                sp.range.speed + skill.AdditionalShotSpeed(PlayerSkill.SkillType.Attack), minimumShotTime);
        return props;
    }

    // --- serve -----------------------------------------------------------------------------

    public virtual void ThrowBallInAir(ServeTask serveTask)
    {
        serveTask.ThrowBallInTheAir();
        match?.OnServeBallThrown(this);
    }

    public virtual void DoHitServe()
    {
        HitServe();
        team.OnHitBall(ball, this);
    }

    public virtual void HitServe()
    {
        var landing = PosOnOpponentSide(Rng.Range(-1f, 1f), 0.8f);
        HitBall(ShotPropertiesForServeShot(landing, TimingPenalty()));
    }

    public VolleyballBall.ShotProperties ShotPropertiesForServeShot(Vector3 land) => ShotPropertiesForServeShot(land, TimingPenalty());

    public VolleyballBall.ShotProperties ShotPropertiesForServeShot(Vector3 land, float penalty)
    {
        var sp = GetShotParams(penalty, PlayerSkill.SkillType.Serve);
        var props = ShotProperties(PlayerSkill.SkillType.Serve, penalty);
        if (VolleyballCourt.halphWidth * sp.range.xrange > MathF.Abs(land.X))
            land.X = Math.Clamp(land.X, -sideLineKeep, sideLineKeep);
        if (sp.quantizedPenalty == 2)
            props.SetLandingWithHeight(new Vector3(land.X, land.Y, -myCourtSide * redServeDepth), redServeHeightFactor * VolleyballCourt.netHeight);
        else
            props.SetLandingWithSpeed(ball, land, VolleyballCourt.netHeight * sp.range.height,
                sp.range.speed + skill.AdditionalShotSpeed(PlayerSkill.SkillType.Serve), minimumShotTime);
        props.isServe = true;
        return props;
    }

    public virtual void HitBall(VolleyballBall.ShotProperties properties)
    {
        ball.Hit(properties);
        team.state.ballTouches++;
        match?.ShowHitTrail(team.state.ballTouches == 2 ? -1 : properties.quantizedPenalty);
        ball.PlayHit();
    }

    /// <summary>The setter of the smash drill tosses the ball straight up and sets it to itself.</summary>
    public void HitSetupShot(VolleyballBall matchBall)
    {
        ball = matchBall;
        if (match is { } m)
            m.ballInGame = true;
        team.state.lastPlayerToTouchTheBall = team.OtherPlayer(this);
        team.state.ballTouches = 1;
        var desc = AnimationConfig.instance.GetDescriptor(VolleyballShotType.OverheadShot);
        var offset = desc.hitStep?.ballPosition.cumulativeWorldDisplace ?? Vector3.Zero;
        var p = node.position + offset;
        matchBall.node.SetParent(null);
        matchBall.node.position = p;
        var h = offset.Y;
        var toss = new VolleyballBall.ShotProperties { reductionFactor = 1f, boost = 1f, prevGreenRange = 0.2f, prevYellowRange = 0.5f };
        matchBall.Hit(new Vector3(p.X, 0f, p.Z), h + 0.5f, toss);
        var t = matchBall.TimeToReachHeight(h);
        var e = desc.PlayerPositionForShot(p, Quaternion.Identity);
        ClearTasks();
        var task = tasks.FromPool<GenericHitBallTask>();
        task.SetShot(desc, p, t, OnCanCompleteSwing, HitBall, JumpDelegate, e);
        tasks.AddTask(task);
        OnShotTaskChosen(task);
    }

    // --- block -----------------------------------------------------------------------------

    /// <summary>Late in each frame: does the ball pass the blocker's hands during this frame?</summary>
    /// <remarks>The ball is taken where it crosses the plane of the hands, and only a ball that reaches them is blocked.</remarks>
    public virtual void DoLateUpdate()
    {
        if (tasks.activeTask is not BlockTask { canBlock: true } blockTask || blockTask.state.blocked || ball.IsMissing())
            return;
        var dt = Time.delta;
        var ft = ball.flightTime;
        if (!(ft > dt))
            return;
        var c = ball.PositionAtTime(ft);
        var o = ball.PositionAtTime(ft - dt);
        var hand = rightHand.position;
        if (Mathf.Sign(hand.Z - o.Z) != myCourtSide || Mathf.Sign(hand.Z - c.Z) != -myCourtSide)
            return;
        var crossing = ft - dt + dt * Mathf.Clamp01((hand.Z - o.Z) / (c.Z - o.Z));
        var p = ball.PositionAtTime(crossing);
        var reach = blockReachRadii * (playerCard is null ? 1f : playerCard.blockRange.Random());
        if (MathF.Abs(node.position.X - p.X) < reach * ball.radius
            && p.Y < hand.Y + ball.radius
            && p.Y > hand.Y - ball.radius - blockBelowHand)
        {
            blockTask.state.blocked = true;
            ball.MoveBackTo(crossing);
            var props = ShotProperties(PlayerSkill.SkillType.Attack);
            props.SetLandingWithHeight(new Vector3(p.X, p.Y, -myCourtSide * blockLandingDepth), MathF.Max(p.Y, 1.1f * VolleyballCourt.netHeight));
            props.block = true;
            HitBall(props);
            team.NotifyTeamMateOfHit(ball, this);
            team.OnHitBall(ball, this);
        }
    }

    /// <summary>The receiver's skill minus the attack's strength; a shortfall is scaled by the attack window's factor.</summary>
    static float SkillDiff(float mySkill, VolleyballBall ball)
    {
        var shot = ball.shotProperties;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"My Skill {mySkill} ball attack {shot.attackSkillPoints}"));
        var d = mySkill - shot.attackSkillPoints;
        return d >= 0f ? d : d * shot.reductionFactor;
    }
}
