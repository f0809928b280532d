using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Swings a widget's alpha between two values on scaled game time; it rests while the game is paused.</summary>
public sealed class Blink : Component
{
    public Widget? widget;
    public float startAlpha = 0.5f;
    public float endAplha = 1f;
    public float duration = 1f;
    public float time;
    public int direction = 1;

    protected override void Created()
    {
        widget ??= GetComponent<Widget>();
        Frame();
    }

    protected override void Frame()
    {
        if (widget is null)
            return;
        var t = time + Time.delta * direction / (duration > 0f ? duration : 1f);
        if (t >= 1f)
            direction = -1;
        if (t <= 0f)
            direction = 1;
        time = Mathf.Clamp01(t);
        widget.alpha = startAlpha + (endAplha - startAlpha) * time;
    }
}
