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
        {
            var parameters = c.parameters;
            for (var i = 0; i < parameters.Count; i++)
                if (parameters[i].type == AnimatorParameterType.Trigger && parameters[i].name != trigger)
                    animator.ResetTrigger(parameters[i].name);
        }
        animator.SetTrigger(trigger);
    }
}
