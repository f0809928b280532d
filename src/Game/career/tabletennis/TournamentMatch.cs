using Volleyball.Game.Legacy;

namespace Volleyball.Game.Career;

/// <summary>The listener of a tournament match: advances the round with the player's result and shows the tournament panel; a match left before its end counts as lost.</summary>
public sealed class TournamentMatch(Tournament tournament) : TableTennisListener
{
    public readonly Tournament tournament = tournament;

    public void OnGameDone(TableTennisOutcome outcome)
    {
        tournament.AdvanceToNextRound();
        var done = tournament.ReportHumanScore(outcome.playerWon);
        var match = outcome.match;
        match.ShowResult(d => d.ShowTournamentDialog(done, match.OnGameDoneComplete));
        TableTennisAnalytics.ReportTournamentGameEnd(tournament);
    }

    public void LeftBeforeEnd()
    {
        tournament.AdvanceToNextRound();
        tournament.ReportHumanScore(false);
    }
}
