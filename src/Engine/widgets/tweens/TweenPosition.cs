/*
 * Slides a node from where it stands when Begin is called to a target in its parent's space.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Tweens its node's local position.</summary>
public sealed class TweenPosition : Tweener
{
    public Vector3 from, to;

    public Vector3 value
    {
        get => node.localPosition;
        set => node.localPosition = value;
    }

    /// <summary>
    /// The ends are assigned exactly to avoid rounding; an eased 1.1 still passes the target by a
    /// tenth.
    /// </summary>
    protected override void OnUpdate(float eased, bool finished) => value = eased == 1f ? to : eased == 0f ? from : from + (to - from) * eased;

    public static TweenPosition Begin(Node n, float seconds, Vector3 position)
    {
        var t = Prepare<TweenPosition>(n, seconds);
        t.from = t.value;
        t.to = position;
        return Launch(t);
    }
}
