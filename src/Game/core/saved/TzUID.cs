using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The install identifier: a random GUID made on first use and kept in a file of the private files directory.</summary>
public static class TzUID
{
    /// <summary>The cached identifier; unset until read or made.</summary>
    public static string? uid;

    // A fresh start in the same process (a headless run on another data folder) reads the id of its own folder.
    static TzUID() => World.RegisterReset(static () => uid = null);

    public static string filePath => "tzuid.txt";

    /// <summary>The identifier, read from its file or made and saved there; the empty text when the file could not be read.</summary>
    public static string InstallId()
    {
        if (!string.IsNullOrEmpty(uid))
            return uid;
        var file = TzFileIO.instance;
        var readFailed = false;
        try
        {
            if (file.FileExists(filePath))
                uid = file.ReadText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left unset, so the next call tries again; a new identifier would replace the real one.
            Log.Warning("UID: cannot read " + filePath + ": " + e.Message);
            readFailed = true;
        }
        // An empty file (a save cut short) holds no identifier.
        if (!readFailed && string.IsNullOrEmpty(uid))
        {
            uid = Guid.NewGuid().ToString();
            Save();
        }
        Log.Info("UID: " + uid);
        return uid ?? "";
    }

    public static void Save()
    {
        try
        {
            TzFileIO.instance.Write(filePath, uid ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("UID: cannot write " + filePath + ": " + e.Message);
        }
    }
}
