/*
 * Plays a whole arcade match between a scripted swiper and one roster opponent, then prints the
 * score, the input counts and the first distinct log lines. It asserts nothing about the result,
 * so only an exception fails it; the numbers are there to be read.
 */
using Volleyball.Engine;
using Volleyball.Game.Legacy;
using Xunit.Abstractions;

namespace Volleyball.Game.Tests.Legacy;

public sealed class SmokeProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(19)]
    public void Swiper_match(int opponent)
    {
        var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade };
        setup.playerDefIndex = opponent;
        using var h = new TableTennisHarness(3, setup);
        var match = h.Start();
        var swiper = new TableSwiper(h.host, match, 7);
        var frames = 0;
        var quality = new int[3];
        var last = 0;
        var shotsTotal = 0;
        // The cap is 60 × 900 = 54,000 frames, 900 seconds at the harness's default 60 frames a
        // second, so a match that never ends still stops.
        while (!match.isGameDone && frames < 60 * 900)
        {
            swiper.Step();
            h.host.Frame();
            frames++;
            // A changed pointsAwarded marks the end of a rally; its shots are added in that same
            // frame, while numShotsInPoint still belongs to it.
            if (match.pointsAwarded != last)
            {
                last = match.pointsAwarded;
                shotsTotal += match.numShotsInPoint;
            }
        }
        output.WriteLine($"opp {opponent}: {match.score.TotalScoreForPlayer(0)}:{match.score.TotalScoreForPlayer(1)} frames {frames} swipes {swiper.swipes} tosses {swiper.tosses} shots {shotsTotal}");
        foreach (var e in h.log.Distinct().Take(10))
            output.WriteLine("LOG " + e);
    }
}
