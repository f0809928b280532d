/*
 * Runs a clock back and forth between 0 and duration and turns it each frame into the widget's
 * scale and alpha.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Swings a widget's scale and alpha between two values and back, on unscaled time.</summary>
public sealed class Pulse : Component
{
    public Widget? widgetToPulse;
    public float duration = 1f;
    public Vector3 startScale = Vector3.One, endScale = Vector3.One;
    public float startAlpha = 1f, endAlpha = 1f;
    public float direction = 1f;
    public float time;

    protected override void Started() => widgetToPulse ??= GetComponent<Widget>();

    protected override void Frame()
    {
        if (widgetToPulse is null)
        {
            enabled = false;
            return;
        }
        // The clock may overshoot either end by a frame's step, so only p is clamped: with
        // duration 1, time 1.02 gives p = 1 and turns the direction to -1.
        time += Time.unscaledDelta * direction;
        if (time <= 0f)
            direction = 1f;
        if (time >= duration)
            direction = -1f;
        // A duration of zero shows the end values.
        var p = Mathf.Clamp01(duration > 0f ? time / duration : 1f);
        widgetToPulse.node.localScale = Vector3.Lerp(startScale, endScale, p);
        widgetToPulse.alpha = startAlpha + (endAlpha - startAlpha) * p;
    }
}
