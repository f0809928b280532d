using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The team-mate shop: the cards in a carousel; the centred card's button hires it or makes it the team-mate.</summary>
public class PlayersShop : UILayer
{
    public Carousel? carousel;
    public KitButton? button;

    /// <summary>The cards in carousel order, with the tile and the price or state line of each.</summary>
    public readonly List<(PlayerCard card, Node tile, Label? price)> items = new();

    public PlayerCard? activeItem;
    bool centered;

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.ShowPurse();
        RefreshTiles();
        centered = false;
    }

    protected override void Disabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();

    public override void FrameStep()
    {
        base.FrameStep();
        if (carousel is null || items.Count == 0)
            return;
        if (!centered)
        {
            centered = true;
            var used = items.FindIndex(i => i.card.isUsed);
            carousel.Select(Math.Max(0, used), true);
        }
        var centre = items[carousel.Nearest()].card;
        if (centre != activeItem)
            SetActiveItem(centre);
    }

    /// <summary>The line under a card: its price while it is to be hired, else its place in the team.</summary>
    public static string PriceLine(PlayerCard card) =>
        !card.isOwned && card.price.cost != 0 ? card.price.ToPriceString() : card.isUsed ? "已选择的队友" : "在队中";

    public void RefreshTiles()
    {
        foreach (var (card, tile, price) in items)
        {
            tile.GetComponent<PlayerCardDisplay>()?.Init(card);
            UITools.ChangeText(price, PriceLine(card));
        }
        if (activeItem is not null)
            SetActiveItem(activeItem);
    }

    public void SetActiveItem(PlayerCard? card)
    {
        if (card is null)
            return;
        activeItem = card;
        var (text, style) = card.isUsed ? ("已选择的队友", ShopButtons.Used) : card.isOwned ? ("选择团队", ShopButtons.Choose) : ("雇佣", ShopButtons.Hire);
        ShopButtons.Apply(button, text, style);
    }

    public void OnButton()
    {
        if (activeItem is not { } card || PlayerSettings.instance is not { } player)
            return;
        if (card.isUsed)
            SetActiveItem(card);
        else if (card.isOwned)
        {
            player.items.SetUsedItem(card);
            RefreshTiles();
        }
        else if (player.wallet.CanBuyItemWithPrice(card.price))
            UIDialog.instance?.ShowYesNo("确认雇佣", "雇佣" + card.lastName + "需花费" + card.price.ToPriceString(), "雇佣", "稍后", yes => OnBuyItemDialog(card, yes), true);
        else
            UIDialog.instance?.ShowNotEnoughCurrency(card.price);
    }

    public void OnBuyItemDialog(bool success) => OnBuyItemDialog(activeItem, success);

    /// <summary>Buys the card the dialog named, even when the carousel has moved on since; only a card now owned joins the team.</summary>
    public void OnBuyItemDialog(PlayerCard? card, bool success)
    {
        if (success && card is not null && PlayerSettings.instance is { } player)
        {
            player.BuyItem(card);
            if (card.isOwned)
            {
                player.items.SetUsedItem(card);
                Economy.Analytics.instance.BuyShopItem(card);
            }
            RefreshTiles();
        }
        NavigationManager.instance?.Pop(false);
    }
}
