/*
 * Builds the match interface's widgets in code from one shared palette. Add creates, places and
 * sizes a widget under a parent node, and the other builders go through it directly or by way of
 * Panel, Text or Icon, then set art, colour and depth. The two button builders turn a background
 * sprite's node into the clickable object and hang a text or icon on it as a child. Pin works
 * apart from these: it takes an existing widget with its size already set and ties it to its
 * container.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Game.Presentation;

/// <summary>The match interface's palette and the few widget shapes it is made of: rounded panels, texts, flags and round icon buttons.</summary>
public static class MatchStyle
{
    public static readonly Color ink = Color.Hex("FFFFFF");
    public static readonly Color inkSoft = Color.Hex("D6EEF7");
    /// <summary>
    /// Besides the outline of headlines, this is the pressed fill of icon buttons; glass repeats
    /// its hex value, so a new shade has to be entered in both.
    /// </summary>
    public static readonly Color deepSea = Color.Hex("06283A");
    public static readonly Color sea = Color.Hex("0B4F6C");
    public static readonly Color card = Color.Hex("13698C");
    public static readonly Color sand = Color.Hex("F4D58D");
    public static readonly Color coral = Color.Hex("FF7F50");
    public static readonly Color coralHover = Color.Hex("FF9A76");
    public static readonly Color coralPressed = Color.Hex("D9603A");
    public static readonly Color disabled = Color.Hex("7F8C8D");
    /// <summary>
    /// MatchUI takes great, good and bad as the starting values of its timing colours, which tint
    /// the ball trail as well.
    /// </summary>
    public static readonly Color great = Color.Hex("3DDC84");
    public static readonly Color good = Color.Hex("FFC83D");
    public static readonly Color bad = Color.Hex("FF5A4E");
    public static readonly Color masterShot = Color.Hex("4FC3F7");

    /// <summary>A translucent dark backdrop behind texts laid over the game.</summary>
    public static readonly Color glass = Color.Hex("06283A").WithAlpha(0.72f);

    /// <summary>
    /// Sets position before size, with the position local to the parent and its z at 0.
    /// </summary>
    public static T Add<T>(Node parent, string name, Vector2 at, float width, float height) where T : Widget, new()
    {
        var w = WidgetTools.Add<T>(parent, name);
        w.node.localPosition = new Vector3(at, 0f);
        w.SetSize(width, height);
        return w;
    }

    /// <summary>A rounded panel of the given corner radius (interface units).</summary>
    public static Sprite Panel(Node parent, string name, Vector2 at, float width, float height, Color colour, int radius = 16)
    {
        var s = Add<Sprite>(parent, name, at, width, height);
        // The radius selects a piece of art by name, and slicing then stretches the middle while
        // the corners keep their size.
        s.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(radius));
        s.type = Sprite.Type.Sliced;
        s.color = colour;
        return s;
    }

    /// <summary>A soft drop shadow under a panel of the given size.</summary>
    public static Sprite Shadow(Node parent, string name, Vector2 at, float width, float height)
    {
        // Grows the panel's size by 28 and drops it by 6. With centred pivots, a 200 by 100 panel
        // gets a 228 by 128 shadow that shows 14 at each side, 8 above and 20 below.
        var s = Add<Sprite>(parent, name, at + new Vector2(0f, -6f), width + 28f, height + 28f);
        s.Set(InterfaceArt.Shapes, "shadow");
        s.type = Sprite.Type.Sliced;
        s.depth = -1;
        return s;
    }

    public static Label Text(Node parent, string name, string text, Vector2 at, float size, Color colour, bool bold = false, Pivot pivot = Pivot.Center)
    {
        // The label starts with no width or height, so the pivot decides which point of the text
        // sits at the given position.
        var l = Add<Label>(parent, name, at, 0f, 0f);
        l.pivot = pivot;
        l.fontSize = size;
        l.bold = bold;
        l.color = colour;
        l.text = text;
        return l;
    }

    /// <summary>A big text with a dark outline, readable over sand and sky.</summary>
    public static Label Headline(Node parent, string name, string text, Vector2 at, float size, Color colour)
    {
        var l = Text(parent, name, text, at, size, colour, bold: true);
        l.effect = Label.Effect.Outline8;
        l.effectColor = deepSea;
        l.effectDistance = new Vector2(2f, 2f);
        return l;
    }

    public static Sprite Flag(Node parent, string name, Vector2 at, float height)
    {
        // Keeps a 4:3 shape from the height alone: 30 high gives 40 wide.
        var f = Add<Sprite>(parent, name, at, height * 4f / 3f, height);
        f.Set(InterfaceArt.Flags, "china-flag");
        return f;
    }

    public static Sprite Icon(Node parent, string name, string icon, Vector2 at, float size, Color colour)
    {
        var s = Add<Sprite>(parent, name, at, size, size);
        s.Set(InterfaceArt.Icons, icon);
        s.color = colour;
        return s;
    }

    /// <summary>A coral button with a text; <paramref name="click"/> runs on a click.</summary>
    public static Button TextButton(Node parent, string name, string text, Vector2 at, float width, float height, Action click, float fontSize = 26f)
    {
        // The panel's own coral is the resting colour; the button holds only the colours of its
        // other states.
        var s = Panel(parent, name, at, width, height, coral, 16);
        WidgetCollider.On(s.node);
        var b = s.node.AddComponent<Button>();
        b.hover = coralHover;
        b.pressed = coralPressed;
        b.disabledColor = disabled;
        b.onClick += click;
        // Being a child of the panel's node, the label moves and hides with the button, and depth
        // 1 lifts it above the fill.
        var l = Text(s.node, "Label", text, Vector2.Zero, fontSize, ink, bold: true);
        l.depth = 1;
        l.alignment = TextAlign.Center;
        return b;
    }

    /// <summary>A round translucent button with a white icon.</summary>
    public static Button IconButton(Node parent, string name, string icon, Vector2 at, float size, Action click)
    {
        var s = Add<Sprite>(parent, name, at, size, size);
        s.Set(InterfaceArt.Shapes, "circle");
        s.color = glass;
        WidgetCollider.On(s.node);
        var b = s.node.AddComponent<Button>();
        b.hover = card;
        b.pressed = deepSea;
        b.onClick += click;
        // The icon takes half the circle's diameter, so a 64 unit button carries a 32 unit icon.
        var i = Icon(s.node, "Icon", icon, Vector2.Zero, size * 0.5f, ink);
        i.depth = 1;
        return b;
    }

    /// <summary>Anchors a widget's pivot to a point of its container given as fractions, plus an offset in units.</summary>
    public static void Pin(Widget w, float x, float y, Vector2 offset)
    {
        // Old anchors are cleared first, so that the size read below is not tied to edges about to
        // be replaced one at a time.
        w.leftAnchor = AnchorEdge.none;
        w.rightAnchor = AnchorEdge.none;
        w.bottomAnchor = AnchorEdge.none;
        w.topAnchor = AnchorEdge.none;
        var width = w.width;
        var height = w.height;
        var p = w.pivotOffset;
        // Both edges of an axis hang from the same fraction, so the widget keeps its size when the
        // container changes. With x 1, offset -60, width 100 and pivot 0.5, left is -110 and right
        // is -10, which leaves the pivot 60 inside the right edge.
        w.leftAnchor = AnchorEdge.At(x, offset.X - p.X * width);
        w.rightAnchor = AnchorEdge.At(x, offset.X + (1f - p.X) * width);
        w.bottomAnchor = AnchorEdge.At(y, offset.Y - p.Y * height);
        w.topAnchor = AnchorEdge.At(y, offset.Y + (1f - p.Y) * height);
    }
}
