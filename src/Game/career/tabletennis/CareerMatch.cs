/*
 * Takes the outcome of a finished table-tennis match, has CareerGameMode record it, then shows the
 * career dialog and reports to analytics; without a career it shows just the plain score.
 */
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Career;

/// <summary>The listener of a table-tennis career match: records the result against its opponent and shows the career panel.</summary>
public sealed class CareerMatch(CareerGameMode.CareerPlayer opponent) : TableTennisListener
{
    public readonly CareerGameMode.CareerPlayer opponent = opponent;

    public void OnGameDone(TableTennisOutcome outcome)
    {
        var match = outcome.match;
        if (CareerGameMode.instance is not { } career)
        {
            match.ShowScoreResult(outcome.playerWon, outcome.playerPoints, outcome.opponentPoints);
            return;
        }
        // The margin decides the stars: a 21 to 15 win passes 6, while a loss earns none whatever
        // the number.
        var done = career.CereerGameComplete(outcome.playerWon, outcome.playerPoints - outcome.opponentPoints, opponent);
        match.ShowResult(d => d.ShowCareerDialog(done, match.OnGameDoneComplete));
        TableTennisAnalytics.ReportCareerPlayerPassed(opponent, done.playerPassed, done.isGroupPassed);
    }

    public void LeftBeforeEnd() { }
}
