namespace Volleyball.Game.Core;

/// <summary>The skill level tables: for every skill the ordered levels, each with its skill points and timing windows.</summary>
public sealed partial class PlayerSkill : AssetSingleton<PlayerSkill>
{
    const float jumpMetersPerPoints = 10f;
    const float baseJumpHeight = 1f;
    const float speedPerPoints = 0.5f;
    const float baseSpeed = 3f;

    /// <summary>Timing-penalty bounds of the green and yellow windows.</summary>
    public const float greenRange = 0.35f;
    public const float yellowRange = 0.6f;

    const float rangeReductionPerSkillDiffYellow = 0.375f;
    const float rangeReductionPerSkillDiffGreen = 0.3f;
    const float rangeBonusPerSkillDiffYellow = 0.2f;
    const float rangeBonusPerSkillDiffGreen = 0.4f;

    /// <summary>The yellow window never ends up narrower than this many green windows when the receiver is weaker.</summary>
    const float yellowOverGreenFloor = 1.2f;

    static readonly MathEx.Range serveTiming_ = new(0f, 0.6f);
    static readonly MathEx.Range shotTiming_ = new(0f, 0.6f);

    public List<ShotLevels> shots = new();
    public float shotsInPointToMin = 10f;
    public float speed;
    public float jump;
    public float digSkill;
    public float serveSkill;

    public static MathEx.Range serveTiming => serveTiming_;

    public static MathEx.Range shotTiming => shotTiming_;

    /// <summary>Widens both windows for a better receiver, narrows them for a weaker one.</summary>
    public static void RangeForSkillDiff(ref float yellowRange, ref float greenRange, float skillDiff)
    {
        var a = Math.Abs(skillDiff);
        if (skillDiff > 0f)
        {
            yellowRange *= 1f + rangeBonusPerSkillDiffYellow * a;
            greenRange *= 1f + rangeBonusPerSkillDiffGreen * a;
            return;
        }
        yellowRange /= 1f + rangeReductionPerSkillDiffYellow * a;
        greenRange /= 1f + rangeReductionPerSkillDiffGreen * a;
        yellowRange = Math.Max(greenRange * yellowOverGreenFloor, yellowRange);
    }

    /// <summary>0 inside the green window, 1 inside the yellow one, else 2.</summary>
    public static int QuantizedPenalty(float penalty)
    {
        var p = Math.Abs(penalty);
        return p < greenRange ? 0 : p < yellowRange ? 1 : 2;
    }

    public static float MultFactorForPenalty(float penalty) => QuantizedPenalty(penalty) switch
    {
        0 => 1f,
        1 => 0.75f,
        _ => 0f,
    };

    public List<Shot>? GetShotLevelsList(SkillType skill)
    {
        // Asked for at every touch: a plain loop, so the lookup allocates nothing.
        foreach (var s in shots)
            if (s.skillType == skill)
                return s.levels;
        return null;
    }

    public bool isMaxedForSkill(SkillType skill, float level) => MathF.Floor(level) > (GetShotLevelsList(skill)?.Count ?? 0) - 1;

    /// <summary>The level entry at floor(level), clamped to the last one.</summary>
    public Shot GetShot(SkillType skill, float level)
    {
        var levels = GetShotLevelsList(skill)!;
        return levels[(int)Math.Min(MathF.Floor(level), levels.Count - 1)];
    }

    public float ReduceRangeForShotsInPoint(float range, int shotsInPoint) => range;

    public float GetSpeed() => speed * speedPerPoints + baseSpeed;

    public float GetJumpHeight() => jump * jumpMetersPerPoints + baseJumpHeight;

    public float SkillForShotType(VolleyballShotType type) => type == VolleyballShotType.Serve ? serveSkill : digSkill;

    public float BoostForFirstShot(int quantizedPenalty) => quantizedPenalty switch
    {
        0 => 1.5f,
        1 => 1.2f,
        _ => 1f,
    };

    public float BoostForSecondShot(int quantizedPenalty) => quantizedPenalty switch
    {
        0 => 1.5f,
        1 => 1f,
        _ => 0.75f,
    };
}
