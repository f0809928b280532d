namespace Volleyball.Engine.Widgets;

/// <summary>Tweens a number and hands each value to a callback (fills, counters, anything without its own tween).</summary>
public sealed class TweenValue : Tweener
{
    public float from, to = 1f;

    public Action<float>? apply;

    public float value { get; private set; }

    protected override void OnUpdate(float eased, bool finished)
    {
        value = eased == 1f ? to : eased == 0f ? from : from + (to - from) * eased;
        apply?.Invoke(value);
    }

    public static TweenValue Begin(Node n, float seconds, float fromValue, float toValue, Action<float> onValue)
    {
        var t = Prepare<TweenValue>(n, seconds);
        t.from = fromValue;
        t.to = toValue;
        t.apply = onValue;
        return Launch(t);
    }
}
