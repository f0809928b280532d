/*
 * Describes one ad with its link, images, texts and display limits, as public fields that
 * protobuf-net maps by number just as it does properties.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One message ad of the cross-promotion set.</summary>
[ProtoContract]
public class MessageAdConfigModel
{
    [ProtoMember(1)]
    public string? actionLink;

    [ProtoMember(2)]
    public ActionLinkType linkType;

    [ProtoMember(3)]
    public string? iconImage;

    [ProtoMember(4)]
    public string? screenshotImage;

    [ProtoMember(5)]
    public int minVersion;

    /// <summary>
    /// An absent limit loads as 0, the same as a stored 0.
    /// </summary>
    [ProtoMember(6)]
    public int playedGamesBeforeShow;

    [ProtoMember(7)]
    public int maxNumShows;

    [ProtoMember(8)]
    public int playedGamesBeforeShowAgain;

    [ProtoMember(9)]
    public string? adUID;

    [ProtoMember(10)]
    public string? title;

    [ProtoMember(11)]
    public string? subtitle;

    [ProtoMember(12)]
    public string? message;
}
