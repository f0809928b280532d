using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Growable triangle geometry with primitives; triangles are oriented by the outward normals given with their vertices.</summary>
public sealed partial class ShapeBuilder
{
    public readonly List<Vector3> positions = new();
    public readonly List<Vector3> normals = new();
    public readonly List<Vector2> uvs = new();
    public readonly List<Color> colors = new();
    public readonly List<int> indices = new();

    /// <summary>Colour given to vertices added from now on.</summary>
    public Color color = Color.white;

    /// <summary>Applied to positions and normals added from now on.</summary>
    public Matrix4x4 transform = Matrix4x4.Identity;

    public int vertexCount => positions.Count;
    public int triangleCount => indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(Vector3.Transform(position, transform));
        normals.Add(Vec.Normalized(Vector3.TransformNormal(normal, transform)));
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a raw vertex without the builder's transform.</summary>
    public int RawVertex(Vector3 position, Vector3 normal, Vector2 uv, Color c)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(c);
        return positions.Count - 1;
    }

    /// <summary>A triangle turned so that its front faces along its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var hint = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, hint) < 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A triangle kept in the given order (clockwise seen from the front).</summary>
    public void TriangleAsGiven(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad a-b-c-d around its edge, split along its shorter diagonal.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        if (Vector3.DistanceSquared(positions[a], positions[c]) <= Vector3.DistanceSquared(positions[b], positions[d]))
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }
        else
        {
            Triangle(a, b, d);
            Triangle(b, c, d);
        }
    }

    /// <summary>Copies another builder's geometry (already transformed) into this one.</summary>
    public void Append(ShapeBuilder other)
    {
        var offset = positions.Count;
        for (var i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], transform));
            normals.Add(Vec.Normalized(Vector3.TransformNormal(other.normals[i], transform)));
            uvs.Add(other.uvs[i]);
            colors.Add(other.colors[i] * color);
        }
        foreach (var i in other.indices)
            indices.Add(i + offset);
    }

    /// <summary>Smooth normals from the triangles, weighted by area; vertices shared by position only are not merged.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[positions.Count];
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            normals[i] = n[i].LengthSquared() > 0f ? Vector3.Normalize(n[i]) : normals[i];
    }

    public void SetColor(Color c)
    {
        for (var i = 0; i < colors.Count; i++)
            colors[i] = c;
    }

    public Mesh ToMesh(string name, bool withColors = true)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors = withColors ? colors.ToArray() : null,
            triangles = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Translation, rotation and uniform scale as one transform.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
