using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The 3D world behind the menu: the midday beach with its court, seen from the sand with the sea beyond, and the main camera.</summary>
public static class MenuBackdrop
{
    /// <summary>The arena the menu shows.</summary>
    const int arenaIndex = 0;

    public static readonly Vector3 cameraPosition = new(-4f, 2.6f, -20f);
    public static readonly Vector3 cameraTarget = new(1.5f, 1.6f, 10f);

    /// <summary>Starts making the backdrop's scene-free parts in the background, ahead of <see cref="Build"/>.</summary>
    public static void MakeAhead() => ArenaBuilder.MakeAhead(arenaIndex);

    public static Node Build()
    {
        var world = ArenaBuilder.Build(arenaIndex);
        world.name = "MenuWorld";
        var cam = new Node("MenuCamera") { tag = "MainCamera" };
        cam.SetParent(world, false);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClip = 1200f;
        cam.position = cameraPosition;
        cam.LookAt(cameraTarget);
        return world;
    }
}
