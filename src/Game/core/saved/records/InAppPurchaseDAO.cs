/*
 * Records one purchase in flat values. Strings left null are omitted from the proto bytes and read
 * back as null, so callers must allow for that.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One entry of the purchase log.</summary>
[ProtoContract]
public class InAppPurchaseDAO
{
    [ProtoMember(1)]
    public int coins { get; set; }

    [ProtoMember(2)]
    public bool purchasedSomething { get; set; }

    [ProtoMember(3)]
    public string? productId { get; set; }

    [ProtoMember(4)]
    public long timeUtc { get; set; }

    [ProtoMember(5)]
    public string? receipt { get; set; }

    [ProtoMember(6)]
    public string? tag { get; set; }
}
