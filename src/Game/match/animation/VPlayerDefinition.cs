/*
 * Stores one player's skill levels as a list and answers the base class's level query from it,
 * which in turn selects the shot in the inherited ShotForSkill.
 */
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class VPlayerDefinitions
{
    /// <summary>A named set of skill levels.</summary>
    public sealed class VPlayerDefinition : VSkillDesc
    {
        public string name = "";
        public List<LevelsPerSkill> levels = new();

        /// <summary>
        /// The first entry of a type wins; a missing type counts as level 0.
        /// </summary>
        public override float LevelForSkill(PlayerSkill.SkillType type) => levels.Find(l => l.skillType == type)?.level ?? 0f;

        /// <summary>One skill's level.</summary>
        public sealed class LevelsPerSkill
        {
            public PlayerSkill.SkillType skillType;
            public float level;
        }
    }
}
