namespace Volleyball.Game.Match;

/// <summary>Points, sets and totals of both teams; a set is won at the target with a lead of two.</summary>
public sealed class VolleyballScore : SetScore
{
    public int numPointsInGame = 11;
    public int numSetsInMatch = 1;

    public bool isGameWon => GameWonAt(numSetsInMatch);

    public bool isSetWon => SetWonAt(numPointsInGame);

    /// <summary>A tie in sets names team 1.</summary>
    public int WinnerTag => SetsLeader;

    public int LeaderTag => PointsLeader;
}
