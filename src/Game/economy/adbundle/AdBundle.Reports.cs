using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

public sealed partial class AdBundle
{
    /// <summary>The first message advert that may show now: never clicked, shown fewer times than allowed, and enough games played since it was last shown.</summary>
    public MessageAdConfigModel? InterstitialAd()
    {
        if (!isNetworkAvailable() || bundle?.model?.adMessageConfig is not { } messages)
            return null;
        Log.Info("Messages " + messages.Count);
        var games = PlayerSettings.instance?.TotalGamesPlayed() ?? 0;
        foreach (var ad in messages)
        {
            var log = InAppAdLog.instance.LogForAd(ad);
            if (log.timesClicked == 0
                && log.timesShown < ad.maxNumShows
                && games >= ad.playedGamesBeforeShow
                && (log.timesShown <= 0 || games >= log.gamesPlayedWhenLastClick + ad.playedGamesBeforeShowAgain))
                return ad;
        }
        return null;
    }

    public void ReportShown(MessageAdConfigModel ad)
    {
        var log = InAppAdLog.instance.LogForAd(ad);
        log.gamesPlayedWhenLastClick = PlayerSettings.instance?.TotalGamesPlayed() ?? 0;
        log.timesShown++;
        InAppAdLog.instance.Save();
    }

    public void ReportShownAds(List<AdConfigModel> ads)
    {
        foreach (var ad in ads)
        {
            InAppAdLog.instance.LogForAd(ad).timesShown++;
            AnaliticReportAdShown(ad);
        }
        InAppAdLog.instance.Save();
    }

    public void ReportAdClick(MessageAdConfigModel ad)
    {
        if (!AdClick(ad.linkType, ad.actionLink))
            return;
        InAppAdLog.instance.LogForAd(ad).timesClicked++;
        InAppAdLog.instance.Save();
        AnalyticReportAdClick(ad);
    }

    public void ReportAdClick(AdConfigModel ad)
    {
        if (!AdClick(ad))
            return;
        InAppAdLog.instance.LogForAd(ad).timesClicked++;
        InAppAdLog.instance.Save();
        AnalyticReportAdClick(ad);
    }

    public bool AdClick(AdConfigModel ad) => AdClick(ad.linkType, ad.actionLink);

    /// <summary>Opens the advertised app's or publisher's store page; true when the network is there.</summary>
    public bool AdClick(ActionLinkType linkType, string? actionLink)
    {
        var provider = ConfigBase.instance?.rateProvider;
        if (linkType == ActionLinkType.AppLink)
            TzSupportMenu.instance.OpenStoreUrl(actionLink, provider);
        else if (linkType == ActionLinkType.PublisherLink)
            TzSupportMenu.instance.OpenPublisherStoreUrl(actionLink, provider);
        return isNetworkAvailable();
    }

    // A shown advert is counted in its log (InAppAdLog); only clicks are reported.
    public void AnaliticReportAdShown(AdConfigModel ad)
    {
    }

    public void AnalyticReportAdClick(AdConfigModel ad) => Analytics.instance.ReportAdClick(ad);

    public void AnalyticReportAdClick(MessageAdConfigModel ad) => Analytics.instance.ReportAdClick(ad);

    /// <summary>An advert's weight in the tile draw; its log entry is made when missing.</summary>
    public static float GetWeight(AdConfigModel ad)
    {
        InAppAdLog.instance.LogForAd(ad);
        return ad.weight;
    }
}
