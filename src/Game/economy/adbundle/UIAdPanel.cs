using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>The tile adverts of the bundle in a grid, in a random order weighted by each advert's weight.</summary>
public sealed class UIAdPanel : Component
{
    public Grid? table;
    public Node? itemTemplate;
    public SpriteAtlas? atlas;

    protected override void Created()
    {
        if (AdBundle.instance?.GetBundle() is not { texture: { } texture } || table is null || itemTemplate is null)
            return;
        if (atlas is not null)
            atlas.texture = texture;
        var n = 0;
        foreach (var ad in ChooseAdsToDisplay())
        {
            var tile = WidgetTools.AddChild(table.node, itemTemplate);
            tile.name = (n++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.SetActive(true);
            tile.GetComponent<AdItemButton>()?.Init(ad);
        }
        table.Reposition();
        Analytics.instance.ReportAdShow();
    }

    /// <summary>Every tile advert once, each draw picking in proportion to the weights of those left.</summary>
    public static List<AdConfigModel> ChooseAdsToDisplay()
    {
        var available = new List<AdConfigModel>(AdBundle.instance?.GetBundle().model?.adConfig ?? []);
        var chosen = new List<AdConfigModel>();
        var count = available.Count;
        while (chosen.Count < count && available.Count > 0)
        {
            var sum = 0f;
            foreach (var ad in available)
                sum += AdBundle.GetWeight(ad);
            var r = Rng.Range(0f, sum);
            var picked = available.Count - 1;
            for (var i = 0; i < available.Count; i++)
            {
                r -= AdBundle.GetWeight(available[i]);
                if (r <= 0f)
                {
                    picked = i;
                    break;
                }
            }
            chosen.Add(available[picked]);
            available[picked] = available[^1];
            available.RemoveAt(available.Count - 1);
        }
        chosen.AddRange(available);
        return chosen;
    }

    /// <summary>Keeps publisher links and the app links whose app is not installed yet, in order: a player is not sent to a game they already have.</summary>
    public static void FilterOutAllInstalledApps(List<AdConfigModel> ads) => ads.RemoveAll(static a => !IsWorthShowing(a));

    static bool IsWorthShowing(AdConfigModel ad) =>
        ad.linkType == ActionLinkType.PublisherLink || (ad.linkType == ActionLinkType.AppLink && !TzSupportMenu.instance.isAppInstalled(ad.actionLink));
}
