using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Interface shapes drawn in code with smooth edges: rounded rectangles, circles, rings, gradients and soft shadows.</summary>
/// <remarks>Each returns straight-alpha RGBA bytes, rows from the top, ready for <see cref="AtlasBuilder.Add"/>.</remarks>
public static class ShapeArt
{
    /// <summary>A rounded rectangle filled with <paramref name="fill"/>, with an optional inner border line.</summary>
    public static byte[] RoundedRect(int width, int height, float radius, Color fill, float borderWidth = 0f, Color border = default)
    {
        var half = new Vector2(width / 2f, height / 2f);
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        return Paint(width, height, p =>
        {
            var d = RoundedBoxDistance(p - half, half, radius);
            var inside = Coverage(d);
            if (borderWidth <= 0f)
                return fill with { a = fill.a * inside };
            var inner = Coverage(d + borderWidth);
            var c = Color.Lerp(border, fill, inner);
            return c with { a = c.a * inside };
        });
    }

    public static byte[] Circle(int diameter, Color fill) => RoundedRect(diameter, diameter, diameter / 2f, fill);

    /// <summary>A ring of <paramref name="thickness"/> texels inside a square of <paramref name="diameter"/>.</summary>
    public static byte[] Ring(int diameter, float thickness, Color color)
    {
        var r = diameter / 2f;
        return Paint(diameter, diameter, p =>
        {
            var d = MathF.Abs(Vector2.Distance(p, new Vector2(r, r)) - (r - thickness / 2f)) - thickness / 2f;
            return color with { a = color.a * Coverage(d) };
        });
    }

    public static byte[] VerticalGradient(int width, int height, Color top, Color bottom) =>
        Paint(width, height, p => Color.Lerp(top, bottom, height > 1 ? (p.Y - 0.5f) / (height - 1) : 0f));

    public static byte[] Solid(int width, int height, Color color) => Paint(width, height, _ => color);

    /// <summary>A soft shadow: a rounded rectangle whose alpha falls off over <paramref name="blur"/> texels at its edge.</summary>
    public static byte[] SoftShadow(int width, int height, float radius, float blur, Color color)
    {
        var half = new Vector2(width / 2f, height / 2f);
        var inner = half - new Vector2(blur);
        radius = Math.Clamp(radius, 0f, MathF.Min(inner.X, inner.Y));
        return Paint(width, height, p =>
        {
            var d = RoundedBoxDistance(p - half, inner, radius);
            // A square fall-off: dark at the edge it hugs, then soon light, like a shadow thrown by a soft light.
            var t = Mathf.Clamp01(1f - d / MathF.Max(1f, blur));
            return color with { a = color.a * t * t };
        });
    }

    /// <summary>Signed distance from <paramref name="p"/> (relative to the centre) to a rounded box; negative inside.</summary>
    static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance in pixels (negative inside), over one pixel of edge.</summary>
    public static float Coverage(float signedDistance) => Mathf.Clamp01(0.5f - signedDistance);

    /// <summary>RGBA bytes of a <paramref name="width"/> × <paramref name="height"/> picture, each pixel shaded at its centre.</summary>
    public static byte[] Paint(int width, int height, Func<Vector2, Color> shade)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = shade(new Vector2(x + 0.5f, y + 0.5f));
                var i = (y * width + x) * 4;
                rgba[i] = ToByte(c.r);
                rgba[i + 1] = ToByte(c.g);
                rgba[i + 2] = ToByte(c.b);
                rgba[i + 3] = ToByte(c.a);
            }
        return rgba;
    }

    /// <summary>Straight-alpha "over" of <paramref name="top"/> on <paramref name="under"/>.</summary>
    public static Color Over(Color under, Color top)
    {
        var a = top.a + under.a * (1f - top.a);
        if (a <= 0f)
            return under;
        var mix = top.a / a;
        return new Color(Mathf.Lerp(under.r, top.r, mix), Mathf.Lerp(under.g, top.g, mix), Mathf.Lerp(under.b, top.b, mix), a);
    }

    static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
