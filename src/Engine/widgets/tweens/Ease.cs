/*
 * Shapes a tween's linear progress: Evaluate clamps the input to 0..1 and applies the chosen
 * formula, with Linear falling to the default case.
 */
namespace Volleyball.Engine.Widgets;

/// <summary>Easing curves for tweens, each mapping 0..1 onto 0..1.</summary>
public enum Ease { Linear, EaseIn, EaseOut, EaseInOut, BackOut, BounceOut }

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far BackOut passes its goal: the curve peaks near 1.1 at t of about 0.58, then
    /// settles at 1.
    /// </summary>
    const float overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Mathf.Clamp01(t);
        switch (ease)
        {
            case Ease.EaseIn:
                return t * t;
            case Ease.EaseOut:
                return 1f - (1f - t) * (1f - t);
            case Ease.EaseInOut:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.BackOut:
                {
                    var u = t - 1f;
                    return 1f + u * u * ((overshoot + 1f) * u + overshoot);
                }
            case Ease.BounceOut:
                return Bounce(t);
            default:
                return t;
        }
    }

    /// <summary>
    /// Four parabolas meet at height 1, dipping to 0.75, 0.9375 and 0.984375 between them. Each
    /// assignment recentres t before the second factor reads it.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
