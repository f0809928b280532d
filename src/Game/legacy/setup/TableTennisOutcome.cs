namespace Volleyball.Game.Legacy;

/// <summary>How a table-tennis match ended, handed once to its listener: who won, the points, and the set-up it was played on.</summary>
public sealed class TableTennisOutcome(GameMatchController match, MatchController.MatchParameters setup, bool playerWon, int playerPoints, int opponentPoints)
{
    /// <summary>The match that ended; its result panel shows what the listener makes of the result.</summary>
    public readonly GameMatchController match = match;

    public readonly MatchController.MatchParameters setup = setup;
    public readonly bool playerWon = playerWon;
    public readonly int playerPoints = playerPoints;
    public readonly int opponentPoints = opponentPoints;
}
