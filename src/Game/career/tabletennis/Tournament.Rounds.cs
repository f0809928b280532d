/*
 * Moves a tournament on by one round in two steps that must run in order. AdvanceToNextRound
 * settles the matches between computer members and raises the round counter, then ReportHumanScore
 * adds the player's result, medal and experience. The second step relies on the raised counter to
 * tell whether the tournament has ended.
 */
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

public sealed partial class Tournament
{
    /// <summary>Experience for a match, for finishing, and per medal step (see <see cref="ReportHumanScore"/>).</summary>
    const int expForMatch = 100, expForFinishing = 500, expPerMedalStep = 1000;

    /// <summary>Decides the other matches of the round by strength (the higher difficulty wins, the second of the pair on a tie).</summary>
    public void AdvanceToNextRound()
    {
        if (tournament is null || isTournamentComplete())
            return;
        // Members still in the running have as many wins as rounds played, and list order keeps
        // bracket neighbours paired: 8 members in round 0, 4 in round 1, 2 in round 2.
        var round = ParticipantsForRound(tournament.machesPlayed, true);
        if (round.Count % 2 != 0)
            return;
        for (var i = 0; i < round.Count; i += 2)
        {
            var first = round[i];
            var second = round[i + 1];
            if (first.isHuman || second.isHuman)
                continue;
            var winner = first.difficulty > second.difficulty ? first : second;
            var loser = winner == first ? second : first;
            // The wins before this match are kept because humanRanking and ParticipantsForRound
            // read them later.
            winner.prevRank = winner.wins;
            winner.wins++;
            loser.prevRank = loser.wins;
        }
        tournament.machesPlayed++;
        Save();
    }

    /// <summary>Records the player's match; a finished tournament with a place of 3 or better adds its medal.</summary>
    public TournamentResult ReportHumanScore(bool isHumanWin)
    {
        var result = new TournamentResult { tournament = this };
        if (humanPlayer() is not { } human)
            return result;
        var opponent = NextOpponent();
        human.prevRank = human.wins;
        if (opponent is not null)
            opponent.prevRank = opponent.wins;
        if (isHumanWin)
            human.wins++;
        else if (opponent is not null)
            opponent.wins++;
        // The place is read after the win is added; before that, a quarter-final winner would
        // still have 0 wins and count as knocked out.
        var place = humanRanking();
        if (isTournamentComplete() && place <= 2 && TournamentController.instance.scoreForTournament(tournamentType) is { } medals)
        {
            switch (place)
            {
                case 0:
                    medals.gold++;
                    break;
                case 1:
                    medals.silver++;
                    break;
                default:
                    medals.bronze++;
                    break;
            }
            TournamentController.instance.Save();
        }
        Save();
        // A friendly gold gives (0 - 0 + 3) * 1000 = 3000, an Olympic gold 5000 and a friendly
        // bronze 1000.
        var added = !isTournamentComplete() ? expForMatch : place <= 2 ? (tournamentType - place + 3) * expPerMedalStep : expForFinishing;
        result.startingScore = PlayerSettings.instance?.model.score ?? 0;
        if (PlayerSettings.instance is { } player)
        {
            player.model.score += added;
            player.Save();
        }
        result.addedScore = added;
        result.addedCountryScore = TableTennisRankings.ReportGameDone(added);
        return result;
    }
}
