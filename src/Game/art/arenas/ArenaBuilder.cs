using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Builds an arena around the court: sand and sea, court and net, stands with a crowd, palms, parasols and props, and its sun.</summary>
public static class ArenaBuilder
{
    public static int count => ArenaStyles.all.Length;

    /// <summary>The style of arena <paramref name="index"/>, taken modulo the number of arenas.</summary>
    public static ArenaStyle Style(int index) => ArenaStyles.all[((index % count) + count) % count];

    /// <summary>The arena's root node (named after its style); its sun is the child "Sun".</summary>
    public static Node Build(int index)
    {
        var style = Style(index);
        var root = new Node("Arena" + style.name);
        var sun = ArtNodes.Child(root, "Sun", new Vector3(0, 40f, 0));
        var light = sun.AddComponent<Light>();
        var lighting = root.AddComponent<ArenaLighting>();
        lighting.arena = index;
        lighting.sun = light;
        lighting.Apply();

        BeachBuilder.Build(root, style);
        CourtBuilder.Build(root, style);
        var groups = new List<Node>();
        var bob = root.AddComponent<CrowdBob>();
        foreach (var side in style.stands)
            StandBuilder.Build(root, style, side, bob, groups);
        bob.groups = groups.ToArray();
        bob.rest = groups.Select(g => g.localPosition).ToArray();
        bob.phases = groups.Select((_, i) => Noise.Value01(i, 0, style.seed)).ToArray();
        Dressing(root, style);
        if (style.skyline)
            CityBuilder.Skyline(root, style);
        if (style.floodlights)
            CityBuilder.Floodlights(root);
        return root;
    }

    /// <summary>Starts making what of arena <paramref name="index"/> needs no scene on worker threads (its sand, surf and
    /// net textures and its crowd), so that a build soon after finds it made.</summary>
    public static void MakeAhead(int index)
    {
        var style = Style(index);
        Background.Run("Making the arena textures", static () =>
        {
            SandTexture.Get();
            FoamTexture.Get();
            NetTexture.Get();
        });
        foreach (var side in style.stands)
            StandBuilder.MakeAhead(style, side);
    }

    /// <summary>Sets the sky, ambient light and fog for arena <paramref name="index"/>, and points and colours its sun.</summary>
    public static void ApplyLighting(int index, Light sun) => ApplyLighting(Style(index), sun);

    public static void ApplyLighting(ArenaStyle style, Light sun)
    {
        RenderSettings.skyTop = style.skyTop;
        RenderSettings.skyHorizon = style.skyHorizon;
        RenderSettings.skyBottom = style.skyBottom;
        RenderSettings.ambientSky = style.ambientSky;
        RenderSettings.ambientGround = style.ambientGround;
        RenderSettings.fog = true;
        RenderSettings.fogColor = style.fog;
        RenderSettings.fogStart = style.fogStart;
        RenderSettings.fogEnd = style.fogEnd;
        RenderSettings.clouds = style.clouds;
        RenderSettings.sunSize = style.sunSize;
        sun.kind = Light.Kind.Directional;
        sun.color = style.sunColour;
        sun.intensity = style.sunIntensity;
        sun.shadows = true;
        sun.shadowStrength = style.shadowStrength;
        sun.node.rotation = Rotation.LookRotation(style.sunDirection, MathF.Abs(Vec.Normalized(style.sunDirection).Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
    }

    /// <summary>Palms, parasols, benches, coolers, flags, boards and the lifeguard tower, scattered by the style's seed.</summary>
    static void Dressing(Node root, ArenaStyle style)
    {
        var seed = style.seed;
        var trunks = new ShapeBuilder();
        var leaves = new ShapeBuilder();
        var (plainTrunks, plainLeaves) = (new ShapeBuilder(), new ShapeBuilder());
        var placed = 0;
        for (var i = 0; placed < style.palms && i < style.palms * 6; i++)
        {
            var zone = i % 3;
            var rx = Noise.Value01(i, 1, seed);
            var rz = Noise.Value01(i, 2, seed);
            var pos = zone switch
            {
                0 => new Vector3(-34f + 68f * rx, 0, 17f + 8f * rz),
                1 => new Vector3((rx < 0.5f ? -1f : 1f) * (18f + 14f * rz), 0, -16f + 30f * Noise.Value01(i, 3, seed)),
                _ => new Vector3(-30f + 60f * rx, 0, -16f - 16f * rz),
            };
            if (MathF.Abs(pos.X) < 9f && pos.Z < 16f && pos.Z > -14f)
                continue;
            placed++;
            var height = 6.5f + 4f * Noise.Value01(i, 4, seed);
            var lean = 0.08f + 0.22f * Noise.Value01(i, 5, seed);
            // Palms by the water lean out over it.
            var heading = zone == 0 ? (Noise.Value01(i, 6, seed) - 0.5f) * 1.6f : Noise.Value01(i, 6, seed) * MathF.PI * 2f;
            PalmBuilder.Add(trunks, leaves, pos, height, lean, heading, seed + i);
            PalmBuilder.Add(plainTrunks, plainLeaves, pos, height, lean, heading, seed + i, plain: true);
        }
        ArtNodes.Show(root, "PalmTrunks", WithPlain(trunks, plainTrunks, "PalmTrunks"), ArtNodes.Painted("PalmTrunk", 0.1f));
        ArtNodes.Show(root, "PalmLeaves", WithPlain(leaves, plainLeaves, "PalmLeaves"), ArtNodes.Painted("PalmLeaf", 0.25f, doubleSided: true));

        var props = new ShapeBuilder();
        var accents = style.accents.Length > 0 ? style.accents : [Color.white];
        for (var i = 0; i < style.parasols; i++)
        {
            var x = -26f + 52f * (i + Noise.Value01(i, 7, seed) * 0.6f) / Math.Max(1, style.parasols);
            if (MathF.Abs(x) < 7f)
                x += MathF.Sign(x == 0f ? 1f : x) * 7f;
            var z = 16f + 7f * Noise.Value01(i, 8, seed);
            ParasolBuilder.Add(props, new Vector3(x, 0, z), Noise.Value01(i, 9, seed) * 6.28f, accents[i % accents.Length], Color.white, seed + i);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            PropBuilder.Bench(props, new Vector3(side * 6.6f, 0, side * -3.5f), side < 0 ? MathF.PI / 2f : -MathF.PI / 2f, accents[0]);
            PropBuilder.Cooler(props, new Vector3(side * 6.5f, 0, side * -6f), 0.3f * side, accents[1 % accents.Length]);
            PropBuilder.Cooler(props, new Vector3(side * 7.1f, 0, side * -5.6f), -0.2f * side, new Color(0.2f, 0.45f, 0.85f));
            // Flags stand at the far corners and well behind the near end, out of the court camera's way.
            foreach (var z in (ReadOnlySpan<float>)[-24f, 11.5f])
                PropBuilder.Flag(props, new Vector3(side * (z > 0 ? 7.5f : 9f), 0, z), accents[(z > 0 ? 2 : 0) % accents.Length], Color.white);
        }
        PropBuilder.Boards(props, 12.5f, 10f, accents);
        PropBuilder.Boards(props, -23f, 10f, accents);
        if (style.lifeguardTower)
            PropBuilder.LifeguardTower(props, new Vector3(19f, 0, 22f), -0.5f);
        PropBuilder.BeachBall(props, new Vector3(-8.2f, 0.16f, 13.5f), 0.16f, [accents[0], Color.white, accents[1 % accents.Length]]);
        PropBuilder.BeachBall(props, new Vector3(11.5f, 0.16f, 17.2f), 0.16f, [accents[2 % accents.Length], Color.white]);
        ArtNodes.Show(root, "Props", props, ArtNodes.Painted("Props", 0.25f));

        // People watching from the sand behind the far end and around the parasols.
        var standing = new ShapeBuilder();
        var plain = new ShapeBuilder();
        const int watchers = 26;
        for (var i = 0; i < watchers; i++)
        {
            var behindBoards = i < watchers * 2 / 3;
            var x = behindBoards ? -9.5f + 19f * Noise.Value01(i, 10, seed) : (Noise.Value01(i, 11, seed) < 0.5f ? -1f : 1f) * (8f + 10f * Noise.Value01(i, 12, seed));
            var z = behindBoards ? 13.3f + 1.6f * Noise.Value01(i, 13, seed) : 15f + 7f * Noise.Value01(i, 14, seed);
            var facing = MathF.Atan2(-x, -z + 2f) + (Noise.Value01(i, 15, seed) - 0.5f) * 0.6f;
            CrowdBuilder.Standing(standing, new Vector3(x, 0, z), facing, seed * 50 + i, SpectatorDetail.full);
            CrowdBuilder.Standing(plain, new Vector3(x, 0, z), facing, seed * 50 + i, SpectatorDetail.plain);
        }
        ArtNodes.Show(root, "Watchers", WithPlain(standing, plain, "Watchers"), ArtNodes.Painted("Watchers"));
    }

    /// <summary>The mesh of <paramref name="full"/> with that of <paramref name="plain"/> as its low-detail stand-in.</summary>
    static Mesh WithPlain(ShapeBuilder full, ShapeBuilder plain, string name)
    {
        var mesh = full.ToMesh(name);
        mesh.lowDetail = plain.ToMesh(name + "Plain");
        return mesh;
    }

    /// <summary>Triangles under <paramref name="root"/> that renderers would draw.</summary>
    public static int TriangleCount(Node root)
    {
        var n = 0;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            n += (r.mesh?.triangles.Length ?? 0) / 3;
        foreach (var r in root.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            n += (r.mesh?.triangles.Length ?? 0) / 3;
        return n;
    }
}
