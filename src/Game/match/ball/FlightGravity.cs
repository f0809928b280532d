using System.Numerics;

namespace Volleyball.Game.Match;

/// <summary>The gravity that computed flights and jumps use: the physics engine's, in metres per second squared.</summary>
public static class FlightGravity
{
    /// <summary>Earth's gravity along y.</summary>
    public const float standardY = -9.81f;

    public static Vector3 value => new(0f, standardY, 0f);

    public static float y => value.Y;
}
