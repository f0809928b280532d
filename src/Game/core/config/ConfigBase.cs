using System.Globalization;
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>The game's configuration: providers, server addresses, edition flags, the promotion window, audio levels and the style.</summary>
public sealed partial class ConfigBase : DataAsset
{
    /// <summary>The asset every configuration starts from.</summary>
    public const string assetName = "Config";

    static ConfigBase? instance_;

    [JsonIgnore]
    public Material? adsMaterial;
    public string? inAppAdsName;
    public string? matchServerUrl;
    public string? matchServerApp;

    /// <summary>The identifier the relay client presents to the relay service; the service may admit only listed ones.</summary>
    public string? relayAppId;
    public string? rankingsServerUrl;
    public string? rankingsApp;
    public string? iosAppId;
    public string? proVersionPackage;
    public string? activeConfig;
    public string? activeConfigIOS;
    public string? activeConfigWinRT;
    public bool tournamentsOnlyAvailableInPro;
    public bool noWaitingInPro;
    public List<PromoListItem> promoItems = new();
    public bool isProVersion;
    public bool canUseRate;
    public bool gameCenterAvailable;
    public bool inAppAvailable;
    public bool useGiftiz;
    public bool allDifficultiesInPro;
    public string? rateProvider;
    public bool useCloudSync;
    public string styleName = "Assets/UIStyle";
    public string suggestionUrl = "";
    public string bugReportUrl = "";
    public SocialProvider socialProvider = SocialProvider.GooglePlayServices;
    public InAppProvider inAppProvider = InAppProvider.GooglePlayServices;
    public string? interstitialAdId;
    public string? amazonAppKey;
    public string? facebookAppId;
    public string? facebookDisplayName;
    public bool disableFacebookLoginIOS;
    public bool noAdsOnPromotionDay;
    public string? promotionStart;
    public string? promotionEnd;
    public string? promotionMessage;

    /// <summary>Name of the mixer whose exposed levels the sound settings drive.</summary>
    public string? masterMixer;

    /// <summary>Mixer level at the bottom of the volume scale, in dB.</summary>
    public int minAudioVal = -50;

    /// <summary>Mixer level at the top of the volume scale, in dB.</summary>
    public int maxAudioVal = 10;

    /// <summary>The volume a profile starts with when no configuration says otherwise, 0 to 100.</summary>
    public const int defaultInitialVolumeLevel = 100;

    /// <summary>The music volume a new profile starts with, 0 to 100.</summary>
    public int initialVolumeLevel = defaultInitialVolumeLevel;

    static ConfigBase() => World.RegisterReset(static () => instance_ = null);

    /// <summary>The "Config" asset, or the asset its <see cref="activeConfig"/> names when that loads (not followed further).</summary>
    public static ConfigBase? instance
    {
        get
        {
            if (!instance_.IsMissing())
                return instance_;
            instance_ = AssetStore.Load<ConfigBase>(assetName);
            if (instance_ is { activeConfig: { Length: > 0 } other } && AssetStore.Load<ConfigBase>(other) is { } replacement)
                instance_ = replacement;
            instance_?.UseHostServer();
            return instance_;
        }
    }

    public bool isPromotedUser => PlayerSettings.instance is { } player && IsPromotedUser(player);

    public bool IsPromotedUser(PlayerSettings player) => player.model.leagueTutorialShown || isTimePromotedUser;

    /// <summary>Whether the profile was created strictly inside the promotion window.</summary>
    public bool isTimePromotedUser
    {
        get
        {
            if (!noAdsOnPromotionDay || !TryParseDate(promotionStart, out var start) || !TryParseDate(promotionEnd, out var end))
                return false;
            Log.Info("start " + Text(start) + " end " + Text(end));
            var created = new DateTime(PlayerSettings.instance?.model.creationTime ?? 0L);
            Log.Info("Creation time " + Text(created));
            var promoted = created > start && created < end;
            Log.Info("Is promote " + (promoted ? "True" : "False"));
            return promoted;
        }
    }

    /// <summary>Keeps the promotion answer of a new profile (in the profile's league-tutorial flag).</summary>
    public void OnFirstStart(PlayerSettings player) => player.model.leagueTutorialShown = FreeAppOfTheDay.instance.IsPromoUser();

    public bool shouldShowAmazonAds => !string.IsNullOrEmpty(amazonAppKey);

    public bool isProVersionEnabled => isProVersion;

    public bool isProVersionAvailable => proVersionPackage is not null;

    public string GetSuggestionUrl(string? playerName, string? appName, string? pid) => FeedbackAddress(suggestionUrl, playerName, appName, pid);

    public string GetBugReportUrl(string? playerName, string? appName, string? pid) => FeedbackAddress(bugReportUrl, playerName, appName, pid);

    /// <summary>A feedback page address with the player and game as query values; the values are percent-encoded.</summary>
    public static string FeedbackAddress(string? page, string? playerName, string? appName, string? pid)
    {
        var address = page + "?player_name=" + Uri.EscapeDataString(playerName ?? "") + "&game=" + Uri.EscapeDataString(appName ?? "");
        if (!string.IsNullOrEmpty(pid))
            address += "&player_id=" + Uri.EscapeDataString(pid);
        return address;
    }

    /// <summary>The server the host was started with replaces the authored server of every address.</summary>
    void UseHostServer()
    {
        var server = HostOptions.current.serverUrl.TrimEnd('/');
        matchServerUrl = Rebase(matchServerUrl, server);
        rankingsServerUrl = Rebase(rankingsServerUrl, server);
        suggestionUrl = Rebase(suggestionUrl, server) ?? "";
        bugReportUrl = Rebase(bugReportUrl, server) ?? "";
    }

    static string? Rebase(string? address, string server)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var old))
            return address;
        return server + address![old.GetLeftPart(UriPartial.Authority).Length..];
    }

    static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    static string Text(DateTime d) => d.ToString(CultureInfo.InvariantCulture);
}
