/*
 * Measures each frame how far the item lies from the centre of the scroll view's panel and sets
 * its widget's scale from that.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Scales an item of a scroll list by its distance from the window's centre: largest in the middle, smallest at the edge.</summary>
public sealed class ScaleByDistance : Component
{
    public ScrollView? scroll;
    public Widget? widget;
    public Vector3 direction = new(1f, 0f, 0f);
    public Vector3Range scaleRange = new() { min = Vector3.One, max = Vector3.One };

    protected override void Frame() => Scale();

    public void Scale()
    {
        scroll ??= node.parent?.GetComponentInParent<ScrollView>();
        widget ??= GetComponent<Widget>();
        if (scroll is null || widget is null || scroll.node.GetComponent<Panel>() is not { } panel)
            return;
        var corners = panel.worldCorners;
        var c = (corners.bottomLeft + corners.topRight) / 2f;
        var e = corners.bottomLeft - c;
        var d = c - node.position;
        // The offset counts in half windows, 0 at the centre and 1 at the edge; a window without
        // extent gives 0 instead of a division by zero.
        var v = new Vector3(e.X != 0f ? MathF.Abs(d.X / e.X) : 0f, e.Y != 0f ? MathF.Abs(d.Y / e.Y) : 0f, d.Z) * direction;
        // Halfway to the edge this passes 0.5, at the centre 1, and beyond the edge a negative
        // number.
        var s = scaleRange.Lerp(1f - v.Length());
        widget.node.localScale = new Vector3(s.X, s.Y, 1f);
    }
}
