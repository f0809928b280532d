namespace Volleyball.Game.Economy.TzEngineUtilWP;

/// <summary>The stand-in of the leftover phone store; nothing makes one.</summary>
public sealed class TzInAppPurchaseWPMock
{
    public Action<bool>? onListingComplete;
    public Action<string, bool>? onPurchaseComplete;

    public void LoadProductListings(string[] productIds)
    {
    }

    public void Purchase(string productId)
    {
    }
}
