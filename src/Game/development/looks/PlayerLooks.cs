using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>Named whole looks for computer players: one per country flag, one per team-mate card picture, and a default.</summary>
public sealed class PlayerLooks : AssetSingleton<PlayerLooks>
{
    /// <summary>The look that stands in for a flag without one of its own.</summary>
    public const string defaultLook = "default";

    /// <summary>One named look: the active choice per slot.</summary>
    public sealed class PlayerLook
    {
        public string lookName = "";
        /// <summary>Material values kept with the look; nothing applies them.</summary>
        public List<MaterialParameter> lookProp = new();
        public List<CharacterLookProperty> characterLookProp = new();

        public int ActiveIndexForType(PlayerCharacter.LookPropertyType type) =>
            characterLookProp.Find(p => p.type == type)?.activeIndex ?? 0;

        /// <summary>The look as a court player puts it on.</summary>
        public LookChoices Choices() => new(
            ActiveIndexForType(PlayerCharacter.LookPropertyType.Skin),
            ActiveIndexForType(PlayerCharacter.LookPropertyType.Shirt),
            ActiveIndexForType(PlayerCharacter.LookPropertyType.Eye),
            ActiveIndexForType(PlayerCharacter.LookPropertyType.Hair));
    }

    /// <summary>The active choice of one slot.</summary>
    public sealed class CharacterLookProperty
    {
        public PlayerCharacter.LookPropertyType type;
        public int activeIndex;
    }

    public List<PlayerLook> looks = new();

    /// <summary>The first look of that name in any letter case; null when none.</summary>
    public PlayerLook? getLook(string lookN) =>
        looks.Find(l => string.Equals(l.lookName, lookN, StringComparison.OrdinalIgnoreCase));

    public PlayerLook? GetLookForFlag(GameConstants.Flags flag) => getLook(flag.ToString()) ?? getLook(defaultLook);

    /// <summary>The look of the hired team-mate card's picture, when the card and such a look exist.</summary>
    public static LookChoices? HiredMateFace() =>
        PlayerCards.instance?.usedCard is { } card && instance?.getLook(card.spriteName) is { } look ? look.Choices() : null;

    /// <summary>Puts the flag's player texture on the character's material, when the assets hold one.</summary>
    public void SetLookForFlag(GameConstants.Flags flag, PlayerCharacter character)
    {
        var texture = PlayerTexture("players/" + flag.ToString().ToLowerInvariant()) ?? PlayerTexture("players/default");
        if (texture is not null && character.GetMaterial() is { } material)
            material.mainTexture = texture;
    }

    static Engine.Graphics.Texture? PlayerTexture(string name) =>
        Engine.Assets.AssetStore.IsRegistered(name) ? Engine.Assets.AssetStore.Load<Engine.Graphics.Texture>(name) : null;

    /// <summary>Gives the look of that exact name the material values of <paramref name="pl"/>, or adds <paramref name="pl"/> when none has the name.</summary>
    public void setLook(string lookN, PlayerLook pl)
    {
        if (looks.Find(l => l.lookName == lookN) is { } found)
            found.lookProp = pl.lookProp;
        else
            looks.Add(pl);
    }
}
