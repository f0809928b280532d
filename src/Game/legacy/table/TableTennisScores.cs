using Volleyball.Game.Match;

namespace Volleyball.Game.Legacy;

/// <summary>The score of one table-tennis match: points of the current set, sets, match totals and the serve order.</summary>
public sealed class TableTennisScores : SetScore
{
    public int numPointsInSet = 11;
    public int numSetsInGame = 1;

    /// <summary>The leader has the set's points and two more than the other.</summary>
    public bool isSetWon() => SetWonAt(numPointsInSet);

    public bool isGameWon() => GameWonAt(numSetsInGame);

    /// <summary>Two serves each, then one each from deuce on; never at the start of a set.</summary>
    public bool ShouldSwitchServePlayer()
    {
        if (scores[0] == 0 && scores[1] == 0)
            return false;
        if (scores[0] >= numPointsInSet - 1 && scores[1] >= numPointsInSet - 1)
            return true;
        return (scores[0] + scores[1]) % 2 == 0;
    }

    public int WinnerTag() => SetsLeader;

    public int LeaderTag() => PointsLeader;
}
