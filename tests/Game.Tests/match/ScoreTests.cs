/*
 * Checks when the score counts a set as won and what awarding that set does to the points, the
 * totals and the match.
 */
using Volleyball.Game.Match;

namespace Volleyball.Game.Tests.Match;

/// <summary>The set and match rules of the score.</summary>
public sealed class ScoreTests
{
    [Theory]
    [InlineData(11, 9, true)]
    [InlineData(11, 10, false)]
    [InlineData(10, 10, false)]
    [InlineData(12, 10, true)]
    [InlineData(14, 13, false)]
    [InlineData(15, 13, true)]
    [InlineData(3, 11, true)]
    public void SetIsWonAtTheTargetWithALeadOfTwo(int a, int b, bool won)
    {
        var score = new VolleyballScore();
        // Side 0 gets its points first, so 11-10 passes through a won 11-9 and must end as not
        // won: isSetWon follows the current points.
        for (var i = 0; i < a; i++)
            score.AwardPointTo(0);
        for (var i = 0; i < b; i++)
            score.AwardPointTo(1);
        Assert.Equal(won, score.isSetWon);
    }

    [Fact]
    public void AWonSetResetsThePointsKeepsTheTotalsAndDecidesTheMatch()
    {
        var score = new VolleyballScore();
        Assert.Equal(1, score.WinnerTag);
        // The loser's nine points go in first, so the set is decided only by side 0's eleventh.
        for (var i = 0; i < 9; i++)
            score.AwardPointTo(1);
        for (var i = 0; i < 11; i++)
            score.AwardPointTo(0);
        Assert.True(score.isSetWon);
        Assert.False(score.isGameWon);
        score.AwardSetTo(0);
        Assert.Equal([0, 0], score.scores);
        Assert.Equal([11, 9], score.totalScores);
        Assert.True(score.isGameWon);
        Assert.Equal(0, score.WinnerTag);
    }
}
