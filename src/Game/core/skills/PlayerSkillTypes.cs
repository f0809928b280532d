using System.Text.Json.Serialization;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

public sealed partial class PlayerSkill
{
    /// <summary>The skills; only Serve, Attack and Defense have saved levels.</summary>
    public enum SkillType
    {
        Serve = 0,
        Attack = 1,
        Setup = 2,
        Defense = 3,
        Speed = 4,
        Jump = 5,
    }

    /// <summary>The levels of one skill, weakest first; the position is the level number.</summary>
    public sealed class ShotLevels
    {
        public SkillType skillType;
        public List<Shot> levels = new();
    }

    /// <summary>One level of one skill: its skill points and its timing windows (green, yellow, outside both).</summary>
    public sealed class Shot
    {
        /// <summary>One timing window and what a hit inside it does.</summary>
        public sealed class ShotRangeParam
        {
            public string name = "";

            /// <summary>Half-width of the window in timing-penalty units.</summary>
            public float range = 1f;

            public float diffFactor;
            public float height;
            public float boost;
            public float radius;
            public float speed;
            public float xrange = 2f;
        }

        public MathEx.Range speed = new();
        public MathEx.Range shotsMinSpeed = new();
        public float height;
        public float skillPoints;
        public float skillPointsMax;

        /// <summary>Training points that fill this level.</summary>
        public int skillPointsToNextLevel = 5;

        public List<ShotRangeParam> ranges = new();

        [JsonIgnore]
        public float greenRange => ranges[0].range;

        [JsonIgnore]
        public float yellowRange => ranges[1].range;

        /// <summary>From <see cref="skillPoints"/> to <see cref="skillPointsMax"/> by the fraction of the level.</summary>
        public float GetSkillPoints(float level) => Mathf.LerpUnclamped(skillPoints, skillPointsMax, Mathf.Clamp01(level - MathF.Floor(level)));

        public float GetSpeed(int shots) => speed.Lerp(1f - shotsMinSpeed.InverseLerp(shots));

        /// <summary>The first window at least as wide as the penalty; the last when none is.</summary>
        public int QuantizedPenalty(float penalty)
        {
            var p = Math.Abs(penalty);
            for (var i = 0; i < ranges.Count; i++)
                if (ranges[i].range >= p)
                    return i;
            return ranges.Count - 1;
        }

        public static int QuantizedPenalty(float penalty, float greenRange, float yellowRange)
        {
            var p = Math.Abs(penalty);
            return p <= greenRange ? 0 : p <= yellowRange ? 1 : 2;
        }

        public ShotRangeParam ParamForPenalty(float penalty) => ranges[QuantizedPenalty(penalty)];
    }
}
