/*
 * Feeds hand-made finger samples to a GestureTracker and checks the distances, speeds and bends it
 * derives. The tracker keeps a limited queue and, apart from it, the first point of the swipe, so
 * some results span the whole swipe and others just the samples still queued.
 */
using System.Numerics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class GestureTrackerTests
{
    /// <summary>
    /// Takes the time before the step, while FingerPos expects the step first.
    /// </summary>
    static FingerPos At(float x, float y, float time = 0f, float dt = 0.1f) => new(new Vector3(x, y, 0f), new Vector3(x, y, 0f), dt, time);

    [Fact]
    public void Samples_at_or_near_the_newest_one_are_ignored()
    {
        var g = new GestureTracker { minDistance = 1f };
        g.AddPos(At(0, 0, 0));
        g.AddPos(At(0, 0, 1));
        // Half a unit from the newest sample is under the minimum of 1, so it is dropped although
        // its time is later.
        g.AddPos(At(0.5f, 0, 2));
        Assert.Equal(1, g.Count());
        Assert.Equal(0f, g.lastPos.realTime);

        g.AddPos(At(2, 0, 3));
        Assert.Equal(2, g.Count());
        Assert.Equal(new Vector3(2, 0, 0), g.CalculateFirstToLastPosition());
    }

    [Fact]
    public void Clear_keeps_the_old_first_point_until_a_new_sample_arrives()
    {
        var g = new GestureTracker();
        g.AddPos(At(10, 10));
        g.AddPos(At(30, 10));
        g.Clear();
        Assert.Equal(new Vector3(10, 10, 0), g.FirstPos());
        g.AddPos(At(50, 50));
        Assert.Equal(new Vector3(50, 50, 0), g.FirstPos());
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_samples_but_not_the_first_point()
    {
        var g = new GestureTracker { minDistance = 0.01f, MaxQueueSize = 3 };
        for (var i = 0; i < 5; i++)
            g.AddPos(At(i, 0, i));

        // Samples 2, 3 and 4 remain. Time and speed use the queue, 2 units in 2 seconds, while the
        // first-to-last point still starts at 0. Average velocity is 1 unit per 0.1 second step,
        // so 10.
        Assert.Equal(3, g.Count());
        Assert.Equal(0f, g.firstPos.pos.X);
        Assert.Equal(2f, g.FirstToLastTime());
        Assert.Equal(new Vector3(4, 0, 0), g.LastPos());
        Assert.Equal(new Vector3(4, 0, 0), g.CalculateFirstToLastPoint());
        Assert.Equal(1f, g.FirstToLastSpeed(), 5);
        Assert.Equal(new Vector3(10, 0, 0), g.CalculateAverageVelocity());
    }

    /// <summary>
    /// The points are 5 apart (3-4-5 triangle) at the same time, and 5 / 0.001 gives 5000 instead
    /// of infinity.
    /// </summary>
    [Fact]
    public void Speed_over_no_time_divides_by_a_millisecond()
    {
        var g = new GestureTracker { minDistance = 0.01f };
        g.AddPos(At(0, 0, 5));
        g.AddPos(At(3, 4, 5));
        Assert.Equal(5000f, g.FirstToLastSpeed(), 1);
    }

    [Fact]
    public void The_largest_bend_is_signed_and_zero_for_short_or_straight_swipes()
    {
        var g = new GestureTracker { minDistance = 0.01f };
        g.AddPos(At(0, 0));
        g.AddPos(At(10, 0));
        Assert.Equal(0f, g.CalculateMaxOrtogonalDistance().distance);

        g.AddPos(At(20, 0));
        Assert.Equal(0f, g.CalculateMaxOrtogonalDistance().distance);

        // The line from first to last runs along the x axis, so the offsets are 3 and 1 on
        // opposite sides. The larger wins, with a minus sign for this side, and its sample is
        // returned too.
        var bent = new GestureTracker { minDistance = 0.01f };
        foreach (var (x, y) in new[] { (0f, 0f), (5f, 3f), (10f, -1f), (20f, 0f) })
            bent.AddPos(At(x, y));
        var d = bent.CalculateMaxOrtogonalDistance();
        Assert.Equal(-3f, d.distance, 4);
        Assert.Equal(5f, d.pos.pos.X);
    }
}
