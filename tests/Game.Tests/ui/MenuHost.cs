using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>A headless run of the menu scene: presses real buttons at their place on screen and reads real labels.</summary>
sealed class MenuHost : IDisposable
{
    readonly Action<Log.Level, string> previousSink;

    /// <param name="saved">Preference entries of an earlier run (a restart), or null for a fresh install.</param>
    /// <param name="returning">Marks the look as chosen, so the menu opens on its home screen rather than the first-run chain.</param>
    /// <param name="store">The preference store to play on, when not the host's in-memory one.</param>
    public MenuHost(IReadOnlyDictionary<string, string>? saved = null, bool returning = true, int width = 1280, int height = 720, bool load = true, IPreferenceStore? store = null)
    {
        previousSink = Log.sink;
        if (saved is null)
            FreshFiles();
        TzFileIOCloudSync.Reset();
        host = new HeadlessHost(width: width, height: height, store: store);
        Log.sink = (level, text) => log.Add((level, text));
        if (saved is not null)
            foreach (var (key, value) in saved)
                host.preferences.SetString(key, value);
        GameStartup.Start();
        if (returning && saved is null)
        {
            PlayerSettings.instance!.model.lookChosen = true;
            PlayerSettings.instance.Save();
        }
        if (load)
            Load();
    }

    /// <summary>The game's private files of the last fresh install; a restart (saved entries given) keeps using them.</summary>
    static string? filesDir;

    /// <summary>A fresh install starts with no private files, as the preferences start empty.</summary>
    static void FreshFiles()
    {
        if (filesDir is not null && Directory.Exists(filesDir))
            Directory.Delete(filesDir, true);
        filesDir = Path.Combine(Path.GetTempPath(), "vb-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(filesDir);
        AppPaths.dataDir = filesDir;
        TzFileIO.instance = new TzFileIOEngine();
    }

    public HeadlessHost host { get; }

    public List<(Log.Level level, string text)> log { get; } = [];

    public IEnumerable<string> lines => log.Select(l => l.text);

    public NavigationManager nav => NavigationManager.instance!;

    public string? top => nav.TopLayer()?.name;

    public IReadOnlyList<string> history => nav.history.Select(n => n.name).ToList();

    public void Load(string scene = ScreenNavigation.menuScene)
    {
        World.LoadSceneNow(scene);
        host.Frame(3);
        // The cover fades out over the first tenth of a second.
        host.RunFor(0.2f);
    }

    /// <summary>The preference entries as they are now, to start the next run with.</summary>
    public Dictionary<string, string> Saved()
    {
        return new Dictionary<string, string>(host.preferences.snapshot);
    }

    /// <summary>A node by its path from the interface root (screens first), else the first node of that name in the scene.</summary>
    public Node Node(string path) =>
        Scenes.FindNode("Interface")?.Find(path) ?? Scenes.FindNode(path) ?? throw new InvalidOperationException("No node " + path);

    public T Get<T>(string path) where T : class => Node(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on {path}");

    public string Text(string path) => Get<Label>(path).text;

    public static Vector2 CentreOf(Node n)
    {
        var w = n.GetComponent<Widget>() ?? throw new InvalidOperationException("No widget on " + n.name);
        var c = w.worldCorners.center;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Presses and releases at the middle of the node's widget, where the player would tap.</summary>
    public void Tap(string path, int frames = 3) => Tap(Node(path), frames);

    public void Tap(Node n, int frames = 3)
    {
        Assert.True(n.activeInHierarchy, n.name + " is not shown");
        host.Click(CentreOf(n), frames);
    }

    public void Escape(int frames = 2) => host.Key(Key.Escape, frames);

    public void Dispose()
    {
        Log.sink = previousSink;
        TzFileIOCloudSync.Reset();
        _ = new HeadlessHost();
    }
}
