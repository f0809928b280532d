using System.Globalization;
using Volleyball.Game.Match;

namespace Volleyball.Game.Career;

/// <summary>The career's stage groups and their stages.</summary>
public sealed partial class CareerDefinition
{
    /// <summary>One career stage as a match sees it: its opponent, points, flag and arena, and what happens when it is played.</summary>
    public class Stage
    {
        public string opponentName = "";
        public int opponentIndex;
        public int numPointsInSet = MatchParams.defaultPointsInSet;
        public int flag;
        public int arena;

        /// <summary>The opponent's name when set, else its index as decimal text.</summary>
        public string opponentId => string.IsNullOrEmpty(opponentName) ? opponentIndex.ToString(CultureInfo.InvariantCulture) : opponentName;

        /// <summary>Records the result and pays what is due; the career fills in the prizes.</summary>
        public virtual StageCompleteResult OnComplete(VolleyballScore score) => new() { score = score, stage = this };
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
