using System.Numerics;
using Volleyball.Engine;
using static Volleyball.Game.Art.Sketch;

namespace Volleyball.Game.Art;

/// <summary>The shop's rackets, one paddle each, told apart by face, rim and handle: plain, wooden, carbon, pimpled for spin, and gold.</summary>
static class RacketPictures
{
    /// <summary>The paddle leans with its handle to the lower right, this far from upright (degrees).</summary>
    const float lean = 35f;

    static readonly Vector2 blade = new(0.42f, 0.38f);
    static readonly Vector2 handleWay = new(MathF.Sin(lean * Mathf.Deg2Rad), MathF.Cos(lean * Mathf.Deg2Rad));
    static readonly Color shadow = Color.black.WithAlpha(0.2f);

    /// <summary>The pictures in catalogue order.</summary>
    public static readonly Func<Sketch>[] all = [Starter, Wooden, Carbon, Spin, Champion];

    static Sketch Paddle(Func<Vector2, Color> face, Color rim, Color handle, Color band)
    {
        var s = new Sketch().Soft(Ellipse(new(0.5f, 0.88f), new(0.32f, 0.05f)), shadow, 0.05f);
        s.Fill(Box(blade + handleWay * 0.37f, new(0.055f, 0.15f), 0.035f, -lean), handle);
        s.Fill(Box(blade + handleWay * 0.47f, new(0.058f, 0.02f), 0f, -lean), band, false);
        s.Fill(Box(blade + handleWay * 0.25f, new(0.075f, 0.05f), 0.02f, -lean), rim);
        s.Fill(Ellipse(blade, new(0.265f, 0.285f), -lean), rim);
        s.Fill(Ellipse(blade, new(0.24f, 0.26f), -lean), face);
        return s;
    }

    static Sketch Paddle(Color face, Color rim, Color handle, Color band) => Paddle(_ => face, rim, handle, band);

    /// <summary>The first racket: red rubber, pale wood and a soft shine, with a ball beside it.</summary>
    static Sketch Starter()
    {
        var wood = Color.Hex("E2B47C");
        var s = Paddle(Color.Hex("E8403A"), wood, wood, Tone(wood, 0.85f));
        s.Fill(Ellipse(blade + new Vector2(-0.08f, -0.1f), new(0.07f, 0.11f), -lean), Color.white.WithAlpha(0.28f), false);
        s.Fill(Circle(new(0.8f, 0.66f), 0.065f), Color.Hex("FAFAF5"));
        return s;
    }

    /// <summary>A bare wooden blade: its grain runs across the face.</summary>
    static Sketch Wooden()
    {
        var (light, dark) = (Color.Hex("C98E52"), Color.Hex("9C6535"));
        Color Grain(Vector2 p)
        {
            var v = p.X * 0.8f + p.Y * 0.6f;
            var ring = MathF.Sin(v * 70f + 4f * MathF.Sin(p.Y * 9f + p.X * 5f));
            return Color.Lerp(light, dark, Mathf.Clamp01(ring * 0.6f + 0.2f));
        }
        return Paddle(Grain, Color.Hex("7A4A26"), Color.Hex("5E3A20"), Color.Hex("C98E52"));
    }

    /// <summary>A carbon blade: a dark woven face, an electric-blue rim and a black handle with a blue band.</summary>
    static Sketch Carbon()
    {
        Color Weave(Vector2 p)
        {
            var (u, v) = ((p.X + p.Y) * 22f, (p.X - p.Y) * 22f);
            var cell = ((int)MathF.Floor(u) + (int)MathF.Floor(v)) & 1;
            var sheen = 0.5f + 0.5f * MathF.Sin((cell == 0 ? u : v) * MathF.PI * 2f);
            return Color.Lerp(Color.Hex("1C1F24"), Color.Hex("3C434D"), sheen * (cell == 0 ? 1f : 0.6f));
        }
        var blue = Color.Hex("2DA8FF");
        return Paddle(Weave, blue, Color.Hex("1A1C20"), blue);
    }

    /// <summary>A spin racket: pimpled red rubber and an orange ball with curling marks.</summary>
    static Sketch Spin()
    {
        var (rubber, pimple) = (Color.Hex("D93A3A"), Color.Hex("A82327"));
        Color Pimples(Vector2 p)
        {
            const float pitch = 0.045f;
            var cell = new Vector2(MathF.Round(p.X / pitch) * pitch, MathF.Round(p.Y / pitch) * pitch);
            var d = Vector2.Distance(p, cell) - 0.012f;
            return Color.Lerp(rubber, pimple, Mathf.Clamp01(0.5f - d * 160f));
        }
        var s = Paddle(Pimples, Color.Hex("2B2B30"), Color.Hex("B5773F"), Color.Hex("2B2B30"));
        var ball = new Vector2(0.8f, 0.2f);
        var swirl = Color.Hex("FF9F1C");
        foreach (var r in (ReadOnlySpan<float>)[0.1f, 0.135f])
            s.Fill(Intersect(Subtract(Circle(ball, r + 0.01f), Circle(ball, r - 0.01f)), Box(ball + new Vector2(-0.1f, 0.06f), new(0.1f, 0.08f))), swirl, false);
        s.Fill(Circle(ball, 0.065f), Color.Hex("FF8A00"));
        return s;
    }

    /// <summary>The champion's racket: a thick gold rim and handle, a gold star on deep red rubber, and sparkles.</summary>
    static Sketch Champion()
    {
        var gold = Color.Hex("F5B82E");
        var s = Paddle(Color.Hex("B3122E"), gold, gold, Color.Hex("B3122E"));
        s.Fill(Ellipse(blade, new(0.215f, 0.235f), -lean), Color.Hex("C8173A"), false);
        s.Fill(ShoePictures.Star(blade + new Vector2(0.005f, 0.01f), 0.12f), gold);
        foreach (var (at, size) in (ReadOnlySpan<(Vector2, float)>)[(new(0.82f, 0.16f), 0.06f), (new(0.9f, 0.36f), 0.04f), (new(0.12f, 0.78f), 0.045f)])
            s.Fill(Sparkle(at, size), Color.Hex("FFD75E"), false);
        return s;
    }

    /// <summary>A four-pointed glint.</summary>
    static Shape Sparkle(Vector2 at, float size) => Polygon(
        at + new Vector2(0f, -size), at + new Vector2(size * 0.22f, -size * 0.22f), at + new Vector2(size, 0f), at + new Vector2(size * 0.22f, size * 0.22f),
        at + new Vector2(0f, size), at + new Vector2(-size * 0.22f, size * 0.22f), at + new Vector2(-size, 0f), at + new Vector2(-size * 0.22f, -size * 0.22f));
}
