using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The samples of one swipe in a bounded queue, with the swipe's measures.</summary>
/// <remarks>
/// <see cref="firstPos"/> and <see cref="lastPos"/> describe the whole swipe; the measures over the queue lose their
/// oldest samples once the queue is full.
/// </remarks>
public sealed class GestureTracker
{
    /// <summary>Squared distance under which two samples count as the same point.</summary>
    const float samePointSquared = 1e-10f;

    /// <summary>Shortest time span a speed divides by, in seconds.</summary>
    const float shortestSpan = 0.001f;

    /// <summary>A sample closer than this to the newest queued one (on <see cref="FingerPos.pos"/>) is ignored.</summary>
    public float minDistance = 7f;

    public readonly LinkedList<FingerPos> fingerPosQueue = new();
    public FingerPos firstPos;
    public FingerPos lastPos;
    public int MaxQueueSize = 50;

    /// <summary>The sample farthest from a swipe's line and its signed distance.</summary>
    public struct OrtogonalDistance
    {
        public FingerPos pos;
        public float distance;
    }

    public void AddPos(FingerPos p)
    {
        if (fingerPosQueue.Last is { } newest)
        {
            var d2 = Vector3.DistanceSquared(p.pos, newest.Value.pos);
            if (d2 < samePointSquared || MathF.Sqrt(d2) < minDistance)
                return;
        }
        else
        {
            firstPos = p;
        }
        lastPos = p;
        fingerPosQueue.AddLast(p);
        while (fingerPosQueue.Count > MaxQueueSize)
            fingerPosQueue.RemoveFirst();
    }

    public void Clear() => fingerPosQueue.Clear();

    public int Count() => fingerPosQueue.Count;

    public FingerPos FirstFingerPos() => firstPos;

    public FingerPos LastFingerPos() => lastPos;

    public Vector3 FirstPos() => firstPos.screenPos;

    public Vector3 LastPos() => fingerPosQueue.Last is { } newest ? newest.Value.screenPos : new Vector3(Input.mousePosition, 0f);

    public Vector3 CalculateFirstToLastPoint() => lastPos.screenPos - firstPos.screenPos;

    public Vector3 CalculateFirstToLastPosition() => lastPos.pos - firstPos.pos;

    public float FirstToLastTime() =>
        fingerPosQueue.Count < 2 ? 0f : fingerPosQueue.Last!.Value.realTime - fingerPosQueue.First!.Value.realTime;

    public float FirstToLastSpeed()
    {
        if (fingerPosQueue.Count < 2)
            return 0f;
        var oldest = fingerPosQueue.First!.Value;
        var newest = fingerPosQueue.Last!.Value;
        return (newest.pos - oldest.pos).Length() / Math.Max(shortestSpan, newest.realTime - oldest.realTime);
    }

    /// <summary>The mean of the per-frame velocities of all but the oldest queued sample.</summary>
    public Vector3 CalculateAverageVelocity()
    {
        var count = fingerPosQueue.Count;
        if (count < 2)
            return Vector3.Zero;
        var sum = Vector3.Zero;
        var previous = fingerPosQueue.First!.Value;
        foreach (var sample in fingerPosQueue)
        {
            sum += (sample.pos - previous.pos) / sample.deltaTime / (count - 1);
            previous = sample;
        }
        return sum;
    }

    /// <summary>The largest sideways bend: the line runs along the swipe's screen points, distances use the queued x and y.</summary>
    public OrtogonalDistance CalculateMaxOrtogonalDistance()
    {
        if (fingerPosQueue.Count < 3)
            return default;
        var d = CalculateFirstToLastPoint();
        var n = Vec.Normalized(new Vector3(d.Y, -d.X, 0f));
        var origin = fingerPosQueue.First!.Value.pos;
        var best = default(OrtogonalDistance);
        foreach (var sample in fingerPosQueue)
        {
            var s = Vector3.Dot(n, new Vector3(sample.pos.X - origin.X, sample.pos.Y - origin.Y, 0f));
            if (Math.Abs(s) > Math.Abs(best.distance))
                best = new OrtogonalDistance { pos = sample, distance = s };
        }
        return best;
    }
}
