using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Economy;

/// <summary>The Google Play billing bridge; it talks to no store, so no purchase ever completes through it.</summary>
public sealed class TzInAppPurchaseAndroid : TzInAppPurchase
{
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    public void startSetup(string key, string csvConsumableSkuList, bool enableDebugLogging)
    {
    }

    public bool isSetupFinished() => true;

    public bool isSetupStarted() => false;

    public void queryInventory()
    {
    }

    public void startPurchaseFlow(string sku)
    {
    }
}
