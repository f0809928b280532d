
namespace Volleyball.Game.Harness;

/// <summary>Plays one whole match headless with the real athletes and counts what happened: the balance runs of the workbench and the tests.</summary>
public static class BalanceMatch
{
    /// <summary>Playing side left to the scripted swiper and its teammate.</summary>
    public const int swiperSide = -1;

    /// <summary>A match in which nobody touches the ball and no point is scored for this long has stalled (seconds of game time).</summary>
    public const float longestIdle = 20f;

    /// <summary>A match still going after this long is given up (seconds of game time).</summary>
    const float longestMatch = 1800f;

    /// <summary>One match to play: its seed and frame rate, the opponent, who plays the player's side, and the swiper's timing error (seconds).</summary>
    public sealed record Setup(int seed, float framesPerSecond, int opponent, int playerSide, float timingNoise);

    public static BalanceResult Play(Setup setup)
    {
        var result = new BalanceResult { setup = setup };
        using var session = new HeadlessMatch(setup, text =>
        {
            if (result.errors++ == 0)
                result.firstError = text;
        });
        var match = session.match;
        var step = session.host.frameSeconds;
        var watch = new BalanceWatch(match, result);
        var idle = 0f;
        var points = 0;
        var touches = 0;
        for (var t = 0f; t < longestMatch && !match.score.isGameWon; t += step)
        {
            session.Frame();
            watch.Frame();
            if (!watch.finite)
            {
                result.notFinite = true;
                break;
            }
            var total = match.score.totalScores[0] + match.score.totalScores[1];
            idle = total == points && result.touches == touches ? idle + step : 0f;
            points = total;
            touches = result.touches;
            if (idle > longestIdle)
            {
                result.stalled = true;
                break;
            }
            result.gameSeconds = t;
        }
        result.finished = match.score.isGameWon;
        result.winner = match.score.WinnerTag;
        result.score = [match.score.totalScores[0], match.score.totalScores[1]];
        return result;
    }
}
