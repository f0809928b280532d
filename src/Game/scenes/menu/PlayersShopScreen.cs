using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The team-mate shop: the cards in a carousel with their skill bars and price, and the button that hires or chooses the centred one.</summary>
public static class PlayersShopScreen
{
    const float itemWidth = 290f;
    static readonly Vector2 cardSize = new(260f, 240f);

    public static PlayersShop Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "PlayersShop");
        var shop = screen.node.AddComponent<PlayersShop>();
        // The screen's own way back, under the top bar and beside the title; the bar shows only the purse here.
        var back = Kit.BackButton(screen.node, Vector2.Zero, MenuContext.Back);
        Kit.PinTop(Kit.PinLeft(back.targetWidget!, 24f), Kit.topBarHeight + 30f);
        Kit.ScreenTitle(screen.node, "队友", Kit.topBarHeight + 30f);
        var strip = Kit.ItemCarousel(screen.node, "Cards", new Vector2(0f, 10f), new Vector2(1000f, cardSize.Y + 20f), itemWidth);
        shop.carousel = strip;
        foreach (var card in PlayerCards.instance?.playerCards ?? [])
        {
            var item = new Node(card.id);
            var display = CardViews.TeamMate(item, "Card", Vector2.Zero, cardSize);
            var price = Kit.Text(display.node, "Price", "", TextStyle.Heading, Ink.Sea, Pivot.Center, new Vector2(0f, -cardSize.Y / 2f + 30f));
            strip.AddItem(item);
            shop.items.Add((card, display.node, price));
        }
        shop.button = Kit.Button(screen.node, "Action", "雇佣", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f - 70f), Kit.buttonSize, shop.OnButton);
        return ctx.Register(shop);
    }
}
