namespace Volleyball.Engine;

/// <summary>A loaded scene: a set of root nodes built by the scene's builder.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots_ = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    public IReadOnlyList<Node> roots => roots_;

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots_.ToArray())
            r.CollectInChildren(list, includeInactive);
        return list;
    }

    public Node? FindNode(string nodeName)
    {
        foreach (var r in roots_)
            if (r.FindDeep(nodeName) is { } n)
                return n;
        return null;
    }
}

/// <summary>The scenes the game can load by name or list index, each built in code.</summary>
public static class Scenes
{
    static readonly List<(string name, Action<Scene> build)> registry = new();

    /// <summary>Adds a scene to the list; its index is its position.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        var i = registry.FindIndex(e => e.name == name);
        if (i >= 0)
            registry[i] = (name, build);
        else
            registry.Add((name, build));
    }

    public static bool Has(string name) => registry.Exists(e => e.name == name);

    public static int count => registry.Count;

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public static void Load(string name)
    {
        var i = registry.FindIndex(e => e.name == name);
        if (i < 0)
        {
            Log.Error($"Scene '{name}' is not in the scene list.");
            return;
        }
        World.RequestSceneLoad(i);
    }

    public static void Load(int index)
    {
        if (index < 0 || index >= registry.Count)
        {
            Log.Error($"Scene index {index} is not in the scene list.");
            return;
        }
        World.RequestSceneLoad(index);
    }

    public static Scene? active => World.activeScene;

    internal static (string name, Action<Scene> build) Get(int index) => registry[index];

    internal static void Clear() => registry.Clear();

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes (the kept nodes included).</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.FindAll<T>(includeInactive);

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        var all = World.FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public static Node? FindNode(string nodeName) => World.FindNode(nodeName);
}
