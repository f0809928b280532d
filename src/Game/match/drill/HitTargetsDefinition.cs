using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>One target-hit drill: its part of play, ball budget, star thresholds and the target rectangles in order.</summary>
public sealed partial class HitTargetsDefinition
{
    public GamePartType gamePartType = GamePartType.Serve;
    public FloatRange xRange;
    public FloatRange zRange;
    public bool chooseXFromList;
    public List<float> xList = new();
    public float heightAboveNet = 0.5f;
    public float strength = 0.75f;
    public float delay = 1.5f;

    /// <summary>Ball budget; a budget of N plays N - 1 balls, a negative one never ends.</summary>
    public int ballsAvailable;

    public int pointDifferenceTreeStars;
    public int pointDifferenceTwoStars;
    public int pointDifferenceOneStars;
    public bool isAttackPointsRelative = true;
    public float attackPoints = -0.5f;
    public bool useMinQuality;
    public float minQuality;
    public List<TargetDefinition> targets = new();

    public int GetStarCountWithZero(int pointDifference) =>
        pointDifference >= pointDifferenceTreeStars ? 3
        : pointDifference >= pointDifferenceTwoStars ? 2
        : pointDifference >= pointDifferenceOneStars ? 1
        : 0;

    /// <summary>Stars as a float 0..3: whole stars reached plus the share of the way to the next threshold.</summary>
    public float GetStarCountProgress(int pointDifference)
    {
        var d = pointDifference;
        if (d >= pointDifferenceTreeStars)
            return 3f;
        if (d >= pointDifferenceTwoStars)
            return 2f + Share(d, pointDifferenceTwoStars, pointDifferenceTreeStars);
        if (d >= pointDifferenceOneStars)
            return 1f + Share(d, pointDifferenceOneStars, pointDifferenceTwoStars);
        return Share(d, 0, pointDifferenceOneStars);
    }

    static float Share(int d, int a, int b) => a == b ? 0f : Math.Clamp((d - a) / (float)(b - a), 0f, 1f);

    public HitTargetsDefinition Clone()
    {
        var c = (HitTargetsDefinition)MemberwiseClone();
        c.xList = new List<float>(xList);
        c.targets = targets.Select(t => t.Clone()).ToList();
        return c;
    }
}
