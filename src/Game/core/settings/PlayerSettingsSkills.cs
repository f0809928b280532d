using ProtoModels;

namespace Volleyball.Game.Core;

public sealed partial class PlayerSettings
{
    /// <summary>A level within this many training points of the next one snaps to it.</summary>
    const float snapPoints = 0.25f;

    /// <summary>The bonus level of the coach in use for a skill kind; set when the game's code loads.</summary>
    internal static Func<PlayerSkill.SkillType, float> coachBonus = static _ => 0f;

    /// <summary>The training room's share added to training points; set when the game's code loads.</summary>
    internal static Func<float> roomBonus = static () => 0f;

    /// <summary>The stored kind of a skill; only Serve, Attack and Defense are stored.</summary>
    public static bool ProtoSkillType(out ProtoModels.SkillType skillType, PlayerSkill.SkillType skill)
    {
        switch (skill)
        {
            case PlayerSkill.SkillType.Serve:
                skillType = ProtoModels.SkillType.Serve;
                return true;
            case PlayerSkill.SkillType.Attack:
                skillType = ProtoModels.SkillType.Attack;
                return true;
            case PlayerSkill.SkillType.Defense:
                skillType = ProtoModels.SkillType.Defence;
                return true;
            default:
                skillType = ProtoModels.SkillType.Attack;
                return false;
        }
    }

    /// <summary>The stored level plus the bonus of the coach in use (for every kind).</summary>
    public float GetSkillLevel(PlayerSkill.SkillType skillType)
    {
        var stored = ProtoSkillType(out var kind, skillType) ? StoredSkill(kind)?.level ?? 0f : 0f;
        return stored + coachBonus(skillType);
    }

    public void SetSkill(PlayerSkill.SkillType skillType, float skillLevelValue)
    {
        if (!ProtoSkillType(out var kind, skillType))
            return;
        StoredSkillOrNew(kind).level = skillLevelValue;
        Save();
    }

    /// <summary>Adds training progress, raised by the room bonus as the preview shows it; each call also uses up one of the stored skill points.</summary>
    public void AddSkillPoint(PlayerSkill.SkillType skillType, float skillPoints)
    {
        var roomShare = roomBonus();
        if (!ProtoSkillType(out var kind, skillType))
            return;
        var skill = StoredSkillOrNew(kind);
        var levels = PlayerSkill.instance?.GetShotLevelsList(skillType);
        var i = (int)MathF.Floor(skill.level);
        if (levels is null || i >= levels.Count)
            return;
        var n = levels[i].skillPointsToNextLevel;
        skill.level += skillPoints * (1f + roomShare) / n;
        wallet.TakeSkillPoints(1);
        if (skill.level >= i + 1 - snapPoints / n)
            skill.level = i + 1;
        Save();
    }

    /// <summary>The part of a level that the points would add, for display before a training; 1 for a whole level.</summary>
    public float SkillPointsImprovement(PlayerSkill.SkillType skillType, int skillPointsToAdd, bool calculateUpgrades)
    {
        var table = PlayerSkill.instance;
        var level = GetSkillLevel(skillType);
        if (table is null || table.isMaxedForSkill(skillType, level))
            return 0f;
        float n = table.GetShot(skillType, level).skillPointsToNextLevel;
        float p = skillPointsToAdd;
        if (calculateUpgrades)
            p *= 1f + roomBonus();
        return p / n >= 1f - snapPoints / n ? 1f : p / n;
    }

    /// <summary>The player's skill value for a match: the used shoe's speed for Speed, else the level's skill points.</summary>
    public float SkillPointsForSkill(PlayerSkill.SkillType skillType)
    {
        if (skillType == PlayerSkill.SkillType.Speed)
            return ShopItems.instance?.GetShoe(model.usedShoe).NormalizedVisualSpeed() ?? 0f;
        var level = GetSkillLevel(skillType);
        return PlayerSkill.instance?.GetShot(skillType, level).GetSkillPoints(level) ?? 0f;
    }

    // When a kind is stored more than once, the last entry counts.
    SkillLevel? StoredSkill(ProtoModels.SkillType kind) => model.skills?.FindLast(s => s.type == kind);

    SkillLevel StoredSkillOrNew(ProtoModels.SkillType kind)
    {
        var skills = model.skills ??= new List<SkillLevel>();
        if (StoredSkill(kind) is { } found)
            return found;
        var added = new SkillLevel { type = kind, level = 0f };
        skills.Add(added);
        return added;
    }
}
