using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Physics;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Gives a scene its own gravity while it is loaded and puts the standard one back when it goes.</summary>
public sealed class SceneGravity : Component
{
    public Vector3 gravity = Physics.standardGravity;

    protected override void Created() => Physics.gravity = gravity;

    protected override void Destroyed() => Physics.gravity = Physics.standardGravity;
}
