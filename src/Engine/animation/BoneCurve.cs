using System.Numerics;

namespace Volleyball.Engine.Animation;

/// <summary>The keys of one bone in a clip: local rotations (slerped) and, optionally, local positions (lerped), sorted by time.</summary>
public sealed class BoneCurve
{
    readonly List<RotationKey> rotations_ = new();
    readonly List<PositionKey> positions_ = new();

    // The keys' times on their own, for the search each sample makes.
    readonly List<float> rotationTimes_ = new(), positionTimes_ = new();

    public BoneCurve(string bone) => this.bone = bone;

    /// <summary>Name of the node the curve moves, found under the animated root.</summary>
    public string bone { get; }

    public IReadOnlyList<RotationKey> rotations => rotations_;

    public IReadOnlyList<PositionKey> positions => positions_;

    public bool hasRotation => rotations_.Count > 0;

    public bool hasPosition => positions_.Count > 0;

    /// <summary>Adds a key, replacing one at the same time; keys may be added in any order.</summary>
    public void AddRotation(float time, Quaternion value) => Insert(rotations_, rotationTimes_, time, new RotationKey(time, Quaternion.Normalize(value)));

    public void AddPosition(float time, Vector3 value) => Insert(positions_, positionTimes_, time, new PositionKey(time, value));

    /// <summary>Time of the last key of either kind.</summary>
    public float lastKeyTime => MathF.Max(rotations_.Count > 0 ? rotations_[^1].time : 0f, positions_.Count > 0 ? positions_[^1].time : 0f);

    /// <summary>The rotation at <paramref name="time"/>; before the first key or after the last the end keys hold.</summary>
    public Quaternion SampleRotation(float time)
    {
        var n = rotations_.Count;
        if (n == 0)
            return Quaternion.Identity;
        var i = Segment(rotationTimes_, time);
        if (i < 0)
            return rotations_[0].value;
        if (i >= n - 1)
            return rotations_[n - 1].value;
        var a = rotations_[i];
        var b = rotations_[i + 1];
        return Quaternion.Slerp(a.value, b.value, Fraction(a.time, b.time, time));
    }

    /// <summary>The position at <paramref name="time"/>, or <paramref name="fallback"/> when the curve has no position keys.</summary>
    public Vector3 SamplePosition(float time, Vector3 fallback)
    {
        var n = positions_.Count;
        if (n == 0)
            return fallback;
        var i = Segment(positionTimes_, time);
        if (i < 0)
            return positions_[0].value;
        if (i >= n - 1)
            return positions_[n - 1].value;
        var a = positions_[i];
        var b = positions_[i + 1];
        return Vector3.Lerp(a.value, b.value, Fraction(a.time, b.time, time));
    }

    static float Fraction(float t0, float t1, float t) => t1 > t0 ? Math.Clamp((t - t0) / (t1 - t0), 0f, 1f) : 1f;

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 when the time is before every key.</summary>
    static int Segment(List<float> times, float time)
    {
        int lo = 0, hi = times.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
                hi = mid - 1;
        }
        return found;
    }

    static void Insert<T>(List<T> keys, List<float> times, float time, T key)
    {
        if (!float.IsFinite(time))
            throw new ArgumentOutOfRangeException(nameof(key), "A key's time must be finite.");
        var i = Segment(times, time);
        if (i >= 0 && times[i] == time)
            keys[i] = key;
        else
        {
            keys.Insert(i + 1, key);
            times.Insert(i + 1, time);
        }
    }
}
