using System.Collections;
using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>The stepping rule of the interface animations: one step at once, then one per frame on unscaled time, the last one exact.</summary>
static class UnscaledSteps
{
    /// <summary>Calls <paramref name="step"/> with t = elapsed / duration each frame, then <paramref name="final"/> on the step after the time is up.</summary>
    public static IEnumerator Run(float duration, Action<float> step, Action final)
    {
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                final();
                yield break;
            }
            elapsed += Time.unscaledDelta;
            step(elapsed / duration);
            yield return null;
        }
    }

    /// <summary>Starts <paramref name="body"/> on <paramref name="owner"/>; its first step runs inside this call.</summary>
    /// <remarks>On an inactive node no routine runs: nothing starts and the caller keeps reporting that it plays.</remarks>
    public static Routine? Start(Component owner, IEnumerator body) =>
        owner.isDestroyed || !owner.node.activeInHierarchy ? null : owner.StartRoutine(body);
}
