using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>A button that tints its target widget for the normal, hover, pressed and disabled states, punches its scale on press and raises clicks.</summary>
/// <remarks>Needs a <see cref="WidgetCollider"/> on its node to receive the pointer. Derived buttons override the On… methods to change the feedback.</remarks>
public class Button : Component, IPointerPress, IPointerClick, IPointerHover, IPointerDragOver, ISelect
{
    /// <summary>The look a button shows.</summary>
    public enum State { Normal, Hover, Pressed, Disabled }

    /// <summary>Seconds of a colour change between states.</summary>
    public float duration = 0.2f;

    /// <summary>The node whose widget is tinted; null means this node.</summary>
    public Node? tweenTarget;

    public Color hover = new(225f / 255f, 200f / 255f, 150f / 255f);
    public Color pressed = new(183f / 255f, 163f / 255f, 123f / 255f);
    public Color disabledColor = Color.grey;

    /// <summary>Scale of the button's node while pressed; 1 turns the punch off.</summary>
    public float pressScale = 0.95f;

    Color? defaultColor_;
    Vector3 restScale = Vector3.One;
    bool scaled;

    public State state { get; private set; }

    /// <summary>Raised by a click while the button is enabled.</summary>
    public event Action? onClick;

    /// <summary>The colour of the target in the normal state (read from the target the first time it is needed).</summary>
    public Color defaultColor
    {
        get => defaultColor_ ??= targetWidget?.color ?? Color.white;
        set => defaultColor_ = value;
    }

    public Widget? targetWidget => (tweenTarget ?? node_)?.GetComponent<Widget>();

    /// <summary>Reacting to the pointer: the collider's flag when there is a collider, else this component's.</summary>
    public bool isEnabled
    {
        get => enabled && (GetComponent<WidgetCollider>() is not { } c || c.enabled);
        set
        {
            if (GetComponent<WidgetCollider>() is { } c)
                c.enabled = value;
            else
                enabled = value;
            UpdateColor(value, false);
        }
    }

    protected internal override void Started()
    {
        _ = defaultColor;
        if (!isEnabled)
            SetState(State.Disabled, true);
    }

    protected internal override void Disabled()
    {
        if (scaled)
            node.localScale = restScale;
        scaled = false;
    }

    /// <summary>Shows the enabled (normal) or disabled look.</summary>
    public void UpdateColor(bool shouldBeEnabled, bool immediate) => SetState(shouldBeEnabled ? State.Normal : State.Disabled, immediate);

    public void SetState(State s, bool immediate)
    {
        state = s;
        var target = tweenTarget ?? node_;
        if (target is null)
            return;
        var c = s switch
        {
            State.Hover => hover,
            State.Pressed => pressed,
            State.Disabled => disabledColor,
            _ => defaultColor,
        };
        var t = TweenColor.Begin(target, immediate ? 0f : duration, c);
        if (immediate)
            t.enabled = false;
    }

    void IPointerPress.OnPress(bool isPressed) => OnPress(isPressed);

    void IPointerClick.OnClick() => OnClick();

    void IPointerHover.OnHover(bool over) => OnHover(over);

    void IPointerDragOver.OnDragOver(bool over) => OnDragOver(over);

    void ISelect.OnSelect(bool selected) => OnSelect(selected);

    protected virtual void OnPress(bool isPressed)
    {
        if (!isEnabled)
            return;
        SetState(isPressed ? State.Pressed : InterfaceEvents.hoveredObject == node ? State.Hover : State.Normal, false);
        Punch(isPressed);
    }

    protected virtual void OnClick()
    {
        if (isEnabled)
            onClick?.Invoke();
    }

    protected virtual void OnHover(bool over)
    {
        if (isEnabled)
            SetState(over ? State.Hover : State.Normal, false);
    }

    protected virtual void OnDragOver(bool over)
    {
        if (!isEnabled)
            return;
        SetState(over ? State.Pressed : State.Normal, false);
        Punch(over);
    }

    protected virtual void OnSelect(bool selected) { }

    void Punch(bool down)
    {
        const float punchSeconds = 0.08f;
        if (pressScale == 1f)
            return;
        if (down && !scaled)
        {
            restScale = node.localScale;
            scaled = true;
            TweenScale.Begin(node, punchSeconds, restScale * pressScale);
        }
        else if (!down && scaled)
        {
            scaled = false;
            TweenScale.Begin(node, punchSeconds * 2f, restScale).ease = Ease.BackOut;
        }
    }

    /// <summary>Simulates a click (keys, tests): raises <see cref="onClick"/> when enabled.</summary>
    public void Click() => OnClick();
}
