using System.Numerics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The achievement dialog: the trophy, what was achieved and its prize, ok, the achievements list and sharing.</summary>
public static class AchievementScreen
{
    static readonly Vector2 size = new(640f, 400f);
    static readonly Vector2 button = new(200f, 62f);
    static readonly Vector2 wide = new(300f, 62f);
    const float buttonGap = 20f;
    const float shareSize = 48f;

    public static AchivementDialog Build(MenuContext ctx)
    {
        var root = Kit.ScreenRoot(ctx.uiRoot, "Achievement", Layers.dialog);
        var dialog = root.node.AddComponent<AchivementDialog>();
        var frame = Kit.Dialog(root.node, "Frame", size, "成就", dialog.OnOk);
        var body = frame.body!;
        Kit.ColourIcon(body, "Trophy", "trophy", new Vector2(0f, 105f), 84f).depth = 3;
        dialog.text = Kit.Paragraph(body, "Text", "", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 50f));
        dialog.text.maxLines = 3;

        // The list of achievements (or the sign-in to it) and ok share one row; sharing sits in the title band.
        var y = -size.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;
        var row = wide.X + buttonGap + button.X;
        var achievements = Kit.Button(body, "Achievements", "", ButtonStyle.Secondary, new Vector2(-row / 2f + wide.X / 2f, y), wide, dialog.OnAchivements);
        dialog.achivementsButtonLabel = achievements.label;
        var ok = Kit.Button(body, "Ok", "Ok", ButtonStyle.Primary, new Vector2(row / 2f - button.X / 2f, y), button, dialog.OnOk);
        dialog.okButtonLabel = ok.label;
        var band = frame.card!.node.Find("TitleBand")!;
        dialog.shareButton = Kit.IconButton(band, "Share", "users", new Vector2(-size.X / 2f + 42f, 0f), dialog.OnShare, shareSize).node;
        return ctx.Register(dialog);
    }
}
