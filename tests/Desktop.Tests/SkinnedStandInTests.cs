using System.Numerics;
using Volleyball.Desktop.Render;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>A skinned mesh is drawn as its stand-in only when the stand-in moves with the same bones.</summary>
public sealed class SkinnedStandInTests
{
    static Mesh Skinned(int bones) => new()
    {
        vertices = [Vector3.Zero],
        boneWeights = [new BoneWeight4(0, 0, 0, 0, 1f, 0f, 0f, 0f)],
        bindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, bones)],
    };

    [Fact]
    public void OnlyAStandInSkinnedToTheSameBonesTakesTheFullOnesPlace()
    {
        var full = Skinned(21);
        (Mesh stand, bool drawn)[] cases =
        [
            (Skinned(21), true),
            // Rigid, it would stand at the renderer's node in its bind pose.
            (new Mesh { vertices = [Vector3.Zero] }, false),
            (Skinned(5), false),
            (new Mesh { vertices = [Vector3.Zero], bindPoses = full.bindPoses }, false),
        ];
        foreach (var (stand, drawn) in cases)
            Assert.Equal(drawn, SceneRenderer.SkinnedAlike(full, stand));
    }
}
