using System.Diagnostics;
using System.Globalization;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench;

/// <summary>The budgets measured in the window: start-up, drawn rally frames, the menu-to-match switch and memory over many loads.</summary>
static class DrawnBench
{
    /// <summary>The drawn-frame budget on software GL, in milliseconds.</summary>
    const double budgetMedianMs = 13, budgetP95Ms = 20;

    /// <summary>The start-to-first-menu-frame and menu-to-match budgets, in seconds.</summary>
    const double budgetStartSeconds = 1, budgetLoadSeconds = 0.5;

    /// <summary>Resident memory budget, and the growth over the later loads that counts as a leak, in MiB.</summary>
    const double budgetResidentMiB = 280, leakMiB = 16;

    /// <summary>Scene loads of the memory check, the loads it lets pass before growth counts, and frames drawn after each.</summary>
    const int memoryLoads = 50, memoryWarmLoads = 10, framesPerLoad = 6;

    /// <summary>Frames the render quality may take to settle before the timing starts regardless.</summary>
    const int longestSettleFrames = 3000;

    /// <summary>A match that has not started after this many frames is reported as it stands.</summary>
    const int longestLoadFrames = 600;

    const double bytesPerMiB = 1024.0 * 1024.0;

    /// <param name="check">The files' check, started with the window as the game starts it.</param>
    /// <param name="menu">The first scene's build, started while the window opened as the game starts it.</param>
    public static int Run(DesktopHost window, Task check, Task menu, string name, int frames, int? quality, List<BudgetLine> lines)
    {
        lines.Add(StartUp(window, check, menu));
        if (!Program.Load(name, DeveloperScenes.RegisterAll()))
            return ExitCodes.badOption;
        if (quality is { } q)
        {
            window.adaptQuality = false;
            window.renderer.quality.Set(q);
        }
        // On software GL the governor lowers the quality from its starting level: the frames are timed at the level it keeps.
        for (var i = 0; i < Program.defaultSettleFrames || (!window.qualitySettled && i < longestSettleFrames); i++)
            if (!window.Frame())
                return ExitCodes.failed;
        window.frameTimes.Clear();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var mainBefore = StartupTrace.mainThreadProcessorSeconds;
        for (var i = 0; i <= frames; i++)
            if (!window.Frame())
                return ExitCodes.failed;
        var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / (frames + 1);
        // The drawing thread's own time: on software GL it also shades vertices and sets up triangles, and load elsewhere changes it little.
        var mainMs = StartupTrace.mainThreadProcessorSeconds - mainBefore is { } own ? own * 1000 / (frames + 1) : double.NaN;
        var median = window.frameTimes.Percentile(0.5) * 1000;
        var p95 = window.frameTimes.Percentile(0.95) * 1000;
        var r = window.renderer;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {window.frameTimes.count} frames at {Screen.width}x{Screen.height} on {r.rendererName}, median {median:F1} ms, p95 {p95:F1} ms, " +
            $"processor time {cpuMs:F1} ms a frame (all threads), {mainMs:F1} ms on the drawing thread, quality level {r.quality.level}, {r.drawCalls} draws, {r.triangles} triangles, {r.vertices} vertices"));
        lines.Add(new BudgetLine($"rally frame, drawn: median ≤ {budgetMedianMs} ms, p95 ≤ {budgetP95Ms} ms",
            string.Create(CultureInfo.InvariantCulture, $"median {median:F1} ms, p95 {p95:F1} ms ({name}, level {r.quality.level}, {cpuMs:F0} ms of processor a frame)"),
            median <= budgetMedianMs && p95 <= budgetP95Ms));
        lines.Add(LoadMatch(window, name));
        lines.Add(Memory(window, name));
        return ExitCodes.ok;
    }

    /// <summary>Opens the game's first screen as the game does, with its files checked meanwhile, timed from the start of this process to the first drawn frame.</summary>
    static BudgetLine StartUp(DesktopHost window, Task check, Task menu)
    {
        using var self = Process.GetCurrentProcess();
        double Since() => (DateTime.Now - self.StartTime).TotalSeconds;
        var opened = Since();
        StartScene.Finish(menu, window);
        var loaded = Since();
        check.GetAwaiter().GetResult();
        var checkedFiles = Since();
        window.Frame();
        var seconds = Since();
        // The main thread's processor time tells what a busy machine's wall clock hides.
        var mainThread = StartupTrace.mainThreadProcessorSeconds is { } own ? string.Create(CultureInfo.InvariantCulture, $"; main thread's processor time {own:F3} s") : "";
        return new BudgetLine($"process start to first menu frame: ≤ {budgetStartSeconds} s",
            string.Create(CultureInfo.InvariantCulture,
                $"{seconds:F3} s (window open at {opened:F3} s, menu built {loaded - opened:F3} s after it, then waited {checkedFiles - loaded:F3} s for the files' check, first frame {seconds - checkedFiles:F3} s{mainThread})"),
            seconds <= budgetStartSeconds);
    }

    /// <summary>Times the switch from the menu to the match, as the scene switcher makes it (its cover fades in first), until the first frame of the started match is drawn.</summary>
    static BudgetLine LoadMatch(DesktopHost window, string from)
    {
        var menu = Scenes.Has(GameStartup.firstScene) ? GameStartup.firstScene : null;
        if (menu is not null)
        {
            World.LoadSceneNow(menu);
            for (var i = 0; i < Program.defaultSettleFrames; i++)
                window.Frame();
        }
        var clock = Stopwatch.StartNew();
        var loadedAt = 0.0;
        if (Game.UI.ScreenNavigation.instance is { } switcher)
            switcher.LoadMatch(MatchParams.MatchParamsForQuickGame(0, MatchParams.defaultPointsInSet, 0));
        else
            Scenes.Load(MatchScene.sceneName);
        var frames = 0;
        for (; frames < longestLoadFrames; frames++)
        {
            if (!window.Frame())
                break;
            var match = Scenes.Find<GameStartScript>()?.match;
            if (match is not null && loadedAt == 0.0)
                loadedAt = clock.Elapsed.TotalSeconds;
            if (match is { startupFinished: true })
                break;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{menu ?? from} to match: {seconds:F3} s to the first drawn frame of the started match ({loadedAt:F3} s until the match scene was built), " +
            $"{frames + 1} frames{(menu is null ? "; there is no menu scene" : "")}"));
        return new BudgetLine($"menu to match: ≤ {budgetLoadSeconds} s",
            string.Create(CultureInfo.InvariantCulture, $"{seconds:F3} s ({frames + 1} frames)"), seconds <= budgetLoadSeconds);
    }

    /// <summary>Loads the menu and the timed scene in turn and reads resident memory after each load, once collected.</summary>
    static BudgetLine Memory(DesktopHost window, string scene)
    {
        var menu = Scenes.Has(GameStartup.firstScene) ? GameStartup.firstScene : scene;
        var resident = new double[memoryLoads];
        for (var load = 0; load < memoryLoads; load++)
        {
            World.LoadSceneNow(load % 2 == 0 ? scene : menu);
            for (var i = 0; i < framesPerLoad; i++)
                window.Frame();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var self = Process.GetCurrentProcess();
            resident[load] = self.WorkingSet64 / bytesPerMiB;
        }
        var peak = resident.Max();
        var growth = resident[^1] - resident[memoryWarmLoads - 1];
        Console.WriteLine("resident MiB after each load: " + string.Join(" ", resident.Select(m => m.ToString("F0", CultureInfo.InvariantCulture))));
        // What of the last figure is the managed heap; the rest is the runtime, native libraries, the GL driver and its buffers.
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after the last load: managed heap {gc.HeapSizeBytes / bytesPerMiB:F0} MiB ({gc.TotalCommittedBytes / bytesPerMiB:F0} MiB committed), the rest {resident[^1] - gc.TotalCommittedBytes / bytesPerMiB:F0} MiB"));
        return new BudgetLine($"resident memory: ≤ {budgetResidentMiB} MiB, flat over {memoryLoads} scene loads",
            string.Create(CultureInfo.InvariantCulture, $"peak {peak:F0} MiB, {growth:+0;-0;0} MiB from load {memoryWarmLoads} to {memoryLoads} (a leak past {leakMiB})"),
            peak <= budgetResidentMiB && growth <= leakMiB);
    }
}
