/*
 * Builds the rankings screen as one glass card and hands its widgets to a RankingsLayer, which
 * gets the table, the labels and the button to work with. From top to bottom the card holds the
 * tabs, a caption, the header row, a clipped scrolling list, a second caption and the action
 * button. Row makes both the fixed header and the template for the list's entries, so their
 * columns line up. Heights are counted down from the card's top edge, and the list starts where
 * the header ends.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Online;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The online rankings: a tab for the countries and one for the own country's players, a scrolling table,
/// the previous winners above it, the time left below it and the button that refreshes or sends the country points.</summary>
public static class RankingsScreen
{
    static readonly Vector2 cardSize = new(820f, 560f);
    static readonly Vector2 rowSize = new(720f, 50f);
    const float rowGap = 6f, windowHeight = 290f;

    public static RankingsLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Rankings");
        var layer = screen.node.AddComponent<RankingsLayer>();
        var back = Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.ScreenTitle(screen.node, "排行榜");

        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -30f), cardSize, CardStyle.Glass);
        var n = card.node;
        // Both tabs share the one table below, so no pages are passed. The order of the captions
        // matters: index 0 becomes countryRanks and index 1 myRank.
        var tabs = Kit.Tabs(n, "Tabs", new Vector2(0f, cardSize.Y / 2f - 42f), new Vector2(560f, 56f), ["Countries", "My Rank"], []);
        layer.countryRanks = tabs.tabs[0].button;
        layer.myRank = tabs.tabs[1].button;
        // Looks the caption up by its node name, \"Text\"; if no such node were found, this line
        // would throw, as the ! only silences the compiler.
        layer.myRankLabel = layer.myRank!.node.Find("Text")!.GetComponent<Label>();
        layer.topHeader = Kit.Fitted(n, "TopHeader", "", TextStyle.Caption, Ink.Sea, new Vector2(cardSize.X - 60f, 28f), new Vector2(0f, cardSize.Y / 2f - 94f));

        var headerY = cardSize.Y / 2f - 112f;
        layer.headerList = Row(n, "Header", new Vector2(-rowSize.X / 2f, headerY), header: true);
        // Rows hang from their top edge, so the header covers 168 down to 118 and the list window
        // begins a gap lower, at 112. With its height of 290 the window ends at -178.
        var top = headerY - rowSize.Y - rowGap;
        var view = Kit.Group(n, "List", new Vector2(0f, top - windowHeight / 2f));
        var panel = view.AddComponent<Panel>();
        // The window is 10 units wider than the rows on each side, so their left and right edges
        // aren't cut.
        panel.SetClipWindow(new Rect(-rowSize.X / 2f - 10f, -windowHeight / 2f, rowSize.X + 20f, windowHeight));
        panel.clipSoftness = new Vector2(0f, 8f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Vertical;
        // One step is a row and its gap, 56 units.
        scroll.scrollStep = rowSize.Y + rowGap;
        // Placed at the window's top left corner, because the rows have a top left pivot and
        // extend right and down from it.
        var table = Kit.Group(view, "Table", new Vector2(-rowSize.X / 2f, windowHeight / 2f)).AddComponent<Table>();
        table.columns = 1;
        table.padding = new Vector2(0f, rowGap / 2f);
        table.sortByName = true;
        // Covers the whole window with a collider, so a drag can also start where there is no row;
        // the depth of -1 keeps it behind the rows.
        var grab = Kit.Add<Widget>(view, "DragArea", Vector2.Zero, new Vector2(rowSize.X, windowHeight));
        grab.depth = -1;
        grab.node.AddComponent<WidgetCollider>();
        layer.table = table;
        layer.scroll = scroll;
        // The template sits in the table itself and has a flag, which the header row lacks.
        layer.itemTemplate = Row(table.node, "b", Vector2.Zero, header: false);

        layer.status = Kit.Fitted(n, "Status", "", TextStyle.Body, Ink.Soft, new Vector2(cardSize.X - 80f, 40f), new Vector2(0f, top - windowHeight / 2f));
        layer.bottomHeader = Kit.Fitted(n, "BottomHeader", "", TextStyle.Caption, Ink.Soft, new Vector2(cardSize.X - 60f, 28f), new Vector2(0f, -cardSize.Y / 2f + 96f));

        var action = Kit.Button(n, "Action", "", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f + 46f), new Vector2(600f, 58f), layer.OnButton);
        layer.button = action.node;
        layer.buttonLabel = action.label;
        // The 300 here and at the badge is half the button's width of 600; change them together,
        // or the flag and the badge leave the button's ends.
        layer.buttonFlag = Kit.Flag(action.node, "Flag", new Vector2(-300f + 36f, 0f), 30f);
        layer.buttonFlag.depth = 4;
        layer.exclamation = Kit.Badge(action.node, "Exclamation", new Vector2(300f - 8f, 24f));
        layer.exclamation.node.SetActive(false);

        // Belongs to the screen and not to the card, so its 1000 units may be wider than the
        // card's 820, and its height counts from the screen's centre.
        layer.addedScoreLabel = Kit.Fitted(screen.node, "Added", "", TextStyle.Heading, Ink.Gold, new Vector2(1000f, 50f), new Vector2(0f, -cardSize.Y / 2f - 20f));
        layer.addedScoreLabel.bold = true;
        layer.addedScoreLabel.node.SetActive(false);

        ctx.Register(layer);
        // The link is made only if the navigator already knows a MainMenuLayer, so that one has to
        // be registered before this screen is built.
        if (ctx.navigator.GetObject<MainMenuLayer>() is { } classic)
            classic.rankings = layer.node;
        return layer;
    }

    /// <summary>A table row: place, flag, name and points; the header row names the columns.</summary>
    static LeagueListItem Row(Node parent, string name, Vector2 at, bool header)
    {
        var back = Kit.Rounded(parent, name, at, rowSize, header ? Palette.seaLight : Palette.panel, 12);
        // From this corner, x runs from 0 to 720 and y from 0 down to -50 inside the row, which is
        // why the children sit at y = -25.
        back.pivot = Pivot.TopLeft;
        back.depth = 2;
        var row = back.node.AddComponent<LeagueListItem>();
        // The header gets the same colour for all three cases, so it looks the same whichever one
        // is applied.
        row.normalColor = header ? Palette.seaLight : Palette.panel;
        row.firstPlaceColor = header ? Palette.seaLight : Palette.sand;
        row.finalsColor = header ? Palette.seaLight : Palette.sandLight;
        var y = -rowSize.Y / 2f;
        var ink = header ? Ink.Sea : Ink.Dark;
        row.place = Kit.Text(back.node, "Place", header ? "#" : "", TextStyle.Label, ink, Pivot.Center, new Vector2(40f, y));
        row.place.bold = true;
        row.place.depth = 3;
        if (!header)
        {
            row.flag = Kit.Flag(back.node, "Flag", new Vector2(100f, y), 30f);
            row.flag.depth = 3;
        }
        // The name may fill 140 to 570; the points end at 690 and grow leftwards, which leaves
        // them 120 units before they meet it.
        row.name = Kit.Fitted(back.node, "Name", "", TextStyle.Label, ink, new Vector2(430f, 36f), new Vector2(140f, y), Pivot.Left);
        row.name.depth = 3;
        row.pts = Kit.Text(back.node, "Points", header ? "Points" : "", TextStyle.Label, ink, Pivot.Right, new Vector2(rowSize.X - 30f, y));
        row.pts.bold = true;
        row.pts.depth = 3;
        return row;
    }
}
