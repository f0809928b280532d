using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.UI;

/// <summary>World points to interface space: the world camera gives screen pixels, which are the interface's world units.</summary>
static class InterfaceProjection
{
    /// <summary>The screen point of a world point (z is the distance in front of the camera); the point itself without a camera.</summary>
    public static Vector3 ToScreen(Camera? camWorld, Vector3 world) => camWorld is { isDestroyed: false } c ? c.WorldToScreenPoint(world) : world;

    /// <summary>A screen point as a world position of <paramref name="n"/>, keeping the node's own local z.</summary>
    public static void Place(Node n, Vector3 screen)
    {
        var z = n.localPosition.Z;
        var local = n.parent is { } p ? Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), p.worldToLocal) : new Vector3(screen.X, screen.Y, 0f);
        n.localPosition = new Vector3(local.X, local.Y, z);
    }

    /// <summary>A screen point in the local space of <paramref name="parent"/>.</summary>
    public static Vector3 ToLocal(Node? parent, Vector3 screen) =>
        parent is null ? new Vector3(screen.X, screen.Y, 0f) : Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), parent.worldToLocal);
}
