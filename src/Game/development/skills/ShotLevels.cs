namespace Volleyball.Game.Development;

public sealed partial class PlayerSkill
{
    /// <summary>The levels of one skill, level 0 first.</summary>
    public sealed class ShotLevels
    {
        public SkillType skillType;
        public List<Shot> levels = new();
    }
}
