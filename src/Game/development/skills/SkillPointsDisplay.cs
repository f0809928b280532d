/*
 * Shows the unspent skill points and opens the training menu on a tap. Started draws without
 * comparing, because lastSkillPoints begins at 0 and Frame, which redraws only on a change, would
 * not write the label for a player who has 0 points.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The unspent skill points, kept current every frame; a tap opens the training screen.</summary>
public sealed class SkillPointsDisplay : Component
{
    public Label? label;
    public int lastSkillPoints;
    public TrainingMenu? trainingMenu;

    protected override void Started() => Show(PlayerSettings.instance?.model.skillPoints ?? 0);

    protected override void Frame()
    {
        var points = PlayerSettings.instance?.model.skillPoints ?? 0;
        if (points != lastSkillPoints)
            Show(points);
    }

    void Show(int points)
    {
        // Remembered here so that Frame stays idle until the count changes again.
        lastSkillPoints = points;
        UITools.ChangeText(label, points.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick()
    {
        if (trainingMenu is not null)
            NavigationManager.instance?.Push(trainingMenu.node, true);
    }
}
