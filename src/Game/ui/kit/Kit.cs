using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Game.UI.Kit;

/// <summary>The one kit of themed widgets every screen is built from: texts, cards, buttons, bars, tabs, dialog frames, carousels, badges, stars and the top bar.</summary>
/// <remarks>Builders place what the kit makes; colours, fonts and shapes come only from here, the palette and the style asset.</remarks>
public static partial class Kit
{
    /// <summary>Corner radius of cards and buttons, in interface units.</summary>
    public const int cornerRadius = 16;

    /// <summary>How far a card's shadow spreads past its edges, in interface units.</summary>
    const float shadowSpread = 14f;

    const float shadowDrop = 6f;

    const float shadowStrength = 0.35f;

    public static SpriteAtlas shapes => InterfaceArt.Shapes;

    public static SpriteAtlas icons => InterfaceArt.Icons;

    public static SpriteAtlas flags => InterfaceArt.Flags;

    public static SpriteAtlas portraits => InterfaceArt.Portraits;

    /// <summary>A new widget of type T under <paramref name="parent"/> at a local point with a size.</summary>
    public static T Add<T>(Node parent, string name, Vector2 at, Vector2 size) where T : Widget, new()
    {
        var w = WidgetTools.Add<T>(parent, name);
        w.node.localPosition = new Vector3(at, 0f);
        w.SetSize(size.X, size.Y);
        return w;
    }

    public static Node Group(Node parent, string name, Vector2 at)
    {
        var n = WidgetTools.AddNode(parent, name);
        n.localPosition = new Vector3(at, 0f);
        return n;
    }

    /// <summary>A rounded sprite of the shape atlas, sliced so its corners keep their radius at any size.</summary>
    public static Sprite Rounded(Node parent, string name, Vector2 at, Vector2 size, Color color, int radius = cornerRadius, bool outline = false)
    {
        var s = Add<Sprite>(parent, name, at, size);
        s.Set(shapes, InterfaceArt.Rounded(radius) + (outline ? "-outline" : ""));
        s.type = Sprite.Type.Sliced;
        s.color = color;
        return s;
    }

    /// <summary>A sprite of the shape atlas repeated over its rectangle at its own size (sand, waves, a dotted route).</summary>
    public static Sprite Tiled(Node parent, string name, string shape, Vector2 at, Vector2 size, Color color)
    {
        var s = Add<Sprite>(parent, name, at, size);
        s.Set(shapes, shape);
        s.type = Sprite.Type.Tiled;
        s.color = color;
        return s;
    }

    /// <summary>A picture of the shape atlas at its own size (a palm of the map).</summary>
    public static Sprite Shape(Node parent, string name, string shape, Vector2 at, Color color)
    {
        var s = Add<Sprite>(parent, name, at, Vector2.One);
        s.Set(shapes, shape);
        if (shapes.GetSprite(shape) is { } data)
            s.size = shapes.SizeOf(data);
        s.color = color;
        return s;
    }

    public static Sprite Icon(Node parent, string name, string icon, Vector2 at, float size, Color color)
    {
        var s = Add<Sprite>(parent, name, at, new Vector2(size, size));
        s.Set(icons, icon);
        s.color = color;
        return s;
    }

    /// <summary>A coloured icon (coin, diamond, star…) in its own colours.</summary>
    public static Sprite ColourIcon(Node parent, string name, string icon, Vector2 at, float size) => Icon(parent, name, icon + "-color", at, size, Color.white);

    public static Sprite Flag(Node parent, string name, Vector2 at, float height)
    {
        var s = Add<Sprite>(parent, name, at, new Vector2(height * 4f / 3f, height));
        s.atlas = flags;
        return s;
    }

    /// <summary>A round face from the portraits; the card that shows it names the face.</summary>
    public static Sprite Portrait(Node parent, string name, Vector2 at, float size)
    {
        var s = Add<Sprite>(parent, name, at, new Vector2(size, size));
        s.atlas = portraits;
        return s;
    }

    /// <summary>A soft shadow under a widget, stretched to its edges.</summary>
    public static Sprite Shadow(Widget over)
    {
        var s = Add<Sprite>(over.node, "Shadow", Vector2.Zero, over.size);
        s.Set(shapes, "shadow");
        s.type = Sprite.Type.Sliced;
        // The shadow sprite is black at 0.6; cards sit lightly on the picture at about a third of that.
        s.color = Color.white.WithAlpha(shadowStrength);
        s.depth = over.depth - 1;
        s.SetAnchor(over.node, -shadowSpread, -shadowSpread - shadowDrop, shadowSpread, shadowSpread - shadowDrop);
        return s;
    }

    /// <summary>Stretches a widget over its container with margins from each edge.</summary>
    public static T Fill<T>(T widget, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : Widget
    {
        widget.SetAnchor(null, left, bottom, -right, -top);
        return widget;
    }

    /// <summary>Keeps a widget's left edge <paramref name="offset"/> from its container's left edge.</summary>
    public static T PinLeft<T>(T w, float offset) where T : Widget
    {
        w.leftAnchor = AnchorEdge.At(0f, offset);
        return w;
    }

    public static T PinRight<T>(T w, float offset) where T : Widget
    {
        w.rightAnchor = AnchorEdge.At(1f, -offset);
        return w;
    }

    public static T PinTop<T>(T w, float offset) where T : Widget
    {
        w.topAnchor = AnchorEdge.At(1f, -offset);
        return w;
    }

    public static T PinBottom<T>(T w, float offset) where T : Widget
    {
        w.bottomAnchor = AnchorEdge.At(0f, offset);
        return w;
    }

    /// <summary>Keeps a widget's left edge at a share of its container's width (0.5 the middle).</summary>
    public static T PinAt<T>(T w, float relativeX, float offset) where T : Widget
    {
        w.leftAnchor = AnchorEdge.At(relativeX, offset);
        return w;
    }
}
