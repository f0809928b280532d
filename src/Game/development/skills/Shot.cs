namespace Volleyball.Game.Development;

public sealed partial class PlayerSkill
{
    /// <summary>One level of one skill: its skill points and its green, yellow and red window parameters.</summary>
    public sealed class Shot
    {
        /// <summary>A level with neutral windows, for skills the table does not list.</summary>
        internal static readonly Shot empty = new()
        {
            ranges = [new ShotRangeParam { name = "green" }, new ShotRangeParam { name = "yellow" }, new ShotRangeParam { name = "red" }],
        };

        public float height;
        public float skillPoints;
        public float skillPointsMax;
        public int skillPointsToNextLevel = 5;
        public List<ShotRangeParam> ranges = new();

        public float greenRange => ranges[0].range;

        public float yellowRange => ranges[1].range;

        /// <summary>Skill points interpolated by the fraction of the level.</summary>
        public float GetSkillPoints(float level)
        {
            var f = Math.Clamp(level - MathF.Floor(level), 0f, 1f);
            return skillPoints + (skillPointsMax - skillPoints) * f;
        }

        /// <summary>The window of a hit: the parameters at index 0 green, 1 yellow, 2 red.</summary>
        public ShotRangeParam Window(int quantizedPenalty) => ranges[Math.Clamp(quantizedPenalty, 0, ranges.Count - 1)];
    }
}
