using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Lifts a node along a vertical jump parabola under gravity; the owner calls <see cref="Update"/> each frame.</summary>
public sealed class FlightInterpolator
{
    public FlightInterpolator(Node transform)
    {
        this.transform = transform;
        g = FlightGravity.y;
    }

    public Node transform { get; }
    public bool isInJump { get; private set; }
    public float g { get; }
    public float time { get; private set; }
    public float apexTime { get; private set; }
    public float totalTime { get; private set; }
    public float initialSpeedY { get; private set; }
    public float initialY { get; private set; }

    /// <summary>Seconds to rise from <paramref name="h0"/> to <paramref name="apexY"/>; 0 when the apex lies below the start.</summary>
    public static float ApexTime(float h0, float apexY)
    {
        var gy = FlightGravity.y;
        var r = (h0 - apexY) * 2f * gy;
        return r < 0f ? 0f : -MathF.Sqrt(r) / gy;
    }

    public void Jump(float h0, float apexY)
    {
        initialY = h0;
        var r = (h0 - apexY) * 2f * g;
        if (r < 0f)
            return;
        initialSpeedY = MathF.Sqrt(r);
        time = 0f;
        apexTime = -initialSpeedY / g;
        totalTime = 2f * apexTime;
        isInJump = true;
    }

    /// <summary>Ends a running jump where it stands (a new task takes over the node).</summary>
    public void Stop() => isInJump = false;

    public void Update()
    {
        if (!isInJump)
            return;
        time += Time.delta;
        var y = MathF.Max(initialY + initialSpeedY * time + g * time * time / 2f, initialY);
        var p = transform.position;
        transform.position = new System.Numerics.Vector3(p.X, y, p.Z);
        if (time >= totalTime)
            isInJump = false;
    }
}
