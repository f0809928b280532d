using System.Numerics;
using Volleyball.Desktop.Render;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>View culling keeps what the camera sees, and the sun's map is placed around what it looks at.</summary>
[Collection("World")]
public sealed class CullingAndShadowFitTests
{
    readonly Camera camera;

    public CullingAndShadowFitTests()
    {
        _ = new HeadlessHost();
        var node = new Node("Camera") { position = new Vector3(0f, 2f, -10f) };
        node.LookAt(new Vector3(0f, 0f, 0f));
        camera = node.AddComponent<Camera>();
        camera.farClip = 100f;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    [InlineData(0f, 0f, -20f, 0.5f, false)]
    [InlineData(40f, 0f, 0f, 0.5f, false)]
    [InlineData(40f, 0f, 0f, 39f, true)]
    [InlineData(0f, 0f, 200f, 1f, false)]
    [InlineData(0f, 30f, 0f, 1f, false)]
    public void BoxesOutsideTheViewAreCulled(float x, float y, float z, float half, bool visible)
    {
        var frustum = new Frustum(camera.viewProjection);
        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void MovedBoundsEncloseTheMovedBox()
    {
        var model = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var box = Frustum.Transform(new Bounds(Vector3.Zero, Vector3.One), model);
        foreach (var corner in new[] { new Vector3(1, 1, 1), new Vector3(-1, 1, 1), new Vector3(1, -1, -1), new Vector3(-1, -1, 1) })
        {
            var p = Vector3.Transform(corner, model);
            Assert.True(Vector3.Min(p, box.max + new Vector3(1e-4f)) == p && Vector3.Max(p, box.min - new Vector3(1e-4f)) == p);
        }
        Assert.Equal(5f, box.center.X, 4);
    }

    [Fact]
    public void TheShadowMapCentresOnWhereTheCameraLooksAndCoversAboutFortyMetres()
    {
        var map = new ShadowMap { size = 2048 };
        var toward = Vector3.Normalize(new Vector3(-0.7f, 0.67f, -0.25f));
        map.Fit(camera, -toward);
        // The camera's line of sight meets the ground about 10 m ahead, at the origin.
        var centre = Vector4.Transform(new Vector4(0f, 0f, 0f, 1f), map.shadowMatrix);
        Assert.InRange(centre.X, 0.45f, 0.55f);
        Assert.InRange(centre.Y, 0.45f, 0.55f);
        Assert.InRange(centre.Z, 0.05f, 0.95f);
        // A point further toward the sun lies nearer the light (smaller depth) on the same spot of the map.
        var raised = Vector4.Transform(new Vector4(toward * 5f, 1f), map.shadowMatrix);
        Assert.True(raised.Z < centre.Z);
        Assert.Equal(centre.X, raised.X, 3);
        var inside = Vector4.Transform(new Vector4(15f, 0f, 0f, 1f), map.shadowMatrix);
        var outside = Vector4.Transform(new Vector4(35f, 0f, 0f, 1f), map.shadowMatrix);
        Assert.InRange(inside.X, 0f, 1f);
        Assert.True(outside.X is < 0f or > 1f || outside.Y is < 0f or > 1f);
    }

    [Fact]
    public void TheShadowMapStaysPutForSmallCameraMovesAndStepsByWholeTexels()
    {
        var map = new ShadowMap { size = 1024 };
        var toward = Vector3.Normalize(new Vector3(-0.7f, 0.67f, -0.25f));
        var start = camera.node.position;
        map.Fit(camera, -toward);
        var first = map.lightViewProjection;
        var moves = 0;
        for (var i = 1; i <= 40; i++)
        {
            camera.node.position = start + new Vector3(0.05f * i, 0f, 0f);
            map.Fit(camera, -toward);
            if (map.lightViewProjection == first)
                continue;
            moves++;
            // Wherever it has moved to, the map's texel grid lies where it lay: a fixed point keeps its place within its texel.
            static float Within(float texels) => texels - MathF.Floor(texels);
            var before = Vector4.Transform(new Vector4(1.234f, 0.5f, 2.345f, 1f), first);
            var after = Vector4.Transform(new Vector4(1.234f, 0.5f, 2.345f, 1f), map.lightViewProjection);
            Assert.Equal(Within(before.X * 512f), Within(after.X * 512f), 2);
            Assert.Equal(Within(before.Y * 512f), Within(after.Y * 512f), 2);
            first = map.lightViewProjection;
        }
        camera.node.position = start;
        // Two metres of camera travel in five-centimetre steps move the map once, not at every step.
        Assert.InRange(moves, 1, 2);
    }
}
