using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    public static readonly Vector2 currencyBadgeSize = new(150f, 48f);

    /// <summary>A currency pill: the currency's coloured icon and the player's balance.</summary>
    public static CurrencyBadge Purse(Node parent, string name, CurrencyType type, Vector2 at)
    {
        var pill = Rounded(parent, name, at, currencyBadgeSize, Palette.panel.WithAlpha(0.92f), 24);
        pill.depth = 2;
        var size = currencyBadgeSize;
        ColourIcon(pill.node, "Icon", CurrencyBadge.IconFor(type), new Vector2(-size.X / 2f + 26f, 0f), 34f).depth = 3;
        var badge = pill.node.AddComponent<CurrencyBadge>();
        badge.currency = type;
        badge.amount = Fitted(pill.node, "Amount", "0", TextStyle.Label, Ink.Dark, new Vector2(size.X - 62f, size.Y - 10f), new Vector2(-size.X / 2f + 50f, 0f), Pivot.Left);
        badge.amount.bold = true;
        // A tap on a purse opens the currency screen on its currency.
        pill.node.AddComponent<CoinsController>().currencyType = type;
        WidgetCollider.On(pill.node);
        return badge;
    }

    /// <summary>A price tag: the currency icon and an amount, drawn with the affordable or expensive style of the style asset.</summary>
    public static Label Price(Node parent, string name, CurrencyType type, int cost, Vector2 at)
    {
        var icon = ColourIcon(parent, name + "Icon", CurrencyBadge.IconFor(type), at + new Vector2(-14f, 0f), 28f);
        icon.depth = 3;
        var l = Text(parent, name, CurrencyBadge.Plain(cost), TextStyle.Label, Ink.Dark, Pivot.Left, at + new Vector2(4f, 0f));
        l.bold = true;
        var styled = l.node.AddComponent<UIStyledItem>();
        styled.styleId.styleName = CurrencyBadge.Balance(type) >= cost ? priceAffordable : priceExpensive;
        return l;
    }

    /// <summary>Styles of a price the player can or cannot pay.</summary>
    public const string priceAffordable = "price.affordable", priceExpensive = "price.expensive";
}
