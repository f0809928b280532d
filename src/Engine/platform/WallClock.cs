using System.Diagnostics;

namespace Volleyball.Engine;

/// <summary>The wall clock the game reads; a headless host moves it by hand.</summary>
public static class WallClock
{
    static DateTime? fixedUtc;
    static TimeSpan offset;

    /// <summary>The same clock for code that measures spans or waits (<see cref="TimeProvider"/>).</summary>
    public static TimeProvider time { get; } = new WallClockTime();

    /// <summary>A timestamp in ticks for measuring spans: the system's monotonic counter under the system clock (so
    /// that a change of the system's time is no span), the held time otherwise.</summary>
    internal static long timestamp => fixedUtc is { } held
        ? (held + offset).Ticks
        : Stopwatch.GetElapsedTime(0).Ticks + offset.Ticks;

    /// <summary>Current time in UTC.</summary>
    public static DateTime utcNow => (fixedUtc ?? DateTime.UtcNow) + offset;

    /// <summary>Current local time.</summary>
    public static DateTime now => TimeZoneInfo.ConvertTimeFromUtc(utcNow, TimeZoneInfo.Local);

    /// <summary>Freezes the clock at a given UTC time (headless runs).</summary>
    public static void Set(DateTime utc) => fixedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Moves the clock forward (or back) by a span.</summary>
    public static void Advance(TimeSpan span)
    {
        if (fixedUtc.HasValue)
            fixedUtc += span;
        else
            offset += span;
    }

    public static void UseSystemClock()
    {
        fixedUtc = null;
        offset = TimeSpan.Zero;
    }
}
