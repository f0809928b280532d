using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>
/// The sports hall of the table-tennis matches, in metres around a table at the origin: a wooden floor with its lines,
/// a red playing area fenced by coloured barriers with boards, two-tone walls with high windows, lamps on trusses
/// and, beyond the barriers, stands of spectators and the officials' benches.
/// </summary>
public static class HallBuilder
{
    public const float halfWidth = 9f, halfLength = 12f, height = 8f;

    /// <summary>The playing area inside the barriers (half sizes, metres), and the barriers' height.</summary>
    public const float areaHalfWidth = 4f, areaHalfLength = 7f;
    const float barrierHeight = 0.72f, barrierLength = 1.4f;

    /// <summary>Height of the floor's lines above the floor, so they do not fight it for the same depth, and their width.</summary>
    const float lineLift = 0.008f, lineWidth = 0.05f;

    static readonly Color wood = new(0.74f, 0.55f, 0.34f), area = new(0.55f, 0.22f, 0.18f);
    static readonly Color wallLow = new(0.13f, 0.24f, 0.45f), wallHigh = new(0.78f, 0.8f, 0.84f);

    /// <summary>Barrier boards take these colours in turn, each with a white band and a mark of the next colour.</summary>
    static readonly Color[] boards =
    [
        Color.Hex("1E6FD0"), Color.Hex("E5484D"), Color.Hex("F5B82E"), Color.Hex("2FB67C"), Color.Hex("7B4FD6"), Color.Hex("FF7A3D"),
    ];

    public static void Build(Node root)
    {
        Floor(root);
        Walls(root);
        Barriers(root);
        Lamps(root);
        HallStands.Build(root);
    }

    static void Floor(Node root)
    {
        // The wood runs round the playing area rather than under it, so no pixel of the floor is shaded twice.
        var floor = new ShapeBuilder { color = area };
        floor.Plane(Vector3.Zero, new Vector2(2f * areaHalfWidth, 2f * areaHalfLength), 4, 6, 0.5f);
        floor.color = wood;
        var (endDepth, sideWidth) = (halfLength - areaHalfLength, halfWidth - areaHalfWidth);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            floor.Plane(new Vector3(0f, 0f, side * (areaHalfLength + endDepth / 2f)), new Vector2(2f * halfWidth, endDepth), 6, 2, 0.5f);
            floor.Plane(new Vector3(side * (areaHalfWidth + sideWidth / 2f), 0f, 0f), new Vector2(sideWidth, 2f * areaHalfLength), 2, 6, 0.5f);
        }
        ArtNodes.Show(root, "Floor", floor, ArtNodes.Painted("HallFloor", 0.45f), castShadows: false);

        var lines = new ShapeBuilder { color = Color.white };
        // The playing area's border, a little inside the barriers, and a short mark at each end of the table's middle line.
        Outline(lines, areaHalfWidth - 0.3f, areaHalfLength - 0.3f);
        foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            Panel(lines, new(0f, lineLift, z * (areaHalfLength - 0.9f)), Vector3.UnitX, Vector3.UnitZ, new(lineWidth, 0.8f), Vector3.UnitY);
        // The hall's own court lines on the wood, in yellow, with a centre circle beyond each end of the playing area.
        lines.color = Color.Hex("F2C230");
        Outline(lines, halfWidth - 1.2f, halfLength - 1.2f);
        foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            Ring(lines, new Vector3(0f, lineLift, z * (halfLength - 2.6f)), 1.2f);
        ArtNodes.Show(root, "FloorLines", lines, ArtNodes.Painted("HallLines", 0.3f), castShadows: false);
    }

    static void Outline(ShapeBuilder b, float halfX, float halfZ)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Panel(b, new(side * halfX, lineLift, 0f), Vector3.UnitX, Vector3.UnitZ, new(lineWidth, 2f * halfZ + lineWidth), Vector3.UnitY);
            Panel(b, new(0f, lineLift, side * halfZ), Vector3.UnitX, Vector3.UnitZ, new(2f * halfX + lineWidth, lineWidth), Vector3.UnitY);
        }
    }

    /// <summary>A flat ring of line on the floor, as a strip of quads facing up.</summary>
    static void Ring(ShapeBuilder b, Vector3 centre, float radius)
    {
        const int segments = 32;
        var start = b.vertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var way = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Vertex(centre + way * (radius - lineWidth / 2f), Vector3.UnitY);
            b.Vertex(centre + way * (radius + lineWidth / 2f), Vector3.UnitY);
        }
        for (var i = 0; i < segments; i++)
            b.Quad(start + 2 * i, start + 2 * i + 2, start + 2 * i + 3, start + 2 * i + 1);
    }

    /// <summary>Walls dark below and pale above, a ceiling, a band of high windows along each long wall and a skirting line.</summary>
    static void Walls(Node root)
    {
        const float band = 2.6f, thickness = 0.2f;
        var walls = new ShapeBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (halfWidth + thickness / 2f);
            var z = side * (halfLength + thickness / 2f);
            walls.color = wallLow;
            walls.Box(new(x, band / 2f, 0f), new(thickness, band, 2f * halfLength));
            walls.Box(new(0f, band / 2f, z), new(2f * halfWidth, band, thickness));
            walls.color = wallHigh;
            walls.Box(new(x, (band + height) / 2f, 0f), new(thickness, height - band, 2f * halfLength));
            walls.Box(new(0f, (band + height) / 2f, z), new(2f * halfWidth, height - band, thickness));
            walls.color = Color.Hex("F2C230");
            walls.Box(new(x - side * thickness / 2f, band, 0f), new(0.04f, 0.12f, 2f * halfLength));
            walls.Box(new(0f, band, z - side * thickness / 2f), new(2f * halfWidth, 0.12f, 0.04f));
        }
        walls.color = new Color(0.88f, 0.88f, 0.9f);
        walls.Box(new(0f, height + 0.1f, 0f), new(2f * halfWidth, 0.2f, 2f * halfLength));
        ArtNodes.Show(root, "Walls", walls, ArtNodes.Painted("HallWalls", 0.1f));

        var windows = new ShapeBuilder();
        windows.color = Color.white;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -halfLength + 1.5f; z < halfLength - 1f; z += 3f)
                windows.Box(new(side * (halfWidth - 0.02f), 6.2f, z + 0.75f), new(0.04f, 1.2f, 2.2f));
        ArtNodes.Show(root, "Windows", windows, new Material(ShaderKind.Unlit, new Color(0.72f, 0.86f, 0.98f)) { name = "HallWindows" }, castShadows: false);
    }

    /// <summary>Barriers round the playing area: a dark frame and feet, a coloured board on each face with a white band and a mark.</summary>
    static void Barriers(Node root)
    {
        var b = new ShapeBuilder();
        var n = 0;
        for (var x = -areaHalfWidth; x < areaHalfWidth - 0.01f; x += barrierLength)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Barrier(b, new Vector3(x + barrierLength / 2f, 0f, side * areaHalfLength), alongX: true, n++);
        for (var z = -areaHalfLength; z < areaHalfLength - 0.01f; z += barrierLength)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Barrier(b, new Vector3(side * areaHalfWidth, 0f, z + barrierLength / 2f), alongX: false, n++);
        ArtNodes.Show(root, "Barriers", b, ArtNodes.Painted("HallBarriers", 0.25f));
    }

    static void Barrier(ShapeBuilder b, Vector3 foot, bool alongX, int index)
    {
        const float depth = 0.04f, layer = 0.003f;
        Vector3 Size(float along, float up, float across) => alongX ? new(along, up, across) : new(across, up, along);
        var (along, across) = alongX ? (Vector3.UnitX, Vector3.UnitZ) : (Vector3.UnitZ, Vector3.UnitX);
        // The boards are flat panels on each face, front layers first: the depth test then spares what lies behind them.
        foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = foot + across * face * depth / 2f;
            b.color = boards[(index + 3) % boards.Length];
            Panel(b, at + across * face * 3f * layer + Vector3.UnitY * (barrierHeight / 2f + 0.14f), along, Vector3.UnitY, new(0.5f, 0.14f), across * face);
            b.color = Color.white;
            Panel(b, at + across * face * 2f * layer + Vector3.UnitY * (barrierHeight / 2f - 0.1f), along, Vector3.UnitY, new(barrierLength - 0.12f, 0.08f), across * face);
            b.color = boards[index % boards.Length];
            Panel(b, at + across * face * layer + Vector3.UnitY * (barrierHeight / 2f + 0.02f), along, Vector3.UnitY, new(barrierLength - 0.12f, barrierHeight - 0.12f), across * face);
        }
        b.color = new Color(0.1f, 0.12f, 0.18f);
        b.Box(foot + new Vector3(0f, barrierHeight / 2f, 0f), Size(barrierLength - 0.04f, barrierHeight, depth));
        b.Box(foot + new Vector3(0f, 0.02f, 0f), Size(barrierLength - 0.1f, 0.04f, 0.3f));
    }

    /// <summary>A flat rectangle of <paramref name="size"/> along <paramref name="u"/> and <paramref name="v"/>, facing <paramref name="normal"/>.</summary>
    static void Panel(ShapeBuilder b, Vector3 centre, Vector3 u, Vector3 v, Vector2 size, Vector3 normal)
    {
        var (hu, hv) = (u * size.X / 2f, v * size.Y / 2f);
        b.Quad(b.Vertex(centre - hu - hv, normal), b.Vertex(centre + hu - hv, normal), b.Vertex(centre + hu + hv, normal), b.Vertex(centre - hu + hv, normal));
    }

    /// <summary>Lamps under steel trusses that span the hall; a few of them light it.</summary>
    static void Lamps(Node root)
    {
        var lamps = new ShapeBuilder { color = Color.white };
        var trusses = new ShapeBuilder { color = new Color(0.32f, 0.34f, 0.38f) };
        foreach (var z in (ReadOnlySpan<float>)[-8f, -4f, 0f, 4f, 8f])
        {
            trusses.Box(new(0f, 7.5f, z), new(2f * halfWidth, 0.08f, 0.08f));
            trusses.Box(new(0f, 7.9f, z), new(2f * halfWidth, 0.08f, 0.08f));
            for (var x = -halfWidth + 0.75f; x < halfWidth; x += 1.5f)
                trusses.Box(new(x, 7.7f, z), new(0.04f, 0.4f, 0.04f));
            foreach (var x in (ReadOnlySpan<float>)[-5.5f, -2.5f, 2.5f, 5.5f])
            {
                trusses.Box(new(x, 7.38f, z), new(1.5f, 0.16f, 0.6f));
                lamps.Box(new(x, 7.29f, z), new(1.36f, 0.02f, 0.48f));
            }
        }
        ArtNodes.Show(root, "Trusses", trusses, ArtNodes.Painted("HallTrusses", 0.3f), castShadows: false);
        ArtNodes.Show(root, "Lamps", lamps, new Material(ShaderKind.Unlit, new Color(1f, 0.98f, 0.92f)) { name = "HallLamp" }, castShadows: false);
        // The renderer lights with a handful of point lights: four over the table, the other lamps only glow.
        foreach (var x in (ReadOnlySpan<float>)[-2.5f, 2.5f])
            foreach (var z in (ReadOnlySpan<float>)[-4f, 4f])
            {
                var l = ArtNodes.Child(root, "HallLamp", new Vector3(x, 7.2f, z)).AddComponent<Light>();
                l.kind = Light.Kind.Point;
                l.range = 14f;
                l.intensity = 0.9f;
                l.shadows = false;
            }
    }
}
