using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public partial class VPlayer
{
    /// <summary>The window a hit fell into and that window's parameters.</summary>
    public struct ShotParams
    {
        public int quantizedPenalty;
        public PlayerSkill.Shot.ShotRangeParam range;
    }
}
