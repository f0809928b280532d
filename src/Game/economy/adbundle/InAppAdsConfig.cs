using ProtoModels;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Economy;

/// <summary>The cross-promotion content as authored: tile and message adverts, the poll endpoint and interval.</summary>
public sealed class InAppAdsConfig : DataAsset
{
    /// <summary>Seconds between polls unless the asset says otherwise (12 hours).</summary>
    public const int defaultSecondsBetweenPolls = 43200;

    /// <summary>Empty means the game server's bundle endpoint.</summary>
    public string serverURL = "";
    public int secondsBetweenPolls = defaultSecondsBetweenPolls;
    public List<AdConfigModel> adConfig = new();
    public List<AdConfigModelDao> adConfigDao = new();
    public List<MessageAdConfigModel> adMessageConfig = new();
    public List<MessageAdConfigModelDao> adMessageConfigDao = new();
    public string campaignName = "ad";
    public int columnsTip;

    public InAppAdsModel toProtoModel() => new()
    {
        adConfig = adConfigDao.Select(a => a.toAdConfigModel()).ToList(),
        adMessageConfig = adMessageConfigDao.Select(a => a.toMessageAdConfigModel()).ToList(),
        secondsTillPoll = secondsBetweenPolls,
        serverURL = serverURL,
        campaignName = campaignName,
        columnsTip = columnsTip,
    };
}
