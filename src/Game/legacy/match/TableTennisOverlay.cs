using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis match's overlay: score boards, timing words, big texts, the opening panel, aim pointers, ball marker, spin marker, sparks and tutorial hints.</summary>
public sealed partial class TableTennisOverlay : Component
{
    /// <summary>Quality index of a great and of a good timing; anything above is bad.</summary>
    public const int greatQuality = 0, goodQuality = 1;

    /// <summary>Seconds of scaled time before the opening panel offers its button.</summary>
    const float vsButtonDelay = 0.5f;

    public Color qualityGreatCol = Color.Hex("3BE37A");
    public Color qualityGoodCol = Color.Hex("FFD23F");
    public Color qualityBadCol = Color.Hex("FF5A4E");
    public float qualityTime = float.PositiveInfinity;
    public float qualityDuration = 3f;
    public float qualityFade = 0.2f;
    public int numWrongMoves;

    public Label? qualityLabel;
    public TextEffectPlayer? textEffect;
    public TextEffectPlayer? textEffectCam2;
    public Label? alertText;
    public Label? notificationLabel;
    public readonly Label?[] scoreBoards = new Label?[2];
    public readonly string[] boardNames = ["", ""];
    public readonly Sprite?[] boardFlags = new Sprite?[2];
    public Sprite? vsFlag1, vsFlag2;
    public Node? vsNode;
    public Label? vsText;
    public Label? vsName1, vsName2;
    public Button? vsButton;
    public Node? pauseNode;
    public Node? pauseButton;
    public Button? camerasButton;
    public TablePointer? pointer;
    public TablePointer? helpPointer;
    public Node? ballMarker;
    public SpinMarker? spinMarker;
    public TrailRenderer? trail;
    public ParticleSystem? sparkParticle;
    public TutorialHand? hand;
    public UIWinDialog? winDialog;
    public Camera? camera;
    public MatchController? match;
    public bool isPaused;

    Node? notificationTarget;
    Vector3 notificationOffset;
    float notificationTime;
    Color trailColor_ = Color.white;

    public event Action? onPause;
    public event Action? onResume;
    public event Action? onRateComplete;
    public event Action? onVs;

    /// <summary>Binds the match; the names go to the score boards and the opening panel.</summary>
    public void Init(MatchController owner, string player1Name, int player1Flag, string player2Name, int player2Flag)
    {
        match = owner;
        boardNames[0] = player1Name;
        boardNames[1] = player2Name;
        if (vsName1 is not null)
            vsName1.text = player1Name;
        if (vsName2 is not null)
            vsName2.text = player2Name;
        // Each side's country stands beside its name on the boards and the versus panel.
        GameConstants.SetFlag(boardFlags[0], player1Flag);
        GameConstants.SetFlag(boardFlags[1], player2Flag);
        // The tutorial names nobody, so its boards carry no flags either.
        for (var i = 0; i < 2; i++)
            boardFlags[i]?.node.SetActive(boardNames[i].Length > 0);
        GameConstants.SetFlag(vsFlag1, player1Flag);
        GameConstants.SetFlag(vsFlag2, player2Flag);
        for (var i = 0; i < 2; i++)
            UpdateScoreBoard(i, 0, 0);
        // The tutorial offers its own way out through the back key.
        pauseButton?.SetActive(!owner.handlesBackKey);
    }

    public void UpdateScoreBoard(int playerTag, int sets, int pts)
    {
        if (scoreBoards[playerTag] is { } board)
            board.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{boardNames[playerTag]}  {pts}  [{sets}]");
    }

    public Color ColorForQuality(int qualityIndex) => (qualityIndex switch
    {
        greatQuality => qualityGreatCol,
        goodQuality => qualityGoodCol,
        _ => qualityBadCol,
    }).WithAlpha(1f);

    /// <summary>The colour of the ball's trail ("tint" of its material).</summary>
    public Color trailColor => trailColor_;

    public void SetTrailColor(Color c)
    {
        trailColor_ = c;
        if (trail is not null)
            trail.colorGradient = Gradient.Linear(c, c.WithAlpha(0f));
    }

    /// <summary>Shows the spin marker's trail in the ball trail's colour, or switches it off for no spin.</summary>
    public void showSpin(float spinX)
    {
        if (spinMarker?.myTrailRenderer is not { } t)
            return;
        t.enabled = spinX != 0f;
        if (spinX != 0f)
            spinMarker.SetColor(trailColor_);
    }

    public void SetSpinMarker(float spin)
    {
        if (spinMarker is not null)
            spinMarker.spin = spin;
    }

    /// <summary>One aim arrow and one help arrow per player tag, so two people on one screen each keep their own.</summary>
    public readonly List<TablePointer> pointers = new();
    public readonly List<TablePointer> helpPointers = new();

    public TablePointer? getPointer(PlayerBase player) => pointers.Count == 0 ? pointer : pointers[player.playerTag % pointers.Count];

    public TablePointer? getHelpPointer(PlayerBase player) => helpPointers.Count == 0 ? helpPointer ?? pointer : helpPointers[player.playerTag % helpPointers.Count];

    public void PlaceSpark(Vector3 at)
    {
        if (sparkParticle is null)
            return;
        sparkParticle.node.position = at;
        sparkParticle.Emit(24);
    }

    public void ShowCameras() => camerasButton?.node.SetActive(true);

    public void Pause()
    {
        if (isPaused || match is null || match.isGameDone || match.handlesBackKey)
            return;
        isPaused = true;
        pauseNode?.SetActive(true);
        pauseButton?.SetActive(false);
        onPause?.Invoke();
    }

    public void Resume()
    {
        if (!isPaused)
            return;
        isPaused = false;
        pauseNode?.SetActive(false);
        pauseButton?.SetActive(match is { handlesBackKey: false, isGameDone: false });
        onResume?.Invoke();
    }

    /// <summary>Raised by the rating prompt when it closes; this overlay has none, so nothing raises it yet.</summary>
    internal void RaiseRateComplete() => onRateComplete?.Invoke();

    /// <summary>The back key pauses; from the pause it leaves the match. The tutorial takes the key itself.</summary>
    protected override void Frame()
    {
        UpdateQualityFade();
        UpdateNotification();
        if (match is { isGameDone: true } && pauseButton is { activeSelf: true })
            pauseButton.SetActive(false);
        if (match is null || match.handlesBackKey || match.isGameDone || !Input.ConsumeBack())
            return;
        if (isPaused)
        {
            Resume();
            match.PlayerWantsToExit();
        }
        else
            Pause();
    }
}
