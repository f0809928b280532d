using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A balance display that refreshes itself at most every <see cref="delayBetweenUpdate"/> seconds of game time.</summary>
public class CurrencyControllerBase : Component
{
    public Label? label;
    public float elapsedTime;
    public float delayBetweenUpdate = 0.5f;

    public virtual void UpdateCurrency(bool force)
    {
    }

    protected override void Frame()
    {
        elapsedTime += Time.delta;
        if (elapsedTime < delayBetweenUpdate)
            return;
        elapsedTime = 0f;
        UpdateCurrency(false);
    }

    // A balance display is not a button; a tap on it does nothing.
    public void OnClick()
    {
    }
}
