/*
 * Forwards billing requests to a plug-in object by method name. start begins the setup, and a
 * restore goes out as an inventory query once the setup has finished; answers return through the
 * message methods inherited from the base class.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The billing bridge of the Amazon in-app purchasing plug-in; calls it by method name only on its platform with a plug-in bound.</summary>
public sealed class TzInAppPurchaseAmazon : TzInAppPurchase
{
    /// <summary>The plug-in object; no host binds one, so every call does nothing.</summary>
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    /// <summary>
    /// Null off the chosen platform or with nothing bound, which turns the calls below into no-ops
    /// and their checks into false.
    /// </summary>
    IPlatformObject? plugin => Application.platform == platform ? javaInstance : null;

    public void startSetup(string key, string csvConsumableSkuList, bool enableDebugLogging) =>
        plugin?.Call("startSetup", key, csvConsumableSkuList, enableDebugLogging);

    public bool isSetupFinished() => plugin?.Call("isSetupFinished") is true;

    public bool isSetupStarted() => plugin?.Call("isSetupStarted") is true;

    public void queryInventory() => plugin?.Call("queryInventory");

    public void startPurchaseFlow(string sku) => plugin?.Call("startPurchaseFlow", sku);

    /// <summary>
    /// Passes the ids as one comma-separated text, such as "a,b" for two products, and skips a
    /// setup that has already started.
    /// </summary>
    public override void start(string[] productIds, string publicKey)
    {
        if (!isSetupStarted())
            startSetup(publicKey, string.Join(",", productIds), true);
    }

    public override void buy(string productId) => startPurchaseFlow(productId);

    public override void restorePurchases()
    {
        if (isSetupFinished())
            queryInventory();
    }

    /// <summary>
    /// An answer that is missing or is not a string becomes empty text.
    /// </summary>
    public override string GetFormatedPrice(string? productId) => plugin?.Call("getFormatedPrice", productId) as string ?? "";

    public override void QueryInventory()
    {
        if (plugin is null)
            base.QueryInventory();
        else
            queryInventory();
    }

    public override bool IsInventoryAvailable() => plugin is { } p ? p.Call("isInventoryAvailable") is true : base.IsInventoryAvailable();
}
