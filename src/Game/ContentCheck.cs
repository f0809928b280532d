using Volleyball.Engine.Assets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game;

/// <summary>Reads every data file under content/data strictly as its asset type, so a broken file stops the game at start.</summary>
public static class ContentCheck
{
    /// <summary>Assets whose name is not the name of their type.</summary>
    static readonly Dictionary<string, Type> named = new()
    {
        [ConfigBase.assetName] = typeof(ConfigBase),
        [VPlayerDefinitions.assetName] = typeof(VPlayerDefinitions),
        [Legacy.PlayerDeffinition.assetName] = typeof(Legacy.PlayerDeffinition),
        [Career.CareerGameMode.assetName] = typeof(Career.CareerGameMode),
    };

    /// <summary>The game's data asset types, found once: scanning the assembly for each file would cost more than reading it.</summary>
    static readonly Lazy<Type[]> dataTypes = new(() => typeof(ConfigBase).Assembly.GetTypes()
        .Where(x => typeof(DataAsset).IsAssignableFrom(x) && !x.IsAbstract).ToArray());

    /// <summary>The asset type a data file is read as, or null when none fits its name.</summary>
    public static Type? TypeFor(string name)
    {
        if (named.TryGetValue(name, out var t))
            return t;
        var shortName = name[(name.LastIndexOf('/') + 1)..];
        return dataTypes.Value.FirstOrDefault(x => x.Name == shortName);
    }

    /// <summary>Throws <see cref="AssetException"/> naming the first file that has no type or does not read.</summary>
    public static void VerifyAll()
    {
        foreach (var name in AssetStore.DataNames())
        {
            var type = TypeFor(name) ?? throw new AssetException($"data/{name}.json: no asset of that name exists.");
            AssetStore.ReadJson(type, name);
        }
    }
}
