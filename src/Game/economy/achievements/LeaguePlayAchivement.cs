using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Economy;

/// <summary>Finished on reaching a table-tennis league level, or on finishing the level below it in a promotion place.</summary>
public sealed class LeaguePlayAchivement : AchivementBase
{
    public int leagueNum { get; set; }

    public override void CheckFinished()
    {
        Log.Info("League achivement check finished ");
        var league = LeagueController.instance;
        if (!league.isLeagueInProgress())
            return;
        // The league's own table order decides promotion: wins first, then points.
        if (league.isLeagueOver() ? league.LeagueLevel() + 1 >= leagueNum && league.shouldAdvance() : league.LeagueLevel() >= leagueNum)
            Finish();
    }
}
