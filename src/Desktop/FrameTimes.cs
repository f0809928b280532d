namespace Volleyball.Desktop;

/// <summary>The lengths of the last frames in seconds, for the quality governor and the benchmarks.</summary>
public sealed class FrameTimes
{
    readonly double[] ring;
    int next;

    public FrameTimes(int capacity = 600) => ring = new double[capacity];

    public int count { get; private set; }

    public void Add(double seconds)
    {
        ring[next] = seconds;
        next = (next + 1) % ring.Length;
        count = Math.Min(count + 1, ring.Length);
    }

    public void Clear() => count = next = 0;

    /// <summary>The frame time below which <paramref name="fraction"/> of the recorded frames fall (0.5: the median).</summary>
    public double Percentile(double fraction)
    {
        if (count == 0)
            return 0;
        var sorted = new double[count];
        for (var i = 0; i < count; i++)
            sorted[i] = ring[(next - count + i + ring.Length) % ring.Length];
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)];
    }
}
