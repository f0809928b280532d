/*
 * Holds the item lists and links them to the player's saved choice. Init gives each item its
 * position within its kind, useItem stores that position in the player model, and isUsedItem
 * compares against it. The getters turn a number back into an item. Init has to run before items
 * are equipped, since it sets the type and index that useItem reads.
 */
using System.Text.Json.Serialization;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The shop catalogue: shoes, rackets and arenas, numbered within their kinds.</summary>
public sealed class ShopItems : AssetSingletonInit<ShopItems>
{
    /// <summary>
    /// Saved choices are positions in these lists, so reordering or inserting items changes what a
    /// player has equipped.
    /// </summary>
    public List<ShoeItem> shoes = new();
    public List<RacketItem> rackets = new();
    public List<ArenaItem> arenas = new();

    [JsonIgnore]
    public List<ShopItem> allItems = new();

    public override void Init()
    {
        // A fresh list keeps a repeated Init from adding items twice.
        allItems = new List<ShopItem>();
        Number(shoes);
        Number(rackets);
        Number(arenas);
    }

    /// <summary>The shoe at |index| modulo the number of shoes.</summary>
    public ShoeItem GetShoe(int index)
    {
        Log.Info("GET SHOE INDEX " + index + " Count " + shoes.Count);
        return shoes[Fold(index, shoes.Count)];
    }

    public RacketItem GetRacket(int index) => rackets[Fold(index, rackets.Count)];

    public ArenaItem GetArena(int index) => arenas[Fold(index, arenas.Count)];

    /// <summary>Equips a shoe, racket or arena and saves; other kinds change nothing.</summary>
    public static void useItem(ShopItem? item)
    {
        if (item is null || PlayerSettings.instance is not { } player)
            return;
        switch (item.type)
        {
            case ItemType.Shoe:
                player.model.usedShoe = item.index;
                break;
            case ItemType.Racket:
                player.model.usedRacket = item.index;
                break;
            case ItemType.Arena:
                player.model.usedCourt = item.index;
                break;
        }
        player.Save();
    }

    public static bool isUsedItem(ShopItem? item) => item is not null && PlayerSettings.instance?.model is { } m && item.type switch
    {
        ItemType.Shoe => m.usedShoe == item.index,
        ItemType.Racket => m.usedRacket == item.index,
        ItemType.Arena => m.usedCourt == item.index,
        _ => false,
    };

    public static float QualityOfItemProperty(MathEx.Range range) => (range.max + range.min) * 0.5f;

    void Number<T>(List<T> items) where T : ShopItem
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Init(i);
            allItems.Add(items[i]);
        }
    }

    /// <summary>
    /// Drops the sign, then wraps: with 4 items, 5 gives 1 and -1 also gives 1. Widening to long
    /// lets int.MinValue through Abs without overflow; a count of 0 throws.
    /// </summary>
    static int Fold(int index, int count) => (int)(Math.Abs((long)index) % count);
}
