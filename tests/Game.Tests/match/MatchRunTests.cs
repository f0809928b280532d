/*
 * Steps computer-only matches frame by frame until the score has a winner, with a `RallyWatch`
 * counting hits alongside. The loop also guards against stalls and broken positions, so a bad
 * match fails at the frame where it goes wrong instead of running forever. The seed and frame rate
 * vary by row.
 */
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>Whole matches of four computer players, from the first serve to match point, at several frame rates.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class MatchRunTests
{
    /// <summary>A rally that lasts longer than this (seconds of game time) has stalled.</summary>
    const float longestPoint = 45f;

    [Theory]
    [InlineData(1, 30f)]
    [InlineData(2, 60f)]
    [InlineData(3, 144f)]
    [InlineData(4, 60f)]
    public void ComputerPlayersPlayAMatchToTheEnd(int seed, float framesPerSecond)
    {
        using var h = new MatchHarness(seed, framesPerSecond);
        var match = h.Start(computerSide: true);
        var watch = new RallyWatch(match);
        var sincePoint = 0f;
        var points = 0;
        while (!match.score.isGameWon)
        {
            h.host.Frame();
            // Must follow each host frame, since the watch finds hits by comparing flight times
            // from one frame to the next.
            watch.Frame();
            sincePoint += h.host.frameSeconds;
            var total = match.score.totalScores[0] + match.score.totalScores[1];
            if (total != points)
            {
                points = total;
                sincePoint = 0f;
            }
            Assert.True(sincePoint < longestPoint, $"no point for {longestPoint} s at {match.score.scores[0]}:{match.score.scores[1]}");
            watch.AssertFinite();
        }

        Assert.Empty(h.errors);
        Assert.True(match.isGameDone);
        var winner = match.score.WinnerTag;
        var won = match.score.totalScores[winner];
        var lost = match.score.totalScores[1 - winner];
        // Eleven points are not enough without a lead of two: 11:10 fails here, 12:10 passes.
        Assert.True(won >= 11 && won >= lost + 2, $"final score {won}:{lost}");
        Assert.True(watch.spikes > 0, "nobody spiked");
        // The average must exceed two hits per point, so 15 points need at least 31 hits.
        Assert.True(watch.hits > 2 * points, $"{watch.hits} hits for {points} points: the rallies are too short");
    }
}
