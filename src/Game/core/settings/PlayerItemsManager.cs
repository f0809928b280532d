using ProtoModels;

namespace Volleyball.Game.Core;

/// <summary>The equipped team-mate and coach: the profile's used-item records, by item kind.</summary>
public sealed class PlayerItemsManager
{
    public PlayerSettings player;

    public PlayerItemsManager(PlayerSettings player) => this.player = player;

    public PlayerModel Model => player.model;

    /// <summary>The first used-item record of a kind; null when none.</summary>
    public UsedItemProperty? GetUsedItemProperty(int itemType)
    {
        Model.usedItems ??= new List<UsedItemProperty>();
        return Model.usedItems.Find(u => u.type == itemType);
    }

    public void SetUsedItem(int itemType, string itemId)
    {
        var used = GetUsedItemProperty(itemType);
        if (used is null)
        {
            used = new UsedItemProperty { type = itemType, activeId = itemId };
            Model.usedItems!.Add(used);
        }
        used.activeId = itemId;
        Save();
    }

    public void Save() => player.Save();
}
