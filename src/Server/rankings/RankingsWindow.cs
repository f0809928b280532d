namespace Volleyball.Server.Rankings;

/// <summary>One competition: a half-open span of server time in milliseconds since 1970.</summary>
internal readonly record struct RankingsWindow(long start, long end)
{
    /// <summary>Windows are counted from a Monday, 1970-01-05 00:00 UTC.</summary>
    const long anchorMs = 4L * 24 * 3600 * 1000;

    public static RankingsWindow At(long nowMs, TimeSpan period)
    {
        var length = (long)period.TotalMilliseconds;
        var index = Math.Floor((double)(nowMs - anchorMs) / length);
        var start = anchorMs + (long)index * length;
        return new RankingsWindow(start, start + length);
    }

    public RankingsWindow previous => new(start - (end - start), start);

    public bool Contains(long ms) => ms >= start && ms < end;
}
