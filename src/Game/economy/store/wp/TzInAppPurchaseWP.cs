namespace Volleyball.Game.Economy.TzEngineUtilWP;

/// <summary>A leftover phone store interface; nothing makes one.</summary>
public sealed class TzInAppPurchaseWP
{
    public Action<bool>? onListingComplete;
    public Action<string, bool>? onPurchaseComplete;
    public bool usingMockStore;

    // This store variant has no listings.
    public void LoadProductListings(string[] productIds)
    {
    }

    // This store variant sells nothing.
    public void Purchase(string productId)
    {
    }

    // No purchase is ever under way here.
    public void PollCompletedPurchase()
    {
    }
}
