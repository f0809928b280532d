using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Volleyball.Desktop;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Harness;
using Volleyball.Game.Legacy;
using Volleyball.Game.UI;

namespace Volleyball.Workbench.Window;

/// <summary>Plays the first career match in the real window with the display's real mouse: from the home screen through the
/// career menu, the versus panel and every serve and return, to the result panel and back home, with screenshots on the way.</summary>
static class TableTennisWindowRun
{
    /// <summary>Longest wait for a screen to come after a press, and for the whole match (seconds of real time).</summary>
    const double screenWait = 20, matchWait = 900;

    /// <summary>Seconds a click holds the button: a slow frame must not swallow press and release together.</summary>
    const float clickHold = 0.12f;

    /// <summary>Distance (table units) at which the ball is close enough to the racket to show the contact.</summary>
    const float contactDistance = 2.5f;

    const int contactShots = 6;
    const double rallyShotSeconds = 25;

    public static int Run(DesktopHost window, string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        DeveloperScenes.RegisterAll();
        // A returning player who has chosen a look and seen both tutorials opens on the home screen.
        var player = PlayerSettings.instance!;
        player.model.lookChosen = true;
        player.model.shownTutorial = player.model.spinTutorialShown = true;
        player.Save();
        World.LoadSceneNow(GameStartup.firstScene);
        for (var i = 0; i < 3; i++)
            window.Frame();
        var pointer = XPointer.Find("Volleyball");
        if (pointer is null)
        {
            Console.Error.WriteLine("play-tt: xdotool finds no window named Volleyball on this display.");
            return ExitCodes.failed;
        }
        var run = new Driver(window, pointer, dir, seed);
        using var script = run.Script().GetEnumerator();
        while (window.Frame() && script.MoveNext())
        {
        }
        Console.WriteLine(run.report);
        return run.passed ? ExitCodes.ok : ExitCodes.failed;
    }

    /// <summary>The run itself: one step a frame, reading the game as a player reads the screen, acting only through the mouse.</summary>
    sealed class Driver(DesktopHost window, XPointer pointer, string dir, int seed)
    {
        readonly Random random = new(seed);
        readonly Stopwatch clock = Stopwatch.StartNew();
        int step, contacts, rallyShots, swipes, tosses;
        object? tossed, swiped;
        Vector3 lastBall, lastPaddle;
        bool wasTowardPerson;
        readonly List<float> racketGaps = new();
        double pressSent = -1, nextRallyShot = rallyShotSeconds;

        /// <summary>Real seconds from sending a press to the game seeing it, measured at every press.</summary>
        double latency = 0.03;

        public bool passed { get; private set; }
        public string report { get; private set; } = "play-tt: did not finish";

        static string? top => NavigationManager.instance?.TopLayer()?.name;

        public IEnumerable<bool> Script()
        {
            foreach (var f in Until(() => top == "Skills", "the home screen"))
                yield return f;
            Shot("home");
            foreach (var f in Tap("Skills/Column/ClassicMenu", () => top == "ClassicMenu"))
                yield return f;
            foreach (var f in Tap("ClassicMenu/Tabs/Career", () => top == "TableTennisCareer"))
                yield return f;
            Shot("career");
            foreach (var f in Tap("TableTennisCareer/Groups/a/Opponent0", () => Scenes.Find<GameMatchController>() is not null))
                yield return f;
            var match = Scenes.Find<GameMatchController>()!;
            var ui = match.ui!;
            foreach (var f in Until(() => ui.vsButton is { activeInHierarchy: true }, "the versus panel"))
                yield return f;
            Shot("versus");
            foreach (var f in Tap(ui.vsButton!, () => ui.vsNode is not { activeSelf: true }))
                yield return f;
            var started = clock.Elapsed.TotalSeconds;
            while (!match.isGameDone)
            {
                if (clock.Elapsed.TotalSeconds - started > matchWait)
                {
                    report = "play-tt: the match did not end in time";
                    yield break;
                }
                Play(match);
                yield return true;
            }
            var sets = $"{match.score.SetsForPlayer(0)}:{match.score.SetsForPlayer(1)}";
            var points = $"{match.score.TotalScoreForPlayer(0)}:{match.score.TotalScoreForPlayer(1)}";
            var result = match.winDialog!;
            foreach (var f in Until(() => result.okText is { node.activeInHierarchy: true }, "the result panel"))
                yield return f;
            // The experience counts up before the panel settles.
            foreach (var f in Wait(3))
                yield return f;
            Shot("result");
            var header = result.header?.text ?? "";
            foreach (var f in Tap(result.okText!.node.parent!, () => top is "Skills" or "Achievement"))
                yield return f;
            while (top == "Achievement")
                foreach (var f in Tap("Achievement/Frame/Card/Body/Ok", () => top != "Achievement"))
                    yield return f;
            foreach (var f in Until(() => top == "Skills", "the home screen after the match"))
                yield return f;
            foreach (var f in Wait(1))
                yield return f;
            Shot("home-again");
            // The shot is written with the next frame.
            yield return true;
            passed = true;
            report = string.Create(CultureInfo.InvariantCulture,
                $"play-tt: \"{header}\" sets {sets}, points {points}; {tosses} tosses, {swipes} swipes, press latency {latency * 1000:0} ms; {Gaps()}; shots in {dir}");
        }

        /// <summary>One frame of the person's side: toss when the ball is in hand, swipe when a ball is due, and shoot the racket meeting it.</summary>
        void Play(GameMatchController match)
        {
            if (pressSent >= 0 && Input.GetMouseButtonDown(0))
            {
                latency = 0.7 * latency + 0.3 * (clock.Elapsed.TotalSeconds - pressSent);
                pressSent = -1;
            }
            ShootContact(match);
            if (clock.Elapsed.TotalSeconds > nextRallyShot && !match.showGame)
            {
                nextRallyShot += rallyShotSeconds;
                Shot("rally-" + (++rallyShots).ToString(CultureInfo.InvariantCulture));
            }
            var human = match.human;
            if (pointer.busy || human is null || match.showGame)
                return;
            // The game time a swipe must be sent ahead by: the press's way to the game, and a frame.
            var lead = (float)(latency + Time.unscaledDelta) * Time.scale;
            if (human.serveFlight is { } serve && human.readyToTakeServe)
            {
                if (!serve.thrownServeBall && tossed != serve)
                {
                    tossed = serve;
                    tosses++;
                    Press(() => pointer.Click(new Vector2(Screen.width * 0.5f, Screen.height * 0.25f), clickHold));
                }
                else if (serve.thrownServeBall && swiped != serve && serve.ballPossesionTime >= serve.timeToFinishSwing - human.fwdTime - lead)
                {
                    swiped = serve;
                    Swipe(match, human, true, serve.ballPositionWhenHit);
                }
                return;
            }
            if (human.shotParams is { canShoot: true } shot && swiped != shot && shot.ballPossesionTime >= shot.timeWhenShouldStartSwipe - human.fwdTime - lead)
            {
                swiped = shot;
                Swipe(match, human, false, shot.ballAimPosition);
            }
        }

        void Press(Action send)
        {
            pressSent = clock.Elapsed.TotalSeconds;
            send();
        }

        /// <summary>A planned swipe dragged with the display's mouse.</summary>
        void Swipe(MatchController match, HumanPlayer human, bool serving, Vector3 ball)
        {
            swipes++;
            var swipe = TableSwipePlan.Plan(match, human, serving, ball, random);
            var path = new List<Vector2> { swipe.from };
            path.AddRange(swipe.moves);
            // One move a frame, as a hand would give them.
            var stepSeconds = Math.Clamp(Time.unscaledDelta, 0.016f, 0.05f);
            Press(() => pointer.Drag(path, stepSeconds));
        }

        /// <summary>At each return of the person, how far the ball was from the racket's centre in the last frame before
        /// it turned (table units), and a shot of the frame in which it turned.</summary>
        void ShootContact(GameMatchController match)
        {
            if (match.human is not { } human || !match.ball.Exists() || human.node.FindDeep("PaddleCenter") is not { } paddle)
                return;
            var ball = match.ball.node.position;
            var towardPerson = MathF.Sign(human.tableSide) * (ball.Z - lastBall.Z) > 0f;
            var turned = wasTowardPerson && !towardPerson && Vector3.Distance(lastPaddle, lastBall) < contactDistance;
            if (turned)
            {
                racketGaps.Add(Vector3.Distance(lastPaddle, lastBall));
                if (contacts < contactShots)
                    Shot("contact-" + (++contacts).ToString(CultureInfo.InvariantCulture));
            }
            (wasTowardPerson, lastBall, lastPaddle) = (towardPerson, ball, paddle.position);
        }

        /// <summary>The median and the largest gap between ball and racket at the returns.</summary>
        string Gaps()
        {
            if (racketGaps.Count == 0)
                return "no returns measured";
            var sorted = racketGaps.Order().ToList();
            return string.Create(CultureInfo.InvariantCulture, $"ball to racket before {sorted.Count} returns: median {sorted[sorted.Count / 2]:0.00}, largest {sorted[^1]:0.00} units");
        }

        IEnumerable<bool> Tap(string path, Func<bool> arrived)
        {
            var node = Scenes.FindNode("Interface")?.Find(path) ?? Scenes.FindNode(path);
            if (node is null)
            {
                report = "play-tt: no " + path;
                return [];
            }
            return Tap(node, arrived);
        }

        /// <summary>Clicks the middle of a widget until the screen it leads to comes (a press can be lost while a scene settles).</summary>
        IEnumerable<bool> Tap(Node node, Func<bool> arrived)
        {
            for (var attempt = 0; attempt < 4 && !arrived(); attempt++)
            {
                var c = node.GetComponent<Widget>()!.worldCorners.center;
                pointer.Click(new Vector2(c.X, c.Y), clickHold);
                var until = clock.Elapsed.TotalSeconds + screenWait / 4;
                while (!arrived() && clock.Elapsed.TotalSeconds < until)
                    yield return true;
            }
            if (!arrived())
            {
                report = "play-tt: pressing " + node.name + " led nowhere";
                throw new InvalidOperationException(report);
            }
        }

        IEnumerable<bool> Until(Func<bool> condition, string what)
        {
            var until = clock.Elapsed.TotalSeconds + screenWait * 3;
            while (!condition())
            {
                if (clock.Elapsed.TotalSeconds > until)
                {
                    report = "play-tt: " + what + " never came";
                    throw new InvalidOperationException(report);
                }
                yield return true;
            }
        }

        IEnumerable<bool> Wait(double seconds)
        {
            var until = clock.Elapsed.TotalSeconds + seconds;
            while (clock.Elapsed.TotalSeconds < until)
                yield return true;
        }

        void Shot(string name)
        {
            var path = Path.Combine(dir, $"{++step:00}-{name}.png");
            window.CaptureNextFrame(path);
            Console.WriteLine("play-tt: " + path);
        }
    }
}
