/*
 * Holds the data tree that the style editor browses: style groups, their property groups, and the
 * properties inside those. StyleLayerController reads it through the static instance, makes tabs
 * from the groups and passes the picked group to StyleGroupPanelControler, which shows one icon
 * per property.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Development;

/// <summary>The style groups of the browsing-only style editor: per group a body part, an icon and rows of style properties.</summary>
public sealed class PlayerStyles : DataAsset
{
    public const string assetName = "PlayerStyles";

    static readonly OptionalAsset<PlayerStyles> asset = new(assetName);

    public List<StyleGroup> styleGroups = new();

    /// <summary>
    /// May be null, so StyleLayerController falls back to an empty list or returns early.
    /// </summary>
    public static PlayerStyles? instance => asset.value;

    public sealed class StyleGroup
    {
        public string groupName = "";
        public BodyPart bodyPart;
        public string iconName = "";
        public List<PropertyGroup> propGroups = new();
    }

    public sealed class PropertyGroup
    {
        public string propertyGroupName = "";
        public List<Property> properties = new();
    }

    public sealed class Property
    {
        public string name = "";
        public string iconName = "";
        [System.Text.Json.Serialization.JsonConverter(typeof(UI.HexColorConverter))]
        public Color iconColor = Color.white;
        public List<MaterialParameter> subProperties = new();
    }
}
