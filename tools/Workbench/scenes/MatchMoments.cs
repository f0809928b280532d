using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Harness;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Match moments for the screenshots: the match scene with a director that plays the human side and stops time at one moment.</summary>
public static class MatchMoments
{
    /// <summary>A moment: its scene name, the parameters and what the director does each frame (true once the moment is set).</summary>
    static readonly (string name, Func<MatchParams> parameters, Func<MomentDirector, bool> step)[] moments =
    [
        ("MatchIntro", () => new MatchParams { opponentIndex = "3", player2Flag = 21 }, d => d.frames > 150),
        ("MatchServe", () => new MatchParams { player2Flag = 11 }, d => d.SkipIntro() && d.frames > 40 && d.human?.tasks.activeTask is ServeTask),
        ("MatchRally", () => new MatchParams { player2Flag = 2 }, d => d.SkipIntro() && d.Play() && d.match!.ballInGame && d.match.shotsInPoint >= 1 && d.match.ball.flightTime > 0.5f),
        ("MatchQuality", () => new MatchParams { player2Flag = 5 }, d => d.SkipIntro() && d.Play() && d.ui!.anim!.container!.activeSelf && d.ui.anim.message!.alpha > 0.95f),
        ("MatchScore", () => new MatchParams { player2Flag = 15 }, d => d.SkipIntro() && d.frames > 30 && d.Point(0, 0.8f)),
        ("MatchMasterServe", () => new MatchParams { player2Flag = 17 }, d => d.SkipIntro() && d.MasterServe()),
        ("MatchPause", () => new MatchParams { player2Flag = 23 }, d => d.SkipIntro() && d.frames > 30 && d.Pause()),
        ("MatchResult", () => new MatchParams { player2Flag = 18 }, d => d.SkipIntro() && d.Result()),
        ("MatchSplitScreen", () => MatchParams.MatchParamsForSplitScreen(0), d => d.frames > 200),
        ("MatchTutorialHand", MatchParams.MatchParamsForTutorial, d => d.HandShown()),
        ("MatchOnlineChat", Online.OnlineMoment.Parameters, Online.OnlineMoment.Step),
    ];

    /// <summary>The kinds of touch shot at their contact frame, close up, with the computer on both sides.</summary>
    static readonly string[] contacts = ["serve", "dig", "set", "spike", "dive", "block"];

    public static IEnumerable<(string name, Action<Scene> build)> All()
    {
        foreach (var (name, parameters, step) in moments)
            yield return (name, scene =>
            {
                VMatch.matchParams = parameters();
                MatchScene.Build(scene);
                new Node("Director").AddComponent<MomentDirector>().step = step;
            }
            );
        foreach (var kind in contacts)
            yield return ("MatchContact" + char.ToUpperInvariant(kind[0]) + kind[1..], scene =>
            {
                VMatch.matchParams = new MatchParams { player2Flag = 6 };
                MatchScene.Build(scene);
                Scenes.FindNode("Match")!.GetComponent<VMatch>()!.computerPlaysPlayerSide = true;
                var director = new Node("Director").AddComponent<MomentDirector>();
                director.contact = kind;
            }
            );
    }
}

/// <summary>Drives a match to a moment: skips the intro, swipes for the human and then holds the game still.</summary>
public sealed class MomentDirector : Component
{
    static readonly Vector2[] straight = [new(640f, 250f), new(640f, 300f), new(640f, 350f)];

    readonly Queue<Action> pending = new();
    object? swipedFor;
    bool threw;
    bool held;
    bool done;
    int pointFrames;
    double startedAt;

    public Func<MomentDirector, bool> step = _ => true;
    public int frames;

    /// <summary>The kind of touch to stop at (see <see cref="TouchKind"/>); null for the other moments.</summary>
    public string? contact;

    /// <summary>Distance of the close-up camera from the ball, and its height above it (metres).</summary>
    const float closeUpDistance = 2.6f;
    const float closeUpRise = 0.5f;
    const float closeUpFieldOfView = 40f;

    float lastFlightTime;
    bool wasFlying;

    /// <summary>Puts the near blocker in the far side's spikes: computer players seldom block by themselves.</summary>
    BlockStager? blockStager;

    /// <summary>The director of the loaded scene while it still waits for its touch: the shots keep running frames until it comes.</summary>
    public static MomentDirector? current;

    public static bool waiting => current is { isDestroyed: false, held: false, contact: not null };

    public VMatch? match => Scenes.Find<GameStartScript>()?.match;
    public MatchUI? ui => match?.ui;
    public HumanVPlayer? human => match?.teams.Count > 0 ? match.teams[0].players[0] as HumanVPlayer : null;

    protected override void Created() => current = this;

    protected override void Frame()
    {
        frames++;
        if (held || match is null || contact is not null)
            return;
        if (step(this))
        {
            held = true;
            Time.scale = 0f;
        }
    }

    int handFrames;

    /// <summary>Taps the tutorial's notices away until its hand has swiped for a while.</summary>
    public bool HandShown()
    {
        if (ui?.statusTextBig is { isActive: true } notice && frames % 20 == 0)
            notice.OnClick();
        if (ui?.hand is { node.activeSelf: true })
            handFrames++;
        return handFrames > 40;
    }

    /// <summary>After this frame's hit and pose: the frame a touch of the wanted kind set the ball off is held, seen from beside the hitter.</summary>
    protected override void LateFrame()
    {
        if (contact is null || match is null)
            return;
        // The match's own slow motion would let the held touch go on.
        if (held)
        {
            Time.scale = 0f;
            return;
        }
        SkipIntro();
        if (contact == "block")
        {
            blockStager ??= new BlockStager(match, match.teams[0]);
            blockStager.Frame();
        }
        var ball = match.ball;
        var t = ball.flight.timeOfFlight;
        // A flight that starts or starts again is a touch; the serve follows a ball at rest in the hand.
        var restarted = ball.flight.active && (t < lastFlightTime || !wasFlying);
        lastFlightTime = t;
        wasFlying = ball.flight.active;
        if (!restarted || ball.shotProperties.playerToSendShot is not { } hitter || TouchKind.Of(ball, hitter) != contact)
            return;
        held = true;
        Time.scale = 0f;
        var centre = ball.flight.initialPosition;
        var side = Vec.Normalized(Vector3.Cross(Vector3.UnitY, hitter.node.forward));
        // A camera of its own in place of the match's, which its behaviours keep moving.
        foreach (var other in Camera.allCameras.ToList())
            other.enabled = false;
        var closeUp = new Node("CloseUpCamera");
        var camera = closeUp.AddComponent<Camera>();
        camera.fieldOfView = closeUpFieldOfView;
        camera.depth = (Camera.main?.depth ?? 0f) + 1f;
        closeUp.position = centre + side * closeUpDistance + hitter.node.forward * (closeUpDistance * 0.4f) + Vector3.UnitY * closeUpRise;
        closeUp.LookAt(centre - Vector3.UnitY * (closeUpRise * 0.6f));
    }

    public bool SkipIntro()
    {
        if (ui?.intro is { } intro && intro.node.activeSelf && intro.myParams is not null)
            intro.OnTouchToContinue();
        return ui?.intro is not { node.activeSelf: true };
    }

    public bool Pause()
    {
        ui!.showPauseMenu();
        return true;
    }

    public bool Point(int winner, float seconds)
    {
        if (!done)
        {
            done = true;
            match!.score.AwardPointTo(winner);
            match.score.AwardPointTo(winner);
            match.score.AwardPointTo(1 - winner);
            ui!.anim!.ShowScore("3", "1", "2", "1", null);
            for (var i = 0; i < 2; i++)
                ui.UpdateScoreBoard(i, 0, i == winner ? 3 : 1);
            startedAt = Time.now;
        }
        return Time.now - startedAt > seconds;
    }

    /// <summary>Has the human serve a master serve and holds it in flight, banner and sparks showing.</summary>
    public bool MasterServe()
    {
        if (!done)
        {
            done = true;
            normalMasterServe = MatchServices.masterServe;
            MatchServices.masterServe = static () => new MasterServeLevel { RandomIsHappening = static () => true };
        }
        Play();
        var ball = match!.ball;
        if (ball.shotProperties is not { isServe: true } serve || serve.playerToSendShot != human || !ball.flight.active || ball.flightTime < 0.3f)
            return false;
        MatchServices.masterServe = normalMasterServe;
        return true;
    }

    Func<MasterServeLevel?>? normalMasterServe;

    public bool Result()
    {
        if (!done && frames > 10)
        {
            done = true;
            match!.score.totalScores[0] = 11;
            match.score.totalScores[1] = 7;
            match.score.sets[0] = 1;
            match.isGameDone = true;
            match.OnGameDone();
        }
        return done && ++pointFrames > 40;
    }

    /// <summary>Swipes for the human player at the moments its tasks plan; true once it has something to do.</summary>
    public bool Play()
    {
        if (pending.Count > 0)
        {
            pending.Dequeue()();
            return true;
        }
        if (human is not { } h)
            return true;
        var dt = Time.delta;
        if (h.tasks.activeTask is ServeTask serve)
        {
            if (!serve.state.throwBallStarted && !threw)
            {
                threw = true;
                Swipe(straight);
            }
            else if (serve.state.ballReleased && swipedFor != serve && h.time + dt >= serve.state.timeToHitBall - dt)
            {
                swipedFor = serve;
                Swipe(straight);
            }
            return true;
        }
        threw = false;
        if (h.tasks.FindFirstTaks<GenericHitBallTask>() is { state.hitBall: false } shot && swipedFor != shot && shot.state.shot?.hitStep is { } hitStep)
        {
            if (h.ball.flightTime + h.fwdTimeFromTouch + dt >= shot.state.timeToHit - hitStep.hitTime - dt / 2f)
            {
                swipedFor = shot;
                Swipe(h.team.state.ballTouches == 1 ? [straight[0]] : straight);
            }
        }
        else if (h.tasks.activeTask is null)
            swipedFor = null;
        return true;
    }

    void Swipe(Vector2[] points)
    {
        Input.PushPointerDown(0, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var p = points[i];
            pending.Enqueue(() => Input.PushPointerMove(p));
        }
        var last = points[^1];
        pending.Enqueue(() => Input.PushPointerUp(0, last));
    }
}
