using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Draws the widgets under its node as one layer: its depth orders it among panels, its alpha fades them, and it may clip them to a window.</summary>
/// <remarks>
/// The clip window is given in the panel's local space. Scrolling moves the panel's node and shifts <see cref="clipOffset"/>
/// the other way, so the content moves while the window stays in place.
/// </remarks>
public sealed class Panel : Component
{
    /// <summary>How the panel cuts its content at the window's edges.</summary>
    public enum Clipping { None, HardClip, SoftClip }

    /// <summary>Panels draw in ascending depth; equal depths keep hierarchy order.</summary>
    public int depth;

    public float alpha = 1f;

    public Clipping clipping = Clipping.None;

    /// <summary>Centre of the clip window in local units, before <see cref="clipOffset"/>.</summary>
    public Vector2 clipCenter;

    public Vector2 clipSize = new(300f, 200f);

    /// <summary>Width in local units of the band inside the window's edges where soft clipping fades content out.</summary>
    public Vector2 clipSoftness = new(4f, 4f);

    /// <summary>Shift of the window in local units (scrolling changes it).</summary>
    public Vector2 clipOffset;

    public bool clipsChildren => clipping != Clipping.None;

    /// <summary>The clip window in local space (the screen when the panel does not clip).</summary>
    public Rect localWindow
    {
        get
        {
            if (clipping != Clipping.None)
            {
                var c = clipCenter + clipOffset;
                return new Rect(c.X - clipSize.X / 2f, c.Y - clipSize.Y / 2f, clipSize.X, clipSize.Y);
            }
            var screen = new Corners(Vector3.Zero, new(0, Screen.height, 0), new(Screen.width, Screen.height, 0), new(Screen.width, 0, 0));
            return screen.Transform(node.worldToLocal).Bounds();
        }
    }

    /// <summary>The corners of the clip window in world space (screen pixels).</summary>
    public Corners worldCorners => Corners.FromRect(localWindow).Transform(node.localToWorld);

    /// <summary>This panel's alpha times the alphas of the panels and widgets above it.</summary>
    public float finalAlpha
    {
        get
        {
            var a = alpha;
            for (var p = node.parent; p is not null; p = p.parent)
            {
                if (p.GetComponent<Widget>() is { enabled: true } w)
                    return a * w.CalculateFinalAlpha();
                if (p.GetComponent<Panel>() is { enabled: true } above)
                    a *= above.alpha;
            }
            return a;
        }
    }

    /// <summary>Sets the clip window from a rectangle in local space and resets the offset.</summary>
    public void SetClipWindow(Rect local, Clipping mode = Clipping.SoftClip)
    {
        clipping = mode;
        clipCenter = local.center;
        clipSize = local.size;
        clipOffset = Vector2.Zero;
    }

    /// <summary>Whether a world point lies inside the window.</summary>
    public bool IsVisible(Vector3 world)
    {
        var local = Vector3.Transform(world, node.worldToLocal);
        return localWindow.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The move (local units) that brings content spanning <paramref name="min"/>..<paramref name="max"/> into the window.</summary>
    /// <remarks>Content larger than the window is moved so that it covers the window instead, edge to edge.</remarks>
    public Vector2 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var w = localWindow;
        return new Vector2(Constrain(min.X, max.X, w.x, w.xMax), Constrain(min.Y, max.Y, w.y, w.yMax));
    }

    static float Constrain(float min, float max, float windowMin, float windowMax)
    {
        var contentSize = max - min;
        var windowSize = windowMax - windowMin;
        if (contentSize <= windowSize)
        {
            if (min < windowMin)
                return windowMin - min;
            if (max > windowMax)
                return windowMax - max;
            return 0f;
        }
        if (min > windowMin)
            return windowMin - min;
        if (max < windowMax)
            return windowMax - max;
        return 0f;
    }

    /// <summary>Moves <paramref name="target"/> so that its widgets lie inside the window; false when it already did.</summary>
    public bool ConstrainTargetToBounds(Node target, bool immediate)
    {
        if (!WidgetBounds.TryRelative(node, target, out var min, out var max))
            return false;
        var offset = CalculateConstrainOffset(min, max);
        if (offset.LengthSquared() < 1e-6f)
            return false;
        var worldDelta = Vector3.TransformNormal(new Vector3(offset, 0f), node.localToWorld);
        var targetPos = target.position + worldDelta;
        if (immediate)
            target.position = targetPos;
        else
            SpringPosition.Begin(target, target.parent is { } tp ? Vector3.Transform(targetPos, tp.worldToLocal) : targetPos, 13f);
        return true;
    }
}
