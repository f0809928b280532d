/*
 * Builds the result panel's node tree once and hands every part that changes later to a
 * UIWinDialog component, which holds the references and receives the button clicks. The career and
 * league groups sit at the same origin of the frame's body, so they overlap, and the experience
 * row, country row and buttons below belong to both. Nothing here fills in match data: the
 * changing texts start empty and the optional parts start hidden. The whole layer is switched off
 * before the dialog is returned, so it has to be activated to be seen.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the result panel of a table-tennis competition match in the kit's dialog frame: a career layout and a league-and-tournament layout over one experience row.</summary>
public static class TableTennisResultBuilder
{
    static readonly Vector2 size = new(760f, 540f);
    const float starSize = 64f;

    public static UIWinDialog Build(Node uiRoot)
    {
        var layer = Kit.ScreenRoot(uiRoot, "Result", Layers.dialog);
        // The component has to exist before the buttons are made, because their handlers are bound
        // to this very instance.
        var dialog = layer.node.AddComponent<UIWinDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", size, "", null);
        dialog.dialog = layer.node;
        dialog.header = frame.title;
        var body = frame.body!;

        var career = Kit.Group(body, "Career", Vector2.Zero);
        dialog.winDialogCareer = career;
        // Centres the row on the middle star: with a 64 unit star and a 16 unit gap the step is
        // 80, so x is -80, 0 and 80. The list therefore runs from left to right.
        for (var i = 0; i < 3; i++)
        {
            var star = Kit.Icon(career, "Star" + i, "star", new Vector2((i - 1) * (starSize + 16f), 176f), starSize, Palette.starMissing);
            star.depth = 4;
            dialog.stars.Add(star);
        }
        dialog.dominate = Kit.Text(career, "Dominate", "Dominate", TextStyle.Heading, Ink.Accent, Pivot.Center, new Vector2(0f, 122f));
        dialog.dominate.bold = true;
        dialog.dominate.depth = 5;
        dialog.dominate.node.SetActive(false);
        dialog.opponentFlag = Kit.Flag(career, "Flag", new Vector2(-150f, 82f), 30f);
        dialog.opponentFlag.depth = 4;
        dialog.opponentName = Kit.Text(career, "Opponent", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(-110f, 82f));
        // The story hangs down from here and has room for two lines above the experience row.
        dialog.careerText = Kit.Paragraph(career, "Text", "", TextStyle.Body, Ink.Soft, size.X - 80f, new Vector2(0f, 50f));

        var league = Kit.Group(body, "League", Vector2.Zero);
        dialog.winDialogLeague = league;
        dialog.leagueText = Kit.Paragraph(league, "Text", "", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 110f));

        var exp = Kit.Rounded(body, "Experience", new Vector2(0f, -56f), new Vector2(size.X - 80f, 64f), Palette.sandLight);
        exp.depth = 2;
        // The row is size.X - 80 = 680 wide, so its left edge is at -340; the text starts at -380
        // + 64 = -316, 24 units inside it. The won score mirrors this at the right edge.
        dialog.leadScore = Kit.Text(exp.node, "Total", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(-size.X / 2f + 64f, 0f));
        dialog.leadScore.bold = true;
        dialog.leadScore.depth = 4;
        // Shares the exact position of the total, so the two would print over each other if both
        // were opaque; it starts at alpha 0 for that reason.
        dialog.leadMessage = Kit.Text(exp.node, "Message", "", TextStyle.Heading, Ink.Sea, Pivot.Left, new Vector2(-size.X / 2f + 64f, 0f));
        dialog.leadMessage.depth = 4;
        dialog.leadMessage.alpha = 0f;
        dialog.leadWonScore = Kit.Text(exp.node, "Won", "", TextStyle.Heading, Ink.Accent, Pivot.Right, new Vector2(size.X / 2f - 64f, 0f));
        dialog.leadWonScore.bold = true;
        dialog.leadWonScore.depth = 4;

        // The experience row reaches down to -56 - 32 = -88, so this line at -108 sits just under
        // it.
        var country = Kit.Group(body, "Country", new Vector2(0f, -108f));
        dialog.countryPointsNode = country;
        Kit.Icon(country, "Globe", "globe", new Vector2(-120f, 0f), 26f, Palette.sea).depth = 4;
        dialog.countryPoints = Kit.Text(country, "Points", "", TextStyle.Label, Ink.Sea, Pivot.Left, new Vector2(-98f, 0f));
        country.SetActive(false);

        var ok = Kit.Button(body, "Ok", "Ok", ButtonStyle.Primary, new Vector2(110f, -180f), Kit.buttonSize, dialog.OnOk);
        dialog.okText = ok.label;
        // Hiding this button moves nothing else: the positions are fixed, so its place at the left
        // of the row stays empty.
        var share = Kit.Button(body, "Share", "Share", ButtonStyle.Secondary, new Vector2(-230f, -180f), new Vector2(200f, 64f), dialog.OnShare);
        dialog.shareButton = share.node;
        dialog.shareLabel = share.label;
        share.node.SetActive(false);
        Kit.IconButton(body, "Leaderboard", "chart", new Vector2(-60f, -180f), dialog.OnLeaderboard);
        layer.node.SetActive(false);
        return dialog;
    }
}
