using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Economy;

/// <summary>One shop tab: the catalogue items of one kind in a carousel, and one action button that buys, equips or shows the centred item in use.</summary>
public sealed class ShopItemTab : Component
{
    /// <summary>A captioned bar that an item kind fills with one of its properties.</summary>
    public sealed class PropertySlider
    {
        public Label? label;
        public ProgressBar? progress;
    }

    /// <summary>The action button's look in each state.</summary>
    public enum ButtonLook { InUse, Use, Buy }

    public const string inUseText = "使用中", useText = "使用", buyText = "购买";

    public Carousel? carousel;
    public ItemType itemType;
    public KitButton? button;
    public Label? buttonLabel;
    public readonly List<PropertySlider> sliders = new();
    public readonly Dictionary<Node, ShopItem> mItems = new();
    public Node? usedNode;
    public ShopItem? activeItem;
    public ButtonLook look;
    public bool centered;

    /// <summary>Adds a tile per catalogue item of the tab's kind; the used item, else the first, becomes active.</summary>
    public void Build(Func<ShopItem, Node> makeTile)
    {
        var catalogue = ShopItems.instance;
        if (catalogue is null || carousel is null)
            return;
        var used = UsedIndex();
        foreach (var item in catalogue.allItems)
        {
            if (item.type != itemType)
                continue;
            var tile = makeTile(item);
            tile.name = mItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            carousel.AddItem(tile);
            if (tile.GetComponentInChildren<KitButton>(true) is { } b)
                b.action = () => OnClickOnItem(tile);
            tile.GetComponentInChildren<UIShopItem>(true)?.SetShopItem(item);
            if (usedNode is null || item.index == used)
            {
                usedNode = tile;
                activeItem = item;
            }
            mItems[tile] = item;
        }
        carousel.onSelected += i => Follow(carousel.items[i]);
        SetActiveItem(activeItem);
    }

    int UsedIndex() => PlayerSettings.instance?.IndexOfUsedItem(itemType) ?? 0;

    protected override void Frame()
    {
        if (!centered && usedNode is not null && carousel is not null)
        {
            centered = true;
            carousel.Select(usedNode, immediate: true);
            Follow(usedNode);
        }
    }

    void Follow(Node tile)
    {
        if (mItems.TryGetValue(tile, out var item) && item != activeItem)
            SetActiveItem(item);
    }

    public void SetActiveItem(ShopItem? item)
    {
        if (item is null)
            return;
        activeItem = item;
        var owned = PlayerInventory.instance.isOwned(item);
        var inUse = UsedIndex() == item.index;
        look = inUse ? ButtonLook.InUse : owned ? ButtonLook.Use : ButtonLook.Buy;
        UITools.ChangeText(buttonLabel, look switch { ButtonLook.InUse => inUseText, ButtonLook.Use => useText, _ => buyText });
        if (button is not null)
        {
            button.defaultColor = look switch { ButtonLook.InUse => Palette.danger, ButtonLook.Use => Palette.violet, _ => Palette.success };
            button.UpdateColor(true, true);
        }
        ShowPropertyBars(item);
    }

    /// <summary>Captions and fills the bars the tab has; an item's bars beyond them are not shown.</summary>
    void ShowPropertyBars(ShopItem item)
    {
        var bars = item.PropertyBars();
        for (var slot = 0; slot < bars.Length && slot < sliders.Count; slot++)
        {
            var slider = sliders[slot];
            UITools.ChangeText(slider.label, bars[slot].caption);
            if (slider.progress is not null)
                slider.progress.value = bars[slot].fill;
        }
    }

    /// <summary>A tap on a tile centres it; a tap on the centred tile acts like the action button.</summary>
    public void OnClickOnItem(Node tile)
    {
        if (!mItems.TryGetValue(tile, out var item) || carousel is null)
            return;
        // Centring the tile makes its item the active one at once, so ask first whether it already was.
        var wasActive = item == activeItem;
        carousel.Select(tile);
        if (wasActive)
            OnButton();
        else
            SetActiveItem(item);
    }

    public void OnButton()
    {
        var item = activeItem;
        if (item is null || PlayerSettings.instance is not { } player)
            return;
        if (UsedIndex() == item.index)
        {
            SetActiveItem(item);
            return;
        }
        if (PlayerInventory.instance.isOwned(item))
        {
            player.UseItem(item);
            SetActiveItem(item);
            return;
        }
        if (!player.wallet.CanBuyItemWithPrice(item.currencyPrice))
        {
            UIDialog.instance?.ShowNotEnoughCurrency(item.currencyPrice.currency);
            return;
        }
        // The dialog keeps the item it names, whatever the carousel shows when it is answered.
        UIDialog.instance?.ShowYesNo("确认购买", "购买 " + item.name + " 需要花费 " + item.currencyPrice.ToPriceString() + "金币，您确定吗?",
            "购买", "稍后", success => OnBuyItemDialog(item, success), true);
    }

    /// <summary>Closes the dialog and opens the currency screen on coins.</summary>
    public void OnBuyCoinsDialog(bool success)
    {
        NavigationManager.instance?.Pop(false);
        ShopLayer.ShowShopTab(null);
    }

    public void OnBuyItemDialog(ShopItem? item, bool success)
    {
        NavigationManager.instance?.Pop(false);
        if (item is null || !success || PlayerSettings.instance is not { } player)
            return;
        player.BuyItem(item);
        // The purchase does nothing when the price can no longer be paid; only an owned item is worn.
        if (PlayerInventory.instance.isOwned(item))
            player.UseItem(item);
        SetActiveItem(item);
        foreach (var (tile, shown) in mItems)
            if (!tile.isDestroyed)
                tile.GetComponentInChildren<UIShopItem>(true)?.SetShopItem(shown);
        Analytics.instance.BuyShopItem(item);
    }
}
