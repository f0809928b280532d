/*
 * Sends points through a shifted camera to the viewport and back, once by depth and once by a
 * picking ray, and expects to land where it began.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Tests.Graphics;

/// <summary>A shifted lens slides the picture across the window, and picking through it still lands on what is drawn.</summary>
[Collection("World")]
public sealed class CameraTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0.1f, -0.2f)]
    public void A_shifted_lens_moves_the_picture_and_its_rays_follow(float shiftX, float shiftY)
    {
        _ = new HeadlessHost();
        var cam = new Node("Camera").AddComponent<Camera>();
        cam.node.position = new Vector3(1f, 2f, -10f);
        cam.lensShift = new Vector2(shiftX, shiftY);
        var ahead = cam.node.position + new Vector3(0f, 0f, 8f);
        var vp = cam.WorldToViewportPoint(ahead);
        // The point lies straight ahead, so it would appear at 0.5 without a shift. The shift is a
        // fraction of the picture: -0.25 puts it at 0.25.
        Assert.Equal(0.5f + shiftX, vp.X, 1e-4f);
        Assert.Equal(0.5f + shiftY, vp.Y, 1e-4f);

        var aside = new Vector3(3f, 1f, 4f);
        var seen = cam.WorldToViewportPoint(aside);
        Assert.True(Vector3.Distance(aside, cam.ViewportToWorldPoint(seen)) < 1e-3f);
        var ray = cam.ViewportPointToRay(seen);
        // Gives the distance to the ray's point nearest the target.
        var along = Vector3.Dot(aside - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(aside, ray.origin + ray.direction * along) < 1e-3f);
    }
}
