using Volleyball.Engine;
using Volleyball.Game.Art;
using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>The look component of a player's model: the hand and ground marker the match uses, and the four look slots with what they show.</summary>
public sealed partial class PlayerCharacter : Component
{
    public Node? rightHand;
    public Node? marker;

    /// <summary>The node whose athlete wears the look.</summary>
    public Node? player;

    public readonly List<LookProperty> lookProperties = LookSlots.Build();

    public PlayerCharacter() => LookSlots.Own(lookProperties, this);

    /// <summary>What the slots' active choices make of the athlete; changed by each activated choice.</summary>
    public AthleteLook look { get; private set; } = LookSlots.baseLook;

    /// <summary>Raised after a choice changed <see cref="look"/>.</summary>
    public event Action? onLookChanged;

    /// <summary>The look slots of a character.</summary>
    public enum LookPropertyType
    {
        Skin = 0,
        Shirt = 1,
        Eye = 2,
        Hair = 3,
    }

    /// <summary>The first slot of <paramref name="type"/>; null when none.</summary>
    public LookProperty? LookPropertyForType(LookPropertyType type) => lookProperties.Find(p => p.type == type);

    /// <summary>Every slot shows the player's saved choice of its type.</summary>
    public void SetLook(PlayerSettings player)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(player.LookPropertyForType(slot.type).activeIndex);
    }

    /// <summary>Every slot shows the named look's choice of its type.</summary>
    public void SetLook(PlayerLooks.PlayerLook look)
    {
        foreach (var slot in lookProperties)
            slot.ActivateProperty(look.ActiveIndexForType(slot.type));
    }

    /// <summary>The player's team-mate: the player's own look, with the hair, skin and eyes of the used card's look or shifted from the player's.</summary>
    public void SetLookForTeamMate(PlayerSettings player, int hairPlaces, int skinPlaces)
    {
        var card = PlayerCards.instance?.usedCard;
        SetLook(player);
        if (card is not null && PlayerLooks.instance?.getLook(card.spriteName) is { } cardLook)
        {
            foreach (var slot in (ReadOnlySpan<LookPropertyType>)[LookPropertyType.Hair, LookPropertyType.Skin, LookPropertyType.Eye])
                SetPropertyWithIndex(slot, cardLook.ActiveIndexForType(slot), 0);
            return;
        }
        SetPropertyWithIndex(LookPropertyType.Hair, player.LookPropertyForType(LookPropertyType.Hair).activeIndex, hairPlaces);
        SetPropertyWithIndex(LookPropertyType.Skin, player.LookPropertyForType(LookPropertyType.Skin).activeIndex, skinPlaces);
    }

    public void SetLookForTeamMate(PlayerLooks.PlayerLook look, int hairPlaces, int skinPlaces)
    {
        SetLook(look);
        SetPropertyWithIndex(LookPropertyType.Hair, look.ActiveIndexForType(LookPropertyType.Hair), hairPlaces);
        SetPropertyWithIndex(LookPropertyType.Skin, look.ActiveIndexForType(LookPropertyType.Skin), skinPlaces);
    }

    /// <summary>The choice <paramref name="origIndex"/> moved by <paramref name="indexOffset"/> within the slot (backwards when forwards runs off its end), skipping exclusive choices.</summary>
    public void SetPropertyWithIndex(LookPropertyType type, int origIndex, int indexOffset)
    {
        if (LookPropertyForType(type) is not { Count: > 0 } slot)
            return;
        var n = slot.Count;
        var a = origIndex + indexOffset < n ? origIndex + indexOffset : origIndex - indexOffset;
        if (a < 0)
            a = n - (a % n);
        var i = a % n;
        // A slot of exclusive choices only would never end the search: then the first one found is kept.
        for (var tries = 0; tries < n && slot.GetPropertyDefinition(i).exclusive; tries++)
            i++;
        slot.ActivateProperty(i);
    }

    /// <summary>The node whose athlete wears the look; the material is the athlete's own.</summary>
    public Node? GetMaterial() => player ?? node;

    /// <summary>Applies one part of a choice to the look.</summary>
    internal void Wear(string part)
    {
        var changed = LookSlots.Apply(look, part);
        if (changed == look)
            return;
        look = changed;
        onLookChanged?.Invoke();
    }
}
