using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class HumanVPlayer
{
    /// <summary>The human's skill description: the levels saved in the player's record.</summary>
    public sealed class HumanSkill : VPlayerDefinitions.VSkillDesc
    {
        public override float LevelForSkill(PlayerSkill.SkillType type) =>
            MatchServices.skillLevel?.Invoke(type) ?? 0f;
    }
}
