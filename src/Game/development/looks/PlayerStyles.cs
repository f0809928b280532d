using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>The style groups the style screens browse: per body part, groups of named properties with an icon and a colour.</summary>
public sealed class PlayerStyles : AssetSingleton<PlayerStyles>
{
    /// <summary>One group of the style screens, shown for one body part.</summary>
    public sealed class StyleGroup
    {
        public string groupName = "";
        public BodyPart bodyPart;
        public string iconName = "";
        public List<PropertyGroup> propGroups = new();
    }

    /// <summary>A named row of properties within a group.</summary>
    public sealed class PropertyGroup
    {
        public string propertyGroupName = "";
        public List<Property> properties = new();
    }

    /// <summary>One browsable property: its name, icon and icon colour, and the material values it stands for.</summary>
    public sealed class Property
    {
        public string name = "";
        public string iconName = "";

        [JsonConverter(typeof(UI.HexColorConverter))]
        public Color iconColor = Color.white;

        public List<MaterialParameter> subProperties = new();
    }

    public List<StyleGroup> styleGroups = new();
}
