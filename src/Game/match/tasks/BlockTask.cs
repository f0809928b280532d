/*
 * Plays the block shot's animation steps in order and runs the jump alongside them. Init makes the
 * interpolator that Start and Update need, and SetJumpHeight must come before the jump step
 * launches. Update then starts, times and ends one step after another, and the task stays active
 * until the steps are done and the player is down.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The block jump at the net; the player tests the contact with the ball late in each frame while it is in the air.</summary>
public sealed partial class BlockTask : PlayerTask
{
    public FlightInterpolator jumpInterpolator = null!;
    public float jumpHeight;
    public BlockTaskState state;

    /// <summary>Active, jumped and still in the air.</summary>
    public bool canBlock => isActive && state.jumped && jumpInterpolator.isInJump;

    public override void Init(VPlayer owner)
    {
        base.Init(owner);
        jumpInterpolator = new FlightInterpolator(owner.node);
    }

    public void SetJumpHeight(float height) => jumpHeight = height;

    public override void Start(PlayerTask? taskBefore)
    {
        base.Start(taskBefore);
        state = new BlockTaskState { shot = AnimationConfig.instance.GetDescriptor(VolleyballShotType.BlockShot) };
        jumpInterpolator.Stop();
    }

    public override void Update()
    {
        base.Update();
        if (!isActive)
            return;
        jumpInterpolator.Update();
        var steps = state.shot!.steps;
        if (state.currentStep < steps.Count)
        {
            var s = steps[state.currentStep];
            // stepsActivated runs one ahead of currentStep once the current step's animation has
            // started.
            var activated = state.currentStep < state.stepsActivated;
            if (activated)
                state.currentStepTime += Time.delta;
            else if (s.canJump || (s.isLanding && state.jumped && jumpInterpolator.time >= state.landingTime - s.landingTime))
            {
                StartAnimation(s.transitionTriggerName);
                state.stepsActivated++;
                activated = true;
            }
            if (activated)
            {
                if (s.canJump && !state.jumped && state.currentStepTime >= s.startJumpTime)
                {
                    jumpInterpolator.Jump(0f, jumpHeight);
                    // Rise and fall take equally long, so an apex at 0.4 s means landing at 0.8 s.
                    state.landingTime = 2f * FlightInterpolator.ApexTime(0f, jumpHeight);
                    state.jumped = true;
                }
                if (state.currentStepTime >= s.duration)
                {
                    state.currentStep++;
                    // Time beyond the step's duration is dropped, and at most one step ends per
                    // frame.
                    state.currentStepTime = 0f;
                }
            }
            return;
        }
        if (!jumpInterpolator.isInJump)
            isActive = false;
    }
}
