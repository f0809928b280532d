using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

/// <summary>What a completed store purchase does, reported through the billing bridge's messages as the plug-in would.</summary>
[Collection("World")]
public sealed class StorePurchaseTests
{
    [Fact]
    public void A_completed_purchase_credits_its_bundle_switches_adverts_off_and_logs_it_each_time_it_is_reported()
    {
        using var g = new GameHost();
        var player = PlayerSettings.instance!;
        player.model.leagueTutorialShown = false;
        var store = InAppPurchase.instance!;
        Assert.Equal(CurrencyPurchaseButton.coinsBundleId, store.GetItemsForType(InAppPurchase.ItemType.Coins).Single().productId);
        Assert.Equal(CurrencyPurchaseButton.dollarsBundleId, store.GetItemsForType(InAppPurchase.ItemType.ZandrelDollars).Single().productId);
        // The bridge of this build talks to no store: no price, so the rows offer videos.
        Assert.IsType<TzInAppPurchaseAndroid>(store.inApp);
        Assert.Equal("", store.GetFormatedPrice(CurrencyPurchaseButton.coinsBundleId));
        Assert.True(Ads.instance.shouldShowAds);

        var coins = player.model.coins;
        var button = new Volleyball.Engine.Node("Sym").AddComponent<PurchaseResultSymButton>();
        button.result = PurchaseResultSymButton.Result.purchaseComplete;
        button.Init(store.FindInAppForId(CurrencyPurchaseButton.coinsBundleId));
        button.OnClick();
        Assert.Equal(coins + 500, player.model.coins);
        Assert.True(PlayerInventory.instance.isOwned(PlayerInventory.Item.NoAds));
        Assert.False(Ads.instance.shouldShowAds);
        Assert.Equal(500, player.LastInAppPurchase()!.coins);

        button.OnClick();
        Assert.Equal(coins + 1000, player.model.coins);
        Assert.Equal(2, player.model.purchases!.Count);

        // A failure, or a product that is not in the catalogue, credits nothing.
        button.result = PurchaseResultSymButton.Result.purchaseFailed;
        button.OnClick();
        button.result = PurchaseResultSymButton.Result.purchaseComplete;
        button.Init(new InAppPurchase.InAppObject { productId = "not.sold.here", getsCoins = 99 });
        button.OnClick();
        Assert.Equal(coins + 1000, player.model.coins);
    }
}
