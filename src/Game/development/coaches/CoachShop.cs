using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>The coach shop: the coaches in a carousel; the centred coach's button hires him (which also chooses him) or chooses him. It can be opened on one coach.</summary>
public class CoachShop : CardShop<CoachCard>
{
    /// <summary>The line under a coach: his price until he is hired, then whether he is the coach in use.</summary>
    public static string PriceLine(CoachCard coach) =>
        coach.isOwned || coach.price.cost == 0 ? coach.isUsed ? "已选择" : "空闲" : coach.price.ToPriceString();

    protected override bool IsUsed(CoachCard card) => card.isUsed;

    protected override bool IsOwned(CoachCard card) => card.isOwned;

    protected override bool IsLocked(CoachCard card) => card.isLocked;

    protected override SingleCurrencyPrice PriceOf(CoachCard card) => card.price;

    protected override string NameOf(CoachCard card) => card.lastName;

    protected override string PriceText(CoachCard card) => PriceLine(card);

    protected override void RefreshTile(CoachCard card, Node tile)
    {
        tile.Find("Card/Lock")?.SetActive(card.isLocked);
        // A locked coach's face shows only the lock that covers it.
        tile.Find("Card/Content/Face/Icon")?.SetActive(!card.isLocked);
    }

    protected override void ShowLocked(CoachCard card) => card.lockCondition.ShowLockDialog("教练未解锁", null);

    protected override void Choose(PlayerSettings player, CoachCard card) => player.items.SetUsedItem(card);

    protected override void Buy(PlayerSettings player, CoachCard card) => player.BuyItem(card);

    protected override void ReportBought(CoachCard card) => Economy.Analytics.instance.BuyShopItem(card);
}
