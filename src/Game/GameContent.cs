using Volleyball.Engine.Assets;

namespace Volleyball.Game;

/// <summary>The game's data files, each read afresh as its asset type, and the names of the interface atlases' sprites:
/// what the content checks look at. It shares no object with the running game, so it may be read on any thread.</summary>
public sealed class GameContent
{
    readonly Dictionary<Type, object> assets;
    readonly Func<string, IReadOnlySet<string>> spriteNames;
    readonly Dictionary<string, IReadOnlySet<string>> spritesSeen = new(StringComparer.Ordinal);

    public GameContent(Dictionary<Type, object> assets, Func<string, IReadOnlySet<string>> spriteNames)
    {
        this.assets = assets;
        this.spriteNames = spriteNames;
    }

    /// <summary>Reads every data file under the content folder; throws <see cref="AssetException"/> naming the first that
    /// has no asset type or does not read strictly as it.</summary>
    public static GameContent Read(Func<string, IReadOnlySet<string>> spriteNames)
    {
        var assets = new Dictionary<Type, object>();
        foreach (var name in AssetStore.DataNames())
        {
            var type = ContentCheck.TypeFor(name) ?? throw new AssetException($"data/{name}.json: no asset of that name exists.");
            assets[type] = AssetStore.ReadJson(type, name);
        }
        return new GameContent(assets, spriteNames);
    }

    /// <summary>The data asset of type <typeparamref name="T"/>; a check of a file the content folder lacks sees it empty.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!assets.TryGetValue(typeof(T), out var asset))
            assets[typeof(T)] = asset = new T();
        return (T)asset;
    }

    /// <summary>Whether interface atlas <paramref name="atlas"/> has a sprite called <paramref name="sprite"/>.</summary>
    public bool HasSprite(string atlas, string sprite)
    {
        if (!spritesSeen.TryGetValue(atlas, out var names))
            spritesSeen[atlas] = names = spriteNames(atlas);
        return names.Contains(sprite);
    }
}
