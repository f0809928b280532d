/*
 * Computes eased values for tweens. Ease turns elapsed time into a share t from 0 to 1, Shape
 * bends that share by the chosen curve, and the result scales the distance added to the start. The
 * vector overload does this per axis with the same share, so the path stays straight.
 */
using System.Numerics;

namespace Volleyball.Game.Presentation;

/// <summary>Easings of the timeline tweens.</summary>
public enum EaseType
{
    /// <summary>
    /// Has no arm in Shape and falls to the default, which returns t unchanged, as would an
    /// undefined value.
    /// </summary>
    Linear = 0,
    EaseInQuad = 1,
    EaseOutQuad = 2,
    EaseInOutQuad = 3,
    EaseInCubic = 4,
    EaseOutCubic = 5,
    /// <summary>
    /// The in-out curves join two mirrored halves at 0.5: here 0.25 gives 0.0625 and 0.75 gives
    /// 0.9375.
    /// </summary>
    EaseInOutCubic = 6,
    EaseInQuart = 7,
    EaseOutQuart = 8,
    EaseInOutQuart = 9,
    EaseInQuint = 10,
    EaseOutQuint = 11,
    EaseInOutQuint = 12,
    EaseInSine = 13,
    EaseOutSine = 14,
    EaseInOutSine = 15,
    /// <summary>
    /// The bare power gives about 0.001 at t 0, so Shape returns the exact end values separately
    /// for the exponential curves.
    /// </summary>
    EaseInExpo = 16,
    EaseOutExpo = 17,
    EaseInOutExpo = 18,
    /// <summary>
    /// Needs t within 0..1: above 1 the square root gets a negative number and gives NaN.
    /// </summary>
    EaseInCirc = 19,
    EaseOutCirc = 20,
    EaseInOutCirc = 21,
}

/// <summary>The easing equations over (start, distance, elapsed, duration), the elapsed time clamped to the duration.</summary>
public static class TzEasing
{
    public static float Ease(EaseType type, float start, float distance, float elapsed, float duration)
    {
        // A duration of zero or less jumps to the end and avoids dividing by zero.
        var t = duration <= 0f ? 1f : Math.Clamp(elapsed, 0f, duration) / duration;
        // Takes a distance, not an end value: going from 10 to 30 passes 20. With EaseInQuad, 0.5
        // of 2 seconds gives t 0.25, share 0.0625 and result 11.25.
        return start + distance * Shape(type, t);
    }

    public static Vector3 Ease(EaseType type, Vector3 start, Vector3 distance, float elapsed, float duration) => new(
        Ease(type, start.X, distance.X, elapsed, duration),
        Ease(type, start.Y, distance.Y, elapsed, duration),
        Ease(type, start.Z, distance.Z, elapsed, duration));

    /// <summary>The eased share at <paramref name="t"/> in 0..1.</summary>
    public static float Shape(EaseType type, float t) => type switch
    {
        EaseType.EaseInQuad => t * t,
        EaseType.EaseOutQuad => t * (2f - t),
        EaseType.EaseInOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
        EaseType.EaseInCubic => t * t * t,
        EaseType.EaseOutCubic => 1f + MathF.Pow(t - 1f, 3f),
        EaseType.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f + 4f * MathF.Pow(t - 1f, 3f),
        EaseType.EaseInQuart => MathF.Pow(t, 4f),
        EaseType.EaseOutQuart => 1f - MathF.Pow(t - 1f, 4f),
        EaseType.EaseInOutQuart => t < 0.5f ? 8f * MathF.Pow(t, 4f) : 1f - 8f * MathF.Pow(t - 1f, 4f),
        EaseType.EaseInQuint => MathF.Pow(t, 5f),
        EaseType.EaseOutQuint => 1f + MathF.Pow(t - 1f, 5f),
        EaseType.EaseInOutQuint => t < 0.5f ? 16f * MathF.Pow(t, 5f) : 1f + 16f * MathF.Pow(t - 1f, 5f),
        EaseType.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        EaseType.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
        EaseType.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        EaseType.EaseInExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        EaseType.EaseOutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        EaseType.EaseInOutExpo => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
        EaseType.EaseInCirc => 1f - MathF.Sqrt(1f - t * t),
        EaseType.EaseOutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        EaseType.EaseInOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
        _ => t,
    };
}
