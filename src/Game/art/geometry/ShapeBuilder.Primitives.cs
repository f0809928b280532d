/*
 * Appends boxes, round solids, swept surfaces and flat grids to the builder's shared vertex and
 * index lists. Ellipsoid, Cylinder walls, Lathe, Tube and Plane note the current vertex count, lay
 * vertices row after row through Vertex, and let GridQuads join neighbouring rows; Box and Disc
 * connect their own vertices. Winding is settled later in Triangle, which turns a face towards its
 * vertices' normals, so the normals supplied here must point outwards. The builder's transform and
 * colour are taken as vertices are added and must be set before a shape is called.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

public sealed partial class ShapeBuilder
{
    /// <summary>An axis-aligned box (in the builder's transform) with flat faces and 0..1 UVs per face.</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var h = size / 2f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper direction must not be parallel to the face normal, or the cross product
            // below would be zero; the two y faces therefore take x. Corners are not shared
            // between faces, which gives 24 vertices and keeps the edges hard.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * h;
            var hu = u * h;
            var hv = v * h;
            var a = Vertex(c - hu - hv, n, new(0, 0));
            var b = Vertex(c + hu - hv, n, new(1, 0));
            var d = Vertex(c + hu + hv, n, new(1, 1));
            var e = Vertex(c - hu + hv, n, new(0, 1));
            Quad(a, b, d, e);
        }
    }

    /// <summary>An ellipsoid as a latitude-longitude grid; its poles lie along the local y axis.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, Quaternion rotation, int segments = 16, int rings = 10)
    {
        var start = positions.Count;
        for (var j = 0; j <= rings; j++)
        {
            var lat = MathF.PI * j / rings - MathF.PI / 2f;
            // The last column repeats the first one's positions with u = 1 instead of 0, so the
            // texture does not run backwards across the closing strip.
            for (var i = 0; i <= segments; i++)
            {
                var lon = MathF.PI * 2f * i / segments;
                var unit = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                var p = unit * radii;
                // Dividing by the radii gives the ellipsoid's surface normal, which is not the
                // direction from the centre once the radii differ. The radii must be non-zero.
                var n = Vec.Normalized(unit / radii);
                Vertex(center + Vector3.Transform(p, rotation), Vector3.Transform(n, rotation), new((float)i / segments, (float)j / rings));
            }
        }
        GridQuads(start, segments + 1, rings + 1);
    }

    public void Sphere(Vector3 center, float radius, int segments = 16, int rings = 10) =>
        Ellipsoid(center, new Vector3(radius), Quaternion.Identity, segments, rings);

    /// <summary>A tapered cylinder from <paramref name="a"/> to <paramref name="b"/>, with optional flat caps.</summary>
    public void Cylinder(Vector3 a, Vector3 b, float radiusA, float radiusB, int segments = 12, bool capA = true, bool capB = true)
    {
        var axis = b - a;
        var length = axis.Length();
        // Too short an axis has no usable direction, so nothing is added, caps included.
        if (length < 1e-6f)
            return;
        var dir = axis / length;
        Frame(dir, out var u, out var v);
        // Tilts the side normals towards the narrower end. With radii 2 and 1 over a length of 1
        // the slope is 1, so the normals lean 45 degrees towards b; equal radii give 0 and purely
        // radial normals.
        var slope = (radiusA - radiusB) / length;
        var start = positions.Count;
        for (var j = 0; j < 2; j++)
        {
            var c = j == 0 ? a : b;
            var r = j == 0 ? radiusA : radiusB;
            for (var i = 0; i <= segments; i++)
            {
                var t = MathF.PI * 2f * i / segments;
                var radial = u * MathF.Cos(t) + v * MathF.Sin(t);
                Vertex(c + radial * r, Vec.Normalized(radial + dir * slope), new((float)i / segments, j));
            }
        }
        GridQuads(start, segments + 1, 2);
        // Caps bring their own rim vertices, since sharing the wall's would blend the normals and
        // round off the edge.
        if (capA)
            Disc(a, -dir, radiusA, segments);
        if (capB)
            Disc(b, dir, radiusB, segments);
    }

    /// <summary>A flat disc facing <paramref name="normal"/>.</summary>
    public void Disc(Vector3 center, Vector3 normal, float radius, int segments = 12)
    {
        Frame(normal, out var u, out var v);
        var c = Vertex(center, normal, new(0.5f, 0.5f));
        var first = positions.Count;
        for (var i = 0; i < segments; i++)
        {
            var t = MathF.PI * 2f * i / segments;
            Vertex(center + (u * MathF.Cos(t) + v * MathF.Sin(t)) * radius, normal, new(0.5f + 0.5f * MathF.Cos(t), 0.5f + 0.5f * MathF.Sin(t)));
        }
        // The rim has no repeated vertex because its UVs are planar, so the modulo joins the last
        // one back to the first: with 12 segments, 11 connects to 0.
        for (var i = 0; i < segments; i++)
            Triangle(c, first + i, first + (i + 1) % segments);
    }

    /// <summary>A surface of revolution about <paramref name="axis"/> through <paramref name="origin"/>; the profile holds (radius, height) pairs.</summary>
    public void Lathe(Vector3 origin, Vector3 axis, IReadOnlyList<Vector2> profile, int segments = 16)
    {
        var dir = Vec.Normalized(axis);
        Frame(dir, out var u, out var v);
        var start = positions.Count;
        for (var j = 0; j < profile.Count; j++)
        {
            // Neighbours on both sides give a smooth tangent; clamping the indices makes it
            // one-sided at the two ends.
            var prev = profile[Math.Max(0, j - 1)];
            var next = profile[Math.Min(profile.Count - 1, j + 1)];
            var tangent = next - prev;
            // The profile's outward normal in the (radius, height) plane.
            var pn = Vec.Normalized(new Vector2(tangent.Y, -tangent.X));
            // Makes a wall's normal point away from the axis whichever way the profile runs. Going
            // down from (1, 2) to (1, 0) the tangent is (0, -2), which gives (-1, 0) and is
            // flipped to (1, 0).
            if (pn.X < 0f || (pn.X == 0f && profile[j].X == 0f))
                pn = -pn;
            for (var i = 0; i <= segments; i++)
            {
                var t = MathF.PI * 2f * i / segments;
                var radial = u * MathF.Cos(t) + v * MathF.Sin(t);
                var p = origin + radial * profile[j].X + dir * profile[j].Y;
                var n = Vec.Normalized(radial * pn.X + dir * pn.Y);
                Vertex(p, n, new((float)i / segments, (float)j / Math.Max(1, profile.Count - 1)));
            }
        }
        GridQuads(start, segments + 1, profile.Count);
    }

    /// <summary>A tube along a path with a radius at each point (open ends).</summary>
    public void Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int segments = 8, Vector3? upHint = null)
    {
        if (path.Count < 2)
            return;
        var start = positions.Count;
        var up = upHint ?? Vector3.UnitY;
        var length = 0f;
        for (var j = 0; j < path.Count; j++)
        {
            var tangent = Vec.Normalized(path[Math.Min(path.Count - 1, j + 1)] - path[Math.Max(0, j - 1)]);
            // The ring's frame is rebuilt from the same up vector at each point, so no twist
            // builds up along the path. Where the path runs parallel to up the cross product
            // vanishes and x stands in for it.
            var u = Vector3.Cross(up, tangent);
            if (u.LengthSquared() < 1e-8f)
                u = Vector3.Cross(Vector3.UnitX, tangent);
            u = Vec.Normalized(u);
            var v = Vector3.Cross(tangent, u);
            if (j > 0)
                length += Vector3.Distance(path[j], path[j - 1]);
            for (var i = 0; i <= segments; i++)
            {
                var t = MathF.PI * 2f * i / segments;
                var radial = u * MathF.Cos(t) + v * MathF.Sin(t);
                // The normal is purely radial and ignores any change of radius. The v coordinate
                // is the distance travelled along the path, not 0..1, and radii needs an entry for
                // each path point.
                Vertex(path[j] + radial * radii[j], radial, new((float)i / segments, length));
            }
        }
        GridQuads(start, segments + 1, path.Count);
    }

    /// <summary>A flat grid in the x-z plane facing up, UVs in metres times <paramref name="uvPerMetre"/>.</summary>
    public void Plane(Vector3 center, Vector2 size, int cellsX, int cellsZ, float uvPerMetre = 1f)
    {
        var start = positions.Count;
        for (var j = 0; j <= cellsZ; j++)
            for (var i = 0; i <= cellsX; i++)
            {
                // Both cell counts must be at least 1, as they are divisors. A width of 4 in 2
                // cells gives x = -2, 0 and 2; UVs use these offsets, so the centre maps to (0,
                // 0).
                var x = -size.X / 2f + size.X * i / cellsX;
                var z = -size.Y / 2f + size.Y * j / cellsZ;
                Vertex(center + new Vector3(x, 0, z), Vector3.UnitY, new Vector2(x, z) * uvPerMetre);
            }
        GridQuads(start, cellsX + 1, cellsZ + 1);
    }

    /// <summary>Quads between neighbouring vertices of a grid laid out row after row.</summary>
    public void GridQuads(int start, int columns, int rows)
    {
        for (var j = 0; j + 1 < rows; j++)
            for (var i = 0; i + 1 < columns; i++)
            {
                // Corners run around the quad: with start 0 and 5 columns, row 1 and column 2 give
                // 7, 8, 13 and 12. The rows must be stored without gaps from start.
                var a = start + j * columns + i;
                var b = a + 1;
                var c = a + columns + 1;
                var d = a + columns;
                if (Degenerate(a, b, c, d))
                    continue;
                Quad(a, b, c, d);
            }
    }

    /// <summary>
    /// Returns true when the quad has been dealt with, which may mean that a single triangle was
    /// added in its place. Positions are compared because collapsed vertices still have separate
    /// indices; the limit is 1e-7 in transformed units, and only the sides along the rows are
    /// tested.
    /// </summary>
    bool Degenerate(int a, int b, int c, int d)
    {
        // Pole rows of spheres and zero-radius lathe rows collapse one side of their quads.
        var ab = Vector3.DistanceSquared(positions[a], positions[b]) < 1e-14f;
        var dc = Vector3.DistanceSquared(positions[d], positions[c]) < 1e-14f;
        if (ab && dc)
            return true;
        if (ab)
        {
            Triangle(a, c, d);
            return true;
        }
        if (dc)
        {
            Triangle(a, b, c);
            return true;
        }
        return false;
    }

    /// <summary>Two unit vectors at right angles to <paramref name="dir"/> and to each other.</summary>
    public static void Frame(Vector3 dir, out Vector3 u, out Vector3 v)
    {
        // Switching helper near the y axis keeps the cross product well away from zero. For dir =
        // y the helper is x, giving u = z and v = x. The direction must have unit length, or v
        // will not.
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        u = Vec.Normalized(Vector3.Cross(helper, dir));
        v = Vector3.Cross(dir, u);
    }
}
