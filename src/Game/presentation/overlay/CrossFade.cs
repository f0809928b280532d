using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>Fades between two widgets back and forth; a label among them may take a new text from a list at each turn.</summary>
public sealed class CrossFade : Component
{
    public Widget? fadeIn;
    public Widget? fadeOut;
    public Label? changeTextLabel;
    public List<string> texts = new();
    public float crossFadeDuration = 0.25f;
    public float initialDelay = 0.5f;
    public float delay = 1f;
    public float time;

    protected override void Frame()
    {
        if (fadeIn is null || fadeOut is null)
            return;
        if (fadeIn == changeTextLabel && time == 0f && texts.Count > 0)
            changeTextLabel.text = texts[Rng.Range(0, texts.Count)];
        time += Time.delta;
        var t = (time - initialDelay) / crossFadeDuration;
        var a = Mathf.Clamp01(t);
        fadeIn.alpha = a;
        fadeOut.alpha = 1f - a;
        // The fade fraction is compared with the sum of the times, as authored.
        if (t > delay + initialDelay + crossFadeDuration)
        {
            time = 0f;
            (fadeIn, fadeOut) = (fadeOut, fadeIn);
        }
    }
}
