/*
 * Plays a small controller on a three-node rig and checks states, arm angles and fired events.
 * MakeController wires a speed-driven blend, a one-shot swing and a looping crouch; the
 * constructor puts the animator and an event receiver on the root node. Tests set parameters, let
 * the host advance time, then read the state or the arm's angle through ArmDegrees. The clips turn
 * the arm by distinct angles, so the angle shows which pose, or which mix, is applied.
 */
using System.Numerics;
using Volleyball.Engine.Animation;

namespace Volleyball.Engine.Tests.Animation;

/// <summary>The state machine on a small rig: blends, triggers, one-shot returns, cross-fades, events and clocks.</summary>
[Collection("World")]
public sealed class AnimatorTests
{
    /// <summary>
    /// Receives clip events by method name on the animator's node, so the two private methods must
    /// keep the names that MakeController passes to AddEvent.
    /// </summary>
    sealed class Hooks : Component
    {
        public readonly List<string> tasks = new();
        public int steps;

        void TzAnimationEvent(string task) => tasks.Add(task);

        void Step() => steps++;
    }

    readonly HeadlessHost host = new();
    readonly Node arm;
    readonly Animator animator;
    readonly Hooks hooks;

    /// <summary>
    /// One key makes the pose constant, so the angle does not depend on the time within the clip;
    /// the length matters just for looping and events.
    /// </summary>
    static AnimationClip Hold(string name, float degrees, float length = 1f) =>
        new AnimationClip(name, length, loop: true).AddRotation("Arm", 0f, Rotation.AngleAxis(degrees, Vector3.UnitX));

    static AnimatorController MakeController()
    {
        var c = new AnimatorController()
            .AddParameter("speed", AnimatorParameterType.Float)
            .AddParameter("Swing", AnimatorParameterType.Trigger)
            .AddParameter("Idle", AnimatorParameterType.Trigger)
            .AddParameter("Crouch", AnimatorParameterType.Bool);
        var walk = Hold("Walk", 30f).AddEvent(0.5f, "Step");
        var run = Hold("Run", 60f, 0.5f).AddEvent(0.25f, "Step");
        // The children are added out of order, so the tree has to arrange them by threshold: idle
        // at 0, walk at 2, run at 6. This state is also the one that one-shots return to.
        c.AddState("Move", new BlendTree1D("Locomotion", "speed").Add(run, 6f).Add(Hold("Idle", 0f), 0f).Add(walk, 2f));
        var swing = new AnimationClip("Swing", 1f)
            .AddRotation("Arm", 0f, Quaternion.Identity)
            .AddRotation("Arm", 1f, Rotation.AngleAxis(90f, Vector3.UnitZ))
            .AddEvent(0f, "TzAnimationEvent", "Start")
            .AddEvent(0.5f, "TzAnimationEvent", "Full");
        // The swing does not loop, so it returns by itself, with the fade starting 0.2 s before
        // its end.
        c.AddState("Swing", swing).exitFade = 0.2f;
        c.AddState("Crouch", Hold("Crouch", -45f));
        var swingAgain = c.AddAnyStateTransition("Swing").When("Swing").Fade(0f);
        // Both flags are needed for a restart: one lets the trigger cut into a running one-shot,
        // the other lets the state go to itself. The Idle transition below has neither and must
        // wait.
        swingAgain.interruptsOneShot = swingAgain.canTransitionToSelf = true;
        c.AddAnyStateTransition("Move").When("Idle").Fade(0.1f);
        c.AddTransition("Move", "Crouch").When("Crouch").Fade(0.5f);
        // Leaving the crouch takes both a false flag and half of the clip played.
        c.AddTransition("Crouch", "Move").When("Crouch", ConditionMode.IfNot).ExitAt(0.5f).Fade(0.1f);
        return c;
    }

    public AnimatorTests()
    {
        var root = new Node("Athlete");
        arm = new Node("Arm");
        arm.SetParent(new Node("Hips") { }, false);
        // The arm sits two levels below the animator, so the bone lookup must search deeper than
        // direct children.
        arm.parent!.SetParent(root, false);
        hooks = root.AddComponent<Hooks>();
        animator = root.AddComponent<Animator>();
        animator.controller = MakeController();
        Assert.Empty(animator.controller.Validate());
    }

    float ArmDegrees(Vector3 axis)
    {
        var q = arm.localRotation;
        // The angle itself has no sign, so it is taken from the rotation axis. The tiny offset
        // turns a zero product into plus, so a rotation about another axis still shows its full
        // angle instead of vanishing.
        return Rotation.Angle(q, Quaternion.Identity) * MathF.Sign(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis) + 1e-9f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 15f)]
    [InlineData(2f, 30f)]
    [InlineData(4f, 45f)]
    [InlineData(9f, 60f)]
    public void SpeedBlendsIdleWalkAndRun(float speed, float degrees)
    {
        // Speed 1 is halfway between idle and walk, giving 15 degrees; 4 is halfway between 2 and
        // 6, giving 45; 9 is past the last threshold and holds at 60.
        animator.SetFloat("speed", speed);
        host.Frame(3);
        Assert.Equal(degrees, ArmDegrees(Vector3.UnitX), 1);
        Assert.Equal("Move", animator.GetCurrentState().name);
    }

    [Fact]
    public void StaleIdleTriggerWaitsWhileTheSwingPlaysThenItReturnsToTheDefaultState()
    {
        animator.SetTrigger("Idle"); // Move is already playing and may not restart itself: the trigger stays set.
        host.Frame(2);
        Assert.True(animator.IsTriggerSet("Idle"));

        animator.SetTrigger("Swing");
        host.Frame();
        Assert.Equal("Swing", animator.GetCurrentState().name);
        Assert.False(animator.IsTriggerSet("Swing"));
        host.RunFor(0.6f);
        var state = animator.GetCurrentState();
        Assert.Equal("Swing", state.name);
        Assert.InRange(state.normalizedTime, 0.55f, 0.7f);
        Assert.True(animator.IsTriggerSet("Idle"));
        Assert.Equal(["Start", "Full"], hooks.tasks);

        // Fading back starts 0.2 s before the end and is over when the clip ends.
        host.RunFor(0.3f);
        Assert.True(animator.isInTransition);
        // During a fade the target already counts as the current state and the swing as the
        // previous one.
        Assert.Equal("Move", animator.GetCurrentState().name);
        Assert.Equal("Swing", animator.GetPreviousState().name);
        host.RunFor(0.2f);
        Assert.False(animator.isInTransition);
        // The swing turned the arm about Z, and ArmDegrees would show that too, so zero means
        // nothing of it is left.
        Assert.Equal(0f, ArmDegrees(Vector3.UnitX), 1);

        animator.ResetTrigger("Idle");
        Assert.False(animator.IsTriggerSet("Idle"));
    }

    [Fact]
    public void SwingCanRestartItselfAndEventsFireOncePerPass()
    {
        animator.SetTrigger("Swing");
        // Each run goes just past the Full event at 0.5 s, so the restart must fire both events
        // again and repeat none in between.
        host.RunFor(0.55f);
        animator.SetTrigger("Swing");
        host.RunFor(0.55f);
        Assert.Equal(["Start", "Full", "Start", "Full"], hooks.tasks);
    }

    [Fact]
    public void CrossFadeBlendsAndConditionsWithExitTimeWait()
    {
        animator.SetBool("Crouch", true);
        host.Frame();
        host.RunFor(0.25f);
        Assert.True(animator.isInTransition);
        // About half of the 0.5 s fade has passed, so the arm is near half of -45 degrees.
        Assert.InRange(ArmDegrees(Vector3.UnitX), -25f, -20f);
        host.RunFor(0.3f);
        Assert.False(animator.isInTransition);
        Assert.Equal(-45f, ArmDegrees(Vector3.UnitX), 1);

        animator.SetBool("Crouch", false);
        // By now the crouch has played beyond its exit point. Rewinding to 0.1 shows the wait: 0.3
        // s later it is at 0.4 and stays, and after another 0.2 s it has passed 0.5 and leaves.
        animator.Play("Crouch", 0.1f);
        host.RunFor(0.3f);
        Assert.Equal("Crouch", animator.GetCurrentState().name);
        host.RunFor(0.2f);
        Assert.Equal("Move", animator.GetCurrentState().name);
    }

    [Fact]
    public void LoopEventsFollowTheLeadingBlendChildAndTheClock()
    {
        animator.SetFloat("speed", 2.5f);
        host.RunFor(2f);
        // At 2.5 walk outweighs run, so just the walk's events count: one step per pass, two in
        // two seconds. Run's steps would raise the number.
        Assert.Equal(2, hooks.steps);

        animator.speed = 2f;
        // Double speed fits two passes into one second, hence two more steps.
        host.RunFor(1f);
        Assert.Equal(4, hooks.steps);

        Time.scale = 0f;
        host.RunFor(1f);
        Assert.Equal(4, hooks.steps);
        // On unscaled time the animator moves on although the game clock stands still.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        host.RunFor(1f);
        Assert.Equal(6, hooks.steps);
    }

    [Fact]
    public void PlayJumpsAndReportsTheState()
    {
        animator.Play("Swing", 0.5f);
        var info = animator.GetCurrentState();
        Assert.Equal(("Swing", 0.5f, 1f, false), (info.name, info.normalizedTime, info.length, info.loop));
        host.Frame();
        Assert.InRange(ArmDegrees(Vector3.UnitZ), 45f, 47f);
        // Playback begins exactly on the event at 0.5, which still fires, while the Start event
        // before it is skipped.
        Assert.Equal(["Full"], hooks.tasks);
        // The expected error is announced before the call that logs it; an unknown state name
        // leaves the current state playing.
        ErrorWatch.Expect("no state 'Nowhere'");
        animator.Play("Nowhere");
        Assert.Equal("Swing", animator.GetCurrentState().name);
    }

    [Fact]
    public void PosingAFrameAllocatesNothing()
    {
        animator.SetFloat("speed", 3f);
        animator.SetBool("Crouch", true);
        // Two updates start the crouch fade and let first-use allocations happen before the
        // baseline is read.
        animator.Update(0.05f);
        animator.Update(0.05f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Speeds 0 to 6 sweep the whole blend range, and the loop runs through the rest of the
            // fade into the plain crouch. Calling Update directly keeps the host's own work out of
            // the count.
            animator.SetFloat("speed", i % 7);
            animator.Update(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
