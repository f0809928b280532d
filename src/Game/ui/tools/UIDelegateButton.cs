using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A button that raises a plain callback on a click.</summary>
public sealed class UIDelegateButton : Button
{
    public delegate void OnClickDelegate();

    public event OnClickDelegate? onClickDelegate;

    protected override void OnPress(bool isPressed)
    {
        Log.Info("OnPress");
        base.OnPress(isPressed);
    }

    protected override void OnClick()
    {
        Log.Info("OnClick");
        onClickDelegate?.Invoke();
    }
}
