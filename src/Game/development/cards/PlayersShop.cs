using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

/// <summary>The team-mate shop: the cards in a carousel; the centred card's button hires it or makes it the team-mate.</summary>
public class PlayersShop : CardShop<PlayerCard>
{
    /// <summary>The line under a card: its price while it is to be hired, else its place in the team.</summary>
    public static string PriceLine(PlayerCard card) =>
        !card.isOwned && card.price.cost != 0 ? card.price.ToPriceString() : card.isUsed ? "已选择的队友" : "在队中";

    protected override bool IsUsed(PlayerCard card) => card.isUsed;

    protected override bool IsOwned(PlayerCard card) => card.isOwned;

    protected override SingleCurrencyPrice PriceOf(PlayerCard card) => card.price;

    protected override string NameOf(PlayerCard card) => card.lastName;

    protected override string PriceText(PlayerCard card) => PriceLine(card);

    protected override void RefreshTile(PlayerCard card, Node tile) => tile.Find("Card")?.GetComponent<PlayerCardDisplay>()?.Init(card);

    protected override void Choose(PlayerSettings player, PlayerCard card) => player.items.SetUsedItem(card);

    protected override void Buy(PlayerSettings player, PlayerCard card) => player.BuyItem(card);

    protected override void ReportBought(PlayerCard card) => Economy.Analytics.instance.BuyShopItem(card);
}
