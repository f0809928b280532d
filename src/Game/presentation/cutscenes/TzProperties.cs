using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>Holds a property at one value during its range and another after it.</summary>
public abstract class TzTweenPropertyBase<T> : TimelineGlobalAction
{
    public Node? obj;
    public T duringValue = default!;
    public T afterValue = default!;
    public T cachedProperty = default!;

    protected abstract void Apply(T value);

    public override void Trigger() => Apply(duringValue);

    public override void UpdateTime(float time, float deltaTime) => Apply(time >= 0f && time <= duration ? duringValue : afterValue);

    public override void End() => Apply(afterValue);
}

/// <summary>Shows or hides a node, and others with it, over its range.</summary>
public sealed class TzVisibilityAction : TzTweenPropertyBase<bool>
{
    /// <summary>A remembered active state of a node.</summary>
    public sealed class CachedNode
    {
        public bool value;
        public Node? theObject;
    }

    public List<Node> otherObjects = new();
    public List<CachedNode> cached = new();

    public override void Initialize()
    {
        cached.Clear();
        if (obj.Exists())
            cached.Add(new CachedNode { value = obj.activeSelf, theObject = obj });
        foreach (var o in otherObjects)
            cached.Add(new CachedNode { value = o.activeSelf, theObject = o });
    }

    protected override void Apply(bool value)
    {
        Switch(obj, value);
        foreach (var o in otherObjects)
            Switch(o, value);
    }

    static void Switch(Node? n, bool value)
    {
        if (n.Exists() && n.activeSelf != value)
            n.SetActive(value);
    }
}
