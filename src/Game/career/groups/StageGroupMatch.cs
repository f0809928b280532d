using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

/// <summary>The listener of a stage group's match: records the result in its group, pays at least the consolation, shows the news and goes back to the menu.</summary>
public sealed class StageGroupMatch(CareerDefinition.Stage stage) : GameListenerInterface
{
    /// <summary>Coins a stage group's match pays at least, win or lose.</summary>
    const int consolationCoins = 5;

    /// <summary>The stage the match is played for.</summary>
    public readonly CareerDefinition.Stage stage = stage;

    /// <summary>The match of a stage: its opponent, points, flag and arena, told of its end through a new listener.</summary>
    public static MatchParams ParamsFor(CareerDefinition.Stage stage) => new()
    {
        gameType = MatchParams.GameType.Career,
        opponentIndex = stage.opponentId,
        player2Name = "对手",
        numPointsInSet = stage.numPointsInSet,
        player2Flag = (int)stage.flag,
        arena = stage.arena,
        gameListener = new StageGroupMatch(stage),
    };

    // The group counted the match as played when it was started (StartingStage).
    public void OnGameStarted(VMatch match) { }

    public void OnGameDone(MatchOutcome outcome)
    {
        var result = stage.OnComplete(outcome.score);
        if (result.wonCoins == 0)
        {
            PlayerSettings.instance?.wallet.AddCurrency(CurrencyType.coins, consolationCoins, true);
            result.wonCoins = consolationCoins;
        }
        var won = outcome.playerWon;
        if (outcome.match.ui.gameDoneDialog is { } dialog)
            dialog.ShowCareerMatch(result, () => MatchServices.loadMain?.Invoke(won));
        else
            MatchServices.loadMain?.Invoke(won);
        Economy.Analytics.instance.ReportGameEndCareer(stage, won);
        if (Application.platform == Application.Platform.IPhone)
            MatchServices.submitScore?.Invoke(result.wonCoins);
    }

    public void PlayerWantsToExit(VMatch match) => MatchServices.loadMain?.Invoke(null);
}
