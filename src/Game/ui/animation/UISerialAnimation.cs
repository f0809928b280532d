using System.Collections;
using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Plays its elements one after another; an element that ends inside its own play lets the next start in the same frame.</summary>
public sealed class UISerialAnimation : UIAnimationElement
{
    public List<UIAnimationElement> elements = new();
    public Routine? myCoroutine;

    public override void Play()
    {
        Stop();
        base.Play();
        myCoroutine = UnscaledSteps.Start(this, Run());
    }

    IEnumerator Run()
    {
        foreach (var e in elements.ToArray())
        {
            e.Play();
            while (e.isPlaying)
                yield return null;
        }
        OnEnd();
    }

    public override void Stop()
    {
        base.Stop();
        StopRoutine(myCoroutine);
        myCoroutine = null;
    }
}
