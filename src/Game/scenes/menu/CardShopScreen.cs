using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The frame of a card shop: its own way back, the title, the carousel of card tiles and the action button under it.</summary>
public static class CardShopScreen
{
    const float itemWidth = 290f;
    const float stripMargin = 20f;
    const float buttonGap = 70f;

    /// <summary>Builds the shop on a screen named <paramref name="name"/>; <paramref name="tile"/> makes a card's tile and its price line.</summary>
    public static TShop Build<TShop, TCard>(MenuContext ctx, string name, string title, string stripName, float stripY, Vector2 cardSize,
        IEnumerable<TCard> cards, Func<TCard, (Node tile, Label price)> tile)
        where TShop : CardShop<TCard>, new()
        where TCard : class
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, name);
        var shop = screen.node.AddComponent<TShop>();
        // The screen's own way back, under the top bar and beside the title; the bar shows only the purse here.
        Kit.CornerBack(screen.node, MenuContext.Back, Kit.topBarHeight + 30f);
        Kit.ScreenTitle(screen.node, title, Kit.topBarHeight + 30f);
        var strip = Kit.ItemCarousel(screen.node, stripName, new Vector2(0f, stripY), new Vector2(1000f, cardSize.Y + stripMargin), itemWidth);
        shop.carousel = strip;
        foreach (var card in cards)
        {
            var (node, price) = tile(card);
            // The card itself answers a tap; a drag over it still moves the strip.
            if (node.Find("Card") is { } face && face.GetComponent<Widget>() is not null)
            {
                face.AddComponent<WidgetCollider>();
                face.AddComponent<Career.PageTouch>().tapped = () => shop.OnClickOnItem(card);
            }
            strip.AddItem(node);
            shop.items.Add((card, node, price));
        }
        shop.button = Kit.Button(screen.node, "Action", "雇佣", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f - buttonGap), Kit.buttonSize, shop.OnButton);
        return ctx.Register(shop);
    }
}
