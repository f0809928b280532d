using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>A kit button: tints for hover, press and disabled, a press punch, a click sound and a plain click action.</summary>
public sealed class KitButton : Button
{
    public Label? label;
    public Sprite? icon;

    /// <summary>Back buttons sound softer.</summary>
    public bool isBack;

    public Action? action;

    /// <summary>A button whose screen closes forgets its hover and press look.</summary>
    protected override void Disabled()
    {
        base.Disabled();
        if (isEnabled)
            SetState(State.Normal, true);
    }

    protected override void OnClick()
    {
        if (!isEnabled)
            return;
        if (isBack)
            UISounds.PlayBack();
        else
            UISounds.PlayClick();
        action?.Invoke();
        base.OnClick();
    }

    /// <summary>Shows the normal or the disabled look and takes or ignores the pointer.</summary>
    public void SetInteractable(bool on)
    {
        isEnabled = on;
        if (label is not null)
            label.alpha = on ? 1f : 0.7f;
    }
}
