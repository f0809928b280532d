using System.Collections;
using System.Numerics;

using Volleyball.Engine.Physics;

namespace Volleyball.Engine;

/// <summary>Base of everything attached to a node; the engine calls its hooks in a fixed order each frame.</summary>
/// <remarks>
/// Order: <see cref="Created"/> at the node's first activation, <see cref="Enabled"/>, <see cref="Started"/> before the first
/// frame, then each frame <see cref="PhysicsStep"/> (per fixed step), <see cref="Frame"/>, routines, animation, <see cref="LateFrame"/>.
/// </remarks>
public abstract class Component : EngineObject
{
    internal Node? node_;
    bool enabled_ = true;
    internal bool created_;
    internal bool started_;
    internal bool live_;
    internal List<Routine>? routines_;
    internal readonly HookSet hooks_;

    protected Component()
    {
        hooks_ = HookSet.For(GetType());
    }

    /// <summary>The node this component is attached to.</summary>
    public Node node => node_ ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>Same as <see cref="node"/>: the node carries the transform.</summary>
    public Node transform => node;

    public new string name
    {
        get => node_?.name ?? "";
        set
        {
            if (node_ is not null)
                node_.name = value;
        }
    }

    public string tag => node_?.tag ?? "";

    /// <summary>Whether the engine calls this component's per-frame hooks.</summary>
    public bool enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value)
                return;
            enabled_ = value;
            World.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => live_;

    public T? GetComponent<T>() where T : class => node_?.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => node.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => node_?.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => node.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => node_?.GetComponentInParent<T>();

    // --- hooks -----------------------------------------------------------------------------

    /// <summary>Once, when the component first sits on an active node.</summary>
    protected internal virtual void Created() { }

    protected internal virtual void Enabled() { }

    /// <summary>Once, before the component's first <see cref="Frame"/>.</summary>
    protected internal virtual void Started() { }

    protected internal virtual void Frame() { }

    protected internal virtual void LateFrame() { }

    /// <summary>Each fixed physics step (0.02 s of scaled time).</summary>
    protected internal virtual void PhysicsStep() { }

    protected internal virtual void Disabled() { }

    protected internal virtual void Destroyed() { }

    /// <summary>A body on this node touched another collider (reported once, after the bounce).</summary>
    protected internal virtual void Contact(Collision collision) { }

    /// <summary>A trigger collider on this node (or touched by this node) was entered.</summary>
    protected internal virtual void TriggerEntered(Component other) { }

    /// <summary>Called on each component of a fresh clone after its references were rebound, before any other hook.</summary>
    protected internal virtual void Cloned() { }

    /// <summary>The window or application lost or regained its running state (minimised, restored).</summary>
    protected internal virtual void ApplicationPaused(bool paused) { }

    /// <summary>The application is about to close; disable hooks follow.</summary>
    protected internal virtual void ApplicationQuitting() { }

    // --- routines --------------------------------------------------------------------------

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (node_ is null || !node_.activeInHierarchy)
        {
            Log.Warning($"Routine on inactive {GetType().Name} '{name}' was not started.");
            routine.Stop();
            return routine;
        }
        (routines_ ??= new()).Add(routine);
        World.TrackRoutineOwner(this);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines_ is null)
            return;
        foreach (var r in routines_)
            r.Stop();
        routines_.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeLater(action, seconds));

    static IEnumerator InvokeLater(Action action, float seconds)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal override void DestroyInternal()
    {
        World.TearDown(this);
        isDestroyed = true;
        node_?.components_.Remove(this);
    }

    /// <summary>World position of the node.</summary>
    public Vector3 position => node.position;
}
