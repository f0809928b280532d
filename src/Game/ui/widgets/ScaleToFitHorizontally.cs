namespace Volleyball.Game.UI;

/// <summary>Scales content so that its width fills a share of a panel's window, centred at a point of the window's bottom edge.</summary>
/// <remarks>After each enabling it fits on six frames and then rests; a resize or a change of screen fits it again.</remarks>
public sealed class ScaleToFitHorizontally : ScaleToFit
{
    const int framesToFit = 5;

    public bool centerHorizontally;
    public float horizontalSpace = 0.9f;
    public float rightPercent = 0.5f;
    public int timesScaled;

    protected override void Enabled() => timesScaled = 0;

    protected override void Frame()
    {
        if (!Fit())
            return;
        if (timesScaled > framesToFit - 1)
            enabled = false;
        else
            timesScaled++;
    }

    protected override bool Fit() => FitAlong(true, horizontalSpace, centerHorizontally, rightPercent);
}
