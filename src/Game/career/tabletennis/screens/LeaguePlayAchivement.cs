using Volleyball.Engine;

namespace Volleyball.Game.Career;

/// <summary>The achievement for reaching a league level: finished once the player plays at <see cref="leagueNum"/>, or is about to be promoted to it.</summary>
public sealed class LeaguePlayAchivement
{
    public int leagueNum { get; set; }

    /// <summary>Steps completed in the achievement's record (1 when finished).</summary>
    public int numStepsCompleted { get; private set; }

    public bool CheckFinished()
    {
        Log.Info("League achivement check finished ");
        var league = LeagueController.instance;
        if (!league.isLeagueInProgress())
            return false;
        var finished = (league.isLeagueOver() && league.LeagueLevel() + 1 >= leagueNum && league.shouldAdvance())
            || league.LeagueLevel() >= leagueNum;
        if (finished)
            numStepsCompleted = 1;
        return finished;
    }
}
