using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>A developer button that reports a store result for a product, as the plug-in would.</summary>
public sealed class PurchaseResultSymButton : Component
{
    /// <summary>The results, named as the bridge's messages.</summary>
    public enum Result
    {
        purchaseAlreadyOwned = 0,
        purchaseCantVerifySignature = 1,
        purchaseSignatureNotAccepted = 2,
        purchaseConsumeFailed = 3,
        purchaseUnknownError = 4,
        purchaseFailed = 5,
        purchaseCanceled = 6,
        purchaseComplete = 7,
    }

    public Result result;
    public InAppPurchase.InAppObject? obj;

    public void Init(InAppPurchase.InAppObject? obj) => this.obj = obj;

    public void OnClick()
    {
        _ = TzInAppPurchase.instance;
        NodeMessage.Send(TzInAppPurchase.nodeName, result.ToString(), obj?.productId ?? "");
    }
}
