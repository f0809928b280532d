/*
 * Builds the stage dialog's widgets and hands them to a PlayerCareerDialog component, which also
 * supplies the cancel and play handlers. The component is added before the frame because the frame
 * takes its handler, and its texts start empty.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The dialog of a map stage: its name, stars, goal, first-win prize and the play button.</summary>
public static class CareerDialogScreen
{
    static readonly Vector2 size = new(620f, 400f);

    public static PlayerCareerDialog Build(MenuContext ctx)
    {
        var layer = Kit.ScreenRoot(ctx.uiRoot, "CareerDialog", Layers.dialog);
        var dialog = layer.node.AddComponent<PlayerCareerDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", size, "", dialog.OnCancel);
        // The frame's own title label is reused, so the stage name appears in the title band.
        dialog.titleLabel = frame.title;
        var body = frame.body!;
        dialog.stars = Kit.Stars(body, "Stars", new Vector2(0f, 90f), 220f, 48f, 0, 3);
        dialog.descriptionLabel = Kit.Paragraph(body, "Description", "", TextStyle.Body, Ink.Dark, size.X - 100f, new Vector2(0f, 40f));
        var prize = Kit.Text(body, "Prize", "", TextStyle.Heading, Ink.Gold, Pivot.Center, new Vector2(0f, -50f));
        dialog.prizeLabel = prize;
        // As a child of the prize label the coin moves and hides with it, at a fixed offset
        // whatever the text's length.
        Kit.Icon(prize.node, "Coin", "coin", new Vector2(-56f, 0f), 30f, Palette.gold).depth = 6;
        Kit.Button(body, "Play", "开始比赛", ButtonStyle.Primary, new Vector2(0f, -120f), Kit.buttonSize, dialog.OnPlay, "play");
        return ctx.Register(dialog);
    }
}
