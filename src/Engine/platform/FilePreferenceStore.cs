using System.Text.Json;

namespace Volleyball.Engine.Platform;

/// <summary>A preference store kept as one JSON file in the data folder, replaced atomically on every flush.</summary>
/// <remarks>
/// The folder is held with an exclusive lock file for the life of the store, so two games never write the
/// same file. A file that cannot be read is moved aside under "prefs.corrupt-N" and the store starts empty.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockFileName = "prefs.lock";
    const string TempSuffix = ".tmp";
    const string CorruptPrefix = "prefs.corrupt-";

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly string tempPath;
    FileStream? lockFile;

    /// <summary>Opens (or creates) the store in <paramref name="dataDir"/>.</summary>
    /// <exception cref="DataFolderLockedException">Another process has the folder open.</exception>
    public FilePreferenceStore(string dataDir)
    {
        this.dataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        path = Path.Combine(dataDir, FileName);
        tempPath = path + TempSuffix;
        lockFile = TakeLock(dataDir);
        try
        {
            Load();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens the store, or gives the text to show the user when that is not possible.</summary>
    public static bool TryOpen(string dataDir, out FilePreferenceStore? store, out string error)
    {
        try
        {
            store = new FilePreferenceStore(dataDir);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store = null;
            error = e is DataFolderLockedException ? e.Message : "cannot use the data folder " + dataDir + ": " + e.Message;
            return false;
        }
    }

    public string dataDir { get; }

    /// <summary>Test hook: the next flushes stop with an I/O error after writing this many bytes.</summary>
    internal long? failAfterBytes { get; set; }

    public string GetString(string key) => values.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public bool Flush()
    {
        if (lockFile == null)
        {
            Log.Error("Preferences: flush after the store was closed");
            return false;
        }
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, string>(values, StringComparer.Ordinal));
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (failAfterBytes is long limit && limit < bytes.Length)
                {
                    stream.Write(bytes, 0, (int)limit);
                    throw new IOException("simulated write failure");
                }
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // rename(2) replaces the old file in one step: readers see the old state or the new, never a mix.
            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences: could not save " + path + ": " + e.Message);
            TryDelete(tempPath);
            return false;
        }
    }

    public void Dispose()
    {
        lockFile?.Dispose();
        lockFile = null;
    }

    static FileStream TakeLock(string dataDir)
    {
        var lockPath = Path.Combine(dataDir, LockFileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock that other processes' opens respect.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            throw new DataFolderLockedException(dataDir, e);
        }
    }

    void Load()
    {
        // A temporary file left behind was a save cut short; the file it was to replace is still whole.
        TryDelete(tempPath);
        if (!File.Exists(path))
            return;
        var bytes = File.ReadAllBytes(path);
        Dictionary<string, string?>? read = null;
        try
        {
            read = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes);
        }
        catch (JsonException)
        {
        }
        if (read == null || read.Values.Any(v => v == null))
        {
            SetAside();
            return;
        }
        foreach (var (key, value) in read)
            values[key] = value!;
    }

    void SetAside()
    {
        var n = 1;
        string aside;
        while (File.Exists(aside = Path.Combine(dataDir, CorruptPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            n++;
        File.Move(path, aside);
        Log.Warning("Preferences: " + path + " could not be read; kept as " + aside + ", starting empty");
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences: could not remove " + file + ": " + e.Message);
        }
    }
}
