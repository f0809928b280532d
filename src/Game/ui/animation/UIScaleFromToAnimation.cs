/*
 * Play drops a running routine, copies the two scales and starts a new one that ends exactly on
 * the target before clearing the playing flag. Stop leaves the node at the scale it had reached.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;

namespace Volleyball.Game.UI;

/// <summary>Scales a node from one local scale to another on unscaled time; the values are taken when the play starts.</summary>
public sealed class UIScaleFromToAnimation : UIAnimationElement
{
    public Vector3 scaleFrom, scaleTo;
    public float duration;
    public bool useCurve;
    public Curve? curve;
    public Node? transformToChange;
    Routine? routine;

    public Node myTransform => transformToChange ?? node;

    public override void Play()
    {
        Stop();
        base.Play();
        // Only the scales are frozen here; the curve and the target node are still looked up at
        // each step.
        var from = scaleFrom;
        var to = scaleTo;
        routine = UnscaledSteps.Start(this, UnscaledSteps.Run(duration,
            t => myTransform.localScale = from + (to - from) * (useCurve && curve is not null ? curve.Evaluate(t) : t),
            () =>
            {
                myTransform.localScale = to;
                OnEnd();
            }));
    }

    public override void Stop()
    {
        base.Stop();
        StopRoutine(routine);
        routine = null;
    }
}
