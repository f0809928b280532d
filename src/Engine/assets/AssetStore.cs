using System.Text.Json;
using System.Text.Json.Serialization;

namespace Volleyball.Engine.Assets;

/// <summary>Assets by name: JSON data under content/data, and assets made in code and registered at start-up.</summary>
public static class AssetStore
{
    static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);

    /// <summary>The folder that holds data/, fonts/, flags/ and icons/.</summary>
    public static string contentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Strict reading: fields, not properties; unknown fields and trailing commas are errors.</summary>
    public static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
        WriteIndented = true,
    };

    /// <summary>Registers an asset made in code under a name; it is made on first load.</summary>
    public static void Register(string name, Func<object> factory)
    {
        factories[name] = factory;
        cache.Remove(name);
    }

    /// <summary>Forgets an asset registered in code (and its cached copy); its name then loads from the data folder again.</summary>
    public static void Unregister(string name)
    {
        factories.Remove(name);
        Unload(name);
    }

    public static string DataPath(string name) => Path.Combine(contentRoot, "data", name + ".json");

    public static string ContentPath(string relative) => Path.Combine(contentRoot, relative);

    /// <summary>The asset of type <typeparamref name="T"/> under <paramref name="name"/>, or null (logged) when it is missing or broken.</summary>
    public static T? Load<T>(string name) where T : class
    {
        try
        {
            return LoadStrict<T>(name);
        }
        catch (AssetException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>As <see cref="Load{T}"/>, but a missing or broken asset throws <see cref="AssetException"/>.</summary>
    public static T LoadStrict<T>(string name) where T : class
    {
        if (cache.TryGetValue(name, out var cached) && cached is T hit)
            return hit;
        object? made;
        if (factories.TryGetValue(name, out var factory))
            made = factory();
        else if (typeof(DataAsset).IsAssignableFrom(typeof(T)) || File.Exists(DataPath(name)))
            made = ReadJson(typeof(T), name);
        else
            throw new AssetException($"Asset '{name}' ({typeof(T).Name}) does not exist.");
        if (made is not T typed)
            throw new AssetException($"Asset '{name}' is a {made?.GetType().Name ?? "null"}, not a {typeof(T).Name}.");
        if (typed is DataAsset d)
            d.name = name;
        cache[name] = typed;
        return typed;
    }

    /// <summary>Reads a JSON data file strictly into a fresh object.</summary>
    public static object ReadJson(Type type, string name)
    {
        var path = DataPath(name);
        if (!File.Exists(path))
            throw new AssetException($"Asset '{name}' does not exist: no file data/{name}.json.");
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize(stream, type, jsonOptions) ?? throw new AssetException($"data/{name}.json: the file holds null.");
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } p ? $" at field '{p}'" : "";
            throw new AssetException($"data/{name}.json{where} (line {e.LineNumber + 1}): {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new AssetException($"data/{name}.json could not be read: {e.Message}", e);
        }
    }

    /// <summary>Names of every JSON data asset in the content folder.</summary>
    public static IEnumerable<string> DataNames()
    {
        var dir = Path.Combine(contentRoot, "data");
        if (!Directory.Exists(dir))
            yield break;
        foreach (var f in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
            yield return Path.ChangeExtension(Path.GetRelativePath(dir, f), null).Replace('\\', '/');
    }

    /// <summary>Drops a cached asset so the next load reads or makes it again.</summary>
    public static void Unload(string name)
    {
        if (cache.Remove(name, out var old) && old is DataAsset d)
            d.isUnloaded = true;
    }

    public static void UnloadAll()
    {
        foreach (var old in cache.Values)
            if (old is DataAsset d)
                d.isUnloaded = true;
        cache.Clear();
    }

    public static bool IsRegistered(string name) => factories.ContainsKey(name);
}
