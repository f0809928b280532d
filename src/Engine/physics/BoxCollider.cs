using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, turned and scaled with its node (tables, nets, posts, walls).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    /// <summary>Centre in the node's local space.</summary>
    public Vector3 center;

    /// <summary>Half the size in world units along the box's own axes.</summary>
    public Vector3 worldHalfExtents => Vector3.Abs(size * node.lossyScale) / 2f;

    internal override Bounds? worldBounds
    {
        get
        {
            var rot = node.rotation;
            var h = worldHalfExtents;
            var ax = Vector3.Abs(Vector3.Transform(new Vector3(h.X, 0, 0), rot));
            var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, h.Y, 0), rot));
            var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, h.Z), rot));
            return new Bounds(node.TransformPoint(center), ax + ay + az);
        }
    }

    internal override bool Sweep(Vector3 start, float r, Vector3 displacement, out SweepHit hit)
    {
        var rot = node.rotation;
        var inverse = Quaternion.Inverse(rot);
        var origin = node.TransformPoint(center);
        var localStart = Vector3.Transform(start - origin, inverse);
        var localMove = Vector3.Transform(displacement, inverse);
        if (!SweepGeometry.SphereVsBox(localStart, r, localMove, worldHalfExtents, out hit))
            return false;
        hit.normal = Vector3.Transform(hit.normal, rot);
        hit.point = origin + Vector3.Transform(hit.point, rot);
        return true;
    }
}
