using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class VPlayerDefinitions
{
    /// <summary>The skill levels of a court player, through which the match asks for its shots.</summary>
    public class VSkillDesc
    {
        public virtual float LevelForSkill(PlayerSkill.SkillType type) => 0f;

        public virtual float AdditionalSkillPointsForSkill(PlayerSkill.SkillType type) => 0f;

        public virtual float AdditionalShotSpeed(PlayerSkill.SkillType type) => 0f;

        public virtual PlayerSkill.Shot ShotForSkill(PlayerSkill.SkillType skillType) =>
            PlayerSkill.instance!.GetShot(skillType, LevelForSkill(skillType));
    }
}
