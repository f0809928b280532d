namespace Volleyball.Engine.Widgets;

/// <summary>Tweens the alpha of the widget on its node, or of its panel when it has no widget.</summary>
public sealed class TweenAlpha : Tweener
{
    public float from = 1f, to = 1f;

    public float value
    {
        get => node.GetComponent<Widget>()?.alpha ?? node.GetComponent<Panel>()?.alpha ?? to;
        set
        {
            if (node.GetComponent<Widget>() is { } w)
                w.alpha = value;
            else if (node.GetComponent<Panel>() is { } p)
                p.alpha = value;
        }
    }

    protected override void OnUpdate(float eased, bool finished) => value = eased >= 1f ? to : eased <= 0f ? from : from + (to - from) * eased;

    public static TweenAlpha Begin(Node n, float seconds, float alpha)
    {
        var t = Prepare<TweenAlpha>(n, seconds);
        t.from = t.value;
        t.to = alpha;
        return Launch(t);
    }
}
