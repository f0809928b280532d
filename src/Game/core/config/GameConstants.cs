using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Core;

/// <summary>The table of the 25 countries a player or opponent can represent, with their flag sprites and character textures.</summary>
public sealed partial class GameConstants : DataAsset
{
    public const string assetName = "GameConstants";

    /// <summary>Suffix of every flag sprite name.</summary>
    const string flagSpriteSuffix = "-flag";

    static GameConstants? instance_;

    public List<CharacterLook> characters = new();

    /// <summary>Rebuilt from <see cref="Flags"/> after every load.</summary>
    [JsonIgnore]
    public List<Country> countries = new();

    public string[] chibiTextureFilenames = [];
    public string[] fallbackChibiTextureFilenames = [];

    static GameConstants() => World.RegisterReset(static () => instance_ = null);

    public static GameConstants? instance => Instance;

    public static GameConstants? Instance
    {
        get
        {
            if (!instance_.IsMissing())
                return instance_;
            instance_ = AssetStore.Load<GameConstants>(assetName);
            instance_?.Init();
            return instance_;
        }
    }

    public List<Country> Countries => countries;

    public void Init()
    {
        countries = new List<Country>();
        foreach (var flag in Enum.GetValues<Flags>())
        {
            var name = flag.ToString();
            countries.Add(new Country { flag = flag, spriteName = name.ToLowerInvariant() + flagSpriteSuffix, countryName = name });
        }
    }

    /// <summary>The country of a flag value; the first country for a value that is not in the table.</summary>
    public Country CountryForFlag(int flag)
    {
        foreach (var c in countries)
            if ((int)c.flag == flag)
                return c;
        return countries[0];
    }

    /// <summary>The character look of a flag value; the first entry when none matches.</summary>
    public CharacterLook characterForFlag(int flag)
    {
        foreach (var c in characters)
            if ((int)c.flag == flag)
                return c;
        return characters[0];
    }

    /// <summary>Shows a country's flag on a sprite of the flag atlas; nothing when the table or the sprite is missing.</summary>
    public static void SetFlag(Sprite? sprite, int flag)
    {
        if (Instance is { } table && sprite.Exists())
            sprite.spriteName = table.CountryForFlag(flag).spriteName;
    }

    public static void SetFlag(Sprite? sprite, Flags flag) => SetFlag(sprite, (int)flag);
}
