using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

/// <summary>A horizontal strip of items in a clipped window: drag, wheel or the arrows step through them, and it settles centred on one.</summary>
public sealed class Carousel : Component, IPointerDrag, IScroll
{
    public ScrollView? scroll;
    public float itemWidth = 200f;
    public readonly List<Node> items = new();
    public KitButton? previous, next;
    int selected;
    bool dragged;

    /// <summary>Raised when the centred item changes, with its index.</summary>
    public event Action<int>? onSelected;

    public int selectedIndex => selected;

    /// <summary>Adds an item at the end of the strip.</summary>
    public void AddItem(Node item)
    {
        item.SetParent(node, false);
        item.localPosition = new Vector3(items.Count * itemWidth, 0f, 0f);
        items.Add(item);
        RefreshArrows();
    }

    /// <summary>Centres an item: gliding, or at once.</summary>
    public void Select(int index, bool immediate = false)
    {
        if (items.Count == 0 || scroll is null)
            return;
        index = Math.Clamp(index, 0, items.Count - 1);
        var changed = index != selected;
        selected = index;
        var target = new Vector3(-index * itemWidth, node.localPosition.Y, node.localPosition.Z);
        if (immediate)
        {
            SpringPanel.Stop(node);
            scroll.MoveRelative(target - node.localPosition);
        }
        else
            SpringPanel.Begin(node, target, ScrollView.centreStrength);
        RefreshArrows();
        if (changed)
            onSelected?.Invoke(index);
    }

    public void Select(Node item, bool immediate = false)
    {
        var i = items.IndexOf(item);
        if (i >= 0)
            Select(i, immediate);
    }

    public void Next() => Select(selected + 1);

    public void Previous() => Select(selected - 1);

    /// <summary>The item nearest the window's centre.</summary>
    public int Nearest() => items.Count == 0 ? 0 : Math.Clamp((int)MathF.Round(-node.localPosition.X / itemWidth), 0, items.Count - 1);

    void RefreshArrows()
    {
        previous?.SetInteractable(selected > 0);
        next?.SetInteractable(selected < items.Count - 1);
    }

    void IPointerDrag.OnDrag(Vector2 delta) => dragged = true;

    void IScroll.OnScroll(float amount) => Select(selected + (amount > 0f ? -1 : 1));

    /// <summary>A drag settles on the item it left nearest the centre; a tap keeps the chosen item, so that a tap
    /// on an item, which chooses it, is not undone by its own release.</summary>
    void IPointerDrag.OnDragPress(bool pressed)
    {
        if (pressed)
        {
            dragged = false;
            return;
        }
        Select(dragged ? Nearest() : selected);
    }
}
