using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using static Volleyball.Engine.Widgets.ShapeArt;

namespace Volleyball.Game.Art;

/// <summary>A picture of filled shapes laid one over another, each with an optional ink outline, painted with smooth edges.</summary>
/// <remarks>
/// Shapes are signed distances in picture units (0 to 1 across and down, y downward; negative inside), so a picture
/// is drawn at any size. The outline lies just inside a shape's edge, so a shape laid over another outlines itself.
/// </remarks>
public sealed class Sketch
{
    /// <summary>A signed distance field in picture units.</summary>
    public delegate float Shape(Vector2 p);

    /// <summary>The outlines' colour, and their width in picture units.</summary>
    static readonly Color ink = Color.Hex("15344D");
    const float lineWidth = 0.016f;

    readonly record struct Layer(Shape shape, Func<Vector2, Color> shade, bool outlined, float soft, Shape? clip);

    readonly List<Layer> layers = [];

    /// <summary>Everything laid from here on is cut to this shape (a framed scene); null lifts the cut.</summary>
    public Shape? clip { get; set; }

    public Sketch Fill(Shape shape, Color colour, bool outlined = true) => Fill(shape, _ => colour, outlined);

    public Sketch Fill(Shape shape, Func<Vector2, Color> shade, bool outlined = true)
    {
        layers.Add(new Layer(shape, shade, outlined, 0f, clip));
        return this;
    }

    /// <summary>A shape whose edge fades over <paramref name="soft"/> picture units, for shadows and glows.</summary>
    public Sketch Soft(Shape shape, Color colour, float soft)
    {
        layers.Add(new Layer(shape, _ => colour, false, soft, clip));
        return this;
    }

    /// <summary>A line of the given width from <paramref name="a"/> to <paramref name="b"/>, with round ends and no outline.</summary>
    public Sketch Line(Vector2 a, Vector2 b, float width, Color colour) => Fill(Segment(a, b, width / 2f), colour, false);

    /// <summary>Straight-alpha RGBA bytes of the picture, <paramref name="texels"/> square, rows from the top.</summary>
    public byte[] Paint(int texels) => ShapeArt.Paint(texels, texels, px =>
    {
        var p = px / texels;
        var colour = Color.clear;
        foreach (var layer in layers)
        {
            var d = layer.shape(p) * texels;
            var cover = layer.soft > 0f ? Mathf.Clamp01(0.5f - d / (layer.soft * texels)) : Coverage(d);
            if (layer.clip is { } cut)
                cover *= Coverage(cut(p) * texels);
            if (cover <= 0f)
                continue;
            var fill = layer.shade(p);
            if (layer.outlined)
                fill = Color.Lerp(ink with { a = fill.a }, fill, Coverage(d + lineWidth * texels));
            colour = Over(colour, fill with { a = fill.a * cover });
        }
        return colour;
    });

    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of half-size <paramref name="half"/> with rounded corners, turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float radius = 0f, float degrees = 0f)
    {
        var (cos, sin) = (MathF.Cos(-degrees * Mathf.Deg2Rad), MathF.Sin(-degrees * Mathf.Deg2Rad));
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            var q = Vector2.Abs(local) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>An ellipse turned by <paramref name="degrees"/>; its distance is close to true near the edge, which is all the painting needs.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii, float degrees = 0f)
    {
        var (cos, sin) = (MathF.Cos(-degrees * Mathf.Deg2Rad), MathF.Sin(-degrees * Mathf.Deg2Rad));
        return p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) / radii;
            var k = local.Length();
            // Scaled by the gradient's length, so the edge is one texel wide all round.
            var gradient = (local / (radii * MathF.Max(k, 1e-6f))).Length();
            return (k - 1f) / MathF.Max(gradient, 1e-6f);
        };
    }

    /// <summary>A capsule: every point within <paramref name="radius"/> of the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float radius) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    };

    /// <summary>A closed polygon through the given corners, either winding.</summary>
    public static Shape Polygon(params Vector2[] corners) => p =>
    {
        var d = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var (c1, c2, c3) = (p.Y >= corners[i].Y, p.Y < corners[j].Y, e.X * w.Y > e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>The shape grown outward by <paramref name="radius"/>, which rounds its corners.</summary>
    public static Shape Grow(Shape shape, float radius) => p => shape(p) - radius;

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
            d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Subtract(Shape from, Shape cut) => p => MathF.Max(from(p), -cut(p));

    /// <summary>The colour darkened (below 1) or lightened (above 1), its alpha kept.</summary>
    public static Color Tone(Color c, float f) => new(Mathf.Clamp01(c.r * f), Mathf.Clamp01(c.g * f), Mathf.Clamp01(c.b * f), c.a);

    /// <summary>A gradient from <paramref name="top"/> to <paramref name="bottom"/> between the heights <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float from = 0f, float to = 1f) =>
        p => Color.Lerp(top, bottom, Mathf.Clamp01((p.Y - from) / (to - from)));
}
