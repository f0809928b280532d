/*
 * Builds the game's arenas, table tennis hall, balls and developer scenes without a window and
 * checks what can be measured: triangle counts, bounds, colours and light settings. Most tests
 * build a node tree, look parts up by node name and destroy the tree at the end, so renaming a
 * node in a builder can break them. Building an arena also writes to the shared RenderSettings,
 * and MatchArt holds static hooks, so the order of building, checking and resetting matters.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Harness;

namespace Volleyball.Game.Tests.Art;

/// <summary>Arenas, balls and developer scenes build without a window and stay within what a software renderer can draw.</summary>
[Collection("World")]
public sealed class ArenaTests
{
    public ArenaTests() => _ = new HeadlessHost();

    [Fact]
    public void ArenasBuildUnderTheBudgetAndDifferInLight()
    {
        Assert.True(ArenaBuilder.count >= 3);
        // Gathers one sun colour per arena; the count after the loop matches only if no two arenas
        // share a colour.
        var suns = new HashSet<Color>();
        for (var i = 0; i < ArenaBuilder.count; i++)
        {
            var root = ArenaBuilder.Build(i);
            var sun = root.Find("Sun")!.GetComponent<Light>()!;
            suns.Add(sun.color);
            Assert.Equal(Light.Kind.Directional, sun.kind);
            // Compared inside the loop because the next Build overwrites these shared settings.
            Assert.Equal(ArenaBuilder.Style(i).skyTop, RenderSettings.skyTop);
            Assert.NotNull(root.FindDeep("Netting"));
            Assert.Equal(ShaderKind.Water, root.FindDeep("Sea")!.GetComponent<MeshRenderer>()!.sharedMaterial!.shader);
            // With four athletes on court the frame must stay under 150k triangles.
            Assert.InRange(ArenaBuilder.TriangleCount(root), 5000, 150000 - 4 * 18000);
            EngineObject.DestroyImmediate(root);
        }
        Assert.Equal(ArenaBuilder.count, suns.Count);
        // Style wraps its index in both directions: with three arenas, 4 gives the style of 1 and
        // -1 gives that of 2.
        Assert.Equal(ArenaBuilder.Style(1).name, ArenaBuilder.Style(1 + ArenaBuilder.count).name);
        Assert.Equal(ArenaBuilder.Style(ArenaBuilder.count - 1).name, ArenaBuilder.Style(-1).name);
    }

    [Fact]
    public void The_table_tennis_hall_keeps_its_playing_area_clear_and_stays_under_the_budget()
    {
        var hall = TableTennisBuilder.Hall();
        // Only the floor, its lines, the barriers on the area's edge, the table and what hangs under the roof reach inside.
        string[] inside = ["Floor", "FloorLines", "Barriers", "Table", "TableNet", "Walls", "Windows", "Trusses", "Lamps"];
        // Everything not on the list counts as dressing, so a new kind of node in the hall is
        // checked unless its name is added above.
        var dressing = hall.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => !inside.Contains(r.node.name)).ToList();
        // These two checks prove that the filter found the crowd and the furniture; over an empty
        // list the loop below would pass without testing anything.
        Assert.Contains(dressing, r => r.node.name.StartsWith("Crowd", StringComparison.Ordinal));
        Assert.Contains(dressing, r => r.node.name == "Furniture");
        // Half a metre beyond the barriers, where the players' feet and the intro's circling camera may pass.
        const float margin = 0.5f;
        var (aw, al) = (HallBuilder.areaHalfWidth + margin, HallBuilder.areaHalfLength + margin);
        foreach (var r in dressing)
        {
            var (min, max) = (r.node.TransformPoint(r.mesh!.bounds.min), r.node.TransformPoint(r.mesh.bounds.max));
            // Two spans overlap when each starts before the other ends. Only X and Z count, so
            // height does not excuse a part: with aw at 5, one from x = 6 to 8 is clear, and one
            // from 4 to 8 overlaps if its Z span does too.
            var overlaps = min.X < aw && max.X > -aw && min.Z < al && max.Z > -al;
            Assert.False(overlaps, $"{r.node.parent?.name}/{r.node.name} reaches into the playing area ({min} to {max})");
        }
        // The upper limit is 150,000 less 18,000 for each of four athletes, which leaves 78,000
        // triangles for the hall.
        Assert.InRange(ArenaBuilder.TriangleCount(hall), 5000, 150000 - 4 * 18000);
        EngineObject.DestroyImmediate(hall);
    }

    [Fact]
    public void CrowdsPalmsAndSeaHaveLowDetailStandInsThatKeepTheirPlacesAndColours()
    {
        var root = ArenaBuilder.Build(0);
        var crowds = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.node.name.StartsWith("Crowd", StringComparison.Ordinal) || r.node.name is "Watchers" or "PalmLeaves" or "PalmTrunks" or "Sea").ToList();
        // Guards the loop against passing on too few meshes if node names change.
        Assert.True(crowds.Count >= 5);
        foreach (var r in crowds)
        {
            var full = r.mesh!;
            var plain = full.lowDetail;
            Assert.NotNull(plain);
            // The triangles array holds three indices per triangle. Comparing lengths gives the
            // same ratio as comparing triangles, and the message divides by three to show real
            // counts.
            Assert.True(plain.triangles.Length < full.triangles.Length * 0.6f, $"{full.name}: {plain.triangles.Length / 3} of {full.triangles.Length / 3} triangles");
            // The same people in the same seats and the same trees: each spans the same space to within a limb's width.
            Assert.True(System.Numerics.Vector3.Distance(full.bounds.min, plain.bounds.min) < 0.1f);
            Assert.True(System.Numerics.Vector3.Distance(full.bounds.max, plain.bounds.max) < 0.1f);
            // Spectators keep their shirts, skins and hair; a frond's shading runs along fewer segments.
            if (full.colors is not null && !r.node.name.StartsWith("Palm", StringComparison.Ordinal))
                Assert.Equal(full.colors!.ToHashSet(), plain.colors!.ToHashSet());
        }
        EngineObject.DestroyImmediate(root);
    }

    [Fact]
    public void AnArenaMadeAheadIsTheSameAsOneMadeInPlace()
    {
        static Vector3[][] Crowds(Node root) =>
            [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => r.node.name.StartsWith("Crowd", StringComparison.Ordinal))
                .Select(r => r.mesh!.vertices)];
        // The reference is copied out as vertex arrays and its arena destroyed before the second
        // is made, so the two never stand in the world together.
        var inPlace = ArenaBuilder.Build(0);
        var expected = Crowds(inPlace);
        EngineObject.DestroyImmediate(inPlace);
        ArenaBuilder.MakeAhead(0);
        var madeAhead = ArenaBuilder.Build(0);
        var crowds = Crowds(madeAhead);
        // Without this count, two empty results would compare as equal.
        Assert.Equal(2 * 5, crowds.Length);
        // Compares the arrays vertex by vertex with no tolerance, so building ahead must repeat
        // the same placement exactly and in the same order.
        Assert.Equal(expected, crowds);
        EngineObject.DestroyImmediate(madeAhead);
    }

    [Fact]
    public void ShownArenaLightsTheScenesSunAndKeepsItsOwnOff()
    {
        // Stands for the light a scene already has; it must exist before the arena is activated,
        // which is when its colour is expected to change.
        var sceneSun = new Node("SceneSun").AddComponent<Light>();
        // Clears the static hooks before installing the defaults, so the arenas hook called below
        // is the default one.
        Volleyball.Game.SceneBuilders.MatchArt.Reset();
        Volleyball.Game.SceneBuilders.MatchArtDefaults.Install();
        var arenas = Volleyball.Game.SceneBuilders.MatchArt.arenas!(new Node("Arenas"));
        Assert.Equal(ArenaBuilder.count, arenas.Count);
        var sunset = arenas[1].objectsToEnable[0];
        sunset.SetActive(true);
        Assert.Equal(ArenaBuilder.Style(1).sunColour, sceneSun.color);
        Assert.Equal(ArenaBuilder.Style(1).skyHorizon, RenderSettings.skyHorizon);
        // The arena's own sun stays disabled, or the scene would be lit by two suns at once.
        Assert.False(sunset.FindDeep("Sun")!.GetComponent<Light>()!.enabled);
        // The hooks are static and would otherwise carry over into later tests.
        Volleyball.Game.SceneBuilders.MatchArt.Reset();
    }

    [Fact]
    public void ScenesLoadAndRunHeadless()
    {
        ArtScenes.Register();
        foreach (var name in new[] { "Athletes", "Arena0", "Arena1", "Arena2", "TableTennis" })
        {
            Assert.True(Scenes.Has(name));
            World.LoadSceneNow(name);
            // Each scene is loaded a second time under a new host, after registering again, and
            // this is the load that is run for three seconds.
            var host = new HeadlessHost();
            ArtScenes.Register();
            World.LoadSceneNow(name);
            host.RunFor(3f);
            Assert.NotNull(Camera.main);
            Assert.NotEmpty(Scenes.FindAll<Athlete>());
        }
    }

    [Fact]
    public void VolleyballHasThreeColouredPanelsAndSeams()
    {
        Color[] palette = [new(1f, 0.8f, 0.1f), new(0.1f, 0.3f, 0.8f), Color.white];
        var seen = new HashSet<Color>();
        var seams = 0;
        for (var i = 0; i < 400; i++)
        {
            var (colour, seam) = BallTexture.Panel(Noise.Fibonacci(i, 400), palette);
            seen.Add(colour);
            if (seam > 0.5f)
                seams++;
        }
        // Samples on seams add their colour too, so a seam must be reported only through the
        // second value; a tinted colour would raise the count above three.
        Assert.Equal(3, seen.Count);
        // Between about 1% and 30% of the 400 samples: seams must exist but stay narrow lines.
        Assert.InRange(seams, 5, 120);
        Assert.Equal(new System.Numerics.Vector3(BallBuilder.volleyballRadius), BallBuilder.Volleyball().localScale);
    }
}
