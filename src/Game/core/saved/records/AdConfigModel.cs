/*
 * Holds an ad's link, images and weighting values in public fields, so the object stream stores
 * plain names such as actionLink; renaming a field changes its stored name.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One tile ad of the cross-promotion set.</summary>
[ProtoContract]
public class AdConfigModel
{
    [ProtoMember(1)]
    public string? actionLink;

    /// <summary>
    /// AppLink is 0, so it is omitted from the proto bytes and is also what a missing value reads
    /// as.
    /// </summary>
    [ProtoMember(2)]
    public ActionLinkType linkType;

    [ProtoMember(3)]
    public string? iconImage;

    [ProtoMember(4)]
    public string? badgeImage;

    [ProtoMember(5)]
    public float weight;

    [ProtoMember(6)]
    public float minWeight;

    [ProtoMember(7)]
    public int impressionsToMinWeight;

    [ProtoMember(8)]
    public int clicksToMinWeight;

    [ProtoMember(9)]
    public int groupIndex;
}
