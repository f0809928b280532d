/*
 * Sets up and starts a match on one device, in one view or split screen. Created builds the
 * players and cameras, then Started connects the overlay and either begins at once or runs a
 * demonstration rally behind the opening panel. Leaving that panel leads through StartGameFromVs
 * and StartGame to FirstServe, which ends the demonstration and opens the scored play. The players
 * list, activePlayerTag and showGame are shared with the base class, whose serve and hit steps are
 * extended here with crowd reactions.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis match played on one device: a person against a computer opponent, or two people in split screen.</summary>
/// <remarks>It opens with a demonstration rally behind the opening panel when there is something to say, counts points and sets, changes the server and drives the crowd.</remarks>
public partial class GameMatchController : MatchController
{
    static readonly string[] startWords = ["Game Start", "Good Luck!", "Start!"];

    /// <summary>Where the opening camera circles: above the table by this many table-top heights, at this radius, between these angles (radians), over this time.</summary>
    const float introHeightInTableHeights = 4f, introRadius = 80f, introFromAngle = 4.363323f, introToAngle = 5.0614548f, introSeconds = 8f;

    /// <summary>
    /// Each pair is a target volume and the rate StepCrowd blends towards it, so the crowd swells
    /// fast after a point (6) and settles slowly at a serve (0.4).
    /// </summary>
    const float crowdAtServe = 0.05f, crowdAtServeSpeed = 0.4f;
    const float crowdAtPoint = 0.3f, crowdAtPointSpeed = 6f;
    const float cheerVolume = 0.2f;
    const float greatShotPenalty = 0.05f;

    /// <summary>
    /// While true, a finished demonstration point starts another demonstration serve.
    /// </summary>
    public bool canStartShowServe = true;

    public HumanPlayer? human { get; private set; }
    /// <summary>
    /// Stays null in split screen, where both players are people.
    /// </summary>
    public AiPlayer? computer { get; private set; }

    protected override void Created()
    {
        // Must come first: the base replaces the camera list, which would drop a second camera
        // added earlier.
        base.Created();
        Career.TableTennisRankings.RequestRankings(false);
        var setup = InitParameters;
        if (setup.gameMode == GameMode.SplitScreen)
        {
            var first = CreatePlayer<HumanPlayer>("Player1");
            first.Init(this, 0, -1, cameraController, null);
            // A player's place in the list must match its tag, since activePlayer and OtherPlayer
            // use the tag as an index.
            players.Add(first);
            var second = SplitScreenCamera();
            var other = CreatePlayer<HumanPlayer>("Player2");
            other.Init(this, 1, 1, second, null);
            players.Add(other);
            human = first;
            ui?.SplitTexts();
            TableTennisAnalytics.ReportSplitScreen();
            return;
        }
        // Both players are created before either Init, because each is handed the other.
        human = CreatePlayer<HumanPlayer>("Player");
        computer = CreatePlayer<AiPlayer>("Opponent");
        human.Init(this, 0, -1, cameraController, computer);
        players.Add(human);
        var def = PlayerDeffinition.instance?.definitionForIndex(setup.playerDefIndex);
        Log.Info("Name " + def?.name);
        computer.Init(this, 1, 1, def, human, setup.player2Flag);
        players.Add(computer);
        if (setup is { gameMode: GameMode.GameModeCareer, opponent: { } opponent })
            TableTennisAnalytics.ReportCareerMatchStart(opponent);
    }

    /// <summary>The right half's camera: a copy of the main one, each rolled a quarter turn and seen from its own end.</summary>
    CameraController? SplitScreenCamera()
    {
        // Without a main camera there is nothing to copy, and the second player is given no
        // camera.
        if (cameraController?.camera is not { } main)
            return null;
        var copy = cameraController.node.Clone();
        copy.name = "Camera2";
        copy.tag = "";
        var second = copy.GetComponent<CameraController>()!;
        var camera = copy.GetComponent<Engine.Graphics.Camera>()!;
        second.camera = camera;
        cameras.Add(second);
        main.rect = main.rect with { width = 0.5f };
        camera.rect = camera.rect with { x = 0.5f, width = 0.5f };
        // Opposite up vectors roll the two halves in opposite directions.
        second.up = Vector3.UnitX;
        cameraController.up = -Vector3.UnitX;
        main.fieldOfView *= 1.1f;
        camera.fieldOfView *= 1.1f;
        var p = copy.position;
        // Mirrors the copy to the other end, so Z of -80 becomes 80, and the next line turns it
        // back towards the origin.
        copy.position = p with { Z = -p.Z };
        copy.rotation = Rotation.LookRotation(-copy.position, -Vector3.UnitY);
        return second;
    }

    protected override void Started()
    {
        Time.scale = timeScale;
        var setup = InitParameters;
        if (ui is { } overlay)
        {
            overlay.Init(this, setup.player1Name, setup.player1Flag, setup.player2Name, setup.player2Flag);
            overlay.onPause += () =>
            {
                isPaused = true;
                Time.scale = 0f;
                // A paused match is a good moment to hand freed memory back, out of any rally.
                GC.Collect();
            };
            overlay.onResume += () =>
            {
                isPaused = false;
                // Returns to the match's own pace, 0.8 by default, rather than to normal speed.
                Time.scale = timeScale;
            };
            overlay.onRateComplete += () =>
            {
                isPaused = false;
                Time.scale = 1f;
                // Once the game is won, finishing the rating also leaves the match.
                if (score.isGameWon())
                    LoadNextScene();
            };
            overlay.onVs += StartGameFromVs;
        }
        var text = GetStartText();
        if (setup.gameMode == GameMode.SplitScreen || string.IsNullOrEmpty(text))
        {
            StartGame();
            return;
        }
        // StartShowGame serves with the active player, so this makes the opponent open the
        // demonstration.
        activePlayerTag = 1;
        StartShowGame();
        ui?.ShowVS(text);
        // The angles are about 250 and 290 degrees, so the camera sweeps 40 degrees in eight
        // seconds.
        cameraController?.RotateAround(new Vector3(0f, introHeightInTableHeights * table.tabletopy, 0f), Vector3.Zero, introRadius, introFromAngle, introToAngle, introSeconds);
    }

    public void StartGameFromVs()
    {
        if (cameraController is { } cam)
        {
            cam.MoveTo(cam.idlePosition, Vector3.Zero, 2f, players[0].tableSide, CameraOffsetMode.NoOffset);
            cam.rotationSpeed = 50f;
        }
        StartGame();
    }

    public void StartGame()
    {
        activePlayerTag = 0;
        // Stops new demonstration serves, but the match's own showGame stays set until FirstServe,
        // so a demonstration rally still running behind the texts cannot score.
        canStartShowServe = false;
        foreach (var p in players)
            p.showGame = false;
        var sets = score.numSetsInGame;
        // The two texts run in turn and the second one's callback serves; one set reads "1 Set
        // Game", three read "3 Sets Game".
        ui?.showText(sets + (sets > 1 ? " Sets Game" : " Set Game"), () => ui!.showText(TzFormat.RandomFrom(startWords), FirstServe));
        if (ui is null)
            FirstServe();
        var mode = InitParameters.gameMode;
        if (mode != GameMode.Tutorial && mode != GameMode.SplitScreen)
            ui?.ShowCameras();
    }

    void FirstServe()
    {
        StopShowGame();
        // A point without a winner goes to both players through the same hook that closes a rally,
        // before the serve begins.
        foreach (var p in players)
            p.OnPointWon(null);
        // Set again because demonstration hits during the opening texts may have moved the turn.
        activePlayerTag = 0;
        StartServe(activePlayer);
    }

    public void StopShowGame()
    {
        showGame = false;
        foreach (var p in players)
            p.showGame = false;
    }

    public override void StartServe(PlayerBase player)
    {
        base.StartServe(player);
        ChangeCrowdIntensity(crowdAtServe, crowdAtServeSpeed);
    }

    public override void OnPlayerHitBall(PlayerBase player, HitParams p)
    {
        // Passing the turn happens in demonstrations too; only the crowd's reaction is left out.
        base.OnPlayerHitBall(player, p);
        if (showGame)
            return;
        // A penalty of 0.02 counts as a great shot and lifts the crowd to 0.1; 0.5 gives 0.075,
        // and 1 gives 0.05, the level of a serve.
        var q = MathF.Abs(ball.penalty);
        if (q < greatShotPenalty)
        {
            PlaySound(excitement, (1f - q) * 0.01f);
            ChangeCrowdIntensity(0.1f, 4f);
        }
        else
            ChangeCrowdIntensity((1f - q) * 0.05f + 0.05f, 4f);
    }
}
