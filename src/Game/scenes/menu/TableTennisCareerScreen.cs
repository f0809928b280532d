/*
 * Builds the career as one sliding row whose columns are made on demand. Build gives CareerMenu
 * two hooks, one for a group column and one for a prize column, and then calls Fill. Both hooks
 * advance the same captured x, so columns line up from left to right in the order the hooks are
 * called. A group column in turn carries a hook that makes its opponent buttons.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The table-tennis career: a sliding row of group columns with an opponent button each (flag, name, price, stars), each followed by its prize.</summary>
public static class TableTennisCareerScreen
{
    public const string nodeName = "TableTennisCareer";
    /// <summary>
    /// Both column kinds are 540 high, the height the sliding row's window is cut to, so a change
    /// to one has to be made to both.
    /// </summary>
    static readonly Vector2 columnSize = new(300f, 540f), prizeSize = new(240f, 540f), buttonSize = new(268f, 92f);
    const float gap = 24f, windowWidth = 1180f, buttonGap = 10f, starSize = 24f;

    public static CareerMenu Build(MenuContext ctx)
    {
        var (screen, layer) = TableTennisScreens.Screen<CareerMenu>(ctx, nodeName, "生涯");
        layer.scrollView = TableTennisScreens.SlidingRow(screen.node, "Groups", new Vector2(0f, -40f), windowWidth, columnSize.Y, 20f);
        var view = layer.scrollView.node;
        // Left edge of the next column, not its centre. It starts at -590 + 20 = -570, so a first
        // group column is centred at -420 and the next column starts at -570 + 300 + 24 = -246.
        var x = -windowWidth / 2f + 20f;
        layer.groupElement = letter =>
        {
            var column = GroupColumn(view, letter, new Vector2(x + columnSize.X / 2f, 0f));
            x += columnSize.X + gap;
            return column;
        };
        layer.prizeElement = letter =>
        {
            var prize = PrizeColumn(view, letter, new Vector2(x + prizeSize.X / 2f, 0f));
            x += prizeSize.X + gap;
            return prize;
        };
        // Must come after both hooks are assigned, since the columns are made through them.
        layer.Fill();
        return ctx.Register(layer);
    }

    static CareerTableElement GroupColumn(Node parent, string letter, Vector2 at)
    {
        var card = Kit.Card(parent, letter, at, columnSize, CardStyle.Glass);
        var column = card.node.AddComponent<CareerTableElement>();
        column.background = card;
        column.padding = buttonGap;
        column.header = Kit.Fitted(card.node, "Header", "", TextStyle.Heading, Ink.Dark, new Vector2(columnSize.X - 30f, 40f), new Vector2(0f, columnSize.Y / 2f - 40f));
        column.header.bold = true;
        // The counter belongs to one column, captured by its buttonTemplate hook, so names start
        // again at Opponent0 in the next column.
        var count = 0;
        // Buttons are created at the column's origin, so the column has to place them; it gets the
        // spacing through padding.
        column.buttonTemplate = columnNode => OpponentButton(columnNode, count++);
        return column;
    }

    static CareerPlayButton OpponentButton(Node parent, int index)
    {
        // The handler captures this variable before the component exists and reads it when the
        // button is tapped; the null check covers the time before it is set.
        CareerPlayButton? play = null;
        var b = Kit.Button(parent, "Opponent" + index, "", ButtonStyle.Tile, Vector2.Zero, buttonSize, () => play?.OnClick());
        var n = b.node;
        play = n.AddComponent<CareerPlayButton>();
        play.button = b;
        // Left content edge, -134 + 14 = -120. From it the flag is centred at -96 and the name
        // starts at -62.
        var left = -buttonSize.X / 2f + 14f;
        play.flag = Kit.Flag(n, "Flag", new Vector2(left + 24f, 16f), 30f);
        play.flag.depth = 4;
        play.name = Kit.Fitted(n, "Name", "", TextStyle.Label, Ink.Dark, new Vector2(180f, 32f), new Vector2(left + 58f, 16f), Pivot.Left);
        play.name.bold = true;
        play.name.depth = 4;
        var price = Kit.Price(n, "Price", CurrencyType.coins, 0, new Vector2(buttonSize.X / 2f - 50f, -22f));
        play.balls = price;
        // Star centres lie 30 apart (24 wide plus 6), at -104, -74 and -44. They are added from
        // left to right, so the list index is the star's position.
        for (var i = 0; i < 3; i++)
        {
            var star = Kit.Icon(n, "Star" + i, "star", new Vector2(left + 16f + i * (starSize + 6f), -22f), starSize, Palette.gold);
            star.depth = 4;
            play.stars.Add(star);
        }
        return play;
    }

    /// <summary>
    /// Builds a prize card with its header, picture and name; the texts start empty and the gift
    /// icon is a starting picture, each reachable through a CareerPrize field.
    /// </summary>
    static CareerPrize PrizeColumn(Node parent, string letter, Vector2 at)
    {
        var card = Kit.Card(parent, letter, at, prizeSize, CardStyle.Sand);
        var prize = card.node.AddComponent<CareerPrize>();
        prize.header = Kit.Paragraph(card.node, "Header", "", TextStyle.Label, Ink.Dark, prizeSize.X - 24f, new Vector2(0f, prizeSize.Y / 2f - 30f));
        prize.header.bold = true;
        prize.prize = Kit.Icon(card.node, "Picture", "gift", new Vector2(0f, 10f), 110f, Palette.coral);
        prize.prize.depth = 3;
        prize.prizeName = Kit.Paragraph(card.node, "Name", "", TextStyle.Label, Ink.Soft, prizeSize.X - 30f, new Vector2(0f, -70f));
        return prize;
    }
}
