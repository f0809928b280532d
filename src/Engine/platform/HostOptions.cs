using System.Globalization;

namespace Volleyball.Engine.Platform;

/// <summary>How the process was started (data folder, server address, window, seed); the host sets it, the game reads it.</summary>
public sealed record HostOptions
{
    public const int defaultWidth = 1280;
    public const int defaultHeight = 720;

    /// <summary>Smallest and largest window side in pixels that the host accepts.</summary>
    public const int minimumSide = 320, maximumSide = 16384;

    /// <summary>The server of options that name none; the game sets it as its assembly loads, so the engine names no server of its own.</summary>
    public static string fallbackServerUrl { get; set; } = "";

    /// <summary>The options of the running process; defaults until the host sets them.</summary>
    public static HostOptions current { get; set; } = new();

    /// <summary>Folder where the game keeps saves, preferences and caches.</summary>
    public string dataDir { get; init; } = ".";

    /// <summary>Base address of the game's server (rankings, relay, coupons).</summary>
    public string serverUrl { get => serverUrl_ ?? fallbackServerUrl; init => serverUrl_ = value; }

    readonly string? serverUrl_;

    /// <summary>Seed of the engine's randomness; null picks a fresh one at start.</summary>
    public int? seed { get; init; }

    public int width { get; init; } = defaultWidth;
    public int height { get; init; } = defaultHeight;
    public bool fullscreen { get; init; }

    /// <summary>The seed to use: the given one, or one taken from the process clock.</summary>
    public int EffectiveSeed() => seed ?? Environment.TickCount;

    /// <summary>The user's data folder for a game: XDG data home (or the platform's local application data) plus the game's folder.</summary>
    public static string DefaultDataDir(string folderName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, folderName);
    }

    /// <summary>Reads "WIDTHxHEIGHT" (for example 1280x720); the error says what is wrong.</summary>
    public static bool TryParseSize(string text, out int width, out int height, out string error)
    {
        width = height = 0;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            error = $"'{text}' is not a size: write WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }
        if (width < minimumSide || height < minimumSide || width > maximumSide || height > maximumSide)
        {
            error = $"size {width}x{height} is out of range: each side must be from {minimumSide} to {maximumSide} pixels.";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Accepts an absolute http or https address with a host; the error says what is wrong.</summary>
    public static bool TryParseServerUrl(string text, out string url, out string error)
    {
        url = "";
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
        {
            error = $"'{text}' is not an absolute address such as http://host:port.";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            error = $"'{text}' must use http or https.";
            return false;
        }
        url = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        error = "";
        return true;
    }
}
