using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>The looks of a button.</summary>
public enum ButtonStyle
{
    /// <summary>Coral with white text: the one main action of a screen.</summary>
    Primary,

    /// <summary>Pale sea with sea-blue text.</summary>
    Secondary,

    /// <summary>Sea blue with white text.</summary>
    Sea,

    /// <summary>A white tile with an icon over its caption (menus of places).</summary>
    Tile,
}

public static partial class Kit
{
    public static readonly Vector2 buttonSize = new(240f, 64f);

    /// <summary>Diameter of round icon buttons, in interface units.</summary>
    public const float iconButtonSize = 60f;

    public static KitButton Button(Node parent, string name, string text, ButtonStyle style, Vector2 at, Vector2 size, Action? onClick, string? icon = null)
    {
        var (ground, hover, pressed, ink) = style switch
        {
            ButtonStyle.Primary => (Palette.coral, Palette.coralHover, Palette.coralPressed, Ink.Light),
            ButtonStyle.Sea => (Palette.sea, Palette.seaHover, Palette.seaPressed, Ink.Light),
            ButtonStyle.Secondary => (Palette.seaLight, Palette.panelHover, Palette.panelPressed, Ink.Sea),
            _ => (Palette.panel, Palette.panelHover, Palette.panelPressed, Ink.Dark),
        };
        var bg = Rounded(parent, name, at, size, ground, style == ButtonStyle.Tile ? cornerRadius : 24);
        bg.depth = 2;
        if (style is ButtonStyle.Primary or ButtonStyle.Tile)
            Shadow(bg);
        WidgetCollider.On(bg.node);
        var b = bg.node.AddComponent<KitButton>();
        b.hover = hover;
        b.pressed = pressed;
        b.disabledColor = Palette.disabled;
        b.defaultColor = ground;
        b.duration = 0.12f;
        b.action = onClick;
        var iconColour = style == ButtonStyle.Tile ? Palette.sea : Colour(ink);
        if (style == ButtonStyle.Tile)
        {
            if (icon is not null)
                b.icon = Icon(bg.node, "Icon", icon, new Vector2(0f, size.Y * 0.14f), size.Y * 0.38f, iconColour);
            b.label = Fitted(bg.node, "Text", text, TextStyle.Label, ink, new Vector2(size.X - 16f, 30f), new Vector2(0f, -size.Y * 0.3f));
            b.label.bold = true;
        }
        else if (icon is not null)
        {
            // The icon and the caption sit together in the middle of the button.
            const float iconSize = 30f;
            const float spacing = 12f;
            var room = size.X - 44f - iconSize - spacing;
            b.label = Fitted(bg.node, "Text", text, TextStyle.Button, ink, new Vector2(room, size.Y - 12f), Vector2.Zero, Pivot.Left);
            var group = iconSize + spacing + MathF.Min(room, b.label.printedSize.X);
            var left = -group / 2f;
            b.icon = Icon(bg.node, "Icon", icon, new Vector2(left + iconSize / 2f, 0f), iconSize, iconColour);
            b.label.node.localPosition = new Vector3(left + iconSize + spacing, 0f, 0f);
        }
        else
            b.label = Fitted(bg.node, "Text", text, TextStyle.Button, ink, new Vector2(size.X - 32f, size.Y - 12f), Vector2.Zero);
        if (b.icon is not null)
            b.icon.depth = 3;
        return b;
    }

    /// <summary>A round white button with an icon (settings, inbox, close).</summary>
    public static KitButton IconButton(Node parent, string name, string icon, Vector2 at, Action? onClick, float size = iconButtonSize)
    {
        var bg = Add<Sprite>(parent, name, at, new Vector2(size, size));
        bg.Set(shapes, "circle");
        bg.color = Palette.panel;
        bg.depth = 2;
        WidgetCollider.On(bg.node);
        var b = bg.node.AddComponent<KitButton>();
        b.hover = Palette.panelHover;
        b.pressed = Palette.panelPressed;
        b.disabledColor = Palette.disabled;
        b.defaultColor = Palette.panel;
        b.duration = 0.12f;
        b.action = onClick;
        b.icon = Icon(bg.node, "Icon", icon, Vector2.Zero, size * 0.52f, Palette.sea);
        b.icon.depth = 3;
        return b;
    }

    /// <summary>The round back button: sea blue with a white arrow; it goes back one screen.</summary>
    public static KitButton BackButton(Node parent, Vector2 at, Action? onClick, string name = "Back")
    {
        var b = IconButton(parent, name, "back", at, onClick);
        var bg = b.targetWidget!;
        bg.color = Palette.seaDeep;
        b.defaultColor = Palette.seaDeep;
        b.hover = Palette.sea;
        b.pressed = Palette.seaPressed;
        b.icon!.color = Palette.inkOnDark;
        b.isBack = true;
        return b;
    }

    /// <summary>A screen's back button, pinned to its top-left corner.</summary>
    public static KitButton CornerBack(Node screen, Action? onClick, float top = 24f, float left = 24f)
    {
        var b = BackButton(screen, Vector2.Zero, onClick);
        PinTop(PinLeft(b.targetWidget!, left), top);
        return b;
    }

    /// <summary>The close cross of a dialog frame.</summary>
    public static KitButton CloseButton(Node parent, Vector2 at, Action? onClick)
    {
        var b = IconButton(parent, "Close", "close", at, onClick, 48f);
        b.isBack = true;
        return b;
    }

    /// <summary>A small red dot with a count or a mark, for unread messages and new things.</summary>
    public static Sprite Badge(Node parent, string name, Vector2 at, string text = "!")
    {
        var dot = Add<Sprite>(parent, name, at, new Vector2(26f, 26f));
        dot.Set(shapes, "circle");
        dot.color = Palette.danger;
        dot.depth = 6;
        var t = Text(dot.node, "Text", text, TextStyle.Small, Ink.Light);
        t.bold = true;
        t.depth = 7;
        return dot;
    }

    /// <summary>How far a repainted button's hover lightens and its press darkens its own colour (0 to 1).</summary>
    const float repaintHover = 0.18f, repaintPress = 0.18f;

    /// <summary>Sets a button's resting colour after it is built: the normal look, and hover and press shades of that colour,
    /// so the pointer passing over it brings it back to this colour rather than to the one it was built with.
    /// The shades keep the colour's alpha, so a see-through button stays as see-through under the pointer.</summary>
    public static void Repaint(Engine.Widgets.Button b, Color ground)
    {
        b.defaultColor = ground;
        b.hover = Color.Lerp(ground, Color.white, repaintHover).WithAlpha(ground.a);
        b.pressed = Color.Lerp(ground, Color.black, repaintPress).WithAlpha(ground.a);
        if (b.state == Engine.Widgets.Button.State.Normal && b.targetWidget is { } w)
            w.color = ground;
    }
}
