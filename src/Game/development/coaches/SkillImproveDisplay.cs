using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>One line of a coach card: the skill and the share of a level the coach adds to it.</summary>
public sealed class SkillImproveDisplay : Engine.Component
{
    public Label? skillNameLabel, skillImproveLabel;

    public void Init(CoachCard.SkillImprovement improvement)
    {
        UITools.ChangeText(skillNameLabel, SkillNames.Coach(improvement.skillType) + ":");
        UITools.ChangeText(skillImproveLabel, "+" + TzFormat.FormatPercent(improvement.improvementFraction) + "%");
    }
}
