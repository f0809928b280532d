using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>Whether the catalogue offers something the player can afford and does not own yet.</summary>
public static class ShopOffers
{
    public static bool isAnyItemBuyable(this ShopItems shop)
    {
        var coins = PlayerSettings.instance?.model.coins ?? 0;
        return canBuyAny(coins, shop.shoes) || canBuyAny(coins, shop.rackets) || canBuyAny(coins, shop.arenas);
    }

    /// <summary>Whether some item costs at most <paramref name="playerCoins"/> in its coin price and is not owned.</summary>
    public static bool canBuyAny<T>(int playerCoins, List<T> items) where T : ShopItem
    {
        foreach (var item in items)
            if (item.price <= playerCoins && !PlayerInventory.instance.isOwned(item))
                return true;
        return false;
    }
}
