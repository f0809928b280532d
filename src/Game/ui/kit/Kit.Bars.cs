/*
 * Builds a progress bar and a draggable slider from rounded sprites and wires the parts to their
 * engine components. Both lay a fill over a track, and the depths rise from track to fill to thumb
 * to ring so that each part draws over the one before.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    public static ProgressBar Bar(Node parent, string name, Vector2 at, Vector2 size, float value, bool accent = false)
    {
        var track = Rounded(parent, name, at, size, Palette.seaLight, 8);
        track.depth = 2;
        // With the left pivot, x = -size.X / 2 puts the fill's left edge on the track's, at -100
        // for a width of 200, so a change of width moves only the right end.
        var fill = Rounded(track.node, "Fill", new Vector2(-size.X / 2f, 0f), size, accent ? Palette.coral : Palette.sea, 8);
        fill.pivot = Pivot.Left;
        fill.depth = 3;
        var bar = track.node.AddComponent<ProgressBar>();
        bar.track = track;
        bar.fill = fill;
        bar.value = value;
        return bar;
    }

    /// <summary>A labelled slider: the bar, a round thumb, and a value text to its right.</summary>
    public static Slider SliderBar(Node parent, string name, Vector2 at, float width, out Label valueText)
    {
        const float height = 14f;
        const float thumbSize = 38f;
        var track = Rounded(parent, name, at, new Vector2(width, height), Palette.seaLight, 8);
        track.depth = 2;
        var collider = WidgetCollider.On(track.node);
        // The collider takes its own size instead of the thin track's: a width of 300 gives 338 by
        // 48, which covers the 19 units the thumb overhangs at either end.
        collider.fitWidget = false;
        collider.size = new Vector2(width + thumbSize, thumbSize + 10f);
        var fill = Rounded(track.node, "Fill", new Vector2(-width / 2f, 0f), new Vector2(width, height), Palette.sea, 8);
        fill.pivot = Pivot.Left;
        fill.depth = 3;
        var thumb = Add<Sprite>(track.node, "Thumb", Vector2.Zero, new Vector2(thumbSize, thumbSize));
        thumb.Set(shapes, "circle");
        thumb.color = Palette.coral;
        thumb.depth = 5;
        var ring = Add<Sprite>(thumb.node, "Ring", Vector2.Zero, new Vector2(thumbSize, thumbSize));
        ring.Set(shapes, "ring");
        ring.color = Palette.panel;
        ring.depth = 6;
        var slider = track.node.AddComponent<Slider>();
        slider.foreground = fill;
        slider.thumb = thumb.node;
        track.node.AddComponent<SliderDragFinished>();
        // Handed back empty for the caller to fill; its left edge sits 30 units beyond the track's
        // right end.
        valueText = Fitted(parent, name + "Value", "", TextStyle.Label, Ink.Dark, new Vector2(90f, 32f), at + new Vector2(width / 2f + 30f, 0f), Pivot.Left);
        valueText.bold = true;
        return slider;
    }
}
