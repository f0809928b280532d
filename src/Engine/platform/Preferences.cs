namespace Volleyball.Engine.Platform;

/// <summary>The process's preference store; the host installs one before the game starts.</summary>
public static class Preferences
{
    static IPreferenceStore? store_;

    /// <summary>The installed store; an in-memory one until the host sets another.</summary>
    public static IPreferenceStore store
    {
        get => store_ ??= new MemoryPreferenceStore();
        set => store_ = value;
    }

    public static string GetString(string key) => store.GetString(key);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static bool Flush() => store.Flush();
}
