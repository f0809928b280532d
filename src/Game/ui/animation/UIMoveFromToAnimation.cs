/*
 * Play restarts the routine, which writes the local position at each step, lands exactly on moveTo
 * and then clears the playing flag. The end points are read at every step, so changing them during
 * a move bends it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;

namespace Volleyball.Game.UI;

/// <summary>Moves a node's local position from one point to another on unscaled time; a curve may overshoot.</summary>
public sealed class UIMoveFromToAnimation : UIAnimationElement
{
    public Vector3 moveFrom, moveTo;
    public float duration;
    public bool useCurve;
    public Curve? curve;
    public Node? transformToChange;
    public Routine? myCoroutine;

    public Node myTransform => transformToChange ?? node;

    public override void Play()
    {
        Stop();
        base.Play();
        // Progress is not clamped: from x 0 to 100, a curve value of 1.1 puts the node at 110
        // until a later step.
        myCoroutine = UnscaledSteps.Start(this, UnscaledSteps.Run(duration,
            t => myTransform.localPosition = moveFrom + (moveTo - moveFrom) * (useCurve && curve is not null ? curve.Evaluate(t) : t),
            () =>
            {
                myTransform.localPosition = moveTo;
                OnEnd();
            }));
    }

    public override void Stop()
    {
        base.Stop();
        StopRoutine(myCoroutine);
        myCoroutine = null;
    }
}
