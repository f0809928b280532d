using System.Numerics;

namespace Volleyball.Game.Match;

/// <summary>The gravity that computed flights and jumps use: the physics engine's, in metres per second squared.</summary>
public static class FlightGravity
{
    public static Vector3 value => Engine.Physics.Physics.gravity;

    public static float y => value.Y;
}
