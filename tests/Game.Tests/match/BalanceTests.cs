using Volleyball.Game.Harness;

namespace Volleyball.Game.Tests.Match;

/// <summary>A few seeds of the balance run: the swiper beats the first opponent, loses to the last, and equal sides keep the ball going.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class BalanceTests
{
    const float framesPerSecond = 60f;
    const float timingNoise = 0.06f;
    const int lastOpponent = 15;
    const int seeds = 4;

    static BalanceResult Play(int seed, int opponent, int playerSide)
    {
        var r = BalanceMatch.Play(new BalanceMatch.Setup(seed, framesPerSecond, opponent, playerSide, timingNoise));
        Assert.True(r.clean, $"seed {seed} against {opponent}: finished {r.finished}, stalled {r.stalled}, not finite {r.notFinite}, {r.errors} errors {r.firstError}");
        return r;
    }

    /// <summary>The ladder's ends are rates (over 80 % and under 20 %), so a few seeds check the majority, not every match.</summary>
    [Fact]
    public void TheSwiperBeatsTheFirstOpponentAndLosesToTheLast()
    {
        var wins = new int[2];
        for (var seed = 1; seed <= seeds; seed++)
        {
            wins[0] += Play(seed, 0, BalanceMatch.swiperSide).winner == 0 ? 1 : 0;
            wins[1] += Play(seed, lastOpponent, BalanceMatch.swiperSide).winner == 0 ? 1 : 0;
        }
        Assert.True(wins[0] >= seeds - 1, $"{wins[0]} of {seeds} won against the first opponent");
        Assert.True(wins[1] <= 1, $"{wins[1]} of {seeds} won against the last opponent");
    }

    [Fact]
    public void EqualSidesSendTheBallOverAtLeastThreeTimesARally()
    {
        var results = new[] { 0, 5, 10, 15 }.Select(static k => Play(100 + k, k, k)).ToList();
        var crossings = results.Sum(static r => r.crossings) / (float)results.Sum(static r => r.rallies);
        Assert.True(crossings >= 3f, $"{crossings:F2} crossings a rally");
        Assert.True(results.Sum(static r => r.dives) > 0 && results.Sum(static r => r.outs) > 0 && results.Sum(static r => r.nets) > 0);
    }
}
