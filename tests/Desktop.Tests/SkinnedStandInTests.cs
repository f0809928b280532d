using System.Numerics;
using Volleyball.Desktop.Render;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>A skinned mesh is drawn as its stand-in only when the stand-in moves with the same bones, and as its finer version only in a close view.</summary>
[Collection("World")]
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

    [Theory]
    // The intro's two cameras on their athletes.
    [InlineData(32f, 3f, true)]
    [InlineData(32f, 4.2f, true)]
    // The court camera on the near player, and on the far side.
    [InlineData(44f, 4.8f, false)]
    [InlineData(44f, 13f, false)]
    // A wide lens close by.
    [InlineData(60f, 2f, true)]
    public void OnlyAViewThatFramesAnAthleteCloselyDrawsItsFinerMesh(float fieldOfView, float distance, bool close)
    {
        _ = new Engine.HeadlessHost();
        var camera = new Engine.Node("Camera").AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        Assert.Equal(close, SceneRenderer.SeenClose(new Vector3(0f, 0f, distance), Vector3.Zero, camera));
    }
}
