namespace Volleyball.Engine.Animation;

/// <summary>A move to another state when every condition holds (and the exit time, if any, was reached), cross-fading over seconds.</summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions_ = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>The state the transition leaves; null for a transition from any state.</summary>
    public AnimatorState? from { get; }

    public AnimatorState to { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditions_;

    /// <summary>When set, the transition waits until the source's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime;

    public float exitTime = 1f;

    /// <summary>Cross-fade length in seconds.</summary>
    public float duration = 0.1f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float offset;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    /// <summary>For a transition from any state: whether it may cut short a state that plays once (a swing); otherwise its trigger waits.</summary>
    public bool interruptsOneShot;

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        conditions_.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition ExitAt(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }
}
