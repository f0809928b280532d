using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>Something on a track at a fire time: an event at one moment, or an action over a range.</summary>
public abstract class TimelineItem : Component
{
    /// <summary>Seconds from the cutscene's start.</summary>
    public float firetime;

    public virtual void Initialize() { }

    public virtual void Stop() { }

    /// <summary>The cutscene this item belongs to.</summary>
    public Cutscene? cutscene => node.GetComponentInParent<Cutscene>();
}

/// <summary>An item that spans a range: from its fire time to its end.</summary>
public abstract class TimelineAction : TimelineItem
{
    public float duration;

    public float endTime => firetime + duration;
}

/// <summary>A global event: it fires when the running time passes its fire time, and reverses when it goes back over it.</summary>
public abstract class TimelineGlobalEvent : TimelineItem
{
    public abstract void Trigger();

    public virtual void Reverse() { }
}

/// <summary>A global action over a range.</summary>
public abstract class TimelineGlobalAction : TimelineAction, IComparable<TimelineGlobalAction>
{
    public int CompareTo(TimelineGlobalAction? other) => other is null ? 1 : firetime.CompareTo(other.firetime);

    public abstract void Trigger();

    public abstract void UpdateTime(float time, float deltaTime);

    public abstract void End();

    public virtual void SetTime(float time, float deltaTime) { }

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void ReverseTrigger() { }

    public virtual void ReverseEnd() { }
}

/// <summary>An event that acts on each actor of its group.</summary>
public abstract class TimelineActorEvent : TimelineItem
{
    public abstract void Trigger(Node actor);

    public virtual void Reverse(Node actor) { }

    public virtual void SetTimeTo(float deltaTime) { }

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void Initialize(Node actor) { }

    public virtual void Stop(Node actor) { }
}

/// <summary>An action over a range that acts on each actor of its group.</summary>
public abstract class TimelineActorAction : TimelineAction
{
    public abstract void Trigger(Node actor);

    public abstract void UpdateTime(Node actor, float time, float deltaTime);

    public abstract void End(Node actor);

    public virtual void Stop(Node actor) { }

    public virtual void SetTime(float time, float deltaTime) { }

    public virtual void Pause(Node actor) { }

    public virtual void Resume(Node actor) { }

    public virtual void ReverseTrigger() { }

    public virtual void ReverseEnd() { }
}
