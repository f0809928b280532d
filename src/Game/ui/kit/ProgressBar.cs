using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>A rounded bar filled from the left to a value from 0 to 1, with an optional caption over it.</summary>
public sealed class ProgressBar : Component
{
    public Sprite? track;
    public Sprite? fill;
    public Label? caption;
    float value_;

    public float value
    {
        get => value_;
        set
        {
            value_ = Mathf.Clamp01(float.IsFinite(value) ? value : 0f);
            Show();
        }
    }

    public void Show()
    {
        if (track is null || fill is null)
            return;
        // The fill never gets narrower than it is tall, so its rounded ends keep their shape; empty hides it.
        fill.node.SetActive(value_ > 0f);
        fill.width = MathF.Max(track.height, track.width * value_);
    }
}
