/*
 * Paints shirt prints texel by texel and keeps recent ones for reuse. Get looks a kit up by
 * colours, pattern and number, and on a miss has Build blend shirt to accent by PatternCoverage,
 * lay the number over it in NumberColour's choice and add a faint weave. The cache and its queue
 * change together under one lock, which is also held while a kit is built.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>The tank top's print: base colour, pattern and number; the left half is the front, the right half the back.</summary>
public static class KitTexture
{
    public const int width = 512;
    public const int height = 256;

    /// <summary>Kits kept for reuse; past this many the oldest go (athletes still wearing them keep theirs).</summary>
    const int keep = 48;

    static readonly Dictionary<(Color, Color, KitPattern, int), Texture> cache = new();
    /// <summary>
    /// Keys in the order they were built, one for each cache entry; a hit does not move its key, so
    /// eviction goes by build age, not last use.
    /// </summary>
    static readonly Queue<(Color, Color, KitPattern, int)> order = new();

    public static Texture Get(Color shirt, Color accent, KitPattern pattern, int number)
    {
        lock (cache)
        {
            var key = (shirt, accent, pattern, number);
            if (!cache.TryGetValue(key, out var tex))
            {
                tex = Build(shirt, accent, pattern, number);
                cache[key] = tex;
                order.Enqueue(key);
                while (order.Count > keep)
                    cache.Remove(order.Dequeue());
            }
            return tex;
        }
    }

    static Texture Build(Color shirt, Color accent, KitPattern pattern, int number)
    {
        var tex = new Texture(width, height) { name = $"Kit{number}", repeat = false };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var back = x >= width / 2;
                // Across one side: 0 at the athlete's right, 1 at the left, seen from that side.
                var u = (x % (width / 2) + 0.5f) / (width / 2f);
                var v = (y + 0.5f) / height;
                var c = Color.Lerp(shirt, accent, PatternCoverage(pattern, u, v, back));
                if (number > 0)
                {
                    var box = back ? new Vector4(0.5f, 0.34f, 0.28f, 0.2f) : new Vector4(0.63f, 0.28f, 0.09f, 0.075f);
                    var p = new Vector2((u - box.X) / box.Z + 0.5f, (v - box.Y) / box.W + 0.5f);
                    var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
                    // A single digit gets half the box's width: on the back, u from 0.43 to 0.57
                    // maps to 0 to 1.
                    p.X = (p.X - 0.5f) * (digits == 1 ? 2f : 1f) + 0.5f;
                    var ink = DigitFont.Coverage(number, p, 0.09f, back ? 0.03f : 0.06f);
                    c = Color.Lerp(c, NumberColour(shirt, accent), ink);
                }
                var weave = 0.97f + 0.03f * Noise.Value01(x, y, 5);
                tex.SetPixel(x, y, (c * weave) with { a = 1f });
            }
        return tex;
    }

    /// <summary>
    /// Share of accent at a point, 0 to 1. The sash leans opposite ways on the two sides: at v 0.55
    /// its centre is u 0.68 in front and 0.32 behind. Hoops fold v into a wave from 0 to 1; their
    /// upper bound of 1.2 lies past its peak, so only 0.55 cuts.
    /// </summary>
    static float PatternCoverage(KitPattern pattern, float u, float v, bool back)
    {
        float Band(float x, float a, float b) => Sdf.SmoothStep(a - 0.01f, a + 0.01f, x) * (1f - Sdf.SmoothStep(b - 0.01f, b + 0.01f, x));
        return pattern switch
        {
            KitPattern.SidePanels => MathF.Max(1f - Sdf.SmoothStep(0.28f, 0.3f, u), Sdf.SmoothStep(0.7f, 0.72f, u)),
            KitPattern.Stripe => Band(u, 0.44f, 0.56f) * (back ? 0f : 1f),
            KitPattern.Sash => Band(u - (v - 0.35f) * (back ? -0.9f : 0.9f), 0.42f, 0.58f),
            KitPattern.Hoops => Band(MathF.Abs((v * 7f) % 2f - 1f), 0.55f, 1.2f),
            _ => 0f,
        };
    }

    /// <summary>The accent, unless it is too close to the shirt to read; then white or black.</summary>
    public static Color NumberColour(Color shirt, Color accent)
    {
        float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        // A yellow accent (luma 0.89) on a white shirt (1) differs by only 0.11, so the number
        // turns near-black.
        if (MathF.Abs(Luma(accent) - Luma(shirt)) > 0.3f)
            return accent;
        return Luma(shirt) > 0.5f ? new Color(0.08f, 0.08f, 0.1f) : Color.white;
    }
}
