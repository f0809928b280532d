using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Float helpers: sign, smoothstep, Bezier curves, averages and parabola roots.</summary>
public static partial class MathEx
{
    /// <summary>Below this magnitude the quadratic term counts as zero.</summary>
    const double linearThreshold = 1e-5;

    public static int SignZeroPositive(float value) => value < 0f ? -1 : 1;

    /// <summary>The smoothstep curve, not clamped.</summary>
    public static float Hermite(float moveTime) => moveTime * moveTime * (3f - 2f * moveTime);

    public static Vector2 CalculateBezierPointVect2(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The y of the curve from (0, 0) to (1, 1) at parameter <paramref name="t"/> (not solved for x).</summary>
    public static float BezierLerp(float t, float x1, float y1, float x2, float y2) =>
        CalculateBezierPointVect2(Mathf.Clamp01(t), Vector2.Zero, new Vector2(x1, y1), new Vector2(x2, y2), Vector2.One).Y;

    public static float Avg(float[] values)
    {
        if (values.Length == 0)
            return 0f;
        var sum = 0f;
        foreach (var v in values)
            sum += v;
        return sum / values.Length;
    }

    /// <summary>The real roots of a·x² + b·x + c, the larger-signed root first.</summary>
    public static NullPoints FindParabolaNullPoints(float a, float b, float c)
    {
        var result = new NullPoints();
        if (Math.Abs((double)a) <= linearThreshold)
        {
            Log.Info("Linear equation");
            result.nullPts.Add(-c / b);
            return result;
        }
        var d = b * b - 4f * a * c;
        if (d < 0f)
            return result;
        var root = MathF.Sqrt(d);
        result.nullPts.Add((-b + root) / (2f * a));
        result.nullPts.Add((-b - root) / (2f * a));
        return result;
    }
}
