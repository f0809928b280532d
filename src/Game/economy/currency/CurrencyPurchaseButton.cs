using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Economy;

/// <summary>One row of the currency screen: what a bundle gives, and a button that plays a rewarded video for it.</summary>
public sealed class CurrencyPurchaseButton : Component
{
    /// <summary>The premium-currency bundle and what its video grants.</summary>
    public const string dollarsBundleId = "volleyball.cash.350";
    public const int dollarsPerVideo = 350;

    /// <summary>The coin bundle and what its video grants.</summary>
    public const string coinsBundleId = "volleyball.coins.500";
    public const int coinsPerVideo = 500;

    public const string watchVideoText = "观看视频";

    public Label? coinsToReceiveLabel, dollarsToReceive, tokensToReceive, currencyLabel, buttonLabel;
    public UIStyledItem? currencyStyle;
    public Sprite? coinSprite, cashSprite, tokenSprite;
    public Node? purchaseLayer;
    public InAppPurchase.InAppObject? myItem;

    /// <summary>One amount label for all currencies rather than one per currency.</summary>
    public bool useCurrency;
    public CurrencyPurchaseTab? purchaseTab;

    /// <summary>The row's button; it plays the video.</summary>
    public KitButton? purchaseButton;

    /// <summary>The bundle whose video is playing; a later video replaces it.</summary>
    public string? iD;

    public void Init(InAppPurchase.InAppObject item, CurrencyPurchaseTab? purchaseTab)
    {
        this.purchaseTab = purchaseTab;
        myItem = item;
        UITools.SetActive(coinSprite, false);
        UITools.SetActive(cashSprite, false);
        currencyStyle?.SetStyle(item.styleName);
        if (useCurrency)
        {
            if (item.getsCoins > 0)
                UITools.ChangeText(coinsToReceiveLabel, Amount(item.getsCoins) + " (Coin)");
            if (item.getsDollars > 0)
                UITools.ChangeText(coinsToReceiveLabel, Amount(item.getsDollars) + " (Cash)");
            if (item.getsTokens > 0)
                UITools.ChangeText(coinsToReceiveLabel, Amount(item.getsTokens) + " (Token)");
        }
        else
        {
            if (item.getsCoins > 0)
                UITools.ChangeText(coinsToReceiveLabel, Amount(item.getsCoins) + " (Coin)");
            if (item.getsDollars > 0)
                UITools.ChangeText(dollarsToReceive, Amount(item.getsDollars));
            if (item.getsTokens > 0)
            {
                UITools.ChangeText(tokensToReceive, Amount(item.getsTokens));
                UITools.SetActive(tokenSprite, true);
            }
        }
        if (purchaseButton is not null)
            purchaseButton.action = OnPurchase;
        UpdatePrice();
    }

    static string Amount(int amount) => "+" + TzFormat.FormatPrice(amount);

    /// <summary>The store's price when it gives one; otherwise the row offers the video.</summary>
    public void UpdatePrice()
    {
        if (myItem is null || buttonLabel is null)
            return;
        var price = InAppPurchase.instance?.GetFormatedPrice(myItem.productId);
        UITools.ChangeText(buttonLabel, string.IsNullOrEmpty(price) ? watchVideoText : price);
    }

    protected override void Enabled()
    {
        var bridge = TzInAppPurchase.instance;
        bridge.onQueryInventoryComplete -= OnQueryInventoryComplete;
        bridge.onQueryInventoryComplete += OnQueryInventoryComplete;
    }

    protected override void Disabled() => TzInAppPurchase.instance.onQueryInventoryComplete -= OnQueryInventoryComplete;

    public void OnQueryInventoryComplete(bool success) => UpdatePrice();

    public void OnPurchase()
    {
        iD = myItem?.productId;
        VideoManager.Instance.WatchVideo(OnComplete);
    }

    /// <summary>The video was watched: the bundle's fixed grant, written on the profile.</summary>
    public void OnComplete()
    {
        if (PlayerSettings.instance is not { } player)
            return;
        if (iD == dollarsBundleId)
            player.wallet.Give(CurrencyType.tzdollars, dollarsPerVideo);
        else if (iD == coinsBundleId)
            player.wallet.Give(CurrencyType.coins, coinsPerVideo);
        else
            return;
        player.Save();
    }

    public void CallCompleteDelegate(bool success) => purchaseTab?.CallOnComplete(success);
}
