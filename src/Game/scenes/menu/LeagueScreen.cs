/*
 * Builds the league screen in one pass: a card with a header line and eight empty rows on the
 * left, and a side card with the round, the next pairing and the play button on the right. Build
 * gets the screen and its LeagueMenu from TableTennisScreens, then hands that menu the rows,
 * labels and button it has to fill. Header and Row place their columns by the same offsets from
 * the table's width, which keeps captions above values. The texts start empty or as placeholders,
 * because no league data is read here.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The table-tennis league: the table of eight on a card, the round, the next pairing and the play button beside it.</summary>
public static class LeagueScreen
{
    public const string nodeName = "League";
    /// <summary>
    /// Sets both the card's height and the number of row items given to the layer, which are added
    /// in order from the top down.
    /// </summary>
    const int rows = 8;
    const float rowHeight = 52f, tableWidth = 700f;
    static readonly Vector2 tableAt = new(-230f, -40f), sideAt = new(380f, -40f);

    public static LeagueMenu Build(MenuContext ctx)
    {
        var (screen, layer) = TableTennisScreens.Screen<LeagueMenu>(ctx, nodeName, "联赛");

        // One extra row for the header plus 30 of padding: 9 * 52 + 30 = 498. The side card uses
        // the same height, so the two cards line up.
        var height = (rows + 1) * rowHeight + 30f;
        var card = Kit.Card(screen.node, "Table", tableAt, new Vector2(tableWidth, height));
        // Centre of the header line, measured from the card's centre: 249 - 15 - 26 = 208. Rows
        // step down by 52 from there, the first at 156 and the eighth at -208, which leaves 15
        // free at the bottom too.
        var top = height / 2f - 15f - rowHeight / 2f;
        Header(card.node, top);
        for (var i = 0; i < rows; i++)
            layer.list.Add(Row(card.node, i, top - (i + 1) * rowHeight));

        var side = Kit.Card(screen.node, "Next", sideAt, new Vector2(400f, height), CardStyle.Sand);
        layer.infoLabel = Kit.Fitted(side.node, "Round", "", TextStyle.Heading, Ink.Dark, new Vector2(360f, 40f), new Vector2(0f, height / 2f - 50f));
        layer.infoLabel.bold = true;
        Kit.Icon(side.node, "Trophy", "trophy", new Vector2(0f, 60f), 96f, Palette.gold).depth = 3;
        layer.nextMatchLabel = Kit.Paragraph(side.node, "Pairing", "", TextStyle.Body, Ink.Dark, 360f, new Vector2(0f, -20f));
        layer.button = Kit.Button(side.node, "Play", "Play", ButtonStyle.Primary, new Vector2(0f, -height / 2f + 70f), new Vector2(300f, 84f), layer.OnPlay);
        layer.buttonLabel = layer.button.label;
        // The label is set to 280 by 76 inside the 300 by 84 button and allowed several lines, so
        // a longer text than "Play" can wrap.
        layer.buttonLabel!.SetSize(280f, 76f);
        layer.buttonLabel.multiLine = true;
        return ctx.Register(layer);
    }

    static void Header(Node card, float y)
    {
        Kit.Text(card, "Place", "#", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(-tableWidth / 2f + 40f, y));
        Kit.Text(card, "Name", "Name", TextStyle.Label, Ink.Soft, Pivot.Left, new Vector2(-tableWidth / 2f + 130f, y));
        Kit.Text(card, "Wins", "W", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(tableWidth / 2f - 150f, y));
        Kit.Text(card, "Points", "Pts", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(tableWidth / 2f - 60f, y));
    }

    /// <summary>
    /// Makes one table row as a rounded strip whose LeagueListItem holds its widgets and the three
    /// background colours to choose from. Place, name, wins and points stay empty until the item is
    /// filled.
    /// </summary>
    static LeagueListItem Row(Node card, int i, float y)
    {
        var bg = Kit.Rounded(card, "Row" + i, new Vector2(0f, y), new Vector2(tableWidth - 24f, rowHeight - 6f), Palette.panel, 12);
        bg.depth = 2;
        var item = bg.node.AddComponent<LeagueListItem>();
        item.mWidget = bg;
        item.firstPlaceColor = Palette.sand;
        item.finalsColor = Palette.seaLight;
        item.normalColor = Palette.panelHover;
        // Left edge of the strip, which is 24 narrower than the table: -350 + 12 = -338. Strip and
        // card share their centre, so left + 28 = -310 falls under the header's "#", and left +
        // 118 = -220 under "Name".
        var left = -tableWidth / 2f + 12f;
        item.place = Kit.Text(bg.node, "Place", "", TextStyle.Label, Ink.Dark, Pivot.Center, new Vector2(left + 28f, 0f));
        item.place.bold = true;
        item.flag = Kit.Flag(bg.node, "Flag", new Vector2(left + 90f, 0f), 28f);
        item.flag.depth = 4;
        item.name = Kit.Fitted(bg.node, "Name", "", TextStyle.Label, Ink.Dark, new Vector2(330f, 34f), new Vector2(left + 118f, 0f), Pivot.Left);
        item.wins = Kit.Text(bg.node, "Wins", "", TextStyle.Label, Ink.Dark, Pivot.Center, new Vector2(tableWidth / 2f - 150f, 0f));
        item.pts = Kit.Text(bg.node, "Points", "", TextStyle.Label, Ink.Dark, Pivot.Center, new Vector2(tableWidth / 2f - 60f, 0f));
        foreach (var l in new[] { item.place, item.name, item.wins, item.pts })
            l.depth = 4;
        return item;
    }
}
