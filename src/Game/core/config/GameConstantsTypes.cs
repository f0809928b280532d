namespace Volleyball.Game.Core;

public sealed partial class GameConstants
{
    /// <summary>The countries; stored as an int wherever a country is carried.</summary>
    public enum Flags
    {
        Australia = 0,
        Austria = 1,
        Brazil = 2,
        Canada = 3,
        Denmark = 4,
        France = 5,
        Germany = 6,
        Hungary = 7,
        India = 8,
        Indonesia = 9,
        Italy = 10,
        Japan = 11,
        Malaysia = 12,
        Poland = 13,
        Romania = 14,
        Russia = 15,
        Singapore = 16,
        Korea = 17,
        Spain = 18,
        Sweden = 19,
        Czech = 20,
        China = 21,
        UK = 22,
        US = 23,
        Vietnam = 24,
    }

    /// <summary>One country: its flag value, flag sprite and name.</summary>
    public sealed class Country
    {
        public Flags flag;
        public string spriteName = "";
        public string countryName = "";
    }

    /// <summary>The character texture worn for a country.</summary>
    public sealed class CharacterLook
    {
        public Flags flag;
        public string textureName = "";
    }
}
