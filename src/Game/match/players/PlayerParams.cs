/*
 * Holds a player's jump level and looks up the matching jump shot on each read, so a changed
 * jumpLevel takes effect at once; PlayerSkill.instance must be set by then.
 */
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public partial class VPlayer
{
    /// <summary>The player's jump level and what it gives.</summary>
    public sealed class PlayerParams
    {
        public VPlayer? player;
        public int playerLevel;
        public float jumpLevel;

        public PlayerParams(int speedLevel, int jumpLevel) => this.jumpLevel = jumpLevel;

        public PlayerSkill.Shot jumpParams => PlayerSkill.instance!.GetShot(PlayerSkill.SkillType.Jump, jumpLevel);

        public float jumpHeight => jumpParams.height;
    }
}
