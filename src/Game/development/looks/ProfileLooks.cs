using ProtoModels;
using Volleyball.Game.Core;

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
}
