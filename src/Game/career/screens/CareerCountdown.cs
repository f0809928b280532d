using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The texts of a group match's start: the countdown and the open call.</summary>
public static class CareerCountdown
{
    public const string startNow = "现在开始!";

    public static string Text(TimeSpan remaining) => "开始于: " + TzFormat.FormatTimeSpan(remaining);

    /// <summary>
    /// A waiting card's countdown step: once every <paramref name="interval"/> seconds the label shows the time left, or
    /// the open call once the group is active. True on the step the group opened.
    /// </summary>
    public static bool Step(ref float time, float interval, CareerDefinition.StageGroup group, Label? label)
    {
        time += Time.delta;
        if (time < interval)
            return false;
        time = 0f;
        if (group.isActive)
        {
            UITools.ChangeText(label, startNow);
            return true;
        }
        UITools.ChangeText(label, Text(group.timeTillActive));
        return false;
    }
}
