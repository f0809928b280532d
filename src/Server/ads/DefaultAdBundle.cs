/*
 * Builds in code the configuration that AdBundleStore serves for a valid application name without
 * a folder. The store calls Model inside a Lazy, encodes the result and zips it with the painted
 * atlas, stamping the bundle and its zip entries with lastWrite. Changed contents therefore keep
 * the old time unless lastWrite is moved as well.
 */
namespace Volleyball.Server.Ads;

/// <summary>The bundle served when the operator has set up none: our own made-up seaside games.</summary>
internal static class DefaultAdBundle
{
    /// <summary>The built-in bundle does not change between runs, so it carries a fixed time.</summary>
    public static readonly DateTimeOffset lastWrite = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// What is not set here keeps the defaults of AdBundleModel, such as secondsTillPoll at 43200.
    /// </summary>
    public static AdBundleModel Model() => new()
    {
        campaignName = "seaside",
        columnsTip = 2,
        adConfig =
        [
            Tile("games.seaside.sandcastle", "icon_sandcastle", "badge_new", 3),
            Tile("games.seaside.kiterace", "icon_kiterace", "", 2),
            Tile("games.seaside.tidepool", "icon_tidepool", "badge_free", 1),
            new() { actionLink = "Seaside Games", linkType = AdBundleModel.LinkType.PublisherLink, iconImage = "icon_lighthouse", weight = 1 },
        ],
        adMessageConfig =
        [
            new()
            {
                actionLink = "games.seaside.kiterace",
                iconImage = "icon_kiterace",
                screenshotImage = "shot_kiterace",
                playedGamesBeforeShow = 5,
                maxNumShows = 3,
                playedGamesBeforeShowAgain = 10,
                adUID = "kiterace-launch",
                title = "Harbour Kite Race",
                subtitle = "Ride the sea breeze",
                message = "Steer your kite through the harbour gates and beat the gulls to the lighthouse.",
            },
        ],
    };

    /// <summary>
    /// Leaves linkType at AppLink, which is why the publisher's advert above is written out in
    /// full.
    /// </summary>
    static AdBundleModel.TileAd Tile(string package, string icon, string badge, float weight) =>
        new() { actionLink = package, iconImage = icon, badgeImage = badge, weight = weight };
}
