using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The coach shop: the coaches in a carousel of cards with their face, name, country, rating, what each improves and price, and the button that hires or chooses the centred one.</summary>
public static class CoachShopScreen
{
    const float itemWidth = 290f;
    static readonly Vector2 cardSize = new(260f, 330f);

    public static CoachShop Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CoachShop");
        var shop = screen.node.AddComponent<CoachShop>();
        // The screen's own way back, under the top bar and beside the title; the bar shows only the purse here.
        var back = Kit.BackButton(screen.node, Vector2.Zero, MenuContext.Back);
        Kit.PinTop(Kit.PinLeft(back.targetWidget!, 24f), Kit.topBarHeight + 30f);
        Kit.ScreenTitle(screen.node, "教练", Kit.topBarHeight + 30f);
        var strip = Kit.ItemCarousel(screen.node, "Coaches", new Vector2(0f, -10f), new Vector2(1000f, cardSize.Y + 20f), itemWidth);
        shop.carousel = strip;
        foreach (var coach in CoachCards.instance?.cards ?? [])
        {
            var item = new Node(coach.id);
            var display = CardViews.Coach(item, "Card", Vector2.Zero, cardSize, portrait: true);
            display.Init(coach);
            var n = display.node;
            var price = Kit.Text(n, "Price", "", TextStyle.Heading, Ink.Sea, Pivot.Center, new Vector2(0f, -cardSize.Y / 2f + 32f));
            var lockMark = Kit.Rounded(n, "Lock", Vector2.Zero, cardSize, Palette.scrim, 24);
            lockMark.depth = 6;
            // The lock sits on the coach's face, clear of the name, the lines and the price.
            var face = n.Find("Content/Face")?.localPosition ?? Vector3.Zero;
            Kit.Icon(lockMark.node, "Icon", "lock", new Vector2(face.X, face.Y), 72f, Palette.panel).depth = 7;
            strip.AddItem(item);
            shop.rows[coach] = item;
            shop.priceLabels[coach] = price;
        }
        shop.button = Kit.Button(screen.node, "Action", "雇佣", ButtonStyle.Primary, new Vector2(0f, -cardSize.Y / 2f - 70f), Kit.buttonSize, shop.OnButton);
        return ctx.Register(shop);
    }
}
