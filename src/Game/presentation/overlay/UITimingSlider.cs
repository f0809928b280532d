using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>The hit-timing bar: a thumb between -1 (early) and 1 (late) over the yellow and green zones of the current shot.</summary>
public sealed class UITimingSlider : Component
{
    /// <summary>Seconds of the thumb's punch and the zones' resize.</summary>
    const float tweenSeconds = 0.1f;

    const float thumbPunch = 2f;

    public Sprite? thumb;
    public Sprite? yellow;
    public Sprite? green;
    public Sprite? bck;
    public bool vertical;
    public Node? mTransform;

    public float thumbValue { get; private set; }
    public float yellowRange { get; private set; }
    public float greenRange { get; private set; }

    protected override void Created() => SetUp();

    void SetUp()
    {
        mTransform ??= node;
        bck ??= node.GetComponent<Sprite>();
    }

    /// <summary>Moves the thumb along the bar, -1 at one end and 1 at the other, with a short punch.</summary>
    public void SetPosition(float val)
    {
        if (mTransform is null)
            SetUp();
        thumbValue = Math.Clamp(val, -1f, 1f);
        if (thumb is null || bck is null)
            return;
        var f = (thumbValue + 1f) / 2f;
        var r = bck.localRect;
        var p = thumb.node.localPosition;
        thumb.node.localPosition = vertical ? p with { Y = r.y + r.height * f } : p with { X = r.x + r.width * f };
        thumb.node.localScale = new Vector3(thumbPunch, thumbPunch, 1f);
        Tween.Scale(thumb.node, Vector3.One, tweenSeconds);
    }

    /// <summary>Sizes the zones to their share of the bar's length.</summary>
    public void SetRange(float yellowShare, float greenShare)
    {
        yellowRange = Math.Clamp(yellowShare, 0f, 1f);
        greenRange = Math.Clamp(greenShare, 0f, 1f);
        Resize(yellow, yellowRange);
        Resize(green, greenRange);
    }

    void Resize(Sprite? zone, float share)
    {
        if (zone is null)
            return;
        var s = zone.node.localScale;
        Tween.Scale(zone.node, vertical ? s with { Y = share } : s with { X = share }, tweenSeconds);
    }
}
