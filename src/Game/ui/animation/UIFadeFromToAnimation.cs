/*
 * Each step of the running routine turns its progress into an alpha through Shape and writes it
 * through Apply; the last step writes fadeTo exactly and then clears the playing flag. Stopping
 * early leaves the alpha where it was.
 */
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Fades the alpha of a widget (or else a panel) from one value to another on unscaled time.</summary>
public sealed class UIFadeFromToAnimation : UIAnimationElement
{
    public float fadeFrom, fadeTo;
    public float duration;
    public bool useCurve;
    public Curve? curve;
    public Node? transformToChange;
    public Routine? myCoroutine;

    public Node myTransform => transformToChange ?? node;

    public Widget? myWidget => myTransform.GetComponent<Widget>();

    public Panel? myPanel => myTransform.GetComponent<Panel>();

    public override void Play()
    {
        // Has to come before base.Play, since Stop clears the playing flag that base.Play sets.
        Stop();
        base.Play();
        myCoroutine = UnscaledSteps.Start(this, UnscaledSteps.Run(duration, t => Apply(Shape(t)), () =>
        {
            Apply(fadeTo);
            OnEnd();
        }));
    }

    public override void Stop()
    {
        base.Stop();
        StopRoutine(myCoroutine);
        myCoroutine = null;
    }

    float Shape(float t)
    {
        if (useCurve && curve is not null)
            t = curve.Evaluate(t);
        // Clamping after the curve flattens any overshoot: fading from 0.2 to 1, a curve value of
        // 1.1 still gives 1.
        return fadeFrom + (fadeTo - fadeFrom) * Mathf.Clamp01(t);
    }

    void Apply(float alpha)
    {
        if (myWidget is { } w)
            w.alpha = alpha;
        else if (myPanel is { } p)
            p.alpha = alpha;
    }
}
