using System.Numerics;
using Volleyball.Engine;
using static Volleyball.Engine.Widgets.ShapeArt;

namespace Volleyball.Game.Art;

/// <summary>The career map's tiles drawn in code: grainy sand, the dotted route, the foam of the shore, wavelets and a palm.</summary>
/// <remarks>Each returns straight-alpha RGBA bytes, rows from the top. Tiles meant for tiling wrap at their edges.</remarks>
public static class MapArt
{
    public const int sandTexels = 128, dotWidth = 24, dotHeight = 44, foamWidth = 40, foamHeight = 64;
    public const int wavesWidth = 160, wavesHeight = 112, palmWidth = 192, palmHeight = 320;

    static readonly Color trunk = Color.Hex("9A6A3A"), trunkBand = Color.Hex("7A5030");
    static readonly Color leaf = Color.Hex("2FA862"), leafDark = Color.Hex("1E7A45"), nut = Color.Hex("6B4426");

    /// <summary>Grains of darker and lighter sand on nothing, to lay over a sand colour.</summary>
    public static byte[] Sand() => Paint(sandTexels, sandTexels, p =>
    {
        var h = Hash((int)p.X, (int)p.Y);
        if (h < 0.035f)
            return Color.Hex("B98A45").WithAlpha(0.55f);
        if (h > 0.975f)
            return Color.white.WithAlpha(0.6f);
        // Soft ripples left by the wind, wrapping with the tile.
        var ripple = MathF.Sin((p.Y + 6f * MathF.Sin(p.X * MathF.Tau / sandTexels)) * MathF.Tau * 4f / sandTexels);
        return Color.Hex("C9994F").WithAlpha(MathF.Max(0f, ripple - 0.85f) * 0.9f);
    });

    /// <summary>One round footstep of the route in the upper part of its tile, so a tiled strip reads as a dotted line.</summary>
    public static byte[] Dot() => Paint(dotWidth, dotHeight, p =>
    {
        var d = Vector2.Distance(p, new Vector2(dotWidth / 2f, dotWidth / 2f)) - dotWidth * 0.36f;
        return Color.white.WithAlpha(Coverage(d));
    });

    /// <summary>The foam where sand meets sea: darker wet sand, then a scalloped white line, then nothing (the sea lies under the tile).</summary>
    public static byte[] Foam(bool seaOnRight) => Paint(foamWidth, foamHeight, p =>
    {
        var x = seaOnRight ? p.X : foamWidth - p.X;
        var edge = foamWidth * 0.55f + 4f * MathF.Sin(p.Y * MathF.Tau / foamHeight) + 1.5f * MathF.Sin(p.Y * 2f * MathF.Tau / foamHeight + 1f);
        var wet = Color.Hex("C9A35E").WithAlpha(0.45f * Mathf.Clamp01((x - edge + 16f) / 16f) * Coverage(x - edge));
        return Over(wet, Color.white.WithAlpha(0.95f * Coverage(MathF.Abs(x - edge) - 3.5f)));
    });

    /// <summary>Two short white crests on nothing, offset so a tiled sea does not look ruled.</summary>
    public static byte[] Waves() => Paint(wavesWidth, wavesHeight, p =>
    {
        var a = Crest(p, new Vector2(40f, 30f), 28f);
        var b = Crest(p, new Vector2(120f, 86f), 22f);
        return Color.white.WithAlpha(MathF.Max(a, b) * 0.8f);
    });

    static float Crest(Vector2 p, Vector2 centre, float halfWidth)
    {
        var dx = p.X - centre.X;
        if (MathF.Abs(dx) > halfWidth + 2f)
            return 0f;
        var y = centre.Y - 6f * MathF.Cos(dx / halfWidth * MathF.PI / 2f);
        var thickness = 2.5f * MathF.Cos(Math.Clamp(dx / halfWidth, -1f, 1f) * MathF.PI / 2f);
        return Coverage(MathF.Abs(p.Y - y) - thickness);
    }

    /// <summary>A palm leaning a little to the right, its shadow on the sand at its foot.</summary>
    public static byte[] Palm()
    {
        var foot = new Vector2(palmWidth * 0.45f, palmHeight - 14f);
        var crown = new Vector2(palmWidth * 0.55f, palmHeight * 0.34f);
        var bend = new Vector2(palmWidth * 0.38f, palmHeight * 0.62f);
        const int trunkSamples = 24, leafSamples = 20;
        var fronds = new (float angle, float length, float droop)[]
        {
            (-170f, 78f, 40f), (-140f, 70f, 30f), (-105f, 52f, 18f), (-75f, 54f, 18f), (-40f, 72f, 30f), (-10f, 80f, 42f), (150f, 50f, 14f), (30f, 50f, 14f),
        };
        return Paint(palmWidth, palmHeight, p =>
        {
            var colour = Color.white.WithAlpha(0f);
            var shadow = Vector2.Distance(new Vector2((p.X - foot.X - 20f) / 2.6f, p.Y - foot.Y), Vector2.Zero) - 10f;
            colour = Over(colour, Color.black.WithAlpha(0.18f * Coverage(shadow)));

            // Trunk: a bent band, thinner at the top, ringed.
            var best = float.MaxValue;
            var along = 0f;
            for (var i = 0; i <= trunkSamples; i++)
            {
                var t = i / (float)trunkSamples;
                var q = Bezier(foot, bend, crown, t);
                var d = Vector2.Distance(p, q) - Mathf.Lerp(11f, 6f, t);
                if (d < best)
                {
                    best = d;
                    along = t;
                }
            }
            var ring = MathF.Sin(along * 40f) > 0.55f ? trunkBand : trunk;
            colour = Over(colour, ring.WithAlpha(Coverage(best)));

            foreach (var (angle, length, droop) in fronds)
            {
                var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
                var leafBest = float.MaxValue;
                var mid = float.MaxValue;
                for (var i = 1; i <= leafSamples; i++)
                {
                    var t = i / (float)leafSamples;
                    var q = crown + dir * (length * t) + new Vector2(0f, droop * t * t);
                    var r = Vector2.Distance(p, q);
                    leafBest = MathF.Min(leafBest, r - 11f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(t * 1.1f, 1f))), 0.8f));
                    mid = MathF.Min(mid, r - 1.2f);
                }
                colour = Over(colour, leaf.WithAlpha(Coverage(leafBest)));
                colour = Over(colour, leafDark.WithAlpha(Coverage(mid) * Coverage(leafBest)));
            }
            for (var k = 0; k < 3; k++)
            {
                var at = crown + new Vector2((k - 1) * 7f, 8f + (k % 2) * 3f);
                colour = Over(colour, nut.WithAlpha(Coverage(Vector2.Distance(p, at) - 5f)));
            }
            return colour;
        });
    }

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) => (1f - t) * (1f - t) * a + 2f * (1f - t) * t * b + t * t * c;

    static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
