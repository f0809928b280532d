/*
 * Emits a quad to the draw list with its alpha lowered towards the clip window's edges. Emit cuts
 * an axis-aligned quad into at most nine cells along the lines Cuts returns for each axis,
 * rebuilds each cell corner with Sample and dims it with Fade. Cutting is needed because alpha is
 * set only at vertices, so a large quad would otherwise fade across its whole width.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Fades quads out towards the edges of a soft-clipping window, cutting axis-aligned quads at the fade bands.</summary>
internal static class SoftClip
{
    public static void Emit(UiDrawList list, Texture? texture, Rect clip, Vector2 softness, bool additive, Span<UiVertex> q)
    {
        // Relies on the corner order bottom-left, top-left, top-right, bottom-right. Rotated,
        // skewed or zero-area quads and triangles fail the test.
        var axisAligned = q[0].position.X == q[1].position.X && q[2].position.X == q[3].position.X &&
                          q[0].position.Y == q[3].position.Y && q[1].position.Y == q[2].position.Y &&
                          q[0].position.X != q[3].position.X && q[0].position.Y != q[1].position.Y;
        if (!axisAligned)
        {
            // Overwrites the caller's span, and the fade is exact only at the corners.
            for (var k = 0; k < 4; k++)
                q[k] = Fade(q[k], clip, softness);
            list.AddQuad(texture, clip, additive, q[0], q[1], q[2], q[3]);
            return;
        }
        // Kept unsorted, so a mirrored quad still samples the right corner, while Cuts gets sorted
        // bounds.
        float qx0 = q[0].position.X, qx1 = q[3].position.X, qy0 = q[0].position.Y, qy1 = q[1].position.Y;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        var nx = Cuts(MathF.Min(qx0, qx1), MathF.Max(qx0, qx1), clip.x, clip.xMax, softness.X, xs);
        var ny = Cuts(MathF.Min(qy0, qy1), MathF.Max(qy0, qy1), clip.y, clip.yMax, softness.Y, ys);
        for (var i = 0; i + 1 < nx; i++)
            for (var j = 0; j + 1 < ny; j++)
            {
                var bl = Fade(Sample(q, qx0, qx1, qy0, qy1, xs[i], ys[j]), clip, softness);
                var tl = Fade(Sample(q, qx0, qx1, qy0, qy1, xs[i], ys[j + 1]), clip, softness);
                var tr = Fade(Sample(q, qx0, qx1, qy0, qy1, xs[i + 1], ys[j + 1]), clip, softness);
                var br = Fade(Sample(q, qx0, qx1, qy0, qy1, xs[i + 1], ys[j]), clip, softness);
                if (bl.color.a <= 0f && tl.color.a <= 0f && tr.color.a <= 0f && br.color.a <= 0f)
                    continue;
                list.AddQuad(texture, clip, additive, bl, tl, tr, br);
            }
    }

    /// <summary>The span lo..hi cut to the window and split where the fade bands end; returns the number of cut points.</summary>
    static int Cuts(float lo, float hi, float min, float max, float soft, Span<float> cuts)
    {
        // A span outside the window leaves hi at or below lo, so one cut returns and no cell is
        // drawn.
        lo = MathF.Max(lo, min);
        hi = MathF.Min(hi, max);
        var n = 0;
        cuts[n++] = lo;
        if (soft > 0f)
        {
            // Both band ends stop at the window's middle, so they cannot cross. Window 0..100,
            // softness 10 and span -20..50 give cuts 0, 10, 50; softness 60 puts both ends at 50,
            // which is added once.
            var a = MathF.Min(min + soft, (min + max) / 2f);
            var b = MathF.Max(max - soft, (min + max) / 2f);
            if (a > lo && a < hi)
                cuts[n++] = a;
            if (b > lo && b < hi && b > cuts[n - 1])
                cuts[n++] = b;
        }
        if (hi > cuts[n - 1])
            cuts[n++] = hi;
        return n;
    }

    static UiVertex Sample(Span<UiVertex> q, float x0, float x1, float y0, float y1, float x, float y)
    {
        var tx = x1 != x0 ? (x - x0) / (x1 - x0) : 0f;
        var ty = y1 != y0 ? (y - y0) / (y1 - y0) : 0f;
        var bottomUv = Vector2.Lerp(q[0].uv, q[3].uv, tx);
        var topUv = Vector2.Lerp(q[1].uv, q[2].uv, tx);
        var bottomColor = Lerp(q[0].color, q[3].color, tx);
        var topColor = Lerp(q[1].color, q[2].color, tx);
        return new UiVertex(new Vector2(x, y), Vector2.Lerp(bottomUv, topUv, ty), Lerp(bottomColor, topColor, ty));
    }

    static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    static UiVertex Fade(UiVertex v, Rect clip, Vector2 softness)
    {
        // The axes multiply: halfway into both bands gives 0.25. An axis with zero softness is
        // skipped, which avoids dividing by zero.
        var f = 1f;
        if (softness.X > 0f)
            f *= Mathf.Clamp01(MathF.Min(v.position.X - clip.x, clip.xMax - v.position.X) / softness.X);
        if (softness.Y > 0f)
            f *= Mathf.Clamp01(MathF.Min(v.position.Y - clip.y, clip.yMax - v.position.Y) / softness.Y);
        return f >= 1f ? v : v with { color = v.color with { a = v.color.a * f } };
    }
}
