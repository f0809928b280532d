using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The coach shop: the coaches in a carousel of cards with their face, name, country, rating, what each improves and price, and the button that hires or chooses the centred one.</summary>
public static class CoachShopScreen
{
    static readonly Vector2 cardSize = new(260f, 330f);

    public static CoachShop Build(MenuContext ctx) =>
        CardShopScreen.Build<CoachShop, CoachCard>(ctx, "CoachShop", "教练", "Coaches", -10f, cardSize, CoachCards.instance?.cards ?? [], coach =>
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
            return (item, price);
        });
}
