using Volleyball.Engine.Animation;

namespace Volleyball.Game.Match;

/// <summary>Fires one animation trigger and drops the ones still pending.</summary>
/// <remarks>
/// A trigger stays set until a transition uses it, so one that found no way out of the current state (the return to idle
/// while already idle) would otherwise cut the next shot short a frame after it starts.
/// </remarks>
public static class AnimatorTriggers
{
    public static void Fire(Animator animator, string trigger)
    {
        if (animator.controller is { } c)
            foreach (var p in c.parameters)
                if (p.type == AnimatorParameterType.Trigger && p.name != trigger)
                    animator.ResetTrigger(p.name);
        animator.SetTrigger(trigger);
    }
}
