/*
 * Builds the workbench's command line and runs the command it names. Main pairs the options of a
 * command with an action that reads their values from the parse result, and the action's exit code
 * becomes the process's. The scene, shots, bench and play-tt commands draw through WithWindow,
 * which opens the window, runs a body with it, disposes it and turns a failed start or a broken
 * game file into an exit code. Scenes must be registered before they are loaded, so the bodies
 * call DeveloperScenes.RegisterAll first. The bench command also times headless matches and starts
 * server processes, strictly one after another.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Platform;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Workbench.Developer;

namespace Volleyball.Workbench;

/// <summary>Developer tools in the real window: open a scene, write screenshots of every scene, time frames.</summary>
public static class Program
{
    const string programName = "workbench";

    /// <summary>Frames a scene runs before it is shot or timed, so caches fill and things settle.</summary>
    internal const int defaultSettleFrames = 90;

    /// <summary>Frames a match moment may take to reach its touch before it is shot as it stands.</summary>
    const int longestMomentFrames = 3000;
    /// <summary>
    /// The timing loop in DrawnBench counts up to and including this number, so the default draws
    /// 601 frames.
    /// </summary>
    const int defaultBenchFrames = 600;

    /// <summary>Headless frames timed: two minutes of play at 60 frames a second.</summary>
    const int defaultHeadlessFrames = 7200;

    /// <summary>
    /// Parse errors end the run before an action starts, so a mistyped option opens no window.
    /// </summary>
    public static int Main(string[] args)
    {
        // One instance serves the window commands: AddTo puts the same host options on each of
        // them, and Read takes their values back from whichever command was parsed.
        var host = new HostCommandLine();
        // Applies only when the command line gives no data folder. Runs without one share this
        // folder, so what one leaves there the next one finds; play-tt makes a subfolder of its
        // own for that reason.
        host.dataDir.DefaultValueFactory = _ => Path.Combine(Path.GetTempPath(), "volleyball-workbench");
        var root = new RootCommand("Volleyball developer workbench.");

        var sceneName = new Argument<string>("name") { Description = "Scene to open." };
        // Without a default factory a missing option reads as 0, which OpenScene takes as no
        // limit.
        var frames = new Option<int>("--frames") { Description = "Close after this many frames (0: when the window is closed).", HelpName = "N" };
        var shot = new Option<string>("--shot") { Description = "Write a PNG of the last frame here.", HelpName = "FILE" };
        var scene = new Command("scene", "Open a developer scene in the window.") { sceneName, frames, shot };
        host.AddTo(scene);
        scene.SetAction(r => WithWindow(host.Read(r), w => OpenScene(w, r.GetValue(sceneName)!, r.GetValue(frames), r.GetValue(shot))));

        var dir = new Argument<string>("dir") { Description = "Folder for the PNG files." };
        var settle = new Option<int>("--frames") { Description = "Frames each scene runs before it is shot.", HelpName = "N", DefaultValueFactory = _ => defaultSettleFrames };
        var only = new Option<string>("--only") { Description = "Shoot only the scenes whose names start with this.", HelpName = "PREFIX", DefaultValueFactory = _ => "" };
        // The type is nullable because 0 is a real level, the best one: only null, from a missing
        // option, leaves the quality adapting.
        var shotsQuality = new Option<int?>("--quality") { Description = "Hold the render quality at this level (0 best) instead of adapting.", HelpName = "LEVEL" };
        var shots = new Command("shots", "Write a PNG of every developer scene and screen.") { dir, settle, only, shotsQuality };
        host.AddTo(shots);
        shots.SetAction(r => WithWindow(host.Read(r), w => Shots(w, r.GetValue(dir)!, r.GetValue(settle), r.GetValue(only)!, r.GetValue(shotsQuality))));

        var benchScene = new Argument<string>("name") { Description = "Scene to time (default: a rally with the computer on both sides).", DefaultValueFactory = _ => MatchDemoScene.name };
        var benchFrames = new Option<int>("--frames") { Description = "Frames to time.", HelpName = "N", DefaultValueFactory = _ => defaultBenchFrames };
        var quality = new Option<int?>("--quality") { Description = "Hold the render quality at this level (0 best) instead of adapting.", HelpName = "LEVEL" };
        var bench = new Command("bench", "Time drawn frames of a scene and compare them with the budget.") { benchScene, benchFrames, quality };
        host.AddTo(bench);
        var headless = new Option<bool>("--headless") { Description = "Only the headless budgets: no window is opened." };
        bench.Options.Add(headless);
        bench.SetAction(r =>
        {
            // DrawnBench and the headless runs add to this one list, and it is printed once at the
            // end, so that the table is not broken up by the progress text of the runs.
            var lines = new List<BudgetLine>();
            // Only the window part can change this code. With --headless it stays ok, and a missed
            // budget shows in the printed lines without changing it.
            var code = ExitCodes.ok;
            // The window comes first, so that the start-up figure is not held up by the headless matches.
            if (!r.GetValue(headless))
            {
                // As the game starts: the art draws and the files are checked while the window opens.
                GameStartup.Prepare();
                // Runs on the thread pool and is waited for in DrawnBench.StartUp, inside the
                // window's body. GetResult there rethrows the original exception rather than an
                // AggregateException, so an AssetException from the check reaches the catch in
                // WithWindow.
                var check = Task.Run(ContentCheck.VerifyAll);
                // Filled in by the callback that runs while the window opens. The body's lambda
                // reads the variable when it is called, after the opening, and not when the lambda
                // is made; passing the value any earlier would hand over null.
                Task? menu = null;
                code = WithWindow(host.Read(r), w => DrawnBench.Run(w, check, menu!, r.GetValue(benchScene)!, r.GetValue(benchFrames), r.GetValue(quality), lines),
                    () => menu = StartScene.Begin());
            }
            // The same match is timed with and without the overlay, so the difference between the
            // two lines is the overlay's share of a frame. These runs follow even when the window
            // part failed.
            foreach (var overlay in new[] { true, false })
            {
                var (text, line) = HeadlessBench.Run(defaultHeadlessFrames, overlay);
                Console.WriteLine(text);
                lines.Add(line);
            }
            // The server runs write their figures straight to this console, ahead of the table;
            // they add nothing to the list.
            ServerBudget("bench-relay", "--matches", "1000", "--rate", "30", "--seconds", "10");
            // The server's memory while 200 players read nothing of the largest events.
            ServerBudget("bench-relay", "--slow-readers", "200", "--rate", "110", "--seconds", "20");
            ServerBudget("bench-rankings");
            BudgetLine.Print("budgets (Release; drawn figures at the window's size):", lines);
            return code;
        });

        var ttMatches = new Option<int>("--matches") { Description = "Matches to play.", HelpName = "N", DefaultValueFactory = _ => 200 };
        var ttOpponent = new Option<int?>("--opponent") { Description = "Play only this roster entry (default: every entry in turn).", HelpName = "INDEX" };
        var ttSeed = new Option<int>("--seed") { Description = "Seed of the first match; each next match takes the next seed.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var ttTiming = new Option<float>("--timing-error") { Description = "Spread of the scripted player's swipe timing (seconds).", HelpName = "S", DefaultValueFactory = _ => 0.03f };
        var balanceTt = new Command("balance-tt", "Play seeded headless table-tennis matches with a scripted player and check every rally.") { ttMatches, ttOpponent, ttSeed, ttTiming };
        balanceTt.SetAction(r => TableTennisBalance.Run(r.GetValue(ttMatches), r.GetValue(ttOpponent), r.GetValue(ttSeed), r.GetValue(ttTiming)));

        var onlineServer = new Option<string>("--server") { Description = "The server whose relay both sides use.", HelpName = "URL", DefaultValueFactory = _ => "http://127.0.0.1:5196" };
        var onlineSeed = new Option<int>("--seed") { Description = "Seed of this side.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var onlineSeconds = new Option<float>("--seconds") { Description = "Longest the match may take (seconds of game time).", HelpName = "S", DefaultValueFactory = _ => 900f };
        var onlineTt = new Command("online-tt", "Play one side of an online table-tennis match headless with the scripted player; run two against one server.") { onlineServer, onlineSeed, onlineSeconds };
        onlineTt.SetAction(r => TableTennisOnlineRun.Run(r.GetValue(onlineServer)!, r.GetValue(onlineSeed), r.GetValue(onlineSeconds)));
        root.Subcommands.Add(onlineTt);

        // A missing option reads as 0, so the server takes any free port unless one is asked for.
        var pairPort = new Option<int>("--port") { Description = "Loopback port of the server (0: any free one).", HelpName = "PORT" };
        var pairSeconds = new Option<float>("--seconds") { Description = "Longest the match may take (seconds of game time).", HelpName = "S", DefaultValueFactory = _ => 900f };
        // The seed option is the same object that online-tt uses, so a change to its default or
        // description reaches both commands; the port and the time limit belong to this command
        // alone.
        var onlineMatchTt = new Command("online-match-tt", "Run the server and two game processes through an online table-tennis match; their scores must mirror.") { pairPort, onlineSeed, pairSeconds };
        onlineMatchTt.SetAction(r => Online.TableTennisOnlineMatch.Run(r.GetValue(pairPort), r.GetValue(onlineSeed), r.GetValue(pairSeconds)));
        root.Subcommands.Add(onlineMatchTt);

        var playDir = new Argument<string>("dir") { Description = "Folder for the screenshots." };
        var playSeed = new Option<int>("--aim-seed") { Description = "Seed of the swipes' aim.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var playTt = new Command("play-tt", "Play the first table-tennis career match in the window with the display's real mouse (xdotool), from the home screen to the result and back, with screenshots.") { playDir, playSeed };
        host.AddTo(playTt);
        playTt.SetAction(r =>
        {
            // A fresh profile each run, so every run starts from the same home screen.
            var options = host.Read(r);
            // The copy changes only the data folder, and the chosen folder stays the parent: each
            // run adds a subfolder with a new GUID in its name and leaves those of earlier runs in
            // place.
            options = options with { dataDir = Path.Combine(options.dataDir, "play-tt-" + Guid.NewGuid().ToString("N")) };
            return WithWindow(options, w => Window.TableTennisWindowRun.Run(w, r.GetValue(playDir)!, r.GetValue(playSeed)));
        });
        root.Subcommands.Add(playTt);

        root.Subcommands.Add(scene);
        root.Subcommands.Add(shots);
        root.Subcommands.Add(bench);
        root.Subcommands.Add(BalanceCommand.Make());
        root.Subcommands.Add(CalibrateCommand.Make());
        root.Subcommands.Add(balanceTt);
        root.Subcommands.Add(Monkey.MonkeyCommand.Make());
        foreach (var online in Online.OnlineCommands.Make())
            root.Subcommands.Add(online);
        var parse = root.Parse(args);
        // Must come before Invoke, so that errors are reported under the program's name with the
        // workbench's own exit code.
        if (HostCommandLine.ReportErrors(parse, programName))
            return ExitCodes.badOption;
        return parse.Invoke();
    }

    /// <summary>A server budget (the relay's thousand matches and its slow readers, the rankings under load): the
    /// server's own load run in a process of its own (the server's collector settings, and no workbench threads
    /// beside it).</summary>
    static void ServerBudget(params string[] args)
    {
        // The server's assembly is looked for beside the workbench's own, so it has to be in the
        // same output folder.
        var server = Path.Combine(AppContext.BaseDirectory, "Volleyball.Server.dll");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        // The assembly goes first, as in "dotnet Volleyball.Server.dll bench-rankings".
        // ArgumentList passes each entry as one argument, so a path with spaces needs no quoting.
        foreach (var arg in args.Prepend(server))
            info.ArgumentList.Add(arg);
        using var run = Process.Start(info);
        // Waiting keeps the load runs from overlapping, which would spoil each other's figures.
        // Start may return null, and then there is nothing to wait for.
        run?.WaitForExit();
    }

    /// <summary>
    /// Opens the window, runs the body and returns its exit code. The optional action is handed to
    /// DesktopHost.Open to run during the opening, so it has no window to use yet.
    /// </summary>
    static int WithWindow(HostOptions options, Func<DesktopHost, int> body, Action? whileWindowOpens = null)
    {
        DesktopHost window;
        try
        {
            // Opening has a try of its own because a failed start leaves no window to dispose, and
            // the exception carries the exit code to return.
            window = DesktopHost.Open(options, whileWindowOpens);
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine($"{programName}: {e.Message}");
            return e.exitCode;
        }
        // The window is disposed on every way out of the body, including exceptions that are not
        // caught here.
        using (window)
        {
            try
            {
                return body(window);
            }
            catch (AssetException e)
            {
                Console.Error.WriteLine($"{programName}: a game file is broken: {e.Message}");
                return ExitCodes.brokenAsset;
            }
        }
    }

    /// <summary>
    /// Loads a scene only if its name is in the given list, compared with case; otherwise it prints
    /// the names there are and returns false, which callers turn into badOption. DrawnBench uses it
    /// too.
    /// </summary>
    internal static bool Load(string name, List<string> known)
    {
        if (!known.Contains(name))
        {
            Console.Error.WriteLine($"{programName}: no scene '{name}'; there are: {string.Join(", ", known)}.");
            return false;
        }
        World.LoadSceneNow(name);
        return true;
    }

    static int OpenScene(DesktopHost window, string name, int frames, string? shot)
    {
        if (!Load(name, DeveloperScenes.RegisterAll()))
            return ExitCodes.badOption;
        // With no frame limit the loop ends only when Frame returns false. That counts as a normal
        // end here, unlike in Shots, where it would leave pictures unwritten.
        for (var i = 0; frames <= 0 || i < frames; i++)
        {
            // The capture must be asked for before the frame it records: with 10 frames it is
            // asked for at i = 9, just before the tenth. Without a frame limit no frame is known
            // to be the last, so no picture is written.
            if (shot is not null && frames > 0 && i == frames - 1)
                window.CaptureNextFrame(shot);
            if (!window.Frame())
                break;
        }
        return ExitCodes.ok;
    }

    static int Shots(DesktopHost window, string dir, int settle, string only, int? quality)
    {
        Directory.CreateDirectory(dir);
        // Set once before the first scene, so that all pictures are taken at the same level.
        if (quality is { } q)
        {
            window.adaptQuality = false;
            window.renderer.quality.Set(q);
        }
        foreach (var name in DeveloperScenes.RegisterAll())
        {
            if (!name.StartsWith(only, StringComparison.Ordinal))
                continue;
            // The loop below stops one short because the captured frame is the last: a settle of
            // 90 runs 89 frames and captures the 90th, while 0 or 1 captures the first. Waiting
            // can stretch this to 3000 frames in total, after which the scene is shot as it
            // stands.
            World.LoadSceneNow(name);
            // A match moment that waits for a touch runs on until the touch comes, and a menu until its avatar, made in
            // the background in a few seconds of a loaded machine, stands on the stand.
            for (var i = 0; i < Math.Max(1, settle) - 1 || ((MomentDirector.waiting || TableContactDirector.waiting || AvatarPending()) && i < longestMomentFrames); i++)
                if (!window.Frame())
                    return ExitCodes.failed;
            // Only asks for the picture; the Frame call after it does the drawing, so the file's
            // path is printed once that has succeeded.
            window.CaptureNextFrame(Path.Combine(dir, name + ".png"));
            if (!window.Frame())
                return ExitCodes.failed;
            Console.WriteLine($"{name}: {Path.Combine(dir, name + ".png")}");
        }
        return ExitCodes.ok;
    }

    /// <summary>Whether the scene shows a menu avatar that is still being made.</summary>
    static bool AvatarPending() => Scenes.Find<MenuAvatar>() is { built: false };
}
