using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>Exact first contact of a moving sphere with a plane, a sphere or a box (a radius of 0 makes it a ray).</summary>
internal static class SweepGeometry
{
    const float tiny = 1e-12f;

    /// <summary>Slack for a point lying on a box face, in the box's units.</summary>
    const float faceSlack = 1e-5f;

    /// <summary>Half space below the plane counts as inside.</summary>
    public static bool SphereVsPlane(Vector3 c, float r, Vector3 d, Vector3 p, Vector3 n, out SweepHit hit)
    {
        hit = default;
        var s = Vector3.Dot(c - p, n);
        if (s < r)
        {
            hit = new SweepHit { normal = n, point = c - n * s, overlapping = true, depth = r - s };
            return true;
        }
        var approach = Vector3.Dot(d, n);
        if (approach >= 0f)
            return false;
        var t = (s - r) / -approach;
        if (t > 1f)
            return false;
        hit = new SweepHit { fraction = t, normal = n, point = c + d * t - n * r };
        return true;
    }

    public static bool SphereVsSphere(Vector3 c, float r, Vector3 d, Vector3 q, float radius, out SweepHit hit)
    {
        hit = default;
        var m = c - q;
        var sum = r + radius;
        var cc = m.LengthSquared() - sum * sum;
        if (cc < 0f)
        {
            var dist = m.Length();
            var n = dist > 1e-6f ? m / dist : Vector3.UnitY;
            hit = new SweepHit { normal = n, point = q + n * radius, overlapping = true, depth = sum - dist };
            return true;
        }
        if (!RaySphere(c, d, q, sum, out var t))
            return false;
        var normal = Vec.Normalized(c + d * t - q);
        hit = new SweepHit { fraction = t, normal = normal, point = q + normal * radius };
        return true;
    }

    /// <summary>Against a box centred at the origin with half extents <paramref name="h"/>, all in the box's frame.</summary>
    public static bool SphereVsBox(Vector3 c, float r, Vector3 d, Vector3 h, out SweepHit hit)
    {
        hit = default;
        var closest = Vector3.Clamp(c, -h, h);
        var diff = c - closest;
        var d2 = diff.LengthSquared();
        if (d2 <= tiny)
        {
            // Centre inside: push out through the nearest face.
            var axis = 0;
            var least = float.MaxValue;
            for (var i = 0; i < 3; i++)
                if (h[i] - MathF.Abs(c[i]) < least)
                {
                    least = h[i] - MathF.Abs(c[i]);
                    axis = i;
                }
            var n = Vector3.Zero;
            n[axis] = Mathf.Sign(c[axis]);
            var p = c;
            p[axis] = n[axis] * h[axis];
            hit = new SweepHit { normal = n, point = p, overlapping = true, depth = least + r };
            return true;
        }
        if (d2 < r * r)
        {
            var dist = MathF.Sqrt(d2);
            hit = new SweepHit { normal = diff / dist, point = closest, overlapping = true, depth = r - dist };
            return true;
        }

        // The sphere's centre against the box grown by r: a face hit is final, a hit near an edge or corner is refined below.
        var e = h + new Vector3(r);
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        var enter = -1;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < tiny)
            {
                if (MathF.Abs(c[i]) > e[i])
                    return false;
                continue;
            }
            var t1 = (-e[i] - c[i]) / d[i];
            var t2 = (e[i] - c[i]) / d[i];
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > tmin)
            {
                tmin = t1;
                enter = i;
            }
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
                return false;
        }
        if (tmax < 0f || tmin > 1f || enter < 0)
            return false;
        if (tmin >= 0f)
        {
            var at = c + d * tmin;
            var outside = 0;
            for (var j = 0; j < 3; j++)
                if (j != enter && MathF.Abs(at[j]) > h[j] + faceSlack)
                    outside++;
            if (outside == 0)
            {
                var n = Vector3.Zero;
                n[enter] = Mathf.Sign(at[enter]);
                hit = new SweepHit { fraction = tmin, normal = n, point = at - n * r };
                return true;
            }
        }
        if (r <= 0f)
            return false;

        var best = float.PositiveInfinity;
        for (var corner = 0; corner < 8; corner++)
        {
            var q = new Vector3((corner & 1) != 0 ? h.X : -h.X, (corner & 2) != 0 ? h.Y : -h.Y, (corner & 4) != 0 ? h.Z : -h.Z);
            if (RaySphere(c, d, q, r, out var t) && t < best)
                best = t;
        }
        for (var k = 0; k < 3; k++)
        {
            int i = (k + 1) % 3, j = (k + 2) % 3;
            for (var s = 0; s < 4; s++)
            {
                var ei = (s & 1) != 0 ? h[i] : -h[i];
                var ej = (s & 2) != 0 ? h[j] : -h[j];
                if (RayEdge(c, d, i, j, k, ei, ej, h[k], r, out var t) && t < best)
                    best = t;
            }
        }
        if (best > 1f)
            return false;
        var centre = c + d * best;
        var surface = Vector3.Clamp(centre, -h, h);
        hit = new SweepHit { fraction = best, normal = Vec.Normalized(centre - surface), point = surface };
        return true;
    }

    /// <summary>The smaller root of a·t² + 2b·t + cc = 0 for a path that closes in (b &lt; 0); false when it moves away or misses.</summary>
    static bool EntryRoot(float a, float b, float cc, out float t)
    {
        t = 0f;
        if (a < tiny || b >= 0f)
            return false;
        var disc = b * b - a * cc;
        if (disc < 0f)
            return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        return true;
    }

    /// <summary>First t ≥ 0 at which c + d·t is <paramref name="radius"/> from <paramref name="q"/>, coming from outside.</summary>
    static bool RaySphere(Vector3 c, Vector3 d, Vector3 q, float radius, out float t)
    {
        var m = c - q;
        var a = d.LengthSquared();
        var b = Vector3.Dot(m, d);
        var cc = m.LengthSquared() - radius * radius;
        return EntryRoot(a, b, cc, out t) && t >= 0f;
    }

    /// <summary>The side of a cylinder of radius r round the box edge along axis k at (ei, ej), within the edge's length.</summary>
    static bool RayEdge(Vector3 c, Vector3 d, int i, int j, int k, float ei, float ej, float hk, float r, out float t)
    {
        float ox = c[i] - ei, oy = c[j] - ej, dx = d[i], dy = d[j];
        var a = dx * dx + dy * dy;
        var b = ox * dx + oy * dy;
        var cc = ox * ox + oy * oy - r * r;
        if (!EntryRoot(a, b, cc, out t) || t < 0f)
            return false;
        var along = c[k] + d[k] * t;
        return along >= -hk && along <= hk;
    }
}
