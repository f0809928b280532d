using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Bounds of the widgets under a node, in world space or in another node's local space.</summary>
public static class WidgetBounds
{
    /// <summary>World bounds (x, y) of every active, enabled widget under <paramref name="content"/>, the node's own included.</summary>
    public static bool TryAbsolute(Node content, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var found = false;
        Collect(content, Matrix4x4.Identity, false, ref min, ref max, ref found);
        if (!found)
            min = max = new Vector2(content.position.X, content.position.Y);
        return found;
    }

    /// <summary>Bounds of the widgets under <paramref name="content"/> in <paramref name="relativeTo"/>'s local space.</summary>
    /// <param name="includeContentNode">Whether widgets on <paramref name="content"/> itself count, or only those under it.</param>
    public static bool TryRelative(Node relativeTo, Node content, out Vector2 min, out Vector2 max, bool includeContentNode = true)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var found = false;
        var toSpace = relativeTo.worldToLocal;
        if (includeContentNode)
            Collect(content, toSpace, true, ref min, ref max, ref found);
        else if (content.activeInHierarchy)
            foreach (var child in content.children_)
                Collect(child, toSpace, true, ref min, ref max, ref found);
        if (!found)
        {
            var p = Vector3.Transform(content.position, relativeTo.worldToLocal);
            min = max = new Vector2(p.X, p.Y);
        }
        return found;
    }

    public static Vector2 AbsoluteSize(Node content) => TryAbsolute(content, out var min, out var max) ? max - min : Vector2.Zero;

    static void Collect(Node n, Matrix4x4 toSpace, bool transform, ref Vector2 min, ref Vector2 max, ref bool found)
    {
        if (!n.activeInHierarchy)
            return;
        foreach (var c in n.components_)
        {
            if (c is not Widget { enabled: true } w || c.isDestroyed || !w.visible)
                continue;
            var corners = w.worldCorners;
            if (transform)
                corners = corners.Transform(toSpace);
            for (var i = 0; i < 4; i++)
            {
                var p = corners[i];
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            found = true;
        }
        foreach (var child in n.children_)
            Collect(child, toSpace, transform, ref min, ref max, ref found);
    }
}
