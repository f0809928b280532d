/*
 * Sorts the triangles of a mesh into two new builders by the sign of a field at their corners,
 * leaving the source as it was. Split samples the field once per vertex; whole triangles are
 * copied to their side, and crossing ones become one triangle on the lone corner's side and two on
 * the other. Copy and Cut reuse vertices through maps kept per piece, so each piece stays
 * connected while the two share no vertices.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Splits a surface along the zero line of a field, cutting triangles so that both pieces get a clean edge.</summary>
public static class MeshCutter
{
    /// <summary>The part where <paramref name="field"/> is at least zero, and the rest.</summary>
    public static (ShapeBuilder positive, ShapeBuilder negative) Split(ShapeBuilder source, Func<Vector3, float> field)
    {
        var values = new float[source.vertexCount];
        for (var i = 0; i < values.Length; i++)
        {
            // A tiny negative value becomes positive too: -0.000003 turns into 0.00001 and counts
            // as the positive side.
            var f = field(source.positions[i]);
            // Keep vertices off the cut itself so that no sliver triangles appear.
            values[i] = MathF.Abs(f) < 1e-5f ? 1e-5f : f;
        }
        var pos = new ShapeBuilder();
        var neg = new ShapeBuilder();
        var mapPos = new Dictionary<int, int>();
        var mapNeg = new Dictionary<int, int>();
        var edgePos = new Dictionary<long, int>();
        var edgeNeg = new Dictionary<long, int>();

        // The ids are indices into the target, so a map must always be passed with the builder it
        // was filled from.
        int Copy(ShapeBuilder target, Dictionary<int, int> map, int v)
        {
            if (!map.TryGetValue(v, out var id))
            {
                id = target.RawVertex(source.positions[v], source.normals[v], source.uvs[v], source.colors[v]);
                map[v] = id;
            }
            return id;
        }

        // Needs ends of opposite sign, which keeps the divisor from zero. With 0.03 at a and -0.01
        // at b, t is 0.75, three quarters of the way to b.
        int Cut(ShapeBuilder target, Dictionary<long, int> map, int a, int b)
        {
            var key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
            if (!map.TryGetValue(key, out var id))
            {
                var t = values[a] / (values[a] - values[b]);
                id = target.RawVertex(
                    Vector3.Lerp(source.positions[a], source.positions[b], t),
                    Vec.Normalized(Vector3.Lerp(source.normals[a], source.normals[b], t)),
                    Vector2.Lerp(source.uvs[a], source.uvs[b], t),
                    Color.Lerp(source.colors[a], source.colors[b], t));
                map[key] = id;
            }
            return id;
        }

        var idx = source.indices;
        for (var t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var sa = values[a] >= 0f;
            var sb = values[b] >= 0f;
            var sc = values[c] >= 0f;
            if (sa == sb && sb == sc)
            {
                var target = sa ? pos : neg;
                var map = sa ? mapPos : mapNeg;
                target.TriangleAsGiven(Copy(target, map, a), Copy(target, map, b), Copy(target, map, c));
                continue;
            }
            // Rotate so that the lone vertex comes first, keeping the winding.
            if (sb != sa && sb != sc)
                (a, b, c) = (b, c, a);
            else if (sc != sa && sc != sb)
                (a, b, c) = (c, a, b);
            // From here a is the lone corner, and both b and c lie on the other side.
            var lonePositive = values[a] >= 0f;
            var loneTarget = lonePositive ? pos : neg;
            var loneMap = lonePositive ? mapPos : mapNeg;
            var loneEdges = lonePositive ? edgePos : edgeNeg;
            var restTarget = lonePositive ? neg : pos;
            var restMap = lonePositive ? mapNeg : mapPos;
            var restEdges = lonePositive ? edgeNeg : edgePos;

            // Both pieces cut an edge while handling the same triangle, with the same arguments,
            // so their rims match exactly.
            loneTarget.TriangleAsGiven(Copy(loneTarget, loneMap, a), Cut(loneTarget, loneEdges, a, b), Cut(loneTarget, loneEdges, a, c));
            var ab = Cut(restTarget, restEdges, a, b);
            var ac = Cut(restTarget, restEdges, a, c);
            var rb = Copy(restTarget, restMap, b);
            var rc = Copy(restTarget, restMap, c);
            // The remaining four-sided piece is divided along the diagonal from ab to c, and both
            // halves keep the source winding.
            restTarget.TriangleAsGiven(ab, rb, rc);
            restTarget.TriangleAsGiven(ab, rc, ac);
        }
        return (pos, neg);
    }
}
