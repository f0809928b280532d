/*
 * Applies timed items to the actors of the owning group as the running time moves. Initialize
 * prepares the items, then each UpdateTrack compares the previous time with the new one to decide
 * which items were crossed, so elapsedTime must carry over between calls. Events fire or reverse
 * when their firetime is crossed, while actions go through Trigger, UpdateTime and End.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>A track of actor events and actions, applied to every actor of its group.</summary>
public sealed class ActorItemTrack : TimelineTrack
{
    List<TimelineActorEvent>? events_;
    List<TimelineActorAction>? actions_;

    /// <summary>
    /// Collected on first read and then kept, so items must be in place before Initialize runs.
    /// </summary>
    public IReadOnlyList<TimelineActorEvent> Events => events_ ??= TimelineItems.OfType<TimelineActorEvent>().ToList();

    public IReadOnlyList<TimelineActorAction> Actions => actions_ ??= TimelineItems.OfType<TimelineActorAction>().ToList();

    IReadOnlyList<Node> actors => trackGroup?.Actors ?? [];

    public override void Initialize()
    {
        base.Initialize();
        foreach (var e in Events)
            foreach (var actor in actors)
                e.Initialize(actor);
        foreach (var a in Actions)
            a.Initialize();
    }

    public override void UpdateTrack(float time, float deltaTime)
    {
        // Read before elapsedTime is overwritten, since the crossing tests need both ends of the
        // step.
        var previous = elapsedTime;
        elapsedTime = time;
        foreach (var actor in actors)
        {
            if (actor.IsMissing())
                continue;
            foreach (var e in Events)
            {
                if (previous <= e.firetime && e.firetime <= time)
                    e.Trigger(actor);
                else if (time < e.firetime && e.firetime <= previous)
                    e.Reverse(actor);
            }
            foreach (var a in Actions)
            {
                var f = a.firetime;
                var end = a.endTime;
                // For an action from 1 to 3, a step 0.9 to 1.1 triggers, a step to 1.3 updates
                // with 0.3, and a step 2.9 to 3.1 ends it. A step over the whole span calls End
                // alone.
                if (previous <= f && f <= time && time < end)
                    a.Trigger(actor);
                else if (f < time && time <= end)
                    a.UpdateTime(actor, time - f, deltaTime);
                if (previous <= end && end < time)
                    a.End(actor);
            }
        }
    }

    public override void Pause()
    {
        foreach (var e in Events)
            e.Pause();
        foreach (var actor in actors)
            foreach (var a in Actions)
                a.Pause(actor);
    }

    public override void Resume()
    {
        foreach (var e in Events)
            e.Resume();
        foreach (var actor in actors)
            foreach (var a in Actions)
                a.Resume(actor);
    }

    public override void Stop()
    {
        foreach (var actor in actors)
        {
            foreach (var e in Events)
                e.Stop(actor);
            foreach (var a in Actions)
                a.Stop(actor);
        }
    }
}
