using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Volleyball.Server.Ads;

/// <summary>Finds the cross-promotion bundle of an application: its folder under the data folder, or the built-in one.</summary>
/// <remarks>A bundle is a zip of "config.bytes" (the protocol-buffers configuration), "ads.png" (the sprite atlas)
/// and "ads.txt" (the atlas's sprite list). A folder may hold "config.json" in place of "config.bytes".</remarks>
internal sealed partial class AdBundleStore(string dataDir, ILogger<AdBundleStore> log)
{
    public const string folderName = "adbundle";
    public const string configBytes = "config.bytes";
    public const string configJson = "config.json";
    public const string atlasImage = "ads.png";
    public const string atlasText = "ads.txt";

    static readonly JsonSerializerOptions json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    static readonly Lazy<Bundle> builtIn = new(() => new Bundle(DefaultAdBundle.lastWrite, Zip(DefaultAdBundle.lastWrite,
        (configBytes, DefaultAdBundle.Model().ToBytes()),
        (atlasImage, AdAtlasPainter.Png()),
        (atlasText, Encoding.UTF8.GetBytes(AdAtlasPainter.AtlasText())))));

    readonly string root = Path.GetFullPath(Path.Combine(dataDir, folderName));
    readonly ConcurrentDictionary<string, Bundle> cache = new(StringComparer.Ordinal);

    /// <summary>A bundle and the time of its newest file, in whole seconds.</summary>
    public sealed record Bundle(DateTimeOffset lastWrite, byte[] zip);

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,63}$")]
    private static partial Regex AppName();

    /// <summary>Application names are folder names, so only plain ones are taken.</summary>
    public static bool IsValidApp(string app) => AppName().IsMatch(app) && !app.Contains("..", StringComparison.Ordinal);

    /// <summary>The application's bundle; the built-in one when it has no folder, none when its folder has no configuration.</summary>
    public Bundle? Find(string app)
    {
        if (!IsValidApp(app))
            return null;
        var folder = Path.GetFullPath(Path.Combine(root, app));
        if (!folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (!Directory.Exists(folder))
            return builtIn.Value;
        var files = new[] { configBytes, configJson, atlasImage, atlasText }
            .Select(name => new FileInfo(Path.Combine(folder, name)))
            .Where(file => file.Exists)
            .ToList();
        if (!files.Any(f => f.Name is configBytes or configJson))
            return null;
        var newest = files.Max(f => f.LastWriteTimeUtc);
        var stamp = DateTimeOffset.FromUnixTimeSeconds(new DateTimeOffset(newest).ToUnixTimeSeconds());
        if (cache.TryGetValue(app, out var cached) && cached.lastWrite == stamp)
            return cached;
        try
        {
            var entries = new List<(string, byte[])>();
            foreach (var file in files)
            {
                if (file.Name == configJson)
                {
                    if (files.Any(f => f.Name == configBytes))
                        continue;
                    var model = JsonSerializer.Deserialize<AdBundleModel>(File.ReadAllBytes(file.FullName), json)
                        ?? throw new JsonException("the file is empty");
                    entries.Add((configBytes, model.ToBytes()));
                }
                else
                    entries.Add((file.Name, File.ReadAllBytes(file.FullName)));
            }
            var bundle = new Bundle(stamp, Zip(stamp, [.. entries]));
            cache[app] = bundle;
            return bundle;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.LogError("Ad bundle of {App} cannot be read: {Error}", app, e.Message);
            return null;
        }
    }

    static byte[] Zip(DateTimeOffset stamp, params (string name, byte[] bytes)[] entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = stamp;
                using var content = entry.Open();
                content.Write(bytes);
            }
        return stream.ToArray();
    }
}
