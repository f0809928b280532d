using System.Collections;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Delayed calls on scaled game time, owned by a component, and a transform reset.</summary>
public static class BehaviourExtensions
{
    /// <summary>Calls <paramref name="d"/> after <paramref name="time"/> seconds of scaled time; at once when the time is 0 or less.</summary>
    public static void WaitAndExecute(this Component component, float time, VoidDelegate? d)
    {
        if (time <= 0f)
        {
            d?.Invoke();
            return;
        }
        component.StartRoutine(Wait(time, d));
    }

    public static void WaitAndExecute<T>(this Component component, float time, SingleParameterDelegate<T>? d, T param)
    {
        if (time <= 0f)
        {
            d?.Invoke(param);
            return;
        }
        component.StartRoutine(Wait(time, d, param));
    }

    public static void ResetTransformation(this Node transform)
    {
        transform.position = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    static IEnumerator Wait(float time, VoidDelegate? d)
    {
        yield return new WaitSeconds(time);
        d?.Invoke();
    }

    static IEnumerator Wait<T>(float time, SingleParameterDelegate<T>? d, T param)
    {
        yield return new WaitSeconds(time);
        d?.Invoke(param);
    }
}
