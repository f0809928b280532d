using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Palm trees: a leaning, ringed trunk and a crown of drooping folded fronds with a few coconuts.</summary>
public static class PalmBuilder
{
    /// <summary>Rings and sides of the trunk, segments along a frond and sides of a coconut, in full and in the plain stand-in.</summary>
    static readonly (int trunkRings, int trunkSides, int frondSegments, int coconutSides) full = (9, 7, 7, 6), plainDetail = (5, 5, 4, 4);

    /// <summary>
    /// Adds one palm to the trunk and leaf builders (both in the same space); <paramref name="plain"/> builds the same
    /// tree with fewer sides and segments, for a renderer that lowers detail.
    /// </summary>
    public static void Add(ShapeBuilder trunk, ShapeBuilder leaves, Vector3 foot, float height, float lean, float heading, int seed, bool plain = false)
    {
        var (trunkRings, trunkSides, frondSegments, coconutSides) = plain ? plainDetail : full;
        var (sin, cos) = MathF.SinCos(heading);
        var leanDir = new Vector3(sin, 0, cos);
        var path = new List<Vector3>();
        var radii = new List<float>();
        for (var i = 0; i <= trunkRings; i++)
        {
            var t = (float)i / trunkRings;
            // The trunk bows: it leans most near the ground and straightens toward the crown.
            var offset = leanDir * lean * height * (1f - (1f - t) * (1f - t));
            path.Add(foot + offset + Vector3.UnitY * height * t);
            radii.Add(Mathf.LerpUnclamped(0.24f, 0.14f, t) * (i % 2 == 0 ? 1.04f : 0.97f));
        }
        var ring = trunk.vertexCount;
        trunk.Tube(path, radii, trunkSides);
        for (var i = ring; i < trunk.vertexCount; i++)
        {
            var row = (i - ring) / (trunkSides + 1);
            var shade = row % 2 == 0 ? 0.78f : 0.62f;
            trunk.colors[i] = new Color(0.55f * shade + 0.1f, 0.42f * shade + 0.06f, 0.3f * shade);
        }
        var crown = path[^1];
        var fronds = 9 + (int)(Noise.Value01(seed, 5, 3) * 3f);
        for (var f = 0; f < fronds; f++)
        {
            var angle = heading + f * MathF.PI * 2f / fronds + Noise.Value01(seed, f, 7) * 0.5f;
            var droop = 0.5f + Noise.Value01(seed, f, 9) * 0.6f;
            var length = 2.4f + Noise.Value01(seed, f, 13) * 1.4f;
            Frond(leaves, crown, angle, droop, length, Noise.Value01(seed, f, 21), frondSegments);
        }
        for (var c = 0; c < 3; c++)
        {
            var a = heading + c * 2.1f;
            leaves.color = new Color(0.38f, 0.28f, 0.12f);
            leaves.Sphere(crown + new Vector3(MathF.Sin(a) * 0.18f, -0.22f, MathF.Cos(a) * 0.18f), 0.1f, coconutSides, coconutSides - 2);
        }
    }

    static void Frond(ShapeBuilder b, Vector3 root, float angle, float droop, float length, float tint, int frondSegments)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var outward = new Vector3(sin, 0, cos);
        var side = new Vector3(cos, 0, -sin);
        var green = Color.Lerp(new Color(0.2f, 0.48f, 0.16f), new Color(0.38f, 0.6f, 0.2f), tint);
        var start = b.vertexCount;
        for (var i = 0; i <= frondSegments; i++)
        {
            var t = (float)i / frondSegments;
            // Rises a little, then arcs down under its own weight.
            var spine = root + outward * length * t + Vector3.UnitY * (0.5f * t - droop * length * t * t * 0.55f);
            var width = 0.42f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)) * (1f - 0.3f * t) + 0.02f;
            var fold = Vector3.UnitY * width * 0.35f;
            var shade = Color.Lerp(green * 0.75f, green, t);
            b.color = shade with { a = 1f };
            var normal = Vec.Normalized(Vector3.UnitY - outward * (droop * t));
            b.Vertex(spine - side * width + fold, normal);
            b.Vertex(spine, normal);
            b.Vertex(spine + side * width + fold, normal);
        }
        b.GridQuads(start, 3, frondSegments + 1);
    }
}
