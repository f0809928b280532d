/*
 * Checks the numeric results of the maths helpers: quadratic roots, value ranges, court vectors
 * and the normal distribution. Pure functions are compared with numbers that can be worked out by
 * hand. Tests that log or draw random numbers open a GameHost first, and a fixed seed keeps their
 * draws repeatable. The statistical tests accept a band around the expected value, so a new seed
 * or fewer draws can push a result outside it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class MathTests
{
    /// <summary>
    /// The larger root comes first, a double root is listed twice, and no real root gives an empty
    /// array. With a = 0 the equation is linear: 2x - 4 = 0 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -4, new[] { 2f, -2f })]
    [InlineData(1, 2, 1, new[] { -1f, -1f })]
    [InlineData(1, 0, 4, new float[0])]
    [InlineData(0, 2, -4, new[] { 2f })]
    public void Parabola_roots(float a, float b, float c, float[] roots) =>
        Assert.Equal(roots, MathEx.FindParabolaNullPoints(a, b, c).nullPts);

    [Fact]
    public void A_linear_equation_is_logged()
    {
        using var g = new GameHost();
        MathEx.FindParabolaNullPoints(0, 2, -4);
        Assert.Equal(["Linear equation"], g.lines);
    }

    [Fact]
    public void Root_sets_filter_and_bound()
    {
        var roots = new MathEx.NullPoints { nullPts = [2f, -2f] };
        Assert.Equal([2f], roots.onlyPositive.nullPts);
        Assert.Equal(-2f, roots.Min);
        Assert.Equal(2f, roots.Max);
        Assert.Equal([2f], roots.Clamp(-1, 3).nullPts);
        Assert.Equal(0f, new MathEx.NullPoints().Min);
    }

    [Fact]
    public void Float_ranges()
    {
        var r = new FloatRange(-2, 4);
        // A negative argument scales toward min and a positive one toward max: 0.5 × -2 = -1,
        // while 2 is held at 1 and gives 4.
        Assert.Equal(-1f, r.LerpMinMax(-0.5f));
        Assert.Equal(4f, r.LerpMinMax(2f));
        Assert.Equal(-0.5f, r.InverseLerpZeroCenter(-1f));
        Assert.Equal(0.5f, r.InverseLerpZeroCenter(2f));
        Assert.False(r.IsIntersecting(new FloatRange(5, 6)));
        Assert.True(r.IsIntersecting(new FloatRange(-3, 5)));
        Assert.Equal(4f, r.Lerp(3f));
        // Without bounds the line runs on past max: -2 + 2 × 6 = 10.
        Assert.Equal(10f, r.LerpNoBounds(2f));
        // A range of zero width gives 0 instead of a division by zero.
        Assert.Equal(0f, new FloatRange(1, 1).InverseLerp(1));
        Assert.Equal(0f, new MathEx.Range(1, 1).InverseLerp(5));
        Assert.Equal("[-2,4.5]", new FloatRange(-2, 4.5f).ToString());
    }

    [Fact]
    public void Court_vectors()
    {
        Assert.Equal(new Vector3(-1, 2, -3), Vector3Ex.Mirror(new Vector3(1, 2, 3)));
        Assert.Equal(5f, Vector3Ex.HorizontalDistance(new Vector3(0, 5, 0), new Vector3(3, 0, 4)));
        Assert.Equal(0f, Vector3Ex.HorizontalDurationTo(Vector3.Zero, Vector3.One, 0f));
        Assert.Equal(new Vector3(1, 1, 1), Vector3Ex.CatmullRomLerp(Vector3.Zero, Vector3.One, new Vector3(2), new Vector3(3), 0f));
        // Each axis has its own factor, and the z factor of -1 is held at 0, so z stays at its
        // start.
        Assert.Equal(new Vector3(1, 5, 0), Vector3Ex.LerpSeparate(Vector3.Zero, new Vector3(2, 10, 4), new Vector3(0.5f, 0.5f, -1)));
        Assert.Equal(new Vector3(0, 0, -1), Vector3Ex.LeftHandCross(Vector3.UnitX, Vector3.UnitY));
    }

    /// <summary>
    /// The probability covers both sides of the mean: table entry 100 is 0.34134, twice that is
    /// 0.6827, and index 100 means 1.00 deviations. Probability 1 ends at the last entry, index
    /// 309, hence 3.09.
    /// </summary>
    [Theory]
    [InlineData(1f, 3.09f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6827f, 1.0f)]
    [InlineData(0.9545f, 2.0f)]
    public void Deviations_for_probabilities(float p, float z) =>
        Assert.Equal(z, GaussDistribution.GetStandardDeviationForProbability(p), 2);

    [Fact]
    public void The_table_keeps_its_printed_values()
    {
        var t = GaussDistribution.standardNormalTable;
        Assert.Equal(310, t.Length);
        Assert.Equal([0f, 0.00399f, 0.00798f, 0.03980f, 0.05966f, 0.06360f, 0.07930f, 0.34134f, 0.47725f, 0.49900f],
            new[] { t[0], t[1], t[2], t[10], t[15], t[16], t[20], t[100], t[200], t[309] });
    }

    [Fact]
    public void Normal_draws_and_decisions_have_the_stated_spread()
    {
        using var g = new GameHost(seed: 7);
        const int n = 20000;
        var gauss = GaussDistribution.instance;
        double sum = 0, sum2 = 0;
        for (var i = 0; i < n; i++)
        {
            var x = gauss.Next();
            sum += x;
            sum2 += x * x;
        }
        // The standard error of the mean is 1/√20000, about 0.007, so this band is some four
        // errors wide on each side.
        Assert.InRange(sum / n, -0.03, 0.03);
        Assert.InRange(sum2 / n, 0.95, 1.05);

        var hits = Enumerable.Range(0, n).Count(_ => gauss.getDecissionWithSuccess(0.3f));
        Assert.InRange(hits / (double)n, 0.28, 0.32);
        Assert.False(gauss.getDecissionWithSuccess(0f));
        Assert.False(gauss.getDecissionWithSuccess(-0.5f));
    }

    [Theory]
    [InlineData(-2f, 0.5f)]
    [InlineData(-8f, 1f)]
    [InlineData(0f, 0f)]
    public void Authored_distributions_move_toward_their_best_setting(float scoreDiff, float mean)
    {
        using var g = new GameHost(seed: 3);
        // Trailing by scoreDiffForBest reaches the best median in full: -2 is half of 4 and gives
        // 0.5, while -8 stops at 1.
        var p = new GaussParams { median = 0, sigma2 = 0.2f, useScoreAdjustForBest = true, scoreDiffForBest = 4, bestMedian = 1, bestSigma2 = 0.2f };
        var avg = Enumerable.Range(0, 4000).Average(_ => p.Random(scoreDiff));
        Assert.Equal(mean, avg, 1);
    }
}
