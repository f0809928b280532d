using System.CommandLine;
using Volleyball.Engine.Assets;

namespace Volleyball.Desktop;

/// <summary>The game's entry point: reads the command line, opens the window and runs the game until it closes.</summary>
public static class Program
{
    const string programName = "volleyball";

    public static int Main(string[] args)
    {
        var host = new HostCommandLine();
        var cues = new Option<bool>("--swipe-cues")
        {
            Description = "Developer option: print on standard output each swipe the near player should make, for scripted play.",
        };
        // The build saves the interface art with this, after each change, so the game reads it instead of drawing it.
        var writeArt = new Option<bool>("--write-interface-art")
        {
            Description = "Build step: draw the interface atlases and save them under the content folder, then exit.",
            Hidden = true,
        };
        var root = new RootCommand("Volleyball: two-against-two beach volleyball, played with mouse swipes.");
        host.AddTo(root);
        root.Options.Add(cues);
        root.Options.Add(writeArt);
        root.SetAction(result => result.GetValue(writeArt) ? WriteInterfaceArt() : Play(host.Read(result), result.GetValue(cues)));
        var parse = root.Parse(args);
        if (HostCommandLine.ReportErrors(parse, programName))
            return ExitCodes.badOption;
        return parse.Invoke();
    }

    static int Play(Engine.Platform.HostOptions options, bool swipeCues)
    {
        StartupTrace.Mark("entry point");
        // The interface art draws and the game's files are checked on worker threads while the window opens and the
        // first scene is built; the check only reads files into fresh objects, so it shares nothing with the main thread.
        Game.GameStartup.Prepare();
        var check = Task.Run(Game.ContentCheck.VerifyAll);
        DesktopHost? window = null;
        HostStartException? windowFailure = null;
        Task? firstScene = null;
        try
        {
            // The first scene touches no display, so it is built while the window and renderer start.
            window = DesktopHost.Open(options, () => firstScene = StartScene.Begin());
        }
        catch (HostStartException e)
        {
            windowFailure = e;
        }
        StartupTrace.Mark("window open");
        using (window)
        {
            if (window is null)
            {
                // A broken file is reported first, as it was when the check ran before the window.
                if (BrokenFile(check) is { } broken)
                    return Broken(broken);
                Console.Error.WriteLine($"{programName}: {windowFailure!.Message}");
                return windowFailure.exitCode;
            }
            try
            {
                StartScene.Finish(firstScene!, window);
                if (swipeCues)
                    Game.Match.SwipeCues.Start(Console.Out);
            }
            catch (AssetException e)
            {
                return Broken(BrokenFile(check) ?? e);
            }
            catch (Exception) when (BrokenFile(check) is not null)
            {
                // Whatever a broken file made the first scene do, the file is what to report.
                return Broken(BrokenFile(check)!);
            }
            StartupTrace.Mark("first scene built");
            // Nothing is drawn from files the check has not passed.
            if (BrokenFile(check) is { } late)
                return Broken(late);
            StartupTrace.Mark("files checked");
            if (window.Frame())
            {
                StartupTrace.Mark("first frame drawn");
                window.Run();
            }
        }
        return ExitCodes.ok;
    }

    static int WriteInterfaceArt()
    {
        try
        {
            foreach (var path in InterfaceArtFiles.WriteAll())
                Console.WriteLine($"{programName}: wrote {path}");
            return ExitCodes.ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or AssetException or InvalidDataException)
        {
            Console.Error.WriteLine($"{programName}: the interface art could not be saved: {e.Message}");
            return ExitCodes.failed;
        }
    }

    static AssetException? BrokenFile(Task check)
    {
        try
        {
            check.GetAwaiter().GetResult();
            return null;
        }
        catch (AssetException e)
        {
            return e;
        }
    }

    static int Broken(AssetException e)
    {
        Console.Error.WriteLine($"{programName}: a game file is broken: {e.Message}");
        return ExitCodes.brokenAsset;
    }
}
