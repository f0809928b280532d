using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Timestamps in seconds since 1970 on the local clock, index names and cloning of behaviours.</summary>
public static class Tz
{
    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The clock of energy, trainings and career waits.</summary>
    public static long Timestamp() => UnixTimestamp();

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the local date and time (so off UTC by the zone offset).</summary>
    public static long UnixTimestamp()
    {
        var local = DateTime.SpecifyKind(WallClock.now, DateTimeKind.Unspecified);
        return (local - epoch).Ticks / TimeSpan.TicksPerSecond;
    }

    public static string NameForIndex(int index) => TzFormat.IndexName(index);

    /// <summary>Clones <paramref name="template"/> and returns the clone's component of type T, if any.</summary>
    public static T? InstantiateBehaviour<T>(Node template) where T : class => template.Clone().GetComponent<T>();
}
