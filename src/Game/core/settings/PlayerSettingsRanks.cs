using Volleyball.Engine;

namespace Volleyball.Game.Core;

public sealed partial class PlayerSettings
{
    public const int maxRank = 10;

    /// <summary>Balls in a full supply.</summary>
    const int maxBalls = 6;

    /// <summary>Score of rank 0; each higher rank (but rank 1) doubles it.</summary>
    const int baseRankScore = 300;

    const int rankOneScore = 150;

    static readonly TimeSpan ballsDeliveryInterval = TimeSpan.FromMinutes(30);

    public readonly string[] rankNames = ["Trainee", "Challenger", "Hobby Player", "Proffesional", "Master", "Wizzard", "Champion"];

    public int ScoreNeededForRank(int rank) => rank < 0 ? 0 : rank == 1 ? rankOneScore : baseRankScore << rank;

    /// <summary>Rank 0 is tested first, so rank 1 is never the answer.</summary>
    public int Rank()
    {
        for (var r = 0; r < maxRank; r++)
            if (model.score < ScoreNeededForRank(r))
                return r;
        return maxRank;
    }

    public bool isMaxRankReached() => Rank() > maxRank - 1;

    public float RankProgress()
    {
        var r = Rank();
        var hi = ScoreNeededForRank(r);
        var lo = ScoreNeededForRank(r - 1);
        return hi == lo ? 1f : Mathf.Clamp01((model.score - lo) / (float)(hi - lo));
    }

    public string NameForRank(int rank) => rank < 0 ? rankNames[0] : rankNames[Math.Min(rank, rankNames.Length - 1)];

    public int MaxBalls() => maxBalls;

    public int BallsAvailable() => model.numBalls;

    public void DecrementBalls(int numBalls)
    {
        var wasFull = model.numBalls == maxBalls;
        model.numBalls = Math.Max(0, model.numBalls - numBalls);
        if (wasFull)
            model.lastBallsDelivery = WallClock.utcNow.Ticks;
        Save();
    }

    /// <summary>Refills the supply once the interval since the last delivery is over, then answers the time to the next one.</summary>
    public TimeSpan TimeTillNextBallsDelivery()
    {
        var now = WallClock.utcNow.Ticks;
        if (now >= model.lastBallsDelivery + ballsDeliveryInterval.Ticks)
        {
            model.numBalls = maxBalls;
            model.lastBallsDelivery = now;
            Save();
        }
        return TimeSpan.FromTicks(model.lastBallsDelivery + ballsDeliveryInterval.Ticks - now);
    }
}
