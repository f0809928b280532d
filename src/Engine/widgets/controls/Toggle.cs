namespace Volleyball.Engine.Widgets;

/// <summary>An on/off switch: a click flips it and fades its check mark; toggles sharing a group number act as radio buttons.</summary>
public sealed class Toggle : Component, IPointerClick
{
    static readonly List<Toggle> live = new();

    bool value_;

    /// <summary>Shown while on (faded in and out).</summary>
    public Widget? checkmark;

    /// <summary>Toggles with the same non-zero group form a set of which one at most is on.</summary>
    public int group;

    /// <summary>In a group, whether clicking the toggle that is on may turn it off.</summary>
    public bool optionCanBeNone;

    public float fadeSeconds = 0.15f;

    public event Action<bool>? onChange;

    public bool value
    {
        get => value_;
        set => Set(value, true);
    }

    protected internal override void Enabled()
    {
        live.Add(this);
        ShowMark(true);
    }

    protected internal override void Disabled() => live.Remove(this);

    /// <summary>Sets the state; <paramref name="notify"/> false changes it silently.</summary>
    public void Set(bool on, bool notify)
    {
        if (value_ == on)
            return;
        value_ = on;
        if (on && group != 0)
            foreach (var other in live.ToArray())
                if (other != this && other.group == group && other.value_)
                    other.Set(false, notify);
        ShowMark(false);
        if (notify)
            onChange?.Invoke(on);
    }

    void IPointerClick.OnClick()
    {
        if (GetComponent<Button>() is { isEnabled: false })
            return;
        if (group != 0 && value_ && !optionCanBeNone)
            return;
        value = !value_;
    }

    void ShowMark(bool immediate)
    {
        if (checkmark is null)
            return;
        TweenAlpha.Begin(checkmark.node, immediate ? 0f : fadeSeconds, value_ ? 1f : 0f);
    }

    internal static void ResetAll() => live.Clear();
}
