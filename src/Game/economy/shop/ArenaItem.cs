namespace Volleyball.Game.Economy;

/// <summary>An arena of the table-tennis modes, named by its textures.</summary>
public sealed class ArenaItem : ShopItem
{
    public string arenaTexture = "";
    public string tableTexture = "";

    public override void Init(int index)
    {
        type = ItemType.Arena;
        base.Init(index);
    }
}
