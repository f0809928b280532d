/*
 * Checks the scoring rules on plain objects, with no host or scene: when a set is won, when the
 * serve changes, how sets add up to a match and which half a point belongs to. Score builds a
 * given state by awarding points one at a time.
 */
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Tests.Legacy;

public sealed class TableAndScoreTests
{
    /// <summary>
    /// Awards all of player 0's points before player 1's. Nothing closes a set on the way, so
    /// scores such as 11:10 can be built directly.
    /// </summary>
    static TableTennisScores Score(int a, int b, int points = 11)
    {
        var s = new TableTennisScores { numPointsInSet = points };
        for (var i = 0; i < a; i++)
            s.AwardPointTo(0);
        for (var i = 0; i < b; i++)
            s.AwardPointTo(1);
        return s;
    }

    [Theory]
    [InlineData(11, 9, true)]
    [InlineData(11, 10, false)]
    [InlineData(12, 10, true)]
    [InlineData(9, 11, true)]
    [InlineData(10, 8, false)]
    public void A_set_needs_the_points_and_a_lead_of_two(int a, int b, bool won) => Assert.Equal(won, Score(a, b).isSetWon());

    /// <summary>
    /// Below 10:10 the serve changes when the total is even: 3:1 makes 4 and switches, 10:9 makes
    /// 19 and does not. From 10:10 each point switches it, so 11:10 does too, although 21 is odd.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, true)]
    [InlineData(10, 9, false)]
    public void The_serve_changes_every_two_points_and_every_point_from_deuce(int a, int b, bool switches) =>
        Assert.Equal(switches, Score(a, b).ShouldSwitchServePlayer());

    [Fact]
    public void Sets_decide_the_match_and_totals_run_across_sets()
    {
        var s = Score(11, 9);
        s.numSetsInGame = 3;
        // AwardSetTo clears the set's points but keeps the totals, so LeaderTag has to be read
        // before it, as the argument is here.
        s.AwardSetTo(s.LeaderTag());
        Assert.Equal((0, 0), (s.ScoreForPlayer(0), s.ScoreForPlayer(1)));
        Assert.Equal((1, 0), (s.SetsForPlayer(0), s.SetsForPlayer(1)));
        Assert.Equal((11, 9), (s.TotalScoreForPlayer(0), s.TotalScoreForPlayer(1)));
        Assert.False(s.isGameWon());
        s.AwardSetTo(0);
        s.AwardSetTo(0);
        Assert.True(s.isGameWon());
        Assert.True(new TableTennisScores { numSetsInGame = 1, sets = { [1] = 1 } }.isGameWon());
    }

    [Fact]
    public void Ties_go_to_player_one()
    {
        var s = Score(4, 4);
        Assert.Equal(1, s.LeaderTag());
        Assert.Equal(1, s.WinnerTag());
        s.AwardPointTo(0);
        Assert.Equal(0, s.LeaderTag());
    }

    /// <summary>
    /// Zero itself belongs to the positive half, so Side has no neutral result.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, -1)]
    [InlineData(0f, 1)]
    [InlineData(5f, 1)]
    public void A_point_over_the_net_counts_for_the_far_half(float z, int side) => Assert.Equal(side, Table.Side(z));
}
