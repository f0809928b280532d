/*
 * Checks three building blocks of player movement apart from a full match: the jump interpolator,
 * the task queue, and the timing and standing position worked out from shot steps. The tests
 * create their own nodes, queue and config, and step them by hand: a host frame moves the clock,
 * then the object under test is updated. Expected values come from plain arithmetic on the inputs.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>Jumps, the task queue with its pools and walks, and the timing of shot descriptors.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MotionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => World.Reset();

    [Fact]
    public void AJumpRisesToItsApexAndEndsWhereItBegan()
    {
        // A rise of 1 under gravity 9.81 takes sqrt(2 / 9.81) = 0.4515 s, and the whole jump twice
        // that, 0.903 s. An apex below the start gives 0.
        Assert.Equal(0.4515f, FlightInterpolator.ApexTime(0f, 1f), 4);
        Assert.Equal(0f, FlightInterpolator.ApexTime(1f, 0.5f));
        var node = new Node("Jumper");
        var jump = new FlightInterpolator(node);
        jump.Jump(0f, 1f);
        Assert.Equal(0.903f, jump.totalTime, 3);
        var peak = 0f;
        // Steps of 0.01 s bring some frame within 0.005 s of the apex, close enough for the two
        // decimals checked below.
        host.frameSeconds = 0.01f;
        while (jump.isInJump)
        {
            host.Frame();
            jump.Update();
            peak = MathF.Max(peak, node.position.Y);
        }
        Assert.Equal(1f, peak, 2);
        Assert.Equal(0f, node.position.Y);
        node.position = new Vector3(0f, 2f, 0f);
        // The apex of 1 lies below the start at 2, so no jump begins, yet the starting height is
        // still recorded.
        jump.Jump(2f, 1f);
        Assert.False(jump.isInJump);
        Assert.Equal(2f, jump.initialY);
    }

    [Fact]
    public void TheQueueRunsOnlyItsHeadAndReusesPooledTasks()
    {
        var player = new Node("P").AddComponent<AIVPlayer>();
        var queue = new TaskQueue(player);
        var walk = queue.FromPool<MoveTask>();
        walk.MoveTo(new Vector3(2f, 0f, 0f), Quaternion.Identity, 1f, false);
        queue.AddTask(walk);
        // The first task in an empty queue becomes active as it is added; the second waits but can
        // already be found by type.
        Assert.True(walk.isActive);
        var shot = queue.FromPool<GenericHitBallTask>();
        queue.AddTask(shot);
        Assert.False(shot.isActive);
        Assert.Same(shot, queue.FindFirstTaks<GenericHitBallTask>());
        Assert.Null(queue.FindFirstTaks<HitBallTask>());
        queue.Clear();
        // `Clear` gives tasks back to the pool, so the next request returns the same walk object,
        // which is set up again below.
        Assert.Same(walk, queue.FromPool<MoveTask>());

        // A walk of no duration snaps to its end on its first update; one to a point that is not a number stays put.
        player.node.position = new Vector3(1f, 0f, 1f);
        walk.MoveTo(new Vector3(3f, 0f, 3f), Quaternion.Identity, 0f, false);
        queue.AddTask(walk);
        host.Frame();
        queue.UpdateTasks();
        Assert.Equal(new Vector3(3f, 0f, 3f), player.node.position);
        walk.MoveTo(new Vector3(float.NaN, 0f, 0f), Quaternion.Identity, 0.5f, false);
        Assert.Equal(walk.startPos, walk.endPos);
    }

    [Fact]
    public void ShotTimingFollowsTheDescriptorsSteps()
    {
        // An empty config creates a descriptor on the first request and returns the same one
        // afterwards, so the steps added here are seen by later lookups.
        AnimationConfig.instance = new AnimationConfig();
        var dig = AnimationConfig.instance.GetDescriptor(VolleyballShotType.DigShot);
        Assert.Same(dig, AnimationConfig.instance.GetDescriptor(VolleyballShotType.DigShot));
        dig.steps.Add(new AnimationConfig.ShotStep { canWait = true, duration = 0.2f });
        dig.steps.Add(new AnimationConfig.ShotStep
        {
            canHit = true,
            hitTime = 0.1f,
            cumulativeTimeTillStart = 0.2f,
            ballPosition = new AnimationConfig.TransformChange { cumulativeWorldDisplace = new Vector3(0f, 0.8f, 0.5f) }
        });
        // 0.2 s until the hit step starts plus 0.1 s to contact; no step can jump, so the height
        // of 5 adds nothing.
        Assert.Equal(0.3f, dig.MinTimeToPerformShot(5f), 4);
        var facingPlusX = Rotation.LookRotation(Vector3.UnitX);
        // Facing +X turns the ball's forward offset of 0.5 into x, so the player stands at 1 - 0.5
        // = 0.5, and the height of 0.8 cancels out to 0.
        var stand = dig.PlayerPositionForShot(new Vector3(1f, 0.8f, 1f), facingPlusX);
        Assert.Equal(new Vector3(0.5f, 0f, 1f), stand, new Vec3Comparer());

        var spike = AnimationConfig.instance.GetDescriptor(VolleyballShotType.SpikeShot);
        spike.steps.Add(new AnimationConfig.ShotStep { canJump = true, startJumpTime = 0.1f, cumulativeTimeTillStart = 0.25f });
        spike.steps.Add(new AnimationConfig.ShotStep
        {
            canHit = true,
            hitTime = 0.1f,
            ballPosition = new AnimationConfig.TransformChange { cumulativeWorldDisplace = new Vector3(0f, 2.5f, 0.3f) }
        });
        // A ball at 2 is below the reach of 2.5, so no rise is needed. At 3.5 the player must rise
        // 1, which gives 0.35 + 0.4515 - 0.1 = 0.7015 s.
        Assert.Equal(0.35f, spike.MinTimeToPerformShot(2f), 4);
        Assert.Equal(0.35f + FlightInterpolator.ApexTime(0f, 1f) - 0.1f, spike.MinTimeToPerformShot(3.5f), 4);
        // The instance is static, so clearing it keeps these hand-made steps out of later tests.
        AnimationConfig.instance = null!;
    }

    /// <summary>
    /// Allows for rounding in the rotation. The constant hash keeps the contract that values
    /// counted as equal share a hash code.
    /// </summary>
    sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
