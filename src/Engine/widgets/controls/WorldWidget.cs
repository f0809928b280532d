using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Keeps an interface node over a point of the 3D world (name tags, bubbles over players), seen through a camera; hidden when behind it.</summary>
/// <remarks>The node lives under a <see cref="UIRoot"/>; it is placed each frame just before the interface is drawn.</remarks>
public sealed class WorldWidget : Component
{
    static readonly List<WorldWidget> live = new();

    /// <summary>The 3D node followed.</summary>
    public Node? target;

    /// <summary>Added to the target's position, in world units (above the head, say).</summary>
    public Vector3 worldOffset;

    /// <summary>Added on screen after projection, in interface units.</summary>
    public Vector2 screenOffset;

    /// <summary>The camera looked through; null uses the main camera.</summary>
    public Camera? viewCamera;

    public bool hideWhenBehind = true;

    Widget? widget;

    /// <summary>Whether the point was in front of the camera at the last placement.</summary>
    public bool isInView { get; private set; }

    protected internal override void Created() => widget = node.GetComponent<Widget>() ?? node.AddComponent<Widget>();

    protected internal override void Enabled() => live.Add(this);

    protected internal override void Disabled() => live.Remove(this);

    /// <summary>Places the node now.</summary>
    public void Place()
    {
        var cam = viewCamera.OrNull() ?? Camera.main;
        if (cam is null || target.IsMissing() || node.parent is not { } parent)
        {
            Show(false);
            return;
        }
        var screen = cam.WorldToScreenPoint(target.position + worldOffset);
        isInView = screen.Z > cam.nearClip;
        Show(isInView || !hideWhenBehind);
        if (!isInView)
            return;
        var local = Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), parent.worldToLocal);
        node.localPosition = new Vector3(local.X + screenOffset.X, local.Y + screenOffset.Y, node.localPosition.Z);
    }

    void Show(bool shown)
    {
        if (widget.Exists())
            widget.visible = shown;
    }

    internal static void PlaceAll()
    {
        for (var i = 0; i < live.Count; i++)
            if (live[i].isActiveAndEnabled)
                live[i].Place();
    }

    internal static void ResetAll() => live.Clear();
}
