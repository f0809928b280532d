/*
 * Pairs each item's price with the inventory call that records it and hands both to the profile's
 * BuyOwned. The call is passed as a delegate, so ownership is recorded only if BuyOwned runs it.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Development;

namespace Volleyball.Game.Economy;

/// <summary>The profile's purchases of cards, coaches, training rooms and shop items: owned first, then paid.</summary>
public static class ProfilePurchases
{
    public static void BuyItem(this PlayerSettings player, PlayerCard card) => player.BuyOwned(card.price, () => PlayerInventory.instance.buyItem(card));

    public static void BuyItem(this PlayerSettings player, TrainingRoomUpgrades.TrainingRoom room) => player.BuyOwned(room.price, () => PlayerInventory.instance.buyItem(room));

    public static void BuyItem(this PlayerSettings player, CoachCard card) => player.BuyOwned(card.price, () => PlayerInventory.instance.buyItem(card));

    /// <summary>
    /// Shop items are charged by currencyPrice; their separate integer price plays no part here.
    /// </summary>
    public static void BuyItem(this PlayerSettings player, ShopItem item) => player.BuyOwned(item.currencyPrice, () => PlayerInventory.instance.buyItem(item));
}
