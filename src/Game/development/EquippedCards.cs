using Volleyball.Game.Core;

namespace Volleyball.Game.Development;

/// <summary>Equips a team-mate or coach card in the profile's used-item records.</summary>
public static class EquippedCards
{
    public static void SetUsedItem(this PlayerItemsManager items, PlayerCard item) => items.SetUsedItem((int)ItemType.TeamMate, item.id);

    public static void SetUsedItem(this PlayerItemsManager items, CoachCard item) => items.SetUsedItem((int)ItemType.Coach, item.id);
}
