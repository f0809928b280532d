using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Tweens its node's local rotation between two sets of Euler angles in degrees.</summary>
public sealed class TweenRotation : Tweener
{
    public Vector3 from, to;

    protected override void OnUpdate(float eased, bool finished) => node.localEulerAngles = eased == 1f ? to : from + (to - from) * eased;

    public static TweenRotation Begin(Node n, float seconds, Vector3 eulerDegrees)
    {
        var t = Prepare<TweenRotation>(n, seconds);
        t.from = n.localEulerAngles;
        t.to = eulerDegrees;
        return Launch(t);
    }
}
