using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The Google Play billing bridge; it talks to no store, so no purchase ever completes through it.</summary>
public sealed class TzInAppPurchaseAndroid : TzInAppPurchase
{
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    // No store to set up: isSetupStarted stays false.
    public void startSetup(string key, string csvConsumableSkuList, bool enableDebugLogging)
    {
    }

    public bool isSetupFinished() => true;

    public bool isSetupStarted() => false;

    // No store to ask: nothing is owned through it.
    public void queryInventory()
    {
    }

    // No store to buy from: the purchase never completes.
    public void startPurchaseFlow(string sku)
    {
    }
}
