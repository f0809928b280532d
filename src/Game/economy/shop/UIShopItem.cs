using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>One tile of the shop carousel: the item's name, picture and, while it is for sale, its price.</summary>
public sealed class UIShopItem : Component
{
    public Label? price;
    public Label? nameLabel;
    public Sprite? sprite;
    public Node? priceObject;

    public void SetShopItem(ShopItem item)
    {
        var forSale = item.currencyPrice.cost != 0 && !PlayerInventory.instance.isOwned(item);
        if (priceObject is not null && priceObject.activeSelf != forSale)
            priceObject.SetActive(forSale);
        if (forSale)
            UI.UITools.ChangeText(price, item.currencyPrice.ToPriceString());
        UI.UITools.ChangeText(nameLabel, item.name.ToUpperInvariant());
        UI.UITools.ChangeSprite(sprite, item.spriteName);
    }
}
