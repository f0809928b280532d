using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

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

    public Label? coinsToReceiveLabel, dollarsToReceive, buttonLabel;
    public string productId = "";
    public CurrencyPurchaseTab? purchaseTab;

    /// <summary>The bundle whose video is playing; a later video replaces it.</summary>
    public string? iD;

    public void Init(string productId, int coins, int dollars, CurrencyPurchaseTab? tab)
    {
        this.productId = productId;
        purchaseTab = tab;
        if (coins > 0)
            UITools.ChangeText(coinsToReceiveLabel, "+" + TzFormat.FormatPrice(coins) + " (Coin)");
        if (dollars > 0)
            UITools.ChangeText(dollarsToReceive, "+" + TzFormat.FormatPrice(dollars));
        UpdatePrice();
    }

    /// <summary>No store sells here, so the button always offers the video.</summary>
    public void UpdatePrice() => UITools.ChangeText(buttonLabel, watchVideoText);

    public void OnPurchase()
    {
        iD = productId;
        UIServices.watchVideo?.Invoke(OnComplete);
    }

    /// <summary>The video was watched: the bundle's fixed grant, written on the profile.</summary>
    public void OnComplete()
    {
        if (PlayerSettings.instance is not { } player)
            return;
        if (iD == dollarsBundleId)
            player.model.zandrelDollars = Balance.Add(player.model.zandrelDollars, dollarsPerVideo);
        else if (iD == coinsBundleId)
            player.model.coins = Balance.Add(player.model.coins, coinsPerVideo);
        else
            return;
        player.Save();
    }
}
