/*
 * Closes a share of the gap between the node's local position and a target on each frame, then
 * lands exactly on the target and disables itself until Begin starts it again.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Glides a node to a local position on unscaled time (keeping widgets inside a panel, for one).</summary>
public sealed class SpringPosition : Component
{
    const float arrivalDistance = 0.05f;

    public Vector3 target;
    public float strength = 10f;

    public event Action? onFinished;

    protected internal override void Frame()
    {
        // The share follows elapsed time: strength 10 over 0.1 s covers 1 - 1/e, about 63% of the
        // gap.
        var p = Vector3.Lerp(node.localPosition, target, 1f - MathF.Exp(-strength * Time.unscaledDelta));
        if (Vector3.DistanceSquared(p, target) < arrivalDistance * arrivalDistance)
        {
            node.localPosition = target;
            enabled = false;
            onFinished?.Invoke();
            return;
        }
        node.localPosition = p;
    }

    public static SpringPosition Begin(Node n, Vector3 localTarget, float strength)
    {
        var s = n.GetOrAddComponent<SpringPosition>();
        s.target = localTarget;
        s.strength = strength;
        s.enabled = true;
        return s;
    }
}
