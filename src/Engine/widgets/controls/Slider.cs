using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>A bar with a value from 0 to 1: press or drag along it to set the value; shows it with a foreground fill and a thumb.</summary>
/// <remarks>Put it on the bar's node with a <see cref="WidgetCollider"/>; presses on the thumb or the fill reach it as drags.</remarks>
public sealed class Slider : Component, IPointerDrag
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction { Horizontal, Vertical }

    float value_;

    public Direction direction = Direction.Horizontal;

    /// <summary>Grows with the value: a filled sprite's fill amount, or else its width (height) along the bar.</summary>
    public Widget? foreground;

    /// <summary>Placed at the value's point along the bar.</summary>
    public Node? thumb;

    /// <summary>More than 1 snaps the value to that many evenly spaced steps.</summary>
    public int numberOfSteps;

    public event Action<float>? onChange;

    public float value
    {
        get => value_;
        set => Set(value, true);
    }

    public Widget? bar => GetComponent<Widget>();

    public void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(float.IsFinite(v) ? v : 0f);
        if (numberOfSteps > 1)
            v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        var changed = v != value_;
        value_ = v;
        Show();
        if (changed && notify)
            onChange?.Invoke(v);
    }

    protected internal override void Started() => Show();

    void IPointerDrag.OnDragPress(bool pressed)
    {
        if (pressed)
            SetFromScreen(Input.mousePosition);
    }

    void IPointerDrag.OnDrag(Vector2 delta) => SetFromScreen(Input.mousePosition);

    /// <summary>Sets the value from a screen point projected onto the bar.</summary>
    public void SetFromScreen(Vector2 screen)
    {
        if (bar is not { } b || !Matrix4x4.Invert(node.localToWorld, out var inv))
            return;
        var local = Vector3.Transform(new Vector3(screen, 0f), inv);
        var r = b.localRect;
        var t = direction == Direction.Horizontal
            ? (r.width > 0f ? (local.X - r.x) / r.width : 0f)
            : (r.height > 0f ? (local.Y - r.y) / r.height : 0f);
        Set(t, true);
    }

    void Show()
    {
        if (bar is not { } b)
            return;
        var r = b.localRect;
        if (foreground is Sprite { type: Sprite.Type.Filled } fill)
            fill.fillAmount = value_;
        else if (foreground is { } f)
        {
            if (direction == Direction.Horizontal)
                f.width = r.width * value_;
            else
                f.height = r.height * value_;
        }
        if (thumb is { } t)
        {
            var p = direction == Direction.Horizontal
                ? new Vector3(r.x + r.width * value_, r.center.Y, t.localPosition.Z)
                : new Vector3(r.center.X, r.y + r.height * value_, t.localPosition.Z);
            var world = node.TransformPoint(p);
            t.position = world;
        }
    }
}
