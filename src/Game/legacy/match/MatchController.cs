using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

/// <summary>One table-tennis match: the table, score, ball and two players, crowd and effect sound, the cameras, and the referee of every contact.</summary>
/// <remarks>The players and the ball report through the virtual operations; the concrete matches score the points.</remarks>
public partial class MatchController : Component, ITableMatch
{
    /// <summary>Contacts the referee tells apart.</summary>
    public enum BallHitEnum
    {
        Table = 0,
        Net = 1,
        Out = 2,
    }

    /// <summary>Where a match is set (kept with the match data, not read).</summary>
    public enum MatchLocation
    {
        Europe = 0,
        Asia = 1,
    }

    static MatchController() => World.RegisterReset(ForgetParameters);

    public bool isInTutorial;
    public TableTennisScores score = new();
    public AudioClip? racketHit;
    public AudioSource? ambience;
    public AudioSource? crowd;
    public float desiredCrowdVolume;
    public float volumeSpeed;
    public AudioClip? cheerGood;
    public AudioClip? cheerBad;
    public AudioClip? excitement;
    public int numShotsInPoint;
    public Table table = null!;
    public Node? ballTemplate;
    public Node? characterTemplate;
    public CameraController? cameraController;
    public bool isStagePassed;
    public readonly List<PlayerBase> players = new(2);
    public MatchUI? ui;

    /// <summary>The result panel of a competition match, under the overlay.</summary>
    public UIWinDialog? winDialog;
    public float timeScale = 0.8f;
    public bool showGame;

    public bool isGameDone { get; set; }
    public bool isPaused { get; set; }
    public List<CameraController> cameras { get; private set; } = new();
    public int activePlayerTag { get; set; }
    public PlayerBase activePlayer => players[players.Count == 0 ? 0 : activePlayerTag % players.Count];
    public Ball ball { get; private set; } = null!;
    public bool ballInGame { get; set; }
    public PlayerBase? servingPlayer { get; set; }

    /// <summary>Raised for every point a match awards (demonstration points included), before the rally is closed.</summary>
    public event Action<PlayerBase>? pointAwarded;

    protected void RaisePointAwarded(PlayerBase winner) => pointAwarded?.Invoke(winner);

    /// <summary>Whether the match takes the back key itself (the overlay then leaves it alone).</summary>
    public virtual bool handlesBackKey => false;

    public bool isSplitScreen => InitParameters.gameMode == GameMode.SplitScreen;

    protected override void Created()
    {
        ballInGame = false;
        score.numPointsInSet = InitParameters.numPointsInGame;
        score.numSetsInGame = InitParameters.numSetsInGame;
        cameras = new List<CameraController>();
        if (cameraController is not null)
            cameras.Add(cameraController);
        var ballNode = ballTemplate is not null ? ballTemplate.Clone() : new Node("Ball");
        ballNode.name = "Ball";
        ballNode.SetActive(true);
        ball = ballNode.GetOrAddComponent<Ball>();
        ball.Init(table);
        ball.onCollision += (b, hit) => OnBallHitSurface(b, hit);
        if (ui is not null)
        {
            ui.trail = ballNode.GetComponentInChildren<Engine.Effects.TrailRenderer>()?.node;
            if (ui.spinMarker is { } marker)
            {
                marker.follow = ballNode;
                marker.match = this;
            }
        }
    }

    protected override void Frame() => StepCrowd();

    /// <summary>The match's slower or frozen game time must not follow the player into the next scene.</summary>
    protected override void Destroyed() => Time.scale = 1f;

    protected void StepCrowd()
    {
        if (crowd is not null)
            crowd.volume = Mathf.Lerp(crowd.volume, desiredCrowdVolume, volumeSpeed * Time.delta);
    }

    /// <summary>Creates a player from the character template (or a bare node) with a player component of type T.</summary>
    protected T CreatePlayer<T>(string playerName) where T : PlayerBase, new()
    {
        var n = characterTemplate is not null ? characterTemplate.Clone() : new Node(playerName);
        n.name = playerName;
        n.SetActive(true);
        return n.AddComponent<T>();
    }

    public int ScoreDifference(int playerTag) => score.ScoreForPlayer(playerTag) - score.ScoreForPlayer((playerTag + 1) % 2);

    public PlayerBase OtherPlayer(PlayerBase player) => players[(player.playerTag + 1) % players.Count];

    public PlayerBase PlayerForIndex(int index) => players[index];

    public void ChangeCrowdIntensity(float volume, float changeSpeed)
    {
        desiredCrowdVolume = volume;
        volumeSpeed = changeSpeed;
    }

    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is not null && ambience is not null)
            ambience.PlayOneShot(clip, volume);
    }

    public void StartShowGame()
    {
        showGame = true;
        foreach (var p in players)
            p.showGame = true;
        StartServe(activePlayer);
    }

    /// <summary>Both tutorial flags of the player's record are set and saved.</summary>
    public void OnTutorialComplete()
    {
        isInTutorial = false;
        if (Core.PlayerSettings.instance is { } settings)
        {
            settings.model.shownTutorial = true;
            settings.model.spinTutorialShown = true;
            settings.Save();
        }
    }

    // --- the hooks ---------------------------------------------------------------------------

    public virtual void OnRepeatServe(PlayerBase player) => player.StartServe(ball);

    public virtual void OnThrowServeBallInAir(PlayerBase player) { }

    public virtual void OnCanCompleteSwing(PlayerBase player) { }

    public virtual void OnPlayerHitBall(PlayerBase player, HitParams p)
    {
        ballInGame = true;
        ball.isBallInGame = true;
        var other = OtherPlayer(player);
        activePlayerTag = other.playerTag;
        other.OnOtherPlayerHitBall(ball);
        numShotsInPoint++;
    }

    public virtual void ShowTiming(float value, Vector3 screenPos, int qualityIndex, bool inTable, float spinX) =>
        ui?.ShowTiming(value, screenPos, qualityIndex, inTable, spinX);

    public virtual void ShowDebug(string text) { }

    public virtual void ChangeCamera() { }

    public virtual void PlayerWantsToExit() => LoadNextScene();

    public virtual void LoadNextScene() => Scenes.Load(ScreenNavigation.menuScene);

    public virtual void AwardPointTo(PlayerBase player) { }

    public virtual void StartServe(PlayerBase player)
    {
        numShotsInPoint = 0;
        servingPlayer = player;
        activePlayerTag = player.playerTag;
        player.StartServe(ball);
        OtherPlayer(player).OnOtherPlayerStartServe();
    }

    public virtual void ShowTutorialNotification(string text) { }
}
