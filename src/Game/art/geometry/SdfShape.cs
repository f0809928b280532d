using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>A solid given by a signed distance (negative inside), with a bounding sphere for quick rejection.</summary>
public abstract class SdfShape
{
    public Vector3 boundCenter { get; protected init; }
    public float boundRadius { get; protected init; }

    public abstract float Distance(Vector3 p);

    /// <summary>No point of the shape is nearer to <paramref name="p"/> than this.</summary>
    public float LowerBound(Vector3 p) => Vector3.Distance(p, boundCenter) - boundRadius;
}

/// <summary>A capsule whose radius runs linearly from one end to the other.</summary>
public sealed class RoundCone : SdfShape
{
    readonly Vector3 a_, ba_;
    readonly float ra_, rb_, inverseLengthSquared_;

    public RoundCone(Vector3 a, Vector3 b, float radiusA, float radiusB)
    {
        a_ = a;
        ba_ = b - a;
        ra_ = radiusA;
        rb_ = radiusB;
        inverseLengthSquared_ = ba_.LengthSquared() > 1e-12f ? 1f / ba_.LengthSquared() : 0f;
        boundCenter = (a + b) / 2f;
        boundRadius = ba_.Length() / 2f + MathF.Max(radiusA, radiusB);
    }

    public override float Distance(Vector3 p)
    {
        var pa = p - a_;
        var t = Math.Clamp(Vector3.Dot(pa, ba_) * inverseLengthSquared_, 0f, 1f);
        return (pa - ba_ * t).Length() - (ra_ + (rb_ - ra_) * t);
    }
}

/// <summary>An ellipsoid with its own orientation (an approximate, well-behaved distance).</summary>
public sealed class EllipsoidShape : SdfShape
{
    readonly Vector3 center_, radii_;
    readonly Quaternion inverse_;

    public EllipsoidShape(Vector3 center, Vector3 radii, Quaternion rotation)
    {
        center_ = center;
        radii_ = radii;
        inverse_ = Quaternion.Inverse(rotation);
        boundCenter = center;
        boundRadius = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));
    }

    public EllipsoidShape(Vector3 center, Vector3 radii) : this(center, radii, Quaternion.Identity) { }

    public override float Distance(Vector3 p)
    {
        var q = Vector3.Transform(p - center_, inverse_);
        var k0 = (q / radii_).Length();
        var k1 = (q / (radii_ * radii_)).Length();
        if (k1 < 1e-9f)
            return -MathF.Min(radii_.X, MathF.Min(radii_.Y, radii_.Z));
        return k0 * (k0 - 1f) / k1;
    }
}

/// <summary>A box with rounded edges and its own orientation.</summary>
public sealed class RoundBox : SdfShape
{
    readonly Vector3 center_, half_;
    readonly Quaternion inverse_;
    readonly float rounding_;

    public RoundBox(Vector3 center, Vector3 halfSize, Quaternion rotation, float rounding)
    {
        center_ = center;
        rounding_ = MathF.Min(rounding, MathF.Min(halfSize.X, MathF.Min(halfSize.Y, halfSize.Z)));
        half_ = halfSize - new Vector3(rounding_);
        inverse_ = Quaternion.Inverse(rotation);
        boundCenter = center;
        boundRadius = halfSize.Length();
    }

    public override float Distance(Vector3 p)
    {
        var q = Vector3.Abs(Vector3.Transform(p - center_, inverse_)) - half_;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside - rounding_;
    }
}

/// <summary>A ring around an axis: a tube of radius <c>minor</c> bent into a circle of radius <c>major</c>.</summary>
public sealed class TorusShape : SdfShape
{
    readonly Vector3 center_;
    readonly Quaternion inverse_;
    readonly float major_, minor_;

    /// <summary>The ring lies in the local x-z plane.</summary>
    public TorusShape(Vector3 center, Quaternion rotation, float major, float minor)
    {
        center_ = center;
        inverse_ = Quaternion.Inverse(rotation);
        major_ = major;
        minor_ = minor;
        boundCenter = center;
        boundRadius = major + minor;
    }

    public override float Distance(Vector3 p)
    {
        var q = Vector3.Transform(p - center_, inverse_);
        var ring = new Vector2(new Vector2(q.X, q.Z).Length() - major_, q.Y);
        return ring.Length() - minor_;
    }
}

/// <summary>Smooth blends of distances.</summary>
public static class Sdf
{
    /// <summary>Union that rounds the seam over a width of <paramref name="k"/>.</summary>
    public static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f)
            return MathF.Min(a, b);
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    public static float SmoothMax(float a, float b, float k) => -SmoothMin(-a, -b, k);

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        if (edge0 == edge1)
            return x < edge0 ? 0f : 1f;
        var t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}

/// <summary>Everything on the side of a plane that its normal points to, past an offset.</summary>
public sealed class HalfSpace : SdfShape
{
    readonly Vector3 normal_;
    readonly float offset_;

    public HalfSpace(Vector3 normal, float offset)
    {
        normal_ = Vec.Normalized(normal);
        offset_ = offset;
        boundRadius = 1e6f;
    }

    public override float Distance(Vector3 p) => offset_ - Vector3.Dot(p, normal_);
}
