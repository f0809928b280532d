using System.Numerics;
using Volleyball.Engine;
using static Volleyball.Game.Art.Sketch;

namespace Volleyball.Game.Art;

/// <summary>The shop's shoes, each drawn as itself: flip-flops, a runner, a sleek sprint shoe, a high-top and a canvas shoe.</summary>
/// <remarks>Side views have the toe to the right and stand on a soft shadow, so the row of tiles reads as one shelf.</remarks>
static class ShoePictures
{
    static readonly Color white = Color.Hex("F7F9FB"), laceWhite = Color.Hex("E9EEF2"), shadow = Color.black.WithAlpha(0.22f);

    /// <summary>The pictures in catalogue order.</summary>
    public static readonly Func<Sketch>[] all = [FlipFlops, Runner, Sprinter, HighTop, Canvas];

    static Sketch Ground(float left = 0.12f, float right = 0.9f) =>
        new Sketch().Soft(Ellipse(new((left + right) / 2f, 0.79f), new((right - left) / 2f + 0.02f, 0.045f)), shadow, 0.05f);

    /// <summary>A pair of flip-flops seen from above, one behind the other, each with its Y strap.</summary>
    static Sketch FlipFlops()
    {
        var s = new Sketch().Soft(Ellipse(new(0.52f, 0.82f), new(0.36f, 0.07f)), shadow, 0.05f);
        FlipFlop(s, new(0.36f, 0.46f), -14f, Color.Hex("1FB5A8"), Color.Hex("FFC83D"));
        FlipFlop(s, new(0.62f, 0.54f), 10f, Color.Hex("1FB5A8"), Color.Hex("FFC83D"));
        return s;
    }

    static void FlipFlop(Sketch s, Vector2 centre, float degrees, Color sole, Color strap)
    {
        var (cos, sin) = (MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
        Vector2 At(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        Shape Sole(Vector2 lift) => Union(Ellipse(At(0f, -0.2f) + lift, new(0.105f, 0.125f), degrees), Ellipse(At(0f, 0.19f) + lift, new(0.085f, 0.1f), degrees),
            Segment(At(0f, -0.18f) + lift, At(0f, 0.18f) + lift, 0.085f));
        // The sole's thickness shows as a darker rim below its top.
        s.Fill(Sole(new(0f, 0.025f)), Tone(sole, 0.7f));
        s.Fill(Sole(Vector2.Zero), sole);
        s.Fill(Ellipse(At(0f, -0.18f), new(0.07f, 0.085f), degrees), Tone(sole, 1.15f), false);
        var post = At(0f, -0.2f);
        s.Fill(Segment(post, At(-0.085f, 0.02f), 0.022f), strap);
        s.Fill(Segment(post, At(0.085f, 0.02f), 0.022f), strap);
        s.Fill(Circle(post, 0.026f), Tone(strap, 0.85f));
    }

    /// <summary>A low trainer: blue upper, thick white foam sole, an orange heel and white laces.</summary>
    static Sketch Runner()
    {
        var s = Ground();
        Vector2[] upper = [new(0.13f, 0.7f), new(0.14f, 0.42f), new(0.24f, 0.37f), new(0.38f, 0.43f), new(0.43f, 0.31f), new(0.5f, 0.33f), new(0.72f, 0.52f), new(0.86f, 0.57f), new(0.9f, 0.64f), new(0.89f, 0.7f)];
        var body = Grow(Polygon(upper), 0.02f);
        var blue = Color.Hex("2F7FE0");
        s.Fill(body, blue);
        s.Fill(Intersect(body, Box(new(0.1f, 0.55f), new(0.14f, 0.3f))), Color.Hex("FF7A3D"));
        s.Fill(Intersect(body, Ellipse(new(0.92f, 0.68f), new(0.17f, 0.1f))), Color.Hex("9CC9FF"));
        s.Fill(Box(new(0.51f, 0.74f), new(0.41f, 0.055f), 0.05f), white);
        s.Line(new(0.12f, 0.75f), new(0.9f, 0.75f), 0.012f, Color.Hex("C9D3DC"));
        Laces(s, new(0.46f, 0.36f), new(0.68f, 0.51f), 4, laceWhite);
        return s;
    }

    /// <summary>A light sprint shoe: long pointed red upper on a thin sole, a yellow bolt on its side and speed lines behind.</summary>
    static Sketch Sprinter()
    {
        var s = Ground(0.16f, 0.94f);
        var streak = Color.Hex("FF8A3D");
        s.Line(new(0.02f, 0.45f), new(0.12f, 0.45f), 0.022f, streak);
        s.Line(new(0.0f, 0.55f), new(0.13f, 0.55f), 0.022f, streak);
        s.Line(new(0.04f, 0.65f), new(0.13f, 0.65f), 0.022f, streak);
        Vector2[] upper = [new(0.17f, 0.72f), new(0.18f, 0.48f), new(0.27f, 0.45f), new(0.4f, 0.48f), new(0.44f, 0.39f), new(0.5f, 0.4f), new(0.72f, 0.56f), new(0.9f, 0.62f), new(0.95f, 0.69f), new(0.93f, 0.72f)];
        var body = Grow(Polygon(upper), 0.018f);
        s.Fill(body, Color.Hex("E8363B"));
        s.Fill(Intersect(body, Ellipse(new(0.96f, 0.7f), new(0.14f, 0.07f))), Color.Hex("B3202A"));
        s.Fill(Bolt(new(0.47f, 0.6f), 0.3f, 66f), Color.Hex("FFD23F"));
        s.Fill(Box(new(0.55f, 0.755f), new(0.39f, 0.028f), 0.028f), Color.Hex("2B2F36"));
        // Spikes under the forefoot.
        for (var i = 0; i < 4; i++)
            s.Fill(Polygon(new(0.6f + i * 0.08f, 0.775f), new(0.64f + i * 0.08f, 0.775f), new(0.62f + i * 0.08f, 0.81f)), Color.Hex("9AA3AD"), false);
        Laces(s, new(0.47f, 0.43f), new(0.66f, 0.54f), 3, laceWhite);
        return s;
    }

    /// <summary>A court high-top: black upper up over the ankle, gold trim and strap, a thick sole and a star.</summary>
    static Sketch HighTop()
    {
        var s = Ground();
        Vector2[] upper = [new(0.13f, 0.7f), new(0.15f, 0.24f), new(0.27f, 0.19f), new(0.4f, 0.24f), new(0.45f, 0.16f), new(0.52f, 0.19f), new(0.55f, 0.42f), new(0.74f, 0.52f), new(0.87f, 0.57f), new(0.91f, 0.64f), new(0.9f, 0.7f)];
        var body = Grow(Polygon(upper), 0.02f);
        var gold = Color.Hex("F5B82E");
        s.Fill(body, Color.Hex("22262E"));
        s.Fill(Intersect(body, Box(new(0.36f, 0.3f), new(0.3f, 0.035f), 0f, -8f)), gold);
        s.Fill(Intersect(body, Ellipse(new(0.93f, 0.67f), new(0.17f, 0.1f))), Color.Hex("3A404B"));
        s.Fill(Star(new(0.3f, 0.52f), 0.075f), gold);
        s.Fill(Box(new(0.51f, 0.74f), new(0.41f, 0.06f), 0.05f), white);
        s.Line(new(0.13f, 0.71f), new(0.89f, 0.71f), 0.014f, gold);
        Laces(s, new(0.5f, 0.23f), new(0.7f, 0.5f), 5, gold);
        return s;
    }

    /// <summary>A canvas shoe: green cloth, white rubber toe cap and sole with a red band, many eyelets and a stitched seam.</summary>
    static Sketch Canvas()
    {
        var s = Ground();
        Vector2[] upper = [new(0.13f, 0.7f), new(0.14f, 0.45f), new(0.24f, 0.42f), new(0.38f, 0.45f), new(0.42f, 0.36f), new(0.49f, 0.37f), new(0.7f, 0.53f), new(0.85f, 0.56f), new(0.91f, 0.63f), new(0.9f, 0.7f)];
        var body = Grow(Polygon(upper), 0.022f);
        s.Fill(body, Color.Hex("4E8C4A"));
        s.Fill(Intersect(body, Ellipse(new(0.9f, 0.69f), new(0.16f, 0.1f))), white);
        for (var i = 0; i < 9; i++)
        {
            var x = 0.17f + i * 0.055f;
            s.Line(new(x, 0.66f), new(x + 0.03f, 0.66f), 0.01f, Color.Hex("CFE3C6"));
        }
        s.Fill(Box(new(0.51f, 0.745f), new(0.41f, 0.05f), 0.035f), white);
        s.Line(new(0.13f, 0.745f), new(0.9f, 0.745f), 0.018f, Color.Hex("D8433B"));
        Laces(s, new(0.45f, 0.4f), new(0.67f, 0.52f), 5, laceWhite);
        return s;
    }

    /// <summary>Laces crossing the throat of a shoe between two points, with an eyelet at each end.</summary>
    static void Laces(Sketch s, Vector2 from, Vector2 to, int count, Color colour)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(along.Y, -along.X) * 0.045f;
        for (var i = 0; i < count; i++)
        {
            var at = Vector2.Lerp(from, to, count == 1 ? 0.5f : i / (count - 1f));
            s.Line(at - across, at + across, 0.018f, colour);
            s.Fill(Circle(at - across, 0.012f), Color.Hex("1D2430"), false);
        }
    }

    /// <summary>A lightning bolt <paramref name="size"/> long, pointing down before it is turned by <paramref name="degrees"/>.</summary>
    static Shape Bolt(Vector2 centre, float size, float degrees)
    {
        Vector2[] unit = [new(0.1f, -0.5f), new(-0.22f, 0.06f), new(0.02f, 0.06f), new(-0.1f, 0.5f), new(0.24f, -0.1f), new(0.0f, -0.1f), new(0.22f, -0.5f)];
        var (cos, sin) = (MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
        return Polygon(unit.Select(u => centre + new Vector2(u.X * cos - u.Y * sin, u.X * sin + u.Y * cos) * size).ToArray());
    }

    /// <summary>A five-pointed star with one point up.</summary>
    public static Shape Star(Vector2 centre, float radius)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(corners);
    }
}
