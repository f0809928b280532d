namespace Volleyball.Game.Economy.TzEngineUtilWP;

/// <summary>A leftover phone store interface; nothing makes one.</summary>
public sealed class TzInAppPurchaseWP
{
    public Action<bool>? onListingComplete;
    public Action<string, bool>? onPurchaseComplete;
    public bool usingMockStore;

    public void LoadProductListings(string[] productIds)
    {
    }

    public void Purchase(string productId)
    {
    }

    public void PollCompletedPurchase()
    {
    }
}
