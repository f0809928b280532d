namespace Volleyball.Engine.Widgets;

/// <summary>Base of the layouts of a node's children: which children take part, and a new layout at the start and on request at the end of a frame.</summary>
public abstract class ChildLayout : Component
{
    public bool hideInactive = true;

    /// <summary>Order children by name (ordinal) instead of hierarchy order.</summary>
    public bool sortByName;

    /// <summary>Set to lay the children out again at the end of this frame.</summary>
    public bool repositionNow;

    public event Action? onReposition;

    protected internal override void Started() => Reposition();

    protected internal override void LateFrame()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }

    /// <summary>The children that take part, in order.</summary>
    public List<Node> GetChildList()
    {
        var list = new List<Node>();
        foreach (var c in node.children)
            if (!c.isDestroyed && (!hideInactive || c.activeSelf))
                list.Add(c);
        if (sortByName)
            list.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
        return list;
    }

    public abstract void Reposition();

    protected void RaiseReposition() => onReposition?.Invoke();
}
