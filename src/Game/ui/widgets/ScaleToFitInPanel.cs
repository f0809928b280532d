using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The vertical twin of <see cref="ScaleToFitHorizontally"/>: fits content's height to a share of a panel's window, left edges aligned.</summary>
public sealed class ScaleToFitInPanel : Component
{
    public Panel? panel;
    public Widget? widget;
    public bool centerVertically;
    public float verticalSpace = 0.9f;
    public bool schrinkOnly;
    public Node? mTransform;
    public bool started;
    public float bottomPercent = 0.5f;
    public bool runOnlyOnce;

    protected override void Created()
    {
        if (started)
            return;
        mTransform = node;
        if (widget is null && panel is null)
            panel = node.parent?.GetComponentInParent<Panel>();
        UIRoot.onScreenResize += OnScreenResize;
        NavigationManager.onLayerChanged += OnScreenResize;
        started = true;
    }

    protected override void Destroyed()
    {
        UIRoot.onScreenResize -= OnScreenResize;
        NavigationManager.onLayerChanged -= OnScreenResize;
    }

    protected override void Started()
    {
        if (panel is null)
            return;
        var windowLeft = panel.worldCorners.bottomLeft.X;
        WidgetBounds.TryAbsolute(node, out var min, out _);
        Log.Info("minPx = " + windowLeft.ToString(CultureInfo.InvariantCulture));
        Log.Info("minTx = " + min.X.ToString(CultureInfo.InvariantCulture));
        node.position += node.right * (windowLeft - min.X);
    }

    public void OnScreenResize()
    {
        if (started)
            Fit();
    }

    protected override void Frame()
    {
        Fit();
        if (runOnlyOnce)
            enabled = false;
    }

    void Fit()
    {
        if (!started)
            Created();
        if (widget is null && panel is null)
            panel = node.parent?.GetComponentInParent<Panel>();
        if (panel is null || isDestroyed)
            return;
        WidgetBounds.TryAbsolute(node, out var min, out var max);
        var h = (max.Y - min.Y) / MathF.Max(node.localScale.Y, 0.01f);
        if (h == 0f)
            return;
        var window = panel.worldCorners;
        var s = verticalSpace * MathF.Abs(window.bottomLeft.Y - window.topLeft.Y) / h;
        if (schrinkOnly)
            s = MathF.Min(1f, s);
        if (!centerVertically)
            return;
        var anchor = window.bottomLeft * bottomPercent + window.topLeft * (1f - bottomPercent);
        var centre = new Vector3((min + max) / 2f, 0f);
        var world = anchor - (centre - node.position);
        var y = node.parent is { } p ? Vector3.Transform(world, p.worldToLocal).Y : world.Y;
        if (s != node.localScale.X)
            node.localScale = new Vector3(s, s, node.localScale.Z);
        var pos = node.localPosition;
        if (pos.Y != y)
            node.localPosition = pos with { Y = y };
    }
}
