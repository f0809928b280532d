using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Match;

namespace Volleyball.Game.Development;

public sealed partial class PlayerSkill
{
    /// <summary>The receiver's skill minus the attack's strength; a shortfall is scaled by the attack window's factor.</summary>
    public static float SkillDiff(float mySkill, VolleyballBall ball)
    {
        var shot = ball.shotProperties;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"My Skill {mySkill} ball attack {shot.attackSkillPoints}"));
        var d = mySkill - shot.attackSkillPoints;
        return d >= 0f ? d : d * shot.reductionFactor;
    }
}
