using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Scrolls the content under a clipping panel by drag and wheel, with momentum, a spring back inside the bounds and centring on an item.</summary>
/// <remarks>
/// Lives on the panel's node; the content is the node's children. Drags that start on items (buttons and the like) reach the
/// scroll view when the items have no drag handler of their own.
/// </remarks>
public sealed class ScrollView : Component, IPointerDrag, IScroll
{
    /// <summary>Along which axes the content moves.</summary>
    public enum Movement { Horizontal, Vertical, Unrestricted }

    /// <summary>Spring strength when content returns inside the window.</summary>
    public const float springBackStrength = 13f;

    /// <summary>Spring strength of <see cref="CenterOn(Node)"/>.</summary>
    public const float centreStrength = 8f;

    public Movement movement = Movement.Vertical;

    public bool momentum = true;

    /// <summary>Momentum falls by e each 1/damping seconds.</summary>
    public float momentumDamping = 6f;

    /// <summary>Keep the content covering the window (or inside it when smaller).</summary>
    public bool restrictWithinPanel = true;

    /// <summary>Ignore drags along an axis where the content fits the window.</summary>
    public bool disableDragIfFits;

    /// <summary>Interface units moved per wheel notch.</summary>
    public float scrollStep = 80f;

    Vector2 velocity;
    bool held, dragging;

    public Panel panel => node.GetOrAddComponent<Panel>();

    public bool canMoveHorizontally => movement != Movement.Vertical && (!disableDragIfFits || !FitsAlong(0));

    public bool canMoveVertically => movement != Movement.Horizontal && (!disableDragIfFits || !FitsAlong(1));

    public bool isDragging => dragging;

    public Vector2 currentMomentum => velocity;

    protected internal override void Created() => _ = panel;

    /// <summary>Bounds of the content (the widgets under this node) in the panel's local space.</summary>
    public bool TryGetContentBounds(out Vector2 min, out Vector2 max) => WidgetBounds.TryRelative(node, node, out min, out max, includeContentNode: false);

    bool FitsAlong(int axis)
    {
        if (!TryGetContentBounds(out var min, out var max))
            return true;
        var w = panel.localWindow;
        return axis == 0 ? max.X - min.X <= w.width : max.Y - min.Y <= w.height;
    }

    /// <summary>Moves the content by a delta in the panel's parent space; the window stays where it is.</summary>
    public void MoveRelative(Vector3 delta) => SpringPanel.Move(node, delta);

    /// <summary>The move that brings the content back inside the window, along the axes it may move.</summary>
    public Vector2 ConstrainOffset()
    {
        if (!TryGetContentBounds(out var min, out var max))
            return Vector2.Zero;
        return Mask(panel.CalculateConstrainOffset(min, max));
    }

    /// <summary>Brings the content back inside the window at once or by spring; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 1e-4f)
            return false;
        velocity = Vector2.Zero;
        var to = node.localPosition + new Vector3(offset, 0f);
        if (instant)
        {
            SpringPanel.Stop(node);
            MoveRelative(to - node.localPosition);
        }
        else
            SpringPanel.Begin(node, to, springBackStrength);
        return true;
    }

    /// <summary>Springs so that <paramref name="child"/>'s centre (its widget's, when it has one) lands on the window's centre.</summary>
    public SpringPanel CenterOn(Node child)
    {
        var point = child.GetComponent<Widget>() is { } w ? w.worldCorners.center : child.position;
        return CenterOn(point);
    }

    public SpringPanel CenterOn(Vector3 worldPoint)
    {
        var toLocal = node.worldToLocal;
        var offset = Vector3.Transform(worldPoint, toLocal) - Vector3.Transform(panel.worldCorners.center, toLocal);
        var masked = Mask(new Vector2(offset.X, offset.Y));
        velocity = Vector2.Zero;
        return SpringPanel.Begin(node, node.localPosition - new Vector3(masked, 0f), centreStrength);
    }

    /// <summary>Puts the content's top-left corner on the window's top-left corner at once.</summary>
    public void ResetPosition()
    {
        if (!TryGetContentBounds(out var min, out var max))
            return;
        var w = panel.localWindow;
        var offset = Mask(new Vector2(w.x - min.X, w.yMax - max.Y));
        SpringPanel.Stop(node);
        velocity = Vector2.Zero;
        MoveRelative(new Vector3(offset, 0f));
    }

    Vector2 Mask(Vector2 v) => new(movement == Movement.Vertical ? 0f : v.X, movement == Movement.Horizontal ? 0f : v.Y);

    protected internal override void Frame()
    {
        var dt = Time.unscaledDelta;
        if (held || velocity == Vector2.Zero || dt <= 0f)
            return;
        if (!momentum)
        {
            velocity = Vector2.Zero;
            return;
        }
        MoveRelative(new Vector3(velocity * dt, 0f));
        velocity *= MathF.Exp(-momentumDamping * dt);
        if (velocity.LengthSquared() < 1f)
            velocity = Vector2.Zero;
        if (restrictWithinPanel && ConstrainOffset().LengthSquared() > 1e-4f)
            RestrictWithinBounds(false);
    }

    void IPointerDrag.OnDragPress(bool pressed)
    {
        held = pressed;
        if (pressed)
        {
            SpringPanel.Stop(node);
            velocity = Vector2.Zero;
            return;
        }
        dragging = false;
        if (restrictWithinPanel && ConstrainOffset().LengthSquared() > 1e-4f)
            RestrictWithinBounds(false);
    }

    void IPointerDrag.OnDragStart() => dragging = true;

    void IPointerDrag.OnDragEnd() => dragging = false;

    void IPointerDrag.OnDrag(Vector2 screenDelta)
    {
        var toLocal = node.parent?.worldToLocal ?? Matrix4x4.Identity;
        var local = Vector3.TransformNormal(new Vector3(screenDelta, 0f), toLocal);
        var d = new Vector2(canMoveHorizontally ? local.X : 0f, canMoveVertically ? local.Y : 0f);
        if (d == Vector2.Zero)
            return;
        if (restrictWithinPanel)
        {
            var outside = ConstrainOffset();
            if (outside.X != 0f && MathF.Sign(outside.X) != MathF.Sign(d.X))
                d.X *= 0.5f;
            if (outside.Y != 0f && MathF.Sign(outside.Y) != MathF.Sign(d.Y))
                d.Y *= 0.5f;
        }
        MoveRelative(new Vector3(d, 0f));
        var dt = Time.unscaledDelta;
        if (dt > 0f)
            velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    void IScroll.OnScroll(float amount)
    {
        var d = movement == Movement.Horizontal ? new Vector2(amount * scrollStep, 0f) : new Vector2(0f, -amount * scrollStep);
        d = Mask(d);
        var spring = node.GetComponent<SpringPanel>();
        var from = spring is { enabled: true } ? spring.target : node.localPosition;
        velocity = Vector2.Zero;
        var to = from + new Vector3(d, 0f);
        if (restrictWithinPanel && TryGetContentBounds(out var min, out var max))
        {
            var shift = to - node.localPosition;
            var limit = Mask(panel.CalculateConstrainOffset(min + new Vector2(shift.X, shift.Y), max + new Vector2(shift.X, shift.Y)));
            to += new Vector3(limit, 0f);
        }
        SpringPanel.Begin(node, to, springBackStrength);
    }
}
