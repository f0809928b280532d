/*
 * Builds two full-screen career layers in code and hands their widgets to the components that
 * drive them, CareerWinDialog and NewspaperLayer. Build makes the result panel at the given depth
 * and the newspaper one depth higher, so the page covers the panel. The newspaper is then hooked
 * into ui.gameDoneDialog as a delegate. That dialog must already be set when Build runs, because
 * it is read once and a null skips the hook.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The career's ends of a match: the result panel of a map stage and the newspaper after a stage-group match.</summary>
public static class CareerResultScreens
{
    static readonly Vector2 panelSize = new(720f, 560f);
    static readonly Vector2 pageSize = new(760f, 560f);
    static readonly Vector2 continueSize = new(280f, 70f);
    const float starSize = 92f, starGap = 120f;

    /// <summary>Places both above the result dialog; the newspaper opens from the career form of that dialog.</summary>
    public static void Build(MatchUI ui, Node root, int depth)
    {
        BuildPanel(root, depth);
        var paper = BuildNewspaper(root, depth + 1);
        // The captured paper lives as long as the dialog holds this delegate; closed runs only
        // when the paper invokes the callback it was given.
        if (ui.gameDoneDialog is { } dialog)
            dialog.newspaper = (title, text, closed) => paper.Show(title, text, () => closed());
    }

    static void BuildPanel(Node root, int depth)
    {
        var layer = Kit.ScreenRoot(root, "CareerWin", depth);
        Kit.Scrim(layer.node, "Dim", Palette.scrim);
        var dialog = layer.node.AddComponent<CareerWinDialog>();
        var card = Kit.Card(layer.node, "Panel", Vector2.Zero, panelSize);
        dialog.panel = card;
        // Offsets count from the card's centre, so top is 280 and the title lands at 220, the
        // subtitle at 162 and the text at 130.
        var top = panelSize.Y / 2f;
        dialog.titleLabel = Kit.Fitted(card.node, "Title", "", TextStyle.Display, Ink.Dark, new Vector2(panelSize.X - 80f, 60f), new Vector2(0f, top - 60f));
        dialog.subtitleLabel = Kit.Text(card.node, "Subtitle", "", TextStyle.Heading, Ink.Accent, Pivot.Center, new Vector2(0f, top - 118f));
        dialog.textLabel = Kit.Paragraph(card.node, "Text", "", TextStyle.Body, Ink.Soft, panelSize.X - 120f, new Vector2(0f, top - 150f));
        var stars = Kit.Group(card.node, "Stars", new Vector2(0f, 10f));
        for (var i = 0; i < 3; i++)
        {
            // The middle star is raised and 15% larger: the three land at (-120, 0), (0, 18) and
            // (120, 0) with sizes 92, 105.8 and 92. They join dialog.stars from left to right, so
            // index 0 is the left one.
            var lift = i == 1 ? 18f : 0f;
            var star = Kit.Icon(stars, "Star" + i, "star", new Vector2((i - 1) * starGap, lift), i == 1 ? starSize * 1.15f : starSize, Palette.gold);
            star.depth = 3;
            star.node.AddComponent<UIStyledItem>();
            dialog.stars.Add(star);
        }
        dialog.dominatedLabel = Kit.Text(card.node, "Dominated", "主宰比赛!", TextStyle.Title, Ink.Gold, Pivot.Center, new Vector2(0f, -80f));
        dialog.starsLabel = Prize(card.node, "NewStars", "star", new Vector2(-120f, -136f));
        dialog.coinsLabel = Prize(card.node, "Coins", "coin", new Vector2(120f, -136f));
        Kit.Button(card.node, "Continue", "继续", ButtonStyle.Primary, new Vector2(0f, -top + 60f), continueSize, dialog.OnContinue);
    }

    /// <summary>A counter with its icon in front; the icon shows and hides with it.</summary>
    static Label Prize(Node parent, string name, string icon, Vector2 at)
    {
        // The left pivot lets a longer number grow away from the icon. For at.X = -120 the text
        // starts at -130 and the icon's centre is at -158.
        var label = Kit.Text(parent, name, "", TextStyle.Heading, Ink.Gold, Pivot.Left, at + new Vector2(-10f, 0f));
        Kit.ColourIcon(label.node, "Icon", icon, new Vector2(-28f, 0f), 40f).depth = 3;
        return label;
    }

    static NewspaperLayer BuildNewspaper(Node root, int depth)
    {
        var layer = Kit.ScreenRoot(root, "Newspaper", depth);
        var dim = Kit.Scrim(layer.node, "Dim", Palette.scrim);
        var paper = layer.node.AddComponent<NewspaperLayer>();
        // The tap handler sits on the scrim, not on a button, to match the hint that a tap
        // anywhere continues. The paper must exist first, since its OnTouch is bound here.
        dim.node.AddComponent<PageTouch>().tapped = paper.OnTouch;
        // Page and text hang under this centred group, so turning it moves them as one while the
        // scrim stays still.
        var rotator = Kit.Group(layer.node, "Rotator", Vector2.Zero);
        paper.rotator = rotator;
        var page = Kit.Card(rotator, "Page", Vector2.Zero, pageSize, CardStyle.Sand);
        paper.newspaperContainer = page;
        // Rows have fixed heights: with top at 280 the rules are at 180 and 134 with the date
        // between them at 156, the title is at 108 and the text 118 units below it.
        var top = pageSize.Y / 2f;
        Kit.Text(page.node, "Masthead", "沙滩排球日报", TextStyle.Display, Ink.Dark, Pivot.Center, new Vector2(0f, top - 56f));
        Kit.Rounded(page.node, "Rule", new Vector2(0f, top - 100f), new Vector2(pageSize.X - 80f, 4f), Palette.ink, 4).depth = 2;
        paper.dateLabel = Kit.Text(page.node, "Date", "", TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(0f, top - 124f));
        Kit.Rounded(page.node, "Rule2", new Vector2(0f, top - 146f), new Vector2(pageSize.X - 80f, 2f), Palette.ink, 4).depth = 2;
        paper.titleLabel = Kit.Paragraph(page.node, "Title", "", TextStyle.Title, Ink.Dark, pageSize.X - 100f, new Vector2(0f, top - 172f));
        paper.textLabel = Kit.Paragraph(page.node, "Text", "", TextStyle.Body, Ink.Soft, pageSize.X - 120f, new Vector2(0f, top - 290f));
        paper.canExitLabel = Kit.Text(page.node, "Hint", "点击任意处继续", TextStyle.Label, Ink.Sea, Pivot.Center, new Vector2(0f, -top + 40f));
        // Switched off last, once everything is wired; the returned component is what the dialog's
        // delegate calls Show on.
        layer.node.SetActive(false);
        return paper;
    }
}
