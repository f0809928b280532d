using System.Collections.Concurrent;

namespace Volleyball.Engine;

/// <summary>The window's drawable size in pixels, set by the host.</summary>
public static class Screen
{
    /// <summary>Drawable width in pixels.</summary>
    public static int width { get; private set; } = 1280;

    /// <summary>Drawable height in pixels.</summary>
    public static int height { get; private set; } = 720;

    /// <summary>Raised when the size changes.</summary>
    public static event Action? resized;

    /// <summary>Whether the screen may dim while the game runs (ignored on the desktop).</summary>
    public static bool neverSleep;

    public static void SetSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height)
            return;
        width = w;
        height = h;
        resized?.Invoke();
    }
}

/// <summary>What the game may ask of the application around it.</summary>
public static class Application
{
    /// <summary>The running platform as the game distinguishes it.</summary>
    public enum Platform { Desktop, Android, IPhone, Headless }

    public static Platform platform = Platform.Desktop;

    /// <summary>The folder where the game keeps its files.</summary>
    public static string persistentDataPath = ".";

    /// <summary>Set when the application is asked to close.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Opens an address in the user's browser; the host installs it.</summary>
    public static Action<string> openUrl = LogUrl;

    /// <summary>Raised on the loop's thread, as a frame starts, with each address the host could not open.</summary>
    public static event Action<string>? urlNotOpened;

    static readonly ConcurrentQueue<string> notOpened = new();

    static Application() => World.earlySystems += DeliverNotOpened;

    /// <summary>Whether a network is available.</summary>
    public static Func<bool> networkAvailable = AlwaysNetwork;

    static void LogUrl(string url) => Log.Info("Open URL: " + url);

    static bool AlwaysNetwork() => true;

    public static void Quit() => quitRequested = true;

    public static void OpenURL(string url) => openUrl(url);

    /// <summary>Tells the game that <paramref name="url"/> could not be opened; any thread may call it, and the game hears of it at the next frame.</summary>
    public static void ReportUrlNotOpened(string url) => notOpened.Enqueue(url);

    static void DeliverNotOpened()
    {
        while (notOpened.TryDequeue(out var url))
            urlNotOpened?.Invoke(url);
    }

    /// <summary>Forgets a quit request and what a host installed.</summary>
    internal static void Reset()
    {
        quitRequested = false;
        openUrl = LogUrl;
        networkAvailable = AlwaysNetwork;
        notOpened.Clear();
    }
}
