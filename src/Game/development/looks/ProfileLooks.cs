using ProtoModels;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>The profile's saved look choices, one per look slot.</summary>
public static class ProfileLooks
{
    /// <summary>The saved choice of one look slot; a missing one is added at index 0 and saved.</summary>
    public static CharacterLookProperty LookPropertyForType(this PlayerSettings player, PlayerCharacter.LookPropertyType type)
    {
        var look = player.model.look ??= new List<CharacterLookProperty>();
        if (look.Find(p => p.type == (int)type) is { } found)
            return found;
        var added = new CharacterLookProperty { type = (int)type, activeIndex = 0 };
        look.Add(added);
        player.Save();
        return added;
    }

    /// <summary>The saved look as a court player puts it on; slots are read in the order a model holds them.</summary>
    public static LookChoices SavedLook(this PlayerSettings player) => new(
        player.LookPropertyForType(PlayerCharacter.LookPropertyType.Skin).activeIndex,
        player.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex,
        player.LookPropertyForType(PlayerCharacter.LookPropertyType.Eye).activeIndex,
        player.LookPropertyForType(PlayerCharacter.LookPropertyType.Hair).activeIndex);
}
