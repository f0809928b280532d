using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Effects;

/// <summary>Emits, moves and ages particles, drawn as quads that face the camera (sand puffs, splashes, confetti, sparks).</summary>
public sealed class ParticleSystem : DynamicRenderer, EffectsSystem.IStepped
{
    Particle[] particles = new Particle[initialCapacity];
    int count;
    float cycleTime, rateCarry;
    bool emitting, started;
    readonly DynamicMesh quads = new("Particles", 4, 6, static (t, i) =>
    {
        var v = i * 4;
        t[i * 6] = v;
        t[i * 6 + 1] = v + 1;
        t[i * 6 + 2] = v + 2;
        t[i * 6 + 3] = v;
        t[i * 6 + 4] = v + 2;
        t[i * 6 + 5] = v + 3;
    });

    const int initialCapacity = 16;

    /// <summary>Seconds of one emission cycle; bursts repeat each cycle when looping.</summary>
    public float duration = 1f;

    public bool loop = true;
    public bool playOnAwake = true;
    public int maxParticles = 200;

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime = 10f;

    public readonly List<ParticleBurst> bursts = new();

    public FloatRange startLifetime = new(1f, 1f);

    /// <summary>Metres per second along the shape's direction.</summary>
    public FloatRange startSpeed = new(2f, 2f);

    /// <summary>Edge of the quad in metres.</summary>
    public FloatRange startSize = new(0.2f, 0.2f);

    public ColorRange startColor = new(Color.white, Color.white);

    /// <summary>Share of <see cref="Physics.Physics.gravity"/> the particles fall with.</summary>
    public float gravityModifier;

    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); null keeps it.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Multiplies the start size over each particle's life; null keeps it.</summary>
    public Curve? sizeOverLifetime;

    public EmitShape shape = EmitShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's base, in metres.</summary>
    public float radius = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float angle = 25f;

    public Vector3 boxSize = Vector3.One;

    public SimulationSpace simulationSpace = SimulationSpace.World;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool isPlaying => emitting || count > 0;

    public bool isEmitting => emitting;

    public int particleCount => count;

    /// <summary>The live particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, count);

    protected internal override void Enabled()
    {
        base.Enabled();
        EffectsSystem.Add(this);
        if (playOnAwake && !started)
            Play();
        started = true;
    }

    protected internal override void Disabled()
    {
        base.Disabled();
        EffectsSystem.Remove(this);
    }

    protected internal override void Cloned()
    {
        particles = new Particle[initialCapacity];
        count = 0;
        started = false;
        emitting = false;
    }

    /// <summary>Starts a fresh emission cycle; bursts at time 0 fire on the next step.</summary>
    public void Play()
    {
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        firedUpTo = -1f;
    }

    /// <summary>Ends emission; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n && count < maxParticles; i++)
            Spawn();
    }

    float firedUpTo = -1f;

    void EffectsSystem.IStepped.Step(float seconds) => Simulate(seconds);

    /// <summary>Advances the system by <paramref name="seconds"/> (the engine calls it each frame with scaled time).</summary>
    public void Simulate(float seconds)
    {
        if (seconds < 0f || !float.IsFinite(seconds))
            return;
        Age(seconds);
        if (!emitting)
            return;
        cycleTime += seconds;
        for (var i = 0; i < bursts.Count; i++)
            if (bursts[i].time > firedUpTo && bursts[i].time <= cycleTime)
                Emit(bursts[i].count);
        firedUpTo = cycleTime;
        rateCarry += MathF.Max(0f, rateOverTime) * seconds;
        var due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);
        if (cycleTime >= duration)
        {
            if (loop)
            {
                cycleTime -= duration;
                firedUpTo = -1f;
                // Bursts early in the new cycle that this step already passed.
                for (var i = 0; i < bursts.Count; i++)
                    if (bursts[i].time <= cycleTime)
                        Emit(bursts[i].count);
                firedUpTo = cycleTime;
            }
            else
                emitting = false;
        }
    }

    void Age(float seconds)
    {
        var fall = Physics.Physics.gravity * (gravityModifier * seconds);
        if (simulationSpace == SimulationSpace.Local && node_ is { } n)
            fall = n.InverseTransformDirection(fall);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += seconds;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * seconds;
            i++;
        }
    }

    void Spawn()
    {
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(Math.Max(initialCapacity, count * 2), Math.Max(maxParticles, 1)));
        Vector3 pos, dir;
        switch (shape)
        {
            case EmitShape.Sphere:
                dir = Rng.onUnitSphere;
                pos = dir * (radius * MathF.Cbrt(Rng.value));
                break;
            case EmitShape.Cone:
                var disk = Rng.insideUnitCircle;
                var spread = MathF.Tan(Math.Clamp(angle, 0f, 89f) * Mathf.Deg2Rad);
                pos = new Vector3(disk.X * radius, disk.Y * radius, 0f);
                dir = Vector3.Normalize(new Vector3(disk.X * spread, disk.Y * spread, 1f));
                break;
            case EmitShape.Box:
                pos = new Vector3(Rng.Range(-0.5f, 0.5f) * boxSize.X, Rng.Range(-0.5f, 0.5f) * boxSize.Y, Rng.Range(-0.5f, 0.5f) * boxSize.Z);
                dir = Vector3.UnitZ;
                break;
            default:
                pos = Vector3.Zero;
                dir = Rng.onUnitSphere;
                break;
        }
        var velocity = dir * startSpeed.Sample();
        if (simulationSpace == SimulationSpace.World && node_ is { } n)
        {
            pos = n.TransformPoint(pos);
            velocity = n.TransformDirection(velocity);
        }
        particles[count++] = new Particle
        {
            position = pos,
            velocity = velocity,
            lifetime = MathF.Max(1e-3f, startLifetime.Sample()),
            size = startSize.Sample(),
            color = startColor.Sample(),
        };
    }

    public override Mesh? BuildFor(Camera camera)
    {
        if (count == 0)
            return null;
        var rot = camera.node.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var facing = -Vector3.Transform(Vector3.UnitZ, rot);
        var local = simulationSpace == SimulationSpace.Local ? node : null;
        quads.Reserve(count);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var life = p.age / p.lifetime;
            var half = p.size * (sizeOverLifetime?.Evaluate(life) ?? 1f) * 0.5f;
            var color = colorOverLifetime is { } g ? p.color * g.Evaluate(life) : p.color;
            var c = local is null ? p.position : local.TransformPoint(p.position);
            var r = right * half;
            var u = up * half;
            var v = i * 4;
            quads.Set(v, c - r - u, new Vector2(0, 1), color, facing);
            quads.Set(v + 1, c - r + u, new Vector2(0, 0), color, facing);
            quads.Set(v + 2, c + r + u, new Vector2(1, 0), color, facing);
            quads.Set(v + 3, c + r - u, new Vector2(1, 1), color, facing);
        }
        return quads.Finish(count * 4);
    }
}
