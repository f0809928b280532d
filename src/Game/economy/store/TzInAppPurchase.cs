/*
 * Holds the single billing bridge and turns plug-in messages into C# events. Callers reach it
 * through instance, which makes the configured variant on a named node, and the virtual operations
 * carry requests out. Answers come in through the public message methods, which wrap the product
 * id and a result code in a PurchaseResponse and raise onPurchaseComplete; setup and inventory
 * answers become a bool. The catalogue and the purchase layer both listen to these events.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>Bridge to the billing plug-in: requests go out through its operations, results come back as messages by name to its node "TzInAppPurchase".</summary>
public class TzInAppPurchase : Component
{
    /// <summary>
    /// Messages are addressed to the node by this name, as PurchaseResultSymButton does, so sender
    /// and bridge must share it.
    /// </summary>
    public const string nodeName = "TzInAppPurchase";

    /// <summary>How a purchase ended.</summary>
    public enum PurchaseResponseCode
    {
        AlreadyOwned = 0,
        CantVerifySignature = 1,
        SignatureNotAccepted = 2,
        ConsumeFailed = 3,
        UnknownError = 4,
        Failed = 5,
        Canceled = 6,
        Success = 7,
    }

    /// <summary>A product and how its purchase ended.</summary>
    public sealed class PurchaseResponse(string productId, PurchaseResponseCode responseCode)
    {
        public string productId = productId;
        public PurchaseResponseCode responseCode = responseCode;

        /// <summary>
        /// True for the Success code alone; AlreadyOwned counts as not successful.
        /// </summary>
        public bool success => responseCode == PurchaseResponseCode.Success;
    }

    public delegate void PurchaseCompleteDelegate(PurchaseResponse response);

    public delegate void SetupCompleteDelegate(bool success);

    static TzInAppPurchase? instance_;

    /// <summary>
    /// Drops the cached bridge on a world reset, so the next use of instance takes a new one along
    /// with its own subscribers.
    /// </summary>
    static TzInAppPurchase() => World.RegisterReset(static () => instance_ = null);

    public event PurchaseCompleteDelegate? onPurchaseComplete;
    public event SetupCompleteDelegate? onSetupComplete;
    public event SetupCompleteDelegate? onQueryInventoryComplete;

    /// <summary>The bridge on its node, made on first use: the Amazon variant when configured, else the Google Play one.</summary>
    public static TzInAppPurchase instance => instance_.Exists() ? instance_ : instance_ = BridgeNode.Take<TzInAppPurchase>(nodeName, static node =>
    {
        TzInAppPurchase added = ConfigBase.instance?.inAppProvider == ConfigBase.InAppProvider.AmazonInApp
            ? node.AddComponent<TzInAppPurchaseAmazon>()
            : node.AddComponent<TzInAppPurchaseAndroid>();
        // Runs before the bridge is returned, so callers receive it already initialised.
        added.Init();
        return added;
    });

    /// <summary>
    /// The operations here do nothing by default; a variant overrides those its store supports.
    /// </summary>
    public virtual void Init()
    {
    }

    public virtual void start(string[] productIds, string publicKey)
    {
    }

    public virtual void buy(string productId)
    {
    }

    public virtual void restorePurchases()
    {
    }

    public virtual string GetFormatedPrice(string? productId) => "";

    public virtual void QueryInventory()
    {
    }

    public virtual bool IsInventoryAvailable() => false;

    /// <summary>
    /// Compares without regard to case, so "SUCCESS" gives true, while any other text or null gives
    /// false.
    /// </summary>
    public void setupFinished(string result) => onSetupComplete?.Invoke(string.Equals(result, "success", StringComparison.OrdinalIgnoreCase));

    public void queryInventoryFinished(string result)
    {
        var success = string.Equals(result, "success", StringComparison.OrdinalIgnoreCase);
        Log.Info("Query inventory " + (success ? "True" : "False"));
        onQueryInventoryComplete?.Invoke(success);
    }

    public void purchaseComplete(string productId) => onPurchaseComplete?.Invoke(new PurchaseResponse(productId, PurchaseResponseCode.Success));

    /// <summary>
    /// This method and its siblings are called by name: PurchaseResultSymButton sends its enum
    /// member's name as the message. Renaming one here without the matching enum member breaks that
    /// link.
    /// </summary>
    public void purchaseAlreadyOwned(string productId) => Fail(nameof(purchaseAlreadyOwned), productId, PurchaseResponseCode.AlreadyOwned);

    public void purchaseCantVerifySignature(string productId) => Fail(nameof(purchaseCantVerifySignature), productId, PurchaseResponseCode.CantVerifySignature);

    public void purchaseSignatureNotAccepted(string productId) => Fail(nameof(purchaseSignatureNotAccepted), productId, PurchaseResponseCode.SignatureNotAccepted);

    public void purchaseConsumeFailed(string productId) => Fail(nameof(purchaseConsumeFailed), productId, PurchaseResponseCode.ConsumeFailed);

    public void purchaseUnknownError(string productId) => Fail(nameof(purchaseUnknownError), productId, PurchaseResponseCode.UnknownError);

    public void purchaseFailed(string productId) => Fail(nameof(purchaseFailed), productId, PurchaseResponseCode.Failed);

    public void purchaseCanceled(string productId) => Fail(nameof(purchaseCanceled), productId, PurchaseResponseCode.Canceled);

    /// <summary>
    /// Logs the message name, then raises the same event as a success does, so listeners must check
    /// the code. Nothing is raised when no one listens.
    /// </summary>
    void Fail(string message, string productId, PurchaseResponseCode code)
    {
        Log.Info(message);
        onPurchaseComplete?.Invoke(new PurchaseResponse(productId, code));
    }
}
