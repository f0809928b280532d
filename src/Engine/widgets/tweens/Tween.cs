using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Short forms for starting tweens: each starts at the current value and runs on unscaled time.</summary>
public static class Tween
{
    public static TweenAlpha Alpha(Node n, float alpha, float seconds, Ease ease = Ease.Linear) => With(TweenAlpha.Begin(n, seconds, alpha), ease);

    public static TweenColor Color(Node n, Color color, float seconds, Ease ease = Ease.Linear) => With(TweenColor.Begin(n, seconds, color), ease);

    public static TweenScale Scale(Node n, Vector3 scale, float seconds, Ease ease = Ease.Linear) => With(TweenScale.Begin(n, seconds, scale), ease);

    public static TweenPosition Position(Node n, Vector3 localPosition, float seconds, Ease ease = Ease.Linear) => With(TweenPosition.Begin(n, seconds, localPosition), ease);

    public static TweenRotation Rotation(Node n, Vector3 eulerDegrees, float seconds, Ease ease = Ease.Linear) => With(TweenRotation.Begin(n, seconds, eulerDegrees), ease);

    /// <summary>Tweens any number: <paramref name="apply"/> gets each value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static TweenValue To(Node owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        With(TweenValue.Begin(owner, seconds, from, to, apply), ease);

    static T With<T>(T t, Ease ease) where T : Tweener
    {
        t.ease = ease;
        return t;
    }
}
