using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Frame-driven interface routines on unscaled time (fade, scale, move, fill, a counting label, waits) that a screen starts on its own component.</summary>
public static class UIAnimTools
{
    public static IEnumerator DoFadeFromTo(Widget widget, float from, float to, float duration) =>
        UnscaledSteps.Run(duration, t => widget.alpha = Lerp(from, to, Mathf.Clamp01(t)), () => widget.alpha = to);

    public static IEnumerator DoScaleFromTo(Widget widget, Vector3 from, Vector3 to, float duration) =>
        UnscaledSteps.Run(duration, t => widget.node.localScale = Vector3.Lerp(from, to, Mathf.Clamp01(t)), () => widget.node.localScale = to);

    public static IEnumerator DoMoveFromTo(Node transform, Vector3 from, Vector3 to, float duration, Curve? curve) =>
        UnscaledSteps.Run(duration, t => transform.localPosition = from + (to - from) * (curve?.Evaluate(t) ?? t), () => transform.localPosition = to);

    public static IEnumerator DoFillFromTo(Sprite sprite, float from, float to, float duration) =>
        UnscaledSteps.Run(duration, t => sprite.fillAmount = Lerp(from, to, Mathf.Clamp01(t)), () => sprite.fillAmount = to);

    /// <summary>Counts a label from one whole number to another: the template gets the count as its argument 0.</summary>
    public static IEnumerator DoFillLabelFromTo(Label label, int from, int to, string stringTemplate, float duration) =>
        UnscaledSteps.Run(duration,
            t => label.text = string.Format(CultureInfo.InvariantCulture, stringTemplate, (int)Lerp(from, to, Mathf.Clamp01(t))),
            () => label.text = string.Format(CultureInfo.InvariantCulture, stringTemplate, to));

    public static IEnumerator DoWaitRealTime(float duration) => UnscaledSteps.Run(duration, static _ => { }, static () => { });

    public static IEnumerator DoRealTimeWait(float duration) => DoWaitRealTime(duration);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
