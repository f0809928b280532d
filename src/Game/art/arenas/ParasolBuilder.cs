/*
 * Appends one parasol to a shared shape builder: a pole, a canopy of flat segments seen from above
 * and below, then a striped towel. The pole's top sets the axis on which the canopy is laid out,
 * so both lean together. The builder's transform is put back at the end, but its colour stays
 * changed.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Beach parasols with striped canopies, each with a towel spread in its shade.</summary>
public static class ParasolBuilder
{
    /// <summary>
    /// An even count keeps the two stripe colours alternating where the last segment meets the
    /// first.
    /// </summary>
    const int ribs = 10;

    public static void Add(ShapeBuilder b, Vector3 foot, float tilt, Color stripeA, Color stripeB, int seed)
    {
        // The tilt works as a direction in radians, not an amount: at 0 the top leans 0.2 along Z,
        // at a quarter turn 0.4 along X.
        var top = foot + new Vector3(MathF.Sin(tilt) * 0.4f, 2.3f, MathF.Cos(tilt) * 0.2f);
        b.color = new Color(0.85f, 0.85f, 0.82f);
        b.Cylinder(foot, top + new Vector3(0, 0.1f, 0), 0.025f, 0.02f, 6, false, true);
        const float radius = 1.25f;
        const float drop = 0.45f;
        var axis = Vec.Normalized(top - foot);
        ShapeBuilder.Frame(axis, out var u, out var v);
        for (var i = 0; i < ribs; i++)
        {
            b.color = i % 2 == 0 ? stripeA : stripeB;
            var a0 = MathF.PI * 2f * i / ribs;
            var a1 = MathF.PI * 2f * (i + 1) / ribs;
            var p0 = top + (u * MathF.Cos(a0) + v * MathF.Sin(a0)) * radius - axis * drop;
            var p1 = top + (u * MathF.Cos(a1) + v * MathF.Sin(a1)) * radius - axis * drop;
            var apex = top + axis * 0.12f;
            var n = Vec.Normalized(Vector3.Cross(p0 - apex, p1 - apex));
            if (Vector3.Dot(n, axis) < 0f)
                n = -n;
            // Vertices are not shared between segments, so each keeps its own flat normal and
            // colour.
            var ia = b.Vertex(apex, n);
            var ib = b.Vertex(p0, n);
            var ic = b.Vertex(p1, n);
            b.Triangle(ia, ib, ic);
            // The underside, a little darker.
            b.color = (i % 2 == 0 ? stripeA : stripeB) * 0.7f;
            var ja = b.Vertex(apex - axis * 0.01f, -n);
            var jb = b.Vertex(p0 - axis * 0.01f, -n);
            var jc = b.Vertex(p1 - axis * 0.01f, -n);
            b.Triangle(ja, jb, jc);
        }
        var towelAngle = Noise.Value01(seed, 1, 55) * MathF.PI;
        var (s, c) = MathF.SinCos(towelAngle);
        var towelCenter = foot + new Vector3(c * 0.9f, 0.01f, s * 0.9f);
        var saved = b.transform;
        // Combining with the saved transform keeps the towel in the caller's space, like the pole.
        b.transform = ShapeBuilder.Pose(towelCenter, Rotation.AngleAxis(towelAngle * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        for (var k = 0; k < 4; k++)
        {
            b.color = k % 2 == 0 ? stripeB : Color.white;
            // Four stripes of 0.35 run edge to edge from -0.7 to 0.7; the first is centred at
            // -0.525.
            b.Box(new Vector3(-0.7f + k * 0.35f + 0.175f, 0, 0), new(0.35f, 0.012f, 0.8f));
        }
        b.transform = saved;
    }
}
