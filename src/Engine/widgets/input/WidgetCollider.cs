using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>A box that makes its node a target for the pointer: by default the rectangle of the widget on the node.</summary>
public sealed class WidgetCollider : Component
{
    /// <summary>Follow the widget's rectangle on the same node; otherwise use <see cref="center"/> and <see cref="size"/>.</summary>
    public bool fitWidget = true;

    public Vector2 center;
    public Vector2 size = new(100f, 100f);

    /// <summary>The box in the node's local space.</summary>
    public Rect localBox
    {
        get
        {
            if (fitWidget && node.GetComponent<Widget>() is { } w)
                return w.localRect;
            return new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>Whether a screen point lies in the box.</summary>
    public bool Contains(Vector2 screen)
    {
        var m = node.localToWorld;
        if (!Matrix4x4.Invert(m, out var inv))
            return false;
        var local = Vector3.Transform(new Vector3(screen, 0f), inv);
        return localBox.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Adds a collider that follows the widget on <paramref name="n"/> (or returns the one there).</summary>
    public static WidgetCollider On(Node n) => n.GetOrAddComponent<WidgetCollider>();
}
