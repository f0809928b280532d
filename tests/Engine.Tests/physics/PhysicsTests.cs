/*
 * Drops, throws and casts shapes in a headless world and compares the outcome with hand-worked
 * physics. Ground, Ball and Box build the colliders, and each ball carries a Touches component
 * whose lists show what was reported and how often. Time advances through the host's frames, or
 * through World.Step where a test must act on or inspect every single physics step. Gravity, the
 * random generator and the world are static, so the tests sit in the World collection and do not
 * run side by side.
 */
using System.Numerics;
using Volleyball.Engine.Physics;

namespace Volleyball.Engine.Tests.Physics;

using Physics = Volleyball.Engine.Physics.Physics;

/// <summary>Bounces, continuous sweeps against thin boxes, contact and trigger reports, and queries.</summary>
[Collection("World")]
public sealed class PhysicsTests
{
    /// <summary>
    /// Keeps reports in order of arrival without filtering, so a touch reported twice shows up in
    /// the counts.
    /// </summary>
    sealed class Touches : Component
    {
        public readonly List<Collision> contacts = new();
        public readonly List<Component> triggers = new();
        protected internal override void Contact(Collision collision) => contacts.Add(collision);
        protected internal override void TriggerEntered(Component other) => triggers.Add(other);
    }

    /// <summary>
    /// Fails in both callbacks, with messages that tell the two failures apart.
    /// </summary>
    sealed class Throws : Component
    {
        protected internal override void Contact(Collision collision) => throw new InvalidOperationException("contact");
        protected internal override void TriggerEntered(Component other) => throw new InvalidOperationException("trigger");
    }

    readonly HeadlessHost host = new();

    static Node Ground(float bounciness = 0f, float friction = 0.6f)
    {
        var ground = new Node("Ground");
        ground.AddComponent<PlaneCollider>().material = new PhysicMaterial("Sand", bounciness, friction);
        return ground;
    }

    /// <summary>
    /// The position is the ball's centre, so a ball that rests on the ground starts at a height
    /// equal to its radius.
    /// </summary>
    static (Rigidbody body, Touches touches) Ball(Vector3 at, float radius, float bounciness = 0f, float friction = 0.6f)
    {
        var node = new Node("Ball") { position = at };
        var sphere = node.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.material = new PhysicMaterial("Ball", bounciness, friction);
        return (node.AddComponent<Rigidbody>(), node.AddComponent<Touches>());
    }

    static BoxCollider Box(string name, Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        // An omitted rotation becomes the identity, because the default Quaternion is all zeros
        // and describes no rotation.
        var node = new Node(name) { position = at, localRotation = rotation ?? Quaternion.Identity };
        var box = node.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.5f)]
    public void BounceHeightRatioIsBouncinessSquared(float bounciness)
    {
        const float radius = 0.1f, drop = 2f;
        // Ball and ground share one bounciness, so averaging the two or taking either extreme
        // gives the same value.
        var ground = Ground(bounciness);
        var (ball, touches) = Ball(new Vector3(0, drop + radius, 0), radius, bounciness);
        var groundTouches = ground.AddComponent<Touches>();
        host.RunUntil(() => touches.contacts.Count == 1, 3f);
        var apex = 0f;
        // Tracks the highest clearance between the first and second contact. The rebound speed is
        // e times the impact speed and height grows with speed squared, so 0.8 brings a 2 m drop
        // back to 0.64 * 2 = 1.28 m.
        host.RunUntil(() =>
        {
            apex = MathF.Max(apex, ball.position.Y - radius);
            return touches.contacts.Count == 2;
        }, 5f);

        Assert.Equal(bounciness * bounciness, apex / drop, 2);
        Assert.Equal(2, touches.contacts.Count);
        Assert.Equal(2, groundTouches.contacts.Count);
        var first = touches.contacts[0];
        Assert.Same(ground, first.node);
        // The normal points towards the listener: up for the ball, and down in the ground's own
        // report of the same touch.
        Assert.Equal(Vector3.UnitY, first.normal);
        // The report carries the speed from before the bounce, about -sqrt(2 * 9.81 * 2) = -6.26
        // m/s.
        Assert.Equal(-MathF.Sqrt(2f * 9.81f * drop), first.relativeVelocity.Y, 1);
        Assert.Equal(-Vector3.UnitY, groundTouches.contacts[0].normal);
        Assert.Equal(ball.node, groundTouches.contacts[0].node);
    }

    [Fact]
    public void RestingAndSlidingBallReportsNoNewContactsAndFrictionStopsIt()
    {
        Ground(friction: 0.5f);
        var (ball, touches) = Ball(new Vector3(0, 0.1f, 0), 0.1f, friction: 0.5f);
        ball.velocity = new Vector3(3f, 0f, 0f);
        host.RunFor(0.3f);
        Assert.Single(touches.contacts);
        // Sliding friction decelerates at mu * g: 3 m/s stops after about 0.61 s and 0.92 m.
        host.RunFor(1.5f);
        Assert.Single(touches.contacts);
        Assert.True(ball.velocity.Length() < 1e-3f, $"still moving at {ball.velocity}");
        Assert.Equal(3f * 3f / (2f * 0.5f * 9.81f), ball.position.X, 1);
        Assert.Equal(0.1f, ball.position.Y, 2);

        // The ball now rests on the ground, so these frames measure a lasting contact, which must
        // not allocate on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.02f)]
    public void FastBallsNeverTunnelThroughAThinTableOrNet(float radius)
    {
        const float top = 0.75f, bottom = 0.65f, halfLength = 1.35f, halfWidth = 0.75f, netHalfWidth = 0.9f, netTop = 40f;
        // The slab spans y = 0.65 to 0.75, so its centre is at 0.7 and its thickness 0.1.
        var table = Box("Table", new Vector3(0, (top + bottom) / 2f, 0), new Vector3(2f * halfLength, top - bottom, 2f * halfWidth));
        table.material = new PhysicMaterial("Table", 0.9f, 0.2f);
        // A net far taller than any shot can climb, so every crossing of its plane inside its width went through it.
        var net = Box("Net", new Vector3(0, top + netTop / 2f, 0), new Vector3(0.02f, netTop, 2f * netHalfWidth), Rotation.AngleAxis(3f, Vector3.UnitY));
        // The net's centre is on the y axis, so its middle plane passes through the origin and a
        // dot product with this normal is the signed distance from that plane.
        var netNormal = net.node.right;
        // A fixed seed repeats the same shots on every run, so a reported shot number can be
        // reproduced.
        Rng.Seed(7);
        int netHits = 0, tableHits = 0;
        for (var shot = 0; shot < 150; shot++)
        {
            var (ball, touches) = Ball(new Vector3(Rng.Range(-1.2f, -0.3f), Rng.Range(1.2f, 2.5f), Rng.Range(-0.6f, 0.6f)), radius, 0.9f);
            var target = new Vector3(Rng.Range(-0.5f, 1.3f), Rng.Range(0.5f, 0.95f), Rng.Range(-0.7f, 0.7f));
            // At 150 m/s a ball crosses the net's 0.02 thickness in about 0.00013 s, so checking
            // only the end of each step for overlap would miss it.
            ball.velocity = Vector3.Normalize(target - ball.position) * Rng.Range(20f, 150f);
            var before = ball.position;
            for (var step = 0; step < 10; step++)
            {
                // Advances one step at a time so that each resting place between steps is
                // examined, not just the final one.
                World.Step(Time.physicsStepSeconds);
                var p = ball.position;
                var overTable = MathF.Abs(p.X) < halfLength && MathF.Abs(p.Z) < halfWidth;
                // The centre may come no nearer than one radius to the slab's top or bottom, with
                // 1 mm of tolerance. For radius 0.02 the forbidden band runs from 0.631 to 0.769.
                Assert.False(overTable && p.Y < top + radius - 1e-3f && p.Y > bottom - radius + 1e-3f, $"shot {shot}: inside the table at {p}");
                Assert.False(overTable && p.Y < bottom, $"shot {shot}: under the table at {p}");
                float sideBefore = Vector3.Dot(before, netNormal), sideAfter = Vector3.Dot(p, netNormal);
                if (MathF.Sign(sideBefore) != MathF.Sign(sideAfter))
                {
                    // Finds where the path met the plane by the ratio of the signed distances:
                    // from -0.3 to 0.1 the fraction is -0.3 / -0.4 = 0.75.
                    var crossing = Vector3.Lerp(before, p, sideBefore / (sideBefore - sideAfter));
                    // Passing beside the net is allowed, so a crossing counts only when it is more
                    // than a radius inside the net's edge and above the table.
                    Assert.False(MathF.Abs(Vector3.Dot(crossing, net.node.forward)) < netHalfWidth - radius && crossing.Y > top + radius,
                        $"shot {shot}: through the net at {crossing}");
                }
                before = p;
            }
            // Counts a shot at most once however often it bounced, and must read the list before
            // the ball is destroyed.
            netHits += touches.contacts.Any(c => c.collider == net) ? 1 : 0;
            tableHits += touches.contacts.Any(c => c.collider == table) ? 1 : 0;
            // Removes the ball at once so that later shots cannot hit it.
            EngineObject.DestroyImmediate(ball.node);
        }
        // Without enough real hits, the checks above could pass merely because the shots missed.
        Assert.True(netHits > 30 && tableHits > 30, $"too few shots met the net ({netHits}) or the table ({tableHits})");
    }

    [Fact]
    public void MovingKinematicBatSendsTheBallBack()
    {
        Physics.gravity = Vector3.Zero;
        var bat = Box("Bat", new Vector3(-1f, 1f, 0), new Vector3(0.02f, 0.3f, 0.3f));
        var batBody = bat.node.AddComponent<Rigidbody>();
        // A kinematic body follows MovePosition and is not pushed back by the ball, so it acts as
        // if it had endless mass.
        batBody.isKinematic = true;
        bat.material = new PhysicMaterial("Rubber", 1f, 0f);
        var (ball, touches) = Ball(new Vector3(0f, 1f, 0), 0.02f, 1f, 0f);
        const float batSpeed = 40f;
        for (var i = 0; i < 5; i++)
        {
            // Each step gets its own target, one step's travel further on, which gives the bat a
            // steady 40 m/s.
            batBody.MovePosition(bat.node.position + new Vector3(batSpeed * Time.physicsStepSeconds, 0, 0));
            World.Step(Time.physicsStepSeconds);
        }
        Assert.Single(touches.contacts);
        // An elastic hit by an unstoppable bat sends a resting ball off at twice the bat's speed,
        // 80 m/s.
        Assert.Equal(2f * batSpeed, ball.velocity.X, 1);
        Assert.True(ball.position.X > bat.node.position.X, "the ball went through the bat");
    }

    [Fact]
    public void TwoBallsTradeSpeedAndEachHearsOfTheTouchOnce()
    {
        Physics.gravity = Vector3.Zero;
        var (a, aTouches) = Ball(Vector3.Zero, 0.1f, 1f, 0f);
        var (b, bTouches) = Ball(new Vector3(1f, 0, 0), 0.1f, 1f, 0f);
        a.velocity = new Vector3(30f, 0, 0);
        host.RunFor(0.2f);
        // Equal balls in a head-on elastic hit swap velocities, so the first stops dead and the
        // second takes all 30 m/s.
        Assert.Equal((0f, 30f), (a.velocity.X, b.velocity.X));
        Assert.Single(aTouches.contacts);
        Assert.Single(bTouches.contacts);
        Assert.Same(b.node, aTouches.contacts[0].node);
        // Two radii of 0.1 make 0.2 the touching distance, so anything beyond it means the balls
        // have parted.
        Assert.True(b.position.X - a.position.X > 0.2f);
    }

    [Fact]
    public void TriggersReportEachEntryOnceAndDoNotPush()
    {
        Physics.gravity = Vector3.Zero;
        var zone = Box("Zone", new Vector3(2f, 0, 0), new Vector3(0.5f, 2f, 2f));
        zone.isTrigger = true;
        var zoneTouches = zone.node.AddComponent<Touches>();
        var (ball, touches) = Ball(Vector3.Zero, 0.1f);
        ball.velocity = new Vector3(10f, 0, 0);
        // The zone spans x = 1.75 to 2.25. At 10 m/s the ball enters after about 0.165 s and is at
        // x = 3 after 0.3 s, clear of the far side.
        host.RunFor(0.3f);
        Assert.Equal([zone], touches.triggers.Cast<Collider>());
        Assert.Equal([ball.sphere!], zoneTouches.triggers.Cast<Collider>());
        Assert.Equal(10f, ball.velocity.X, 3);
        ball.velocity = new Vector3(-10f, 0, 0);
        host.RunFor(0.3f);
        // The way back is a second entry, because the ball had left the zone in between.
        Assert.Equal(2, touches.triggers.Count);
        Assert.Empty(touches.contacts);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersStillHear()
    {
        // Both errors are announced before the ball falls, as it meets the zone first and the
        // ground afterwards.
        ErrorWatch.Expect("Throws on 'Ball' failed on trigger");
        ErrorWatch.Expect("Throws on 'Ball' failed on contact");
        Ground();
        var zone = Box("Zone", new Vector3(0, 1f, 0), new Vector3(2f, 0.5f, 2f));
        zone.isTrigger = true;
        var (ball, touches) = Ball(new Vector3(0, 2f, 0), 0.1f);
        ball.node.AddComponent<Throws>();
        // With one listener added before the throwing one and one after it, the final count shows
        // that neither loses its report, whichever is called first.
        ball.node.AddComponent<Touches>();
        host.RunUntil(() => touches.contacts.Count == 1, 3f);
        Assert.Single(touches.triggers);
        Assert.Single(touches.contacts);
        Assert.Equal(2, ball.node.GetComponents<Touches>().Count(t => t.contacts.Count == 1 && t.triggers.Count == 1));
    }

    [Fact]
    public void RaysAndSphereCastsFindTheNearestSolidCollider()
    {
        Ground();
        // The tilt makes the ray meet the wall at a slant, so half its thickness, 0.1, measures
        // 0.1 * sqrt(2) along the ray and the hit comes at about 4.859.
        var wall = Box("Wall", new Vector3(0, 1f, 5f), new Vector3(4f, 2f, 0.2f), Rotation.AngleAxis(45f, Vector3.UnitX));
        var post = new Node("Post") { position = new Vector3(0, 1f, 3f) }.AddComponent<SphereCollider>();
        post.radius = 0.25f;
        post.node.layer = 3;
        var zone = Box("Zone", new Vector3(0, 1f, 1f), Vector3.One);
        zone.isTrigger = true;

        var forward = new Ray(new Vector3(0, 1f, 0), Vector3.UnitZ);
        Assert.True(Physics.Raycast(forward, 10f, out var hit));
        Assert.Same(post, hit.collider);
        // The post's centre is 3 away and its radius is 0.25, which leaves 2.75.
        Assert.Equal(2.75f, hit.distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // The mask holds every layer except 3, which hides the post and uncovers the wall behind
        // it.
        Assert.True(Physics.Raycast(forward, 10f, out hit, layerMask: ~(1 << 3)));
        Assert.Same(wall, hit.collider);
        Assert.Equal(5f - 0.1f * MathF.Sqrt(2f), hit.distance, 3);
        Assert.Equal(0f, Vector3.Dot(hit.normal, Vector3.UnitX), 4);

        Assert.True(Physics.Raycast(forward, 10f, out hit, hitTriggers: true));
        Assert.Same(zone, hit.collider);
        // The unit box around z = 1 begins at z = 0.5. It was skipped in the casts above because
        // triggers count only on request.
        Assert.Equal(0.5f, hit.distance, 3);

        // Nothing qualifies within 2 units: the zone is a trigger, the post is masked out and the
        // wall is farther away.
        Assert.False(Physics.Raycast(forward, 2f, out _, layerMask: ~(1 << 3)));
        Assert.True(Physics.Raycast(new Ray(new Vector3(3, 4, 0), -Vector3.UnitY), out hit));
        Assert.Equal((4f, new Vector3(3, 0, 0)), (hit.distance, hit.point));

        var low = new Ray(new Vector3(0, 0.5f, 2f), Vector3.UnitZ);
        Assert.False(Physics.Raycast(low, 2f, out _, layerMask: 1 << 3));
        // The ray passes 0.5 below the post's centre, outside its radius of 0.25. A sphere of 0.3
        // reaches it, as 0.3 + 0.25 = 0.55, and touches after 1 - sqrt(0.55^2 - 0.5^2), about
        // 0.77.
        Assert.True(Physics.SphereCast(low, 0.3f, 2f, out hit, layerMask: 1 << 3));
        Assert.Same(post, hit.collider);
        Assert.InRange(hit.distance, 0.3f, 1f);
        // A sphere of radius 0.1 centred 0.05 up dips into the ground, while the one at height 0.5
        // touches nothing.
        Assert.True(Physics.CheckSphere(new Vector3(0, 0.05f, 0), 0.1f));
        Assert.False(Physics.CheckSphere(new Vector3(0, 0.5f, -2f), 0.1f));
    }
}
