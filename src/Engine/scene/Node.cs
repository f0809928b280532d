/*
 * Holds the scene tree together: each node keeps its parent, its ordered children, its components
 * and a local transform. World matrices are computed on demand from the local values and the
 * parent chain, then cached until a change marks the subtree dirty. World-space setters convert
 * their value to parent space and store only local values. Changes to the hierarchy, activity or
 * components are reported to World, which receives the previous active state where activity may
 * have changed.
 */
using System.Numerics;

namespace Volleyball.Engine;

/// <summary>A scene node: a transform in a hierarchy, an active flag and a list of components.</summary>
public sealed class Node : EngineObject
{
    Vector3 localPosition_;
    Quaternion localRotation_ = Quaternion.Identity;
    Vector3 localScale_ = Vector3.One;
    Matrix4x4 localToWorld_ = Matrix4x4.Identity;
    /// <summary>
    /// While true, localToWorld_ is stale and must be read through localToWorld, which rebuilds it.
    /// </summary>
    bool worldDirty_ = true;
    Node? parent_;
    bool activeSelf_ = true;
    /// <summary>
    /// List order is sibling order, which decides the first match in searches.
    /// </summary>
    internal readonly List<Node> children_ = new();
    internal readonly List<Component> components_ = new();
    internal Scene? scene_;
    internal bool activated_;

    /// <summary>A free-form label used by lookups such as <see cref="Scene.FindWithTag"/>.</summary>
    public string tag = "";

    /// <summary>Render and ray layer, 0 to 31.</summary>
    public int layer;

    public Node(string name = "Node")
    {
        this.name = name;
        World.OnNodeCreated(this);
    }

    // --- hierarchy -------------------------------------------------------------------------

    public Node? parent => parent_;
    public IReadOnlyList<Node> children => children_;
    public int childCount => children_.Count;
    public Node GetChild(int index) => children_[index];
    public Scene? scene => scene_;
    public Node root => parent_ is null ? this : parent_.root;

    /// <summary>Moves the node under <paramref name="newParent"/> (null: a scene root), keeping its world pose when asked.</summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent_)
            return;
        // Walks up from the new parent. Meeting this node would mean a cycle, and the recursive
        // walks over parents and children would then not end.
        for (var p = newParent; p is not null; p = p.parent_)
            if (p == this)
                throw new InvalidOperationException("A node cannot become its own descendant.");
        // Pose and activity must be read before the links change, as all three are derived from
        // the parent chain.
        var worldPos = position;
        var worldRot = rotation;
        var wasActive = activeInHierarchy;
        if (parent_ is not null)
            parent_.children_.Remove(this);
        else
            scene_?.roots_.Remove(this);
        parent_ = newParent;
        if (newParent is not null)
        {
            newParent.children_.Add(this);
            SetSceneRecursive(newParent.scene_);
        }
        else
        {
            // A node detached from a parent keeps the scene it had; only one without a scene joins
            // the active one.
            scene_ ??= World.activeScene;
            scene_?.roots_.Add(this);
        }
        if (worldPositionStays)
        {
            // The setters now convert against the new parent. Scale is not compensated, so the
            // world size can change.
            position = worldPos;
            rotation = worldRot;
        }
        // When the world pose is not kept no setter has run, and the cached matrix would still be
        // relative to the old parent.
        MarkDirty();
        World.OnActiveChanged(this, wasActive);
    }

    internal void SetSceneRecursive(Scene? s)
    {
        scene_ = s;
        foreach (var c in children_)
            c.SetSceneRecursive(s);
    }

    public void SetSiblingIndex(int index)
    {
        var list = parent_ is not null ? parent_.children_ : scene_?.roots_;
        if (list is null)
            return;
        list.Remove(this);
        // The clamp uses the count after removal. In a list of four, index 9 is limited to 3,
        // which puts the node last; this is also how int.MaxValue works in SetAsLastSibling.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Gives 0 for a node with neither parent nor scene, which has no sibling list.
    /// </summary>
    public int GetSiblingIndex() => (parent_ is not null ? parent_.children_ : scene_?.roots_)?.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a slash-separated path of child names, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first match at each level and does not backtrack. If two children are
            // named "a" and only the second holds a "b", the path "a/b" gives null. Inactive
            // children do match.
            Node? next = null;
            foreach (var c in node.children_)
                if (c.name == part && !c.isDestroyed)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant (depth first, this node included) with the given name.</summary>
    public Node? FindDeep(string nodeName)
    {
        if (name == nodeName)
            return this;
        foreach (var c in children_)
            if (c.FindDeep(nodeName) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Starts at the node itself, so a node counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Node other)
    {
        for (var p = this; p is not null; p = p.parent_)
            if (p == other)
                return true;
        return false;
    }

    // --- activity --------------------------------------------------------------------------

    public bool activeSelf => activeSelf_;

    /// <summary>
    /// Worked out on each read by climbing to the root. A root without a scene counts as active,
    /// while one in a scene needs that scene to be loaded.
    /// </summary>
    public bool activeInHierarchy => activeSelf_ && !isDestroyed && (parent_ is null ? scene_ is null || scene_.isLoaded : parent_.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf_ == value)
            return;
        // Taken before the flag changes so that World can compare. Under an inactive parent the
        // state is false both before and after.
        var was = activeInHierarchy;
        activeSelf_ = value;
        World.OnActiveChanged(this, was);
    }

    /// <summary>Keeps the node (a scene root) alive when scenes change.</summary>
    public void KeepAcrossLoads() => World.KeepAcrossLoads(this);

    // --- components ------------------------------------------------------------------------

    public IReadOnlyList<Component> components => components_;

    /// <summary>
    /// The constructor runs before the component is attached, so reading node inside it throws.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component c)
    {
        // The owner is set and the component listed before World is told, so code run from that
        // call can already use node.
        c.node_ = this;
        components_.Add(c);
        World.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// T may be an interface; the earliest added match that is not destroyed wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components_)
            if (c is T t && !c.isDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components_)
            if (c is T t && !c.isDestroyed)
                list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child hides its whole
        // subtree even below an active node.
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var c in children_)
            if (c.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Appends to the caller's list, parents before children, so the recursion needs no list per
    /// node.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components_)
            if (c is T t && !c.isDestroyed)
                list.Add(t);
        foreach (var child in children_)
            child.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Begins with this node and also looks at inactive ancestors.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p is not null; p = p.parent_)
            if (p.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    // --- transform -------------------------------------------------------------------------

    public Vector3 localPosition
    {
        get => localPosition_;
        set { localPosition_ = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotation_;
        // Normalising on each write stops rounding errors from building up over repeated turns,
        // such as those made by Rotate.
        set { localRotation_ = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScale_;
        set { localScale_ = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotation_);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    public Matrix4x4 localToWorld
    {
        get
        {
            if (worldDirty_)
            {
                // System.Numerics multiplies row vectors, so the leftmost factor acts first:
                // scale, rotation, translation, then the parent. With scale 2, no rotation and
                // translation (5,0,0), the point (1,0,0) maps to (7,0,0). Reading the parent's
                // matrix cleans the ancestors first.
                var local = Matrix4x4.CreateScale(localScale_) * Matrix4x4.CreateFromQuaternion(localRotation_) * Matrix4x4.CreateTranslation(localPosition_);
                localToWorld_ = parent_ is null ? local : local * parent_.localToWorld;
                worldDirty_ = false;
            }
            return localToWorld_;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, as with a zero scale on an axis, yields the identity.
    /// </summary>
    public Matrix4x4 worldToLocal => Matrix4x4.Invert(localToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorld.Translation;
        // With an unrotated parent at (10,0,0) and scale 2, setting world (14,0,0) stores local
        // (2,0,0).
        set => localPosition = parent_ is null ? value : Vector3.Transform(value, parent_.worldToLocal);
    }

    public Quaternion rotation
    {
        // Hamilton order: the right-hand factor turns first, so the local rotation goes on the right.
        get => parent_ is null ? localRotation_ : Quaternion.Normalize(parent_.rotation * localRotation_);
        // Solves parent * local = value for local, hence the inverse on the left.
        set => localRotation = parent_ is null ? value : Quaternion.Inverse(parent_.rotation) * value;
    }

    /// <summary>World scale along the node's own axes (ignores shear).</summary>
    public Vector3 lossyScale => parent_ is null ? localScale_ : localScale_ * parent_.lossyScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocal);
    /// <summary>
    /// Applies rotation only, so length is kept; TransformPoint also applies scale and translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target closer than about 1e-6 units gives no usable direction, and the rotation is
        // left alone.
        if (dir.LengthSquared() > 1e-12f)
            rotation = Rotation.LookRotation(dir, worldUp);
    }

    /// <summary>
    /// The new turn is the right-hand factor, so it acts about the node's own axes and not the
    /// parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotation_ * Rotation.Euler(eulerDegrees);

    public void Translate(Vector3 worldDelta) => position += worldDelta;

    /// <summary>Sets the local position and rotation together, marking the subtree for new world matrices once.</summary>
    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        localPosition_ = p;
        localRotation_ = Quaternion.Normalize(r);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    void MarkDirty()
    {
        // A node is cleaned only after its parent, so below a dirty node every node is dirty already.
        if (worldDirty_)
            return;
        worldDirty_ = true;
        foreach (var c in children_)
            c.MarkDirty();
    }

    // --- cloning and destruction -----------------------------------------------------------

    /// <summary>Copies this node, its descendants and their components; references inside the copy point into the copy.</summary>
    public Node Clone(Node? newParent = null, bool worldPositionStays = false) => Cloner.Clone(this, newParent, worldPositionStays);

    internal override void DestroyInternal()
    {
        // Runs backwards because each child removes itself from this list; a forward loop would
        // skip elements. Children go before the node's own components.
        for (var i = children_.Count - 1; i >= 0; i--)
            children_[i].DestroyInternal();
        for (var i = components_.Count - 1; i >= 0; i--)
            components_[i].DestroyInternal();
        // Set only after the components are torn down, so their teardown still finds the node not
        // destroyed.
        isDestroyed = true;
        if (parent_ is not null)
            parent_.children_.Remove(this);
        else
            scene_?.roots_.Remove(this);
        World.OnNodeDestroyed(this);
    }

    /// <summary>
    /// Only takes the node out of its sibling list. The parent link and the destroyed flag stay
    /// unchanged, and a later DestroyInternal can repeat the removal because List.Remove ignores a
    /// missing item.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent_ is not null)
            parent_.children_.Remove(this);
        else
            scene_?.roots_.Remove(this);
    }
}
