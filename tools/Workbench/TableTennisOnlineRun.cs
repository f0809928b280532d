/*
 * Plays one table-tennis match against a remote opponent without a window and reports it through
 * an exit code. The server address and the relay are set before the online scene loads. A frame
 * loop then waits for a match controller, ties a scripted swiper to its human side and steps both
 * until the game is done or the frames run out. Once a match was found its score is printed either
 * way, but only a finished game gives the ok code.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Harness;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;
using Volleyball.Workbench.Developer;

namespace Volleyball.Workbench;

/// <summary>One side of an online table-tennis match, headless, its person played by the scripted swiper: run two of these against one server.</summary>
static class TableTennisOnlineRun
{
    public static int Run(string server, int seed, float seconds)
    {
        HostOptions.current = HostOptions.current with { serverUrl = server };
        var host = new HeadlessHost(seed);
        Log.sink = static (level, text) =>
        {
            if (level >= Log.Level.Warning)
                Console.Error.WriteLine(text);
        };
        Online.RealTimeRelay.Use();
        TableTennisScene.Register();
        Scenes.Register(TableTennisMatchScene.onlineName, TableTennisMatchScene.BuildOnline);
        World.LoadSceneNow(TableTennisMatchScene.onlineName);
        MultiplayerMatchController? match = null;
        TableSwiper? swiper = null;
        // The limit counts frames, not clock time: 10 seconds at 1/60 s a frame is about 600
        // passes, however long the sleeps make them last.
        var frames = (int)(seconds / host.frameSeconds);
        for (var f = 0; f < frames; f++)
        {
            // Looked for on each frame until found, then kept, so the swiper is made once.
            if (match is null && Scenes.Find<MultiplayerMatchController>() is { } found)
            {
                match = found;
                swiper = new TableSwiper(host, match, match.human, seed);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"match against {MatchController.InitParameters.player2Name}, serving first: {MatchController.InitParameters.serverTag == 0}"));
            }
            // Only the side with server tag 0 clicks, and only while the button is shown and the
            // game has not started.
            if (match is { gameStarted: false } && MatchController.InitParameters.serverTag == 0 && match.ui?.vsButton is { activeInHierarchy: true })
                match.ui.OnVSClick();
            swiper?.Step();
            host.Frame();
            if (match is { isGameDone: true })
                break;
            // Real time passes for the network between frames.
            Thread.Sleep(1);
        }
        if (match is null)
        {
            Console.WriteLine("no opponent found");
            return Desktop.ExitCodes.failed;
        }
        var s = match.score;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"points {s.TotalScoreForPlayer(0)}:{s.TotalScoreForPlayer(1)}, sets {MatchController.InitParameters.player1Score}:{MatchController.InitParameters.player2Score}, done {match.isGameDone}"));
        host.RunFor(3f);
        match.multiplayerDialog?.OnNo();
        host.Frame(5);
        return match.isGameDone ? Desktop.ExitCodes.ok : Desktop.ExitCodes.failed;
    }
}
