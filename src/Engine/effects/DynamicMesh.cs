using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Effects;

/// <summary>A mesh rebuilt every frame in place: arrays grow by doubling and never shrink; unused vertices fold onto one point.</summary>
internal sealed class DynamicMesh
{
    const int smallestCapacity = 16;

    public readonly Mesh mesh = new() { isDynamic = true };
    int capacity;
    readonly int verticesPerUnit, indicesPerUnit;
    readonly Action<int[], int> indexUnit;

    /// <param name="indexUnit">Writes the indices of unit i (its first vertex is i × verticesPerUnit) into the array.</param>
    public DynamicMesh(string name, int verticesPerUnit, int indicesPerUnit, Action<int[], int> indexUnit)
    {
        mesh.name = name;
        this.verticesPerUnit = verticesPerUnit;
        this.indicesPerUnit = indicesPerUnit;
        this.indexUnit = indexUnit;
    }

    /// <summary>Makes room for <paramref name="units"/> quads or segments; allocates only when it grows.</summary>
    public void Reserve(int units)
    {
        if (units <= capacity)
            return;
        var next = Math.Max(smallestCapacity, capacity);
        while (next < units)
            next *= 2;
        capacity = next;
        var vertexCount = next * verticesPerUnit;
        mesh.vertices = new Vector3[vertexCount];
        mesh.normals = new Vector3[vertexCount];
        mesh.uv = new Vector2[vertexCount];
        mesh.colors = new Color[vertexCount];
        mesh.triangles = new int[next * indicesPerUnit];
        for (var i = 0; i < next; i++)
            indexUnit(mesh.triangles, i);
        // A strip's last unit would reach past the end; pinned to the last vertex it draws nothing.
        for (var i = 0; i < mesh.triangles.Length; i++)
            if (mesh.triangles[i] >= vertexCount)
                mesh.triangles[i] = vertexCount - 1;
    }

    public void Set(int vertex, Vector3 position, Vector2 uv, Color color, Vector3 normal)
    {
        mesh.vertices[vertex] = position;
        mesh.uv[vertex] = uv;
        mesh.colors![vertex] = color;
        mesh.normals[vertex] = normal;
    }

    /// <summary>Folds every vertex from <paramref name="usedVertices"/> on onto the last used one, so the rest (and a strip's open end) draws nothing.</summary>
    public Mesh Finish(int usedVertices)
    {
        var anchor = usedVertices > 0 ? mesh.vertices[usedVertices - 1] : Vector3.Zero;
        for (var i = usedVertices; i < mesh.vertices.Length; i++)
        {
            mesh.vertices[i] = anchor;
            mesh.colors![i] = Color.clear;
        }
        mesh.MarkChanged();
        return mesh;
    }
}
