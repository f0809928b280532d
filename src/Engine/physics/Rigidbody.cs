using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>A body moved by the physics step: gravity, drag and bounces through its sphere collider; kinematic bodies move only when told.</summary>
/// <remarks>A dynamic body collides through the first solid <see cref="SphereCollider"/> attached to it; other shapes on it just ride along.</remarks>
public sealed class Rigidbody : Component
{
    const float lightestKilograms = 1e-4f;

    float mass_ = 1f;
    internal Vector3 pendingAcceleration;
    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal SphereCollider? sphere_;
    internal List<Collider> touching_ = new(), touchingNow_ = new();
    internal List<Collider> triggers_ = new(), triggersNow_ = new();

    /// <summary>Kilograms; shares out the push when two bodies meet.</summary>
    public float mass
    {
        get => mass_;
        set => mass_ = float.IsFinite(value) ? MathF.Max(lightestKilograms, value) : 1f;
    }

    /// <summary>Metres per second; for a kinematic body, the motion of its last step.</summary>
    public Vector3 velocity;

    /// <summary>Radians per second about a world axis; turns the node, for the look of spin only.</summary>
    public Vector3 angularVelocity;

    public bool useGravity = true;

    /// <summary>Moved only by <see cref="MovePosition"/> and <see cref="MoveRotation"/>; pushes dynamic bodies, is not pushed.</summary>
    public bool isKinematic;

    /// <summary>When false the body moves through everything.</summary>
    public bool detectCollisions = true;

    /// <summary>Air drag per second: each second the velocity is divided by (1 + drag).</summary>
    public float drag;

    public float angularDrag = 0.05f;

    public new Vector3 position
    {
        get => node.position;
        set => node.position = value;
    }

    public Quaternion rotation
    {
        get => node.rotation;
        set => node.rotation = value;
    }

    /// <summary>The solid sphere the body collides with, if any.</summary>
    public SphereCollider? sphere => sphere_ is { isDestroyed: false } s ? s : null;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X + force.Y + force.Z))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass_;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / mass_;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step; a kinematic body sweeps what it meets along.</summary>
    public void MovePosition(Vector3 target) => pendingPosition = target;

    public void MoveRotation(Quaternion target) => pendingRotation = target;

    protected internal override void Enabled() => PhysicsWorld.Add(this);

    protected internal override void Disabled() => PhysicsWorld.Remove(this);

    protected internal override void Cloned()
    {
        touching_ = new();
        touchingNow_ = new();
        triggers_ = new();
        triggersNow_ = new();
        sphere_ = null;
    }
}
