using System.Numerics;

namespace Volleyball.Engine.Graphics;

/// <summary>Up to four bones that move one vertex, with weights that add up to 1.</summary>
public record struct BoneWeight4(int bone0, int bone1, int bone2, int bone3, float weight0, float weight1, float weight2, float weight3);

/// <summary>Triangle geometry in model space; front faces wind clockwise seen from outside (left-handed space).</summary>
public sealed class Mesh
{
    public string name = "Mesh";
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    /// <summary>Texture coordinates: (0, 0) is the top-left of the image, v runs down its rows.</summary>
    public Vector2[] uv = [];
    public Color[]? colors;
    public int[] triangles = [];
    public BoneWeight4[]? boneWeights;

    /// <summary>Inverse bind matrices, one per bone of the skinned renderer that uses the mesh.</summary>
    public Matrix4x4[]? bindPoses;

    /// <summary>Raised by <see cref="MarkChanged"/> so renderers re-upload the geometry.</summary>
    public int version { get; private set; }

    /// <summary>A cheaper mesh that looks the same from afar, which a renderer may draw in this one's place when it lowers detail for speed.</summary>
    public Mesh? lowDetail;

    /// <summary>
    /// Makes a finer mesh that looks the same, which a renderer draws in this one's place close to the eye; it is made on
    /// the pool the first time <see cref="FineDetail"/> asks for it, so views that never come close never pay for it.
    /// </summary>
    public Func<Mesh>? makeFineDetail;

    Task<Mesh>? fineDetail_;

    /// <summary>The finer mesh once it is made, else null (the first call starts its making).</summary>
    public Mesh? FineDetail()
    {
        if (makeFineDetail is not { } make)
            return null;
        var task = fineDetail_ ??= Task.Run(() =>
        {
            var made = make();
            // The making leaves scratch behind that nothing else would hand back while the game only draws.
            Platform.MemoryTrim.Request();
            return made;
        });
        if (task.IsCompletedSuccessfully)
            return task.Result;
        if (task.IsFaulted)
        {
            Log.Error($"The fine detail of '{name}' could not be made: {task.Exception?.InnerException?.Message}");
            makeFineDetail = null;
        }
        return null;
    }

    /// <summary>Geometry that changes every frame (trails, ribbons) is kept in dynamic buffers.</summary>
    public bool isDynamic;

    public Bounds bounds { get; private set; }

    /// <summary>Call after editing the arrays.</summary>
    public void MarkChanged()
    {
        version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // Clockwise front faces in a left-handed space: (b - a) x (c - a) points outward.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = Vec.Normalized(n[i]);
        normals = n;
    }
}
