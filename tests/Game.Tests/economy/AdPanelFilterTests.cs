using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The cross-promotion tiles leave out the apps the device already has.</summary>
[Collection("World")]
public sealed class AdPanelFilterTests
{
    const string installedApp = "com.example.installed";

    /// <summary>A support plug-in that knows one installed app.</summary>
    sealed class OneAppInstalled : IPlatformObject
    {
        /// <summary>
        /// Any other call gets null, and a null link compares as not installed.
        /// </summary>
        public object? Call(string method, params object?[] args) => method == "isAppInstalled" ? Equals(args[0], installedApp) : null;
    }

    /// <summary>
    /// Only app links are looked up: a publisher link stays even when it names the installed app.
    /// An app link without a target stays, while a link of the unlisted type 7 goes although its
    /// app is not installed.
    /// </summary>
    [Fact]
    public void Publisher_links_and_apps_not_installed_stay_in_order_and_installed_apps_go()
    {
        (AdConfigModel ad, bool kept)[] table =
        [
            (Ad(ActionLinkType.PublisherLink, "Studio"), true),
            (Ad(ActionLinkType.AppLink, installedApp), false),
            (Ad(ActionLinkType.AppLink, "com.example.new"), true),
            (Ad(ActionLinkType.AppLink, null), true),
            (Ad(ActionLinkType.PublisherLink, installedApp), true),
            (Ad(ActionLinkType.AppLink, installedApp), false),
            (Ad((ActionLinkType)7, "com.example.other"), false),
        ];
        var platform = Application.platform;
        try
        {
            // Must come before the support menu is first used, as the cast below needs the Android
            // variant.
            Application.platform = Application.Platform.Android;
            ((TzSupportMenuAndroid)TzSupportMenu.instance).javaInstance = new OneAppInstalled();
            // The filter edits the list it is given, so it works on a copy and the table stays
            // whole for the comparison.
            var ads = table.Select(row => row.ad).ToList();
            UIAdPanel.FilterOutAllInstalledApps(ads);
            Assert.Equal(table.Where(row => row.kept).Select(row => row.ad), ads);
        }
        finally
        {
            Application.platform = platform;
            World.Reset();
        }
    }

    static AdConfigModel Ad(ActionLinkType type, string? link) => new() { linkType = type, actionLink = link };
}
