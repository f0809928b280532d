/*
 * Resizes a node from its scale at the time Begin is called to a target scale.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Tweens its node's local scale.</summary>
public sealed class TweenScale : Tweener
{
    /// <summary>
    /// Unit defaults keep a tween with unset ends from collapsing the node to zero size.
    /// </summary>
    public Vector3 from = Vector3.One, to = Vector3.One;

    public Vector3 value
    {
        get => node.localScale;
        set => node.localScale = value;
    }

    /// <summary>
    /// Overshoot is let through: from 1 to 2, an eased 1.1 gives 2.1.
    /// </summary>
    protected override void OnUpdate(float eased, bool finished) => value = eased == 1f ? to : eased == 0f ? from : from + (to - from) * eased;

    public static TweenScale Begin(Node n, float seconds, Vector3 scale)
    {
        var t = Prepare<TweenScale>(n, seconds);
        t.from = t.value;
        t.to = scale;
        return Launch(t);
    }
}
