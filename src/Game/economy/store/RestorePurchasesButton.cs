using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Asks the store to deliver again the purchases it still holds.</summary>
public sealed class RestorePurchasesButton : Component
{
    public void OnClick() => InAppPurchase.instance?.restorePurchases();
}
