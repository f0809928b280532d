using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>The navigation history of a scene's screens: pushes, modal pushes and pops, the back key, the loading cover and screen lookup.</summary>
public class NavigationManager : Component
{
    /// <summary>A screen registered with the navigator.</summary>
    public sealed class ScreenNode
    {
        public Node? node;

        /// <summary>The menu scene hides this node at start-up.</summary>
        public bool isScreen;

        // For initialisers that set the fields one by one, beside the full constructor.
        public ScreenNode()
        {
        }

        public ScreenNode(Node node, bool isScreen)
        {
            this.node = node;
            this.isScreen = isScreen;
        }
    }

    public delegate void OnLayerChanged();

    static NavigationManager? instance_;

    /// <summary>Set while the skill-match loading screen is shown; nothing here reads it.</summary>
    public bool enableEscape = true;

    public List<ScreenNode> objects = new();
    public Node? startLayer;
    public Node? loadingLayerTemplate;
    public LoadingLayer? loading;

    /// <summary>Keeps the cover up at creation until <see cref="LoadingOver"/> is called (match scenes).</summary>
    public bool dontFadeOutLoadingLayer;

    public readonly LinkedList<Node> history = new();

    static NavigationManager() => World.RegisterReset(static () =>
    {
        instance_ = null;
        onLayerChanged = null;
    });

    public static NavigationManager? instance => instance_ is { isDestroyed: false } n ? n : null;

    /// <summary>Raised after every push and pop that changed the history.</summary>
    public static event OnLayerChanged? onLayerChanged;

    /// <summary>The loading cover is up, so screens must not react to the pointer or the back key.</summary>
    public bool isCovered => loading is { isDestroyed: false } l && l.cachedNode.activeInHierarchy;

    protected override void Created()
    {
        instance_ = this;
        CreateLoadingCover();
        if (!dontFadeOutLoadingLayer && loading is not null)
        {
            Log.Info("Start fading out");
            loading.FadeFromTo(1f, 0f, null, true);
        }
        OnLoadingOver();
    }

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    void CreateLoadingCover()
    {
        if (loadingLayerTemplate is null)
            return;
        var parent = node.parent;
        var cover = loadingLayerTemplate.Clone(parent, false);
        cover.localScale = System.Numerics.Vector3.One;
        cover.localPosition = System.Numerics.Vector3.Zero;
        cover.SetActive(true);
        loading = cover.GetComponent<LoadingLayer>();
        loading?.SetBackgroundAlpha(1f);
    }

    /// <summary>Shows the screens a scene opens with; the base pushes the start layer.</summary>
    public virtual void OnLoadingOver() => Push(startLayer, false, true);

    public void LoadingOver() => loading?.FadeFromTo(1f, 0f, null, true);

    public void Push(Component? component, bool activate) => Push(component?.node, false, activate);

    public void Push(Node? layer, bool activate) => Push(layer, false, activate);

    public void PushModal(Node? layer)
    {
        Log.Info("PushModal " + (layer?.name ?? ""));
        Push(layer, true, true);
    }

    public void Push(Node? layer, bool isModal, bool activate)
    {
        if (layer is null || TopLayer() == layer)
            return;
        if (history.Last is { } top)
        {
            Leave(top.Value);
            if (!isModal)
                top.Value.SetActive(false);
        }
        history.AddLast(layer);
        if (activate)
        {
            layer.SetActive(true);
            Enter(layer);
        }
        onLayerChanged?.Invoke();
    }

    public void Pop(bool force)
    {
        if (history.Count == 0 || history.Count == 1 && !force)
            return;
        var removed = history.Last!.Value;
        history.RemoveLast();
        // The name-and-country entry of the first run is left behind when the screen above it closes.
        if (history.Last is { Value.name: "SelectNameAndFlag" })
            history.RemoveLast();
        Leave(removed);
        removed.SetActive(false);
        if (history.Last is { } newTop)
        {
            newTop.Value.SetActive(true);
            Enter(newTop.Value);
        }
        onLayerChanged?.Invoke();
    }

    public Node? TopLayer() => history.Last?.Value;

    public bool CanPop() => history.Count > 1;

    /// <summary>The first component of type T on the registered screen nodes themselves, in registration order.</summary>
    public T? GetObject<T>() where T : class
    {
        foreach (var o in objects)
            if (o.node is { isDestroyed: false } n && n.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public Node? GetObject(string nodeName)
    {
        foreach (var o in objects)
            if (o.node is { isDestroyed: false } n && n.name == nodeName)
                return n;
        return null;
    }

    /// <summary>Registers a screen node (scene builders call it).</summary>
    public void Register(Node screen, bool isScreen = true) => objects.Add(new ScreenNode(screen, isScreen));

    static void Enter(Node layer) => layer.GetComponent<UILayer>()?.OnEnter();

    static void Leave(Node layer) => layer.GetComponent<UILayer>()?.OnLeave();
}
