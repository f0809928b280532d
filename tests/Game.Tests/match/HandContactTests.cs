using System.Globalization;
using Volleyball.Game.Harness;
using Volleyball.Game.Match;
using Xunit.Abstractions;

namespace Volleyball.Game.Tests.Match;

/// <summary>Whole matches with the real athletes: at every touch the touching hand is at the ball's surface.</summary>
[Collection(Saved.GameStaticsCollection.Name)]
public sealed class HandContactTests(ITestOutputHelper output)
{
    /// <summary>Largest gap allowed between the hand and the ball's surface at a touch (metres).</summary>
    const float handGap = 0.15f;

    /// <summary>A match that has not ended after this much game time has stalled (seconds).</summary>
    const float longestMatch = 900f;

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void HandsMeetTheBallAtEveryTouch(float framesPerSecond)
    {
        var touches = new List<ContactWatch.Touch>();
        for (var seed = 1; seed <= 3; seed++)
            touches.AddRange(Play(seed, framesPerSecond, computerSide: true));
        touches.AddRange(Play(4, framesPerSecond, computerSide: false));

        foreach (var kind in touches.GroupBy(static t => t.kind))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{framesPerSecond} frames/s, {kind.Key}: {kind.Count()} touches, worst gap {kind.Max(static t => MathF.Abs(t.gap)):F3} m"));
        foreach (var kind in new[] { "serve", "dig", "set", "spike", "dive" })
            Assert.Contains(touches, t => t.kind == kind);
        var misses = touches.Where(static t => MathF.Abs(t.gap) > handGap).ToList();
        Assert.True(misses.Count == 0, string.Join("; ", misses.Take(5).Select(static t =>
            string.Create(CultureInfo.InvariantCulture, $"{t.player} {t.kind} {t.gap:F2} m"))) + $" of {touches.Count} touches");
    }

    /// <summary>Blocks are rare (a few a match against the strongest blockers): seeded matches are played until some come, each met by the blocker's hands.</summary>
    [Fact]
    public void BlockersHandsMeetTheBall()
    {
        var blocks = new List<ContactWatch.Touch>();
        for (var seed = 1; seed <= longestBlockSearch && blocks.Count < blocksWanted; seed++)
            blocks.AddRange(Play(seed, 60f, computerSide: false, seed % 2 == 0 ? "14" : "11", swipeNoise).Where(static t => t.kind == "block"));
        Assert.NotEmpty(blocks);
        Assert.All(blocks, static b => Assert.InRange(b.gap, -handGap, handGap));
    }

    /// <summary>Blocks the search collects, and the seeded matches it may play to find them.</summary>
    const int blocksWanted = 2, longestBlockSearch = 24;

    /// <summary>The block staged for the close-ups: with the near blocker put in the far side's spike, the game's own jump
    /// and contact block it, the hands at the ball.</summary>
    [Theory]
    [InlineData(3, 30f)]
    [InlineData(5, 60f)]
    public void StagedBlockMeetsTheBlockersHands(int seed, float framesPerSecond)
    {
        using var h = new MatchHarness(seed, framesPerSecond, new MatchParams { player2Flag = 6 }, realAthletes: true);
        var match = h.Start(computerSide: true);
        var watch = new ContactWatch(match);
        var stager = new BlockStager(match, match.teams[0]);
        h.host.RunUntil(() =>
        {
            stager.Frame();
            watch.Frame();
            return match.score.isGameWon || watch.touches.Any(static t => t.kind == "block");
        }, longestMatch);
        Assert.Empty(h.errors);
        var block = Assert.Single(watch.touches, static t => t.kind == "block");
        Assert.InRange(block.gap, -handGap, handGap);
    }

    /// <summary>Timing error of the scripted swipes in the block matches, as a person's (seconds).</summary>
    const float swipeNoise = 0.06f;

    static List<ContactWatch.Touch> Play(int seed, float framesPerSecond, bool computerSide, string opponent = "0", float noise = 0f)
    {
        using var h = new MatchHarness(seed, framesPerSecond, new MatchParams { opponentIndex = opponent }, realAthletes: true);
        var match = h.Start(computerSide);
        var watch = new ContactWatch(match);
        var swiper = computerSide ? null : new ScriptedSwiper(h.host, (HumanVPlayer)match.teams[0].players[0]) { timingNoise = noise };
        Assert.True(h.host.RunUntil(() =>
        {
            swiper?.Frame();
            watch.Frame();
            return match.score.isGameWon;
        }, longestMatch), $"seed {seed} did not finish");
        Assert.Empty(h.errors);
        return watch.touches;
    }
}
