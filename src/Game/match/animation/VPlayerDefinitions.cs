/*
 * Loads the skill-level asset on first access to instance, caches it in a static field and offers
 * lookup by index or name.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Match;

/// <summary>The data asset of named skill-level sets.</summary>
public sealed partial class VPlayerDefinitions : DataAsset
{
    /// <summary>Resource name of the asset.</summary>
    public const string assetName = "VPlayers";

    static VPlayerDefinitions? instance_;

    public List<VPlayerDefinition> definitions = new();

    public static VPlayerDefinitions instance
    {
        get
        {
            if (instance_ is null)
            {
                // A missing asset yields an empty set. The reset hook drops the cache, so the next
                // access loads again.
                instance_ = AssetStore.Load<VPlayerDefinitions>(assetName) ?? new VPlayerDefinitions();
                World.RegisterReset(static () => instance_ = null);
            }
            return instance_;
        }
    }

    /// <summary>
    /// With four definitions, index 9 gives the last and -1 the first. The list must not be empty,
    /// since Math.Clamp throws when the upper bound is -1.
    /// </summary>
    public VPlayerDefinition GetDefinition(int index) => definitions[Math.Clamp(index, 0, definitions.Count - 1)];

    public VPlayerDefinition? GetByName(string name) => definitions.Find(d => d.name == name);
}
