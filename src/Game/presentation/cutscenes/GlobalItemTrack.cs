/*
 * Drives the global events and actions under one track node by comparing the previous running time
 * with the new one. UpdateTrack fires what the step crossed, in either direction, while SetTime
 * jumps without firing events. Both leave the new time in elapsedTime, where the next step starts.
 */
namespace Volleyball.Game.Presentation;

/// <summary>A track of global events and actions.</summary>
public sealed class GlobalItemTrack : TimelineTrack
{
    List<TimelineGlobalEvent>? events_;
    List<TimelineGlobalAction>? actions_;

    /// <summary>
    /// Filtered once and kept, so items added under the node later are not seen.
    /// </summary>
    public IReadOnlyList<TimelineGlobalEvent> Events => events_ ??= TimelineItems.OfType<TimelineGlobalEvent>().ToList();

    public IReadOnlyList<TimelineGlobalAction> Actions => actions_ ??= TimelineItems.OfType<TimelineGlobalAction>().ToList();

    public override void Initialize()
    {
        // Resets elapsedTime to -1, so an event at fire time 0 still counts as crossed by a first
        // update at 0.
        base.Initialize();
        foreach (var e in Events)
            e.Initialize();
        foreach (var a in Actions)
            a.Initialize();
    }

    public override void UpdateTrack(float time, float deltaTime)
    {
        var previous = elapsedTime;
        elapsedTime = time;
        foreach (var e in Events)
        {
            if (previous < e.firetime && e.firetime <= time)
                e.Trigger();
            else if (time < e.firetime && e.firetime <= previous)
                e.Reverse();
        }
        foreach (var a in Actions)
        {
            var f = a.firetime;
            var end = a.endTime;
            // A step over the whole range, such as 0.5 to 2.5 across 1 to 2, fails the first two
            // tests and gets End alone.
            if (previous < f && f < time && time < end)
                a.Trigger();
            else if (f < time && time < end)
                a.UpdateTime(time - f, deltaTime);
            else if (previous < end && end <= time)
                a.End();
            else if (time < f && f < previous && previous <= end)
                a.ReverseTrigger();
            else if (f < time && time <= end && end < previous)
                a.ReverseEnd();
        }
    }

    public override void SetTime(float time)
    {
        // The delta needs the old elapsedTime, so it is overwritten only after the loop.
        foreach (var a in Actions)
            a.SetTime(time - a.firetime, time - elapsedTime);
        elapsedTime = time;
    }

    public override void Pause()
    {
        foreach (var a in Actions)
            a.Pause();
    }

    public override void Resume()
    {
        foreach (var a in Actions)
            a.Resume();
    }

    public override void Stop()
    {
        foreach (var e in Events)
            e.Stop();
        foreach (var a in Actions)
            a.Stop();
    }
}
