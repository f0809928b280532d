/*
 * Drives its track groups through time. Play initializes the groups, applies a zero-length step
 * and starts a routine that calls UpdateCutscene each frame. The state field steers it all: the
 * routine runs while it is Playing, and Pause or Stop end it by changing it. Passing either end of
 * the timeline raises CutsceneFinished and then calls Stop, which rewinds to zero.
 */
using System.Collections;
using System.Globalization;
using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>A timeline: track groups of timed events and actions under its node, advanced each frame by scaled time while it plays.</summary>
public sealed class Cutscene : Component
{
    public float duration = 30f;
    public float runningTime;
    public float playbackSpeed = 1f;
    public CutsceneState state;
    public TzVariableStore variables = new();

    List<TrackGroup>? trackGroups_;
    Routine? playing;

    public event CutsceneHandler? CutsceneFinished;
    public event CutsceneHandler? CutscenePaused;

    /// <summary>The track groups under the node, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<TrackGroup> TrackGroups => trackGroups_ ??= node.GetComponentsInChildren<TrackGroup>(includeInactive: true);

    public void Play()
    {
        node.SetActive(true);
        if (state == CutsceneState.Inactive)
        {
            // Groups are initialized on a start from Inactive; a paused cutscene goes on from its
            // runningTime.
            state = CutsceneState.Playing;
            foreach (var g in TrackGroups)
                g.Initialize(this);
        }
        else if (state == CutsceneState.Paused)
            state = CutsceneState.Playing;
        else
            return;
        UpdateCutscene(0f);
        // The zero step can already finish the cutscene, for example with a duration of 0, and
        // then no routine may start.
        if (state == CutsceneState.Playing)
            playing = StartRoutine(FrameByFrame());
    }

    public void Pause()
    {
        if (state == CutsceneState.Playing)
            StopRoutine(playing);
        if (state is CutsceneState.Playing or CutsceneState.PreviewPlaying or CutsceneState.Scrubbing)
            foreach (var g in TrackGroups)
                g.Pause();
        state = CutsceneState.Paused;
        CutscenePaused?.Invoke(this, CutsceneEventArgs.Empty);
    }

    public void Stop()
    {
        StopRoutine(playing);
        state = CutsceneState.Inactive;
        runningTime = 0f;
        foreach (var g in TrackGroups)
            g.Stop();
    }

    /// <summary>Advances the running time by <paramref name="deltaTime"/>; leaving the timeline finishes and stops the cutscene.</summary>
    public void UpdateCutscene(float deltaTime)
    {
        // With playbackSpeed 2, a delta of 0.5 adds 1. A negative speed runs backwards and
        // finishes below zero.
        runningTime += playbackSpeed * deltaTime;
        foreach (var g in TrackGroups)
            g.UpdateTrackGroup(runningTime, deltaTime * playbackSpeed);
        if (runningTime < 0f || runningTime >= duration)
        {
            // Handlers run while state is still Playing, so a Play call on this cutscene from a
            // handler returns without effect. Stop comes last because it clears the runningTime
            // being logged.
            CutsceneFinished?.Invoke(this, CutsceneEventArgs.Empty);
            Log.Info("Stop! " + runningTime.ToString(CultureInfo.InvariantCulture));
            Stop();
        }
    }

    IEnumerator FrameByFrame()
    {
        while (state == CutsceneState.Playing)
        {
            UpdateCutscene(Time.delta);
            if (state != CutsceneState.Playing)
                yield break;
            yield return null;
        }
    }
}
