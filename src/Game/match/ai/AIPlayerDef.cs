/*
 * Holds the tuning of one computer opponent and answers skill queries from it. The position given
 * to Init becomes the id of an unnamed entry, so Init must run before such an id is looked up. The
 * overrides map a skill type to stored numbers, and SkillPointsForSkill combines two of them with
 * the shot, or for speed uses the shoe instead.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class Players
{
    /// <summary>How good one computer opponent is: timing and aiming spreads, skill levels, shoes and speed.</summary>
    public sealed class AIPlayerDef : VPlayerDefinitions.VSkillDesc, SkillDatabase
    {
        public string name = "";

        /// <summary>
        /// Not stored in the JSON because it follows from the list order; Init sets it after
        /// loading.
        /// </summary>
        [JsonIgnore]
        public int index;

        public GaussParamsSimple precission = new();
        public GaussParamsSimple defenseTiming = new();
        public GaussParamsSimple attackTiming = new();
        public GaussParamsSimple attackx = new();
        public GaussParamsSimple serveTiming = new();
        public GaussParamsSimple servex = new();
        public int slAttack;
        public float spAttack;
        public float speedAddAttack;
        public int slDefense;
        public float spDefense;
        public int slServe;
        public float spServe;
        public float speedAddServe;
        public int slSpeed;
        public int usedShoe;
        public float speedMult = 1f;

        /// <summary>The name, or the list position as decimal text when there is no name.</summary>
        [JsonIgnore]
        public string id => string.IsNullOrEmpty(name) ? index.ToString(CultureInfo.InvariantCulture) : name;

        /// <summary>
        /// An unnamed entry at position 3 gets the id "3", so reordering the list changes it.
        /// </summary>
        public void Init(int position) => index = position;

        public override float LevelForSkill(PlayerSkill.SkillType type) => type switch
        {
            PlayerSkill.SkillType.Serve => slServe,
            PlayerSkill.SkillType.Attack => slAttack,
            PlayerSkill.SkillType.Defense => slDefense,
            PlayerSkill.SkillType.Speed => slSpeed,
            _ => 0f,
        };

        public override float AdditionalSkillPointsForSkill(PlayerSkill.SkillType type) => type switch
        {
            PlayerSkill.SkillType.Serve => spServe,
            PlayerSkill.SkillType.Attack => spAttack,
            PlayerSkill.SkillType.Defense => spDefense,
            _ => 0f,
        };

        public override float AdditionalShotSpeed(PlayerSkill.SkillType type) => type switch
        {
            PlayerSkill.SkillType.Serve => speedAddServe,
            PlayerSkill.SkillType.Attack => speedAddAttack,
            _ => 0f,
        };

        public float SkillPointsForSkill(PlayerSkill.SkillType type)
        {
            // Speed comes from the worn shoe scaled by speedMult; slSpeed plays no part here and
            // no shot is looked up.
            if (type == PlayerSkill.SkillType.Speed)
                return ShopItems.instance!.GetShoe(usedShoe).NormalizedVisualSpeed() * speedMult;
            // The level both picks the shot and feeds its points; the bonus is added on top, so
            // with spAttack 2 a shot worth 10 gives 12.
            var level = LevelForSkill(type);
            return PlayerSkill.instance!.GetShot(type, level).GetSkillPoints(level) + AdditionalSkillPointsForSkill(type);
        }
    }
}
