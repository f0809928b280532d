using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A tab of a group: shows an active or inactive colour, sprite and set of styles, and tells its controller when clicked.</summary>
public class UITabButton : Button
{
    public delegate void OnTabSelectedDelegate(UITabButton selected);

    /// <summary>A styled widget that follows the tab's state.</summary>
    public sealed class StyleChange
    {
        public UIStyledItem? item;
        public string? styleNameActive;
        public string? styleNameNotActive;

        public void Apply(bool isActive) => UITools.ChangeStyle(item, isActive ? styleNameActive : styleNameNotActive);
    }

    /// <summary>Seconds of the colour change between the active and inactive looks.</summary>
    const float lookTweenSeconds = 0.15f;

    public event OnTabSelectedDelegate? onSelected;

    /// <summary>Colour of the inactive tab (the tab's own, not the button's disabled colour).</summary>
    public new Color disabledColor = Color.grey;

    public Color activeColor = Color.white;
    public Node? tabLayer;
    public bool changeSpriteNames;
    public string? activeSpriteName;
    public string? disabledSpriteName;
    public List<StyleChange> styles = new();
    public bool active_;
    UITabController? controller_;

    public UITabController? controller
    {
        get => controller_;
        set => controller_ = value;
    }

    public bool isActive
    {
        get => active_;
        set
        {
            Log.Info("Tab " + name + " isActive " + (value ? "True" : "False"));
            active_ = value;
            UpdateColor(value, true);
        }
    }

    /// <summary>Shows the active or the inactive look without changing <see cref="isActive"/>.</summary>
    public new void UpdateColor(bool shouldBeEnabled, bool immediate)
    {
        var c = shouldBeEnabled ? activeColor : disabledColor;
        if (tweenTarget is { } target)
        {
            if (changeSpriteNames && target.GetComponent<Sprite>() is { } sprite)
                sprite.spriteName = shouldBeEnabled ? activeSpriteName : disabledSpriteName;
            var t = TweenColor.Begin(target, lookTweenSeconds, c);
            if (immediate)
            {
                t.value = c;
                t.enabled = false;
            }
        }
        else if (targetWidget is { } w)
            w.color = c;
        foreach (var s in styles)
            s.Apply(shouldBeEnabled);
    }

    protected override void OnClick()
    {
        controller_?.OnTabSelected(this);
        onSelected?.Invoke(this);
    }

    // A tab keeps its active or inactive look under the pointer; only selecting it changes that.
    protected override void OnHover(bool over)
    {
    }

    protected override void OnPress(bool isPressed)
    {
        if (!active_)
            base.OnPress(isPressed);
    }

    protected override void OnDragOver(bool over)
    {
        if (!active_)
            base.OnDragOver(over);
    }

    protected override void OnSelect(bool selected)
    {
        if (!active_)
            base.OnSelect(selected);
    }
}
