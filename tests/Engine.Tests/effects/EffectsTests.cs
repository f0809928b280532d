/*
 * Steps particles, trails and lines with a HeadlessHost and inspects their counts and the meshes
 * that BuildFor returns for a camera, without drawing anything. The constructor aims a camera at
 * the origin from an oblique spot, so facing tests cannot pass by axis alignment. Emitter starts a
 * configured particle system, and FaceNormal turns a triangle of a built mesh into the direction
 * it faces. Quads and strip segments use six indices each, which the tests rely on when they step
 * through a mesh.
 */
using System.Numerics;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Tests.Effects;

/// <summary>Emission, ageing and camera-facing geometry of particles, trails and lines.</summary>
[Collection("World")]
public sealed class EffectsTests
{
    readonly HeadlessHost host = new();
    readonly Camera camera;

    public EffectsTests()
    {
        camera = new Node("Camera") { position = new Vector3(3, 2, -6) }.AddComponent<Camera>();
        camera.node.LookAt(Vector3.Zero);
    }

    static ParticleSystem Emitter(Action<ParticleSystem> setup)
    {
        var node = new Node("Puff");
        // Emission begins on activation, so bursts, rates and limits are set while the node is
        // inactive.
        node.SetActive(false);
        var ps = node.AddComponent<ParticleSystem>();
        setup(ps);
        node.SetActive(true);
        return ps;
    }

    /// <summary>Each quad's or segment's face normal, from its first triangle.</summary>
    static Vector3 FaceNormal(Mesh mesh, int firstIndex)
    {
        // The index counts entries in the triangle list, so callers pass the quad or segment
        // number times 6.
        var t = mesh.triangles;
        var v = mesh.vertices;
        // Clockwise front faces in a left-handed space: (b - a) x (c - a) points out of the front.
        return Vec.Normalized(Vector3.Cross(v[t[firstIndex + 1]] - v[t[firstIndex]], v[t[firstIndex + 2]] - v[t[firstIndex]]));
    }

    [Fact]
    public void BurstsRatesLifetimesAndTheCapShapeTheCount()
    {
        var ps = Emitter(p =>
        {
            p.loop = false;
            p.duration = 1f;
            p.rateOverTime = 60f;
            p.bursts.Add(new ParticleBurst(0f, 30));
            p.startLifetime = 0.5f;
            p.maxParticles = 80;
        });
        host.Frame();
        // The burst gives 30 and the rate of 60 per second adds one in the first frame.
        Assert.Equal(31, ps.particleCount);
        host.RunFor(0.3f);
        Assert.InRange(ps.particleCount, 45, 50);
        host.RunFor(0.3f);
        // At about 0.6 s the burst has outlived its 0.5 s, leaving only the steady flow: 60 per
        // second * 0.5 s = 30.
        Assert.InRange(ps.particleCount, 28, 32);
        host.RunFor(0.5f);
        // Emission ends at 1 s, but particles born just before live until about 1.5 s. The system
        // therefore still plays at 1.1 s and is finished at 1.6 s.
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        host.RunFor(0.5f);
        Assert.False(ps.isPlaying);

        ps.Emit(500);
        Assert.Equal(80, ps.particleCount);
        ps.Play();
        ps.Stop();
        host.Frame();
        // A plain Stop ends emission and lets living particles age on; only the clearing Stop
        // below removes them at once.
        Assert.Equal(80, ps.particleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void QuadsFaceTheCameraWithTheirSizeAndColourOverLife()
    {
        var ps = Emitter(p =>
        {
            p.rateOverTime = 0f;
            p.shape = EmitShape.Sphere;
            p.radius = 1f;
            p.startSize = 0.4f;
            p.startLifetime = 2f;
            p.startColor = new Color(1f, 0.5f, 0.2f);
            p.colorOverLifetime = Gradient.Linear(Color.white, Color.clear);
            p.sizeOverLifetime = Curve.Linear(1f, 0f);
        });
        ps.Emit(20);
        host.RunFor(0.5f);
        var mesh = ps.BuildFor(camera)!;
        // Quads are parallel to the picture plane rather than turned to the camera's position, so
        // one direction serves them all.
        var toward = -camera.node.forward;
        for (var q = 0; q < ps.particleCount; q++)
        {
            var v = mesh.vertices;
            var particle = ps.liveParticles[q];
            Assert.True(Vector3.Dot(FaceNormal(mesh, q * 6), toward) > 0.999f, $"quad {q} turns away from the camera");
            // After 0.5 s of a 2 s life this is 0.25: the size drops to 0.3, alpha to 0.75 and
            // green to 0.5 * 0.75 = 0.375, because the gradient fades the colour channels along
            // with alpha.
            var life = particle.age / particle.lifetime;
            Assert.Equal(0.4f * (1f - life), Vector3.Distance(v[q * 4], v[q * 4 + 1]), 3);
            Assert.InRange(mesh.colors![q * 4].a, 0.74f, 0.76f);
            Assert.InRange(mesh.colors![q * 4].g, 0.5f * 0.74f, 0.5f * 0.76f);
        }
        // The mesh has room for more quads than are alive. Its last spare vertex must lie on the
        // last live one and be clear, so leftovers do not show.
        Assert.Equal(0f, Vector3.Distance(mesh.vertices[^1], mesh.vertices[ps.particleCount * 4 - 1]));
        Assert.Equal(Color.clear, mesh.colors![^1]);
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void ParticlesFallWithTheGravityModifierInTheirSpace(SimulationSpace space)
    {
        var ps = Emitter(p =>
        {
            p.rateOverTime = 0f;
            p.shape = EmitShape.Point;
            p.startSpeed = 0f;
            p.startLifetime = 5f;
            p.gravityModifier = 0.5f;
            p.simulationSpace = space;
        });
        ps.Emit(1);
        // Moving the node after the emission separates the spaces: a world particle stays at x =
        // 0, while a local one is carried along to x = 10.
        ps.node.position = new Vector3(10, 0, 0);
        ps.Simulate(1f);
        var world = space == SimulationSpace.Local ? ps.node.TransformPoint(ps.liveParticles[0].position) : ps.liveParticles[0].position;
        Assert.Equal(space == SimulationSpace.Local ? 10f : 0f, world.X, 4);
        // One second at half of 9.81 gives a downward speed of 4.905 in either space.
        Assert.Equal(-0.5f * 9.81f, ps.liveParticles[0].velocity.Y, 3);
    }

    [Fact]
    public void TrailsKeepRecentPointsAndTaperTowardTheCamera()
    {
        var ball = new Node("Ball");
        var trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.3f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.05f;
        for (var i = 0; i < 30; i++)
        {
            ball.position = new Vector3(i * 0.1f, MathF.Sin(i * 0.2f), 0);
            host.Frame();
        }
        // Each step moves at least 0.1, above minVertexDistance, so each frame leaves a point. At
        // 60 frames per second, 0.25 s keeps about 15.
        Assert.InRange(trail.positionCount, 14, 17);
        // Point 0 is the newest, at the ball itself, and the highest index is the oldest.
        Assert.Equal(ball.position, trail.GetPosition(0));

        var mesh = trail.BuildFor(camera)!;
        Assert.Equal(0.3f, Vector3.Distance(mesh.vertices[0], mesh.vertices[1]), 3);
        var tail = trail.positionCount - 1;
        // Each point has two vertices. The oldest point has not quite reached its full age, so its
        // width is near endWidth, not exactly 0.
        Assert.True(Vector3.Distance(mesh.vertices[tail * 2], mesh.vertices[tail * 2 + 1]) < 0.05f);
        for (var s = 0; s < trail.positionCount - 1; s++)
            Assert.True(Vector3.Dot(FaceNormal(mesh, s * 6), camera.node.position - trail.GetPosition(s)) > 0f, $"segment {s} turns away");

        trail.emitting = false;
        // Waiting longer than the trail time of 0.25 s lets the last point expire, after which
        // there is no mesh at all.
        host.RunFor(0.3f);
        Assert.Equal(0, trail.positionCount);
        Assert.Null(trail.BuildFor(camera));
        trail.emitting = true;
        host.Frame(3);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void SteadyEffectsAllocateNothing()
    {
        var ps = Emitter(p =>
        {
            p.rateOverTime = 100f;
            p.startLifetime = 0.5f;
            p.colorOverLifetime = Gradient.Linear(Color.white, Color.clear);
        });
        var trail = new Node("Ball").AddComponent<TrailRenderer>();
        var line = new Node("Guide").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX, new Vector3(2, 1, 0)]);
        // Long enough for every buffer to reach its largest size; growing is allowed, steady frames are not.
        for (var i = 0; i < 300; i++)
        {
            trail.node.position = new Vector3(i * 0.02f, 1f, 0);
            host.Frame();
            ps.BuildFor(camera);
            trail.BuildFor(camera);
            line.BuildFor(camera);
        }
        // The counter covers only this thread, so allocations elsewhere in the test run do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Counting on from 300 keeps the trail moving evenly; a jump back to 0 would not be a
        // steady frame.
        for (var i = 300; i < 360; i++)
        {
            trail.node.position = new Vector3(i * 0.02f, 1f, 0);
            host.Frame();
            ps.BuildFor(camera);
            trail.BuildFor(camera);
            line.BuildFor(camera);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
