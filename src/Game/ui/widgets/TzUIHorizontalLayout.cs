/*
 * Spreads the child widgets over the container's width in equal cells. Enabling, a resize or a
 * change of layer starts a routine that runs Layout on successive frames and replaces one still
 * running. Layout works on the cached child list and changes only widths and x positions.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>Lays its children out in one row of equal cells across a container, again after a resize or a change of screen.</summary>
public sealed class TzUIHorizontalLayout : Component
{
    const int layoutFrames = 2;

    public Widget? container;
    public bool sorted = true;
    public bool hideInactive = true;
    public List<Node> mChildren = new();

    /// <summary>The children with a widget (active ones only when <see cref="hideInactive"/>), filled once.</summary>
    public List<Node> children
    {
        get
        {
            // An empty list does not count as filled, so the search repeats until a child
            // qualifies; clearing mChildren forces a new one.
            if (mChildren.Count > 0)
                return mChildren;
            foreach (var c in node.children)
                if (c.GetComponent<Widget>() is not null && (!hideInactive || c.activeInHierarchy))
                    mChildren.Add(c);
            if (sorted)
                mChildren.Sort(SortByName);
            return mChildren;
        }
    }

    /// <summary>
    /// Names compare as text in the current culture, so "10" sorts before "2".
    /// </summary>
    public static int SortByName(Node a, Node b) => string.Compare(a.name, b.name, CultureInfo.CurrentCulture, CompareOptions.None);

    protected override void Created()
    {
        UIRoot.onScreenResize += OnScreenResize;
        NavigationManager.onLayerChanged += OnScreenResize;
    }

    protected override void Destroyed()
    {
        UIRoot.onScreenResize -= OnScreenResize;
        NavigationManager.onLayerChanged -= OnScreenResize;
    }

    protected override void Enabled() => LayoutTimes(layoutFrames);

    public void OnScreenResize()
    {
        // The events also arrive while the node is inactive; enabling it lays it out then.
        if (!isDestroyed && node.activeInHierarchy)
            LayoutTimes(layoutFrames);
    }

    public void LayoutTimes(int times)
    {
        StopAllRoutines();
        if (node.activeInHierarchy)
            StartRoutine(Repeat(times));
    }

    IEnumerator Repeat(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Two times means a layout, one frame's wait and a second layout, with no wait after
            // the last.
            Layout();
            if (i < times - 1)
                yield return null;
        }
    }

    public void Layout()
    {
        var list = children;
        if (list.Count == 0 || container is null)
            return;
        // Whole-number division drops the remainder: 1000 over 3 children gives 333 and leaves 1
        // unit free at the right.
        var cell = (int)container.width / list.Count;
        var left = container.localCorners.bottomLeft.X;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].GetComponent<Widget>() is not { } w)
                continue;
            w.width = cell;
            // The position is that of the pivot: left -500, cell 333, index 1 and pivot 0.5 give
            // -0.5.
            var x = left + i * w.width + w.pivotOffset.X * w.width;
            var p = list[i].localPosition;
            list[i].localPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
