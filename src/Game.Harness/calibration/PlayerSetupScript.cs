/*
 * Measures shot animations by playing them in real game time. Setting startTest makes Frame start
 * the Measure routine, which walks the shots and their phases, fires the animator triggers and
 * waits out each clip. Meanwhile the clips' events raise flags through TzAnimationEvent, and
 * LateFrame turns each flag into a time and, for hits and releases, a ball place on the current
 * step. The two halves share currentShot, currentShotStep and shotStepTime, so those must point at
 * the running phase whenever an event arrives.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>Calibrates the shot animations: plays every shot's phases on a player model and writes what it measures into the shot descriptors.</summary>
/// <remarks>
/// Place it on the animated model together with a ball template. A run overwrites the measured descriptors of the loaded
/// <see cref="AnimationConfig"/>; saving the asset is the business of the tool that started the run.
/// </remarks>
public sealed partial class PlayerSetupScript : TzBehaviour
{
    /// <summary>Game time the model stands idle before each shot (seconds).</summary>
    const float idleBeforeShot = 0.5f;

    public Node? leftHandCenter;
    public Node? rightHandCenter;
    public List<ShotSetup> shotSetups = new();
    public int startIndexOnTest;
    public bool startTest;
    public bool testFinished = true;
    public float testTimeout;
    public float testTime;
    public Node? ballTemplate;
    public VolleyballBall? ball;
    /// <summary>
    /// The four event flags are raised by TzAnimationEvent and lowered by LateFrame, so an event is
    /// stamped once, with the step time of the frame that handles it.
    /// </summary>
    public bool hitBallEventReceived;
    public bool startJumpEventReceived;
    public bool landEventReceived;
    public bool releaseEventReceived;
    /// <summary>
    /// Seconds since the current phase began: Measure zeroes it at each phase and LateFrame
    /// advances it.
    /// </summary>
    public float shotStepTime;
    public ShotSetup? currentShot;
    public ShotStepSetup? currentShotStep;
    public AnimationConfig.ShotDescriptor? currentShotDescriptor;
    /// <summary>
    /// Measure sets this to the same object as currentShotStep, so what LateFrame writes here lands
    /// directly in the descriptor's step list.
    /// </summary>
    public AnimationConfig.ShotStep? currentShotDescriptorStep;

    /// <summary>The measuring run under way, if any.</summary>
    public Routine? run { get; private set; }

    /// <summary>
    /// False both before the first run and after a run has ended.
    /// </summary>
    public bool isMeasuring => run is { isDone: false };

    /// <summary>
    /// Drops a request set before start-up; a run begins only when startTest is set after this.
    /// </summary>
    protected override void Started() => startTest = false;

    protected override void Frame()
    {
        if (startTest)
        {
            startTest = false;
            run = StartRoutine(Measure());
        }
        if (!testFinished)
        {
            testTime += Time.delta;
            // A timeout of zero or less never ends the test. With a timeout of 2, it ends on the
            // first frame that takes testTime past 2.
            testFinished = testTimeout > 0f && testTime > testTimeout;
        }
    }

    /// <summary>Starts the step timer of a named test.</summary>
    public void StartTest(string testName, float timeout)
    {
        Log.Info("Test " + testName);
        testTimeout = timeout;
        testTime = 0f;
        testFinished = false;
    }

    public float GetSpeedForAnimationState(string stateName) => 1f;

    public float CurrentTimeForCurrentAnim() => shotStepTime;

    public void StartAnimation(string paramName)
    {
        if (!string.IsNullOrEmpty(paramName) && cachedAnimator is { } animator)
            AnimatorTriggers.Fire(animator, paramName);
    }

    /// <summary>The clips' events: a comma-separated list of "hit", "jump", "release" and "land".</summary>
    public new void TzAnimationEvent(string operation)
    {
        if (string.IsNullOrEmpty(operation))
            return;
        foreach (var part in operation.Split(','))
        {
            // Spaces and letter case don't matter and unknown words are skipped: "Hit, land"
            // raises two flags.
            var word = part.Trim();
            if (word.Equals("hit", StringComparison.OrdinalIgnoreCase))
                hitBallEventReceived = true;
            else if (word.Equals("jump", StringComparison.OrdinalIgnoreCase))
                startJumpEventReceived = true;
            else if (word.Equals("release", StringComparison.OrdinalIgnoreCase))
                releaseEventReceived = true;
            else if (word.Equals("land", StringComparison.OrdinalIgnoreCase))
                landEventReceived = true;
        }
    }

    IEnumerator Measure()
    {
        // An existing ball is kept for later runs; otherwise the template is cloned, or a bare
        // node made, and the ball component added if it lacks one.
        if (ball.IsMissing())
            ball = (ballTemplate is null ? new Node("CalibrationBall") : ballTemplate.Clone()).GetOrAddComponent<VolleyballBall>();
        // A negative start index counts as 0, and one past the end measures nothing.
        for (var i = Math.Max(0, startIndexOnTest); i < shotSetups.Count; i++)
        {
            var shot = shotSetups[i];
            currentShot = shot;
            shot.cumulativeTime = 0f;
            var descriptor = AnimationConfig.instance.GetDescriptor(shot.shotType);
            currentShotDescriptor = descriptor;
            // The steps are added again below; without clearing, a second run would append them to
            // those of the first.
            descriptor.steps.Clear();
            // With no current step, LateFrame discards events that arrive during the idle wait, so
            // they can't be credited to the previous shot's last phase.
            currentShotStep = null;
            currentShotDescriptorStep = null;
            StartAnimation(VPlayer.idleTrigger);
            yield return new WaitSeconds(idleBeforeShot);

            // The start pose is taken after the idle wait, so the cumulative offsets count from
            // where the model stands when the first phase begins.
            shot.worldPositionAtStart = node.position;
            shot.worldOrientationAtStart = node.rotation;
            foreach (var step in shot.steps)
            {
                shotStepTime = 0f;
                step.worldOrientationAtStart = node.rotation;
                step.worldPositionAtStart = node.position;
                step.cumulativeTimeTillStart = shot.cumulativeTime;
                descriptor.steps.Add(step);
                currentShotStep = step;
                currentShotDescriptorStep = step;
                // A phase without a clip gets length 0 and adds nothing to the shot's total time.
                var length = step.animation?.length ?? 0f;
                step.duration = length;
                StartAnimation(step.transitionTriggerName);
                yield return new WaitSeconds(length);
                // Needs currentShotStep to be this step still, since Change measures from its
                // start pose; the next pass of the loop replaces it.
                step.change = Change(node.position);
                shot.cumulativeTime += step.duration;
            }
            shot.Summarise(descriptor);
        }
        currentShot = null;
        currentShotStep = null;
        currentShotDescriptorStep = null;
    }

    protected override void LateFrame()
    {
        // Time advances before the flags are read, so an event's stamp includes the current
        // frame's delta.
        shotStepTime += Time.delta;
        var step = currentShotDescriptorStep;
        if (hitBallEventReceived)
        {
            hitBallEventReceived = false;
            if (step is not null)
            {
                step.canHit = true;
                step.hitTime = shotStepTime;
                step.ballPosition = BallPosition();
            }
        }
        if (startJumpEventReceived)
        {
            startJumpEventReceived = false;
            if (step is not null)
            {
                step.canJump = true;
                step.startJumpTime = shotStepTime;
                // A jump event also marks the start of movement, at the same time as the take-off.
                step.canMove = true;
                step.startMoveTime = shotStepTime;
            }
        }
        if (landEventReceived)
        {
            landEventReceived = false;
            if (step is not null)
            {
                step.landingTime = shotStepTime;
                step.isLanding = true;
            }
        }
        if (releaseEventReceived)
        {
            releaseEventReceived = false;
            if (step is not null)
            {
                step.canRelease = true;
                step.releaseTime = shotStepTime;
                // Hit and release share this field: if a phase has both, the later one stays, and
                // when both arrive in one frame the release is written last.
                step.ballPosition = BallPosition();
            }
        }
    }

    /// <summary>Where the ball sits at this moment by the shot's rule, as a change from the step's and the shot's start; the ball is put there.</summary>
    AnimationConfig.TransformChange BallPosition()
    {
        var radius = ball?.radius ?? 0f;
        // A hand node that isn't assigned is replaced by the model's own position.
        var left = leftHandCenter?.position ?? node.position;
        var right = rightHandCenter?.position ?? node.position;
        // The two-handed rule lifts the ball along the world's up axis, the right-hand rules along
        // the model's own axes. With hands at heights 2.0 and 2.2 and a radius of 0.1, the ball's
        // centre sits at 2.2. With no current shot or another rule, the point is the world origin.
        var point = currentShot?.posCalculation switch
        {
            BallPositionCalculation.CenterOfBothHandsAndUp => (left + right) / 2f + Vector3.UnitY * radius,
            BallPositionCalculation.RightHandAndForward => right + node.forward * radius,
            BallPositionCalculation.RightHandAndUp => right + node.up * radius,
            _ => Vector3.Zero,
        };
        if (ball.Exists())
            ball.node.position = point;
        return Change(point);
    }

    /// <summary>The offset of <paramref name="point"/> now from the current step's and the current shot's start.</summary>
    AnimationConfig.TransformChange Change(Vector3 point)
    {
        var stepRotation = currentShotStep?.worldOrientationAtStart ?? Quaternion.Identity;
        var stepPosition = currentShotStep?.worldPositionAtStart ?? Vector3.Zero;
        var shotRotation = currentShot?.worldOrientationAtStart ?? Quaternion.Identity;
        var shotPosition = currentShot?.worldPositionAtStart ?? Vector3.Zero;
        var rotation = node.rotation;
        var fromStep = point - stepPosition;
        // Both displacements are turned into the frame of the start pose, so they don't depend on
        // which way the model faced. After a start turned 90 degrees about Y, a world offset of
        // (1, 0, 0) becomes (0, 0, 1), one unit ahead along local Z. The horizontal distance uses
        // the unturned offset without its height: (3, 1, 4) gives 5.
        return new AnimationConfig.TransformChange
        {
            rotationChange = Quaternion.Inverse(stepRotation) * rotation,
            worldDisplace = Vector3.Transform(fromStep, Quaternion.Inverse(stepRotation)),
            horizontalDistance = new Vector2(fromStep.X, fromStep.Z).Length(),
            cumulativeRotationChange = Quaternion.Inverse(shotRotation) * rotation,
            cumulativeWorldDisplace = Vector3.Transform(point - shotPosition, Quaternion.Inverse(shotRotation)),
        };
    }
}
