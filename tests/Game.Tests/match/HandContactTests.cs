using System.Globalization;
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

    /// <summary>Blocks are rare: these matches against the strongest blockers each have one, met by the blocker's hands.</summary>
    [Theory]
    [InlineData(7, "11")]
    [InlineData(18, "14")]
    public void BlockersHandsMeetTheBall(int seed, string opponent)
    {
        var blocks = Play(seed, 60f, computerSide: false, opponent, swipeNoise).Where(static t => t.kind == "block").ToList();
        Assert.NotEmpty(blocks);
        Assert.All(blocks, static b => Assert.InRange(b.gap, -handGap, handGap));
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
