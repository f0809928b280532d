/*
 * Gives a test its own headless host and collects what is logged in memory. Use it in a using
 * statement: disposal restores the earlier log sink and leaves a fresh host behind.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

/// <summary>A fresh headless process for one test, with its log captured.</summary>
sealed class GameHost : IDisposable
{
    readonly Action<Log.Level, string> previousSink;

    public GameHost(int seed = 1)
    {
        previousSink = Log.sink;
        TzFileIOCloudSync.Reset();
        host = new HeadlessHost(seed);
        // Set after the host is built, so log starts without the lines of its construction.
        Log.sink = (level, text) => log.Add((level, text));
    }

    public HeadlessHost host { get; }

    public MemoryPreferenceStore prefs => host.preferences;

    public List<(Log.Level level, string text)> log { get; } = [];

    public IEnumerable<string> lines => log.Select(l => l.text);

    public int saves => prefs.flushCount;

    public void Dispose()
    {
        Log.sink = previousSink;
        TzFileIOCloudSync.Reset();
        _ = new HeadlessHost();
    }
}
