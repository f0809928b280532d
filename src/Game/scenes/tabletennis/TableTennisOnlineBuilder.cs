/*
 * Builds the online pieces of the table-tennis overlay and stores them on the MatchUI: two rows of
 * records on the versus panel, a row of message buttons and the rematch dialog. The versus panel
 * must already be in ui.vsNode when Build runs, or the records are left out. Texts start empty and
 * the three groups start inactive, so other code has to fill and show them.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Legacy;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The online match's overlay pieces: the records on the versus panel, the two quick-message buttons and the rematch panel.</summary>
public static class TableTennisOnlineBuilder
{
    static readonly Vector2 messageSize = new(250f, 56f);

    public static void Build(Node uiRoot, MatchUI ui)
    {
        if (ui.vsNode is { } vs)
            Showdown(vs, ui);
        var row = Kit.Group(uiRoot, "MessageButtons", new Vector2(0f, -250f));
        // Centres 140 to either side and a width of 250 leave a gap of 30 between the two buttons.
        var good = Kit.Button(row, "Good", "", ButtonStyle.Sea, new Vector2(-140f, 0f), messageSize, ui.OnGoodButton);
        var bad = Kit.Button(row, "Bad", "", ButtonStyle.Secondary, new Vector2(140f, 0f), messageSize, ui.OnBadButton);
        ui.messageButtons.Add(new MatchUI.ButtonLabels { goodButtonLabel = good.label, badButtonLabel = bad.label, messageButtons = row });
        row.SetActive(false);
        ui.multiplayerDialog = Dialog(uiRoot);
    }

    /// <summary>Wins, win share and score of each side under its name.</summary>
    static void Showdown(Node vs, MatchUI ui)
    {
        var node = Kit.Group(vs, "Showdown", new Vector2(0f, 30f));
        // The left side is added before the right one. Entries in multVSUI do not name their side,
        // so this order is what tells them apart.
        for (var side = 0; side < 2; side++)
        {
            // The same offset as the names on the versus panel; the left side's texts land at
            // -280, -200 and -120.
            var x = side == 0 ? -200f : 200f;
            var rowNode = Kit.Group(node, "Side" + side, new Vector2(x, 0f));
            var wins = Kit.Text(rowNode, "Wins", "", TextStyle.Label, Ink.Light, Pivot.Center, new Vector2(-80f, 0f));
            var percent = Kit.Text(rowNode, "WinPercent", "", TextStyle.Label, Ink.Light, Pivot.Center, Vector2.Zero);
            var score = Kit.Text(rowNode, "Score", "", TextStyle.Label, Ink.Gold, Pivot.Center, new Vector2(80f, 0f));
            // One above the versus panel's own texts, which are at 8 over a card at 5.
            foreach (var l in new[] { wins, percent, score })
                l.depth = 9;
            ui.multVSUI.Add(new MatchUI.MultiplayerShowdown { wins = wins, winPercent = percent, score = score });
        }
        node.SetActive(false);
        ui.multVSUINode = node;
    }

    static MultiplayerDialog Dialog(Node uiRoot)
    {
        var layer = Kit.ScreenRoot(uiRoot, "Rematch", Layers.dialog);
        // The component comes before the buttons because they take its OnYes and OnNo as their
        // handlers.
        var dialog = layer.node.AddComponent<MultiplayerDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", new Vector2(620f, 340f), "", null);
        dialog.header = frame.title;
        dialog.text = Kit.Paragraph(frame.body!, "Text", "", TextStyle.Body, Ink.Dark, 560f, new Vector2(0f, 100f));
        dialog.scoreLabel = Kit.Text(frame.body!, "Score", "", TextStyle.Heading, Ink.Accent, Pivot.Center, new Vector2(0f, 0f));
        dialog.scoreLabel.bold = true;
        var yes = Kit.Button(frame.body!, "Yes", "", ButtonStyle.Primary, new Vector2(-130f, -80f), Kit.buttonSize, dialog.OnYes);
        var no = Kit.Button(frame.body!, "No", "", ButtonStyle.Secondary, new Vector2(130f, -80f), Kit.buttonSize, dialog.OnNo);
        dialog.yesButton = yes.node;
        dialog.yesLabel = yes.label;
        dialog.noButton = no.node;
        dialog.noLabel = no.label;
        layer.node.SetActive(false);
        return dialog;
    }
}
