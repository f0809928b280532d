using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The coach shop: the coaches in a carousel of cards with their country, rating and price, under the top bar.</summary>
public static class CoachShopScreen
{
    const float itemWidth = 290f;
    static readonly Vector2 cardSize = new(260f, 340f);

    public static CoachShop Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CoachShop");
        var shop = screen.node.AddComponent<CoachShop>();
        var title = Kit.Text(screen.node, "Title", "教练", TextStyle.Display, Ink.Light, Pivot.TopLeft);
        Kit.PinTop(Kit.PinLeft(title, 40f), Kit.topBarHeight + 30f);
        var strip = Kit.ItemCarousel(screen.node, "Coaches", new Vector2(0f, -50f), new Vector2(1000f, cardSize.Y + 20f), itemWidth);
        shop.carousel = strip;
        foreach (var coach in CoachCards.instance?.cards ?? [])
        {
            var item = new Node(coach.id);
            var card = Kit.Card(item, "Card", Vector2.Zero, cardSize);
            var n = card.node;
            var face = Kit.Rounded(n, "Face", new Vector2(0f, 80f), new Vector2(120f, 120f), Palette.seaLight, 24);
            face.depth = 2;
            Kit.Icon(face.node, "Icon", "user", Vector2.Zero, 80f, Palette.sea).depth = 3;
            var flag = Kit.Flag(n, "Flag", new Vector2(70f, 130f), 30f);
            flag.depth = 4;
            Volleyball.Game.Core.GameConstants.SetFlag(flag, coach.flag);
            Kit.Fitted(n, "Name", coach.firstName + " " + coach.lastName, TextStyle.Heading, Ink.Dark, new Vector2(cardSize.X - 30f, 36f), new Vector2(0f, -10f));
            Kit.Stars(n, "Rating", new Vector2(0f, -60f), 200f, 30f, Math.Clamp(coach.rating, 0, 5), 5);
            Kit.Price(n, "Price", coach.price.currency, coach.price.cost, new Vector2(-20f, -120f));
            strip.AddItem(item);
            shop.rows[coach] = item;
        }
        return ctx.Register(shop);
    }
}
