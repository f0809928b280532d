using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>One contact reported to both nodes, after the bounce was applied.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Component? collider;

    /// <summary>The other collider's node.</summary>
    public Node? node;

    public Vector3 point;
    public Vector3 normal;

    /// <summary>Velocity of this body relative to the other at the moment of contact, before the bounce.</summary>
    public Vector3 relativeVelocity;
}
