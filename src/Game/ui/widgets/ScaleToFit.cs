using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Base of the components that scale content to fill a share of a panel's window along one axis and refit on a resize or a change of screen.</summary>
public abstract class ScaleToFit : Component
{
    /// <summary>Least local scale the content's size at scale 1 is measured through.</summary>
    const float minMeasuredScale = 0.01f;

    public Panel? panel;
    public Widget? widget;
    public bool schrinkOnly;
    public Node? mTransform;
    public bool started;

    /// <summary>Whether creation already looks for the panel above, or only the first fit does.</summary>
    protected virtual bool findsPanelWhenCreated => false;

    protected override void Created()
    {
        if (started)
            return;
        mTransform = node;
        if (findsPanelWhenCreated)
            FindPanel();
        UIRoot.onScreenResize += OnScreenResize;
        NavigationManager.onLayerChanged += OnScreenResize;
        started = true;
    }

    protected override void Destroyed()
    {
        UIRoot.onScreenResize -= OnScreenResize;
        NavigationManager.onLayerChanged -= OnScreenResize;
    }

    public void OnScreenResize()
    {
        if (started)
            Fit();
    }

    /// <summary>One fit; false when there is no panel or the content has no size yet.</summary>
    protected abstract bool Fit();

    void FindPanel()
    {
        if (widget is null && panel is null)
            panel = node.parent?.GetComponentInParent<Panel>();
    }

    /// <summary>Fits along x (the window's bottom edge) or y (its left edge); only with <paramref name="centre"/> are the
    /// scale and the position along the axis written, the content centred at <paramref name="percent"/> of that edge.</summary>
    protected bool FitAlong(bool horizontal, float space, bool centre, float percent)
    {
        if (!started)
            Created();
        FindPanel();
        if (panel is null || isDestroyed)
            return false;
        WidgetBounds.TryAbsolute(node, out var min, out var max);
        var extent = horizontal ? (max.X - min.X) / MathF.Max(node.localScale.X, minMeasuredScale)
            : (max.Y - min.Y) / MathF.Max(node.localScale.Y, minMeasuredScale);
        if (extent == 0f)
            return false;
        var window = panel.worldCorners;
        var far = horizontal ? window.bottomRight : window.topLeft;
        var windowExtent = horizontal ? MathF.Abs(window.bottomLeft.X - far.X) : MathF.Abs(window.bottomLeft.Y - far.Y);
        var s = space * windowExtent / extent;
        if (schrinkOnly)
            s = MathF.Min(1f, s);
        if (!centre)
            return true;
        var anchor = window.bottomLeft * percent + far * (1f - percent);
        var middle = new Vector3((min + max) / 2f, 0f);
        var world = anchor - (middle - node.position);
        var local = node.parent is { } p ? Vector3.Transform(world, p.worldToLocal) : world;
        if (s != (horizontal ? node.localScale.Y : node.localScale.X))
            node.localScale = new Vector3(s, s, node.localScale.Z);
        var pos = node.localPosition;
        if (horizontal && pos.X != local.X)
            node.localPosition = pos with { X = local.X };
        else if (!horizontal && pos.Y != local.Y)
            node.localPosition = pos with { Y = local.Y };
        return true;
    }
}
