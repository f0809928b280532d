using Volleyball.Game.Legacy;

namespace Volleyball.Game.Career;

/// <summary>The listener of a league match: puts the result into the round (opening a league first when none runs) and shows the league panel.</summary>
public sealed class LeagueMatch : TableTennisListener
{
    public void OnGameDone(TableTennisOutcome outcome)
    {
        var league = LeagueController.instance;
        if (!league.isLeagueInProgress())
        {
            // A league made now must open its round before the result replaces the round's provisional one.
            league.CreateLeagueWithFlag(outcome.setup.player1Flag, outcome.setup.player1Name, 0);
            league.AdvanceToNextRound();
        }
        var result = league.ReportGameScore(outcome.playerWon, outcome.playerPoints, outcome.opponentPoints);
        var match = outcome.match;
        match.ShowResult(d => d.ShowLeagueDialog(result, match.OnGameDoneComplete));
    }

    public void LeftBeforeEnd() { }
}
