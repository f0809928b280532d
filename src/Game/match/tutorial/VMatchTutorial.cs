/*
 * Sets up a two-against-two match with a trainer and turns its ball events into lesson results.
 * Init builds the human's team first and the trainer's second, then DoStart launches the Tutorial
 * coroutine, which waits on step. OnBallHit and OnPointDone write StepSuccess and StepFailed,
 * while the coroutine sets the lesson steps. Explanations go to the big status text, hints and
 * praise to the trainer's bubble, and timing feedback to the status label.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Match;

/// <summary>The first match of a new player: a trainer teaches the return, the spike, timing and the serve; no score is kept.</summary>
public sealed partial class VMatchTutorial : VMatch
{
    /// <summary>Height of the trainer's notice bubble over the trainer (metres).</summary>
    static readonly Vector3 trainerBubbleOffset = new(0f, 1.5f, 0f);

    /// <summary>Unscaled seconds the timing feedback stays up after a hit.</summary>
    const float timingTextSeconds = 1.5f;

    /// <summary>The lesson's state.</summary>
    public enum TutorialStep
    {
        ReturnShotStep = 0,
        SpikeShotStep = 1,
        /// <summary>
        /// This and StepFailed are results, not lessons: the ball events write them, and the
        /// Tutorial coroutine replaces them with the next lesson step.
        /// </summary>
        StepSuccess = 2,
        StepFailed = 3,
        TimingLearnStep = 4,
        SpinReturnStep = 5,
        ServeStep = 6,
        PlayStep = 7,
    }

    public HumanVPlayer humanPlayer = null!;
    public VTutorialPlayer tutorialPlayer = null!;
    public float timeToRemoveText;
    public TutorialStep step;
    /// <summary>
    /// Human hits across the net during the timing lesson; a failed point does not reset it.
    /// </summary>
    public int allShots;
    public bool canSkipTutorial = true;
    public bool tutorialSkiped { get; set; }
    public float lastTimeScale;

    /// <summary>
    /// Valid once Init has filled teams: index 0 is the human's team and index 1 the trainer's.
    /// </summary>
    public VTeam humanTeam => teams[0];

    public VTeam tutorialTeam => teams[1];

    public override MatchOutcome Outcome(MatchParams parameters) => new(this, parameters, score) { tutorialSkipped = tutorialSkiped };

    public override void Init()
    {
        isInTutorial = true;
        // The team count before the Add picks the side, the players and teamIndex: 0 gives side -1
        // and the human, 1 gives side 1 and the trainer. The order matters, because the trainer's
        // Init takes the humanPlayer created in the first pass.
        while (teams.Count < 2)
        {
            var team = gameStart.InstantiateNode(teamTemplate, "Team").GetOrAddComponent<VTeam>();
            var side = teams.Count == 0 ? -1f : 1f;
            VPlayer[] players;
            if (teams.Count == 0)
            {
                // Human and teammate share the shoe the player uses; without the hook it is shoe
                // 0.
                var shoe = ShopItems.instance!.GetShoe(MatchServices.usedShoe?.Invoke() ?? 0);
                humanPlayer = CreatePlayer<HumanVPlayer>(playerTemplateLowPoly);
                var mate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                humanPlayer.Init(team, ui.cameraController, shoe);
                mate.Init(team, null, shoe);
                mate.name = "TEAMMate";
                MatchLooks.PlayerTeam(humanPlayer, mate);
                players = [humanPlayer, mate];
            }
            else
            {
                var def = Players.instance.GetPlayer(0);
                var shoe = ShopItems.instance!.GetShoe(def.usedShoe);
                tutorialPlayer = CreatePlayer<VTutorialPlayer>(playerTemplateLowPoly);
                tutorialPlayer.Init(team, humanPlayer);
                tutorialPlayer.name = "TutorialPlayer";
                var mate = CreatePlayer<AIVPlayer>(playerTemplateLowPoly);
                mate.Init(team, def, shoe);
                mate.name = "AI2";
                MatchLooks.TutorialTeam(tutorialPlayer, mate);
                players = [tutorialPlayer, mate];
            }
            team.Init(side, players, this, ball);
            team.teamIndex = teams.Count;
            teams.Add(team);
        }
        // These roles match the first lesson, which opens with a serve by the trainer's team.
        humanTeam.OnOtherTeamStartServe();
        tutorialTeam.SetServePositions();
        // A tutorial put in front of a requested match is not that match: its listener hears of it when it really starts.
        if (!currentMatchParams.tutorialInFront)
            currentMatchParams.OnGameStarted(this);
        Report("Start");
    }

    public override void DoStart() => StartRoutine(Tutorial());

    public override void ShowNotification(string text) =>
        ui.notification?.ShowOnTransform(tutorialPlayer.node, trainerBubbleOffset, text, -1f);

    public override void OnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall matchBall, bool acrossCourt)
    {
        base.OnBallHit(team, playerThatHitBall, matchBall, acrossCourt);
        switch (step)
        {
            // The return lesson passes on the teammate's touch, so the player's own hit is not
            // enough. The spike lesson passes on the player's hit itself.
            case TutorialStep.ReturnShotStep when team == humanTeam && playerThatHitBall != humanPlayer:
            case TutorialStep.SpikeShotStep when playerThatHitBall == humanPlayer:
                step = TutorialStep.StepSuccess;
                break;
            // A hit is counted here but does not pass the lesson. That is decided when the point
            // ends, so a fifth hit does not cut the rally short.
            case TutorialStep.TimingLearnStep when acrossCourt && playerThatHitBall == humanPlayer:
                allShots++;
                break;
        }
    }

    public override void OnPointDone(bool touchedNet)
    {
        shotsInPoint = 0;
        // Judges a lesson still open when the point ends. For timing, 4 hits so far give
        // StepFailed and 5 give StepSuccess. The serve depends on the ball's position at this
        // moment, so this must run before the ball is placed anew. A result already set passes
        // through unchanged, so a success from OnBallHit survives the end of the rally.
        step = step switch
        {
            TutorialStep.ReturnShotStep => TutorialStep.StepFailed,
            // A spike that ends the point before the player hit it fails the try, so the lesson repeats instead of waiting for ever.
            TutorialStep.SpikeShotStep => TutorialStep.StepFailed,
            TutorialStep.TimingLearnStep => allShots < timingLessonShots ? TutorialStep.StepFailed : TutorialStep.StepSuccess,
            TutorialStep.ServeStep => VolleyballCourt.isInOnTeamSide(tutorialTeam, ball) ? TutorialStep.StepSuccess : TutorialStep.StepFailed,
            _ => step,
        };
    }

    public override void ShowTiming(int qualityIndex, float timingError)
    {
        if (step != TutorialStep.TimingLearnStep)
            return;
        // The sign gives the direction and qualityIndex the severity: index 1 with -0.1 reads as a
        // little early, index 2 with 0.3 as too late. Index 0 ignores the sign.
        var early = timingError < 0f;
        ShowTimingLabel(qualityIndex switch
        {
            0 => "[00FF00]很棒的时机[-]",
            1 => early ? "有点[FFFF00]早[-], 晚些滑动" : "有点[FFFF00]晚[-], 早些滑动",
            _ => early ? "[FF0000]早了[-],晚些滑动" : "[FF0000]晚了[-],早些滑动",
        });
        timeToRemoveText = timingTextSeconds;
    }

    public IEnumerator ShowTutorialNotification(string text)
    {
        // Without the big text there is nothing to wait for, so the lesson goes on at once instead
        // of hanging.
        if (ui.statusTextBig is not { } big)
            yield break;
        big.Read(text);
        // Holds the caller until the text is no longer active, which keeps successive explanations
        // from overwriting one another.
        yield return big.DoWaitTillNotActive();
    }

    public IEnumerator DoShowPraiseNotification(string text, float delay, float seconds)
    {
        yield return new WaitSeconds(delay);
        ShowNotification(text);
        yield return new WaitSeconds(seconds);
        ui.notification?.Hide();
    }

    public void ShowTimingLabel(string text) => ui.statusText?.Show(text);

    static void Report(string what) => Analytics.instance.Send(Analytics.instance.ReportTutorial(what));
}
