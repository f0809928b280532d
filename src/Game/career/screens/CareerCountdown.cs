using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The texts of a group match's start: the countdown and the open call.</summary>
public static class CareerCountdown
{
    public const string startNow = "现在开始!";

    public static string Text(TimeSpan remaining) => "开始于: " + TzFormat.FormatTimeSpan(remaining);
}
