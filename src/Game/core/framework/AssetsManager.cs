using Volleyball.Engine.Assets;

namespace Volleyball.Game.Core;

/// <summary>Cache of assets by path; a path that found nothing is remembered and not tried again.</summary>
public sealed class AssetsManager : Singleton2<AssetsManager>
{
    public readonly Dictionary<string, object?> assetsCache = new(StringComparer.Ordinal);

    AssetsManager()
    {
    }

    public object? GetAsset(string path) => GetAsset<object>(path);

    public T? GetAsset<T>(string path) where T : class
    {
        if (assetsCache.TryGetValue(path, out var cached))
            return cached as T;
        var loaded = AssetStore.Load<T>(path);
        assetsCache[path] = loaded;
        return loaded;
    }
}
