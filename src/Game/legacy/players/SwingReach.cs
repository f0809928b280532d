using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

/// <summary>Where the character's own swings put the blade's middle at contact, from its root, facing down the table from the positive end.</summary>
/// <remarks>Measured from the character's clips, so the player stands where its blade meets the ball.</remarks>
public sealed class SwingReach : Component
{
    public Vector3 forehand;
    public Vector3 backhand;
}
