using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>A track of a cutscene: its items are the timeline items under its node.</summary>
public abstract class TimelineTrack : Component
{
    public int ordinal;

    /// <summary>The running time of the track's last update.</summary>
    public float elapsedTime = -1f;

    public TrackGroup? trackGroup => node.GetComponentInParent<TrackGroup>();

    List<TimelineItem>? timelineItems_;

    public virtual IReadOnlyList<TimelineItem> TimelineItems => timelineItems_ ??= node.GetComponentsInChildren<TimelineItem>(includeInactive: true);

    public virtual void Initialize() => elapsedTime = -1f;

    public virtual void UpdateTrack(float runningTime, float deltaTime) => elapsedTime = runningTime;

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void SetTime(float time) { }

    public virtual void Stop() { }
}
