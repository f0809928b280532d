using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Helpers for building interface trees in code: adding widgets and copies of templates.</summary>
public static class WidgetTools
{
    /// <summary>A new node under <paramref name="parent"/> with a component of type <typeparamref name="T"/>, on the parent's layer.</summary>
    public static T Add<T>(Node parent, string name) where T : Component, new()
    {
        var n = new Node(name) { layer = parent.layer };
        n.SetParent(parent, false);
        return n.AddComponent<T>();
    }

    /// <summary>A new empty node under <paramref name="parent"/>.</summary>
    public static Node AddNode(Node parent, string name)
    {
        var n = new Node(name) { layer = parent.layer };
        n.SetParent(parent, false);
        return n;
    }

    /// <summary>Clones <paramref name="template"/> under <paramref name="parent"/> at the parent's origin with no rotation and unit scale.</summary>
    /// <remarks>Templates are usually kept inactive; the copy is activated unless <paramref name="activate"/> is false.</remarks>
    public static Node AddChild(Node parent, Node template, bool activate = true)
    {
        var copy = template.Clone(parent, false);
        copy.layer = parent.layer;
        copy.localPosition = Vector3.Zero;
        copy.localRotation = Quaternion.Identity;
        copy.localScale = Vector3.One;
        if (activate)
            copy.SetActive(true);
        return copy;
    }

    /// <summary>The world corners of the rectangle that <paramref name="n"/> itself defines: a widget, a clipping panel's window or a root's screen.</summary>
    public static bool TryGetRectCorners(Node n, out Corners corners)
    {
        if (n.GetComponent<UIRoot>() is { } root)
        {
            corners = Corners.FromRect(root.rect).Transform(n.localToWorld);
            return true;
        }
        if (n.GetComponent<Widget>() is { } w)
        {
            corners = w.worldCorners;
            return true;
        }
        if (n.GetComponent<Panel>() is { clipsChildren: true } p)
        {
            corners = p.worldCorners;
            return true;
        }
        corners = default;
        return false;
    }

    /// <summary>The rectangle anchors refer to: <paramref name="target"/>'s when given, else the nearest one from <paramref name="start"/> upwards.</summary>
    internal static bool TryGetContainerCorners(Node? target, Node start, out Corners corners)
    {
        for (var n = target ?? start; n is not null; n = n.parent)
            if (TryGetRectCorners(n, out corners))
                return true;
        corners = default;
        return false;
    }
}
