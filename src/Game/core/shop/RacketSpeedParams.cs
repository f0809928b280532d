namespace Volleyball.Game.Core;

/// <summary>Hit timings of a racket by normalised timing penalty.</summary>
public sealed class RacketSpeedParams
{
    /// <summary>The timing when no entry is authored, in seconds.</summary>
    const float defaultTiming = 0.6f;

    /// <summary>A timing for penalties below a bound.</summary>
    public sealed class RacketParam
    {
        public float maxPenalty;
        public float timing;
    }

    public List<RacketParam> timings = new();

    /// <summary>The first entry whose bound is above the penalty, else the last; -1 without entries.</summary>
    public int IndexForPenalty(float normalizedPenalty)
    {
        for (var i = 0; i < timings.Count; i++)
            if (normalizedPenalty < timings[i].maxPenalty)
                return i;
        return timings.Count - 1;
    }

    public float TimingForPenalty(float normalizedPenalty)
    {
        var i = IndexForPenalty(normalizedPenalty);
        return i < 0 ? defaultTiming : timings[i].timing;
    }
}
