namespace Volleyball.Game.Legacy;

/// <summary>The score of one table-tennis match: points of the current set, sets, match totals and the serve order.</summary>
public sealed class TableTennisScores
{
    public readonly int[] scores = new int[2];
    public int numPointsInSet = 11;
    public int numSetsInGame = 1;
    public readonly int[] sets = new int[2];
    public readonly int[] totalScores = new int[2];

    public void AwardPointTo(int tag)
    {
        scores[tag]++;
        totalScores[tag]++;
    }

    public void AwardSetTo(int tag)
    {
        sets[tag]++;
        scores[0] = 0;
        scores[1] = 0;
    }

    public int ScoreForPlayer(int tag) => scores[tag];

    public int SetsForPlayer(int tag) => sets[tag];

    public int TotalScoreForPlayer(int tag) => totalScores[tag];

    /// <summary>The leader has the set's points and two more than the other.</summary>
    public bool isSetWon()
    {
        var high = Math.Max(scores[0], scores[1]);
        var low = Math.Min(scores[0], scores[1]);
        return high >= numPointsInSet && high - low >= 2;
    }

    public bool isGameWon() => Math.Max(sets[0], sets[1]) >= numSetsInGame;

    /// <summary>Two serves each, then one each from deuce on; never at the start of a set.</summary>
    public bool ShouldSwitchServePlayer()
    {
        if (scores[0] == 0 && scores[1] == 0)
            return false;
        if (scores[0] >= numPointsInSet - 1 && scores[1] >= numPointsInSet - 1)
            return true;
        return (scores[0] + scores[1]) % 2 == 0;
    }

    public int WinnerTag() => sets[1] >= sets[0] ? 1 : 0;

    public int LeaderTag() => scores[1] >= scores[0] ? 1 : 0;
}
