/*
 * Loads the computer opponents on first use and shares them as one cached instance. Loading and
 * assigning both run Init, which numbers the entries that lookups by id may depend on. An unknown
 * id is logged and falls back to the first entry.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Match;

/// <summary>The data asset of computer opponents, weakest first; the first one also plays as the human's teammate.</summary>
public sealed partial class Players : DataAsset
{
    /// <summary>Resource name of the asset.</summary>
    public const string assetName = "Players";

    static Players? instance_;

    public List<AIPlayerDef> players = new();

    public static Players instance
    {
        get
        {
            if (instance_ is null)
            {
                instance_ = AssetStore.Load<Players>(assetName) ?? new Players();
                instance_.Init();
                // After a reset the next read loads the asset afresh.
                World.RegisterReset(static () => instance_ = null);
            }
            return instance_;
        }
        set
        {
            instance_ = value;
            value.Init();
        }
    }

    public void Init()
    {
        for (var i = 0; i < players.Count; i++)
            players[i].Init(i);
    }

    public AIPlayerDef GetPlayer(string id)
    {
        // With duplicate ids the earliest entry wins.
        foreach (var p in players)
            if (p.id == id)
                return p;
        Log.Error("Cant find player " + id);
        return GetPlayer(0);
    }

    /// <summary>
    /// An index outside the list takes the nearest end: of 5 entries, 9 gives the last. The list
    /// must not be empty.
    /// </summary>
    public AIPlayerDef GetPlayer(int index) => players[Math.Clamp(index, 0, players.Count - 1)];
}
