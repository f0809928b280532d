/*
 * Turns the active interface trees into quads in one pass per Build. Visit flattens the trees into
 * a panel list and a widget list, handing down the panel index and the accumulated alpha.
 * Unchanged then prepares each widget and compares both lists with the previous build's; only on a
 * difference are the widgets ranked, sorted and passed to Emit. All state is static, and a widget
 * refers to its panel by index, so the panel list must keep its order until Emit has finished.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Walks every live interface tree, orders its widgets (panel depth, widget depth, hierarchy) and writes their quads to the draw list.</summary>
/// <remarks>When no widget moved, faded, changed or swapped places since the last frame, the list is left as it was.</remarks>
internal static class InterfaceDrawer
{
    struct PanelEntry
    {
        public Panel panel;
        public int depth, order;
        public Rect clip;
        public bool soft;
        public Vector2 softness;

        public readonly bool Same(in PanelEntry o) =>
            panel == o.panel && depth == o.depth && order == o.order && clip == o.clip && soft == o.soft && softness == o.softness;
    }

    struct WidgetEntry
    {
        public Widget widget;
        /// <summary>
        /// The panel field is an index into the panel list, or -1 for none. The rank is filled in
        /// only after the comparison with the last frame, so Same leaves it out.
        /// </summary>
        public int panel, depth, order, rank;
        public float alpha, parentAlpha;
        public bool additive;
        public Matrix4x4 localToWorld;

        public readonly bool Same(in WidgetEntry o) =>
            widget == o.widget && panel == o.panel && depth == o.depth && order == o.order && alpha == o.alpha &&
            parentAlpha == o.parentAlpha && additive == o.additive && localToWorld == o.localToWorld;
    }

    static readonly List<PanelEntry> panels = new(64), lastPanels = new(64);
    static readonly List<WidgetEntry> widgets = new(512), lastWidgets = new(512);
    static readonly HashSet<Widget> failed = new(ReferenceEqualityComparer.Instance);
    static UiDrawList? lastList;
    /// <summary>
    /// No vertex count equals -1, so the first build after a reset cannot pass as unchanged.
    /// </summary>
    static int lastVertexCount = -1;
    static readonly List<int> panelSort = new(64);
    static int[] ranks = new int[64];
    static int order;

    /// <summary>
    /// List.Sort is not stable, so ties in depth are settled by the visit order, which is unique to
    /// each entry.
    /// </summary>
    static readonly Comparison<int> comparePanels = static (a, b) =>
    {
        var pa = panels[a];
        var pb = panels[b];
        var c = pa.depth.CompareTo(pb.depth);
        return c != 0 ? c : pa.order.CompareTo(pb.order);
    };

    static readonly Comparison<WidgetEntry> compareWidgets = static (a, b) =>
    {
        var c = a.rank.CompareTo(b.rank);
        if (c != 0)
            return c;
        c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.order.CompareTo(b.order);
    };

    static Rect screenRect => new(0, 0, Screen.width, Screen.height);

    public static void Build(UiDrawList list)
    {
        panels.Clear();
        widgets.Clear();
        // Restarting the counter gives an untouched tree the same numbers each build, which Same
        // relies on.
        order = 0;
        var roots = UIRoot.list;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].isActiveAndEnabled)
                Visit(roots[i].node, -1, 1f);
        if (Unchanged(list))
            return;
        // The copies are taken before the sort below, because the next build compares its entries
        // in visit order.
        lastList = list;
        lastPanels.Clear();
        lastPanels.AddRange(panels);
        lastWidgets.Clear();
        lastWidgets.AddRange(widgets);
        list.Clear();
        if (widgets.Count == 0)
        {
            lastVertexCount = 0;
            return;
        }

        panelSort.Clear();
        for (var i = 0; i < panels.Count; i++)
            panelSort.Add(i);
        panelSort.Sort(comparePanels);
        if (ranks.Length < panels.Count)
            ranks = new int[panels.Count * 2];
        // Inverts the sorted list into a rank per panel: depths 5, 0, 2 sort to indices 1, 2, 0,
        // which gives ranks 2, 0, 1.
        for (var i = 0; i < panelSort.Count; i++)
            ranks[panelSort[i]] = i;
        for (var i = 0; i < widgets.Count; i++)
        {
            var e = widgets[i];
            // Widgets without a panel get -1 and so are drawn before those of every panel.
            e.rank = e.panel < 0 ? -1 : ranks[e.panel];
            widgets[i] = e;
        }
        widgets.Sort(compareWidgets);
        for (var i = 0; i < widgets.Count; i++)
        {
            try
            {
                Emit(list, widgets[i]);
            }
            catch (Exception e)
            {
                Report(widgets[i].widget, e);
            }
        }
        lastVertexCount = list.vertices.Count;
    }

    /// <summary>Whether this frame's widgets match the last frame's exactly, their geometry included.</summary>
    static bool Unchanged(UiDrawList list)
    {
        var same = list == lastList && list.vertices.Count == lastVertexCount && widgets.Count == lastWidgets.Count && panels.Count == lastPanels.Count;
        for (var i = 0; same && i < panels.Count; i++)
            same = panels[i].Same(lastPanels[i]);
        // This loop runs to the end even after a difference, because each widget needs its
        // BeforeDraw call. The last list is indexed only while same holds, which implies equal
        // counts.
        for (var i = 0; i < widgets.Count; i++)
        {
            var e = widgets[i];
            try
            {
                e.widget.BeforeDraw(e.localToWorld);
            }
            catch (Exception error)
            {
                Report(e.widget, error);
            }
            if (e.widget.geometryDirty_ || same && !e.Same(lastWidgets[i]))
                same = false;
        }
        return same;
    }

    /// <summary>Logs a widget that failed to draw, once, and keeps drawing the others.</summary>
    static void Report(Widget w, Exception e)
    {
        if (failed.Add(w))
            Log.Error($"{w.GetType().Name} on '{w.name}' could not be drawn: {e.Message}");
    }

    /// <summary>Forgets the last frame, so the next build writes the list again.</summary>
    public static void Invalidate()
    {
        lastList = null;
        lastVertexCount = -1;
        lastWidgets.Clear();
        lastPanels.Clear();
        failed.Clear();
    }

    static void Visit(Node n, int panelIndex, float alpha)
    {
        if (!n.activeSelf || n.isDestroyed)
            return;
        var comps = n.components_;
        // An invisible widget hides its whole subtree, including any panel on the same node.
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Widget { visible: false })
                return;
        for (var i = 0; i < comps.Count; i++)
        {
            // Only the first active panel on a node counts, and it is entered before the node's
            // widgets so that they belong to it.
            if (comps[i] is not Panel p || !p.isActiveAndEnabled)
                continue;
            alpha *= p.alpha;
            panelIndex = AddPanel(p, panelIndex);
            break;
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.isActiveAndEnabled)
                continue;
            // Anchors are updated before the matrix is recorded and before the children are
            // visited.
            w.UpdateAnchors();
            var a = w.alpha * alpha;
            w.finalAlpha_ = a;
            widgets.Add(new WidgetEntry { widget = w, panel = panelIndex, depth = w.depth, order = order++, alpha = w.alpha, parentAlpha = alpha, additive = w.additive, localToWorld = w.node.localToWorld });
            // Children inherit the product: a widget at 0.5 in a panel at 0.8 ends at 0.4, and its
            // child at 0.5 ends at 0.2.
            alpha = a;
        }
        var children = n.children_;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], panelIndex, alpha);
    }

    static int AddPanel(Panel p, int parent)
    {
        var e = new PanelEntry { panel = p, depth = p.depth, order = order++, clip = screenRect };
        // A panel starts from its parent's clip and softness, and keeps them when it does no
        // clipping itself.
        if (parent >= 0)
        {
            var pe = panels[parent];
            e.clip = pe.clip;
            e.soft = pe.soft;
            e.softness = pe.softness;
        }
        if (p.clipping != Panel.Clipping.None)
        {
            var m = p.node.localToWorld;
            // Intersecting with the inherited clip means a nested panel can only narrow the
            // window, while its own soft setting replaces the inherited one.
            e.clip = p.worldCorners.Bounds().Intersect(e.clip);
            e.soft = p.clipping == Panel.Clipping.SoftClip;
            // The lengths of the matrix's first two rows are the scales along the local axes,
            // which turn the softness into screen units.
            var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
            e.softness = e.soft ? Vector2.Max(Vector2.Zero, p.clipSoftness * scale) : Vector2.Zero;
        }
        panels.Add(e);
        return panels.Count - 1;
    }

    static void Emit(UiDrawList list, in WidgetEntry e)
    {
        var w = e.widget;
        var m = e.localToWorld;
        w.RebuildIfChanged();
        var g = w.geometry_;
        if (g.quadCount == 0)
            return;
        var a = e.alpha * e.parentAlpha;
        if (a <= 1e-3f)
            return;
        var clip = screenRect;
        var soft = false;
        var softness = Vector2.Zero;
        if (e.panel >= 0)
        {
            var pe = panels[e.panel];
            clip = pe.clip;
            soft = pe.soft && (pe.softness.X > 0f || pe.softness.Y > 0f);
            softness = pe.softness;
        }
        if (clip.width <= 0f || clip.height <= 0f)
            return;
        var snap = Vector2.Zero;
        // Shifts the whole widget so its origin lands on a whole pixel, leaving its size alone: an
        // origin at (10.3, 20.6) gives a shift of (-0.3, 0.4). Rotated or skewed widgets are left
        // as they are.
        if (w.snapToPixels && m.M12 == 0f && m.M21 == 0f)
        {
            var origin = new Vector2(m.M41, m.M42);
            snap = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) - origin;
        }
        var verts = g.vertices;
        var textures = g.textures;
        Span<UiVertex> q = stackalloc UiVertex[4];
        // There is one texture per quad, and quad i owns the four vertices from i * 4.
        for (var i = 0; i < textures.Count; i++)
        {
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var v = verts[i * 4 + k];
                var p = new Vector2(v.position.X * m.M11 + v.position.Y * m.M21 + m.M41, v.position.X * m.M12 + v.position.Y * m.M22 + m.M42) + snap;
                q[k] = new UiVertex(p, v.uv, v.color with { a = v.color.a * a });
                x0 = MathF.Min(x0, p.X);
                y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X);
                y1 = MathF.Max(y1, p.Y);
            }
            // Drops only quads wholly outside the clip; one that straddles an edge is passed on
            // whole, together with the clip rectangle.
            if (x1 < clip.x || x0 > clip.xMax || y1 < clip.y || y0 > clip.yMax)
                continue;
            if (soft)
                SoftClip.Emit(list, textures[i], clip, softness, w.additive, q);
            else
                list.AddQuad(textures[i], clip, w.additive, q[0], q[1], q[2], q[3]);
        }
    }
}
