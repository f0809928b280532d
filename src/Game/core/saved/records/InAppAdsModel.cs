/*
 * Combines tile ads and message ads with the polling delay, server address and campaign name.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>The cross-promotion ad set built from its configuration.</summary>
[ProtoContract]
public class InAppAdsModel
{
    /// <summary>
    /// Null until assigned; an empty list also reads back from proto bytes as null, as does
    /// adMessageConfig.
    /// </summary>
    [ProtoMember(1)]
    public List<AdConfigModel>? adConfig { get; set; }

    [ProtoMember(2)]
    public long secondsTillPoll { get; set; }

    [ProtoMember(3)]
    public string? serverURL { get; set; }

    [ProtoMember(4)]
    public string? campaignName { get; set; }

    [ProtoMember(5)]
    public int columnsTip { get; set; }

    [ProtoMember(6)]
    public List<MessageAdConfigModel>? adMessageConfig { get; set; }
}
