using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>World settings of the physics step and queries against every live collider.</summary>
public static class Physics
{
    /// <summary>Metres per second squared.</summary>
    public static readonly Vector3 standardGravity = new(0f, -9.81f, 0f);

    /// <summary>A ray or sweep given no length goes this far, in metres.</summary>
    const float unboundedMetres = 1e6f;

    const int layerCount = 32;

    static readonly int[] collidesWith = NewMatrix();

    public static Vector3 gravity = standardGravity;

    /// <summary>Bodies meeting a surface slower than this (metres per second) stop instead of bouncing, so resting bodies stay at rest.</summary>
    public static float bounceThreshold = 0.5f;

    static Physics() => World.RegisterReset(Reset);

    static int[] NewMatrix()
    {
        var m = new int[layerCount];
        Array.Fill(m, -1);
        return m;
    }

    static void Reset()
    {
        gravity = standardGravity;
        bounceThreshold = 0.5f;
        Array.Fill(collidesWith, -1);
    }

    /// <summary>Makes bodies on layer <paramref name="a"/> pass through colliders on layer <paramref name="b"/> and the other way round.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= layerCount || (uint)b >= layerCount)
            throw new ArgumentOutOfRangeException(nameof(a), "Layers run from 0 to 31.");
        if (ignore)
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
        else
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
    }

    public static bool LayersCollide(int a, int b) => (uint)a >= layerCount || (uint)b >= layerCount || (collidesWith[a] & (1 << b)) != 0;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>; colliders the ray starts inside are passed over.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false) =>
        Cast(ray, 0f, maxDistance, out hit, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, int layerMask = -1) => Cast(ray, 0f, float.PositiveInfinity, out hit, layerMask, false);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = -1) =>
        Cast(new Ray(origin, direction), 0f, maxDistance, out _, layerMask, false);

    /// <summary>The nearest collider a sphere of <paramref name="radius"/> meets moving along the ray; the distance is the centre's travel.</summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false) =>
        Cast(ray, MathF.Max(0f, radius), maxDistance, out hit, layerMask, hitTriggers);

    /// <summary>Whether a sphere at <paramref name="centre"/> overlaps any solid collider.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = -1)
    {
        foreach (var c in PhysicsWorld.colliders)
            if (!c.isTrigger && c.isActiveAndEnabled && InMask(c, layerMask) && c.Sweep(centre, radius, Vector3.Zero, out _))
                return true;
        return false;
    }

    static bool InMask(Collider c, int mask) => (mask & (1 << (c.node.layer & (layerCount - 1)))) != 0;

    static bool Cast(Ray ray, float radius, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers)
    {
        hit = default;
        var dir = Vec.Normalized(ray.direction);
        if (dir == Vector3.Zero || float.IsNaN(maxDistance) || maxDistance < 0f)
            return false;
        var length = float.IsFinite(maxDistance) ? maxDistance : unboundedMetres;
        var move = dir * length;
        var found = false;
        var best = float.PositiveInfinity;
        foreach (var c in PhysicsWorld.colliders)
        {
            if ((c.isTrigger && !hitTriggers) || !c.isActiveAndEnabled || c.isDestroyed || !InMask(c, layerMask))
                continue;
            if (!c.Sweep(ray.origin, radius, move, out var h) || h.overlapping || h.fraction >= best)
                continue;
            best = h.fraction;
            hit = new RaycastHit { point = h.point, normal = h.normal, distance = h.fraction * length, collider = c };
            found = true;
        }
        return found;
    }
}
