using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis table: its size in world units (centred on the origin, length along z) and which half a point lies on.</summary>
public sealed class Table : Component
{
    public Node? tableTop;
    public Node? net;
    public float length = 26.9028f;
    public float width = 14.95796f;
    public float halphwidth = 7.47898f;
    public float tabletopy = 7.870438f;
    public float netHeight = 1.4476126f;
    public float halphLength = 13.4514f;

    /// <summary>The playing surface: normal up through (0, <see cref="tabletopy"/>, 0).</summary>
    public Plane tablePlane => new(Vector3.UnitY, -tabletopy);

    /// <summary>Whether the ball lies on the player's half; a ball exactly over the net counts as the +z half.</summary>
    public bool isOnPlayerSide(PlayerBase player, Ball ball) => Side(ball.myTransform.position.Z) == player.tableSide;

    public static int Side(float z) => z < 0f ? -1 : 1;

    /// <summary>Where a ray meets the table plane; false when it runs parallel to it or away from it.</summary>
    public bool RayToPlane(Ray ray, out Vector3 point)
    {
        var hit = ray.IntersectPlane(Vector3.UnitY, new Vector3(0f, tabletopy, 0f), out var distance);
        point = ray.GetPoint(distance);
        return hit;
    }
}
