namespace Volleyball.Game.Core;

/// <summary>Skill points per skill, as a match asks for them.</summary>
public interface SkillDatabase
{
    float SkillPointsForSkill(PlayerSkill.SkillType skillType);
}
