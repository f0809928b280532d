using System.Diagnostics.CodeAnalysis;
using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>Loads and saves every saved record, each as one preference entry under its file-like key.</summary>
/// <remarks>The file IO arguments are accepted for the owners' sake but select nothing: every record lives in the preference store.</remarks>
public static class ProtoIO
{
    /// <summary>Suffix of the key under which text that could not be decoded is kept before it is replaced.</summary>
    public const string CorruptSuffix = ".corrupt";

    public static bool LoadFromFile<T>(string filename, TzFileIO fileIO, [NotNullWhen(true)] out T? model) where T : class
    {
        Log.Info("读取数据: " + filename);
        switch (my_PrefsStore.TryGetObj(filename, out model))
        {
            case my_PrefsStore.ReadResult.Decoded:
                Log.Info("读取数据: 成功");
                return model != null;
            case my_PrefsStore.ReadResult.Absent:
                Log.Info("读取数据: 失败" + filename);
                return false;
            default:
                SetAside(filename);
                return false;
        }
    }

    public static bool LoadFromFileCloudSync<T>(string filename, [NotNullWhen(true)] out T? model) where T : class =>
        LoadFromFile(filename, TzFileIOCloudSync.instance.GetDefaultFileIO(), out model);

    /// <summary>Stores <paramref name="model"/> (a new default record when it is null) under <paramref name="filename"/>.</summary>
    /// <returns>False, logged, when it could not be encoded or the store could not be flushed; the stored state is then the previous one.</returns>
    public static bool SaveToFile<T>(string filename, TzFileIO fileIO, T? model) where T : class, new()
    {
        if (!my_PrefsStore.SetObj(filename, model ?? new T()))
            return false;
        Log.Info(Preferences.GetString(filename));
        return true;
    }

    public static bool SaveToFileCloudSync<T>(string filename, T? model) where T : class, new() =>
        SaveToFile(filename, TzFileIOCloudSync.instance.GetDefaultFileIO(), model);

    // The owner will replace undecodable text with a new record at its next save: keep a copy to look at.
    static void SetAside(string filename)
    {
        var key = filename + CorruptSuffix;
        Preferences.SetString(key, Preferences.GetString(filename));
        Preferences.Flush();
        Log.Warning("读取数据: " + filename + " cannot be decoded; a copy is kept under " + key);
    }
}
