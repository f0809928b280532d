namespace Volleyball.Engine.Platform;

/// <summary>The process's preference store; the host installs one before the game starts.</summary>
/// <remarks>While flushes fail, the store is flushed again every <see cref="retrySeconds"/> of the frame loop's unscaled
/// time, so the newest state reaches the file soon after room returns, without waiting for the game's next save.</remarks>
public static class Preferences
{
    /// <summary>Unscaled seconds between tries to write again while flushes fail.</summary>
    public const float retrySeconds = 3f;

    static IPreferenceStore? store_;
    static double retryAt;

    static Preferences()
    {
        World.lateSystems += RetryWhenDue;
        World.RegisterReset(static () => retryAt = 0);
    }

    /// <summary>The installed store; an in-memory one until the host sets another.</summary>
    public static IPreferenceStore store
    {
        get => store_ ??= new MemoryPreferenceStore();
        set
        {
            store_ = value;
            saveFailing = false;
            setAsidePath = (value as FilePreferenceStore)?.setAsidePath;
        }
    }

    /// <summary>Whether the last flush failed, so progress since the last good one lives only in memory.</summary>
    public static bool saveFailing { get; private set; }

    /// <summary>Raised when <see cref="saveFailing"/> changes, with its new value.</summary>
    public static event Action<bool>? saveFailingChanged;

    /// <summary>Where the installed store kept the file it found damaged at start, or null.</summary>
    public static string? setAsidePath { get; private set; }

    public static string GetString(string key) => store.GetString(key);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static bool Flush()
    {
        var saved = store.Flush();
        if (!saved)
            retryAt = Time.unscaledNow + retrySeconds;
        if (saved == saveFailing)
        {
            saveFailing = !saved;
            saveFailingChanged?.Invoke(saveFailing);
        }
        return saved;
    }

    static void RetryWhenDue()
    {
        if (saveFailing && Time.unscaledNow >= retryAt)
            Flush();
    }
}
