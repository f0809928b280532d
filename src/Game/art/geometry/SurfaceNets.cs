using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Turns a signed distance field into a smooth triangle surface: one vertex per crossed grid cell, pulled onto the surface.</summary>
public static class SurfaceNets
{
    const int projectionSteps = 3;

    public static ShapeBuilder Polygonize(Func<Vector3, float> field, Vector3 min, Vector3 max, float cell)
    {
        var nx = Math.Max(2, (int)MathF.Ceiling((max.X - min.X) / cell) + 1);
        var ny = Math.Max(2, (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1);
        var nz = Math.Max(2, (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1);
        var values = new float[nx * ny * nz];
        Parallel.For(0, nz, k =>
        {
            for (var j = 0; j < ny; j++)
                for (var i = 0; i < nx; i++)
                    values[(k * ny + j) * nx + i] = field(min + new Vector3(i, j, k) * cell);
        });
        int Index(int i, int j, int k) => (k * ny + j) * nx + i;

        var cx = nx - 1;
        var cy = ny - 1;
        var cz = nz - 1;
        var cellVertex = new int[cx * cy * cz];
        Array.Fill(cellVertex, -1);
        var points = new List<Vector3>();
        Span<float> corner = stackalloc float[8];
        for (var k = 0; k < cz; k++)
            for (var j = 0; j < cy; j++)
                for (var i = 0; i < cx; i++)
                {
                    var mask = 0;
                    for (var c = 0; c < 8; c++)
                    {
                        corner[c] = values[Index(i + (c & 1), j + ((c >> 1) & 1), k + ((c >> 2) & 1))];
                        if (corner[c] < 0f)
                            mask |= 1 << c;
                    }
                    if (mask == 0 || mask == 255)
                        continue;
                    var sum = Vector3.Zero;
                    var count = 0;
                    for (var c = 0; c < 8; c++)
                        for (var axis = 0; axis < 3; axis++)
                        {
                            var other = c | (1 << axis);
                            if (other == c)
                                continue;
                            var a = corner[c];
                            var b = corner[other];
                            if ((a < 0f) == (b < 0f))
                                continue;
                            var t = a / (a - b);
                            var pa = new Vector3(c & 1, (c >> 1) & 1, (c >> 2) & 1);
                            var pb = new Vector3(other & 1, (other >> 1) & 1, (other >> 2) & 1);
                            sum += pa + (pb - pa) * t;
                            count++;
                        }
                    cellVertex[(k * cy + j) * cx + i] = points.Count;
                    points.Add(min + (new Vector3(i, j, k) + sum / count) * cell);
                }

        var normals = new Vector3[points.Count];
        var projected = points.ToArray();
        Parallel.For(0, projected.Length, v =>
        {
            var start = projected[v];
            var p = start;
            var h = cell * 0.05f;
            for (var s = 0; s < projectionSteps; s++)
            {
                var g = Gradient(field, p, h);
                var sq = g.LengthSquared();
                if (sq < 1e-12f)
                    break;
                p -= g * (field(p) / sq);
                p = start + Vec.ClampMagnitude(p - start, cell);
            }
            projected[v] = p;
            normals[v] = Vec.Normalized(Gradient(field, p, h));
        });

        var shape = new ShapeBuilder();
        for (var v = 0; v < projected.Length; v++)
            shape.RawVertex(projected[v], normals[v], default, Color.white);

        int CellAt(int i, int j, int k) => cellVertex[(k * cy + j) * cx + i];
        for (var k = 0; k < nz; k++)
            for (var j = 0; j < ny; j++)
                for (var i = 0; i < nx; i++)
                {
                    // The four cells round an x or z edge run anticlockwise seen from the edge's far end, those round a y edge clockwise;
                    // the quad faces out of the solid, towards the outside end of its edge.
                    var inside = values[Index(i, j, k)] < 0f;
                    if (i + 1 < nx && j >= 1 && k >= 1 && j < cy && k < cz && inside != values[Index(i + 1, j, k)] < 0f)
                        Emit(shape, CellAt(i, j - 1, k - 1), CellAt(i, j, k - 1), CellAt(i, j, k), CellAt(i, j - 1, k), reversed: !inside);
                    if (j + 1 < ny && i >= 1 && k >= 1 && i < cx && k < cz && inside != values[Index(i, j + 1, k)] < 0f)
                        Emit(shape, CellAt(i - 1, j, k - 1), CellAt(i, j, k - 1), CellAt(i, j, k), CellAt(i - 1, j, k), reversed: inside);
                    if (k + 1 < nz && i >= 1 && j >= 1 && i < cx && j < cy && inside != values[Index(i, j, k + 1)] < 0f)
                        Emit(shape, CellAt(i - 1, j - 1, k), CellAt(i, j - 1, k), CellAt(i, j, k), CellAt(i - 1, j, k), reversed: !inside);
                }
        return shape;
    }

    /// <summary>
    /// The quad a-b-c-d as two triangles, split along its shorter diagonal and wound as the quad runs (or against it if
    /// <paramref name="reversed"/>).
    /// </summary>
    /// <remarks>
    /// The winding comes from the grid, not from each triangle's own facing: once the vertices are pulled onto the surface,
    /// a triangle where the surface runs almost along the crossed edge can face either way, and turned on its own it broke
    /// the surface's winding and showed its back.
    /// </remarks>
    static void Emit(ShapeBuilder shape, int a, int b, int c, int d, bool reversed)
    {
        if (a < 0 || b < 0 || c < 0 || d < 0)
            return;
        if (reversed)
            (b, d) = (d, b);
        var p = shape.positions;
        if (Vector3.DistanceSquared(p[a], p[c]) <= Vector3.DistanceSquared(p[b], p[d]))
        {
            shape.TriangleAsGiven(a, b, c);
            shape.TriangleAsGiven(a, c, d);
        }
        else
        {
            shape.TriangleAsGiven(a, b, d);
            shape.TriangleAsGiven(b, c, d);
        }
    }

    public static Vector3 Gradient(Func<Vector3, float> field, Vector3 p, float h)
    {
        var dx = field(p + new Vector3(h, 0, 0)) - field(p - new Vector3(h, 0, 0));
        var dy = field(p + new Vector3(0, h, 0)) - field(p - new Vector3(0, h, 0));
        var dz = field(p + new Vector3(0, 0, h)) - field(p - new Vector3(0, 0, h));
        return new Vector3(dx, dy, dz) / (2f * h);
    }
}
