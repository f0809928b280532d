using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Connects the menus' hooks to the store, videos, adverts, reminders and the game service, and registers the economy's made-in-code assets.</summary>
public static class EconomyWiring
{
    /// <summary>The eye-protection overlay's warm tint and its opacity.</summary>
    static readonly Color eyeProtectionTint = Color.Hex("FFB347").WithAlpha(0.12f);

    /// <summary>Above every screen, dialog and the loading cover.</summary>
    const int overlayDepth = 150;

    public static void Install()
    {
        Match.MatchServices.submitScore = static score => Social.instance?.submitScore(score);
        UIServices.watchVideo = static reward => VideoManager.Instance.WatchVideo(reward);
        UIServices.touchInAppPurchase = static () => _ = InAppPurchase.instance;
        UIServices.createInterstitial = static () => Ads.instance.CreateInterstitial();
        UIServices.showInterstitial = static () => Ads.instance.ShowInterstitial();
        UIServices.hideBanner = static hide => Ads.instance.hideBanner(hide);
        UIServices.refreshAdBundle = static () => AdBundle.instance?.TryToRefreshBundle(false, null);
        UIServices.onExitApp = static () => Notifications.instance?.OnExitApp();
        UIServices.cancelAllLocalNotifications = static () => Notifications.instance?.ClearNotifications();
        UIServices.rateApp = static provider => TzSupportMenu.instance.showRateApp(provider);
        UIServices.showLeaderboard = SocialAuthentication.ShowLeaderboard;
        UIServices.signInForLeaderboard = static () =>
        {
            if (Social.instance is not { } social)
                return;
            social.showLeaderboardAfterSignIn = true;
            social.signIn();
        };
        // The cross-promotion icons are drawn from the interface's icons; the sprite list names them.
        AssetStore.Register(AdBundle.adsResources, static () => InterfaceArt.Icons.texture);
        AssetStore.Register(AdBundle.adsSpriteList, static () => string.Join("\n", InterfaceArt.Icons.spriteNames));
        AssetStore.Register(Add30AD.eyeProtectionTemplate, EyeProtection);
        InlineIcons.RegisterLater(static () => InlineIcons.Register("(Ball)", InterfaceArt.Icons, "coin-color"));
    }

    /// <summary>A faint warm filter over the whole window that lets every press through.</summary>
    static Node EyeProtection()
    {
        var root = new Node(Add30AD.eyeProtectionTemplate);
        root.AddComponent<UIRoot>();
        var layer = UI.Kit.Kit.ScreenRoot(root, "Layer", overlayDepth);
        var tint = WidgetTools.Add<Sprite>(layer.node, "Tint");
        tint.Set(InterfaceArt.Shapes, "white");
        tint.color = eyeProtectionTint;
        tint.SetAnchor(null, 0f, 0f, 0f, 0f);
        root.SetActive(false);
        root.KeepAcrossLoads();
        return root;
    }
}
