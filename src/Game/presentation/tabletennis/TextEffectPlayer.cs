using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>Plays a big text over the match: it pops in, holds, fades, then calls back; game time drives it, so it freezes while paused.</summary>
public sealed class TextEffectPlayer : Component
{
    /// <summary>Seconds of game time a text stays, of which the last ones fade.</summary>
    public float duration = 1.4f;
    const float popSeconds = 0.15f;
    const float fadeSeconds = 0.3f;
    const float popScale = 1.6f;

    public Label? label;
    float time = -1f;
    Action? onFinish;

    public bool isPlaying => time >= 0f;

    public string text => label?.text ?? "";

    public void Play(string value, Action? finished)
    {
        onFinish = finished;
        time = 0f;
        if (label is not null)
        {
            label.text = value;
            label.node.SetActive(true);
        }
        Frame();
    }

    protected override void Frame()
    {
        if (time < 0f)
            return;
        time += Time.delta;
        if (label is not null)
        {
            var pop = Math.Clamp(time / popSeconds, 0f, 1f);
            label.node.localScale = Vector3.One * (popScale + (1f - popScale) * pop);
            label.alpha = Math.Clamp((duration - time) / fadeSeconds, 0f, 1f);
        }
        if (time < duration)
            return;
        time = -1f;
        label?.node.SetActive(false);
        var done = onFinish;
        onFinish = null;
        done?.Invoke();
    }
}
