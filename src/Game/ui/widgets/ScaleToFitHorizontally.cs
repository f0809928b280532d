using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Scales content so that its width fills a share of a panel's window, centred at a point of the window's bottom edge.</summary>
/// <remarks>After each enabling it fits on six frames and then rests; a resize or a change of screen fits it again.</remarks>
public sealed class ScaleToFitHorizontally : Component
{
    const int framesToFit = 5;

    public Panel? panel;
    public Widget? widget;
    public bool centerHorizontally;
    public float horizontalSpace = 0.9f;
    public bool schrinkOnly;
    public Node? mTransform;
    public bool started;
    public float rightPercent = 0.5f;
    public int timesScaled;

    protected override void Created()
    {
        if (started)
            return;
        mTransform = node;
        UIRoot.onScreenResize += OnScreenResize;
        NavigationManager.onLayerChanged += OnScreenResize;
        started = true;
    }

    protected override void Destroyed()
    {
        UIRoot.onScreenResize -= OnScreenResize;
        NavigationManager.onLayerChanged -= OnScreenResize;
    }

    protected override void Enabled() => timesScaled = 0;

    public void OnScreenResize()
    {
        if (started)
            Fit();
    }

    protected override void Frame()
    {
        if (!Fit())
            return;
        if (timesScaled > framesToFit - 1)
            enabled = false;
        else
            timesScaled++;
    }

    /// <summary>One fit; false when the content has no width yet.</summary>
    bool Fit()
    {
        if (!started)
            Created();
        if (widget is null && panel is null)
            panel = node.parent?.GetComponentInParent<Panel>();
        if (panel is null || isDestroyed)
            return false;
        WidgetBounds.TryAbsolute(node, out var min, out var max);
        var w = (max.X - min.X) / MathF.Max(node.localScale.X, 0.01f);
        if (w == 0f)
            return false;
        var window = panel.worldCorners;
        var s = horizontalSpace * MathF.Abs(window.bottomLeft.X - window.bottomRight.X) / w;
        if (schrinkOnly)
            s = MathF.Min(1f, s);
        if (!centerHorizontally)
            return true;
        var anchor = window.bottomLeft * rightPercent + window.bottomRight * (1f - rightPercent);
        var centre = new Vector3((min + max) / 2f, 0f);
        var world = anchor - (centre - node.position);
        var x = node.parent is { } p ? Vector3.Transform(world, p.worldToLocal).X : world.X;
        if (s != node.localScale.Y)
            node.localScale = new Vector3(s, s, node.localScale.Z);
        var pos = node.localPosition;
        if (pos.X != x)
            node.localPosition = pos with { X = x };
        return true;
    }
}
