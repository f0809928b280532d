using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>What kind of match to play, to how many points, against whom, where, and who is told of its end.</summary>
public sealed partial class MatchParams
{
    /// <summary>Points of a set unless the caller says otherwise.</summary>
    public const int defaultPointsInSet = 11;

    public GameType gameType = GameType.QuickGame;
    public GameType originalGameType = GameType.QuickGame;
    public GamePartType gamePartType = GamePartType.Serve;

    /// <summary>Set while the game tutorial is played in front of the match asked for, which follows it.</summary>
    public bool tutorialInFront;

    /// <summary>The target-hit drill to run (Training).</summary>
    public HitTargetsDefinition? targetsDefinition;

    public GameListenerInterface? gameListener;
    public int teamStartTag;
    public float slServe;
    public float slAttack;
    public float slDefense;
    public int coinPrize;
    public int coinInvested;
    public int opponentWins;
    public int opponentLoses;
    public float opponentWinPercent;
    public int arena;
    public int numPointsInSet = defaultPointsInSet;
    public int numSetsInMatch = 1;
    public string opponentIndex = "0";
    public string player1Name = "玩家";
    public string player2Name = "对手";
    public int player2Flag;

    public static MatchParams MatchParamsForTutorial() => new() { gameType = GameType.Tutorial };

    public static MatchParams MatchParamsForSplitScreen(int playerFlag) => new()
    {
        gameType = GameType.SplitScreen,
        numPointsInSet = defaultPointsInSet,
        player2Flag = playerFlag,
    };

    public static MatchParams MatchParamsForTraining(HitTargetsDefinition targetsDefinition) => new()
    {
        gameType = GameType.Training,
        targetsDefinition = targetsDefinition,
        gamePartType = targetsDefinition.gamePartType,
    };

    public static MatchParams MatchParamsForQuickGame(int playerDefinition, int pointsInMatch, int country) => new()
    {
        gameType = GameType.QuickGame,
        opponentIndex = playerDefinition.ToString(CultureInfo.InvariantCulture),
        numPointsInSet = pointsInMatch,
        player2Flag = country,
    };

    public static MatchParams MatchParamsForOpponentChallenge(string opponentId, int pointsInSet, int opponentFlag)
    {
        Log.Info("Opponent Id " + opponentId);
        return new MatchParams
        {
            gameType = GameType.QuickGame,
            opponentIndex = opponentId,
            player2Name = "对手",
            numPointsInSet = pointsInSet,
            player2Flag = opponentFlag,
        };
    }

    /// <summary>Turns the parameters into the game tutorial, keeping the game type asked for.</summary>
    public MatchParams SetTutorial()
    {
        originalGameType = gameType;
        gameType = GameType.Tutorial;
        tutorialInFront = true;
        return this;
    }

    public void OnGameStarted(VMatch match) => gameListener?.OnGameStarted(match);

    /// <summary>Hands the outcome to the listener; every record it saves is written in one flush.</summary>
    public void OnGameDone(MatchOutcome outcome)
    {
        if (gameListener is not { } listener)
            return;
        using var batch = SaveBatch.Open();
        listener.OnGameDone(outcome);
    }
}
