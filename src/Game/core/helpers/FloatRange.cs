/*
 * Holds two floats used as the ends of a range, either for plain interpolation or for a scale
 * centred on zero. Nothing here orders the ends, so Clamp, isIncluding and IsIntersecting rely on
 * the caller keeping min at or below max. Add and Sub change the struct in place, so calling them
 * on a copy leaves the source as it was.
 */
using System.Globalization;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>A pair of floats, minimum and maximum, with clamping and interpolation.</summary>
public struct FloatRange
{
    public float min;
    public float max;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float avg => MathEx.Avg([min, max]);

    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// Equal ends return 0 instead of dividing by zero.
    /// </summary>
    public readonly float InverseLerp(float value) => min == max ? 0f : Mathf.Clamp01((value - min) / (max - min));

    public readonly float Random() => Rng.Range(min, max);

    public readonly float Lerp(float value) => min + (max - min) * Mathf.Clamp01(value);

    public readonly float LerpNoBounds(float value) => min + (max - min) * value;

    public readonly bool isIncluding(float value) => min <= value && value <= max;

    /// <summary>
    /// Touching ends count: [0,1] and [1,2] intersect.
    /// </summary>
    public readonly bool IsIntersecting(FloatRange range) =>
        isIncluding(range.min) || isIncluding(range.max)
        || (range.min <= min && min <= range.max) || (range.min <= max && max <= range.max);

    /// <summary>-1..1 onto the range with 0 at zero: negative values scale <see cref="min"/>, the others <see cref="max"/>.</summary>
    public readonly float LerpMinMax(float value)
    {
        // For [-2,4], -0.5 gives 0.5 * -2 = -1, and 0.5 gives 0.5 * 4 = 2.
        var v = Math.Clamp(value, -1f, 1f);
        return v >= 0f ? Math.Abs(v) * max : Math.Abs(v) * min;
    }

    public readonly float InverseLerpZeroCenter(float value)
    {
        if (value >= 0f)
            return max == 0f ? 0f : Mathf.Clamp01(value / max);
        // Undoes LerpMinMax when min is negative: for [-2,4], -1 gives -(-1 / -2) = -0.5.
        return min == 0f ? 0f : -Mathf.Clamp01(value / min);
    }

    public void Add(FloatRange range)
    {
        min += range.min;
        max += range.max;
    }

    public void Sub(FloatRange range)
    {
        min -= range.min;
        max -= range.max;
    }

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0},{1}]", min, max);
}
