namespace Volleyball.Engine.Widgets;

/// <summary>Tweens the colour of the widget on its node.</summary>
public sealed class TweenColor : Tweener
{
    public Color from = Color.white, to = Color.white;

    public Color value
    {
        get => node.GetComponent<Widget>()?.color ?? to;
        set
        {
            if (node.GetComponent<Widget>() is { } w)
                w.color = value;
        }
    }

    protected override void OnUpdate(float eased, bool finished) => value = eased >= 1f ? to : eased <= 0f ? from : Lerp(from, to, eased);

    static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>Tweens the widget on <paramref name="n"/> from its current colour to <paramref name="color"/>.</summary>
    public static TweenColor Begin(Node n, float seconds, Color color)
    {
        var t = Prepare<TweenColor>(n, seconds);
        t.from = t.value;
        t.to = color;
        return Launch(t);
    }
}
