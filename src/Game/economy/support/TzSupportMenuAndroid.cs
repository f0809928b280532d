using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The support bridge that calls the plug-in by method name while running on Android with a plug-in bound.</summary>
public sealed class TzSupportMenuAndroid : TzSupportMenu
{
    /// <summary>The plug-in object; no host binds one, so the bridge answers as the base.</summary>
    public IPlatformObject? javaInstance;

    IPlatformObject? plugin => Application.platform == Application.Platform.Android ? javaInstance : null;

    public override string GetInternalPath() => plugin?.Call("getInternalPath") as string ?? base.GetInternalPath();

    public override string appUrl(string? buildType, bool webFormat) =>
        plugin?.Call("getStoreUrl", buildType, webFormat) as string ?? base.appUrl(buildType, webFormat);

    public override bool isAppInstalled(string? appId) => plugin is { } p ? p.Call("isAppInstalled", appId) is true : base.isAppInstalled(appId);

    public override void showRateApp(string? rateProvider) => plugin?.Call("showRateApp", rateProvider);

    public override void OpenStoreUrl(string? packageName, string? provider) => plugin?.Call("openStoreUrl", packageName, provider);

    public override void OpenPublisherStoreUrl(string? publisherName, string? provider) => plugin?.Call("openPublisherStoreUrl", publisherName, provider);

    public override void showFacebookLike() => plugin?.Call("showFacebookLike");

    public override bool isNetworkConnected() => plugin is { } p ? p.Call("isNetworkConnected") is true : base.isNetworkConnected();

    public override bool isWifiConnected() => plugin is { } p ? p.Call("isWifiConnected") is true : base.isWifiConnected();

    public override void SubmitFeedback(string? playerName, string? appName, string? pid) =>
        ShowFeedbackPage(ConfigBase.FeedbackAddress(ConfigBase.instance?.suggestionUrl, playerName, appName, pid));

    public override void SubmitBugReport(string? playerName, string? appName, string? pid) =>
        ShowFeedbackPage(ConfigBase.FeedbackAddress(ConfigBase.instance?.bugReportUrl, playerName, appName, pid));

    /// <summary>Only the plug-in shows the feedback pages: without it the page is not opened, and the player is told so with its address.</summary>
    void ShowFeedbackPage(string address)
    {
        if (plugin is { } p)
            p.Call("showFeedbackWebPage", address);
        else
            Application.ReportUrlNotOpened(address);
    }
}
