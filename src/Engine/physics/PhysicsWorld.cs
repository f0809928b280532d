/*
 * Moves the registered bodies one fixed step at a time and reports new touches and trigger entries
 * once the movement is over. Colliders and bodies come in through Add and leave through Remove,
 * which mark the links between them stale so that the next Step rebuilds them with Bind. Step
 * moves kinematic bodies first, because the sweeps of dynamic bodies read their finished pose and
 * velocity, then runs StepBody on the live dynamic ones, where Respond turns a hit into a new
 * velocity. Touches and entries gather in static lists that Deliver sends and empties last.
 */
using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>The live bodies and colliders, and the fixed step that moves the bodies and reports their contacts.</summary>
internal static class PhysicsWorld
{
    /// <summary>Sub-steps of one body's move: each bounce starts another.</summary>
    const int maximumBouncesPerStep = 4;

    /// <summary>Gap left between a sphere and what it touched, in metres.</summary>
    const float skinMetres = 1e-4f;

    /// <summary>A body this close to what it touched last step still touches it, in metres.</summary>
    const float contactOffsetMetres = 0.005f;

    internal static readonly List<Collider> colliders = new();
    internal static readonly List<Rigidbody> bodies = new();
    static readonly List<Rigidbody> scratchBodies = new();
    /// <summary>
    /// Triggers met in the current sub-step with their times, held back until the nearest solid hit
    /// is known.
    /// </summary>
    static readonly List<(Collider collider, float fraction)> triggerHits = new();
    static readonly List<Contact> contacts = new();
    static readonly List<(Collider trigger, Collider other)> entries = new();
    /// <summary>
    /// While true, the body_ and sphere_ links may be stale, so Step must call Bind before anything
    /// reads them.
    /// </summary>
    static bool bindingsDirty = true;

    /// <summary>One new touch, kept until the step is over.</summary>
    readonly record struct Contact(Rigidbody body, Collider own, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity);

    /// <summary>
    /// Runs before the first use of any member, so registering a single collider or body is enough
    /// to hook the step into the world.
    /// </summary>
    static PhysicsWorld()
    {
        World.physicsSystems += Step;
        World.RegisterReset(Clear);
    }

    static void Clear()
    {
        colliders.Clear();
        bodies.Clear();
        contacts.Clear();
        entries.Clear();
        bindingsDirty = true;
    }

    public static void Add(Collider c)
    {
        if (!colliders.Contains(c))
            colliders.Add(c);
        bindingsDirty = true;
    }

    public static void Remove(Collider c)
    {
        colliders.Remove(c);
        bindingsDirty = true;
    }

    public static void Add(Rigidbody b)
    {
        if (!bodies.Contains(b))
            bodies.Add(b);
        bindingsDirty = true;
    }

    public static void Remove(Rigidbody b)
    {
        bodies.Remove(b);
        bindingsDirty = true;
    }

    /// <summary>
    /// The collider loop must finish first, because the body loop reads body_. A body with several
    /// solid spheres gets the first in list order, so registration order decides.
    /// </summary>
    static void Bind()
    {
        foreach (var c in colliders)
            c.body_ = c.node_?.GetComponentInParent<Rigidbody>();
        foreach (var b in bodies)
        {
            b.sphere_ = null;
            foreach (var c in colliders)
                if (c is SphereCollider s && !s.isTrigger && c.body_ == b)
                {
                    b.sphere_ = s;
                    break;
                }
        }
        bindingsDirty = false;
    }

    static bool Live(Collider c) => c.isActiveAndEnabled && !c.isDestroyed;

    // --- the step --------------------------------------------------------------------------

    public static void Step(float dt)
    {
        if (bindingsDirty)
            Bind();
        // Walking a copy keeps the loops valid if a body is added or removed while they run.
        scratchBodies.Clear();
        scratchBodies.AddRange(bodies);
        // Every body's lists swap before any dynamic body moves, because NoteContact reads the
        // other body's touching_ as last step's touches, whichever of the two moves first.
        foreach (var b in scratchBodies)
        {
            (b.touching_, b.touchingNow_) = (b.touchingNow_, b.touching_);
            (b.triggers_, b.triggersNow_) = (b.triggersNow_, b.triggers_);
            b.touchingNow_.Clear();
            b.triggersNow_.Clear();
            if (b.isKinematic)
                MoveKinematic(b, dt);
        }
        foreach (var b in scratchBodies)
            if (!b.isKinematic && b.isActiveAndEnabled && !b.isDestroyed)
                StepBody(b, dt);
        scratchBodies.Clear();
        // Hooks run only now, so they see final positions and cannot disturb a sweep.
        Deliver();
    }

    /// <summary>
    /// Velocity comes from the distance moved here: 0.1 m in a step of 0.02 s gives 5 m/s, and no
    /// pending move gives zero. A node placed directly between steps therefore pushes nothing
    /// along. dt must be above zero.
    /// </summary>
    static void MoveKinematic(Rigidbody b, float dt)
    {
        var from = b.node.position;
        if (b.pendingPosition is { } p)
            b.node.position = p;
        if (b.pendingRotation is { } q)
            b.node.rotation = q;
        b.pendingPosition = null;
        b.pendingRotation = null;
        b.pendingAcceleration = Vector3.Zero;
        b.velocity = (b.node.position - from) / dt;
    }

    /// <summary>
    /// Splits the step at each contact: sweep to the nearest solid hit, advance to it, let Respond
    /// change the velocity, then go on with the time that remains. A pending position is applied
    /// before the sweep, so a dynamic body jumps there without meeting anything on the way.
    /// </summary>
    static void StepBody(Rigidbody b, float dt)
    {
        var node = b.node;
        if (b.pendingPosition is { } p)
            node.position = p;
        if (b.pendingRotation is { } q)
            node.rotation = q;
        b.pendingPosition = null;
        b.pendingRotation = null;

        var acceleration = b.pendingAcceleration + (b.useGravity ? Physics.gravity : Vector3.Zero);
        b.pendingAcceleration = Vector3.Zero;
        // Dividing, rather than subtracting a share, keeps strong drag from reversing the motion:
        // drag 0.5 over 0.02 s divides by 1.01.
        var v = b.velocity / (1f + MathF.Max(0f, b.drag) * dt);
        Spin(b, dt);

        // Without a usable sphere the body just follows its parabola. Its touch lists stay empty,
        // so contacts found after collisions come back count as new.
        if (b.sphere is not { } sphere || !b.detectCollisions || !Live(sphere))
        {
            node.position += (v + acceleration * (dt / 2f)) * dt;
            b.velocity = v + acceleration * dt;
            return;
        }

        var centre = sphere.worldCenter;
        // Taken after Spin, since turning the node also moves an off-centre sphere.
        var offset = node.position - centre;
        var r = sphere.worldRadius;
        var layer = sphere.node.layer;
        var remaining = dt;
        var slowing = 0f;
        for (var bounce = 0; bounce < maximumBouncesPerStep && remaining > 0f; bounce++)
        {
            // The mean velocity over the rest of the step moves the body along its exact parabola.
            var mean = v + acceleration * (remaining / 2f);
            triggerHits.Clear();
            Collider? first = null;
            SweepHit best = default;
            var bestKey = float.PositiveInfinity;
            foreach (var c in colliders)
            {
                if (c.body_ == b || !Live(c) || !Physics.LayersCollide(layer, c.node.layer))
                    continue;
                var u = MotionOf(c);
                // Kinematic colliders already stand at their end pose, so the sweep runs in their
                // frame. For a platform that rose 0.1 m, a still ball starts 0.1 m higher and
                // moves 0.1 m down.
                var start = centre + u * remaining;
                var move = (mean - u) * remaining;
                if (c.worldBounds is { } box && !SegmentNearBox(start, move, r, box))
                    continue;
                if (!c.Sweep(start, r, move, out var hit))
                    continue;
                if (c.isTrigger)
                {
                    triggerHits.Add((c, hit.fraction));
                    continue;
                }
                // Of equal times, the deeper overlap is mended first.
                var key = hit.overlapping ? -hit.depth : hit.fraction;
                // Overlap keys are negative, so they come before any timed hit: depths 0.02 and
                // 0.01 give -0.02 and -0.01, and the first wins. On equal keys the earlier
                // collider in the list stays.
                if (key < bestKey)
                {
                    bestKey = key;
                    best = hit;
                    // Moves the point back from the end-pose frame to where the collider was at
                    // the moment of the hit.
                    best.point -= u * remaining * (1f - hit.fraction);
                    first = c;
                }
            }
            // Triggers beyond the first solid hit are not entered yet; the next sub-step sweeps
            // again from there.
            var reach = first is null ? 1f : best.fraction;
            foreach (var (trigger, fraction) in triggerHits)
                if (fraction <= reach && !b.triggersNow_.Contains(trigger))
                    b.triggersNow_.Add(trigger);
            if (first is null)
            {
                centre += mean * remaining;
                v += acceleration * remaining;
                v = Slow(v, slowing * remaining);
                remaining = 0f;
                break;
            }

            // Mending an overlap uses no time, only one of the allowed sub-steps.
            if (best.overlapping)
                centre += best.normal * (best.depth + skinMetres);
            else
            {
                var spent = remaining * best.fraction;
                // The skin gap keeps the next sub-step from starting in overlap with the same
                // surface.
                centre += mean * spent + best.normal * skinMetres;
                v = Slow(v + acceleration * spent, slowing * spent);
                remaining -= spent;
            }
            v = Respond(b, sphere, first, best, v, out var resting, out var mu);
            // Must follow Respond, because NoteContact takes a collider already in this list for
            // an old touch and would not report it.
            if (!b.touchingNow_.Contains(first))
                b.touchingNow_.Add(first);
            // Resting or sliding: the surface holds the body up for the rest of the step, and friction
            // takes speed in proportion to how hard it is pressed.
            var press = -Vector3.Dot(acceleration, best.normal);
            // On flat ground under 9.81 gravity, press is 9.81: the pull cancels out and friction
            // 0.5 takes 4.905 m/s each second. On a slope the downhill part of the pull stays.
            if (resting && press > 0f)
            {
                acceleration += best.normal * press;
                slowing += mu * press;
            }
        }

        KeepTouches(b, centre, r);
        NoteTriggerEntries(b);
        b.velocity = v;
        node.position = centre + offset;
    }

    /// <summary>Takes up to <paramref name="speed"/> off the velocity's part along the ground it slides on.</summary>
    static Vector3 Slow(Vector3 v, float speed)
    {
        if (speed <= 0f)
            return v;
        var len = v.Length();
        // Stops at zero instead of reversing: 3 m/s less 1 gives 2, while 0.5 less 1 gives rest.
        return len > speed ? v * (1f - speed / len) : Vector3.Zero;
    }

    static void Spin(Rigidbody b, float dt)
    {
        b.angularVelocity /= 1f + MathF.Max(0f, b.angularDrag) * dt;
        var rate = b.angularVelocity.Length();
        // The floor on the rate avoids dividing by zero for the axis. The new turn comes second in
        // Concatenate, so it acts about a world axis.
        if (rate > 1e-6f)
            b.node.rotation = Quaternion.Normalize(Quaternion.Concatenate(b.node.rotation, Quaternion.CreateFromAxisAngle(b.angularVelocity / rate, rate * dt)));
    }

    /// <summary>Velocity of a collider over the step: kinematic bodies sweep along, everything else holds still for the sweep.</summary>
    static Vector3 MotionOf(Collider c) => c.body_ is { isKinematic: true } k ? k.velocity : Vector3.Zero;

    /// <summary>The velocity after meeting <paramref name="other"/>; resting when the approach was too slow to bounce.</summary>
    static Vector3 Respond(Rigidbody b, SphereCollider own, Collider other, in SweepHit hit, Vector3 v, out bool resting, out float mu)
    {
        resting = false;
        mu = MathF.Max(0f, PhysicMaterial.Combine(own.surface.friction, own.surface.frictionCombine, other.surface.friction, other.surface.frictionCombine));
        var n = hit.normal;
        var otherBody = other.body_ is { isDestroyed: false } ob ? ob : null;
        var u = otherBody?.velocity ?? Vector3.Zero;
        var relative = v - u;
        var approach = Vector3.Dot(relative, n);
        NoteContact(b, own, other, hit, relative);
        // Already separating, as can happen while an overlap is mended: the touch is noted but the
        // velocity stays.
        if (approach > 0f)
            return v;
        var e = PhysicMaterial.Combine(own.surface.bounciness, own.surface.bounceCombine, other.surface.bounciness, other.surface.bounceCombine);
        if (-approach < Physics.bounceThreshold)
        {
            e = 0f;
            resting = true;
        }
        e = Math.Clamp(e, 0f, 1f);
        if (otherBody is { isKinematic: false })
        {
            // Equal and opposite impulses keep the total momentum. With two masses of 1, e of 1
            // and an approach of -4, j is 4, so the bodies swap their speeds along the normal.
            var j = -(1f + e) * approach / (1f / b.mass + 1f / otherBody.mass);
            otherBody.velocity -= n * (j / otherBody.mass);
            return v + n * (j / b.mass);
        }
        var tangent = relative - n * approach;
        var slide = tangent.Length();
        // Friction is limited by the strength of the hit: mu 0.5, e 0.5 and an approach of -4 give
        // a grip of 3, so a slide of 5 drops to 2 and a slide of 2 stops.
        var grip = mu * (1f + e) * -approach;
        var kept = slide > grip ? tangent * (1f - grip / slide) : Vector3.Zero;
        return u + n * (-e * approach) + kept;
    }

    /// <summary>
    /// Queues a touch only if neither body had it last step or earlier in this one, so a pair is
    /// reported once whichever body finds it.
    /// </summary>
    static void NoteContact(Rigidbody b, SphereCollider own, Collider other, in SweepHit hit, Vector3 relative)
    {
        var before = b.touching_.Contains(other) || b.touchingNow_.Contains(other);
        if (other.body_ is { isKinematic: false } ob && ob != b)
        {
            // The other body must not report this same touch again in its own move.
            before |= ob.touching_.Contains(own) || ob.touchingNow_.Contains(own);
            if (!ob.touchingNow_.Contains(own))
                ob.touchingNow_.Add(own);
        }
        if (!before)
            contacts.Add(new Contact(b, own, other, hit.point, hit.normal, relative));
    }

    /// <summary>Touches from the last step that are still within the contact offset carry over, so a resting body reports nothing new.</summary>
    static void KeepTouches(Rigidbody b, Vector3 centre, float r)
    {
        // With no displacement only an overlap counts, and the 5 mm offset easily spans the skin
        // gap left by a hit.
        foreach (var c in b.touching_)
            if (!b.touchingNow_.Contains(c) && Live(c) && c.Sweep(centre, r + contactOffsetMetres, Vector3.Zero, out _))
                b.touchingNow_.Add(c);
    }

    /// <summary>
    /// Only triggers absent last step make an entry; leaving one is not reported.
    /// </summary>
    static void NoteTriggerEntries(Rigidbody b)
    {
        foreach (var c in b.triggersNow_)
            if (!b.triggers_.Contains(c))
                entries.Add((c, b.sphere!));
    }

    /// <summary>
    /// Compares the box round the whole path, grown by r, with the collider's box. It may pass a
    /// near miss on to the exact sweep but drops no real hit, as touching edges count.
    /// </summary>
    static bool SegmentNearBox(Vector3 start, Vector3 move, float r, Bounds box)
    {
        var lo = Vector3.Min(start, start + move) - new Vector3(r);
        var hi = Vector3.Max(start, start + move) + new Vector3(r);
        var bmin = box.min;
        var bmax = box.max;
        return lo.X <= bmax.X && hi.X >= bmin.X && lo.Y <= bmax.Y && hi.Y >= bmin.Y && lo.Z <= bmax.Z && hi.Z >= bmin.Z;
    }

    // --- reports ---------------------------------------------------------------------------

    static void Deliver()
    {
        // Reading Count on each turn tolerates a hook that empties the list, where foreach would
        // throw.
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            var otherNode = c.other.attachedRigidbody?.node ?? c.other.node;
            SendContact(c.body.node, new Collision { collider = c.other, node = c.other.node, point = c.point, normal = c.normal, relativeVelocity = c.relativeVelocity });
            // The other side gets the normal and velocity negated, so each receiver sees a normal
            // pointing towards itself. The check stops one node from hearing the same touch twice.
            if (otherNode != c.body.node)
                SendContact(otherNode, new Collision { collider = c.own, node = c.body.node, point = c.point, normal = -c.normal, relativeVelocity = -c.relativeVelocity });
        }
        contacts.Clear();
        for (var i = 0; i < entries.Count; i++)
        {
            var (trigger, other) = entries[i];
            SendTrigger(trigger.attachedRigidbody?.node ?? trigger.node, other);
            SendTrigger(other.attachedRigidbody?.node ?? other.node, trigger);
        }
        entries.Clear();
    }

    static void SendContact(Node node, Collision collision) =>
        Send(node, collision, static (c, x) => c.Contact(x), "contact");

    static void SendTrigger(Node node, Component other) =>
        Send(node, other, static (c, x) => c.TriggerEntered(x), "trigger");

    /// <summary>Calls a hook on every live component of the node; one that throws is logged and the others still hear.</summary>
    static void Send<T>(Node node, T arg, Action<Component, T> hook, string what)
    {
        var list = node.components;
        // Indexed so that a hook may add or remove components during the loop.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled || c.isDestroyed)
                continue;
            try
            {
                hook(c, arg);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} on '{node.name}' failed on {what}: {e}");
            }
        }
    }
}
