using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>An authored normal distribution that shifts toward a best or worst setting as the score difference grows.</summary>
/// <remarks>The sigma fields are twice the standard deviation: a sample is the median plus half the spread times a standard normal value.</remarks>
public sealed class GaussParams
{
    /// <summary>Below this magnitude the median counts as this value in <see cref="visualisableValue"/>.</summary>
    const float smallestMedian = 0.01f;

    public float median;
    public float sigma2;
    public bool useScoreAdjustForBest;
    public float bestMedian;
    public float bestSigma2;
    public int scoreDiffForBest;
    public bool useScoreAdjustForWorst;
    public float worstMedian;
    public float worstSigma2;
    public int scoreDiffForWorst;

    public float Random(float scoreDiff)
    {
        var m = median;
        var s2 = sigma2;
        if (scoreDiff < 0f && useScoreAdjustForBest)
        {
            var t = Mathf.Clamp01(Math.Abs(scoreDiff) / scoreDiffForBest);
            m += (bestMedian - m) * t;
            s2 += (bestSigma2 - s2) * t;
        }
        else if (scoreDiff > 0f && useScoreAdjustForWorst)
        {
            var t = Mathf.Clamp01(Math.Abs(scoreDiff) / scoreDiffForWorst);
            m += (worstMedian - m) * t;
            s2 += (worstSigma2 - s2) * t;
        }
        return m + 0.5f * s2 * GaussDistribution.instance.Next();
    }

    public float visualisableValue() => 1f / Math.Max(Math.Abs(median), smallestMedian);
}
