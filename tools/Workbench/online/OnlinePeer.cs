/*
 * Takes one game without a window from the menu through an online match, doing what a person would
 * do. Run sets up options, relay and player, opens the room list, clicks a room and waits for a
 * ready match, then lets the scripted swiper play while each change of score is printed. At the
 * end it answers the dialog, waits until the match is left and prints the player's record. Frames
 * are paced against one real clock, and standard output holds lines that the match runner parses,
 * so their form must stay in step with it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Online;
using Volleyball.Game.UI;

namespace Volleyball.Workbench.Online;

/// <summary>One headless game that goes online through the real screens, plays its match with the scripted swiper in
/// real time and reports every point and its final record on standard output.</summary>
static class OnlinePeer
{
    /// <summary>Lines the match runner reads.</summary>
    public const string pointLine = "POINT", resultLine = "RESULT", startLine = "MATCH";

    const float framesPerSecond = 60f;
    /// <summary>Seconds of play without a point after which the match's state is printed.</summary>
    const float quietSeconds = 20f;

    public static int Run(string server, int seed, MultiplayerRoomType room, int coins, float speed, float timeoutSeconds, float timingNoise)
    {
        HostOptions.current = new HostOptions { serverUrl = server, dataDir = Path.GetTempPath(), seed = seed };
        var host = new HeadlessHost(seed) { frameSeconds = 1f / framesPerSecond };
        Log.verbose = false;
        // Info text is dropped and the rest goes to standard error, which keeps it apart from the
        // lines the runner parses.
        Log.sink = (level, text) =>
        {
            if (level != Log.Level.Info)
                Console.Error.WriteLine(level + ": " + text);
        };
        GameStartup.Start();
        RealTimeRelay.Use();
        var player = PlayerSettings.instance!;
        player.model.lookChosen = true;
        player.model.coins = coins;
        player.Save();
        World.LoadSceneNow(ScreenNavigation.menuScene);
        var clock = Stopwatch.StartNew();
        var played = 0.0;
        // Sleeps off whatever lead the game has over the clock. At speed 2 a frame of 1/60 s
        // counts as 1/120 s of real time; a game that has fallen behind does not sleep until it
        // has caught up.
        void Step()
        {
            host.Frame();
            played += host.frameSeconds / speed;
            var ahead = played - clock.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        // The seconds are game time, counted in frames: 0.5 allows 30 steps, which at speed 2 take
        // half as long. The condition is tested before each step and once after the last, so one
        // that already holds costs no frame.
        bool Until(Func<bool> condition, float seconds)
        {
            for (var i = 0; i < seconds * framesPerSecond; i++)
            {
                if (condition())
                    return true;
                Step();
            }
            return condition();
        }
        // A condition that never holds turns Until into a plain wait, here of 30 frames.
        Until(static () => false, 0.5f);
        var nav = NavigationManager.instance!;
        nav.Push(nav.GetObject<MultiplayerSelectLayer>(), true);
        Until(static () => false, 0.5f);
        // The room's enum name is part of the node path, so renaming either one ends in the
        // failure below.
        var roomButton = Scenes.FindNode("Interface")?.Find("Online/Rooms/" + room);
        if (roomButton is null)
            return Fail("no room button " + room);
        host.Click(Centre(roomButton));
        // Waits for startupFinished and not just for the match object, as the code below uses the
        // match's players and score at once.
        if (!Until(static () => Scenes.Find<GameStartScript>()?.match is VMatchMultiplayer { startupFinished: true }, timeoutSeconds))
            return Fail("no match within " + timeoutSeconds + " s");
        var match = (VMatchMultiplayer)Scenes.Find<GameStartScript>()!.match!;
        Console.WriteLine(startLine + " " + match.currentMatchParams.teamStartTag);
        var swiper = new ScriptedSwiper(host, match.humanPlayer) { timingNoise = timingNoise };
        var points = 0;
        var quiet = 0f;
        // This limit is in real seconds, unlike the search above, whose limit is counted in game
        // frames.
        var deadline = clock.Elapsed.TotalSeconds + timeoutSeconds;
        // The match is over when its object is gone or its dialog is shown, whichever comes first.
        while (match.Exists() && !(match.ui.dialog?.isShown ?? false))
        {
            if (clock.Elapsed.TotalSeconds > deadline)
                return Fail("the match did not end within " + timeoutSeconds + " s");
            swiper.Frame();
            Step();
            var total = match.score.totalScores[0] + match.score.totalScores[1];
            quiet += host.frameSeconds;
            // Counts game seconds and starts again after each print, so a stuck match reports its
            // state every 20 seconds.
            if (quiet > quietSeconds)
            {
                quiet = 0f;
                Console.WriteLine(State(match));
            }
            // A point for either side changes the sum, so one comparison notices both.
            if (total != points)
            {
                quiet = 0f;
                points = total;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{pointLine} {match.score.totalScores[0]} {match.score.totalScores[1]}"));
            }
        }
        Until(static () => false, 0.5f);
        // Read before the dialog is answered, because that click leaves the match.
        var forfeit = match.shownNotConnected || match.forfitedGame;
        if (forfeit)
            Console.WriteLine(State(match));
        if (match.ui.dialog?.yesButton is { } ok)
            host.Click(Centre(ok.node));
        // The record is read only after the match scene is gone and the navigation is back.
        if (!Until(static () => Scenes.Find<GameStartScript>() is null && NavigationManager.instance is not null, 10f))
            return Fail("the match was not left");
        var m = PlayerSettings.instance!.model;
        // The runner looks these keys up by name and searches for "forfeit=True", the way a C#
        // bool prints, so the spelling matters.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{resultLine} coins={m.coins} wins={m.multiplayerWins} losses={m.multiplayerLoses} forfeit={forfeit}"));
        return ExitCodes.ok;
    }

    /// <summary>What the match is doing, printed when no point has come for a while.</summary>
    static string State(VMatchMultiplayer m)
    {
        static string Tasks(VPlayer p) => string.Join(",", p.tasks.taskList.Select(t => t.GetType().Name + (t.isActive ? "" : "(done)")));
        var b = m.ball;
        return string.Create(CultureInfo.InvariantCulture,
            $"STATE started={m.matchStarted} active={m.activeTeamTag} inGame={m.ballInGame} serving={m.servingTeamIndex_} scale={Time.scale:F3} " +
            $"ball={b.node.position} flight={b.flight.active}/{b.flightTime:F2} parent={b.node.parent?.name ?? "-"} shooter={b.shotProperties.playerToSendShot?.name ?? "-"} " +
            $"touches={m.teams[0].state.ballTouches}/{m.teams[1].state.ballTouches} human=[{Tasks(m.humanPlayer)}] mate=[{Tasks(m.humanTeamMate)}] " +
            $"remote=[{Tasks(m.remotePlayer)}] remoteMate=[{Tasks(m.remoteTeamMate)}] inactivity={m.inactiveTimeStarted}/{m.serveStartedTime:F1} players={m.net.ConnectedPlayers()} relay={(m.net as TzNetworkRelay)?.client.state}/{(m.net as TzNetworkRelay)?.client.disconnectReason}");
    }

    /// <summary>
    /// Takes the middle of the widget's world corners and drops the depth. The node must carry a
    /// Widget.
    /// </summary>
    static Vector2 Centre(Node n)
    {
        var c = n.GetComponent<Widget>()!.worldCorners.center;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// The runner keeps a line that starts with FAILED as the reason for this game's failure.
    /// </summary>
    static int Fail(string why)
    {
        Console.WriteLine("FAILED " + why);
        return ExitCodes.failed;
    }
}
