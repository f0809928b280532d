using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>A shape that moving spheres bounce off, or, as a trigger, report passing through.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports entries and does not push back.</summary>
    public bool isTrigger;

    /// <summary>Surface response; null uses <see cref="PhysicMaterial.standard"/>.</summary>
    public PhysicMaterial? material;

    internal Rigidbody? body_;

    /// <summary>The body this collider moves with: the nearest one on its node or above.</summary>
    public Rigidbody? attachedRigidbody => body_ is { isDestroyed: false } ? body_ : null;

    internal PhysicMaterial surface => material ?? PhysicMaterial.standard;

    /// <summary>A world box that holds the collider; null for shapes without end.</summary>
    internal abstract Bounds? worldBounds { get; }

    /// <summary>Moves a sphere of <paramref name="radius"/> from <paramref name="start"/> by <paramref name="displacement"/> against this shape.</summary>
    internal abstract bool Sweep(Vector3 start, float radius, Vector3 displacement, out SweepHit hit);

    protected internal override void Enabled()
    {
        body_ = GetComponentInParent<Rigidbody>();
        PhysicsWorld.Add(this);
    }

    protected internal override void Disabled() => PhysicsWorld.Remove(this);
}
