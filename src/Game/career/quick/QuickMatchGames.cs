using System.Text.Json.Serialization;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The single matches against a chosen computer opponent; a priced one is bought once and then kept.</summary>
public sealed class QuickMatchGames : AssetSingleton<QuickMatchGames>
{
    /// <summary>One quick match: name, picture, price, opponent and points.</summary>
    public sealed class QuickMatchDescriptor
    {
        public string name = "";
        public string btnName = "";

        /// <summary>Coins; 0 is free and always owned.</summary>
        public int price;

        /// <summary>Index of the computer opponent.</summary>
        public int playerDefinition;

        public GameConstants.Flags country;
        public int pointsInMatch = 11;

        /// <summary>Inventory key of the bought match.</summary>
        [JsonIgnore]
        public string uniqueId => "qmg" + name;
    }

    public List<QuickMatchDescriptor> games = new();
}
