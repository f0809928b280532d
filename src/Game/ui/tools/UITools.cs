/*
 * Gathers static helpers that change widgets only where needed, draw lines with stretched sprites
 * and scroll lists to an item. The scrolling methods share one path: PanelOf finds the panel or
 * ends the call, Offset measures in panel space how far the target is from its place in the
 * window, and Target turns that into a new panel position. The panel then springs there or is
 * placed at once. The Do methods wrap these calls in coroutines that repeat them, measuring afresh
 * each time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The small, frequent widget changes of every screen: null-safe activation, texts and sprites set only when they change, lines, placement and scrolling to an item.</summary>
public static partial class UITools
{
    /// <summary>Strength of the spring that scrolls a list to an item.</summary>
    public const float scrollSpringStrength = 8f;

    public static void SetActive(Widget? widget, bool active) => widget?.node.SetActive(active);

    public static void SetActive(Node? obj, bool active) => obj?.SetActive(active);

    /// <summary>
    /// A destroyed component is skipped as well as a null one, so its node is not touched.
    /// </summary>
    public static void SetActive(Component? beh, bool active)
    {
        if (beh is { isDestroyed: false })
            beh.node.SetActive(active);
    }

    /// <summary>Sets the text only when it differs, so an unchanged text causes no new layout; null counts as empty.</summary>
    public static void ChangeText(Label? label, string? text)
    {
        if (label is null)
            return;
        text ??= "";
        if (!string.Equals(label.text, text, StringComparison.Ordinal))
            label.text = text;
    }

    public static void ChangeSprite(Sprite? sprite, string? spriteName)
    {
        if (sprite is not null && !string.Equals(sprite.spriteName, spriteName, StringComparison.Ordinal))
            sprite.spriteName = spriteName;
    }

    public static void SetColor(Widget? widget, Color color)
    {
        if (widget is not null)
            widget.color = color;
    }

    /// <summary>Stretches and turns a sprite that grows upward from its position so that it runs between two world points.</summary>
    public static void Line(Sprite sprite, Vector3 start, Vector3 end)
    {
        var d = Vector3.Distance(start, end);
        var n = sprite.node;
        // The turn is cleared before measuring, because the height below is read as a plain
        // difference in Y and a turned sprite would give too small a value.
        n.localRotation = Quaternion.Identity;
        var corners = sprite.worldCorners;
        var h = corners.topLeft.Y - corners.bottomLeft.Y;
        // Scales the height by wanted over measured world length: a sprite of height 100 that
        // measures 0.5 becomes 400 for a distance of 2. A measured height of 0 is skipped, which
        // avoids a division by zero.
        if (h > 0f)
            sprite.height = MathF.Round(d / h * sprite.height, MidpointRounding.ToEven);
        n.position = start;
        n.rotation = TurnTowards(start, end);
    }

    /// <summary>As <see cref="Line"/> for points in the sprite's parent space, one pixel per unit.</summary>
    public static void LineLocalSpace(Sprite sprite, Vector3 start, Vector3 end)
    {
        sprite.height = MathF.Round(Vector3.Distance(start, end), MidpointRounding.ToEven);
        sprite.node.localPosition = start;
        sprite.node.rotation = TurnTowards(start, end);
    }

    /// <summary>
    /// Gives the turn about Z that points the up axis from start to end. Acos yields only 0 to 180
    /// degrees, so the side comes from X: towards (1, 1) the angle is -45, towards (-1, 1) it is
    /// 45.
    /// </summary>
    static Quaternion TurnTowards(Vector3 start, Vector3 end)
    {
        var dir = end - start;
        // Nearly equal points give angle 0, since normalizing a zero vector yields NaN. The clamp
        // keeps rounding errors from pushing the dot product outside the range Acos accepts.
        var angle = dir.LengthSquared() < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, Vector3.Normalize(dir)), -1f, 1f)) * (180f / MathF.PI);
        return Rotation.Euler(0f, 0f, start.X < end.X ? -angle : angle);
    }

    /// <summary>Puts the widget on a screen point (pixels from the bottom-left; z stays).</summary>
    public static void SetScreenPosition(Widget? widget, Vector3 screenPos)
    {
        if (widget is null || !InterfaceEvents.hasInterfaceCamera)
            return;
        // Screen pixels are used directly as world X and Y.
        widget.node.position = new Vector3(screenPos.X, screenPos.Y, widget.node.position.Z);
    }

    // --- scrolling to an item --------------------------------------------------------------

    public static void CenterOnScroll(Node? target, ScrollView? mScrollView)
    {
        // PanelOf returns a panel only for a scroll view that is not null, which is why the
        // null-forgiving use below holds.
        if (target is null || PanelOf(mScrollView) is not { } panel)
            return;
        var window = panel.worldCorners;
        Spring(mScrollView!, panel, Offset(panel, target.position, window.center, Vector3.Zero));
    }

    /// <summary>
    /// Centres on the middle of the widget's corners, whereas CenterOnScroll uses the node's
    /// position, which can lie elsewhere in the widget.
    /// </summary>
    public static void CenterWidgetOnScroll(Widget? target, ScrollView? mScrollView)
    {
        if (target is null || PanelOf(mScrollView) is not { } panel)
            return;
        var window = panel.worldCorners;
        var c = target.worldCorners.center;
        var offset = Offset(panel, c, window.center, Vector3.Zero);
        Log.Info("Local Offset " + Text(offset));
        Log.Info("centerPanel " + Text(Local(panel, window.center)) + " Center target " + Text(Local(panel, c)));
        Spring(mScrollView!, panel, offset);
    }

    /// <summary>
    /// Brings the target's bottom-left corner to the window's bottom-left corner plus the padding
    /// on both axes; Target then drops an axis the view cannot scroll.
    /// </summary>
    public static void AlignToLeftOnScroll(Widget? target, ScrollView? mScrollView, float padding, bool alignImediate)
    {
        if (target is null || PanelOf(mScrollView) is not { } panel)
            return;
        var offset = Offset(panel, target.worldCorners.bottomLeft, panel.worldCorners.bottomLeft, new Vector3(padding, padding, 0f));
        MoveOrSpring(mScrollView!, panel, offset, alignImediate);
    }

    /// <summary>As <see cref="AlignToLeftOnScroll"/>, but never past where the table's right end meets the window's right edge.</summary>
    public static void AlignToLeftOnScrollVisible(Widget? target, ScrollView? mScrollView, Component? table, float padding, bool alignImediate)
    {
        if (target is null || table is null || PanelOf(mScrollView) is not { } panel)
            return;
        var pad = new Vector3(padding, padding, 0f);
        var window = panel.worldCorners;
        var left = Target(mScrollView!, panel, Offset(panel, target.worldCorners.bottomLeft, window.bottomLeft, pad));
        WidgetBounds.TryAbsolute(table.node, out _, out var max);
        var right = Target(mScrollView!, panel, Offset(panel, new Vector3(max, 0f), window.topRight, pad));
        // Both are panel positions, and scrolling further right makes X smaller, so the larger X
        // is the shorter scroll. With left at -500 and right at -300 the panel stops at -300,
        // where the table's end meets the window's edge.
        var chosen = right.X > left.X ? right : left;
        Log.Info(Text(chosen));
        Log.Info(Text(right));
        if (alignImediate)
            Place(panel, chosen);
        else
            SpringPanel.Begin(panel.node, chosen, scrollSpringStrength);
    }

    /// <summary>
    /// The target's right edge comes to rest at the window's right edge plus the padding, so a
    /// negative padding leaves a gap inside the window.
    /// </summary>
    public static void AlignToRightOnScroll(Widget? target, ScrollView? mScrollView, float padding)
    {
        if (target is null || PanelOf(mScrollView) is not { } panel)
            return;
        Spring(mScrollView!, panel, Offset(panel, target.worldCorners.topRight, panel.worldCorners.topRight, new Vector3(padding, padding, 0f)));
    }

    public static void AlignToTopOnScroll(Widget? target, ScrollView? mScrollView, float padding)
    {
        if (PanelOf(mScrollView) is not { } panel)
            return;
        if (target is null)
        {
            Log.Info("null exit");
            return;
        }
        Spring(mScrollView!, panel, Offset(panel, target.worldCorners.topLeft, panel.worldCorners.topLeft, new Vector3(0f, padding, 0f)));
    }

    /// <summary>
    /// Padding acts on Y alone here, as in AlignToTopOnScroll; a positive value leaves the target's
    /// lower edge that far above the window's.
    /// </summary>
    public static void AlignToBottomOnScroll(Widget? target, ScrollView? mScrollView, float padding)
    {
        if (target is null || PanelOf(mScrollView) is not { } panel)
            return;
        Spring(mScrollView!, panel, Offset(panel, target.worldCorners.bottomLeft, panel.worldCorners.bottomLeft, new Vector3(0f, padding, 0f)));
    }

    public static IEnumerator DoCenterOnScroll(Node? target, ScrollView? mScrollView, int repeats) => Repeat(repeats, () => CenterOnScroll(target, mScrollView));

    /// <summary>
    /// The node is read once, when this is called, and not again on each repeat.
    /// </summary>
    public static IEnumerator DoCenterOnScroll(Widget? target, ScrollView? mScrollView, int repeats) => DoCenterOnScroll(target?.node, mScrollView, repeats);

    public static IEnumerator DoAlignToTopOnScroll(Widget? target, ScrollView? mScrollView, float padding, int repeats) =>
        Repeat(repeats, () => AlignToTopOnScroll(target, mScrollView, padding));

    /// <summary>
    /// Passes false for the immediate move, so each repeat starts a spring.
    /// </summary>
    public static IEnumerator DoAlignToLeftOnScroll(Widget? target, ScrollView? mScrollView, float padding, int repeats) =>
        Repeat(repeats, () => AlignToLeftOnScroll(target, mScrollView, padding, false));

    public static IEnumerator DoAlignToLeftOnScrollVisible(Widget? target, ScrollView? mScrollView, Component? table, float padding, int repeats) =>
        Repeat(repeats, () => AlignToLeftOnScrollVisible(target, mScrollView, table, padding, false));

    /// <summary>
    /// Runs the step once per resume and yields only between steps: 3 repeats make three steps and
    /// two waits. Nothing runs until the enumerator is first advanced, and 0 or fewer repeats do
    /// nothing.
    /// </summary>
    static IEnumerator Repeat(int repeats, Action step)
    {
        for (var i = 0; i < repeats; i++)
        {
            step();
            if (i < repeats - 1)
                yield return null;
        }
    }

    /// <summary>
    /// Null for a missing or destroyed scroll view or one without a panel on its node; the
    /// scrolling methods then return without moving anything.
    /// </summary>
    static Panel? PanelOf(ScrollView? scroll) => scroll is { isDestroyed: false } ? scroll.node.GetComponent<Panel>() : null;

    static Vector3 Local(Panel panel, Vector3 world) => Vector3.Transform(world, panel.node.worldToLocal);

    /// <summary>Offset in the panel's local space from a window point to a target point, less the padding.</summary>
    static Vector3 Offset(Panel panel, Vector3 targetWorld, Vector3 windowWorld, Vector3 padding) =>
        Local(panel, targetWorld) - Local(panel, windowWorld) - padding;

    /// <summary>
    /// The panel moves against the offset, and an axis the view cannot scroll keeps its position.
    /// With the panel at (-30, 5) and an offset of (120, 40) in a horizontal view, the result is
    /// (-150, 5). Z is set to 0.
    /// </summary>
    static Vector3 Target(ScrollView scroll, Panel panel, Vector3 offset)
    {
        var masked = new Vector3(scroll.canMoveHorizontally ? offset.X : 0f, scroll.canMoveVertically ? offset.Y : 0f, 0f);
        var p = panel.node.localPosition - masked;
        return p with { Z = 0f };
    }

    static void Spring(ScrollView scroll, Panel panel, Vector3 offset) => SpringPanel.Begin(panel.node, Target(scroll, panel, offset), scrollSpringStrength);

    static void MoveOrSpring(ScrollView scroll, Panel panel, Vector3 offset, bool immediate)
    {
        var to = Target(scroll, panel, offset);
        if (immediate)
            Place(panel, to);
        else
            SpringPanel.Begin(panel.node, to, scrollSpringStrength);
    }

    /// <summary>Moves the panel at once, keeping its window where it is on screen.</summary>
    static void Place(Panel panel, Vector3 to)
    {
        // A spring still running would pull the panel away from the new position.
        SpringPanel.Stop(panel.node);
        var delta = to - panel.node.localPosition;
        panel.node.localPosition = to;
        // The clip window moves with the panel's node, so it is shifted back by the same amount: a
        // move of -50 in X adds 50 to the clip offset.
        if (panel.clipsChildren)
            panel.clipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in the log the same on every system.
    /// </summary>
    static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
