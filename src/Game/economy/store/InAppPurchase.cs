using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The store's product catalogue; turns a completed purchase into currency, the "NoAds" item, a purchase-log entry and an event.</summary>
public sealed class InAppPurchase : AssetSingletonInit<InAppPurchase>
{
    /// <summary>Kinds of product, one tab of the currency screen each.</summary>
    public enum ItemType { Coins = 0, ZandrelDollars = 1, CoinDollarCombo = 2, Tokens = 3 }

    /// <summary>One product of the store.</summary>
    public sealed class InAppObject
    {
        public string name = "";
        public string productId = "";
        public ItemType type;
        public int getsCoins;
        public int getsDollars;

        /// <summary>Diamonds credited.</summary>
        public int getsTokens;

        /// <summary>The amount written to the purchase log and shown on the product list.</summary>
        public int getsBalls;
        public bool isConsumable;
        public int cost;
        public string currency = "EUR";
        public string styleName = "";
    }

    /// <summary>The store's public key, handed to it when it is set up.</summary>
    public string base64EncodedPublicKey = "";

    public List<InAppObject> inAppProducts = new();

    [JsonIgnore]
    public TzInAppPurchase? inApp;

    public override void Init()
    {
        inApp = TzInAppPurchase.instance;
        inApp.onSetupComplete += OnSetupComplete;
        inApp.onPurchaseComplete += OnProductPurchased;
        var ids = inAppProducts.Where(p => p.isConsumable).Select(p => p.productId).ToArray();
        inApp.start(ids, base64EncodedPublicKey);
    }

    public InAppObject? FindInAppForId(string? id) => inAppProducts.Find(p => string.Equals(p.productId, id, StringComparison.Ordinal));

    public void buyProduct(string? productId)
    {
        if (FindInAppForId(productId) is { } product)
            inApp?.buy(product.productId);
    }

    public void restorePurchases() => inApp?.restorePurchases();

    public string GetFormatedPrice(string? productId) => inApp?.GetFormatedPrice(productId) ?? "";

    public void QueryInventory() => inApp?.QueryInventory();

    public List<InAppObject> GetItemsForType(ItemType type) => inAppProducts.FindAll(p => p.type == type);

    void OnSetupComplete(bool success)
    {
        if (success)
            inApp?.restorePurchases();
    }

    void OnProductPurchased(TzInAppPurchase.PurchaseResponse response)
    {
        Log.Info("Product " + response.productId + " success " + (response.success ? "True" : "False"));
        if (!response.success || FindInAppForId(response.productId) is not { } product || PlayerSettings.instance is not { } player)
            return;
        player.wallet.AddCurrency(CurrencyType.coins, product.getsCoins, false);
        player.wallet.AddCurrency(CurrencyType.tzdollars, product.getsDollars, false);
        player.wallet.AddCurrency(CurrencyType.diamonds, product.getsTokens, false);
        player.Save();
        PlayerInventory.instance.buyItem(PlayerInventory.Item.NoAds);
        Ads.instance.hideBanner(true);
        player.AddInAppPurchase(product.getsBalls);
        Analytics.instance.ReportPurchase(product);
    }
}
