using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The tap workout behind a training: the tap rate drives the exercise, each repetition asks for more, and the workout ends when one is not finished in time.</summary>
public sealed class WorkoutLayer : UILayer
{
    /// <summary>What the figure holds during an exercise.</summary>
    public enum Weights { NoWeights = 0, HandWeights = 1, BigWeight = 2 }

    /// <summary>One exercise: where the figure and the camera stand, the trigger that starts it and the time allowed for a repetition.</summary>
    public sealed class WorkoutDef
    {
        public Node? playerPos, cameraPos;
        public string triggerName = "";
        public Weights weights;
        public float maxTime = 5f, minTime = 1.25f;
    }

    /// <summary>Everything about the workout in progress, reset whole at its start.</summary>
    public struct ExerciseState
    {
        public bool started, done;
        public int totalTaps;
        public float time, lastCheckTime, lastTapTime, lastTapsPerSec, tapsPerSec, totalWorkoutTime, initialDelay;
        public int reps;
        public float maxReps, repsDelay, timeOfLastRep;
        public bool easy;
        public float timeWhenStartHard;
    }

    /// <summary>Taps are counted over windows of this length, in seconds.</summary>
    const float sampleSeconds = 0.5f;

    /// <summary>Seconds on the clock, to the hundredth.</summary>
    const string timeFormat = "0.00";

    /// <summary>The sampled rate (taps per second, squared) asked for at the start and after twice <see cref="ExerciseState.maxReps"/> repetitions.</summary>
    const float easiestRate = 25f, hardestRate = 225f;

    /// <summary>The easy part of a repetition runs at least this fast, and the sampled rate counts this much more there.</summary>
    const float easyFloor = 0.75f, easyBoost = 1.3f;

    /// <summary>Fatigue slows the figure to this share of its speed by the end of the allowed time.</summary>
    const float tiredSpeed = 0.25f;

    /// <summary>This share of the time left over from a repetition carries over to the next.</summary>
    const float carryOver = 0.25f;

    const int startingMaxReps = 8;
    const float shortestGap = 0.01f, repsPop = 4f, repsPopSeconds = 0.2f;

    public TopNavigationLayer? topNavigation;

    /// <summary>Places of an earlier sit-up exercise; the workouts carry their own.</summary>
    public Node? sitUpCamera, sitUpHuman;
    public Label? tapsLabel, repsLabel;
    public Widget? leftHand, rightHand;
    public Node? ui, hands;
    public readonly List<WorkoutDef> workouts = new();
    public ExerciseState state;
    public WorkoutDef? currentWorkout;
    public float time, timeDirection = 1f, duration = 1f;

    public MenuPlayerController? player => CharacterView.instance?.playerControl;

    public void ShowWorkout(int index)
    {
        if (workouts.Count == 0)
            return;
        currentWorkout = workouts[((index % workouts.Count) + workouts.Count) % workouts.Count];
        NavigationManager.instance?.Push(node, true);
    }

    protected override void Enabled()
    {
        CharacterView.instance?.Show(1f);
        CharacterView.instance?.ShowGym();
        CharacterView.instance?.CanRotateCharacter(false);
        rigged = false;
        if (player is { } p)
            p.onWorkoutEvent += OnWorkoutEventDelegate;
        Rig();
        ui?.SetActive(true);
        ShowFullTime();
        UITools.ChangeText(repsLabel, "0");
        hands?.SetActive(true);
    }

    protected override void Disabled()
    {
        if (player is { } p)
        {
            p.onWorkoutEvent -= OnWorkoutEventDelegate;
            WorkoutRig.AnimatorOf(p)?.SetBool(WorkoutRig.exercising, false);
            p.GoToIdle();
            p.HideWeights();
            WorkoutRig.HoldShots(p, false);
        }
        CharacterView.instance?.ShowLocker();
        CharacterView.instance?.CanRotateCharacter(true);
        CharacterView.instance?.Hide();
    }

    /// <summary>The avatar is made in the background after start-up; the exercise starts once it stands there.</summary>
    void Rig()
    {
        if (rigged || player is not { } p || !WorkoutRig.Prepare(p))
            return;
        rigged = true;
        WorkoutRig.HoldShots(p, true);
        if (currentWorkout is { } w)
            SetWorkout(w);
    }

    bool rigged;

    public void SetWorkout(WorkoutDef w)
    {
        currentWorkout = w;
        var p = player;
        var animator = p is null ? null : WorkoutRig.AnimatorOf(p);
        animator?.SetBool(WorkoutRig.exercising, false);
        animator?.SetFloat(WorkoutRig.workSpeed, 0f);
        if (animator?.HasParameter(w.triggerName) == true)
            animator.SetTrigger(w.triggerName);
        if (CharacterView.instance is { } view && w.cameraPos is { } cam)
            view.currentCameraTransform = cam;
        state = new ExerciseState { maxReps = startingMaxReps, easy = true };
        if (p is not null && w.playerPos is { } at)
            p.node.SetPositionAndRotation(at.position, at.rotation);
        switch (w.weights)
        {
            case Weights.HandWeights:
                p?.ShowHandWeights();
                break;
            case Weights.BigWeight:
                p?.ShowBigWeight();
                break;
            default:
                p?.HideWeights();
                break;
        }
    }

    public void OnTap()
    {
        if (state.done)
            return;
        if (!state.started)
        {
            state.started = true;
            if (player is { } p)
                WorkoutRig.AnimatorOf(p)?.SetBool(WorkoutRig.exercising, true);
            hands?.SetActive(false);
        }
        state.totalTaps += 1;
        state.lastTapTime = state.time;
    }

    public override void FrameStep()
    {
        base.FrameStep();
        Rig();
        if (!state.started)
        {
            ShowFullTime();
            UpdateHands();
            return;
        }
        if (state.done)
            return;
        var dt = Time.delta;
        state.time += dt;
        state.tapsPerSec = Mathf.Lerp(state.tapsPerSec, 1f / Math.Max(state.time - state.lastTapTime, shortestGap), dt);
        var interval = state.time - state.lastCheckTime;
        if (interval >= sampleSeconds)
        {
            var rate = state.totalTaps / interval;
            state.lastTapsPerSec = rate * rate;
            state.totalTaps = 0;
            state.lastCheckTime = state.time;
        }
        state.tapsPerSec = Mathf.Lerp(state.tapsPerSec, state.lastTapsPerSec, 2f * dt);
        var target = Mathf.Lerp(easiestRate, hardestRate, state.reps * 0.5f / state.maxReps);
        var speed = Mathf.InverseLerp(0f, target, state.tapsPerSec);
        if (state.easy)
        {
            ShowFullTime();
            speed = speed * easyBoost + easyFloor;
        }
        else if (state.reps > 0)
        {
            var e = state.time - state.timeWhenStartHard;
            var fatigue = Mathf.Lerp(1f, tiredSpeed, (e - state.initialDelay) / (state.totalWorkoutTime - state.initialDelay));
            UITools.ChangeText(tapsLabel, Math.Max(0f, state.totalWorkoutTime - e).ToString(timeFormat, CultureInfo.InvariantCulture));
            speed *= fatigue;
            if (e >= state.totalWorkoutTime)
            {
                OnDone();
                return;
            }
        }
        if (player is { } p)
            WorkoutRig.AnimatorOf(p)?.SetFloat(WorkoutRig.workSpeed, Mathf.Clamp01(speed));
    }

    /// <summary>The time the next countdown starts from: the exercise's longest before the first rep, then what the last rep left.</summary>
    public float fullTime => state.reps > 0 ? state.totalWorkoutTime : currentWorkout?.maxTime ?? 0f;

    /// <summary>While no countdown runs the clock shows the whole time the player will have, not a blank.</summary>
    void ShowFullTime() => UITools.ChangeText(tapsLabel, fullTime.ToString(timeFormat, CultureInfo.InvariantCulture));

    public void OnWorkoutEventDelegate(string tag)
    {
        if (!state.started || state.done || currentWorkout is not { } w)
            return;
        if (tag == Art.WorkoutClips.fullTag)
        {
            state.reps += 1;
            var e = state.time - state.timeWhenStartHard;
            var t = state.reps / state.maxReps;
            state.totalWorkoutTime = Math.Max(0f, state.totalWorkoutTime - e) * carryOver + Mathf.Lerp(w.maxTime, w.minTime, t);
            state.initialDelay = Math.Max(0f, state.initialDelay - e) * carryOver + Mathf.Lerp(w.maxTime * 4f / 5f, w.minTime * 0.5f, t);
            state.easy = true;
            state.timeOfLastRep = state.time;
            Log.Info("REP " + state.totalWorkoutTime.ToString(CultureInfo.InvariantCulture) + " delay " + state.initialDelay.ToString(CultureInfo.InvariantCulture) + " rep " + state.reps.ToString(CultureInfo.InvariantCulture));
            if (repsLabel is not null)
            {
                UITools.ChangeText(repsLabel, state.reps.ToString(CultureInfo.InvariantCulture));
                repsLabel.node.localScale = new Vector3(1f, repsPop, 1f);
                repsLabel.alpha = 0f;
                Tween.Scale(repsLabel.node, Vector3.One, repsPopSeconds);
                Tween.Alpha(repsLabel.node, 1f, repsPopSeconds);
            }
        }
        else if (tag == Art.WorkoutClips.startTag)
        {
            state.easy = false;
            state.timeWhenStartHard = state.time;
        }
    }

    /// <summary>The tap hint before the first tap: the two hands blink in turn.</summary>
    public void UpdateHands()
    {
        time += Time.delta * timeDirection;
        if (time > duration)
            timeDirection = -1f;
        else if (time <= 0f)
            timeDirection = 1f;
        var f = Mathf.Clamp01(time / duration);
        if (leftHand is not null)
            leftHand.alpha = f;
        if (rightHand is not null)
            rightHand.alpha = 1f - f;
    }

    public void OnDone()
    {
        state.done = true;
        if (player is { } p && WorkoutRig.AnimatorOf(p) is { } animator)
        {
            animator.SetFloat(WorkoutRig.workSpeed, 1f);
            animator.SetBool(WorkoutRig.exercising, false);
        }
        ui?.SetActive(false);
        topNavigation?.Show();
        var done = TrainingDoneDialog.instance;
        done?.AddSkillPoints();
        done?.Show(() =>
        {
            // The result dialog has closed itself; the workout and the training screen follow, back to the skills.
            var nav = NavigationManager.instance;
            nav?.Pop(false);
            nav?.Pop(false);
        });
    }
}
