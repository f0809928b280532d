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
        {
            var mesh = renderer.mesh!;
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
                Assert.InRange(hair.mesh!.triangles.Length / 3, 200, 9000);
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
