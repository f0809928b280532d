using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A button that runs one navigation step: push a layer, pop, open a scene or push a modal layer.</summary>
public sealed class NavigationButton : Button
{
    /// <summary>The step a tap runs.</summary>
    public enum NavigationType { PushLayer = 0, PopLayer = 1, OpenScene = 2, PushModal = 3 }

    /// <summary>Seconds of the colour change when the button is enabled or disabled.</summary>
    const float enableTweenSeconds = 0.15f;

    const float pressedGrey = 150f / 255f;

    public NavigationType navigationType;
    public Node? pushLayer;
    public string sceneName = "";

    /// <summary>Drag-over and drag-out highlight even when the touch did not start on this button.</summary>
    public bool dragHighlight;

    public NavigationButton()
    {
        disabledColor = Color.grey;
    }

    /// <summary>Enabled, with a collider that is enabled.</summary>
    public new bool isEnabled
    {
        get => enabled && GetComponent<WidgetCollider>() is { enabled: true };
        set
        {
            if (GetComponent<WidgetCollider>() is { } c)
                c.enabled = value;
            else
                enabled = value;
            UpdateColor(value, false);
        }
    }

    protected override void Enabled()
    {
        pressed = new Color(pressedGrey, pressedGrey, pressedGrey);
        hover = Color.white;
        duration = 0.1f;
        if (!isEnabled)
            UpdateColor(false, true);
    }

    public new void UpdateColor(bool shouldBeEnabled, bool immediate)
    {
        if (tweenTarget is null)
            return;
        var t = TweenColor.Begin(tweenTarget, enableTweenSeconds, shouldBeEnabled ? defaultColor : disabledColor);
        if (immediate)
        {
            t.value = t.to;
            t.enabled = false;
        }
    }

    protected override void OnClick()
    {
        if (!isEnabled || NavigationManager.instance is not { } nav)
            return;
        switch (navigationType)
        {
            case NavigationType.PushLayer:
                nav.Push(pushLayer, false, true);
                break;
            case NavigationType.PopLayer:
                nav.Pop(false);
                break;
            case NavigationType.OpenScene:
                var scene = sceneName;
                ScreenNavigation.instance?.Load(() => Scenes.Load(scene));
                break;
            case NavigationType.PushModal:
                nav.PushModal(pushLayer);
                break;
        }
    }

    protected override void OnPress(bool isPressed)
    {
        if (isEnabled)
            base.OnPress(isPressed);
    }

    protected override void OnHover(bool over)
    {
        if (isEnabled)
            base.OnHover(over);
    }

    protected override void OnSelect(bool selected)
    {
        if (isEnabled)
            base.OnSelect(selected);
    }

    protected override void OnDragOver(bool over)
    {
        if (isEnabled && (dragHighlight || InterfaceEvents.pressedObject == node))
            base.OnDragOver(over);
    }
}
