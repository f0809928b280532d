using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved log of the cross-promotion ads shown and clicked.</summary>
[ProtoContract]
public class InAppAdsLogModel
{
    [ProtoMember(1)]
    public List<AdLogModel>? adLog { get; set; }

    [ProtoMember(2)]
    public long lastSuccessfullsuccessPollUnixTimestamp { get; set; }

    [ProtoMember(3)]
    public int lastInterstitialClick { get; set; }
}
