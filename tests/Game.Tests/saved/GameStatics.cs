/*
 * Isolates a test from the process-wide state of logging, preferences, files and cloud sync. The
 * constructor redirects that state to fresh objects and a unique folder, and Dispose undoes it, so
 * a test holds one instance in a using statement for its whole body. Since the state is shared by
 * the process, classes using it join the collection below.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

/// <summary>Gives a test fresh process-wide state: an in-memory preference store, a temporary data folder, a captured log.</summary>
sealed class GameStatics : IDisposable
{
    readonly Action<Log.Level, string> previousSink;
    readonly string previousDataDir;

    public GameStatics()
    {
        // Remember the old values before anything is replaced, or Dispose would restore the test's
        // own.
        previousSink = Log.sink;
        previousDataDir = AppPaths.dataDir;
        Log.sink = (level, text) => log.Add((level, text));
        Preferences.store = prefs;
        // A new GUID per instance keeps folders from colliding, even between test processes.
        dataDir = Path.Combine(Path.GetTempPath(), "vb-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        AppPaths.dataDir = dataDir;
        TzFileIO.instance = new TzFileIOEngine();
        TzFileIOCloudSync.Reset();
        TzFileIOCloudSync.useCloudSync = static () => false;
        TzUID.uid = null;
    }

    public MemoryPreferenceStore prefs { get; } = new();

    public string dataDir { get; }

    public List<(Log.Level level, string text)> log { get; } = [];

    public IEnumerable<string> lines => log.Select(l => l.text);

    public void Dispose()
    {
        Log.sink = previousSink;
        AppPaths.dataDir = previousDataDir;
        // The previous store is not brought back; later code gets another empty one.
        Preferences.store = new MemoryPreferenceStore();
        TzFileIO.instance = new TzFileIOEngine();
        TzFileIOCloudSync.Reset();
        TzFileIOCloudSync.useCloudSync = static () => false;
        TzUID.uid = null;
        // Deleted last, once no shared setting points to the folder any more.
        Directory.Delete(dataDir, recursive: true);
    }
}

/// <summary>Tests that change process-wide state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    /// <summary>
    /// Test classes name their collection with this constant, so that the attribute and the
    /// definition cannot drift apart.
    /// </summary>
    public const string Name = "game statics";
}
