namespace Volleyball.Game.Match;

/// <summary>Points of the current set, sets and match totals of two sides, as both sports count them.</summary>
public abstract class SetScore
{
    /// <summary>Lead in points a set needs on top of the target.</summary>
    const int requiredLead = 2;

    public readonly int[] scores = new int[2];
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
    protected bool SetWonAt(int points)
    {
        var high = Math.Max(scores[0], scores[1]);
        var low = Math.Min(scores[0], scores[1]);
        return high >= points && high - low >= requiredLead;
    }

    protected bool GameWonAt(int setsToWin) => Math.Max(sets[0], sets[1]) >= setsToWin;

    /// <summary>A tie in sets names side 1.</summary>
    protected int SetsLeader => sets[1] >= sets[0] ? 1 : 0;

    protected int PointsLeader => scores[1] >= scores[0] ? 1 : 0;
}
