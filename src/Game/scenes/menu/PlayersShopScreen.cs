using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The team-mate shop: the cards in a carousel with their skill bars and price, and the button that hires or chooses the centred one.</summary>
public static class PlayersShopScreen
{
    static readonly Vector2 cardSize = new(260f, 240f);

    public static PlayersShop Build(MenuContext ctx) =>
        CardShopScreen.Build<PlayersShop, PlayerCard>(ctx, "PlayersShop", "队友", "Cards", 10f, cardSize, PlayerCards.instance?.playerCards ?? [], card =>
        {
            var item = new Node(card.id);
            var display = CardViews.TeamMate(item, "Card", Vector2.Zero, cardSize);
            var price = Kit.Text(display.node, "Price", "", TextStyle.Heading, Ink.Sea, Pivot.Center, new Vector2(0f, -cardSize.Y / 2f + 30f));
            return (item, price);
        });
}
