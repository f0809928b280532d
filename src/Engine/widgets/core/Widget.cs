using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>A rectangle of the interface on a node: size, pivot, colour and alpha, depth, visibility and anchoring to its container.</summary>
/// <remarks>
/// Sizes are interface units (the 1280×720 reference layout); the node's position is the pivot's place in its parent.
/// Alpha multiplies down the hierarchy. A plain widget draws nothing and serves as a container or an anchor target.
/// </remarks>
public class Widget : Component
{
    Color color_ = Color.white;
    float width_ = 100f, height_ = 100f;
    Pivot pivot_ = Pivot.Center;
    int depth_;
    bool visible_ = true;
    internal bool geometryDirty_ = true;
    internal UiGeometry geometry_ = new();
    internal float finalAlpha_ = 1f;

    /// <summary>Adds its colour to what lies beneath instead of covering it (glows).</summary>
    public bool additive;

    /// <summary>The node whose rectangle the anchors refer to; null means the nearest container above this node.</summary>
    public Node? anchorTarget;

    public AnchorEdge leftAnchor, rightAnchor, bottomAnchor, topAnchor;

    public Color color
    {
        get => color_;
        set
        {
            if (color_ == value)
                return;
            var tintChanged = color_.r != value.r || color_.g != value.g || color_.b != value.b;
            color_ = value;
            if (tintChanged)
                MarkChanged();
        }
    }

    /// <summary>The colour's alpha; changing it needs no rebuild of the geometry.</summary>
    public float alpha
    {
        get => color_.a;
        set => color_ = color_ with { a = value };
    }

    public float width
    {
        get => width_;
        set => SetSize(value, height_);
    }

    public float height
    {
        get => height_;
        set => SetSize(width_, value);
    }

    public Vector2 size
    {
        get => new(width_, height_);
        set => SetSize(value.X, value.Y);
    }

    /// <summary>The point of the rectangle that sits on the node's position; changing it moves the rectangle, not the node.</summary>
    public Pivot pivot
    {
        get => pivot_;
        set
        {
            if (pivot_ == value)
                return;
            pivot_ = value;
            MarkChanged();
        }
    }

    public Vector2 pivotOffset => pivot_.Offset();

    /// <summary>Order within the widget's panel: higher depths draw over lower ones.</summary>
    public int depth
    {
        get => depth_;
        set => depth_ = value;
    }

    /// <summary>When false the widget and everything under its node are neither drawn nor hit.</summary>
    public bool visible
    {
        get => visible_;
        set => visible_ = value;
    }

    /// <summary>The alpha the widget was last drawn with: its own times that of the widgets and panels above it.</summary>
    public float finalAlpha => finalAlpha_;

    public bool isAnchored => leftAnchor.active || rightAnchor.active || bottomAnchor.active || topAnchor.active;

    /// <summary>The rectangle in the node's local space.</summary>
    public Rect localRect
    {
        get
        {
            var p = pivot_.Offset();
            return new Rect(-p.X * width_, -p.Y * height_, width_, height_);
        }
    }

    public Corners localCorners => Corners.FromRect(localRect);

    /// <summary>The corners in world space, which for interface nodes is screen pixels.</summary>
    public Corners worldCorners => localCorners.Transform(node.localToWorld);

    /// <summary>The panel that draws this widget: the nearest one on this node or above it.</summary>
    public Panel? panel => node.GetComponentInParent<Panel>();

    /// <summary>Asks for the geometry to be made again before the next draw.</summary>
    public void MarkChanged() => geometryDirty_ = true;

    public void SetSize(float w, float h)
    {
        w = MathF.Max(0f, float.IsFinite(w) ? w : 0f);
        h = MathF.Max(0f, float.IsFinite(h) ? h : 0f);
        if (w == width_ && h == height_)
            return;
        width_ = w;
        height_ = h;
        MarkChanged();
        OnSizeChanged();
    }

    /// <summary>Stretches the widget over its container (or <paramref name="target"/>) with offsets from each edge.</summary>
    public void SetAnchor(Node? target, float left, float bottom, float right, float top)
    {
        anchorTarget = target;
        leftAnchor = AnchorEdge.At(0f, left);
        bottomAnchor = AnchorEdge.At(0f, bottom);
        rightAnchor = AnchorEdge.At(1f, right);
        topAnchor = AnchorEdge.At(1f, top);
    }

    public void ClearAnchors()
    {
        anchorTarget = null;
        leftAnchor = rightAnchor = bottomAnchor = topAnchor = AnchorEdge.none;
    }

    /// <summary>The product of this widget's alpha and the alphas of the widgets and panels above it, computed now.</summary>
    public float CalculateFinalAlpha()
    {
        var a = color_.a;
        for (var p = node.parent; p is not null; p = p.parent)
        {
            if (p.GetComponent<Widget>() is { enabled: true } w)
                return a * w.CalculateFinalAlpha();
            if (p.GetComponent<Panel>() is { enabled: true } panelAbove)
                a *= panelAbove.alpha;
        }
        return a;
    }

    /// <summary>Sets the size to the natural size of what the widget shows (sprites and textures).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Fills <paramref name="geometry"/> (already cleared) with the widget's quads in local space.</summary>
    protected virtual void OnFill(UiGeometry geometry) { }

    protected virtual void OnSizeChanged() { }

    /// <summary>Whether the drawer moves the geometry onto whole screen pixels (text).</summary>
    protected internal virtual bool snapToPixels => false;

    /// <summary>Called by the drawer before each draw with the node's transform (text checks its raster size here).</summary>
    internal virtual void BeforeDraw(in Matrix4x4 localToWorld) { }

    internal void RebuildIfChanged()
    {
        if (!geometryDirty_)
            return;
        geometryDirty_ = false;
        geometry_.Clear();
        OnFill(geometry_);
    }

    internal void UpdateAnchors()
    {
        if (!isAnchored || node.parent is not { } parent)
            return;
        if (!WidgetTools.TryGetContainerCorners(anchorTarget, parent, out var container))
            return;
        var toParent = parent.worldToLocal;
        var bl = Vector3.Transform(container.bottomLeft, toParent);
        var tr = Vector3.Transform(container.topRight, toParent);
        var pos = node.localPosition;
        var p = pivot_.Offset();
        var w = width_;
        var h = height_;
        Resolve(leftAnchor, rightAnchor, bl.X, tr.X, p.X, ref pos.X, ref w);
        Resolve(bottomAnchor, topAnchor, bl.Y, tr.Y, p.Y, ref pos.Y, ref h);
        if (pos != node.localPosition)
            node.localPosition = pos;
        SetSize(w, h);
    }

    static void Resolve(AnchorEdge low, AnchorEdge high, float from, float to, float pivot, ref float position, ref float extent)
    {
        if (low.active && high.active)
        {
            var a = low.Resolve(from, to);
            var b = high.Resolve(from, to);
            extent = MathF.Max(0f, b - a);
            position = a + pivot * extent;
        }
        else if (low.active)
            position = low.Resolve(from, to) + pivot * extent;
        else if (high.active)
            position = high.Resolve(from, to) - (1f - pivot) * extent;
    }

    protected internal override void Cloned()
    {
        geometry_ = new UiGeometry();
        geometryDirty_ = true;
    }
}
