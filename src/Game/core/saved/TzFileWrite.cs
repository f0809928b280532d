namespace Volleyball.Game.Core;

/// <summary>Replaces a file's content in one step, so a kill or a full disk leaves the old content or the new.</summary>
internal static class TzFileWrite
{
    const string TempSuffix = ".tmp";

    public static void Replace(string fullPath, byte[] bytes)
    {
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        var temp = fullPath + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }
}
