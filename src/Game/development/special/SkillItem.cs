using System.Globalization;
using System.Text.Json.Serialization;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

public sealed partial class PlayerSkills
{
    /// <summary>One level of a special skill: its challenges, and its results kept in the career store under its key.</summary>
    public class SkillItem
    {
        /// <summary>Carrying on costs this many times the coins of the skipped challenges' energy.</summary>
        const float continueFactor = 1.9f;

        public string name = "";
        public string description = "";

        [JsonIgnore]
        public SkillGroupItem? skillGroup;

        [JsonIgnore]
        public int index;

        public bool isEnabled = true;
        public PlayerCard.Quality quality;
        public List<SkillItemSubstage> substages = new();

        public void Init(SkillGroupItem group, int index)
        {
            this.index = index;
            skillGroup = group;
            for (var i = 0; i < substages.Count; i++)
            {
                substages[i].index = i;
                substages[i].skill = this;
            }
        }

        [JsonIgnore]
        public SkillGroup group => skillGroup?.group ?? SkillGroup.MasterServe;

        [JsonIgnore]
        public string id => "SI-" + group + "-" + index.ToString(CultureInfo.InvariantCulture);

        /// <summary>The stored key carries the prefix twice, as saved results already have it.</summary>
        [JsonIgnore]
        public string stageScoreId => string.Format(CultureInfo.InvariantCulture, "SI-{0}", id);

        [JsonIgnore]
        public Engine.Color color => PlayerCards.instance?.GetColorForQuality(quality) ?? Engine.Color.white;

        [JsonIgnore]
        public ProtoModels.CareerScoreDAO.StageScore score => PlayerCareer.instance.GetStageScore(stageScoreId);

        [JsonIgnore]
        public PlayerCareer.StageProgress progress => PlayerCareer.instance.GetStageProgress(stageScoreId);

        [JsonIgnore]
        public bool isPassed => score.stars > 0;

        public int CoinsForContinue(int index)
        {
            var refill = PlayerSettings.instance?.EnergyRefillPrice() ?? 0;
            var total = 0;
            for (var i = 0; i <= Math.Min(index, substages.Count - 1); i++)
                total += (int)MathF.Round(refill * substages[i].energyRequired / 100f, MidpointRounding.ToEven);
            return (int)MathF.Round(total * continueFactor, MidpointRounding.ToEven);
        }

        public SingleCurrencyPrice PriceForContinue(int index) => new(CoinsForContinue(index), CurrencyType.coins);

        /// <summary>Skips to challenge <paramref name="index"/>: the ones before it count as won.</summary>
        public void ContinueFromSubstage(int index)
        {
            var p = progress.stage;
            p.lastPlayedTime = 0;
            var w = p.wonGames;
            p.wonGames = index;
            p.playedGames = index;
            for (var i = w; i < index; i++)
            {
                var sub = progress.GetSubStageProgress(i);
                sub.playerScore = Math.Max(1, sub.opponentScore);
            }
            PlayerCareer.instance.Save();
        }
    }

    /// <summary>A level of the master serve: how often the special serve happens and how much harder it is.</summary>
    public sealed class SkillItemMasterServe : SkillItem
    {
        public float percentChanceOfHappening;
        public float timeToLandFactor = 1f;
        public float attackPointsIncreaseFactor;

        public bool RandomIsHappening() => percentChanceOfHappening > 0f && GaussDistribution.instance.getDecissionWithSuccess(percentChanceOfHappening / 100f);
    }

    /// <summary>One challenge of a level: a target-hit drill with its price and energy.</summary>
    public sealed class SkillItemSubstage
    {
        public string name = "";

        [JsonIgnore]
        public int index;

        [JsonIgnore]
        public SkillItem? skill;

        public HitTargetDefinitions.TargetDefinitionId stageDef = new();
        public SingleCurrencyPrice price = new();

        /// <summary>Percent of the energy meter one attempt costs.</summary>
        public int energyRequired;

        public void Init(int index, SkillItem skill)
        {
            this.index = index;
            this.skill = skill;
        }

        [JsonIgnore]
        public HitTargetsDefinition? hitTargetsDefinition => stageDef.definition;

        [JsonIgnore]
        public MatchParams? matchParams => hitTargetsDefinition is { } d ? MatchParams.MatchParamsForTraining(d) : null;

        [JsonIgnore]
        public bool isLast => skill is null || index >= skill.substages.Count - 1;
    }
}
