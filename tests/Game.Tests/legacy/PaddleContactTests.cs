using Volleyball.Engine;
using Volleyball.Game.Harness;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>Every hit of a played match happens on the drawn blade, and the swings bring the blade close to the ball on their own.</summary>
public sealed class PaddleContactTests
{
    /// <summary>How far the ball's surface may be from the blade's face at a hit: about a ball's radius (units).</summary>
    const float touching = 0.2f;

    /// <summary>Median distance a return's ball may be moved onto the face: under half a frame of its flight at rally speed (units).</summary>
    const float typicalMove = 0.7f;

    /// <summary>Game time to play, enough for a few dozen hits of each kind (seconds).</summary>
    const float playSeconds = 240f;

    [Theory]
    [InlineData(41, 0)]
    [InlineData(42, 9)]
    public void Every_kind_of_hit_meets_the_ball_on_the_blade(int seed, int opponent)
    {
        var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade, playerDefIndex = opponent };
        using var h = new TableTennisHarness(seed, setup);
        var match = h.Start();
        var swiper = new TableSwiper(h.host, match, seed);
        var probe = new ContactProbe(match);
        var frames = (int)(playSeconds / h.host.frameSeconds);
        for (var i = 0; i < frames && !match.isGameDone; i++)
        {
            swiper.Step();
            probe.Before();
            h.host.Frame();
            probe.After();
        }
        var kinds = probe.contacts.Select(c => c.kind).ToHashSet();
        foreach (var kind in (string[])["human forehand", "human backhand", "human serve", "computer forehand", "computer backhand", "computer serve"])
            Assert.Contains(kind, kinds);
        foreach (var c in probe.contacts)
            Assert.True(c.rimGap <= touching, $"{c.kind}: the ball is {c.rimGap:0.00} from the blade");
        var moves = probe.contacts.Where(c => !c.kind.EndsWith("serve", StringComparison.Ordinal)).Select(c => c.moved).Order().ToList();
        Assert.True(moves[moves.Count / 2] < typicalMove, $"returns move the ball {moves[moves.Count / 2]:0.00} onto the face at the median");
    }
}
