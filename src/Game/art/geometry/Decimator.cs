/*
 * Thins a triangle mesh in place by merging the two ends of an edge, cheapest edge first. Reduce
 * sums a Quadric per vertex from its faces, queues the edges by error, and collapses them until
 * the target count is reached or the queue runs dry. Collapses only mark faces dead and rewrite
 * indices, so the arrays keep their numbering until Compact rebuilds the shape's lists. An
 * optional last step moves the kept vertices onto a given field's zero surface, which must come
 * after Compact because it works on the compacted positions.
 */
using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>Reduces a triangle surface by collapsing the edges whose removal changes its shape least (quadric error), keeping open edges.</summary>
public static class Decimator
{
    /// <summary>A collapse may turn no remaining face by more than this (cosine of the angle).</summary>
    const float flipLimit = 0.2f;

    /// <param name="importance">Scales the cost of changing the surface near a point (1 is neutral).</param>
    public static void Reduce(ShapeBuilder shape, int targetTriangles, Func<Vector3, float>? surface = null, Func<Vector3, float>? importance = null)
    {
        // These are the shape's own lists, so moving a vertex or rewriting an index below changes
        // the caller's mesh directly.
        var pos = shape.positions;
        var tri = shape.indices;
        var faceCount = tri.Count / 3;
        if (faceCount <= targetTriangles)
            return;
        var n = pos.Count;
        var quadrics = new Quadric[n];
        var faces = new List<int>[n];
        for (var i = 0; i < n; i++)
            faces[i] = new List<int>(8);
        var alive = new bool[faceCount];
        for (var f = 0; f < faceCount; f++)
        {
            alive[f] = true;
            int a = tri[f * 3], b = tri[f * 3 + 1], c = tri[f * 3 + 2];
            // Importance is sampled once per face, at its centroid, and scales what that face adds
            // to all three corners.
            var q = Quadric.OfPlane(pos[a], pos[b], pos[c], importance?.Invoke((pos[a] + pos[b] + pos[c]) / 3f) ?? 1f);
            quadrics[a] += q;
            quadrics[b] += q;
            quadrics[c] += q;
            faces[a].Add(f);
            faces[b].Add(f);
            faces[c].Add(f);
        }
        var locked = OpenEdgeVertices(tri, n);
        // Goes up each time a vertex absorbs another. A queued edge remembers both versions, so
        // entries with an outdated cost can be recognised when they come out instead of being
        // searched for in the heap.
        var version = new int[n];
        var removed = new bool[n];
        var heap = new PriorityQueue<(int u, int v, int vu, int vv, Vector3 target), float>();

        void Push(int u, int v)
        {
            // One locked end is enough to rule the edge out, so a collapse neither moves nor
            // removes a rim vertex.
            if (locked[u] || locked[v])
                return;
            // The merged vertex answers for the planes of both ends. Only the midpoint and the two
            // ends are tried as its place, and the midpoint wins ties.
            var q = quadrics[u] + quadrics[v];
            var mid = (pos[u] + pos[v]) / 2f;
            var best = mid;
            var cost = q.Error(mid);
            foreach (var p in (ReadOnlySpan<Vector3>)[pos[u], pos[v]])
            {
                var e = q.Error(p);
                if (e < cost)
                {
                    cost = e;
                    best = p;
                }
            }
            // Prefer short edges among equals, so that flat parts are thinned evenly.
            heap.Enqueue((u, v, version[u], version[v], best), cost + Vector3.DistanceSquared(pos[u], pos[v]) * 1e-6f);
        }

        for (var f = 0; f < faceCount; f++)
            for (var k = 0; k < 3; k++)
            {
                int a = tri[f * 3 + k], b = tri[f * 3 + (k + 1) % 3];
                // Where two faces with matching winding share an edge, they run along it in
                // opposite directions, so this test queues it once.
                if (a < b)
                    Push(a, b);
            }

        var live = faceCount;
        var neighbours = new HashSet<int>();
        // An edge inside the surface takes two faces with it, so the result can land one below the
        // target: 10 live faces with a target of 9 end at 8. It stays above the target if no
        // usable edge is left.
        while (live > targetTriangles && heap.TryDequeue(out var e, out _))
        {
            var (u, v, vu, vv, target) = e;
            if (removed[u] || removed[v] || version[u] != vu || version[v] != vv)
                continue;
            // Both ends may move, so the faces around each are tested. A refused edge is dropped,
            // and returns only if a later collapse at one of its ends queues it again.
            if (Flips(u, v, target) || Flips(v, u, target))
                continue;
            // Collapse u into v.
            foreach (var f in faces[u])
            {
                if (!alive[f])
                    continue;
                int a = tri[f * 3], b = tri[f * 3 + 1], c = tri[f * 3 + 2];
                // A face holding both ends would shrink to a line, so it dies; the other faces of
                // u are handed to v.
                if (a == v || b == v || c == v)
                {
                    alive[f] = false;
                    live--;
                    continue;
                }
                for (var k = 0; k < 3; k++)
                    if (tri[f * 3 + k] == u)
                        tri[f * 3 + k] = v;
                faces[v].Add(f);
            }
            faces[u].Clear();
            removed[u] = true;
            // Only the position is replaced: v keeps its own normal, uv and colour, and those of u
            // are lost.
            pos[v] = target;
            quadrics[v] += quadrics[u];
            version[v]++;
            // Must precede the neighbour search, or dead faces would supply vertices no longer
            // joined to v. Lists of other vertices still hold dead faces, hence the alive tests
            // elsewhere.
            faces[v].RemoveAll(f => !alive[f]);
            neighbours.Clear();
            foreach (var f in faces[v])
                for (var k = 0; k < 3; k++)
                    neighbours.Add(tri[f * 3 + k]);
            // Only the edges at v change cost: Q and the position moved there alone.
            foreach (var w in neighbours)
                if (w != v)
                    Push(Math.Min(v, w), Math.Max(v, w));
        }

        // Compares each surviving face's normal before and after the move. The comparison is with
        // the face as it stands now, so the limit applies per collapse and not to the total turn.
        bool Flips(int moving, int other, Vector3 target)
        {
            foreach (var f in faces[moving])
            {
                if (!alive[f])
                    continue;
                int a = tri[f * 3], b = tri[f * 3 + 1], c = tri[f * 3 + 2];
                if (a == other || b == other || c == other)
                    continue;
                var before = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
                var pa = a == moving ? target : pos[a];
                var pb = b == moving ? target : pos[b];
                var pc = c == moving ? target : pos[c];
                var after = Vector3.Cross(pb - pa, pc - pa);
                var la = after.Length();
                var lb = before.Length();
                // A face with almost no area has no usable normal, so it also blocks the collapse.
                // The lengths on the right spare normalising: 0.2 allows a turn of about 78
                // degrees.
                if (la < 1e-12f || lb < 1e-12f || Vector3.Dot(before, after) < flipLimit * la * lb)
                    return true;
            }
            return false;
        }

        Compact(shape, alive, removed);
        if (surface is not null)
        {
            // Put the kept vertices back on the surface they came from, all at once.
            var kept = shape.positions;
            // Results go to a separate array so that the list is only read while the workers run.
            // The field is called from several threads at once and must allow that.
            var projected = new Vector3[kept.Count];
            Parallel.For(0, projected.Length, i => projected[i] = Project(surface, kept[i]));
            for (var i = 0; i < projected.Length; i++)
                kept[i] = projected[i];
        }
    }

    /// <summary>
    /// Takes up to two Newton steps along the gradient. With a value of 0.02 and a gradient of
    /// length 2, a step moves the point 0.01. A nearly zero gradient gives no direction, so the
    /// point stays where it is.
    /// </summary>
    static Vector3 Project(Func<Vector3, float> field, Vector3 p)
    {
        for (var s = 0; s < 2; s++)
        {
            var g = SurfaceNets.Gradient(field, p, 0.0005f);
            var sq = g.LengthSquared();
            if (sq < 1e-12f)
                break;
            p -= g * (field(p) / sq);
        }
        return p;
    }

    /// <summary>
    /// Counts the faces on each edge and locks both ends where the count is not two, which covers
    /// rims and edges where three or more faces meet.
    /// </summary>
    static bool[] OpenEdgeVertices(List<int> tri, int n)
    {
        var count = new Dictionary<long, int>();
        for (var i = 0; i < tri.Count; i += 3)
            for (var k = 0; k < 3; k++)
            {
                int a = tri[i + k], b = tri[i + (k + 1) % 3];
                // The smaller index goes in the high half, so 2-5 and 5-2 give the same key.
                var key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                count[key] = count.GetValueOrDefault(key) + 1;
            }
        var locked = new bool[n];
        foreach (var (key, c) in count)
            if (c != 2)
            {
                locked[(int)(key >> 32)] = true;
                locked[(int)(key & 0xFFFFFFFF)] = true;
            }
        return locked;
    }

    /// <summary>
    /// Renumbers vertices in the order live faces first use them, so any vertex without a live face
    /// drops out. All attribute lists are rebuilt together to keep their indices matched.
    /// </summary>
    static void Compact(ShapeBuilder shape, bool[] alive, bool[] removed)
    {
        var remap = new int[shape.positions.Count];
        var p = new List<Vector3>();
        var nr = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Volleyball.Engine.Color>();
        Array.Fill(remap, -1);
        var idx = new List<int>();
        for (var f = 0; f < alive.Length; f++)
        {
            if (!alive[f])
                continue;
            for (var k = 0; k < 3; k++)
            {
                var v = shape.indices[f * 3 + k];
                if (remap[v] < 0)
                {
                    remap[v] = p.Count;
                    p.Add(shape.positions[v]);
                    nr.Add(shape.normals[v]);
                    uv.Add(shape.uvs[v]);
                    col.Add(shape.colors[v]);
                }
                idx.Add(remap[v]);
            }
        }
        _ = removed;
        shape.positions.Clear();
        shape.positions.AddRange(p);
        shape.normals.Clear();
        shape.normals.AddRange(nr);
        shape.uvs.Clear();
        shape.uvs.AddRange(uv);
        shape.colors.Clear();
        shape.colors.AddRange(col);
        shape.indices.Clear();
        shape.indices.AddRange(idx);
    }

    /// <summary>The summed squared distance to a set of planes, as a symmetric 4×4 form.</summary>
    readonly record struct Quadric(double a2, double ab, double ac, double ad, double b2, double bc, double bd, double c2, double cd, double d2)
    {
        public static Quadric OfPlane(Vector3 p0, Vector3 p1, Vector3 p2, float weight)
        {
            var n = Vector3.Cross(p1 - p0, p2 - p0);
            // The cross product's length is twice the triangle's area; the factor is the same for
            // all faces, so it does not alter their relative weight.
            var area = n.Length();
            if (area < 1e-14f)
                return default;
            n /= area;
            double a = n.X, b = n.Y, c = n.Z, d = -Vector3.Dot(n, p0);
            // Weighted by area so that big faces hold their shape harder.
            double w = area * weight;
            return new Quadric(a * a * w, a * b * w, a * c * w, a * d * w, b * b * w, b * c * w, b * d * w, c * c * w, c * d * w, d * d * w);
        }

        public static Quadric operator +(Quadric x, Quadric y) => new(x.a2 + y.a2, x.ab + y.ab, x.ac + y.ac, x.ad + y.ad, x.b2 + y.b2, x.bc + y.bc, x.bd + y.bd, x.c2 + y.c2, x.cd + y.cd, x.d2 + y.d2);

        /// <summary>
        /// For the triangle (0,0,0), (1,0,0), (0,1,0) with weight 1 only c2 is set, to 1, so a
        /// point 0.1 above it costs 0.01.
        /// </summary>
        public float Error(Vector3 p)
        {
            double x = p.X, y = p.Y, z = p.Z;
            return (float)(a2 * x * x + 2 * ab * x * y + 2 * ac * x * z + 2 * ad * x + b2 * y * y + 2 * bc * y * z + 2 * bd * y + c2 * z * z + 2 * cd * z + d2);
        }
    }
}
