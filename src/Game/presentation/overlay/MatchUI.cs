using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The match overlay: cameras, texts, score boards, intro, result dialog, timing bar, aim pointer and trails.</summary>
public sealed class MatchUI : Component
{
    /// <summary>Signature of the pause and resume events.</summary>
    public delegate void OnCompleteDelegate();

    /// <summary>Colour of the ball trail for each timing window, and white for a set.</summary>
    public enum TrailColour { White = -1, Green = 0, Yellow = 1, Red = 2, Blue = 3 }

    public CameraController? cameraController;
    public TextAnimations? anim;
    public IntroLayer? intro;
    public GameDoneDialog? gameDoneDialog;
    public UITimingSlider? timingSlider;

    /// <summary>The aim pointer laid on the court.</summary>
    public Node? pointer;

    /// <summary>The swipe trail, shown at a touch-down and moved with the finger.</summary>
    public Node? fingerTrail;

    public float pointerAlpha;
    public VMatch? match;
    public bool isPaused;
    public readonly int[] shownSets = new int[2];
    public readonly int[] shownPoints = new int[2];
    public TrailColour trailColour = TrailColour.White;
    public int cheers;

    public event OnCompleteDelegate? onPause;
    public event OnCompleteDelegate? onResume;

    public void Init(VMatch owner, string player1Name, int player1Flag, string player2Name, int player2Flag)
    {
        match = owner;
        cameraController?.Init(owner);
        for (var i = 0; i < 2; i++)
            UpdateScoreBoard(i, 0, 0);
    }

    public void UpdateScoreBoard(int playerTag, int sets, int pts)
    {
        shownSets[playerTag] = sets;
        shownPoints[playerTag] = pts;
    }

    public void SetTrailColor(int penalty) => trailColour = penalty switch
    {
        -1 => TrailColour.White,
        0 => TrailColour.Green,
        1 => TrailColour.Yellow,
        3 => TrailColour.Blue,
        _ => TrailColour.Red,
    };

    public void StartBckAudio() { }

    public void HideNotification() { }

    public void PlayCheer(bool won) => cheers++;

    /// <summary>The pause menu opens; refused while the match does not allow it.</summary>
    public bool Pause()
    {
        if (isPaused || match is null || !match.canShowPause || match.isGameDone || match.isInTutorial)
            return false;
        isPaused = true;
        onPause?.Invoke();
        return true;
    }

    public void Resume()
    {
        if (!isPaused)
            return;
        isPaused = false;
        onResume?.Invoke();
    }

    /// <summary>The back key: opens the pause menu, or leaves the match from it.</summary>
    protected override void Frame()
    {
        if (!Input.backPending || match is null || match.isInTutorial || match.isGameDone)
            return;
        Input.ConsumeBack();
        if (isPaused)
        {
            Resume();
            match.PlayerWantsToExit();
        }
        else
            Pause();
    }
}
