using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

/// <summary>The skill level tables: for each skill its levels with skill points and timing windows.</summary>
public sealed partial class PlayerSkill : DataAsset
{
    /// <summary>Resource name of the asset.</summary>
    public const string assetName = "PlayerSkill";

    const float yellowReductionPerSkillDiff = 0.375f;
    const float greenReductionPerSkillDiff = 0.3f;
    const float yellowBonusPerSkillDiff = 0.2f;
    const float greenBonusPerSkillDiff = 0.4f;

    /// <summary>A narrowed yellow window stays at least this many green windows wide.</summary>
    const float minimumYellowToGreen = 1.2f;

    /// <summary>Largest timing error that still counts, in seconds, for serves and for shots.</summary>
    const float maximumTimingError = 0.6f;

    static PlayerSkill? instance_;

    public List<ShotLevels> shots = new();
    public float shotsInPointToMin = 10f;
    public float speed;
    public float jump;
    public float digSkill;
    public float serveSkill;

    /// <summary>Range of the serve's timing error, seconds.</summary>
    public static (float min, float max) serveTiming => (0f, maximumTimingError);

    /// <summary>Range of a shot's timing error, seconds.</summary>
    public static (float min, float max) shotTiming => (0f, maximumTimingError);

    public static PlayerSkill instance
    {
        get
        {
            if (instance_ is null)
            {
                instance_ = AssetStore.Load<PlayerSkill>(assetName) ?? new PlayerSkill();
                World.RegisterReset(static () => instance_ = null);
            }
            return instance_;
        }
        set => instance_ = value;
    }

    public List<Shot>? GetShotLevelsList(SkillType skill) => shots.Find(s => s.skillType == skill)?.levels;

    public bool isMaxedForSkill(SkillType skill, float level) => MathF.Floor(level) > (GetShotLevelsList(skill)?.Count ?? 0) - 1;

    public Shot GetShot(SkillType skill, float level)
    {
        var levels = GetShotLevelsList(skill);
        if (levels is null || levels.Count == 0)
            return Shot.empty;
        return levels[Math.Clamp((int)MathF.Floor(level), 0, levels.Count - 1)];
    }

    public float ReduceRangeForShotsInPoint(float range, int shotsInPoint) => range;

    /// <summary>Widens the windows of a receiver who is better than the attack, narrows them otherwise.</summary>
    public static void RangeForSkillDiff(ref float yellowRange, ref float greenRange, float skillDiff)
    {
        var a = MathF.Abs(skillDiff);
        if (skillDiff > 0f)
        {
            yellowRange *= 1f + yellowBonusPerSkillDiff * a;
            greenRange *= 1f + greenBonusPerSkillDiff * a;
            return;
        }
        yellowRange /= 1f + yellowReductionPerSkillDiff * a;
        greenRange /= 1f + greenReductionPerSkillDiff * a;
        yellowRange = MathF.Max(greenRange * minimumYellowToGreen, yellowRange);
    }

    public static float SkillDiff(float mySkill, VolleyballBall ball)
    {
        var attack = ball.shotProperties.attackSkillPoints;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"My Skill {mySkill} ball attack {attack}"));
        var d = mySkill - attack;
        return d >= 0f ? d : d * ball.shotProperties.reductionFactor;
    }
}
