using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>Gives a scene its own gravity while it is loaded and puts the standard one back when it goes.</summary>
public sealed class SceneGravity : Component
{
    public Vector3 gravity = Physics.standardGravity;

    protected internal override void Created() => Physics.gravity = gravity;

    protected internal override void Destroyed() => Physics.gravity = Physics.standardGravity;
}
