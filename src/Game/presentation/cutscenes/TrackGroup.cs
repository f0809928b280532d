using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>A group of tracks of a cutscene; each call passes on to its tracks.</summary>
public abstract class TrackGroup : Component
{
    public int ordinal;
    public Cutscene? cutscene;
    List<TimelineTrack>? tracks_;

    public virtual void Initialize(Cutscene owner)
    {
        cutscene = owner;
        foreach (var t in GetTracks())
            t.Initialize();
    }

    public virtual void UpdateTrackGroup(float time, float deltaTime)
    {
        foreach (var t in GetTracks())
            t.UpdateTrack(time, deltaTime);
    }

    public virtual void Pause()
    {
        foreach (var t in GetTracks())
            t.Pause();
    }

    public virtual void Stop()
    {
        foreach (var t in GetTracks())
            t.Stop();
    }

    public virtual void Resume()
    {
        foreach (var t in GetTracks())
            t.Resume();
    }

    public virtual void SetRunningTime(float time)
    {
        foreach (var t in GetTracks())
            t.SetTime(time);
    }

    /// <summary>The tracks under the group's node, in hierarchy order; gathered once.</summary>
    public virtual IReadOnlyList<TimelineTrack> GetTracks() => tracks_ ??= node.GetComponentsInChildren<TimelineTrack>(includeInactive: true);

    /// <summary>The nodes the group's actor tracks act on; none for a global group.</summary>
    public virtual IReadOnlyList<Node> Actors => [];
}

/// <summary>The group of global tracks.</summary>
public sealed class GlobalTrackGroup : TrackGroup;

/// <summary>A group whose tracks act on one actor.</summary>
public sealed class ActorTrackGroup : TrackGroup
{
    public Node? actor;

    /// <summary>The actor's pose as the group found it; authoring tools restore it, a playing game leaves the actor as the timeline put it.</summary>
    public ActorState actorState;

    public override IReadOnlyList<Node> Actors => actor.Exists() ? [actor] : [];
}

/// <summary>A group whose tracks act on several actors.</summary>
public sealed class MultiActorTrackGroup : TrackGroup
{
    public List<Node> actors = new();

    public override IReadOnlyList<Node> Actors => actors;
}
