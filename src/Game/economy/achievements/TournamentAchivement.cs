using Volleyball.Game.Career;

namespace Volleyball.Game.Economy;

/// <summary>Finished with enough gold medals of one table-tennis tournament; no medal record counts as none.</summary>
public sealed class TournamentAchivement : AchivementBase
{
    public TournamentController.Tournaments tournament;
    public int wins;

    public override void CheckFinished()
    {
        if (TournamentController.instance?.scoreForTournament((int)tournament) is { } medals && medals.gold >= wins)
            Finish();
    }
}
