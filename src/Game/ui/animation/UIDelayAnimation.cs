using System.Collections;
using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Waits seconds of scaled game time (never less than one frame); at a time scale of 0 it does not end.</summary>
public sealed class UIDelayAnimation : UIAnimationElement
{
    public float duration;
    Routine? routine;

    public override void Play()
    {
        Stop();
        base.Play();
        routine = UnscaledSteps.Start(this, Wait(Time.now + duration));
    }

    IEnumerator Wait(double until)
    {
        yield return null;
        while (Time.now < until)
            yield return null;
        OnEnd();
    }

    public override void Stop()
    {
        base.Stop();
        StopRoutine(routine);
        routine = null;
    }
}
