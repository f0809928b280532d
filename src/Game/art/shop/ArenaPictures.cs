/*
 * Draws the shop's arena pictures as layered 2D shapes on a Sketch, in coordinates from 0 to 1
 * with y pointing down. A picture starts with View, which lays down the shadow and sky and sets
 * the clip, then paints from back to front, and ends with Framed, which lifts the clip and adds
 * the white border. Later fills cover earlier ones, so the order of the calls is part of the
 * picture. Shapes are functions of a point that are negative inside, which is why Below and Shore
 * can be written as one-line formulas.
 */
using System.Numerics;
using Volleyball.Engine;
using static Volleyball.Game.Art.Sketch;

namespace Volleyball.Game.Art;

/// <summary>The shop's arenas as framed views: a hall by the sea at noon, a palm beach, and a bay at sunset.</summary>
static class ArenaPictures
{
    static readonly Shape frame = Box(new(0.5f, 0.5f), new(0.45f, 0.38f), 0.08f);
    /// <summary>
    /// Box takes half sizes, so the view spans 0.08 to 0.92 across and 0.15 to 0.85 down. It is
    /// 0.03 smaller than frame on each side, and that difference is the white border.
    /// </summary>
    static readonly Shape view = Box(new(0.5f, 0.5f), new(0.42f, 0.35f), 0.06f);
    const float horizon = 0.5f;

    /// <summary>The pictures in catalogue order.</summary>
    public static readonly Func<Sketch>[] all = [SeasideHall, PalmBeach, SunsetBay];

    /// <summary>Starts a framed view with its sky; everything after is cut to the frame until <see cref="Framed"/> closes it.</summary>
    static Sketch View(Func<Vector2, Color> sky)
    {
        // The shadow must be drawn before the clip is set: it lies 0.03 lower than the frame and
        // has to show outside it.
        var s = new Sketch().Soft(Box(new(0.5f, 0.53f), new(0.45f, 0.38f), 0.08f), Color.black.WithAlpha(0.2f), 0.04f);
        s.clip = view;
        s.Fill(view, sky, false);
        return s;
    }

    static Sketch Framed(Sketch s)
    {
        // The border lies wholly outside view, so with the clip still in place none of it would
        // appear.
        s.clip = null;
        return s.Fill(Subtract(frame, view), Color.white);
    }

    /// <summary>
    /// Negative, and so inside, where p.Y is greater than y: Below(0.5) gives -0.2 at p.Y = 0.7 and
    /// 0.2 at p.Y = 0.3.
    /// </summary>
    static Shape Below(float y) => p => y - p.Y;

    /// <summary>A white hall with a red vaulted roof on the shore, under a noon sun.</summary>
    static Sketch SeasideHall()
    {
        var s = View(Vertical(Color.Hex("4FA8E8"), Color.Hex("BFE6FA"), 0.12f, horizon));
        s.Fill(Circle(new(0.2f, 0.24f), 0.06f), Color.Hex("FFE27A"), false);
        s.Fill(Below(horizon), Color.Hex("1E8FC6"), false);
        s.Fill(Shore(0.63f, 0.01f), Color.Hex("F6DCA0"), false);
        var hall = new Vector2(0.56f, 0.53f);
        // The vault is the top of a large circle cut by a box: its crown is at y = 0.33 and it
        // falls to about 0.43 at the sides. The walls come next and cover its straight lower edge,
        // leaving eaves of 0.02.
        s.Fill(Intersect(Circle(hall + new Vector2(0f, 0.25f), 0.45f), Box(hall + new Vector2(0f, -0.15f), new(0.28f, 0.06f))), Color.Hex("E5484D"));
        s.Fill(Box(hall, new(0.26f, 0.1f)), Color.Hex("F7F4EC"));
        for (var i = 0; i < 5; i++)
            s.Fill(Box(hall + new Vector2(-0.2f + i * 0.1f, -0.035f), new(0.03f, 0.025f), 0.005f), Color.Hex("7CC3EA"), false);
        s.Fill(Box(hall + new Vector2(0f, 0.06f), new(0.04f, 0.045f), 0.01f), Color.Hex("1E5F8A"), false);
        s.Line(new(0.56f, 0.34f), new(0.56f, 0.2f), 0.012f, Color.Hex("15344D"));
        s.Fill(Polygon(new(0.565f, 0.2f), new(0.65f, 0.225f), new(0.565f, 0.25f)), Color.Hex("FFC83D"), false);
        Waves(s, Color.white.WithAlpha(0.7f));
        return Framed(s);
    }

    /// <summary>Two palms over a bright beach with a striped parasol.</summary>
    static Sketch PalmBeach()
    {
        var s = View(Vertical(Color.Hex("2F9BE0"), Color.Hex("A8DDF7"), 0.12f, horizon));
        s.Fill(Circle(new(0.72f, 0.22f), 0.05f), Color.Hex("FFF1A8"), false);
        s.Fill(Below(horizon), Color.Hex("15A0B8"), false);
        s.Fill(Shore(0.6f, 0.03f), Color.Hex("F9E2AC"), false);
        Waves(s, Color.white.WithAlpha(0.75f));
        var pole = new Vector2(0.66f, 0.78f);
        s.Line(pole, pole + new Vector2(0f, -0.2f), 0.012f, Color.Hex("6B4426"));
        var canopy = pole + new Vector2(0f, -0.2f);
        for (var i = 0; i < 4; i++)
        {
            // Four triangles share the pole's top as their apex and split the lower edge, from
            // -0.12 to 0.12, into equal stripes.
            var (a, b) = (canopy + new Vector2(-0.12f + i * 0.06f, 0.06f), canopy + new Vector2(-0.06f + i * 0.06f, 0.06f));
            s.Fill(Polygon(canopy, a, b), i % 2 == 0 ? Color.Hex("FF6B4A") : Color.white, false);
        }
        Palm(s, new(0.22f, 0.82f), new(0.3f, 0.3f), 1f);
        Palm(s, new(0.4f, 0.8f), new(0.46f, 0.42f), 0.8f);
        return Framed(s);
    }

    /// <summary>A bay at sunset: a half sun on the sea, its glitter, dark headlands and a palm against the sky.</summary>
    static Sketch SunsetBay()
    {
        var s = View(Vertical(Color.Hex("5B3A8C"), Color.Hex("FF9A52"), 0.14f, horizon));
        s.Soft(Circle(new(0.5f, horizon), 0.16f), Color.Hex("FFD56B").WithAlpha(0.55f), 0.08f);
        // A whole disc is drawn on the horizon; the sea filled in next hides its lower half, so
        // these two steps can't be swapped.
        s.Fill(Circle(new(0.5f, horizon), 0.1f), Color.Hex("FFE08A"), false);
        s.Fill(Below(horizon), Vertical(Color.Hex("3B3F8F"), Color.Hex("1E2458"), horizon, 0.9f), false);
        var glitter = Color.Hex("FFB35C");
        for (var i = 0; i < 6; i++)
        {
            var y = horizon + 0.035f + i * 0.045f;
            // The strokes shrink by 0.006 a step while odd ones gain 0.015, so the glitter narrows
            // unevenly: 0.07, 0.079, 0.058, 0.067, 0.046, 0.055.
            var half = 0.07f - i * 0.006f + (i % 2) * 0.015f;
            s.Line(new(0.5f - half, y), new(0.5f + half, y), 0.012f, glitter);
        }
        var land = Color.Hex("2A1B45");
        // Both headlands run past the view at the side and bottom, leaving the clip to trim them
        // flush with the frame.
        s.Fill(Union(Polygon(new(0f, 0.9f), new(0f, 0.44f), new(0.12f, 0.42f), new(0.28f, 0.52f), new(0.2f, 0.62f), new(0.3f, 0.9f))), land, false);
        s.Fill(Polygon(new(1f, 0.9f), new(1f, 0.5f), new(0.86f, 0.48f), new(0.7f, 0.56f), new(0.78f, 0.7f), new(0.72f, 0.9f)), land, false);
        Palm(s, new(0.84f, 0.52f), new(0.8f, 0.24f), 0.75f, land);
        foreach (var at in (ReadOnlySpan<Vector2>)[new(0.3f, 0.26f), new(0.38f, 0.21f), new(0.35f, 0.3f)])
        {
            s.Line(at, at + new Vector2(0.025f, 0.012f), 0.008f, land);
            s.Line(at + new Vector2(0.025f, 0.012f), at + new Vector2(0.05f, 0f), 0.008f, land);
        }
        return Framed(s);
    }

    /// <summary>Sand below a gently curved shore line at <paramref name="y"/>.</summary>
    static Shape Shore(float y, float sway) => p => y + sway * MathF.Sin(p.X * 9f) - p.Y;

    static void Waves(Sketch s, Color foam)
    {
        // The heights are fixed, so they must fit between the horizon at 0.5 and the shore of each
        // picture that uses them. The palm beach's shore rises to 0.57 at its highest, which
        // leaves no room for lower strokes.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.2f, 0.545f), (0.42f, 0.57f), (0.76f, 0.55f)])
            s.Line(new(x, y), new(x + 0.08f, y), 0.01f, foam);
    }

    /// <summary>A palm bending from its foot to its crown, with drooping fronds and coconuts; in one colour when given one.</summary>
    static void Palm(Sketch s, Vector2 foot, Vector2 crown, float size, Color? silhouette = null)
    {
        // The control point sits to the left of the foot at half height, and this makes the trunk
        // bow. For a foot at (0.22, 0.82), a crown at (0.3, 0.3) and size 1, the trunk's middle is
        // at (0.215, 0.56).
        var bend = new Vector2(foot.X - 0.05f * size, (foot.Y + crown.Y) / 2f);
        var trunk = silhouette ?? Color.Hex("9A6A3A");
        const int pieces = 8;
        for (var i = 0; i < pieces; i++)
        {
            var (t0, t1) = (i / (float)pieces, (i + 1) / (float)pieces);
            // Short segments follow the curve and get thinner towards the crown, with alternate
            // ones darker to suggest rings. A silhouette colour goes through the same 0.85 tone,
            // so its bands remain.
            s.Fill(Segment(Bezier(foot, bend, crown, t0), Bezier(foot, bend, crown, t1), Mathf.Lerp(0.022f, 0.013f, t0) * size), i % 2 == 0 ? trunk : Tone(trunk, 0.85f), false);
        }
        var leaf = silhouette ?? Color.Hex("2FA862");
        // With y pointing down, -90 is straight up, and 15 and 165 dip slightly below level on
        // either side.
        foreach (var degrees in (ReadOnlySpan<float>)[-160f, -125f, -90f, -55f, -20f, 15f, 165f])
        {
            var a = degrees * Mathf.Deg2Rad;
            var way = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = crown + (way * 0.16f + new Vector2(0f, 0.05f)) * size;
            var middle = crown + way * 0.09f * size;
            // The extra turn has opposite signs left and right so that fronds droop on both sides.
            // The second, smaller ellipse turns further, 40 degrees instead of 15, which bends the
            // tip down.
            s.Fill(Ellipse(middle, new Vector2(0.095f, 0.03f) * size, degrees + (way.X > 0 ? 15f : -15f)), leaf, silhouette is null);
            s.Fill(Ellipse(Vector2.Lerp(middle, tip, 0.6f), new Vector2(0.05f, 0.02f) * size, degrees + (way.X > 0 ? 40f : -40f)), Tone(leaf, 0.85f), false);
        }
        if (silhouette is null)
            foreach (var dx in (ReadOnlySpan<float>)[-0.018f, 0.018f])
                s.Fill(Circle(crown + new Vector2(dx, 0.022f) * size, 0.016f * size), Color.Hex("6B4426"), false);
    }

    /// <summary>
    /// A quadratic curve that starts at a (t = 0) and ends at c (t = 1); b only pulls it sideways,
    /// with a weight of one half at t = 0.5.
    /// </summary>
    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) => (1f - t) * (1f - t) * a + 2f * (1f - t) * t * b + t * t * c;
}
