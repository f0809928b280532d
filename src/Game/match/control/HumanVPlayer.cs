/*
 * Turns the player's swipe into throws, blocks, serves, digs and attacks. Frame collects finger
 * samples projected on the court plane into gestureTracker, and the sample that completes a swing
 * stamps touchTime. The hit overrides later read both: the samples give the sideways aim,
 * touchTime the timing error. A swipe serves one action only, so HitBall, the throw and the block
 * clear the samples, and an aim must be worked out before HitBall is called. Camera, timing slider
 * and aim arrow follow the same tasks and touches.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Match;

/// <summary>The court player the person controls: a swipe's moment times the shot, its direction aims it.</summary>
public sealed partial class HumanVPlayer : VPlayer
{
    /// <summary>Swipe samples closer than this on the court are dropped (metres).</summary>
    const float trackerMinDistance = 0.01f;

    /// <summary>Most swipe samples kept.</summary>
    const int trackerMaxSamples = 150;

    /// <summary>Tilt of the fallback plane toward the other half, for rays that miss the court plane.</summary>
    const float highPlaneTilt = 0.2f;

    /// <summary>Depths of the aims, as shares of the half length: serve and attack in the other half, red dig in the own.</summary>
    const float serveDepth = 0.8f;
    const float attackDepth = 0.85f;
    /// <summary>
    /// Used directly as a Z distance from the net line at Z = 0, in the own half; unlike the serve
    /// and attack depths it does not pass through VolleyballCourt.z.
    /// </summary>
    const float redDigDistance = 1.6f;
    /// <summary>
    /// Least distance from the net line for the aim of a well-timed dig, so that the pass stays in
    /// the own half.
    /// </summary>
    const float minimumDigDistance = 2f;
    /// <summary>
    /// Share of the incoming ball's apex height that a badly timed dig reaches: an apex of 5 gives
    /// 4.
    /// </summary>
    const float redDigApexFactor = 0.8f;

    public readonly GestureTracker gestureTracker = new();
    public readonly TzInput input = new();
    public Camera? myCamera;
    /// <summary>Height of the aim arrow over the court plane (metres): over the tapes, and low enough that the athletes stand on it.</summary>
    const float pointerLift = 0.02f;

    /// <summary>The court plane through the origin.</summary>
    public Plane groundPlane = new(Vector3.UnitY, 0f);

    /// <summary>A plane through the origin tilted toward the other half, for rays that miss the court plane.</summary>
    public Plane groundPlaneHigh = new(Vector3.UnitY, 0f);
    /// <summary>
    /// Clock for the serve: set to zero when the throw starts, so during a serve it counts the
    /// seconds since the throw.
    /// </summary>
    public float time;
    public bool disableSwipe;
    /// <summary>
    /// Seconds since the arrow last had both a ball position and a swipe; drives its fade-out.
    /// </summary>
    public float pointerInactiveTime;
    public float pointerDurationToHidden = 1f;
    /// <summary>
    /// Moment of the swing, on the clock CurrentTime returns. Clearing the samples leaves it alone,
    /// so the timing error can still be read after the hit.
    /// </summary>
    public float touchTime;
    /// <summary>
    /// Added to the touch time of every shot but the serve: a swipe completed at flight time 0.6
    /// counts as 0.7.
    /// </summary>
    public float fwdTimeFromTouch = 0.1f;
    /// <summary>
    /// When set, the aim runs from the player to the last swipe point instead of from the first
    /// sample to the last.
    /// </summary>
    public bool useScreenPos;

    public CameraController? camera { get; private set; }

    MatchUI? ui => match?.ui;

    public void Init(VTeam myTeam, CameraController? matchCamera, ShoeItem shoe)
    {
        // The base comes first, so the name and skill set below win over any it sets. Without a
        // camera no ray can be cast, and swipes then leave no samples.
        base.Init(myTeam, shoe);
        name = "HUMAN";
        camera = matchCamera;
        myCamera = matchCamera?.camera;
        input.myCamera_ = myCamera;
        gestureTracker.minDistance = trackerMinDistance;
        gestureTracker.MaxQueueSize = trackerMaxSamples;
        BuildCourtPlanes();
        character?.marker?.SetActive(true);
        skill = new HumanSkill();
    }

    /// <summary>The match gives the team its side only after its players are made: the tilted plane waits for it.</summary>
    public override void OnTeamInitComplete()
    {
        base.OnTeamInitComplete();
        BuildCourtPlanes();
    }

    /// <summary>Without its side the tilted plane would lie flat on the court, and a swipe above the horizon would leave no samples.</summary>
    void BuildCourtPlanes()
    {
        groundPlane = new Plane(Vector3.UnitY, 0f);
        // With side 1 the normal is (0, 1, 0.2) before scaling, so the plane satisfies y = -0.2 z:
        // it stands 1.6 high at z = -8 in the other half, where a ray just above the horizon can
        // still meet it.
        groundPlaneHigh = new Plane(Vector3.Normalize(Vector3.UnitY + Vector3.UnitZ * myCourtSide * highPlaneTilt), 0f);
    }

    public void SetSkill(VPlayerDefinitions.SimpleSkillDesc simple) => skill = simple;

    ServeTask? activeServe => tasks.activeTask as ServeTask;

    /// <summary>
    /// Serves are timed from the throw, other shots by the ball's flight time. Samples and
    /// touchTime use this clock, so they compare directly with the active plan.
    /// </summary>
    public float CurrentTime() => activeServe is not null ? time : ball.Exists() ? ball.flightTime : time;

    public void ClearGestureTracker()
    {
        gestureTracker.Clear();
        // Tracking stops too: a finger still held down adds nothing until the next press.
        input.trackingTouch = false;
    }

    protected override void Frame()
    {
        // Tasks, team and ball are not ready before initialization.
        if (!isInitialized)
            return;
        DoUpdate();
        var serveTask = activeServe;
        var own = tasks.FindFirstTaks<GenericHitBallTask>();
        var mate = team.OtherPlayer(this)?.tasks.FindFirstTaks<GenericHitBallTask>();
        // Sampling comes before the arrow and the swing checks below, so a swipe completed in this
        // frame acts in this frame.
        if (!disableSwipe)
            TryToTrackTouch(CurrentTime());
        RefreshPointer();
        if (camera is not null)
        {
            // The camera follows the first unfinished action in this order: own serve, own shot,
            // team mate's shot. With none of them its progress stays as it was.
            if (serveTask is { state.hitBall: false })
                camera.SetProgress(serveTask.progress);
            else if (own is { state.hitBall: false })
                camera.SetProgress(own.progress);
            else if (mate is { state.hitBall: false })
                camera.SetProgress(mate.progress);
        }
        // The first swipe of a serve only throws the ball. Restarting the clock and dropping the
        // samples makes the player press again for the hit, which is then timed from the throw.
        if (serveTask is { state.throwBallStarted: false } && !disableSwipe && CanCompleteSwing())
        {
            ThrowBallInAir(serveTask);
            time = 0f;
            ClearGestureTracker();
        }
        // A block needs a completed swipe and at least two touches by the other team. It replaces
        // the whole task list, and the check on the active task keeps a running block from being
        // restarted.
        if (isBlocking && ball.Exists() && blockState.canStartBlock && CanCompleteSwing() && tasks.activeTask is not BlockTask
            && match?.OtherTeam(team) is { state.ballTouches: >= 2 })
        {
            ClearGestureTracker();
            tasks.Clear();
            tasks.AddTask(block);
        }
        // Advanced last, so samples taken in this frame carry the time at which it began.
        time += Time.delta;
    }

    void TryToTrackTouch(float now)
    {
        var serving = activeServe is not null;
        if (input.GetIsButtonDown())
        {
            gestureTracker.Clear();
            // A first estimate; the sample that completes the swing stamps it again below.
            touchTime = serving ? now : now + fwdTimeFromTouch;
            input.trackingTouch = true;
            ui?.fingerTrail?.SetActive(true);
        }
        else if (input.GetIsButtonUp())
            input.trackingTouch = false;
        // Releasing ends the sampling but keeps the samples, so a swipe finished early still aims
        // the coming hit.
        if (!input.trackingTouch)
            return;
        // Read before the new sample is added, to detect the one sample that completes the swing.
        var wasComplete = CanCompleteSwing();
        var screen = input.MousePosition();
        if (!RaycastCourt(screen, out var point))
            return;
        gestureTracker.AddPos(new FingerPos(point, screen, Time.delta, now));
        // Only the step from incomplete to complete sets the time; later samples change the aim
        // but not the timing. For a set that is the first sample, otherwise the second. The swipe
        // that throws the ball is left out, as it times no hit.
        if (!wasComplete && CanCompleteSwing() && activeServe is not { state.throwBallStarted: false })
        {
            touchTime = serving ? now : now + fwdTimeFromTouch;
            ui?.timingSlider?.SetPosition(TimingPenalty());
        }
    }

    bool RaycastCourt(Vector3 screen, out Vector3 point)
    {
        point = Vector3.Zero;
        if (myCamera.IsMissing())
            return false;
        var ray = myCamera.ScreenPointToRay(screen);
        // The tilted plane is tried only when the ray misses the flat one. Both pass through the
        // origin, so the normal and a zero point describe them fully.
        if (ray.IntersectPlane(groundPlane.Normal, Vector3.Zero, out var d) || ray.IntersectPlane(groundPlaneHigh.Normal, Vector3.Zero, out d))
        {
            point = ray.GetPoint(d);
            return true;
        }
        return false;
    }

    /// <summary>The court point under a screen point: the court plane, else the tilted plane, else zero.</summary>
    public Vector3 RaycastScreenPont(Vector3 screenPoint) => RaycastCourt(screenPoint, out var p) ? p : Vector3.Zero;

    Vector3 SwipeDirection()
    {
        if (useScreenPos)
        {
            // The direction depends on where the player stands now, so it changes as the player
            // moves even when the finger does not.
            var last = RaycastScreenPont(gestureTracker.LastPos()) - node.position;
            return new Vector3(last.X, 0f, last.Z);
        }
        var d = gestureTracker.CalculateFirstToLastPosition();
        return new Vector3(d.X, 0f, d.Z);
    }

    public Vector3 HitDirectionFromGestureTrackerCircle(float radius)
    {
        // One sample has no direction, so the aim falls back to straight at the other half.
        if (gestureTracker.Count() < 2)
            return Vector3.UnitZ * -myCourtSide;
        return Vec.Normalized(SwipeDirection()) * radius;
    }

    /// <summary>The aim at depth <paramref name="z"/>: the sine of the swipe's angle times the depth still to travel.</summary>
    public Vector3 HitPositionFromGestureTracker(VolleyballBall matchBall, float z, bool clamp)
    {
        if (gestureTracker.Count() < 2)
            return new Vector3(0f, 0f, z);
        if (!useScreenPos)
        {
            Log.Info("First Point " + gestureTracker.firstPos.pos);
            Log.Info("Last Point " + gestureTracker.lastPos.pos);
        }
        var b = matchBall.position;
        // Only the sideways part counts, so a swipe up or down the court gives the same aim. With
        // the ball at x 1, z 6, a target z of -6 and a direction of (0.6, -0.8), x is 1 + 12 * 0.6
        // = 8.2. Without the clamp the aim may lie outside the court.
        var x = b.X + MathF.Abs(z - b.Z) * Vec.Normalized(SwipeDirection()).X;
        if (clamp)
            x = Math.Clamp(x, -VolleyballCourt.halphWidth, VolleyballCourt.halphWidth);
        return new Vector3(x, 0f, z);
    }

    /// <summary>
    /// Looks only at the active task and returns noHitStepError when that is no shot, whereas
    /// TimingError also finds a waiting shot and returns 0 when there is none.
    /// </summary>
    public float TimingErrorForCurrentShot() =>
        tasks.activeTask is GenericHitBallTask hit ? hit.TimingError(touchTime) : GenericHitBallTask.noHitStepError;

    /// <summary>
    /// The result tells whether the position counts yet: a serve's only after the ball is released,
    /// a shot's only while its task is active. The position is filled in even when the result is
    /// false.
    /// </summary>
    public bool HitBallPosition(out Vector3 pos)
    {
        if (activeServe is { } serveTask)
        {
            pos = serveTask.state.ballPosToHit;
            return serveTask.state.ballReleased;
        }
        if (tasks.FindFirstTaks<GenericHitBallTask>() is { } shot)
        {
            pos = shot.state.ballPositionToHit;
            return shot.isActive;
        }
        pos = Vector3.Zero;
        return false;
    }

    public void RefreshPointer()
    {
        var pointer = ui?.pointer;
        if (HitBallPosition(out var p) && gestureTracker.Count() >= 2)
        {
            pointerInactiveTime = 0f;
            ShowPointer(true, 1f);
            if (pointer is not null)
            {
                var d = HitDirectionFromGestureTrackerCircle(1f);
                // Flips a swipe made toward the own half, so the arrow points at the other half as
                // the shot will.
                var z = Mathf.Sign(d.Z) == -myCourtSide ? d.Z : -d.Z;
                pointer.rotation = Rotation.Euler(90f, MathF.Atan2(d.X, z) * Mathf.Rad2Deg + 90f, 0f);
                // On the sand between the player and the ball, under the athletes as a mark on the ground is: lifted
                // halfway to the ball, it hung in front of the player's body.
                pointer.position = ((p + node.position) / 2f) with { Y = pointerLift };
            }
            return;
        }
        if (pointerInactiveTime >= pointerDurationToHidden)
            ShowPointer(false, 0f);
        else
        {
            pointerInactiveTime += Time.delta;
            // Fades in a straight line: after 0.25 of a 1 second duration the alpha is 0.75. The
            // arrow is switched off only once the duration has passed.
            if (ui is { } overlay)
                overlay.pointerAlpha = Mathf.Lerp(1f, 0f, pointerInactiveTime / pointerDurationToHidden);
        }
    }

    public void ShowPointer(bool show) => ui?.pointer?.SetActive(show);

    void ShowPointer(bool show, float alpha)
    {
        ShowPointer(show);
        if (ui is { } overlay)
            overlay.pointerAlpha = alpha;
    }

    public void ShowTiming(VolleyballBall.ShotProperties shot) => match?.ShowTiming(shot.quantizedPenalty, TimingError());

    public void SetUIForMasterShot(bool isMasterShot)
    {
        if (isMasterShot)
            ui?.SetTrailColor((int)MatchUI.TrailColour.Blue);
        ui?.trailFollower?.ShowParticles(true);
        camera?.ShakeCamera();
        if (isMasterShot)
            ui?.gameAnim?.PlayAnimation(0, OnMasterShotShown);
        ui?.anim?.Hide();
    }

    void OnMasterShotShown()
    {
        // Returns to the gameplay camera only if the master serve camera is still on, so a camera
        // chosen during the animation is kept.
        if (camera is not null && (camera.behaviour is null || camera.behaviour.setup.IsForPosition(CameraSetups.CameraPosition.MasterServeCamera)))
            SetCamera(CameraSetups.CameraPosition.GameplayCamera, true);
    }

    void SetCamera(CameraSetups.CameraPosition setup, bool instant)
    {
        if (camera is not null)
            camera.SetBehaviour(this, setup, instant);
    }

    void SetCamera(CameraSetups.CameraPosition[] setups, bool instant)
    {
        if (camera is not null)
            camera.SetBehaviour(this, setups, instant);
    }

    // --- overrides of the controller -------------------------------------------------------

    public override void Reset()
    {
        base.Reset();
        ClearGestureTracker();
        time = 0f;
    }

    public override float TimingError()
    {
        if (activeServe is { } serveTask)
            return serveTask.TimingError(touchTime);
        if (tasks.FindFirstTaks<GenericHitBallTask>() is { } shot)
            return shot.TimingError(touchTime);
        return 0f;
    }

    public override void OnShotTaskChosen(GenericHitBallTask task)
    {
        base.OnShotTaskChosen(task);
        ui?.timingSlider?.SetRange(timingRanges.yellowRange, timingRanges.greenRange);
        // A dig has its own camera, and any other shot except a dive gets the setup camera after
        // one touch. Dives and the remaining shots use the smash and gameplay pair.
        var type = task.state.shot?.type;
        if (type == VolleyballShotType.DigShot)
            SetCamera(CameraSetups.CameraPosition.DigShotCamera, false);
        else if (type != VolleyballShotType.DiveShot && team.state.ballTouches == 1)
            SetCamera(CameraSetups.CameraPosition.SetupShotCamera, false);
        else
            SetCamera([CameraSetups.CameraPosition.WaitingToSmashCamera, CameraSetups.CameraPosition.GameplayCamera], false);
    }

    public override void OtherPlayerChosenShotTask(GenericHitBallTask task, VPlayer otherPlayer)
    {
        base.OtherPlayerChosenShotTask(task, otherPlayer);
        // The team mate hits next, so the slider must show the mate's timing ranges.
        ui?.timingSlider?.SetRange(otherPlayer.timingRanges.yellowRange, otherPlayer.timingRanges.greenRange);
    }

    /// <summary>A tap completes the set; the other touches need a swipe of two samples.</summary>
    public override bool CanCompleteSwing() => gestureTracker.Count() >= (team.state.ballTouches == 1 ? 1 : 2);

    public override void HitServe()
    {
        // Taken before HitBall, which clears the swipe. The aim is not clamped, so a slanted swipe
        // can send the serve wide.
        var target = HitPositionFromGestureTracker(ball, -myCourtSide * VolleyballCourt.z(serveDepth), false);
        var penalty = TimingPenalty();
        var level = MatchServices.masterServe?.Invoke();
        // Without a master serve service or level this is false, which is why level is not null
        // wherever master is true.
        var master = level is not null && level.RandomIsHappening();
        if (master)
            penalty = 0f;
        var shot = ShotPropertiesForServeShot(target, penalty);
        if (master)
        {
            // The points grow by the factor, so 0.2 gives 1.2 times as many, while the landing
            // time is multiplied directly: a factor below 1 makes the serve faster.
            shot.attackSkillPoints *= 1f + level!.attackPointsIncreaseFactor;
            shot.timeToLand *= level.timeToLandFactor;
            shot.enableTimeToLandThroughSpin = false;
        }
        HitBall(shot);
        ClearGestureTracker();
        ShowTiming(shot);
        team.OnHitBall(ball, this);
        if (master)
            SetUIForMasterShot(true);
    }

    public override void Clear()
    {
        base.Clear();
        // Drops the samples only; tracking stays on, so a held finger goes on adding new ones.
        gestureTracker.Clear();
    }

    public override void DoHitFirstShot()
    {
        var penalty = MathF.Abs(TimingPenalty());
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Penalty {penalty}"));
        var sp = GetShotParams(penalty, PlayerSkill.SkillType.Defense);
        Vector3 target;
        float height;
        if (sp.quantizedPenalty >= 2)
        {
            height = redDigApexFactor * ball.apexHeight;
            var t = FlightInterpolator.ApexTime(0f, height);
            var v = ball.velocity;
            // A badly timed dig keeps the incoming ball's drift: a horizontal velocity of (1, 5)
            // over 0.5 seconds moves the aim by (0.5, 2.5). This is added after the clamp, so the
            // ball can still leave the court. The velocity must be read before HitBall.
            target = HitPositionFromGestureTracker(ball, myCourtSide * redDigDistance, true) + new Vector3(v.X, 0f, v.Z) * t;
        }
        else
        {
            height = sp.range.height;
            target = HitPositionFromGestureTracker(ball, ball.position.Z - myCourtSide * sp.range.radius, true);
            // Keeps the pass on the own side and off the net. On side 1, a ball at z 3 with radius
            // 4 aims at -1, which becomes 1 and is then raised to 2; a ball at z 7 with radius 3
            // stays at 4.
            target.Z = myCourtSide * MathF.Max(MathF.Abs(target.Z), minimumDigDistance);
        }
        var shot = ShotProperties(PlayerSkill.SkillType.Defense);
        shot.SetLandingWithHeight(target, height);
        HitBall(shot);
        ShowTiming(shot);
    }

    public override void DoHitThirdShot()
    {
        var target = HitPositionFromGestureTracker(ball, -myCourtSide * VolleyballCourt.z(attackDepth), false);
        var shot = ShotPropertiesForAttackShot(target);
        HitBall(shot);
        ShowTiming(shot);
    }

    public override void HitBall(VolleyballBall.ShotProperties properties)
    {
        // Tests the touch count as it stands before the base call handles the hit.
        if (team.state.ballTouches >= 2)
            SetCamera(CameraSetups.CameraPosition.GameplayCamera, false);
        base.HitBall(properties);
        ClearGestureTracker();
    }

    public override void JumpStarted() => SetCamera(CameraSetups.CameraPosition.JumpShotCamera, false);

    public override void DoHitServe() => HitServe();

    public override void ServeStartJump() => SetCamera(CameraSetups.CameraPosition.JumpShotCamera, false);

    public override void StartServe(VolleyballBall matchBall)
    {
        base.StartServe(matchBall);
        ui?.timingSlider?.SetRange(timingRanges.yellowRange, timingRanges.greenRange);
        SetCamera(CameraSetups.CameraPosition.ServeCamera, true);
        ui?.SetTrailColor((int)MatchUI.TrailColour.White);
    }

    public override void OnTeamMateStartServe()
    {
        base.OnTeamMateStartServe();
        SetCamera(CameraSetups.CameraPosition.GameplayCamera, true);
    }

    public override void OnOtherTeamStartServe()
    {
        base.OnOtherTeamStartServe();
        SetCamera(CameraSetups.CameraPosition.GameplayCamera, true);
    }

    public override void OnTeamMateHitBall(VolleyballBall matchBall)
    {
        base.OnTeamMateHitBall(matchBall);
        // A swipe made before the mate's touch must not aim or time the player's own next shot.
        ClearGestureTracker();
    }

    public override void OnOpponentHitBall(VolleyballBall matchBall, VTeam otherTeam, VPlayer playerThatHitBall)
    {
        base.OnOpponentHitBall(matchBall, otherTeam, playerThatHitBall);
        // The samples survive for a blocker, and for anyone once the other team's count is above
        // 1, so a swipe already begun then is not lost.
        if (!isBlocking && otherTeam.state.ballTouches <= 1)
            ClearGestureTracker();
    }

    public override void OnOtherTeamStartTurn(VTeam? otherTeam, VPlayer? blockingPlayer, VPlayer? playerThatHitBall)
    {
        base.OnOtherTeamStartTurn(otherTeam, blockingPlayer, playerThatHitBall);
        ClearGestureTracker();
        SetCamera([CameraSetups.CameraPosition.AfterServeCamera, CameraSetups.CameraPosition.GameplayCamera], false);
    }

    public override void OnBallHitAcrossNet(VolleyballBall matchBall, VPlayer playerToCatch)
    {
        base.OnBallHitAcrossNet(matchBall, playerToCatch);
        // A blocker keeps the swipe, since it may be the one that starts the block.
        if (!isBlocking)
            ClearGestureTracker();
    }
}
