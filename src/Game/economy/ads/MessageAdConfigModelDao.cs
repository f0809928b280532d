/*
 * Carries a message advert between its authored form and the ProtoModels type, with one conversion
 * for each direction. Both copy field by field, so a field added here must be added to both or its
 * value is lost on the way.
 */
using ProtoModels;

namespace Volleyball.Game.Economy;

/// <summary>A message advert as authored in the cross-promotion asset.</summary>
public sealed class MessageAdConfigModelDao
{
    public string actionLink = "";
    public ActionLinkType linkType;
    public string iconImage = "";
    public string screenshotImage = "";
    public int minVersion;
    public int playedGamesBeforeShow;
    public int maxNumShows;
    public int playedGamesBeforeShowAgain;
    public string adUID = "";
    public string title = "";
    public string subtitle = "";
    public string message = "";

    /// <summary>
    /// A new model on each call; a string left unset here arrives as "" and not as null.
    /// </summary>
    public MessageAdConfigModel toMessageAdConfigModel() => new()
    {
        actionLink = actionLink,
        linkType = linkType,
        iconImage = iconImage,
        screenshotImage = screenshotImage,
        minVersion = minVersion,
        playedGamesBeforeShow = playedGamesBeforeShow,
        maxNumShows = maxNumShows,
        playedGamesBeforeShowAgain = playedGamesBeforeShowAgain,
        adUID = adUID,
        title = title,
        subtitle = subtitle,
        message = message,
    };

    /// <summary>
    /// The model's strings may be null, and each null becomes "" to keep the fields here non-null.
    /// Numbers and the link type pass unchanged.
    /// </summary>
    public static MessageAdConfigModelDao FromMessageAdConfigModel(MessageAdConfigModel t) => new()
    {
        actionLink = t.actionLink ?? "",
        linkType = t.linkType,
        iconImage = t.iconImage ?? "",
        screenshotImage = t.screenshotImage ?? "",
        minVersion = t.minVersion,
        playedGamesBeforeShow = t.playedGamesBeforeShow,
        maxNumShows = t.maxNumShows,
        playedGamesBeforeShowAgain = t.playedGamesBeforeShowAgain,
        adUID = t.adUID ?? "",
        title = t.title ?? "",
        subtitle = t.subtitle ?? "",
        message = t.message ?? "",
    };
}
