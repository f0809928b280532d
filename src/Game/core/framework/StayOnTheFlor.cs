using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Keeps its node on the ground plane, upright.</summary>
public sealed class StayOnTheFlor : Component
{
    protected override void Frame()
    {
        var p = node.position;
        node.position = new Vector3(p.X, 0f, p.Z);
        node.rotation = Quaternion.Identity;
    }
}
