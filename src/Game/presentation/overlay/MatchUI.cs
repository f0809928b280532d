using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The match overlay: score boards, pause and camera buttons, the pause dialog, cheers, the ball trail, and every other presentation piece.</summary>
public sealed partial class MatchUI : Component
{
    /// <summary>Signature of the pause, resume and continue events.</summary>
    public delegate void OnCompleteDelegate();

    /// <summary>Signature of a quick-message button.</summary>
    public delegate void OnStringDelegate(string text);

    /// <summary>The trail colours the match asks for by number: the timing windows, and white and blue for serves and master shots.</summary>
    public enum TrailColour { White = -1, Green = 0, Yellow = 1, Red = 2, Blue = 3 }

    /// <summary>Orientation values of the device.</summary>
    public const int portrait = 1, landscape = 3;

    /// <summary>Scale the camera button punches to when the camera view changes.</summary>
    const float cameraButtonPunch = 1.3f;

    const float cameraButtonSettle = 0.5f;
    const float cameraButtonTurn = 0.25f;

    /// <summary>Height of a chat bubble above a team's first player, metres.</summary>
    const float teamBubbleHeight = 1.5f;

    const float playerBubbleHeight = 15f;

    public IntroLayer? intro;
    public TabletopHighlight? tabletopHighlight;
    public GameAnimations? gameAnim;
    public TextAnimations? anim;
    public PositionFollower? positionFollower;
    public GameDoneDialog? gameDoneDialog;
    public CameraController? cameraController;
    public MessageBubble? messageBubble;
    public UITimingSlider? timingSlider;

    /// <summary>The scene's shared question dialog (the pause menu).</summary>
    public MatchDialog? dialog;

    public List<Display> displays = new();
    public List<PlayerScoreBoards> scoreBoards = new();
    public List<Label> splitPlayerScore = new();
    public List<MessageBubble> textNotification = new();
    public Label? statusLabel;
    public Label? alertText;
    public Label? inactivityLabel;
    public Node? inactivity;
    public Label? qualityLabel;
    public Label? fps;

    public AudioSource? backgroundAudio;
    public AudioSource? sfxAudio;
    public AudioTrack cheerWin = new();
    public AudioTrack cheerLose = new();

    public Node? pauseButton;
    public Node? ballMarker;
    public Node? splitScreenUI;
    public Node? singlesUINode;
    public Node? cameraButton;
    public Node? vsNode;
    public Node? vsButton;
    public List<Node> singlesUI = new();
    public List<Node> singlesCameras = new();

    /// <summary>The aim pointer laid on the court.</summary>
    public Node? pointer;

    public List<Node> pointers = new();
    public List<Node> helpPointers = new();

    /// <summary>The node whose follower carries the ball trail.</summary>
    public Node? trail;

    /// <summary>The swipe trail, shown at a touch-down and moved with the finger.</summary>
    public Node? fingerTrail;

    public Sprite? vsFlag1;
    public Sprite? vsFlag2;
    public Label? vsName1;
    public Label? vsName2;
    public Label? vsText;

    public Color qualityGreatCol = MatchStyle.great;
    public Color qualityGoodCol = MatchStyle.good;
    public Color qualityBadCol = MatchStyle.bad;
    public float qualityTime;
    public float qualityDuration = 3f;
    public float qualityFade = 0.2f;
    public int numWrongMoves;

    public int cameraIndex;
    public int cameraSetup;

    /// <summary>The volleyball match bound by <see cref="Init"/>; null in a scene without one.</summary>
    public VMatch? match;

    /// <summary>How visible the aim pointer is, 0..1; the human player fades it out after a swipe.</summary>
    public float pointerAlpha;

    int shownFps = -1;

    public event OnCompleteDelegate? onPause;
    public event OnCompleteDelegate? onResume;
    public event OnCompleteDelegate? onRateComplete;
    public event OnCompleteDelegate? onVs;
    public event OnStringDelegate? onMessageButton;

    /// <summary>The up vectors of the first and second camera and the camera button's turn, by row.</summary>
    public static readonly CameraSetup[] cameraSetups =
    [
        new CameraSetup { up1 = Vec.left, up2 = Vec.right, camRotation = 90f },
        new CameraSetup { up1 = Vec.up, up2 = Vec.down, camRotation = 0f },
        new CameraSetup { up1 = Vec.up, up2 = Vec.up, camRotation = 0f },
    ];

    /// <summary>Landscape without a bound match or camera, or while the camera's up is world up; portrait once it is rolled.</summary>
    public int orientation => match is null || cameraController is null || cameraController.up == Vec.up ? landscape : portrait;

    public int orientationIndex() => orientation == portrait ? 1 : 0;

    /// <summary>The bound match's own game type; none without a bound match.</summary>
    MatchParams.GameType? gameType => match?.currentMatchParams.gameType;

    public bool isPaused { get; private set; }

    public void Init(VMatch owner, string player1Name, int player1Flag, string player2Name, int player2Flag)
    {
        match = owner;
        cameraController?.Init(owner);
        foreach (var pair in scoreBoards)
        {
            if (pair.scoreBoards.Count > 0)
                pair.scoreBoards[0].SetNameAndFlag(player1Name, player1Flag);
            if (pair.scoreBoards.Count > 1)
                pair.scoreBoards[1].SetNameAndFlag(player2Name, player2Flag);
        }
        foreach (var n in singlesCameras)
            n.SetActive(false);
        ShowCameras();
        GameConstants.SetFlag(vsFlag1, player1Flag);
        GameConstants.SetFlag(vsFlag2, player2Flag);
        SetText(vsName1, player1Name);
        SetText(vsName2, player2Name);
        vsNode?.SetActive(false);
        switch (gameType)
        {
            case MatchParams.GameType.SplitScreen:
                pauseButton?.SetActive(false);
                splitScreenUI?.SetActive(true);
                singlesUINode?.SetActive(false);
                break;
            case MatchParams.GameType.Tutorial:
                pauseButton?.SetActive(false);
                RefreshSinglesUI();
                Log.Info("Hiding pause");
                break;
            default:
                splitScreenUI?.SetActive(false);
                singlesUINode?.SetActive(true);
                RefreshSinglesUI();
                break;
        }
        if (pointer is not null && !pointers.Contains(pointer))
        {
            pointers.Add(pointer);
            var help = pointer.Clone(pointer.parent);
            help.name = pointer.name + "Help";
            help.localScale = pointer.localScale;
            help.SetActive(false);
            helpPointers.Add(help);
        }
        UpdateScoreBoard(0, 0, 0);
        UpdateScoreBoard(1, 0, 0);
        inactivity?.SetActive(false);
    }

    public void ShowCameras()
    {
        foreach (var n in singlesCameras)
            n.SetActive(true);
        var before = orientation;
        cameraController?.SetCameraSetting(PlayerSettings.instance?.model.usedCameraView ?? 0);
        if (orientation != before)
            RefreshSinglesUI();
        var i = orientationIndex();
        if (i < singlesCameras.Count)
        {
            var n = singlesCameras[i];
            n.localScale = new Vector3(cameraButtonPunch, cameraButtonPunch, 1f);
            Tween.Scale(n, Vector3.One, cameraButtonSettle);
        }
    }

    public void RefreshSinglesUI()
    {
        foreach (var n in singlesUI)
            n.SetActive(false);
        if (gameType == MatchParams.GameType.SplitScreen)
            return;
        var i = orientationIndex();
        if (i < singlesUI.Count)
            singlesUI[i].SetActive(true);
    }

    /// <summary>The camera button: the next camera set, remembered in the player's record.</summary>
    public void OnSinglePlayerCamera()
    {
        if (cameraController is null)
            return;
        cameraController.IncSelectedCameraSetting();
        if (PlayerSettings.instance is { } settings)
        {
            settings.model.usedCameraView = cameraController.cameraSetupsIndex;
            settings.Save();
        }
    }

    public void OnChangeCameraView() => SetCameraSetup(cameraSetup + 1);

    public void SetCameraSetup(int index)
    {
        Log.Info("SET CAMERA " + index.ToString(CultureInfo.InvariantCulture));
        cameraSetup = ((index % cameraSetups.Length) + cameraSetups.Length) % cameraSetups.Length;
        var row = cameraSetups[cameraSetup];
        if (match is { } m)
        {
            if (m.cameras.Count > 0)
            {
                m.cameras[0].up = row.up1;
                m.cameras[0].RefreshUp();
            }
            if (m.cameras.Count > 1)
            {
                m.cameras[1].up = row.up2;
                m.cameras[1].RefreshUp();
            }
        }
        if (cameraButton is not null)
            Tween.Rotation(cameraButton, new Vector3(0f, 0f, row.camRotation), cameraButtonTurn);
    }

    /// <summary>Shows a team's points on every board; <paramref name="playerTag"/> is the team index.</summary>
    public void UpdateScoreBoard(int playerTag, int sets, int pts)
    {
        foreach (var pair in scoreBoards)
            if (playerTag >= 0 && playerTag < pair.scoreBoards.Count)
                pair.scoreBoards[playerTag].SetScore(sets, pts);
        if (splitScreenUI is { activeSelf: true } && playerTag >= 0 && playerTag < splitPlayerScore.Count)
            splitPlayerScore[playerTag].text = pts.ToString(CultureInfo.InvariantCulture);
        if (playerTag >= 0 && playerTag < displays.Count)
            displays[playerTag].SetScore(pts);
    }

    public void StartBckAudio() => backgroundAudio?.Play();

    /// <summary>A point's cheer: the win cheer when the player's team won it, else the sigh.</summary>
    public void PlayCheer(bool won) => (won ? cheerWin : cheerLose).Play(sfxAudio);

    /// <summary>The trail colour for a quantized timing penalty: green, yellow, red; white and blue for the serve and the master shot.</summary>
    public void SetTrailColor(int penalty)
    {
        switch (penalty)
        {
            case (int)TrailColour.White:
                SetTrailColor(Color.white, 0);
                break;
            case (int)TrailColour.Blue:
                SetTrailColor(MatchStyle.masterShot, 1);
                break;
            case 0:
                SetTrailColor(qualityGreatCol, 0);
                break;
            case 1:
                SetTrailColor(qualityGoodCol, 0);
                break;
            default:
                SetTrailColor(qualityBadCol, 0);
                break;
        }
    }

    public void SetTrailColor(Color col, int index) => trailFollower?.SetColor(col.WithAlpha(1f), index);

    /// <summary>The follower that carries the ball trail and its sparks.</summary>
    public PositionFollower? trailFollower => trail?.GetComponent<PositionFollower>() ?? positionFollower;

    public void SetTextToPlayer(VTeam team, string text, float delay)
    {
        if (team.teamIndex >= textNotification.Count || team.players.Count == 0)
            return;
        var first = team.OtherPlayer(team.setupPlayer) ?? team.players[0];
        textNotification[team.teamIndex].Show("", text, MatchStyle.ink, first.node, new Vector3(0f, teamBubbleHeight, 0f), null, delay);
    }

    public void SetTextToPlayer(VPlayer player, string text, float delay)
    {
        if (player.team is { } team && team.teamIndex < textNotification.Count)
            textNotification[team.teamIndex].Show("", text, MatchStyle.ink, player.node, new Vector3(0f, playerBubbleHeight, 0f), null, delay);
    }

    /// <summary>Hides the general notice bubble; the teams' chat bubbles keep their own time.</summary>
    public void HideNotification() => notification?.Hide();

    /// <summary>Shows the general notice bubble over a fixed world point.</summary>
    public void ShowNotificationBelow(string text, Vector3 worldPos, bool animate) => notification?.ShowOnWorld(worldPos, text);

    public Node? getPointer(int playerTag) => pointers.Count == 0 ? pointer : pointers[Wrap(playerTag, pointers.Count)];

    public Node? getHelpPointer(int playerTag) => helpPointers.Count == 0 ? pointer : helpPointers[Wrap(playerTag, helpPointers.Count)];

    static int Wrap(int v, int n) => ((v % n) + n) % n;

    static void SetText(Label? label, string text)
    {
        if (label is not null && label.text != text)
            label.text = text;
    }

    internal void RaiseRateComplete() => onRateComplete?.Invoke();

    internal void RaiseVs() => onVs?.Invoke();

    internal void RaiseMessageButton(string text) => onMessageButton?.Invoke(text);
}
