using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>Endless ground through the node's position, facing its up; everything below counts as inside.</summary>
public sealed class PlaneCollider : Collider
{
    internal override Bounds? worldBounds => null;

    internal override bool Sweep(Vector3 start, float r, Vector3 displacement, out SweepHit hit) =>
        SweepGeometry.SphereVsPlane(start, r, displacement, node.position, Vec.Normalized(node.up), out hit);
}
