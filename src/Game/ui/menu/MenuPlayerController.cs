using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The menu avatar: weights for the workouts and the animation events they wait for, delivered at most once a frame.</summary>
public sealed class MenuPlayerController : TzBehaviour
{
    public delegate void WorkoutDelegate(string tag);

    public const string idleTrigger = "Idle";

    public Node? leftHandWeight, rightHandWeight, bigWeight;
    public string? workoutEventTag;

    public event WorkoutDelegate? onWorkoutEvent;

    protected override void Created() => HideWeights();

    public void HideWeights()
    {
        leftHandWeight?.SetActive(false);
        rightHandWeight?.SetActive(false);
        bigWeight?.SetActive(false);
    }

    public void ShowHandWeights()
    {
        HideWeights();
        leftHandWeight?.SetActive(true);
        rightHandWeight?.SetActive(true);
    }

    public void ShowBigWeight()
    {
        HideWeights();
        bigWeight?.SetActive(true);
    }

    public void GoToIdle() => cachedAnimator?.SetTrigger(idleTrigger);

    /// <summary>The animation event hook: only stores the tag; the frame step delivers the last one.</summary>
    public void WorkoutEvent(string tag) => workoutEventTag = tag;

    protected override void Frame()
    {
        if (workoutEventTag is not { } tag)
            return;
        workoutEventTag = null;
        onWorkoutEvent?.Invoke(tag);
    }
}
