using System.Diagnostics;

namespace Volleyball.Engine;

/// <summary>The wall clock as a time provider, for code that waits or measures spans: under the system clock its
/// timestamps run with the system's monotonic counter, and while a headless host holds the clock they move only
/// when the host moves it. Its timers are the system's.</summary>
internal sealed class WallClockTime : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => WallClock.utcNow;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => WallClock.timestamp;
}
