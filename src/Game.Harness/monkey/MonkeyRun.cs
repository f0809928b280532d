using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Harness;

/// <summary>One seeded monkey: random clicks, drags, Escapes, clock jumps and restarts on the headless game, with its checks after every step.</summary>
public sealed class MonkeyRun
{
    /// <summary>A screen with no way home is a fault only once it has stayed so this long (seconds): transitions pass through such moments.</summary>
    const float stuckSeconds = 10f;

    /// <summary>A loading cover that is still up after this long (seconds) has hidden the game for good.</summary>
    const float coverSeconds = 20f;

    /// <summary>Faults of one kind reported before the rest are only counted.</summary>
    const int faultsShownPerKind = 3;

    /// <summary>Actions kept for the report of a fault.</summary>
    const int trailLength = 12;

    readonly MonkeyDice dice;
    readonly string dataDir;
    readonly int seed;
    readonly List<string> trail = new();
    readonly Dictionary<string, int> faultCounts = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> screens = new(StringComparer.Ordinal);
    readonly List<string> errors = new();
    FilePreferenceStore? store;
    HeadlessHost host = null!;
    long frames;
    int restarts;
    float noWayFor, coveredFor;

    public MonkeyRun(int seed, string dataDir)
    {
        this.seed = seed;
        this.dataDir = dataDir;
        dice = new MonkeyDice(seed);
    }

    /// <summary>Faults found, each with its frame and the actions before it.</summary>
    public List<string> faults { get; } = new();

    /// <summary>Plays at least <paramref name="frameCount"/> frames and returns a one-line summary.</summary>
    public string Play(long frameCount)
    {
        var previousSink = Log.sink;
        var (previousDir, previousPath, previousOptions) = (AppPaths.dataDir, Application.persistentDataPath, HostOptions.current);
        WebRequest.UseHandler(new OfflineHandler());
        try
        {
            Open(HeadlessHost.defaultStart);
            var steps = 0;
            while (frames < frameCount)
            {
                steps++;
                try
                {
                    Step();
                }
                catch (Exception e)
                {
                    // Thrown past the loop's own guard: the game is in no state to go on, so it starts again.
                    Fault("exception", e.ToString());
                    Restart();
                    continue;
                }
                Check();
            }
            Close(clean: true);
            return string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}: {frames} frames, {steps} steps, {restarts} restarts, {screens.Count} screens seen, {errors.Count} error lines, {faults.Count} faults");
        }
        finally
        {
            Log.sink = previousSink;
            (AppPaths.dataDir, Application.persistentDataPath, HostOptions.current) = (previousDir, previousPath, previousOptions);
            WebRequest.UseHandler(new SocketsHttpHandler());
        }
    }

    /// <summary>The screens the monkey stood on, with how many steps it stood on each.</summary>
    public IReadOnlyDictionary<string, int> screensSeen => screens;

    /// <summary>Error lines the game logged that were not faults.</summary>
    public IReadOnlyList<string> errorLines => errors;

    void Open(DateTime utc)
    {
        store = new FilePreferenceStore(dataDir);
        host = new HeadlessHost(seed: seed * 1000 + restarts, startUtc: utc, store: store);
        host.afterFrame = () => frames++;
        AppPaths.dataDir = dataDir;
        Application.persistentDataPath = dataDir;
        HostOptions.current = new HostOptions { dataDir = dataDir, seed = seed };
        Log.sink = OnLog;
        GameStartup.Start();
        World.LoadSceneNow(GameStartup.firstScene);
    }

    /// <summary>A clean close runs the game's quitting hooks as the window's close button does; otherwise the process just stops.</summary>
    void Close(bool clean)
    {
        if (clean)
            World.Quit();
        store?.Dispose();
        store = null;
    }

    void Step()
    {
        // In a match the swipe is the game, so drags come first there and the match is rarely left; the menus are mostly clicked.
        var roll = dice.value;
        var playing = Playing();
        if (roll < (playing ? 0.10 : 0.40))
            Click();
        else if (roll < (playing ? 0.68 : 0.60))
            Drag();
        else if (roll < (playing ? 0.69 : 0.70))
        {
            Note("Escape");
            host.Key(Key.Escape, dice.Range(1, 20));
        }
        else if (roll < 0.90)
        {
            var n = dice.Range(10, 400);
            Note("wait " + n);
            host.Frame(n);
        }
        else if (roll < 0.94)
        {
            Input.PushWheel(dice.Range(-3f, 3f));
            Note("wheel");
            host.Frame(dice.Range(1, 10));
        }
        else if (roll < 0.96)
        {
            Note("type");
            host.Type(dice.Chance(0.5) ? "Ana" : "排球", 2);
        }
        else if (roll < 0.995)
            JumpClock();
        else
            Restart();
    }

    void Click()
    {
        var targets = Scenes.FindAll<WidgetCollider>().Where(static c => c.isActiveAndEnabled && c.node.GetComponent<Widget>() is not null).ToList();
        Vector2 at;
        if (targets.Count > 0 && dice.Chance(0.75))
        {
            var t = targets[dice.Range(0, targets.Count)];
            var c = t.node.GetComponent<Widget>()!.worldCorners.center;
            at = new Vector2(c.X, c.Y);
            Note("click " + t.node.name);
        }
        else
        {
            at = RandomPoint();
            Note(string.Create(CultureInfo.InvariantCulture, $"click at {at.X:F0},{at.Y:F0}"));
        }
        host.Click(at, dice.Range(1, 30));
    }

    void Drag()
    {
        var from = RandomPoint();
        var to = dice.Chance(0.5) ? from + new Vector2(dice.Range(-200f, 200f), dice.Range(60f, 400f)) : RandomPoint();
        var seconds = dice.Range(0.05f, 0.6f);
        Note(string.Create(CultureInfo.InvariantCulture, $"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0} in {seconds:F2} s"));
        host.Drag(from, to, seconds);
    }

    void JumpClock()
    {
        // Mostly forward (minutes to weeks); sometimes back, as when the player sets the clock.
        var hours = dice.Chance(0.8) ? dice.Range(0.05f, 400f) : -dice.Range(0.05f, 48f);
        Note(string.Create(CultureInfo.InvariantCulture, $"clock {hours:+0.0;-0.0} h"));
        WallClock.Advance(TimeSpan.FromHours(hours));
        host.Frame(dice.Range(1, 30));
    }

    void Restart()
    {
        var clean = dice.Chance(0.7);
        Note(clean ? "restart" : "restart without closing");
        var now = WallClock.utcNow;
        Close(clean);
        restarts++;
        Open(now);
        noWayFor = coveredFor = 0f;
    }

    Vector2 RandomPoint() => new(dice.Range(0f, Screen.width), dice.Range(0f, Screen.height));

    void Note(string action)
    {
        if (trail.Count == trailLength)
            trail.RemoveAt(0);
        trail.Add(string.Create(CultureInfo.InvariantCulture, $"{frames}: {action}"));
    }

    void Check()
    {
        var where = Where();
        screens[where] = screens.GetValueOrDefault(where) + 1;
        if (PlayerSettings.instance?.model is { } m && (m.coins < 0 || m.diamonds < 0 || m.zandrelDollars < 0))
            Fault("negative balance", $"coins {m.coins}, diamonds {m.diamonds}, dollars {m.zandrelDollars} on {where}");
        if (!Playing() && Time.scale != 1f)
            Fault("time scale", string.Create(CultureInfo.InvariantCulture, $"time scale {Time.scale} on {where} with no match"));
        var way = WayHome.Find();
        var last = host.frameSeconds * Math.Max(1, frames - lastCheckedFrame);
        lastCheckedFrame = frames;
        coveredFor = NavigationManager.instance is { isCovered: true } ? coveredFor + last : 0f;
        if (coveredFor > coverSeconds)
        {
            Fault("stuck under the loading cover", where);
            coveredFor = 0f;
        }
        noWayFor = way is null ? noWayFor + last : 0f;
        if (noWayFor > stuckSeconds)
        {
            Fault("no way home", where + ", screens " + string.Join(" > ", NavigationManager.instance?.history.Select(static n => n.name) ?? []) + ", buttons shown: " + string.Join(", ", ShownButtons()));
            noWayFor = 0f;
        }
    }

    long lastCheckedFrame;

    static IEnumerable<string> ShownButtons() =>
        Scenes.FindAll<Button>().Where(static b => b.isActiveAndEnabled && b.isEnabled).Select(static b => b.node.name);

    static bool Playing() => Scenes.Find<VMatch>() is not null || Scenes.Find<MatchController>() is not null;

    static string Where()
    {
        var scene = World.activeScene?.name ?? "no scene";
        var top = NavigationManager.instance?.TopLayer()?.name;
        return top is null ? scene : scene + "/" + top;
    }

    void Fault(string kind, string detail)
    {
        var n = faultCounts[kind] = faultCounts.GetValueOrDefault(kind) + 1;
        var text = string.Create(CultureInfo.InvariantCulture, $"seed {seed}, frame {frames}: {kind}: {detail}");
        if (n <= faultsShownPerKind)
            text += Environment.NewLine + "  after: " + string.Join("; ", trail);
        faults.Add(text);
    }

    void OnLog(Log.Level level, string text)
    {
        if (level != Log.Level.Error)
            return;
        // The loop catches what a component throws and logs it with its stack: that is an exception of the game.
        if (text.Contains("Exception", StringComparison.Ordinal) && text.Contains("   at ", StringComparison.Ordinal))
            Fault("exception", text);
        else
            errors.Add(text);
    }
}
