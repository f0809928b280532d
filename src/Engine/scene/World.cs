namespace Volleyball.Engine;

/// <summary>The engine's loop and bookkeeping: scenes, component hooks, routines, deferred destruction and scene loads.</summary>
public static class World
{
    /// <summary>Most physics steps taken in one frame; the rest of a long frame is dropped.</summary>
    const int maximumStepsPerFrame = 8;

    internal static Scene? activeScene_;
    static Scene kept = NewKeptScene();
    static int building;
    static readonly List<Component> frameHooks = new(), lateHooks = new(), physicsHooks = new(), pendingStart = new();
    static readonly List<Component> routineOwners = new();
    static readonly List<EngineObject> pendingDestroy = new();
    static readonly List<Component> scratch = new();
    static readonly List<Action> resetHooks = new();
    static int pendingLoad = -1;
    static double physicsAccumulator;

    /// <summary>Frames stepped since start.</summary>
    public static long frameCount { get; private set; }

    /// <summary>Engine systems that step with physics (after the components' physics hooks), given the step length.</summary>
    public static event Action<float>? physicsSystems;

    /// <summary>Engine systems that run before the components' frame hooks (input routing of the interface).</summary>
    public static event Action? earlySystems;

    /// <summary>Engine systems that pose animated nodes (after routines, before the late hooks).</summary>
    public static event Action? animationSystems;

    /// <summary>Engine systems that run after the late hooks (layout of the interface, trails, particles).</summary>
    public static event Action? lateSystems;

    /// <summary>Raised after a scene was built and wired, with its name.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene? activeScene => activeScene_;

    /// <summary>The scene of nodes kept across loads.</summary>
    public static Scene keptScene => kept;

    public static bool isQuitting { get; private set; }

    static Scene NewKeptScene() => new("KeptAcrossLoads", -1);

    // --- the loop --------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> of real time.</summary>
    public static void Step(float unscaledSeconds)
    {
        frameCount++;
        var dt = Math.Clamp(float.IsFinite(unscaledSeconds) ? unscaledSeconds : 0f, 0f, Time.maximumDeltaSeconds);
        Time.unscaledDelta = dt;
        Time.delta = dt * Time.scale;
        Time.unscaledNow += dt;
        Time.now += Time.delta;
        Input.BeginFrame();

        earlySystems?.Invoke();

        physicsAccumulator += Time.delta;
        var steps = 0;
        while (physicsAccumulator >= Time.physicsStepSeconds - 1e-6)
        {
            physicsAccumulator -= Time.physicsStepSeconds;
            if (++steps > maximumStepsPerFrame)
            {
                physicsAccumulator = 0;
                break;
            }
            Run(physicsHooks, static c => c.PhysicsStep());
            physicsSystems?.Invoke(Time.physicsStepSeconds);
        }

        RunStarts();
        Run(frameHooks, static c => c.Frame());
        AdvanceRoutines();
        animationSystems?.Invoke();
        RunStarts();
        Run(lateHooks, static c => c.LateFrame());
        lateSystems?.Invoke();
        FlushDestroyed();
        if (pendingLoad >= 0)
            LoadNow();
    }

    static void Run(List<Component> list, Action<Component> hook)
    {
        scratch.Clear();
        scratch.AddRange(list);
        foreach (var c in scratch)
        {
            if (!c.live_ || c.isDestroyed || !c.started_)
                continue;
            try
            {
                hook(c);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");
            }
        }
        scratch.Clear();
    }

    static void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var c = pendingStart[0];
            pendingStart.RemoveAt(0);
            if (c.started_ || !c.live_ || c.isDestroyed)
                continue;
            c.started_ = true;
            Guard(c, static x => x.Started());
        }
    }

    static void AdvanceRoutines()
    {
        scratch.Clear();
        scratch.AddRange(routineOwners);
        foreach (var owner in scratch)
        {
            var list = owner.routines_;
            if (list is null || owner.isDestroyed || owner.node_ is null || !owner.node_.activeInHierarchy)
                continue;
            for (var i = 0; i < list.Count; i++)
                list[i].Advance();
            list.RemoveAll(static r => r.isDone);
            if (list.Count == 0)
                routineOwners.Remove(owner);
        }
        scratch.Clear();
    }

    static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");
        }
    }

    // --- bookkeeping called by nodes and components ----------------------------------------

    internal static void OnNodeCreated(Node node)
    {
        activeScene_ ??= new Scene("Untitled", -1);
        node.scene_ = activeScene_;
        activeScene_.roots_.Add(node);
    }

    internal static void OnComponentAdded(Component c)
    {
        if (building > 0)
            return;
        if (c.node.activeInHierarchy)
            Activate(c);
    }

    internal static void OnActiveChanged(Node node, bool wasActive)
    {
        if (building > 0)
            return;
        var now = node.activeInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            ActivateTree(node);
        else
            DeactivateTree(node);
    }

    internal static void OnEnabledChanged(Component c)
    {
        if (building > 0 || c.isDestroyed || c.node_ is null)
            return;
        if (c.enabled && c.node_.activeInHierarchy)
            Activate(c);
        else
            Deactivate(c);
    }

    static void ActivateTree(Node node)
    {
        if (!node.activeInHierarchy)
            return;
        foreach (var c in node.components_.ToArray())
            if (node.activeInHierarchy)
                Activate(c);
        foreach (var child in node.children_.ToArray())
            ActivateTree(child);
    }

    static void DeactivateTree(Node node)
    {
        foreach (var c in node.components_.ToArray())
        {
            Deactivate(c);
            c.StopAllRoutines();
        }
        foreach (var child in node.children_.ToArray())
            DeactivateTree(child);
    }

    static void Activate(Component c)
    {
        if (c.isDestroyed)
            return;
        if (!c.created_)
        {
            c.created_ = true;
            Guard(c, static x => x.Created());
        }
        if (!c.enabled || c.live_ || c.isDestroyed || !c.node.activeInHierarchy)
            return;
        c.live_ = true;
        if (c.hooks_.frame)
            frameHooks.Add(c);
        if (c.hooks_.lateFrame)
            lateHooks.Add(c);
        if (c.hooks_.physicsStep)
            physicsHooks.Add(c);
        Guard(c, static x => x.Enabled());
        if (!c.started_)
            pendingStart.Add(c);
    }

    static void Deactivate(Component c)
    {
        if (!c.live_)
            return;
        c.live_ = false;
        if (c.hooks_.frame)
            frameHooks.Remove(c);
        if (c.hooks_.lateFrame)
            lateHooks.Remove(c);
        if (c.hooks_.physicsStep)
            physicsHooks.Remove(c);
        Guard(c, static x => x.Disabled());
    }

    internal static void TearDown(Component c)
    {
        Deactivate(c);
        c.StopAllRoutines();
        routineOwners.Remove(c);
        pendingStart.Remove(c);
        if (c.created_)
        {
            c.created_ = false;
            Guard(c, static x => x.Destroyed());
        }
    }

    internal static void TrackRoutineOwner(Component c)
    {
        if (!routineOwners.Contains(c))
            routineOwners.Add(c);
    }

    // The loop keeps no nodes of its own; their components were let go one by one as they were destroyed.
    internal static void OnNodeDestroyed(Node node) { }

    internal static void DestroyDeferred(EngineObject obj)
    {
        pendingDestroy.Add(obj);
        if (obj is Component c)
            c.isDestroyed = true;
        else if (obj is Node n)
            MarkDestroyed(n);
    }

    static void MarkDestroyed(Node n)
    {
        n.isDestroyed = true;
        foreach (var c in n.components_)
            c.isDestroyed = true;
        foreach (var child in n.children_)
            MarkDestroyed(child);
    }

    internal static void DestroyNow(EngineObject obj) => obj.DestroyInternal();

    static void FlushDestroyed()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
            pendingDestroy[i].DestroyInternal();
        pendingDestroy.Clear();
    }

    internal static void KeepAcrossLoads(Node node)
    {
        var root = node.root;
        if (root.scene_ == kept)
            return;
        root.scene_?.roots_.Remove(root);
        root.SetSceneRecursive(kept);
        kept.roots_.Add(root);
    }

    // --- scenes ----------------------------------------------------------------------------

    internal static void RequestSceneLoad(int index) => pendingLoad = index;

    /// <summary>Loads a scene now (hosts at start-up and tests); the game asks through <see cref="Scenes.Load(string)"/>.</summary>
    public static void LoadSceneNow(string name)
    {
        Scenes.Load(name);
        if (pendingLoad >= 0)
            LoadNow();
    }

    static void LoadNow()
    {
        var (name, build) = Scenes.Get(pendingLoad);
        var index = pendingLoad;
        pendingLoad = -1;
        if (activeScene_ is { } old)
        {
            foreach (var root in old.roots_.ToArray())
                root.DestroyInternal();
            old.isLoaded = false;
        }
        FlushDestroyed();
        var scene = new Scene(name, index);
        activeScene_ = scene;
        building++;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            building--;
        }
        foreach (var root in scene.roots_.ToArray())
            ActivateTree(root);
        // Nodes the builder moved to the kept scene missed the activation above.
        foreach (var root in kept.roots_.ToArray())
            ActivateTree(root);
        sceneLoaded?.Invoke(scene);
    }

    /// <summary>Builds a subtree with hooks held back until it is complete (cloning, and parts of a scene built late).</summary>
    public static void WithHooksHeld(Action build)
    {
        building++;
        try
        {
            build();
        }
        finally
        {
            building--;
        }
    }

    internal static void ActivateIfActive(Node node)
    {
        if (building == 0)
            ActivateTree(node);
    }

    public static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        if (activeScene_ is { } s)
            foreach (var r in s.roots_.ToArray())
                r.CollectInChildren(list, includeInactive);
        foreach (var r in kept.roots_.ToArray())
            r.CollectInChildren(list, includeInactive);
        return list;
    }

    public static Node? FindNode(string nodeName) => activeScene_?.FindNode(nodeName) ?? kept.FindNode(nodeName);

    // --- application -----------------------------------------------------------------------

    /// <summary>Tells every live component that the application paused or resumed.</summary>
    public static void SetApplicationPaused(bool paused)
    {
        foreach (var c in AllLive())
            Guard(c, x => x.ApplicationPaused(paused));
    }

    /// <summary>Closes the application: quitting hooks, then disable hooks, then destruction.</summary>
    public static void Quit()
    {
        if (isQuitting)
            return;
        isQuitting = true;
        var live = AllLive();
        foreach (var c in live)
            Guard(c, static x => x.ApplicationQuitting());
        foreach (var c in live)
            Deactivate(c);
        foreach (var root in kept.roots_.ToArray())
            root.DestroyInternal();
        if (activeScene_ is { } s)
            foreach (var root in s.roots_.ToArray())
                root.DestroyInternal();
    }

    static List<Component> AllLive()
    {
        var list = new List<Component>();
        foreach (var c in FindAll<Component>(includeInactive: true))
            if (c.live_)
                list.Add(c);
        return list;
    }

    /// <summary>Registers a reset of statics that <see cref="Reset"/> runs (singletons of the game).</summary>
    /// <remarks>Static constructors call it, and they also run on worker threads (art made and files read in the background).</remarks>
    public static void RegisterReset(Action reset)
    {
        lock (resetHooks)
        {
            if (!resetHooks.Contains(reset))
                resetHooks.Add(reset);
        }
    }

    /// <summary>Forgets every scene, node, hook and static state, as at process start (headless runs and tests).</summary>
    public static void Reset()
    {
        foreach (var root in kept.roots_.ToArray())
            root.DestroyInternal();
        if (activeScene_ is { } s)
            foreach (var root in s.roots_.ToArray())
                root.DestroyInternal();
        frameHooks.Clear();
        lateHooks.Clear();
        physicsHooks.Clear();
        pendingStart.Clear();
        routineOwners.Clear();
        pendingDestroy.Clear();
        pendingLoad = -1;
        physicsAccumulator = 0;
        activeScene_ = null;
        kept = NewKeptScene();
        frameCount = 0;
        isQuitting = false;
        Time.Reset();
        Input.Reset();
        Application.Reset();
        Assets.AssetStore.UnloadAll();
        Action[] resets;
        lock (resetHooks)
            resets = resetHooks.ToArray();
        foreach (var reset in resets)
            reset();
    }
}
