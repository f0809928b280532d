using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>
/// Splits the triangles of a surface near the zero line of a field, so that a later cut along that line runs in short, even
/// steps, or where it bends across long edges, so that its outline runs smooth.
/// </summary>
public static class MeshRefiner
{
    /// <summary>Newton steps that put a new vertex back on the surface.</summary>
    const int projectionSteps = 3;

    /// <summary>
    /// Halves the edges of every triangle that crosses the zero line of <paramref name="line"/> or has a vertex within
    /// <paramref name="band"/> of it. Neighbours are split along the shared edges too, so the surface stays closed. New vertices
    /// are moved along their edge's normal onto the zero surface of <paramref name="surface"/> and take their normals from <paramref name="normalsFrom"/>,
    /// both sampled over <paramref name="step"/>.
    /// </summary>
    public static void Refine(ShapeBuilder shape, Func<Vector3, float> line, float band, Func<Vector3, float> surface, Func<Vector3, float> normalsFrom, float step)
    {
        var values = new float[shape.vertexCount];
        Parallel.For(0, values.Length, i => values[i] = line(shape.positions[i]));
        var idx = shape.indices;
        var edges = new EdgeSet();
        for (var t = 0; t + 2 < idx.Count; t += 3)
        {
            float va = values[idx[t]], vb = values[idx[t + 1]], vc = values[idx[t + 2]];
            var crosses = MathF.Min(va, MathF.Min(vb, vc)) < 0f && MathF.Max(va, MathF.Max(vb, vc)) >= 0f;
            var near = MathF.Min(MathF.Abs(va), MathF.Min(MathF.Abs(vb), MathF.Abs(vc))) < band;
            if (!crosses && !near)
                continue;
            edges.Mark(idx[t], idx[t + 1]);
            edges.Mark(idx[t + 1], idx[t + 2]);
            edges.Mark(idx[t + 2], idx[t]);
        }
        Split(shape, edges, surface, normalsFrom, step);
    }

    /// <summary>
    /// Halves, in up to <paramref name="passes"/> passes, every edge whose arc between its two normals bulges more than
    /// <paramref name="sag"/> from the straight edge (an arc bulges about an eighth of its chord times the angle it turns
    /// through, in radians), so that the surface's outline shows no corners where it bends. Flat parts keep their long edges.
    /// New vertices go onto the surface as <see cref="Refine(ShapeBuilder, Func{Vector3, float}, float, Func{Vector3, float}, Func{Vector3, float}, float)"/>'s do.
    /// </summary>
    public static void RefineBends(ShapeBuilder shape, float sag, int passes, Func<Vector3, float> surface, Func<Vector3, float> normalsFrom, float step)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var idx = shape.indices;
            var edges = new EdgeSet();
            for (var t = 0; t + 2 < idx.Count; t += 3)
                for (var e = 0; e < 3; e++)
                {
                    int a = idx[t + e], b = idx[t + (e + 1) % 3];
                    var turn = MathF.Acos(Math.Clamp(Vector3.Dot(shape.normals[a], shape.normals[b]), -1f, 1f));
                    if (Vector3.Distance(shape.positions[a], shape.positions[b]) * turn / 8f > sag)
                        edges.Mark(a, b);
                }
            if (edges.count == 0)
                return;
            Split(shape, edges, surface, normalsFrom, step);
        }
    }

    /// <summary>The edges to halve, each once whichever way round it is named, and the vertex put at each one's middle.</summary>
    sealed class EdgeSet
    {
        public readonly Dictionary<long, int> midpoints = new();
        public readonly List<(int a, int b)> edges = new();

        public int count => edges.Count;

        public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

        public void Mark(int a, int b)
        {
            if (midpoints.TryAdd(Key(a, b), -1))
                edges.Add((a, b));
        }

        public int Mid(int a, int b) => midpoints.TryGetValue(Key(a, b), out var m) ? m : -1;
    }

    /// <summary>Puts a vertex on the surface at the middle of each marked edge and splits every triangle along its marked edges.</summary>
    static void Split(ShapeBuilder shape, EdgeSet marked, Func<Vector3, float> surface, Func<Vector3, float> normalsFrom, float step)
    {
        var edges = marked.edges;
        if (edges.Count == 0)
            return;
        var idx = shape.indices;

        var points = new Vector3[edges.Count];
        var normals = new Vector3[edges.Count];
        Parallel.For(0, edges.Count, e =>
        {
            var (a, b) = edges[e];
            var start = (shape.positions[a] + shape.positions[b]) * 0.5f;
            var reach = Vector3.Distance(shape.positions[a], shape.positions[b]) * 0.5f;
            // Only along the edge's normal: sliding sideways, a midpoint in a crease folded its triangles over.
            var along = shape.normals[a] + shape.normals[b];
            along = along.LengthSquared() > 1e-12f ? Vec.Normalized(along) : Vector3.Zero;
            var offset = 0f;
            for (var s = 0; s < projectionSteps && along != Vector3.Zero; s++)
            {
                var q = start + along * offset;
                var slope = Vector3.Dot(SurfaceNets.Gradient(surface, q, step), along);
                if (MathF.Abs(slope) < 0.1f)
                    break;
                offset = Math.Clamp(offset - surface(q) / slope, -reach, reach);
            }
            var p = start + along * offset;
            points[e] = p;
            var n = SurfaceNets.Gradient(normalsFrom, p, step);
            normals[e] = n.LengthSquared() > 1e-12f ? Vec.Normalized(n) : Vec.Normalized(shape.normals[a] + shape.normals[b]);
        });
        for (var e = 0; e < edges.Count; e++)
        {
            var (a, b) = edges[e];
            marked.midpoints[EdgeSet.Key(a, b)] = shape.RawVertex(points[e], normals[e], Vector2.Lerp(shape.uvs[a], shape.uvs[b], 0.5f), Color.Lerp(shape.colors[a], shape.colors[b], 0.5f));
        }

        var old = idx.ToArray();
        idx.Clear();
        int Mid(int a, int b) => marked.Mid(a, b);
        for (var t = 0; t + 2 < old.Length; t += 3)
        {
            int a = old[t], b = old[t + 1], c = old[t + 2];
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            var split = (ab >= 0 ? 1 : 0) + (bc >= 0 ? 1 : 0) + (ca >= 0 ? 1 : 0);
            switch (split)
            {
                case 0:
                    shape.TriangleAsGiven(a, b, c);
                    break;
                case 3:
                    shape.TriangleAsGiven(a, ab, ca);
                    shape.TriangleAsGiven(ab, b, bc);
                    shape.TriangleAsGiven(ca, bc, c);
                    shape.TriangleAsGiven(ab, bc, ca);
                    break;
                case 1:
                    // Turn the split edge to a-b, keeping the winding.
                    if (bc >= 0)
                        (a, b, c, ab) = (b, c, a, bc);
                    else if (ca >= 0)
                        (a, b, c, ab) = (c, a, b, ca);
                    shape.TriangleAsGiven(a, ab, c);
                    shape.TriangleAsGiven(ab, b, c);
                    break;
                default:
                    // Turn the whole edge to c-a, so that a-b and b-c are split.
                    if (ab < 0)
                        (a, b, c, ab, bc) = (b, c, a, bc, ca);
                    else if (bc < 0)
                        (a, b, c, ab, bc) = (c, a, b, ca, ab);
                    shape.TriangleAsGiven(ab, b, bc);
                    shape.TriangleAsGiven(a, ab, bc);
                    shape.TriangleAsGiven(a, bc, c);
                    break;
            }
        }
    }
}
