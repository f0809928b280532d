/*
 * Assembles a hidden-or-shown dialog layer in one pass: the screen root gets an
 * InterstitialAdLayer component, whose handlers the frame and buttons call and whose fields
 * receive the widgets built here. Title and subtitle start empty, and the layer is registered with
 * the menu context last, once its fields are set.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The cross-promotion message: another game's icon, title, subtitle and picture, with the way to its page.</summary>
public static class AdMessageScreen
{
    static readonly Vector2 size = new(640f, 420f);
    static readonly Vector2 button = new(220f, 62f);

    public static InterstitialAdLayer Build(MenuContext ctx)
    {
        var root = Kit.ScreenRoot(ctx.uiRoot, "AdMessage", Layers.dialog);
        var layer = root.node.AddComponent<InterstitialAdLayer>();
        var frame = Kit.Dialog(root.node, "Frame", size, "推荐游戏", layer.OnCancel);
        var body = frame.body!;
        var picture = Kit.Rounded(body, "Picture", new Vector2(-150f, 60f), new Vector2(220f, 160f), Palette.seaLight, 16);
        picture.depth = 2;
        layer.screenshot = Kit.Icon(picture.node, "Screenshot", "trophy-color", Vector2.Zero, 120f, Color.white);
        layer.screenshot.depth = 3;
        layer.icon = Kit.Icon(body, "Icon", "gift-color", new Vector2(150f, 105f), 64f, Color.white);
        layer.icon.depth = 3;
        layer.title = Kit.Fitted(body, "Title", "", TextStyle.Heading, Ink.Dark, new Vector2(240f, 44f), new Vector2(150f, 45f));
        layer.subtitles = Kit.Fitted(body, "Subtitle", "", TextStyle.Body, Ink.Soft, new Vector2(240f, 36f), new Vector2(150f, 0f));
        // Measured up from the frame's bottom edge at -210, plus half the title band's height and
        // 60 units.
        var y = -size.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;
        // Both buttons sit half their width plus 14 from the middle, at -124 and 124, which leaves
        // 28 units between them.
        Kit.Button(body, "Later", "稍后", ButtonStyle.Secondary, new Vector2(-button.X / 2f - 14f, y), button, layer.OnCancel);
        Kit.Button(body, "Open", "去看看", ButtonStyle.Primary, new Vector2(button.X / 2f + 14f, y), button, layer.OnOK, "play");
        return ctx.Register(layer);
    }
}
