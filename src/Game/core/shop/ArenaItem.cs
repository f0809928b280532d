using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Core;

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

    /// <summary>Dresses the floor and the table in the arena's textures, where those are registered.</summary>
    public void SetTextureToArena(Material? arenaMaterial, Material? tableMaterial)
    {
        if (arenaMaterial is not null)
            arenaMaterial.mainTexture = AssetStore.Load<Texture>("Arena/" + arenaTexture);
        if (tableMaterial is not null)
            tableMaterial.mainTexture = AssetStore.Load<Texture>("Arena/Table/" + tableTexture);
    }
}
