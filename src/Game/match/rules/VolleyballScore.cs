namespace Volleyball.Game.Match;

/// <summary>Points, sets and totals of both teams; a set is won at the target with a lead of two.</summary>
public sealed class VolleyballScore
{
    /// <summary>Lead in points a set needs on top of the target.</summary>
    const int requiredLead = 2;

    public int[] scores = new int[2];
    public int numPointsInGame = 11;
    public int numSetsInMatch = 1;
    public int[] sets = new int[2];
    public int[] totalScores = new int[2];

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

    public int ScoreForPlayer(int player) => scores[player];

    public int SetsForPlayer(int player) => sets[player];

    public int TotalScoreForPlayer(int player) => totalScores[player];

    public bool isGameWon => Math.Max(sets[0], sets[1]) >= numSetsInMatch;

    public bool isSetWon
    {
        get
        {
            var high = Math.Max(scores[0], scores[1]);
            var low = Math.Min(scores[0], scores[1]);
            return high >= numPointsInGame && high >= low + requiredLead;
        }
    }

    /// <summary>A tie in sets names team 1.</summary>
    public int WinnerTag => sets[1] >= sets[0] ? 1 : 0;

    public int LeaderTag => scores[1] >= scores[0] ? 1 : 0;
}
