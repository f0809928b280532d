using System.Globalization;
using System.Text.Json.Serialization;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

public sealed partial class CareerDefinition
{
    /// <summary>One match of a stage group: its wait, points, prizes and computer opponent.</summary>
    public sealed class Stage
    {
        const long secondsPerMinute = 60;

        public string name = "";

        /// <summary>Minutes from the start of the group's previous match before this one may start.</summary>
        public int waitDurationMin;

        public int numPointsInSet = MatchParams.defaultPointsInSet;
        public int coinsPrize;
        public int skillPointsPrize;
        public int opponentIndex;
        public string opponentName = "";
        public int look1;
        public int look2;
        public GameConstants.Flags flag;

        [JsonIgnore]
        public int index;

        [JsonIgnore]
        public StageGroup? group;

        /// <summary>The arena of the stage's group.</summary>
        [JsonIgnore]
        public int arena => group?.arena ?? 0;

        [JsonIgnore]
        public long waitDuration => waitDurationMin * secondsPerMinute;

        /// <summary>The opponent's name when set, else its index as decimal text.</summary>
        [JsonIgnore]
        public string opponentId => string.IsNullOrEmpty(opponentName) ? opponentIndex.ToString(CultureInfo.InvariantCulture) : opponentName;

        [JsonIgnore]
        public Stage? nextStage => group is { } g && index + 1 < g.stages.Count ? g.stages[index + 1] : null;

        [JsonIgnore]
        public int timesPlayed => group?.GetStageDAO(this).timesPlayed ?? 0;

        /// <summary>Records the finished match and pays what is due.</summary>
        public StageCompleteResult OnComplete(VolleyballScore score) =>
            group?.OnStageComplete(this, score) ?? new StageCompleteResult { score = score, stage = this };
    }

    /// <summary>What a played stage paid and what the news says about it.</summary>
    public sealed class StageCompleteResult
    {
        public VolleyballScore? score;
        public Stage? stage;
        public int wonCoins;
        public int wonSkillPoints;
        public string newsTitle = "";
        public string newsText = "";
    }
}
