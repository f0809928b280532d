using Volleyball.Engine.Assets;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game;

/// <summary>The checks of the game's data at start: every file under content/data reads strictly as its asset type, and
/// then each of <see cref="ContentRules"/> holds; a broken file stops the game.</summary>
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

    /// <summary>The check that every data file reads strictly as its asset type; it runs before the others.</summary>
    public const string filesRead = "data files read";

    /// <summary>Names of every check, in the order they run.</summary>
    public static IEnumerable<string> names => ContentRules.all.Select(r => r.name).Prepend(filesRead);

    /// <summary>Reads the data files and runs every check on them; throws <see cref="AssetException"/> naming the first
    /// check that fails and the item that breaks it.</summary>
    public static void VerifyAll()
    {
        GameContent content;
        try
        {
            content = GameContent.Read(InterfaceArt.SpriteNames);
        }
        catch (AssetException e)
        {
            throw new AssetException(Failure(filesRead, e.Message), e);
        }
        foreach (var (check, item) in Failures(content))
            throw new AssetException(Failure(check, item));
    }

    /// <summary>Each item of <paramref name="content"/> that breaks a check, with the check's name.</summary>
    public static IEnumerable<(string check, string item)> Failures(GameContent content) =>
        ContentRules.all.SelectMany(rule => rule.broken(content).Select(item => (rule.name, item)));

    static string Failure(string check, string item) => $"check \"{check}\": {item}";
}
