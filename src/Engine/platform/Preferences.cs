namespace Volleyball.Engine.Platform;

/// <summary>The process's preference store; the host installs one before the game starts.</summary>
public static class Preferences
{
    static IPreferenceStore? store_;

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
        if (saved == saveFailing)
        {
            saveFailing = !saved;
            saveFailingChanged?.Invoke(saveFailing);
        }
        return saved;
    }
}
