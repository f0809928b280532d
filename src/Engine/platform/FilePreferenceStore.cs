using System.Text.Json;

namespace Volleyball.Engine.Platform;

/// <summary>A preference store kept as one JSON file in the data folder, replaced atomically on every flush.</summary>
/// <remarks>
/// The folder is held with an exclusive lock file for the life of the store, so two games never write the
/// same file. A file that cannot be read is moved aside under "prefs.corrupt-N" and the store starts empty.
/// A flush that fails keeps every value in memory; the next flush, or closing the store, writes them all again.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockFileName = "prefs.lock";
    const string TempSuffix = ".tmp";
    const string CorruptPrefix = "prefs.corrupt-";

    /// <summary>What an open refused by another process's lock reports: EWOULDBLOCK on Linux and on the BSDs, a sharing
    /// or lock violation on Windows.</summary>
    const int linuxWouldBlock = 11, bsdWouldBlock = 35, windowsSharingViolation = 32, windowsLockViolation = 33;

    const int win32ErrorMask = 0xFFFF;

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly string tempPath;
    readonly PreferenceFiles files;
    FileStream? lockFile;

    /// <summary>Opens (or creates) the store in <paramref name="dataDir"/>.</summary>
    /// <param name="files">The file system to use; the real one when null.</param>
    /// <exception cref="DataFolderLockedException">Another process has the folder open.</exception>
    /// <exception cref="DataFolderNotWritableException">The folder refuses to have files made or changed in it.</exception>
    public FilePreferenceStore(string dataDir, PreferenceFiles? files = null)
    {
        this.dataDir = dataDir;
        this.files = files ?? PreferenceFiles.disk;
        Directory.CreateDirectory(dataDir);
        path = Path.Combine(dataDir, FileName);
        tempPath = path + TempSuffix;
        lockFile = TakeLock(dataDir, this.files);
        try
        {
            CheckWritable();
            Load();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens the store, or gives the text to show the user when that is not possible.</summary>
    /// <param name="notWritable">Whether it failed because the folder cannot be written (rather than held or unreadable).</param>
    public static bool TryOpen(string dataDir, out FilePreferenceStore? store, out string error, out bool notWritable, PreferenceFiles? files = null)
    {
        try
        {
            store = new FilePreferenceStore(dataDir, files);
            error = "";
            notWritable = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store = null;
            error = e is DataFolderLockedException or DataFolderNotWritableException ? e.Message : "cannot use the data folder " + dataDir + ": " + e.Message;
            notWritable = e is DataFolderNotWritableException;
            return false;
        }
    }

    public string dataDir { get; }

    /// <summary>Where the file found damaged at opening was kept, or null when it was whole (or absent).</summary>
    public string? setAsidePath { get; private set; }

    /// <summary>Whether the last flush failed: the values in memory are newer than the file.</summary>
    public bool unsaved { get; private set; }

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
            using (var stream = files.Create(tempPath))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            // rename(2) replaces the old file in one step: readers see the old state or the new, never a mix.
            files.Replace(tempPath, path);
            unsaved = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences: could not save " + path + ": " + e.Message);
            TryDelete(tempPath);
            unsaved = true;
            return false;
        }
    }

    /// <summary>Closes the store, first trying once more to write what a failed flush left only in memory.</summary>
    public void Dispose()
    {
        if (unsaved && lockFile != null)
            Flush();
        lockFile?.Dispose();
        lockFile = null;
    }

    static FileStream TakeLock(string dataDir, PreferenceFiles files)
    {
        try
        {
            return files.OpenLock(Path.Combine(dataDir, LockFileName));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderLockedException(dataDir, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderNotWritableException(dataDir, e);
        }
    }

    /// <summary>Whether an open of the lock file failed because another process holds the lock, rather than because
    /// the folder refused it.</summary>
    static bool HeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows())
            return (e.HResult & win32ErrorMask) is windowsSharingViolation or windowsLockViolation;
        return e.HResult == (OperatingSystem.IsLinux() ? linuxWouldBlock : bsdWouldBlock);
    }

    /// <summary>Makes and removes the file every flush writes first, so a folder that cannot take it is found at start
    /// and not at the first save.</summary>
    void CheckWritable()
    {
        try
        {
            // A temporary file left behind was a save cut short; the file it was to replace is still whole.
            using (files.Create(tempPath))
            {
            }
            File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderNotWritableException(dataDir, e);
        }
    }

    void Load()
    {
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
        setAsidePath = aside;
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
