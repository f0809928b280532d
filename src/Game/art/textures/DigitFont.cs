using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>Bold stroke digits for kit numbers and score boards, drawn as distances to line strokes in a unit box (y down).</summary>
public static class DigitFont
{
    static readonly Vector2[][][] strokes =
    [
        [[new(0.2f, 0.15f), new(0.8f, 0.15f), new(0.8f, 0.85f), new(0.2f, 0.85f), new(0.2f, 0.15f)]],
        [[new(0.3f, 0.28f), new(0.55f, 0.12f), new(0.55f, 0.88f)], [new(0.3f, 0.88f), new(0.8f, 0.88f)]],
        [[new(0.2f, 0.22f), new(0.4f, 0.12f), new(0.7f, 0.12f), new(0.82f, 0.28f), new(0.8f, 0.42f), new(0.2f, 0.88f), new(0.82f, 0.88f)]],
        [[new(0.2f, 0.14f), new(0.8f, 0.14f), new(0.5f, 0.45f), new(0.78f, 0.58f), new(0.78f, 0.78f), new(0.62f, 0.88f), new(0.2f, 0.86f)]],
        [[new(0.68f, 0.88f), new(0.68f, 0.12f), new(0.18f, 0.64f), new(0.86f, 0.64f)]],
        [[new(0.8f, 0.13f), new(0.25f, 0.13f), new(0.22f, 0.46f), new(0.65f, 0.44f), new(0.8f, 0.6f), new(0.76f, 0.82f), new(0.55f, 0.88f), new(0.2f, 0.84f)]],
        [[new(0.75f, 0.14f), new(0.4f, 0.2f), new(0.22f, 0.5f), new(0.22f, 0.78f), new(0.4f, 0.88f), new(0.68f, 0.86f), new(0.8f, 0.7f), new(0.7f, 0.52f), new(0.45f, 0.5f), new(0.22f, 0.6f)]],
        [[new(0.18f, 0.13f), new(0.82f, 0.13f), new(0.4f, 0.88f)]],
        [[new(0.5f, 0.48f), new(0.25f, 0.36f), new(0.3f, 0.16f), new(0.7f, 0.16f), new(0.75f, 0.36f), new(0.5f, 0.48f), new(0.22f, 0.62f), new(0.3f, 0.86f), new(0.7f, 0.86f), new(0.78f, 0.62f), new(0.5f, 0.48f)]],
        [[new(0.78f, 0.4f), new(0.55f, 0.5f), new(0.3f, 0.45f), new(0.22f, 0.28f), new(0.35f, 0.13f), new(0.65f, 0.13f), new(0.78f, 0.3f), new(0.78f, 0.55f), new(0.6f, 0.82f), new(0.25f, 0.88f)]],
    ];

    /// <summary>Distance from <paramref name="p"/> (unit box, y down) to the strokes of <paramref name="digit"/>.</summary>
    public static float Distance(int digit, Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var line in strokes[Math.Clamp(digit, 0, 9)])
            for (var i = 0; i + 1 < line.Length; i++)
                best = MathF.Min(best, Segment(p, line[i], line[i + 1]));
        return best;
    }

    /// <summary>Coverage (0..1) of a number's digits laid side by side in a box of the given aspect (width over height of one digit).</summary>
    public static float Coverage(int number, Vector2 p, float stroke, float softness)
    {
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = digits.Length * 0.78f;
        var x = p.X * width;
        var index = (int)MathF.Floor(x / 0.78f);
        if (index < 0 || index >= digits.Length || p.Y < 0f || p.Y > 1f)
            return 0f;
        var local = new Vector2((x - index * 0.78f) / 0.78f * 0.9f + 0.05f, p.Y);
        var d = Distance(digits[index] - '0', local);
        return Math.Clamp((stroke - d) / softness + 0.5f, 0f, 1f);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
