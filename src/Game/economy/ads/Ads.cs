using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Economy;

/// <summary>The advertising front: whether interstitials may show, and the two interstitial bridges behind it.</summary>
public sealed class Ads
{
    /// <summary>Screens whose longer side is at most this many pixels hide in-game adverts.</summary>
    public const int smallScreenPixels = 960;

    static Ads? _instance;

    static Ads() => World.RegisterReset(static () => _instance = null);

    public readonly ConfigBase? config;
    public bool interstitialCreated;
    public bool interstitialLoading;

    Ads(ConfigBase? config) => this.config = config;

    public static Ads instance => _instance ??= new Ads(ConfigBase.instance);

    public bool adsShown { get; set; }

    /// <summary>Off for a promoted profile, for one that owns "NoAds" and in the pro edition.</summary>
    public bool shouldShowAds
    {
        get
        {
            if (ConfigBase.instance?.isPromotedUser == true)
            {
                Log.Info("Promoted user, don't show ads");
                return false;
            }
            return !PlayerInventory.instance.isOwned(PlayerInventory.Item.NoAds) && ConfigBase.instance?.isProVersion != true;
        }
    }

    public string interstitialAdId => ConfigBase.instance?.interstitialAdId is { Length: > 0 } id ? id : "";

    bool amazonAds => ConfigBase.instance?.shouldShowAmazonAds == true;

    public void CreateInterstitial()
    {
        if (!shouldShowAds || interstitialCreated)
            return;
        TzMoPub.instance.createInterstitial(interstitialAdId);
        interstitialCreated = true;
    }

    public void LoadInterstitial()
    {
        if (!shouldShowAds)
            return;
        if (amazonAds)
            TzAmazonAds.Instance.loadInterstitial(ConfigBase.instance?.amazonAppKey);
        TzMoPub.instance.load();
    }

    public bool isInterstitialReady() => TzMoPub.instance.isReady() || (amazonAds && TzAmazonAds.Instance.isReady());

    public void ShowInterstitial()
    {
        if (!shouldShowAds)
            return;
        if (!isInterstitialReady())
        {
            LoadInterstitial();
            return;
        }
        if (amazonAds && TzAmazonAds.Instance.isReady())
            TzAmazonAds.Instance.showInterstitial();
        else
            TzMoPub.instance.show();
    }

    /// <summary>Split-screen and tutorial table-tennis matches, and small screens, hide in-game adverts.</summary>
    public bool hideAdsInGame()
    {
        var mode = MatchController.InitParameters.gameMode;
        if (mode is MatchController.GameMode.SplitScreen or MatchController.GameMode.Tutorial)
            return true;
        return Math.Max(Screen.width, Screen.height) <= smallScreenPixels;
    }

    // No banner exists in this game.
    public void createBanner()
    {
    }

    /// <summary>No banner exists; the call is only logged.</summary>
    public void hideBanner(bool hideBanner)
    {
        Log.Info("Hide banner called " + (hideBanner ? "True" : "False"));
        if (!adsShown)
            return;
        hideBanner |= !shouldShowAds;
        Log.Info("Hide banner called " + (hideBanner ? "True" : "False"));
    }
}
