namespace Volleyball.Game.Economy.TzEngineUtilWP;

/// <summary>The stand-in of the leftover phone store; nothing makes one.</summary>
public sealed class TzInAppPurchaseWPMock
{
    public Action<bool>? onListingComplete;
    public Action<string, bool>? onPurchaseComplete;

    // The stand-in has no listings.
    public void LoadProductListings(string[] productIds)
    {
    }

    // The stand-in sells nothing.
    public void Purchase(string productId)
    {
    }
}
