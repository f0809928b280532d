using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Game.Art;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Harness;

/// <summary>Measures the shot descriptors from the court player's own animation: a headless scene with one athlete and the calibration component.</summary>
public static class ShotCalibration
{
    public const string sceneName = "ShotCalibration";

    /// <summary>Frame step of the measuring run (seconds).</summary>
    /// <remarks>A moment is measured up to a frame late, and a contact that the match plans a frame away from the clip's shows as a hand past the ball.</remarks>
    public const float frameSeconds = 1f / 10000f;

    /// <summary>The run gives up after this much game time (seconds).</summary>
    const float longestRun = 120f;

    /// <summary>Plays every shot of <see cref="AthleteShots"/> on a fresh athlete and returns the measured asset.</summary>
    /// <param name="step">Frame step of the run; coarser than <see cref="frameSeconds"/> measures faster and less closely.</param>
    public static AnimationConfig Measure(float step = frameSeconds)
    {
        var host = new HeadlessHost { frameSeconds = step };
        var measured = new AnimationConfig();
        AnimationConfig.instance = measured;
        PlayerSetupScript? setup = null;
        Scenes.Register(sceneName, _ => setup = Build());
        World.LoadSceneNow(sceneName);
        // The component clears the request when it starts, so it is made after the first frame.
        host.Frame();
        setup!.startTest = true;
        host.Frame();
        if (!host.RunUntil(() => !setup.isMeasuring, longestRun))
            throw new InvalidOperationException("The shot calibration did not finish.");
        World.Reset();
        return measured;
    }

    static PlayerSetupScript Build()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var animator = MatchAthlete.Animate(athlete);
        var setup = athlete.node.AddComponent<PlayerSetupScript>();
        setup.leftHandCenter = athlete.handL;
        setup.rightHandCenter = athlete.handR;
        var ball = new Node("CalibrationBall");
        ball.AddComponent<VolleyballBall>();
        setup.ball = ball.GetComponent<VolleyballBall>();
        var controller = animator.controller!;
        AnimationClip? Clip(ShotPhase? phase) => phase is null ? null : controller.FindState(phase.trigger)?.motion as AnimationClip;
        foreach (var plan in AthleteShots.all)
        {
            var shot = new PlayerSetupScript.ShotSetup
            {
                shotType = plan.type,
                posCalculation = plan.ballPoint,
                shotParam = (plan.ready ?? plan.phases[0]).trigger,
                finishParam = Array.Find(plan.phases, static p => p.marks.HasFlag(ShotMarks.Hit) || p.marks.HasFlag(ShotMarks.Release))?.trigger
                    ?? plan.phases[^1].trigger,
                inAirParam = plan.inAir?.trigger ?? "",
                isJump = plan.isJump,
                canPrepare = plan.ready is not null,
                prepare = Clip(plan.ready),
                inAir = Clip(plan.inAir),
            };
            shot.finish = controller.FindState(shot.finishParam)?.motion as AnimationClip;
            foreach (var phase in plan.phases)
                shot.steps.Add(new PlayerSetupScript.ShotStepSetup
                {
                    transitionTriggerName = phase.trigger,
                    stateName = phase.trigger,
                    canWait = phase.canWait,
                    animation = Clip(phase),
                });
            setup.shotSetups.Add(shot);
        }
        return setup;
    }
}
