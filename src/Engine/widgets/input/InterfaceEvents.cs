/*
 * Turns mouse state into hover, press, click, drag, focus and scroll calls on the components of
 * interface nodes. Process drives it, once a frame: it raycasts a single time, and the later steps
 * reuse that hit. Raycast walks the live roots and keeps the collider with the greatest HitKey.
 * Static fields carry a press from the frame it begins, through the drag, to the release, so the
 * order of steps in Process decides what handlers see. The Notify methods deliver the calls and
 * log a handler's exception instead of letting it stop the frame.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Routes the pointer to the interface: finds the top-most collider under it and tells the components on that node.</summary>
/// <remarks>
/// The top-most collider is the one drawn last: highest panel depth, then widget depth, then hierarchy order, and it must
/// lie inside the windows of the clipping panels above it. A full-screen collider therefore blocks everything beneath it.
/// A click is a press and release on the same collider that moved less than <see cref="clickDistance"/>.
/// </remarks>
public static class InterfaceEvents
{
    /// <summary>A press that moves further than this (screen pixels, at the 720-pixel reference height) becomes a drag.</summary>
    public const float clickDistanceAtReference = 12f;

    /// <summary>
    /// A press fixes both pressed and dragTarget until its release; dragTarget is the nearest node
    /// at or above the pressed one that handles drags, so the two often differ.
    /// </summary>
    static Node? hovered, pressed, selected, dragTarget;
    /// <summary>
    /// pressedOver holds the last over state reported to the pressed node, so OnDragOver is sent
    /// only on a change.
    /// </summary>
    static bool pressedOver, dragging;
    /// <summary>
    /// pressPosition stays put for the click distance test, while lastPosition moves along each
    /// frame to give the drag delta.
    /// </summary>
    static Vector2 pressPosition, lastPosition;

    /// <summary>Raised for every press and release that lands on a collider, before the node's components hear of it.</summary>
    public static event Action<Node, bool>? onPress;

    /// <summary>Whether any interface tree is live, so that screen points can be tested against it.</summary>
    public static bool hasInterfaceCamera
    {
        get
        {
            var roots = UIRoot.list;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i].isActiveAndEnabled)
                    return true;
            return false;
        }
    }

    /// <summary>The node under the pointer while no button is held.</summary>
    public static Node? hoveredObject => hovered.OrNull();

    /// <summary>The node the current press began on.</summary>
    public static Node? pressedObject => pressed.OrNull();

    /// <summary>Whether the current press has become a drag.</summary>
    public static bool isDragging => dragging;

    /// <summary>
    /// Grows with tall screens but does not shrink on small ones: twice the reference height gives
    /// 24 pixels, half of it still gives 12.
    /// </summary>
    public static float clickDistance => clickDistanceAtReference * MathF.Max(1f, Screen.height / UIRoot.referenceHeight);

    /// <summary>The focused node: the last one pressed (text fields take typing while focused). Setting it tells both nodes.</summary>
    public static Node? selectedObject
    {
        get => selected.OrNull();
        set
        {
            var old = selected.OrNull();
            if (old == value)
                return;
            // Stored before either node is told, so a handler that reads selectedObject already
            // gets the new focus.
            selected = value;
            if (old is not null)
                Notify<ISelect>(old, static s => s.OnSelect(false));
            if (value is not null)
                Notify<ISelect>(value, static s => s.OnSelect(true));
        }
    }

    /// <summary>The top-most interface collider under a screen point (pixels from the bottom-left).</summary>
    public static bool Raycast(Vector2 screen, out Node hit)
    {
        hit = null!;
        var best = default(HitKey);
        var found = false;
        var order = 0;
        var roots = UIRoot.list;
        // One order counter runs through all the roots, so on equal depths a later root wins. The
        // starting key has the lowest panel depth, which ranks colliders outside a panel beneath
        // those inside one.
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].isActiveAndEnabled)
                Walk(roots[i].node, screen, new HitKey(int.MinValue, 0, 0, 0), true, ref order, ref best, ref found, ref hit);
        return found;
    }

    /// <summary>Whether a screen point is over any interface collider.</summary>
    public static bool IsOverInterface(Vector2 screen) => Raycast(screen, out _);

    /// <summary>
    /// Fields compare from left to right, so a widget of depth 0 in a panel of depth 5 beats a
    /// widget of depth 99 in a panel of depth 1. panelOrder keeps two panels of equal depth apart,
    /// so their widgets do not interleave.
    /// </summary>
    readonly record struct HitKey(int panelDepth, int panelOrder, int depth, int order) : IComparable<HitKey>
    {
        public int CompareTo(HitKey o)
        {
            var c = panelDepth.CompareTo(o.panelDepth);
            if (c == 0)
                c = panelOrder.CompareTo(o.panelOrder);
            if (c == 0)
                c = depth.CompareTo(o.depth);
            return c != 0 ? c : order.CompareTo(o.order);
        }
    }

    /// <summary>
    /// Visits a node before its children. panelKey and inside are passed by value, so a panel
    /// affects its own subtree and not its siblings, while the counter and the best hit are shared
    /// by reference.
    /// </summary>
    static void Walk(Node n, Vector2 screen, HitKey panelKey, bool inside, ref int order, ref HitKey best, ref bool found, ref Node hit)
    {
        if (!n.activeSelf || n.isDestroyed)
            return;
        var comps = n.components_;
        WidgetCollider? collider = null;
        Widget? widget = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // An invisible widget takes its whole subtree out of the search, children
                // included. This case must precede the general Widget case, which would otherwise
                // accept it.
                case Widget { visible: false }:
                    return;
                case Panel p when p.isActiveAndEnabled:
                    // A nested panel replaces the outer panel's key instead of adding to it. order
                    // has not advanced yet, so it is this node's own index.
                    panelKey = new HitKey(p.depth, order, 0, 0);
                    // inside is only ever cleared on the way down, so a point must lie in the
                    // window of each clipping panel above a collider, and of one on the collider's
                    // own node.
                    if (p.clipsChildren && inside && !p.IsVisible(new Vector3(screen, 0f)))
                        inside = false;
                    break;
                case WidgetCollider c when c.isActiveAndEnabled:
                    collider = c;
                    break;
                case Widget w when w.isActiveAndEnabled:
                    widget ??= w;
                    break;
            }
        }
        // A parent takes its number before its children, so at equal depth a child wins over its
        // parent.
        var mine = order++;
        if (collider is not null && inside && collider.Contains(screen))
        {
            // A collider without a widget on its node borrows the depth of one found in its
            // children, or uses 0.
            var depth = widget?.depth ?? n.GetComponentInChildren<Widget>()?.depth ?? 0;
            var key = panelKey with { depth = depth, order = mine };
            if (!found || key.CompareTo(best) > 0)
            {
                best = key;
                hit = n;
                found = true;
            }
        }
        var children = n.children_;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], screen, panelKey, inside, ref order, ref best, ref found, ref hit);
    }

    internal static void Process()
    {
        if (!hasInterfaceCamera)
        {
            // With no live interface the press is dropped without telling its nodes. The focus is
            // kept.
            hovered = pressed = dragTarget = null;
            dragging = false;
            return;
        }
        var pos = Input.mousePosition;
        Raycast(pos, out var hitNode);
        var hit = hitNode.OrNull();

        // ConsumeBack comes last in the condition, so a back press is used up here only when a
        // text field has the focus.
        if (Input.backPending && selected.OrNull()?.GetComponent<InputField>() is not null && Input.ConsumeBack())
            selectedObject = null;

        // Hover is frozen while the button is held. It is also skipped in the release frame, where
        // the release step sets it after the press handlers have run.
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
            SetHovered(hit);

        if (Input.GetMouseButtonDown(0))
        {
            pressed = hit;
            pressPosition = lastPosition = pos;
            dragging = false;
            pressedOver = true;
            // A button inside a draggable list finds the list here, so one press can both click
            // the button and drag the list.
            dragTarget = hit is null ? null : FindUp<IPointerDrag>(hit);
            // A press on a node that was not hovered ends the old hover; the new node is not
            // hovered until the release.
            if (hit != hovered)
                SetHovered(null);
            // Pressing where there is no collider gives null here and so clears the focus.
            if (hit != selected.OrNull())
                selectedObject = hit;
            if (hit is not null)
            {
                onPress?.Invoke(hit, true);
                Notify<IPointerPress>(hit, static p => p.OnPress(true));
            }
            if (dragTarget is not null)
                Notify<IPointerDrag>(dragTarget, static d => d.OnDragPress(true));
        }
        else if (Input.GetMouseButton(0) && pressed.Exists())
        {
            var delta = pos - lastPosition;
            lastPosition = pos;
            // Measured from where the press began, and dragging then stays set until the release,
            // even if the pointer returns.
            if (!dragging && Vector2.Distance(pos, pressPosition) > clickDistance)
            {
                dragging = true;
                if (dragTarget.Exists())
                    Notify<IPointerDrag>(dragTarget, static d => d.OnDragStart());
            }
            // Movement made before the threshold is not delivered. With a click distance of 12,
            // steps of 5, 5 and 5 pixels start the drag on the third step, and OnDrag receives
            // only that last 5.
            if (dragging && delta != Vector2.Zero && dragTarget.Exists())
                Notify(dragTarget, delta);
            var over = hit == pressed;
            if (over != pressedOver)
            {
                pressedOver = over;
                Notify<IPointerDragOver>(pressed, over ? static d => d.OnDragOver(true) : static d => d.OnDragOver(false));
            }
        }

        // Not an else branch, so a press and release that arrive in the same frame still run both
        // steps and can click.
        if (Input.GetMouseButtonUp(0))
        {
            var p = pressed.OrNull();
            var wasClick = p is not null && hit == p && Vector2.Distance(pos, pressPosition) <= clickDistance;
            var target = dragTarget.OrNull();
            var wasDragging = dragging;
            // Cleared before the handlers run, so pressedObject and isDragging already report no
            // press to them; the locals above keep what the calls need.
            pressed = null;
            dragTarget = null;
            dragging = false;
            if (p is not null)
            {
                onPress?.Invoke(p, false);
                Notify<IPointerPress>(p, static x => x.OnPress(false));
                if (wasClick)
                    Notify<IPointerClick>(p, static x => x.OnClick());
            }
            if (target is not null)
            {
                if (wasDragging)
                    Notify<IPointerDrag>(target, static d => d.OnDragEnd());
                Notify<IPointerDrag>(target, static d => d.OnDragPress(false));
            }
            SetHovered(hit);
        }

        var wheel = Input.scrollDelta;
        // The wheel goes to the nearest node at or above the hit with an enabled scroll handler,
        // whether or not a button is held.
        if (wheel != 0f && hit is not null && FindUp<IScroll>(hit) is { } scrollNode)
            NotifyScroll(scrollNode, wheel);
    }

    static void SetHovered(Node? n)
    {
        var old = hovered.OrNull();
        if (old == n)
            return;
        // Stored first, so both hover handlers already see the new hoveredObject.
        hovered = n;
        if (old is not null)
            Notify<IPointerHover>(old, static h => h.OnHover(false));
        if (n is not null)
            Notify<IPointerHover>(n, static h => h.OnHover(true));
    }

    static Node? FindUp<T>(Node n) where T : class
    {
        // Starts at the node itself and climbs, so the nearest handler wins. Disabled components
        // are passed over.
        for (var p = n; p is not null; p = p.parent)
            foreach (var c in p.components_)
                if (c is T && c.isActiveAndEnabled)
                    return p;
        return null;
    }

    static void Notify<T>(Node n, Action<T> call) where T : class
    {
        var comps = n.components_;
        // Indexed, with the count read again on each pass, so a handler that adds a component
        // leaves no enumerator to invalidate.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T target || !comps[i].isActiveAndEnabled)
                continue;
            // Caught per component, so the others on the node and the rest of the frame's steps
            // still run.
            try
            {
                call(target);
            }
            catch (Exception e)
            {
                Log.Error($"{comps[i].GetType().Name} on '{n.name}' failed: {e}");
            }
        }
    }

    static void Notify(Node n, Vector2 delta)
    {
        // The delta has to be captured by the lambda, so this overload takes the value and wraps
        // each call in Guard.
        var comps = n.components_;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerDrag d && comps[i].isActiveAndEnabled)
                Guard(comps[i], () => d.OnDrag(delta));
    }

    static void NotifyScroll(Node n, float amount)
    {
        var comps = n.components_;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IScroll s && comps[i].isActiveAndEnabled)
                Guard(comps[i], () => s.OnScroll(amount));
    }

    static void Guard(Component c, Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");
        }
    }

    internal static void ResetState()
    {
        // Nodes are not told that they lost hover or focus. Clearing onPress below drops its
        // subscribers, who must subscribe again.
        hovered = pressed = selected = dragTarget = null;
        dragging = false;
        onPress = null;
    }
}
