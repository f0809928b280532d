using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>A ball: the shape dynamic bodies move and sweep with.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    /// <summary>Centre in the node's local space.</summary>
    public Vector3 center;

    /// <summary>Centre in world space.</summary>
    public Vector3 worldCenter => node.TransformPoint(center);

    /// <summary>Radius in world units: scaled by the node's largest scale.</summary>
    public float worldRadius
    {
        get
        {
            var s = Vector3.Abs(node.lossyScale);
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override Bounds? worldBounds => new Bounds(worldCenter, new Vector3(worldRadius));

    internal override bool Sweep(Vector3 start, float r, Vector3 displacement, out SweepHit hit) =>
        SweepGeometry.SphereVsSphere(start, r, displacement, worldCenter, worldRadius, out hit);
}
