using System.Numerics;

namespace Volleyball.Game.Match;

/// <summary>A closed-form flight under constant acceleration: position = start + velocity·t + gravity·t²/2.</summary>
public sealed class GravityFlight
{
    /// <summary>Below this a quadratic coefficient counts as zero.</summary>
    const double linearThreshold = 1e-5;

    public Vector3 initialPosition { get; private set; }
    public Vector3 initialVelocity { get; private set; }
    public Vector3 gravity { get; private set; }

    /// <summary>Seconds since the flight was fired, advanced by the ball.</summary>
    public float timeOfFlight;

    public bool active { get; set; }

    public void Fire(Vector3 position, Vector3 velocity, Vector3 acceleration)
    {
        initialPosition = position;
        initialVelocity = velocity;
        gravity = acceleration;
        timeOfFlight = 0f;
        active = true;
    }

    public Vector3 Position(float time) => initialPosition + initialVelocity * time + gravity * (time * time / 2f);

    public Vector3 Velocity(float time) => initialVelocity + gravity * time;

    public static float ParabolaPosition(float s0, float v0, float g, float time) => s0 + v0 * time + g * time * time / 2f;

    public float apexTime => gravity.Y == 0f ? 0f : -initialVelocity.Y / gravity.Y;

    /// <summary>The later time at which the flight passes <paramref name="height"/>; -1 when it never does.</summary>
    public float timeToReachHeight(float height) => LargerRoot(gravity.Y / 2f, initialVelocity.Y, initialPosition.Y - height);

    /// <summary>The larger real root of a·t² + b·t + c = 0 (the one root of a linear equation); -1 when there is none.</summary>
    internal static float LargerRoot(float a, float b, float c)
    {
        if (Math.Abs((double)a) <= linearThreshold)
            return b == 0f ? -1f : -c / b;
        var d = b * b - 4f * a * c;
        if (d < 0f)
            return -1f;
        var sq = MathF.Sqrt(d);
        var r1 = (-b + sq) / (2f * a);
        var r2 = (-b - sq) / (2f * a);
        return MathF.Max(r1, r2);
    }
}
