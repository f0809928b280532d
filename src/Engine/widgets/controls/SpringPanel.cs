using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Glides a panel's node to a local position on unscaled time, moving the clip window back so it stays in place.</summary>
public sealed class SpringPanel : Component
{
    /// <summary>Closer than this (local units) the spring snaps to its target and stops.</summary>
    const float arrivalDistance = 0.05f;

    public Vector3 target;

    /// <summary>How fast the gap closes: the remaining distance falls by e each 1/strength seconds.</summary>
    public float strength = 10f;

    Action? once;

    /// <summary>Raised each time the spring arrives.</summary>
    public event Action? onFinished;

    /// <summary>Adds a callback for the next arrival only.</summary>
    public SpringPanel WhenDone(Action callback)
    {
        once += callback;
        return this;
    }

    protected internal override void Frame() => Step(Time.unscaledDelta);

    internal void Step(float dt)
    {
        var before = node.localPosition;
        var after = Vector3.Lerp(before, target, 1f - MathF.Exp(-strength * MathF.Max(0f, dt)));
        var arrived = Vector3.DistanceSquared(after, target) < arrivalDistance * arrivalDistance;
        if (arrived)
            after = target;
        Move(node, after - before);
        if (!arrived)
            return;
        enabled = false;
        var callbacks = once;
        once = null;
        onFinished?.Invoke();
        callbacks?.Invoke();
    }

    /// <summary>Moves a panel's node by a local delta, shifting its clip window back so it does not move on screen.</summary>
    internal static void Move(Node n, Vector3 delta)
    {
        if (delta == Vector3.Zero)
            return;
        n.localPosition += delta;
        if (n.GetComponent<Panel>() is { clipsChildren: true } p)
            p.clipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>Starts (or retargets) the spring on <paramref name="n"/>.</summary>
    public static SpringPanel Begin(Node n, Vector3 localTarget, float strength)
    {
        var s = n.GetOrAddComponent<SpringPanel>();
        s.target = localTarget;
        s.strength = strength;
        s.enabled = true;
        return s;
    }

    /// <summary>Stops a spring on <paramref name="n"/> where it is.</summary>
    public static void Stop(Node n)
    {
        if (n.GetComponent<SpringPanel>() is { } s)
            s.enabled = false;
    }
}
