using System.Numerics;

namespace Volleyball.Engine.Physics;

/// <summary>The first touch of a moving sphere: share of the move done, surface normal and point, and how deep it started inside.</summary>
internal struct SweepHit
{
    public float fraction;
    public Vector3 normal;
    public Vector3 point;

    /// <summary>Set when the sphere already overlapped at the start; then <see cref="depth"/> is how far to push it out along the normal.</summary>
    public bool overlapping;

    public float depth;
}
