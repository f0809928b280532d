using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Sand from behind the court down to the water's edge, and the sea out to the horizon.</summary>
public static class BeachBuilder
{
    /// <summary>The beach is flat up to here (metres along z), then slopes into the sea.</summary>
    public const float shoreStart = 26f;
    const float shoreEnd = 38f;
    const float shoreDepth = 0.9f;
    public const float seaLevel = -0.3f;
    const float seaReach = 2500f;

    public static void Build(Node parent, ArenaStyle style)
    {
        Ground(parent, style);
        Sea(parent, style);
        Surf(parent, style);
    }

    /// <summary>A band of surf lying on the sand where the sea meets it.</summary>
    static void Surf(Node parent, ArenaStyle style)
    {
        var b = new ShapeBuilder();
        const float z0 = 29.6f, z1 = 31.6f;
        const int columns = 40;
        const float halfWidth = 140f;
        var start = b.vertexCount;
        foreach (var z in (ReadOnlySpan<float>)[z0, (z0 + z1) / 2f, z1])
            for (var i = 0; i <= columns; i++)
            {
                var x = -halfWidth + 2f * halfWidth * i / columns;
                // Water and surf meet in a wavy line, not a ruler's edge.
                var wobble = 0.5f * MathF.Sin(x * 0.21f) + 0.3f * MathF.Sin(x * 0.53f + 1.3f);
                var zz = z + wobble;
                b.Vertex(new(x, GroundHeight(zz) + 0.02f, zz), Vector3.UnitY, new((x + halfWidth) / 12f, (z - z0) / (z1 - z0)));
            }
        b.GridQuads(start, columns + 1, 3);
        var tint = Color.Lerp(style.sunColour, Color.white, 0.5f) * MathF.Min(1f, 0.4f + style.sunIntensity * 0.6f);
        var material = new Material(ShaderKind.Transparent, tint with { a = 0.85f }, FoamTexture.Get()) { name = "Surf", renderQueue = 2 };
        ArtNodes.Show(parent, "Surf", b, material, castShadows: false);
    }

    /// <summary>Height of the sand at a distance along the court axis.</summary>
    public static float GroundHeight(float z) => z <= shoreStart ? 0f : -shoreDepth * Sdf.SmoothStep(shoreStart, shoreEnd, z);

    static void Ground(Node parent, ArenaStyle style)
    {
        var b = new ShapeBuilder();
        const float x0 = -140f, x1 = 140f, z0 = -110f, z1 = shoreEnd + 4f;
        const int cx = 28;
        var zs = new List<float>();
        for (var z = z0; z < shoreStart - 10f; z += 12f)
            zs.Add(z);
        for (var z = shoreStart - 10f; z <= z1 + 0.01f; z += 1.5f)
            zs.Add(z);
        var start = b.vertexCount;
        foreach (var z in zs)
        {
            var wet = Sdf.SmoothStep(shoreStart + 2f, shoreStart + 5f, z);
            b.color = Color.Lerp(Color.white, new Color(0.72f, 0.66f, 0.58f), wet);
            var slope = (GroundHeight(z + 0.5f) - GroundHeight(z - 0.5f));
            var n = Vec.Normalized(new Vector3(0, 1f, -slope));
            for (var i = 0; i <= cx; i++)
            {
                var x = x0 + (x1 - x0) * i / cx;
                b.Vertex(new(x, GroundHeight(z), z), n, new Vector2(x, z) / SandTexture.tileMetres);
            }
        }
        b.GridQuads(start, cx + 1, zs.Count);
        var material = new Material(ShaderKind.Lit, style.sand, SandTexture.Get()) { name = "Sand", smoothness = 0.04f };
        var r = ArtNodes.Show(parent, "Sand", b, material, castShadows: false);
        r.receiveShadows = true;
    }

    /// <summary>Rows out to sea and columns along the shore of the sea's grid, in full and in its plain stand-in.</summary>
    const int seaRows = 36, seaColumns = 40, plainSeaRows = 24, plainSeaColumns = 28;

    static void Sea(Node parent, ArenaStyle style)
    {
        var mesh = SeaGrid(seaRows, seaColumns).ToMesh("Sea");
        // Rows and columns crowd near the court either way, where the swell shows; farther out fewer do.
        mesh.lowDetail = SeaGrid(plainSeaRows, plainSeaColumns).ToMesh("SeaPlain");
        var material = new Material(ShaderKind.Water, style.sea) { name = "Sea", smoothness = 0.9f };
        var r = ArtNodes.Show(parent, "Sea", mesh, material, castShadows: false);
        r.receiveShadows = false;
    }

    static ShapeBuilder SeaGrid(int rows, int columns)
    {
        var b = new ShapeBuilder();
        var start = b.vertexCount;
        for (var j = 0; j <= rows; j++)
        {
            var t = (float)j / rows;
            var z = shoreStart + 2f + MathF.Pow(t, 2.4f) * seaReach;
            for (var i = 0; i <= columns; i++)
            {
                var u = (float)i / columns * 2f - 1f;
                var x = MathF.Sign(u) * MathF.Pow(MathF.Abs(u), 2.2f) * seaReach;
                b.Vertex(new(x, seaLevel, z), Vector3.UnitY, new Vector2(x, z) / 8f);
            }
        }
        b.GridQuads(start, columns + 1, rows + 1);
        return b;
    }
}
