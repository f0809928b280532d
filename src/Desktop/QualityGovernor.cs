using Volleyball.Desktop.Render;
using Volleyball.Engine;

namespace Volleyball.Desktop;

/// <summary>Lowers the render quality a step when the median frame stays too long (software GL), never raising it again.</summary>
sealed class QualityGovernor(RenderQuality quality)
{
    /// <summary>Median frame length above which the next cheaper level is taken, in seconds: the drawn frame's budget.</summary>
    const double slowFrameSeconds = 0.013;

    /// <summary>Frames skipped after start or a change (loading, caches filling), then frames judged at once.</summary>
    const int settleFrames = 90, judgedFrames = 120;

    readonly FrameTimes recent = new(judgedFrames);
    int settle = settleFrames;

    public bool enabled = true;

    /// <summary>True once the governor has nothing left to decide: it is off, at the cheapest level, or judged the current level fast enough.</summary>
    public bool settled => !enabled || !quality.canStepDown || steady;

    bool steady;

    public void Add(double frameSeconds)
    {
        if (!enabled || !quality.canStepDown)
            return;
        if (settle > 0)
        {
            settle--;
            return;
        }
        recent.Add(frameSeconds);
        if (recent.count < judgedFrames)
            return;
        var median = recent.Percentile(0.5);
        recent.Clear();
        if (median <= slowFrameSeconds)
        {
            steady = true;
            return;
        }
        quality.StepDown();
        steady = false;
        settle = settleFrames;
        Log.Info($"Frames take {median * 1000:F1} ms: render quality lowered to level {quality.level}.");
    }
}
