namespace Volleyball.Server.Bench;

/// <summary>Counts latencies in 10 µs steps up to one second (longer ones land in the last step), safe across threads.</summary>
public sealed class LatencyHistogram
{
    const double stepMicroseconds = 10;
    const int steps = 100_000;

    readonly long[] counts = new long[steps + 1];
    long total;
    long maxTicks;

    public long count => Interlocked.Read(ref total);

    public void Add(long elapsedTicks)
    {
        var micros = elapsedTicks * 1_000_000.0 / System.Diagnostics.Stopwatch.Frequency;
        var step = (int)Math.Clamp(micros / stepMicroseconds, 0, steps);
        Interlocked.Increment(ref counts[step]);
        Interlocked.Increment(ref total);
        long seen;
        while (elapsedTicks > (seen = Interlocked.Read(ref maxTicks)) && Interlocked.CompareExchange(ref maxTicks, elapsedTicks, seen) != seen)
        {
        }
    }

    /// <summary>The latency in milliseconds below which the given fraction of samples lie (upper edge of its step).</summary>
    public double PercentileMs(double fraction)
    {
        var n = count;
        if (n == 0)
            return 0;
        var rank = (long)Math.Ceiling(fraction * n);
        long seen = 0;
        for (var i = 0; i <= steps; i++)
        {
            seen += Interlocked.Read(ref counts[i]);
            if (seen >= rank)
                return (i + 1) * stepMicroseconds / 1000.0;
        }
        return maxMs;
    }

    public double maxMs => Interlocked.Read(ref maxTicks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
}
