using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>Where a ray or a swept sphere first met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point on the collider's surface.</summary>
    public Vector3 point;

    /// <summary>The surface normal there, facing the caster.</summary>
    public Vector3 normal;

    /// <summary>How far the ray or the sphere's centre travelled.</summary>
    public float distance;

    public Collider collider;

    public readonly Node node => collider.node;

    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
