using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>Named whole looks of computer players: one a country flag, one a team-mate card picture and a default.</summary>
public sealed class PlayerLooks : DataAsset
{
    public const string assetName = "PlayerLooks";

    static readonly OptionalAsset<PlayerLooks> asset = new(assetName);

    public List<PlayerLook> looks = new();

    public static PlayerLooks? instance => asset.value;

    /// <summary>One named look: the choice of each slot.</summary>
    public sealed class PlayerLook
    {
        public string lookName = "";
        public List<MaterialParameter> lookProp = new();
        public List<CharacterLookProperty> characterLookProp = new();

        public int ActiveIndexForType(PlayerCharacter.LookPropertyType type) => characterLookProp.Find(p => p.type == type)?.activeIndex ?? 0;
    }

    /// <summary>The choice of one slot in a named look.</summary>
    public sealed class CharacterLookProperty
    {
        public PlayerCharacter.LookPropertyType type;
        public int activeIndex;
    }

    /// <summary>The first look of that name in any letter case; null when none.</summary>
    public PlayerLook? getLook(string lookN) => looks.Find(l => string.Equals(l.lookName, lookN, StringComparison.OrdinalIgnoreCase));

    public PlayerLook? GetLookForFlag(GameConstants.Flags flag) => getLook(flag.ToString()) ?? getLook("default");

    /// <summary>The country's look worn by the character.</summary>
    public void SetLookForFlag(GameConstants.Flags flag, PlayerCharacter character)
    {
        if (GetLookForFlag(flag) is { } look)
            character.SetLook(look);
    }

    /// <summary>Replaces the stored parameters of the look of that exact name, or adds the look.</summary>
    public void setLook(string lookN, PlayerLook pl)
    {
        if (looks.Find(l => l.lookName == lookN) is { } found)
            found.lookProp = pl.lookProp;
        else
            looks.Add(pl);
    }
}
