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
        var root = new RootCommand("Volleyball: two-against-two beach volleyball, played with mouse swipes.");
        host.AddTo(root);
        root.Options.Add(cues);
        root.SetAction(result => Play(host.Read(result), result.GetValue(cues)));
        var parse = root.Parse(args);
        if (HostCommandLine.ReportErrors(parse, programName))
            return ExitCodes.badOption;
        return parse.Invoke();
    }

    static int Play(Engine.Platform.HostOptions options, bool swipeCues)
    {
        try
        {
            Game.Core.ContentCheck.VerifyAll();
        }
        catch (AssetException e)
        {
            Console.Error.WriteLine($"{programName}: a game file is broken: {e.Message}");
            return ExitCodes.brokenAsset;
        }
        DesktopHost window;
        try
        {
            window = DesktopHost.Open(options);
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine($"{programName}: {e.Message}");
            return e.exitCode;
        }
        using (window)
        {
            try
            {
                StartScene.Load();
                if (swipeCues)
                    Game.Match.SwipeCues.Start(Console.Out);
            }
            catch (AssetException e)
            {
                Console.Error.WriteLine($"{programName}: a game file is broken: {e.Message}");
                return ExitCodes.brokenAsset;
            }
            window.Run();
        }
        return ExitCodes.ok;
    }
}
