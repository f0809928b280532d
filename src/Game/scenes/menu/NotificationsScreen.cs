/*
 * Builds a small settings card with one reminder switch and binds it to a SettingsLayer. The
 * switch is a sliced sprite with a KitButton on it, and the layer receives both the face and its
 * label, so it can show the current state after OnNotifications runs. The top bar is taken from
 * the context and must be registered before this is called to be set.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The older menu's settings: one switch for the reminders, under the top bar.</summary>
public static class NotificationsScreen
{
    static readonly Vector2 cardSize = new(560f, 260f);
    static readonly Vector2 switchSize = new(150f, 64f);

    public static SettingsLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "ClassicSettings");
        var layer = screen.node.AddComponent<SettingsLayer>();
        layer.topNavigation = ctx.topBar;
        // Lowered by half the bar's height, which centres the card in the space left under the top
        // bar.
        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -Kit.topBarHeight / 2f), cardSize, CardStyle.Glass);
        var n = card.node;
        Kit.Text(n, "Heading", "设置", TextStyle.Title, Ink.Dark, Pivot.Center, new Vector2(0f, cardSize.Y / 2f - 50f));
        var left = -cardSize.X / 2f + 40f;
        Kit.Icon(n, "Icon", "clock", new Vector2(left + 18f, -20f), 34f, Palette.sea).depth = 3;
        Kit.Text(n, "Caption", "通知提醒", TextStyle.Body, Ink.Dark, Pivot.Left, new Vector2(left + 50f, -20f)).bold = true;
        // Right-aligned with a margin of 40: 280 - 40 - 75 = 165 for the centre, so the switch
        // ends at 240 on a card whose edge is at 280.
        var face = Kit.Add<Sprite>(n, "Switch", new Vector2(cardSize.X / 2f - 40f - switchSize.X / 2f, -20f), switchSize);
        face.Set(Kit.shapes, "btn-green");
        face.type = Sprite.Type.Sliced;
        face.depth = 2;
        WidgetCollider.On(face.node);
        var b = face.node.AddComponent<KitButton>();
        b.defaultColor = Volleyball.Engine.Color.white;
        b.hover = Palette.panelHover;
        b.pressed = Palette.panelPressed;
        b.duration = 0.12f;
        b.action = layer.OnNotifications;
        b.label = Kit.Text(face.node, "Text", "On", TextStyle.Button, Ink.Light);
        b.label.depth = 3;
        layer.notificationButton = face;
        layer.notificationLabel = b.label;
        return ctx.Register(layer);
    }
}
