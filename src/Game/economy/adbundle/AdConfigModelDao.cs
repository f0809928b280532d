/*
 * Converts between the authored form of a tile advert and the ProtoModels one, field by field in
 * both directions. InAppAdsConfig uses the first direction to build the bundle's model. A new
 * field has to be added to both methods, or it is silently lost in conversion.
 */
using ProtoModels;

namespace Volleyball.Game.Economy;

/// <summary>A tile advert as authored in the cross-promotion asset.</summary>
public sealed class AdConfigModelDao
{
    public string actionLink = "";
    public ActionLinkType linkType;
    public string iconImage = "";
    public string badgeImage = "";
    public float weight;
    public float minWeight;
    public int impressionsToMinWeight;
    public int clicksToMinWeight;
    public int groupIndex;

    public AdConfigModel toAdConfigModel() => new()
    {
        actionLink = actionLink,
        linkType = linkType,
        iconImage = iconImage,
        badgeImage = badgeImage,
        weight = weight,
        minWeight = minWeight,
        impressionsToMinWeight = impressionsToMinWeight,
        clicksToMinWeight = clicksToMinWeight,
        groupIndex = groupIndex,
    };

    /// <summary>
    /// Null strings become empty here, so a null link does not survive a round trip as null.
    /// </summary>
    public static AdConfigModelDao FromAdConfigModel(AdConfigModel a) => new()
    {
        actionLink = a.actionLink ?? "",
        linkType = a.linkType,
        iconImage = a.iconImage ?? "",
        badgeImage = a.badgeImage ?? "",
        weight = a.weight,
        minWeight = a.minWeight,
        impressionsToMinWeight = a.impressionsToMinWeight,
        clicksToMinWeight = a.clicksToMinWeight,
        groupIndex = a.groupIndex,
    };
}
