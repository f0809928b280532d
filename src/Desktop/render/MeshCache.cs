using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>GPU copies of meshes, keyed by the mesh object, re-uploaded when its version changes and freed when unused for a while.</summary>
sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    const int evictAfterFrames = 300;

    readonly Dictionary<Mesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = new();

    public int count => entries.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>, or null when it has nothing to draw; <paramref name="rebuiltEachFrame"/> re-uploads it every call.</summary>
    public GpuMesh? Get(Mesh mesh, int frame, bool rebuiltEachFrame = false)
    {
        if (!entries.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            entries[mesh] = gpu;
            gpu.Upload(mesh, rebuiltEachFrame);
        }
        else if (rebuiltEachFrame || gpu.version != mesh.version)
            gpu.Upload(mesh, rebuiltEachFrame);
        gpu.lastUsedFrame = frame;
        return gpu.isEmpty ? null : gpu;
    }

    /// <summary>Frees what has gone undrawn for a while, or since <paramref name="keepSince"/> (the first frame of a newly loaded scene).</summary>
    public void EndFrame(int frame, int keepSince = int.MinValue)
    {
        foreach (var (mesh, gpu) in entries)
            if (frame - gpu.lastUsedFrame > evictAfterFrames || gpu.lastUsedFrame < keepSince)
                stale.Add(mesh);
        foreach (var mesh in stale)
        {
            entries[mesh].Dispose();
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values)
            gpu.Dispose();
        entries.Clear();
    }
}
