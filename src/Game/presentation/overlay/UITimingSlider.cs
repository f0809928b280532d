using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>The timing bar: a thumb between -1 and 1 over a green and a yellow zone.</summary>
public sealed class UITimingSlider : Component
{
    public float thumb;
    public float yellowRange;
    public float greenRange;

    public void SetPosition(float value) => thumb = Math.Clamp(value, -1f, 1f);

    public void SetRange(float yellow, float green)
    {
        yellowRange = Math.Clamp(yellow, 0f, 1f);
        greenRange = Math.Clamp(green, 0f, 1f);
    }
}
