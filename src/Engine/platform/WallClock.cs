namespace Volleyball.Engine.Platform;

/// <summary>The process's calendar clock; hosts and tests may replace it to run at a set time.</summary>
public static class WallClock
{
    /// <summary>Answers the current date and time in UTC.</summary>
    public static Func<DateTime> utcNow = static () => DateTime.UtcNow;
}
