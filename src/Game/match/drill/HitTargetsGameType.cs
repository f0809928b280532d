using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Match;

/// <summary>The target-hit drill: draws target rectangles on the far half, plays the ball budget and counts the balls landing inside.</summary>
public sealed partial class HitTargetsGameType : Component
{
    /// <summary>Game seconds between a scoring ball and the next turn.</summary>
    const float pauseAfterHit = 0.5f;

    public VMatchWithGameType match = null!;
    public HumanVPlayer human = null!;
    public AIVPlayer? teamMate;
    public VTeam humanTeam = null!;
    public GamePartType gamePartType;
    public HitTargetsDefinition hitTargetsDefinition = new();
    public ScoreState scoreState;
    public CurrentTargetState currentTargetState;
    public HighlightDefinition highlightDefinition = new();
    public bool highlightHit;
    public Vector3 highlightHitPos;

    public int targetsHit => scoreState.hitTargets;

    /// <summary>The drill's count of scoring balls and balls played.</summary>
    public struct ScoreState
    {
        public int hitTargets;
        public int ballsFired;
    }

    /// <summary>Which target of the list is drawn, and the hits on it so far.</summary>
    public struct CurrentTargetState
    {
        public int targetIndex;
        public int hits;
    }

    HitsDisplay? display => match.ui.hitsDisplay;

    TabletopHighlight? highlight => match.ui.tabletopHighlight;

    int ballsAvailable => hitTargetsDefinition.ballsAvailable;

    bool limited => ballsAvailable >= 0;

    public void Init(VMatchWithGameType owner)
    {
        match = owner;
        gamePartType = owner.currentMatchParams.gamePartType;
        if (owner.currentMatchParams.targetsDefinition is { } d)
            hitTargetsDefinition = d;
        highlightDefinition = new HighlightDefinition();
        switch (gamePartType)
        {
            case GamePartType.Serve:
                humanTeam = match.CreateTeam();
                human = match.CreateHumanPlayer(humanTeam);
                match.AddTeam(humanTeam, [human]);
                human.SetServePosition();
                break;
            case GamePartType.Smash:
                humanTeam = match.CreateTeam();
                human = match.CreateHumanPlayer(humanTeam);
                teamMate = match.CreateAIPlayer(humanTeam);
                match.AddTeam(humanTeam, [human, teamMate]);
                humanTeam.SetServePositions();
                break;
            default:
                Log.Error("A return-ball drill is not playable; the drill ends at once.");
                break;
        }
        display?.Show(0, ballsAvailable, ballsAvailable);
        match.currentMatchParams.OnGameStarted(match);
    }

    public void StartGame()
    {
        if (humanTeam is null || hitTargetsDefinition.targets.Count == 0)
        {
            // Nothing to play (no team or no target): the listener hears of a drill with no hits.
            OnGameDone();
            return;
        }
        SetNewRandomTarget();
        StartTurn();
    }

    public HitTargetsDefinition.TargetDefinition? GetCurrentTarget()
    {
        var i = currentTargetState.targetIndex;
        var list = hitTargetsDefinition.targets;
        return i < list.Count ? list[i] : null;
    }

    public int GetStarCountWithZero(int hits) => hitTargetsDefinition.GetStarCountWithZero(hits);

    public float GetStarCountProgress(int hits) => hitTargetsDefinition.GetStarCountProgress(hits);

    public void StartTurn()
    {
        scoreState.ballsFired++;
        display?.UpdateBalls(ballsAvailable - scoreState.ballsFired, ballsAvailable);
        if (limited && scoreState.ballsFired >= ballsAvailable)
        {
            OnGameDone();
            return;
        }
        switch (gamePartType)
        {
            case GamePartType.Smash:
                match.ballInGame = false;
                humanTeam.SetWaitForSmashPositions();
                humanTeam.Clear();
                human.camera?.SetBehaviour(human, CameraSetups.CameraPosition.GameplayCamera, true);
                teamMate?.HitSetupShot(match.ball);
                break;
            case GamePartType.Serve:
                Log.Info("Start Serve");
                match.StartServe(match.teams[0]);
                break;
        }
    }

    /// <summary>Once the last ball is played, the drill's end is a few seconds off and no pause may come between; until then
    /// (a serve not yet made may wait for ever) the player can still pause and leave.</summary>
    public void OnBallHit(VTeam team, VPlayer playerThatHitBall, VolleyballBall ball, bool acrossCourt)
    {
        if (isLastBall)
            match.canShowPause = false;
    }

    bool isLastBall => limited && scoreState.ballsFired + 1 >= ballsAvailable;

    public void OnPointDone(bool touchedNet)
    {
        var p = match.ball.position;
        if (highlight is not { } h || !h.IsHighlightHit(p))
        {
            StartTurn();
            return;
        }
        h.SetHighlightHit(Color.green);
        highlightHitPos = p;
        highlightHit = true;
        OnHighlightHit();
    }

    public void OnHighlightHit()
    {
        CountHit();
        highlightHit = false;
        StopAllRoutines();
        StartRoutine(NextTurnAfterHit());
    }

    /// <summary>The same counting as <see cref="OnHighlightHit"/>, for a drill that only flags its scoring balls: each frame it
    /// looks for the flag, counts the ball and draws the next target after the pause.</summary>
    public IEnumerator DoCheckTargets()
    {
        while (true)
        {
            if (highlightHit)
            {
                CountHit();
                highlightHit = false;
                yield return NextTurnAfterHit();
            }
            yield return null;
        }
    }

    public void DoStart() => StartGame();

    void CountHit()
    {
        scoreState.hitTargets++;
        currentTargetState.hits++;
        var hits = scoreState.hitTargets;
        var showStar = GetStarCountWithZero(hits - 1) < GetStarCountWithZero(hits);
        display?.UpdateScore(hits, highlightHitPos, showStar, GetStarCountProgress(hits));
        if (GetCurrentTarget() is { } t && currentTargetState.hits >= t.hitsBeforeContinue
            && currentTargetState.targetIndex < hitTargetsDefinition.targets.Count - 1)
        {
            currentTargetState.targetIndex++;
            currentTargetState.hits = 0;
        }
    }

    IEnumerator NextTurnAfterHit()
    {
        yield return new WaitSeconds(pauseAfterHit);
        SetNewRandomTarget();
        StartTurn();
    }

    public void OnGameDone()
    {
        match.canShowPause = false;
        Log.Info("Game Done");
        match.currentMatchParams.OnGameDone(match.Outcome(match.currentMatchParams));
    }
}
