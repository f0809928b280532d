using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The second interstitial bridge; it is inert and never ready.</summary>
public sealed class TzAmazonAds : Singleton<TzAmazonAds>
{
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    // The inert bridge loads nothing; it is never ready.
    public void loadInterstitial(string? appKey)
    {
    }

    // The inert bridge has nothing to show.
    public void showInterstitial()
    {
    }

    public bool isReady() => false;
}
