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
    static readonly Vector2 button = new(180f, 62f);
    const float buttonGap = 14f;

    public static AchivementDialog Build(MenuContext ctx)
    {
        var root = Kit.ScreenRoot(ctx.uiRoot, "Achievement", Layers.dialog);
        var dialog = root.node.AddComponent<AchivementDialog>();
        var frame = Kit.Dialog(root.node, "Frame", size, "成就", dialog.OnOk);
        var body = frame.body!;
        Kit.ColourIcon(body, "Trophy", "trophy", new Vector2(0f, 105f), 84f).depth = 3;
        dialog.text = Kit.Paragraph(body, "Text", "", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 50f));
        dialog.text.maxLines = 3;

        var y = -size.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;
        var step = button.X + buttonGap;
        var achievements = Kit.Button(body, "Achievements", "", ButtonStyle.Secondary, new Vector2(-step, y), button, dialog.OnAchivements, "trophy");
        dialog.achivementsButtonLabel = achievements.label;
        achievements.label!.overflow = Label.Overflow.ShrinkContent;
        var ok = Kit.Button(body, "Ok", "Ok", ButtonStyle.Primary, new Vector2(0f, y), button, dialog.OnOk);
        dialog.okButtonLabel = ok.label;
        dialog.shareButton = Kit.Button(body, "Share", "分享", ButtonStyle.Sea, new Vector2(step, y), button, dialog.OnShare).node;
        return ctx.Register(dialog);
    }
}
