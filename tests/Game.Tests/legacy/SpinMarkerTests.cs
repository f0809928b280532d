/*
 * Drives a spin marker frame by frame with a hand-set spin, camera and match, and reads back its
 * scale, its angle and its trail's length. The marker updates only when the host runs a frame, so
 * each change is followed by host.Frame before its assertion.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Game.Legacy;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Tests.Legacy;

public sealed class SpinMarkerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SpinMarker marker;

    public SpinMarkerTests()
    {
        var n = new Node("Marker");
        // Inactive until the camera is set, so the marker does not wake without one.
        n.SetActive(false);
        marker = n.AddComponent<SpinMarker>();
        marker.camera = new Node("Camera") { position = new Vector3(0f, 0f, -10f) };
        n.SetActive(true);
        host.Frame();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void Weak_spin_hides_the_marker_and_the_other_way_turns_it_mirrored()
    {
        // The marker shows from a spin of 5 upward in either direction: 4.9 gives scale zero, 5
        // gives X = -1 and -5 gives X = 1.
        marker.spin = 4.9f;
        host.Frame();
        Assert.Equal(Vector3.Zero, marker.node.localScale);
        marker.spin = 5f;
        host.Frame();
        Assert.Equal(-1f, marker.node.localScale.X);
        marker.spin = -5f;
        var before = marker.angle;
        host.Frame(60);
        Assert.Equal(1f, marker.node.localScale.X);
        // The angle gained over 60 frames, divided by their seconds, is 500 a second, so the
        // turning speed does not depend on the frame rate.
        Assert.Equal(500f, (marker.angle - before) / (float)(60 * host.frameSeconds), 0);
        marker.camera = null;
        var frozen = marker.angle;
        host.Frame(5);
        Assert.Equal(frozen, marker.angle);
    }

    [Fact]
    public void The_trail_keeps_its_length_through_the_time_out_of_play()
    {
        var trail = marker.node.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        marker.myTrailRenderer = trail;
        var match = new Node("Match").AddComponent<MatchController>();
        marker.match = match;
        match.ballInGame = false;
        // Several frames matter here: saving the length again on a later frame would store the 0
        // already set and lose the 0.3 to restore.
        host.Frame(3);
        Assert.Equal(0f, trail.time);
        Assert.Equal(0.3f, marker.trailTime);
        match.ballInGame = true;
        host.Frame();
        Assert.Equal(0.3f, trail.time);
    }
}
