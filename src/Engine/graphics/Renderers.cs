namespace Volleyball.Engine.Graphics;

/// <summary>Base of everything drawn in the 3D world.</summary>
public abstract class Renderer : Component
{
    Material? shared_;
    bool ownsMaterial_;

    public bool castShadows = true;
    public bool receiveShadows = true;

    /// <summary>The material as authored; shared until <see cref="material"/> is read.</summary>
    public Material? sharedMaterial
    {
        get => shared_;
        set
        {
            shared_ = value;
            ownsMaterial_ = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial_)
            {
                shared_ = shared_?.Clone() ?? new Material();
                ownsMaterial_ = true;
            }
            return shared_!;
        }
        set
        {
            shared_ = value;
            ownsMaterial_ = true;
        }
    }

    protected internal override void Enabled() => RenderRegistry.Add(this);

    protected internal override void Disabled() => RenderRegistry.Remove(this);
}

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;
}

/// <summary>Draws a mesh deformed by a skeleton of nodes.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>The bone nodes in the order of the mesh's bone indices and bind poses.</summary>
    public Node[] bones = [];
}

/// <summary>The set of live renderers, cameras and lights the host draws.</summary>
public static class RenderRegistry
{
    static readonly List<Renderer> renderers_ = new();
    static readonly List<Camera> cameras_ = new();
    static readonly List<Light> lights_ = new();

    public static IReadOnlyList<Renderer> renderers => renderers_;
    public static IReadOnlyList<Camera> cameras => cameras_;
    public static IReadOnlyList<Light> lights => lights_;

    internal static void Add(Renderer r) => renderers_.Add(r);
    internal static void Remove(Renderer r) => renderers_.Remove(r);

    internal static void Add(Camera c)
    {
        cameras_.Add(c);
        cameras_.Sort(static (a, b) => a.depth.CompareTo(b.depth));
    }

    internal static void Remove(Camera c) => cameras_.Remove(c);
    internal static void Add(Light l) => lights_.Add(l);
    internal static void Remove(Light l) => lights_.Remove(l);

    internal static void SortCameras() => cameras_.Sort(static (a, b) => a.depth.CompareTo(b.depth));
}
