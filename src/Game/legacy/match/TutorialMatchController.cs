using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis tutorial: a trainer serves lesson after lesson, the match judges each point and counts well-timed returns, then the requested match starts.</summary>
public sealed partial class TutorialMatchController : MatchController
{
    /// <summary>The lesson's state; a finished point turns a lesson into a success or a failure.</summary>
    public enum TutorialStep
    {
        ReturnShotStep = 0,
        StepSuccess = 1,
        StepFailed = 2,
        TimingLearnStep = 3,
        SpinReturnStep = 4,
        ServeStep = 5,
    }

    /// <summary>How high over the trainer the hints stand (table units).</summary>
    static readonly Vector3 hintOffset = new(0f, 15f, 0f);

    /// <summary>Seconds (unscaled) the timing word stays, and how it pops in.</summary>
    const float timingTextSeconds = 3f;
    const float popSeconds = 0.2f, popScale = 1.1f;

    /// <summary>The trainer's name on its board, as it introduces itself.</summary>
    public const string trainerName = "Trainer";

    public readonly List<Node> objectsToRemove = new();
    public HumanPlayer human = null!;
    public TutorialStep step = TutorialStep.ReturnShotStep;
    public int goodShots;
    public int allShots;
    public float timeToRemoveText;
    public Label? testLabel;
    public bool speedUpActive;
    public float speedUpTime;
    public float speedUpDuration = 1f;
    public float speedUpTimeScale;
    public bool canSkipTutorial = true;
    public float lastTimeScale;
    float popTime = float.PositiveInfinity;

    public TutorialPlayer tutorialPlayer { get; private set; } = null!;

    public override bool handlesBackKey => true;

    protected override void Created()
    {
        base.Created();
        human = CreatePlayer<HumanPlayer>("Player");
        human.Init(this, 0, -1, cameraController, null);
        players.Add(human);
        tutorialPlayer = CreatePlayer<TutorialPlayer>("Trainer");
        tutorialPlayer.Init(this, 1, 1);
        players.Add(tutorialPlayer);
        testLabel?.node.SetActive(true);
        tutorialPlayer.TakeBall(ball);
        TableTennisAnalytics.ReportTutorial("Start");
        foreach (var n in objectsToRemove)
            n.SetActive(false);
    }

    protected override void Started()
    {
        // The boards name the person and the trainer, who wears the colours of the opponent waiting after the lessons.
        var setup = InitParameters;
        ui?.Init(this, setup.player1Name, setup.player1Flag, trainerName, setup.player2Flag);
        var spinOnly = Core.PlayerSettings.instance?.model.shownTutorial ?? false;
        StartRoutine(spinOnly ? SpinCourse() : FullCourse());
    }

    static bool IsLesson(TutorialStep s) => s is TutorialStep.ReturnShotStep or TutorialStep.TimingLearnStep or TutorialStep.SpinReturnStep or TutorialStep.ServeStep;

    /// <summary>The rally since the last serve has been judged; the dead ball's later bounces decide nothing.</summary>
    bool rallyJudged;

    public override void AwardPointTo(PlayerBase player)
    {
        if (rallyJudged)
            return;
        rallyJudged = true;
        foreach (var p in players)
            p.OnPointWon(player);
        if (IsLesson(step))
            step = player == human || numShotsInPoint > 2 ? TutorialStep.StepSuccess : TutorialStep.StepFailed;
        human.ShowPointer(false);
    }

    public override void OnPlayerHitBall(PlayerBase player, HitParams p)
    {
        // A serve opens a new rally to judge.
        if (numShotsInPoint == 0)
            rallyJudged = false;
        base.OnPlayerHitBall(player, p);
    }

    public override void ShowTiming(float value, Vector3 screenPos, int qualityIndex, bool inTable, float spinX)
    {
        if (step == TutorialStep.TimingLearnStep)
        {
            var before = goodShots;
            string text;
            if (qualityIndex == MatchUI.goodQuality)
            {
                goodShots += 1;
                text = "不错的时机";
            }
            else if (qualityIndex == MatchUI.greatQuality)
            {
                goodShots += 2;
                text = "很棒的时机";
            }
            else
                text = value < 0f ? "早了，晚点滑动" : "晚了，早点滑动";
            ShowDebug(text);
            if (before <= 1 && goodShots > 1)
                ShowTutorialNotification("太好了，再来几个好球!");
            allShots++;
            timeToRemoveText = timingTextSeconds;
            if (testLabel is not null && ui is not null)
                testLabel.color = ui.ColorForQuality(qualityIndex);
        }
        base.ShowTiming(value, screenPos, qualityIndex, inTable, spinX);
    }

    public override void ShowDebug(string text)
    {
        if (testLabel is null)
            return;
        testLabel.text = text;
        popTime = 0f;
    }

    public override void ShowTutorialNotification(string text) => ui?.ShowNotification(tutorialPlayer.node, hintOffset, text, -1f);

    public string notification => ui?.notificationText ?? "";

    public void SpeedUp(float scale, float duration)
    {
        speedUpTimeScale = scale;
        speedUpDuration = duration;
        speedUpTime = 0f;
        speedUpActive = true;
    }

    /// <summary>Plays the match the person asked for, now that the tutorial is done or skipped.</summary>
    public void OnComplete(bool success)
    {
        InitParameters.gameMode = InitParameters.originalGameMode;
        Load(InitParameters);
    }

    public void OnSkip(bool success)
    {
        Time.scale = lastTimeScale;
        isPaused = false;
        if (success)
            return;
        OnTutorialComplete();
        OnComplete(false);
        TableTennisAnalytics.ReportTutorial("Skip");
    }

    protected override void Frame()
    {
        // While the skip question is up the back key is taken and ignored, so the speed saved for "Resume" stays the match's.
        if (canSkipTutorial && Input.ConsumeBack() && !isPaused)
        {
            isPaused = true;
            lastTimeScale = Time.scale;
            Time.scale = 0f;
            ui?.ShowDialog("Skip Tutorial?", "Do you want to Skip tutorial and face your first opponent right now?", "Resume", "Skip", OnSkip);
        }
        StepCrowd();
        if (timeToRemoveText > 0f)
        {
            timeToRemoveText -= Time.unscaledDelta;
            if (timeToRemoveText <= 0f)
            {
                timeToRemoveText = 0f;
                if (testLabel is not null)
                    testLabel.text = "";
            }
        }
        if (testLabel is not null && float.IsFinite(popTime))
        {
            popTime += Time.unscaledDelta;
            var k = Math.Clamp(popTime / popSeconds, 0f, 1f);
            testLabel.node.localScale = new Vector3(popScale + (1f - popScale) * k, popScale + (1f - popScale) * k, 1f);
            if (k >= 1f)
                popTime = float.PositiveInfinity;
        }
        if (speedUpActive)
        {
            speedUpTime += Time.unscaledDelta;
            var f = speedUpTime / speedUpDuration;
            Time.scale = Mathf.Lerp(speedUpTimeScale, timeScale, f);
            if (f >= 1f)
                speedUpActive = false;
        }
    }
}
