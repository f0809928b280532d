/*
 * Holds the advert configuration as settable properties, filled from JSON by AdBundleStore or in
 * code by DefaultAdBundle, and turns it into protocol-buffers bytes. ToBytes writes the top-level
 * fields and has Tile and Message encode each advert into a buffer of its own, since a nested
 * message is preceded by its length. The JSON keys are the property names, while the field numbers
 * stand only in these three methods, so a new property needs a line there too before it reaches
 * the bytes.
 */
namespace Volleyball.Server.Ads;

/// <summary>The bundle's configuration as the game reads it from "config.bytes"; authored as "config.json" with these names.</summary>
internal sealed class AdBundleModel
{
    public List<TileAd> adConfig { get; set; } = [];
    /// <summary>
    /// Twelve hours when the JSON leaves the key out.
    /// </summary>
    public long secondsTillPoll { get; set; } = 43200;
    public string serverURL { get; set; } = "";
    public string campaignName { get; set; } = "";
    public int columnsTip { get; set; }
    public List<MessageAd> adMessageConfig { get; set; } = [];

    /// <summary>Where an advert's link leads, as the game numbers it.</summary>
    public enum LinkType { AppLink = 0, PublisherLink = 1 }

    /// <summary>A tile advert: an icon with an optional badge that opens a store page.</summary>
    public sealed class TileAd
    {
        public string actionLink { get; set; } = "";
        public LinkType linkType { get; set; }
        public string iconImage { get; set; } = "";
        public string badgeImage { get; set; } = "";
        /// <summary>
        /// An advert that names no weight gets 1; an explicit 0 is left out of the bytes like other
        /// zero numbers.
        /// </summary>
        public float weight { get; set; } = 1;
        public float minWeight { get; set; }
        public int impressionsToMinWeight { get; set; }
        public int clicksToMinWeight { get; set; }
        public int groupIndex { get; set; }
    }

    /// <summary>A full-screen message advert.</summary>
    public sealed class MessageAd
    {
        public string actionLink { get; set; } = "";
        public LinkType linkType { get; set; }
        public string iconImage { get; set; } = "";
        public string screenshotImage { get; set; } = "";
        public int minVersion { get; set; }
        public int playedGamesBeforeShow { get; set; }
        public int maxNumShows { get; set; }
        public int playedGamesBeforeShowAgain { get; set; }
        public string adUID { get; set; } = "";
        public string title { get; set; } = "";
        public string subtitle { get; set; } = "";
        public string message { get; set; } = "";
    }

    /// <summary>The protocol-buffers form, numbered in field order as the game's saved records are.</summary>
    public byte[] ToBytes()
    {
        var w = new ProtoWriter();
        foreach (var ad in adConfig)
            w.Message(1, Tile(ad));
        w.Int64(2, secondsTillPoll);
        w.String(3, serverURL);
        w.String(4, campaignName);
        w.Int64(5, columnsTip);
        // Each advert becomes a field 6 record of its own, in list order. One with nothing set
        // still gives a record of length 0, so the number of adverts is kept.
        foreach (var ad in adMessageConfig)
            w.Message(6, Message(ad));
        return w.ToArray();
    }

    static byte[] Tile(TileAd ad)
    {
        var w = new ProtoWriter();
        w.String(1, ad.actionLink);
        // AppLink is 0 and so takes no bytes; PublisherLink is written as 1.
        w.Int64(2, (int)ad.linkType);
        w.String(3, ad.iconImage);
        w.String(4, ad.badgeImage);
        w.Float(5, ad.weight);
        w.Float(6, ad.minWeight);
        w.Int64(7, ad.impressionsToMinWeight);
        w.Int64(8, ad.clicksToMinWeight);
        w.Int64(9, ad.groupIndex);
        return w.ToArray();
    }

    /// <summary>
    /// These numbers are independent of Tile's: field 5 is a whole number here and a float there,
    /// so the two methods cannot share code by number.
    /// </summary>
    static byte[] Message(MessageAd ad)
    {
        var w = new ProtoWriter();
        w.String(1, ad.actionLink);
        w.Int64(2, (int)ad.linkType);
        w.String(3, ad.iconImage);
        w.String(4, ad.screenshotImage);
        w.Int64(5, ad.minVersion);
        w.Int64(6, ad.playedGamesBeforeShow);
        w.Int64(7, ad.maxNumShows);
        w.Int64(8, ad.playedGamesBeforeShowAgain);
        w.String(9, ad.adUID);
        w.String(10, ad.title);
        w.String(11, ad.subtitle);
        w.String(12, ad.message);
        return w.ToArray();
    }
}
