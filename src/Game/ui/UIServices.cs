using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>What the menus ask of the career, the economy, the platform services and online play; each is wired where it lives.</summary>
/// <remarks>Unset hooks do nothing, so the menus run before those services exist and in tests.</remarks>
public static class UIServices
{
    static UIServices() => World.RegisterReset(Reset);

    /// <summary>Opens the currency purchase screen on the tab of a currency.</summary>
    public static Action<CurrencyType>? showCurrencyPurchase;

    /// <summary>Plays a rewarded video; the callback runs only when it has been watched to the end.</summary>
    public static Action<Action>? watchVideo;

    /// <summary>Reschedules the local reminders before the game quits.</summary>
    public static Action? onExitApp;

    /// <summary>Cancels every pending local notification.</summary>
    public static Action? cancelAllLocalNotifications;

    /// <summary>Starts the store wrapper.</summary>
    public static Action? touchInAppPurchase;

    /// <summary>Leaves the online session.</summary>
    public static Action? stopServer;

    public static Action? createInterstitial;
    public static Action? showInterstitial;
    public static Action<bool>? hideBanner;

    /// <summary>Asks for the cross-promotion bundle when its poll interval has passed.</summary>
    public static Action? refreshAdBundle;

    /// <summary>Country points of the player not sent to the rankings yet.</summary>
    public static Func<long>? countryPoints;

    /// <summary>Whether the table-tennis league is open to the player.</summary>
    public static Func<bool>? isLeagueWon;

    /// <summary>Shows the leaderboard, asking the player to sign in first when needed.</summary>
    public static Action? showLeaderboard;

    /// <summary>Starts the game-service sign-in and shows the leaderboard when it succeeds.</summary>
    public static Action? signInForLeaderboard;

    /// <summary>Opens the training menu of a skill with its header name and icon.</summary>
    public static Action<PlayerSkill.SkillType, string, string>? showTrainingMenu;

    /// <summary>Opens the shop on its shoes.</summary>
    public static Action? showShoeShop;

    /// <summary>Opens the store's rating page through the named provider.</summary>
    public static Action<string?>? rateApp;

    /// <summary>The face sprite of the coach who speaks in the menus' dialogs.</summary>
    public static Func<string?>? speakingCoachFace;

    static void Reset()
    {
        showCurrencyPurchase = null;
        showShoeShop = null;
        rateApp = null;
        speakingCoachFace = null;
        watchVideo = null;
        onExitApp = cancelAllLocalNotifications = touchInAppPurchase = stopServer = null;
        createInterstitial = showInterstitial = refreshAdBundle = showLeaderboard = signInForLeaderboard = null;
        hideBanner = null;
        countryPoints = null;
        isLeagueWon = null;
        showTrainingMenu = null;
    }
}
