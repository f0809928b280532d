using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The hire flow of the card shops: the cards in a carousel; the centred card's button hires it (which also chooses it) or chooses it.</summary>
public abstract class CardShop<TCard> : UILayer where TCard : class
{
    public Carousel? carousel;
    public KitButton? button;

    /// <summary>The cards in carousel order, with the tile and the price or state line of each.</summary>
    public readonly List<(TCard card, Node tile, Label? price)> items = new();

    /// <summary>The card the action button refers to.</summary>
    public TCard? activeItem;

    /// <summary>The card to centre on when the shop next shows, in place of the one in use.</summary>
    TCard? requested;
    TCard? tapped;
    bool centered;

    protected abstract bool IsUsed(TCard card);

    protected abstract bool IsOwned(TCard card);

    protected virtual bool IsLocked(TCard card) => false;

    protected abstract SingleCurrencyPrice PriceOf(TCard card);

    protected abstract string NameOf(TCard card);

    /// <summary>The line under a card.</summary>
    protected abstract string PriceText(TCard card);

    /// <summary>Fills a tile from its card's state.</summary>
    protected virtual void RefreshTile(TCard card, Node tile) { }

    protected virtual void ShowLocked(TCard card) { }

    protected abstract void Choose(PlayerSettings player, TCard card);

    protected abstract void Buy(PlayerSettings player, TCard card);

    protected abstract void ReportBought(TCard card);

    public Node? TileOf(TCard card) => items.Find(i => i.card == card).tile;

    /// <summary>Centres the shop on one card and makes it the active one.</summary>
    public void Show(TCard? card)
    {
        var index = card is null ? -1 : items.FindIndex(i => i.card == card);
        if (index < 0)
            return;
        requested = card;
        centered = true;
        SetActiveItem(card);
        carousel?.Select(index, true);
    }

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.ShowPurse();
        RefreshTiles();
    }

    protected override void Disabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        centered = false;
        requested = null;
        tapped = null;
    }

    public override void FrameStep()
    {
        base.FrameStep();
        if (carousel is null || items.Count == 0)
            return;
        if (!centered)
        {
            centered = true;
            var start = requested is not null ? items.FindIndex(i => i.card == requested) : items.FindIndex(i => IsUsed(i.card));
            carousel.Select(Math.Max(0, start), true);
        }
        var centre = items[carousel.Nearest()].card;
        if (centre != activeItem)
            SetActiveItem(centre);
        if (tapped is not null)
            TakeTap();
    }

    public void RefreshTiles()
    {
        foreach (var (card, tile, price) in items)
        {
            RefreshTile(card, tile);
            UITools.ChangeText(price, PriceText(card));
        }
        if (activeItem is not null)
            SetActiveItem(activeItem);
    }

    public void SetActiveItem(TCard? card)
    {
        if (card is null)
            return;
        activeItem = card;
        var (text, kind) = IsUsed(card) ? ("已选择的队友", ShopButtons.Used)
            : IsOwned(card) ? ("选择团队", ShopButtons.Choose)
            : IsLocked(card) ? ("未解锁", ShopButtons.Locked)
            : ("雇佣", ShopButtons.Hire);
        ShopButtons.Apply(button, text, kind);
    }

    /// <summary>A tap on a card: the centred one acts like the action button, another one is brought to the centre.</summary>
    /// <remarks>The tap is taken on the next frame, after the strip has settled from the release that ended it.</remarks>
    public void OnClickOnItem(TCard card) => tapped = card;

    void TakeTap()
    {
        var card = tapped;
        tapped = null;
        var index = card is null ? -1 : items.FindIndex(i => i.card == card);
        if (index < 0 || carousel is null)
            return;
        if (card == activeItem && carousel.selectedIndex == index)
            OnButton();
        else
            carousel.Select(index);
    }

    public void OnButton()
    {
        if (activeItem is not { } card || PlayerSettings.instance is not { } player)
            return;
        var price = PriceOf(card);
        if (IsUsed(card))
            SetActiveItem(card);
        else if (IsLocked(card))
            ShowLocked(card);
        else if (IsOwned(card))
        {
            Choose(player, card);
            RefreshTiles();
        }
        else if (player.wallet.CanBuyItemWithPrice(price))
            UIDialog.instance?.ShowYesNo("确认雇佣", "雇佣" + NameOf(card) + "需花费" + price.ToPriceString(), "雇佣", "稍后", yes => OnBuyItemDialog(card, yes), true);
        else
            UIDialog.instance?.ShowNotEnoughCurrency(price);
    }

    public void OnBuyItemDialog(bool success) => OnBuyItemDialog(activeItem, success);

    /// <summary>Closes the question and opens the coin purchase screen.</summary>
    public void OnBuyCoinsDialog(bool success)
    {
        NavigationManager.instance?.Pop(false);
        ShopLayer.ShowShopTab(null);
    }

    /// <summary>Buys the card the dialog named, even when the carousel has moved on since; only a card now owned is chosen.</summary>
    public void OnBuyItemDialog(TCard? card, bool success)
    {
        if (success && card is not null && PlayerSettings.instance is { } player)
        {
            Buy(player, card);
            if (IsOwned(card))
            {
                Choose(player, card);
                ReportBought(card);
            }
            RefreshTiles();
        }
        NavigationManager.instance?.Pop(false);
    }
}
