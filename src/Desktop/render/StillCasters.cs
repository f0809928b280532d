using System.Numerics;
using Raylib_cs;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>
/// The sun's depth of the shadow casters that stand still, drawn once and copied into the shadow map each frame, so that
/// a software rasteriser sets up only the moving casters' triangles again. It is drawn anew when the map moves, the
/// render level changes or a caster joins, leaves or moves.
/// </summary>
sealed class StillCasters : IDisposable
{
    /// <summary>Frames a caster must keep its matrix and mesh before it counts as standing still.</summary>
    public const int stillFrames = 30;

    /// <summary>Frames after which the record of a caster no longer seen is dropped.</summary>
    const int forgetFrames = 600;

    /// <summary>What a caster was last drawn with, and since which frame it has not changed.</summary>
    sealed class Record
    {
        public Matrix4x4 model;
        public GpuMesh? gpu;
        public int version, since, seen;
    }

    readonly Dictionary<Renderer, Record> records = new(ReferenceEqualityComparer.Instance);
    readonly List<Renderer> kept = new();
    readonly List<Renderer> stale = new();
    Matrix4x4 keptView;
    int keptLevel = -1;
    bool keptValid;
    uint fbo, depthTexture;

    public int size { get; private set; }

    /// <summary>The kept depths, to be read as plain depths (no comparison) when copied.</summary>
    public uint texture => depthTexture;

    /// <summary>Notes this frame's matrix and mesh of a caster and tells whether it has stood still long enough to be kept.</summary>
    public bool IsStill(in DrawItem item, int frame)
    {
        if (item.skinned)
            return false;
        if (!records.TryGetValue(item.renderer, out var r))
        {
            r = new Record { since = frame };
            records[item.renderer] = r;
        }
        else if (r.model != item.model || r.gpu != item.gpu || r.version != item.gpu.version)
            r.since = frame;
        (r.model, r.gpu, r.version, r.seen) = (item.model, item.gpu, item.gpu.version, frame);
        return frame - r.since >= stillFrames;
    }

    /// <summary>Whether the kept depth holds exactly <paramref name="still"/>, in order, seen through <paramref name="view"/> at <paramref name="level"/>.</summary>
    public bool Holds(List<DrawItem> still, in Matrix4x4 view, int mapSize, int level)
    {
        if (!keptValid || mapSize != size || level != keptLevel || view != keptView || still.Count != kept.Count)
            return false;
        for (var i = 0; i < still.Count; i++)
            if (!ReferenceEquals(still[i].renderer, kept[i]))
                return false;
        return true;
    }

    /// <summary>Binds the kept depth's buffer, <paramref name="mapSize"/> texels a side, cleared, for the still casters to be drawn into.</summary>
    public void Begin(int mapSize)
    {
        if (mapSize != size || fbo == 0)
        {
            Release();
            size = mapSize;
            fbo = Rlgl.LoadFramebuffer();
            depthTexture = GlFunctions.DepthTexture16(size);
            Rlgl.FramebufferAttach(fbo, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (depthTexture == 0 || !Rlgl.FramebufferComplete(fbo))
                throw new RenderException($"The {size}x{size} frame buffer of the still shadow casters is incomplete.");
        }
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.DisableScissorTest();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Remembers what the kept depth now holds.</summary>
    public void Keep(List<DrawItem> still, in Matrix4x4 view, int level)
    {
        kept.Clear();
        foreach (var item in still)
            kept.Add(item.renderer);
        keptView = view;
        keptLevel = level;
        keptValid = true;
    }

    /// <summary>Drops the records of casters not seen for a while (destroyed ones among them).</summary>
    public void Prune(int frame)
    {
        if (frame % forgetFrames != 0)
            return;
        stale.Clear();
        foreach (var (renderer, r) in records)
            if (frame - r.seen > forgetFrames)
                stale.Add(renderer);
        foreach (var renderer in stale)
            records.Remove(renderer);
    }

    /// <summary>Forgets every caster and the kept depth, as after a scene load.</summary>
    public void Clear()
    {
        records.Clear();
        kept.Clear();
        keptValid = false;
    }

    void Release()
    {
        // Unloading the frame buffer also deletes the depth texture attached to it.
        if (fbo != 0)
            Rlgl.UnloadFramebuffer(fbo);
        else if (depthTexture != 0)
            Rlgl.UnloadTexture(depthTexture);
        fbo = depthTexture = 0;
        size = 0;
        keptValid = false;
    }

    public void Dispose() => Release();
}
