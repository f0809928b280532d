/*
 * Sets up and opens a two-device table-tennis match in which tag 0 is the local human on table
 * side -1 and tag 1 the remote player on side 1. Created builds the players and hooks up the
 * network callbacks, and Started shows the names, the score and the versus panel. StartGame then
 * leads to the first serve, which is begun here only on the device whose serverTag is 0. While the
 * component is enabled, arriving messages are drained in OnRemoteMessageReceived, and Frame steps
 * the time scale and checks whether the opponent has gone.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis match between two devices over the relay: the side whose player must play the ball runs the rally and sends its serve steps, hits and points; the other replays them on a remote player.</summary>
public sealed partial class MultiplayerMatchController : MatchController, TzNetworkDeserializer
{
    /// <summary>Where each side stands on a rematch.</summary>
    public enum RematchStatus { Unknown = 0, Accepted = 1, Declined = 2 }

    static readonly string[] startWords = ["Game Start", "Good Luck!", "Start!"];

    /// <summary>The opening camera's circle, as in the match on one device.</summary>
    const float introHeightInTableHeights = 4f, introRadius = 80f, introFromAngle = 4.363323f, introToAngle = 5.0614548f, introSeconds = 8f;

    public RematchStatus myRematchStatus, opponentRematchStatus;
    public readonly StandardDeserializer standardDeserializer = new();
    public RemotePlayer remotePlayer = null!;
    public HumanPlayer human = null!;
    public int activeServerTag;
    public TzNetwork net = null!;
    public float timeTillSendBallUpdate;
    public float lastUpdateTime;
    public MultiplayerDialog? multiplayerDialog;
    public bool gameStarted, shownNotConnected;
    public float updateDivisor = 5f;
    bool resultRecorded;

    /// <summary>The local person must play the ball next.</summary>
    public bool isActiveClient => activePlayer == human;

    protected override void Created()
    {
        base.Created();
        standardDeserializer.onHitBall = OnRemoteHitBall;
        standardDeserializer.onBallTiming = m => OnRemoteBallTiming(m.possesionTime);
        standardDeserializer.onAwardPoint = m => OnRemoteAwardPoint(m.playerTag);
        standardDeserializer.onText = OnRemoteText;
        net = TzNetwork.instance;
        var setup = InitParameters;
        var settings = PlayerSettings.instance;
        var shoe = settings?.model.usedShoe ?? 0;
        var racket = settings?.model.usedRacket ?? 0;
        var room = setup.multiplayerParams.roomType;
        // Rooms 0 and 1 raise the shoe to the higher index of the two sides, and room 0 does the
        // same for the racket: own shoe 2 against 4 plays as 4. Only the locals change, so the
        // player's saved equipment stays as it was.
        if (room is 0 or 1)
            shoe = Math.Max(shoe, setup.opponentShoeIndex);
        if (room == 0)
            racket = Math.Max(racket, setup.opponentRacketIndex);
        human = CreatePlayer<HumanPlayer>("Player");
        human.Init(this, 0, -1, cameraController, null);
        human.SetShoe(shoe);
        human.SetRacket(racket);
        players.Add(human);
        remotePlayer = CreatePlayer<RemotePlayer>("Opponent");
        remotePlayer.Init(this, 1, 1, shoe, racket);
        players.Add(remotePlayer);
        Time.scale = timeScale;
        if (settings is not null)
        {
            settings.model.multiplayerMatchPlayed = true;
            settings.Save();
        }
        TableTennisAnalytics.ReportMultiplayerMatchStart();
        multiplayerDialog = ui?.multiplayerDialog;
    }

    protected override void Enabled()
    {
        // The session layer may be reached before the match's own creation step has run.
        net = TzNetwork.instance;
        // Disabled unsubscribes through the same field, so net must still hold this instance by
        // then.
        net.onMessageReceived += OnRemoteMessageReceived;
    }

    protected override void Disabled() => net.onMessageReceived -= OnRemoteMessageReceived;

    void OnRemoteMessageReceived(TzNetwork from)
    {
        // One notification can stand for several queued messages, so polling goes on until the
        // data runs out or a poll returns false.
        while (from.HasData() && from.PollMessage(this))
        {
        }
    }

    protected override void Started()
    {
        var setup = InitParameters;
        // The comparison ignores case: "Ann" against "ANN" is shown as "Ann (You)" against "ANN".
        if (string.Equals(setup.player1Name, setup.player2Name, StringComparison.OrdinalIgnoreCase))
            setup.player1Name += " (You)";
        if (ui is { } overlay)
        {
            overlay.Init(this, setup.player1Name, setup.player1Flag, setup.player2Name, setup.player2Flag);
            overlay.onMessageButton += OnMessageButton;
            overlay.onVs += OnVs;
            overlay.UpdateScoreBoard(0, setup.player1Score, 0);
            overlay.UpdateScoreBoard(1, setup.player2Score, 0);
        }
        // A match that opens with points already on the board skips the versus panel and the
        // camera circle.
        if (setup.player1Score != 0 || setup.player2Score != 0)
        {
            StartGame();
            return;
        }
        var mp = setup.multiplayerParams;
        var model = PlayerSettings.instance?.model;
        var myWins = model?.multiplayerWins ?? 0;
        var myLoses = model?.multiplayerLoses ?? 0;
        ui?.ShowVS(myWins, model?.score ?? 0, TzFormat.WinPercent(myWins, myLoses), mp.multiplayerWins, mp.score,
            TzFormat.WinPercent(mp.multiplayerWins, mp.multiplayerLoses), mp.multiplayerLosesKnown);
        cameraController?.RotateAround(new Vector3(0f, introHeightInTableHeights * table.tabletopy, 0f), Vector3.Zero, introRadius, introFromAngle, introToAngle, introSeconds);
    }

    /// <summary>The versus panel's button starts the game on the side that serves first, which tells the other.</summary>
    public void OnVs()
    {
        // On the side that does not serve first the press does nothing.
        if (InitParameters.serverTag != 0)
            return;
        StartGame();
        net.Send((int)TzNetworkMessageType.HideIntro);
    }

    public void StartGame()
    {
        // A second call returns here, so the texts and the first serve cannot be started twice.
        if (gameStarted)
            return;
        gameStarted = true;
        if (cameraController is { } cam)
        {
            cam.MoveTo(cam.idlePosition, Vector3.Zero, 2f, human.tableSide, CameraOffsetMode.NoOffset);
            cam.rotationSpeed = 50f;
        }
        ui?.HideVS();
        // The texts are chained: the number of sets, then a random start word, and the serve only
        // after that one ends.
        ui?.showText(score.numSetsInGame + " Sets Game", () => ui?.showText(TzFormat.RandomFrom(startWords), () =>
        {
            if (InitParameters.serverTag == 0)
                StartServe(human);
        }));
        // Without an overlay the callbacks above never run, so the serve starts directly. The two
        // paths exclude each other.
        if (ui is null && InitParameters.serverTag == 0)
            StartServe(human);
        ui?.ShowCameras();
    }

    protected override void Frame()
    {
        base.Frame();
        StepTimeScale();
        CheckOpponentGone();
    }
}
