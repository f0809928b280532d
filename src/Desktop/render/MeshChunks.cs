namespace Volleyball.Desktop.Render;

/// <summary>Splits triangle lists into pieces of at most 65,535 vertices, the reach of 16-bit indices.</summary>
static class MeshChunks
{
    public const int maxVertices = ushort.MaxValue;

    /// <summary>One piece: the source vertex of each of its vertices (null when it is the whole mesh in order), and its indices.</summary>
    public readonly record struct Chunk(int[]? vertexMap, ushort[] indices);

    /// <summary>False when an index is outside the vertex list (the mesh is not drawn then).</summary>
    public static bool IndicesValid(int[] triangles, int vertexCount)
    {
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertexCount)
                return false;
        return true;
    }

    public static List<Chunk> Split(int[] triangles, int vertexCount)
    {
        var count = triangles.Length - triangles.Length % 3;
        if (vertexCount <= maxVertices)
        {
            var indices = new ushort[count];
            for (var i = 0; i < count; i++)
                indices[i] = (ushort)triangles[i];
            return [new Chunk(null, indices)];
        }
        var chunks = new List<Chunk>();
        var remap = new Dictionary<int, ushort>();
        var map = new List<int>();
        var list = new List<ushort>();
        for (var t = 0; t < count; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(triangles[t + k]))
                    fresh++;
            if (map.Count + fresh > maxVertices)
            {
                chunks.Add(new Chunk([.. map], [.. list]));
                remap.Clear();
                map.Clear();
                list.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var source = triangles[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = (ushort)map.Count;
                    remap[source] = local;
                    map.Add(source);
                }
                list.Add(local);
            }
        }
        if (list.Count > 0)
            chunks.Add(new Chunk([.. map], [.. list]));
        return chunks;
    }
}
