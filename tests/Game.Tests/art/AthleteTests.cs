using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;

namespace Volleyball.Game.Tests.Art;

/// <summary>The built athlete: its skeleton and contact points, its skin weights and bind poses, and every look it can wear.</summary>
[Collection("World")]
public sealed class AthleteTests
{
    public AthleteTests() => _ = new HeadlessHost();

    [Fact]
    public void SkeletonHasTheNamedBonesAndContactPoints()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        string[] names =
        [
            "Hips", "Spine", "Chest", "Neck", "Head", "ShoulderL", "UpperArmL", "LowerArmL", "WristL", "ShoulderR", "UpperArmR", "LowerArmR", "WristR",
            "UpperLegL", "LowerLegL", "FootL", "ToesL", "UpperLegR", "LowerLegR", "FootR", "ToesR", "HandL", "HandR", "ForearmL", "ForearmR",
        ];
        foreach (var name in names)
            Assert.True(athlete.node.FindDeep(name) is not null, $"missing {name}");
        Assert.Equal(athlete.Bone(AthleteBone.WristL), athlete.handL!.parent);
        Assert.Equal(AthleteSkeleton.boneCount, athlete.skin!.bones.Length);
        // Palms sit beyond the wrists, on the side of their own hand.
        Assert.True(athlete.handL.position.X < athlete.Bone(AthleteBone.WristL).position.X);
        Assert.True(athlete.handR!.position.X > athlete.Bone(AthleteBone.WristR).position.X);
    }

    [Fact]
    public void WeightsSumToOneAndBindPosesPutRestVerticesWhereAuthored()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook { figure = 1, shoes = Color.white });
        athlete.node.localPosition = new Vector3(3f, 0, -2f);
        athlete.node.localRotation = Rotation.Euler(0, 90f, 0);
        var world = athlete.node.localToWorld;
        foreach (var renderer in new[] { athlete.skin!, athlete.shirt!, athlete.shorts!, athlete.shoes! })
            foreach (var mesh in new[] { renderer.mesh!, renderer.mesh!.lowDetail! })
            {
                Assert.NotNull(mesh.boneWeights);
                Assert.Equal(AthleteSkeleton.boneCount, mesh.bindPoses!.Length);
                for (var i = 0; i < mesh.vertices.Length; i += 7)
                {
                    var w = mesh.boneWeights![i];
                    Assert.InRange(w.weight0 + w.weight1 + w.weight2 + w.weight3, 0.999f, 1.001f);
                    Assert.True(w.weight0 >= w.weight1 && w.weight1 >= w.weight2 && w.weight2 >= w.weight3);
                    var skinned = Skin(mesh, renderer.bones, i);
                    var expected = Vector3.Transform(mesh.vertices[i], world);
                    Assert.True(Vector3.Distance(skinned, expected) < 1e-4f, $"{mesh.name} vertex {i} moved at rest");
                }
            }
    }

    /// <summary>
    /// The stand-ins drawn at the cheapest render levels: the same skeleton and at most half the triangles, and where each
    /// vertex lies it carries the full surface's paint, kit mapping and bones (so it moves with the full body in a pose).
    /// </summary>
    [Fact]
    public void StandInsKeepTheSkeletonPaintKitMappingAndWeightsWithHalfTheTriangles()
    {
        var onFull = 0;
        foreach (var figure in AthleteFigure.all)
        {
            var athlete = AthleteBuilder.Build(new AthleteLook { figure = Array.IndexOf(AthleteFigure.all, figure), shoes = Color.white });
            var kit = new KitRegions(new AthleteSkeleton(figure));
            athlete.Bone(AthleteBone.UpperArmR).localRotation = Rotation.Euler(0, 0, 100f);
            athlete.Bone(AthleteBone.UpperLegL).localRotation = Rotation.Euler(-60f, 0, 0);
            athlete.Bone(AthleteBone.Head).localRotation = Rotation.Euler(0, 40f, 0);
            foreach (var renderer in new[] { athlete.skin!, athlete.shirt!, athlete.shorts!, athlete.shoes! })
            {
                var full = renderer.mesh!;
                var plain = full.lowDetail;
                Assert.NotNull(plain);
                Assert.Same(full.bindPoses, plain.bindPoses);
                Assert.Equal(plain.vertices.Length, plain.boneWeights!.Length);
                Assert.True(plain.triangles.Length <= full.triangles.Length / 2, $"{full.name}: {plain.triangles.Length / 3} of {full.triangles.Length / 3} triangles");
                // The kit's edges are cut across longer triangles, which moves a strap's top by a centimetre or so.
                Assert.True(Vector3.Distance(full.bounds.min, plain.bounds.min) < 0.02f && Vector3.Distance(full.bounds.max, plain.bounds.max) < 0.02f, $"{full.name}: {full.bounds.min} {full.bounds.max} against {plain.bounds.min} {plain.bounds.max}");
                for (var i = 0; i < plain.vertices.Length; i += 3)
                {
                    var near = Nearest(full, plain.vertices[i]);
                    var apart = Vector3.Distance(plain.vertices[i], full.vertices[near]);
                    var posedApart = Vector3.Distance(Skin(plain, renderer.bones, i), Skin(full, renderer.bones, near));
                    // The weights change fast over the shoulders, so a stand-in vertex a centimetre from its full neighbour may drift from it a little more.
                    Assert.True(posedApart < 0.03f + 2f * apart, $"{full.name} vertex {i} leaves the full body by {posedApart - apart} m in a pose");
                    // Along the side seam the front and the back halves of the kit texture meet, and vertices are cut from
                    // different edges; elsewhere the kit's place on the texture runs under two units a metre.
                    var (side, nearSide) = (kit.FrontOrBack(plain.vertices[i]), kit.FrontOrBack(full.vertices[near]));
                    if (MathF.Min(MathF.Abs(side), MathF.Abs(nearSide)) < 0.005f || MathF.Sign(side) != MathF.Sign(nearSide))
                        continue;
                    Assert.True(Vector2.Distance(full.uv[near], plain.uv[i]) < 0.01f + 2f * apart, $"{full.name} vertex {i} maps to {plain.uv[i]}, its full neighbour {apart} m away to {full.uv[near]}");
                    // Paint changes within millimetres (lips, hems), so it is compared where the thinning kept a full vertex.
                    if (apart > 1e-4f)
                        continue;
                    onFull++;
                    var (a, b) = (full.colors![near], plain.colors![i]);
                    Assert.True(MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b))) < 0.02f, $"{full.name} vertex {i} painted apart");
                }
            }
        }
        Assert.True(onFull >= 100, $"{onFull} of the vertices looked at sit on full ones");
    }

    /// <summary>A close view draws a match athlete as the close-up body and hair of its figure, moved by the same bones.</summary>
    [Fact]
    public void MatchMeshesAreDrawnCloseAsTheCloseupOnesOfTheirFigure()
    {
        foreach (var figure in AthleteFigure.all)
        {
            var (match, closeup) = (BodyMesh.Get(figure, AthleteDetail.Match), BodyMesh.Get(figure, AthleteDetail.Closeup));
            (Mesh near, Mesh far)[] pairs =
            [
                (match.skin, closeup.skin), (match.shirt, closeup.shirt), (match.shorts, closeup.shorts), (match.shoes, closeup.shoes),
                (HairMesh.Get(HairStyle.Ponytail, match).hair!, HairMesh.Get(HairStyle.Ponytail, closeup).hair!),
                (HairMesh.Get(HairStyle.Cap, match).accessory!, HairMesh.Get(HairStyle.Cap, closeup).accessory!),
            ];
            foreach (var (m, c) in pairs)
            {
                Assert.Same(c, m.makeFineDetail!());
                Assert.Equal(m.bindPoses?.Length, c.bindPoses?.Length);
                Assert.True(c.triangles.Length > m.triangles.Length, m.name);
            }
            Assert.Null(closeup.skin.makeFineDetail);
        }
    }

    [Fact]
    public void RaisedArmMovesTheHandButNotTheFeet()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook());
        var mesh = athlete.skin!.mesh!;
        var hand = Nearest(mesh, athlete.Bone(AthleteBone.WristR).position + AthleteSkeleton.ArmDirection(1) * 0.1f);
        var toe = Nearest(mesh, athlete.Bone(AthleteBone.ToesR).position + new Vector3(0, 0, 0.05f));
        var handBefore = Skin(mesh, athlete.skin.bones, hand);
        var toeBefore = Skin(mesh, athlete.skin.bones, toe);
        athlete.Bone(AthleteBone.UpperArmR).localRotation = Rotation.Euler(0, 0, 100f);
        Assert.True(Skin(mesh, athlete.skin.bones, hand).Y > handBefore.Y + 0.6f);
        Assert.True(Vector3.Distance(Skin(mesh, athlete.skin.bones, toe), toeBefore) < 1e-4f);
    }

    [Fact]
    public void EveryLookBuildsWithItsParts()
    {
        Assert.True(Enum.GetValues<HairStyle>().Length >= 8);
        Assert.True(AthletePalette.skinTones.Length >= 6);
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            var athlete = AthleteBuilder.Build(new AthleteLook { hair = style, figure = (int)style % 2 });
            Assert.Equal(style == HairStyle.Bald, athlete.hair is null);
            Assert.Equal(style is HairStyle.Cap or HairStyle.Headband, athlete.accessory is not null);
            if (athlete.hair is { } hair)
            {
                Assert.InRange(hair.mesh!.triangles.Length / 3, 200, 9000);
                // The stand-in of the cheapest render levels: the same hair over the same head, for half the triangles or fewer.
                var plain = hair.mesh.lowDetail;
                Assert.NotNull(plain);
                Assert.True(plain.triangles.Length <= hair.mesh.triangles.Length / 2, $"{style}: {plain.triangles.Length / 3} of {hair.mesh.triangles.Length / 3} triangles");
                Assert.True(Vector3.Distance(hair.mesh.bounds.min, plain.bounds.min) < 0.01f && Vector3.Distance(hair.mesh.bounds.max, plain.bounds.max) < 0.01f,
                    $"{style}: {hair.mesh.bounds.min} {hair.mesh.bounds.max} against {plain.bounds.min} {plain.bounds.max}");
            }
            Assert.Equal(athlete.Bone(AthleteBone.Head), athlete.eyes!.node.parent);
        }
    }

    [Fact]
    public void LookIndicesOutsideTheListsWrapInsteadOfFailing()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook { hair = (HairStyle)(-5), skin = 19, hairColour = -1, eyeColour = 100, figure = -1 });
        Assert.Equal(Enum.GetValues<HairStyle>()[^5], athlete.look.Hair);
        Assert.Equal(AthletePalette.skinTones[19 % AthletePalette.skinTones.Length], athlete.skin!.sharedMaterial!.color);
        Assert.Equal(AthletePalette.hairColours[^1], athlete.hair!.sharedMaterial!.color);
        Assert.Equal(AthleteFigure.all[^1], athlete.look.Figure);
    }

    [Fact]
    public void MatchAthleteStaysWithinItsTriangleBudget()
    {
        var athlete = AthleteBuilder.Build(new AthleteLook { hair = HairStyle.Long });
        Assert.InRange(ArenaBuilder.TriangleCount(athlete.node), 6000, 18000);
    }

    [Fact]
    public void KitRecolouringChangesOnlyThisAthlete()
    {
        var a = AthleteBuilder.Build(new AthleteLook());
        var b = AthleteBuilder.Build(new AthleteLook());
        a.SetKit(new Color(0.1f, 0.2f, 0.9f), Color.white, Color.black);
        Assert.Equal(Color.white, a.shorts!.material.color);
        Assert.NotEqual(a.shirt!.material.mainTexture, b.shirt!.sharedMaterial!.mainTexture);
        Assert.Equal(new AthleteLook().shorts, b.shorts!.sharedMaterial!.color);
    }

    [Fact]
    public void GridLookupsGiveTheSameSurfaceAsVisitingEveryPart()
    {
        var body = BodyMesh.Get(AthleteFigure.broad, AthleteDetail.Match);
        var plain = new SdfModel();
        plain.parts.AddRange(body.shape.parts);
        var v = body.skin.vertices;
        for (var i = 0; i < v.Length; i += 11)
            foreach (var offset in (ReadOnlySpan<float>)[-0.01f, 0f, 0.02f])
            {
                var p = v[i] + body.skin.normals[i] * offset;
                Assert.Equal(plain.Distance(p), body.shape.Distance(p), 5);
            }
    }

    /// <summary>The tank top covers the sides of the chest below its armholes; bare skin there was drawn out into a web by the arm.</summary>
    [Fact]
    public void ShirtCoversTheSidesBelowTheArmholes()
    {
        foreach (var figure in AthleteFigure.all)
        {
            var body = BodyMesh.Get(figure, AthleteDetail.Match);
            var shoulder = body.skeleton[AthleteBone.UpperArmR];
            var bare = body.skin.vertices.Where(p => p.Y < shoulder.Y - 0.12f && p.Y > shoulder.Y - 0.3f && MathF.Abs(p.X) < shoulder.X + 0.02f).ToList();
            Assert.Empty(bare);
        }
    }

    /// <summary>Close up, the tank top's neckline and armholes are cut in short steps; across long triangles they looked torn.</summary>
    [Fact]
    public void CloseupShirtEdgesRunInShortSteps()
    {
        var body = BodyMesh.Get(AthleteFigure.all[0], AthleteDetail.Closeup);
        var kit = new KitRegions(body.skeleton);
        var shirt = body.shirt;
        var uses = new Dictionary<(int, int), int>();
        for (var t = 0; t < shirt.triangles.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                int a = shirt.triangles[t + e], b = shirt.triangles[t + (e + 1) % 3];
                var key = a < b ? (a, b) : (b, a);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        // The open edges, leaving out the seam where the front and back halves meet.
        var lengths = uses.Where(u => u.Value == 1)
            .Select(u => (a: shirt.vertices[u.Key.Item1], b: shirt.vertices[u.Key.Item2]))
            .Where(e => MathF.Abs(kit.FrontOrBack(e.a)) > 0.002f || MathF.Abs(kit.FrontOrBack(e.b)) > 0.002f)
            .Select(e => Vector3.Distance(e.a, e.b)).Order().ToList();
        Assert.True(lengths.Count > 500, $"{lengths.Count} edge steps");
        Assert.True(lengths[(int)(lengths.Count * 0.95f)] < 0.006f, $"95% of the steps are below {lengths[(int)(lengths.Count * 0.95f)]} m");
    }

    /// <summary>
    /// Every surface of the body is wound one way: where triangles meet, each shared edge runs as often one way as the other.
    /// A triangle turned against its neighbours is culled from the front, and at the base of the neck the sky showed through it.
    /// </summary>
    [Fact]
    public void BodySurfacesAreWoundConsistently()
    {
        foreach (var detail in new[] { AthleteDetail.Closeup, AthleteDetail.Match })
            foreach (var figure in AthleteFigure.all)
            {
                var body = BodyMesh.Get(figure, detail);
                foreach (var mesh in new[] { body.skin, body.shirt, body.shorts, body.shoes })
                {
                    var walks = new Dictionary<(int, int), int>();
                    for (var t = 0; t < mesh.triangles.Length; t += 3)
                        for (var e = 0; e < 3; e++)
                        {
                            var edge = (mesh.triangles[t + e], mesh.triangles[t + (e + 1) % 3]);
                            walks[edge] = walks.GetValueOrDefault(edge) + 1;
                        }
                    int Back((int a, int b) edge) => walks.GetValueOrDefault((edge.b, edge.a));
                    // Open edges (the kit's cuts, the eyelids) are walked once, with nothing coming back.
                    var turned = walks.Where(w => w.Value + Back(w.Key) > 1 && w.Value != Back(w.Key)).Select(w => mesh.vertices[w.Key.Item1]).ToList();
                    Assert.True(turned.Count == 0, $"{detail} {figure.height} m {mesh.name}: {turned.Count} edges walked unevenly, first at {turned.FirstOrDefault()}");
                }
            }
    }

    static Vector3 Skin(Mesh mesh, Node[] bones, int i)
    {
        var w = mesh.boneWeights![i];
        var p = mesh.vertices[i];
        Vector3 One(int bone, float weight) => weight == 0f ? Vector3.Zero : Vector3.Transform(p, mesh.bindPoses![bone] * bones[bone].localToWorld) * weight;
        return One(w.bone0, w.weight0) + One(w.bone1, w.weight1) + One(w.bone2, w.weight2) + One(w.bone3, w.weight3);
    }

    static int Nearest(Mesh mesh, Vector3 p)
    {
        var best = 0;
        for (var i = 1; i < mesh.vertices.Length; i++)
            if (Vector3.DistanceSquared(mesh.vertices[i], p) < Vector3.DistanceSquared(mesh.vertices[best], p))
                best = i;
        return best;
    }
}
