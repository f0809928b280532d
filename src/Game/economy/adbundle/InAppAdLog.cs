using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>How often each advert was shown and clicked, and when the last bundle poll succeeded; saved as "AdLog.bytes", not synchronised.</summary>
public sealed class InAppAdLog : Singleton<InAppAdLog>
{
    public const string filename = "AdLog.bytes";

    public InAppAdsLogModel model;
    public readonly Dictionary<string, AdLogModel> adLogs = new(StringComparer.Ordinal);

    public InAppAdLog()
    {
        if (ProtoIO.LoadFromFile(filename, TzFileIO.instance, out InAppAdsLogModel? loaded))
            model = loaded;
        else
        {
            model = new InAppAdsLogModel { adLog = new List<AdLogModel>() };
            Save();
        }
        model.adLog ??= new List<AdLogModel>();
        foreach (var entry in model.adLog)
            AddToDictionaryIfNeeded(entry);
    }

    public void Save() => ProtoIO.SaveToFile(filename, TzFileIO.instance, model);

    public long lastSuccessfullPollUnixTimestamp() => model?.lastSuccessfullsuccessPollUnixTimestamp ?? 0L;

    public void setLastSuccessfullPollUnixTimestamp(long timestamp)
    {
        model.lastSuccessfullsuccessPollUnixTimestamp = timestamp;
        Save();
    }

    public AdLogModel LogForAd(MessageAdConfigModel ad) => LogFor(ad.adUID ?? "");

    public AdLogModel LogForAd(AdConfigModel ad) => LogFor(ad.actionLink ?? "");

    /// <summary>The entry of a key, made with zero counts when missing; a new entry is written with the next save.</summary>
    AdLogModel LogFor(string key)
    {
        if (adLogs.TryGetValue(key, out var entry))
            return entry;
        entry = new AdLogModel { adLink = key };
        adLogs[key] = entry;
        model.adLog!.Add(entry);
        return entry;
    }

    public void AddToDictionaryIfNeeded(AdLogModel entry) => adLogs.TryAdd(entry.adLink ?? "", entry);
}
