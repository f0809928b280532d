using System.Numerics;
using Raylib_cs;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Color = Volleyball.Engine.Color;
using Mesh = Volleyball.Engine.Graphics.Mesh;

namespace Volleyball.Desktop.Render;

/// <summary>A mesh's vertex arrays on the GPU, in one or more pieces, with the bounds it had when uploaded.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int positionSlot = 0, normalSlot = 1, uvSlot = 2, colorSlot = 3, boneSlot = 4, weightSlot = 5;
    const int floatType = Rlgl.FLOAT;

    /// <summary>One vertex array object with its buffers.</summary>
    sealed class Part
    {
        public uint vao;
        public uint[] buffers = [];
        public uint indexBuffer;
        public int indexCount;
        public int vertexCount;

        /// <summary>A second array with the coarse caster triangles and the vertices they use (0 when there is none).</summary>
        public uint casterVao, casterIndexBuffer;
        public uint[] casterBuffers = [];
        public int casterIndexCount, casterVertexCount;
    }

    readonly List<Part> parts = new();

    public int version { get; private set; } = int.MinValue;
    public Bounds bounds { get; private set; }
    public bool hasBones { get; private set; }
    public int triangleCount { get; private set; }

    public int vertexCount { get; private set; }
    public int lastUsedFrame;
    bool dynamic;

    /// <summary>The cell the coarse caster list was looked for with since the last upload, 0 before its first cast (it is built then).</summary>
    float casterCell;

    /// <summary>The merged-vertex lists for the colour pass by the cell they were built for, negative when facing was not kept (null: merging saved too little).</summary>
    readonly Dictionary<float, Part?> coarse = new();

    /// <summary>Triangles and vertices the last draw sent, full or coarse.</summary>
    public int drawnTriangles { get; private set; }

    public int drawnVertices { get; private set; }

    /// <summary>Uploads (or re-uploads) <paramref name="mesh"/>; false when it has nothing drawable or bad indices.</summary>
    public bool Upload(Mesh mesh, bool forceDynamic)
    {
        var n = mesh.vertices.Length;
        if (n == 0 || mesh.triangles.Length < 3)
        {
            Release();
            version = mesh.version;
            return false;
        }
        if (!MeshChunks.IndicesValid(mesh.triangles, n))
        {
            Release();
            version = mesh.version;
            Log.Warning($"Mesh '{mesh.name}' has triangle indices outside its {n} vertices; it is not drawn.");
            return false;
        }
        var wantDynamic = mesh.isDynamic || forceDynamic;
        var skin = mesh.boneWeights is { } bw && bw.Length == n;
        if (wantDynamic && dynamic && parts.Count == 1 && parts[0].vertexCount == n && parts[0].indexCount == mesh.triangles.Length - mesh.triangles.Length % 3 && skin == hasBones)
            UpdateInPlace(mesh);
        else
        {
            Release();
            dynamic = wantDynamic;
            hasBones = skin;
            var normals = mesh.normals.Length == n ? mesh.normals : ComputeNormals(mesh);
            foreach (var chunk in MeshChunks.Split(mesh.triangles, n))
                parts.Add(Create(mesh, normals, chunk));
            casterCell = 0f;
        }
        bounds = ComputeBounds(mesh.vertices);
        triangleCount = mesh.triangles.Length / 3;
        vertexCount = n;
        version = mesh.version;
        return true;
    }

    public bool isEmpty => parts.Count == 0;

    public void Draw()
    {
        foreach (var p in parts)
        {
            Rlgl.EnableVertexArray(p.vao);
            Rlgl.DrawVertexArrayElements(0, p.indexCount, null);
        }
        Rlgl.DisableVertexArray();
        (drawnTriangles, drawnVertices) = (triangleCount, vertexCount);
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> (as last uploaded) with its vertices merged over cells of <paramref name="cell"/>
    /// metres, keeping normals, texture coordinates, colours and bone weights of the vertices kept; the full mesh where
    /// merging would save too little, the mesh is rebuilt each frame or it is in pieces. Without <paramref name="keepFacing"/>
    /// vertices facing apart merge too, which only a mesh a few pixels across hides.
    /// </summary>
    public void DrawCoarse(Mesh mesh, float cell, bool keepFacing)
    {
        var part = Coarse(mesh, cell, keepFacing);
        if (part is null)
        {
            Draw();
            return;
        }
        Rlgl.EnableVertexArray(part.vao);
        Rlgl.DrawVertexArrayElements(0, part.indexCount, null);
        Rlgl.DisableVertexArray();
        (drawnTriangles, drawnVertices) = (part.indexCount / 3, part.vertexCount);
    }

    /// <summary>Whether <see cref="DrawCoarse"/> with these arguments would draw no triangle at all.</summary>
    public bool MergesAway(Mesh mesh, float cell, bool keepFacing) => Coarse(mesh, cell, keepFacing) is { indexCount: 0 };

    /// <summary>The merged piece for <paramref name="cell"/>, made on first use; null where the full mesh is drawn instead.</summary>
    Part? Coarse(Mesh mesh, float cell, bool keepFacing)
    {
        var key = keepFacing ? cell : -cell;
        if (!coarse.TryGetValue(key, out var part))
        {
            if (!dynamic && parts.Count == 1 && mesh.vertices.Length <= MeshChunks.maxVertices)
            {
                var normals = mesh.normals.Length == mesh.vertices.Length ? mesh.normals : ComputeNormals(mesh);
                if (CasterLod.Build(mesh.vertices, mesh.triangles, mesh.boneWeights, cell, keepFacing ? normals : null, mesh.uv) is { } list)
                    part = Create(mesh, normals, Compact(list));
            }
            coarse[key] = part;
        }
        return part;
    }

    /// <summary>A piece holding only the vertices <paramref name="triangles"/> use, renumbered in order of first use.</summary>
    static MeshChunks.Chunk Compact(int[] triangles)
    {
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var indices = new ushort[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            if (!remap.TryGetValue(triangles[i], out var slot))
            {
                remap[triangles[i]] = slot = used.Count;
                used.Add(triangles[i]);
            }
            indices[i] = (ushort)slot;
        }
        return new MeshChunks.Chunk([.. used], indices);
    }

    /// <summary>
    /// Draws the coarse caster triangles of <paramref name="mesh"/> (as last uploaded), merged over cells of
    /// <paramref name="cell"/> metres, where there are any, else the full mesh.
    /// </summary>
    public void DrawCaster(Mesh mesh, float cell)
    {
        if (casterCell != cell)
        {
            // The list is rebuilt when the render quality changes the cell, which happens a few times at most.
            if (casterCell != 0f && parts.Count == 1)
                ReleaseCasterList(parts[0]);
            casterCell = cell;
            // Geometry rebuilt every frame is not worth a second list; a mesh in pieces keeps its full one.
            if (!dynamic && parts.Count == 1 && mesh.vertices.Length <= MeshChunks.maxVertices
                && CasterLod.Build(mesh.vertices, mesh.triangles, mesh.boneWeights, cell) is { } coarse)
                AddCasterList(parts[0], mesh, coarse);
        }
        if (parts.Count != 1 || parts[0].casterVao == 0)
        {
            Draw();
            return;
        }
        var p = parts[0];
        Rlgl.EnableVertexArray(p.casterVao);
        Rlgl.DrawVertexArrayElements(0, p.casterIndexCount, null);
        Rlgl.DisableVertexArray();
        (drawnTriangles, drawnVertices) = (p.casterIndexCount / 3, p.casterVertexCount);
    }

    /// <summary>
    /// Gives the coarse list buffers of its own holding only the vertices it uses, and of those only positions and bone
    /// weights, which is all the depth pass reads: a software rasteriser shades every vertex in the range an index list
    /// spans, so sharing the full buffers would save triangles but not vertices.
    /// </summary>
    void AddCasterList(Part part, Mesh mesh, int[] coarse)
    {
        var remap = new int[mesh.vertices.Length];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new ushort[coarse.Length];
        for (var i = 0; i < coarse.Length; i++)
        {
            ref var slot = ref remap[coarse[i]];
            if (slot < 0)
            {
                slot = used.Count;
                used.Add(coarse[i]);
            }
            indices[i] = (ushort)slot;
        }
        var positions = new float[used.Count * 3];
        var bones = hasBones ? new float[used.Count * 4] : null;
        var weights = hasBones ? new float[used.Count * 4] : null;
        for (var i = 0; i < used.Count; i++)
        {
            var v = mesh.vertices[used[i]];
            (positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]) = (v.X, v.Y, v.Z);
            if (bones is not null)
            {
                var w = mesh.boneWeights![used[i]];
                (bones[i * 4], bones[i * 4 + 1], bones[i * 4 + 2], bones[i * 4 + 3]) = (w.bone0, w.bone1, w.bone2, w.bone3);
                (weights![i * 4], weights[i * 4 + 1], weights[i * 4 + 2], weights[i * 4 + 3]) = (w.weight0, w.weight1, w.weight2, w.weight3);
            }
        }
        part.casterVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(part.casterVao);
        part.casterBuffers = hasBones
            ? [Buffer(positions, positionSlot, 3), Buffer(bones!, boneSlot, 4), Buffer(weights!, weightSlot, 4)]
            : [Buffer(positions, positionSlot, 3)];
        fixed (ushort* ip = indices)
            part.casterIndexBuffer = Rlgl.LoadVertexBufferElement(ip, indices.Length * sizeof(ushort), false);
        part.casterIndexCount = indices.Length;
        part.casterVertexCount = used.Count;
        Rlgl.DisableVertexArray();
    }

    Part Create(Mesh mesh, Vector3[] normals, MeshChunks.Chunk chunk)
    {
        var part = new Part { indexCount = chunk.indices.Length };
        part.vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(part.vao);
        var streams = BuildStreams(mesh, normals, chunk.vertexMap);
        part.vertexCount = streams.count;
        part.buffers = new uint[hasBones ? 6 : 4];
        part.buffers[0] = Buffer(streams.positions, positionSlot, 3);
        part.buffers[1] = Buffer(streams.normals, normalSlot, 3);
        part.buffers[2] = Buffer(streams.uv, uvSlot, 2);
        part.buffers[3] = Buffer(streams.colors, colorSlot, 4);
        if (hasBones)
        {
            part.buffers[4] = Buffer(streams.bones!, boneSlot, 4);
            part.buffers[5] = Buffer(streams.weights!, weightSlot, 4);
        }
        fixed (ushort* ip = chunk.indices)
            part.indexBuffer = Rlgl.LoadVertexBufferElement(ip, chunk.indices.Length * sizeof(ushort), dynamic);
        Rlgl.DisableVertexArray();
        return part;
    }

    uint Buffer(float[] data, int slot, int components)
    {
        uint id;
        fixed (float* p = data)
            id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), dynamic);
        Rlgl.SetVertexAttribute((uint)slot, components, floatType, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)slot);
        return id;
    }

    void UpdateInPlace(Mesh mesh)
    {
        var p = parts[0];
        var normals = mesh.normals.Length == mesh.vertices.Length ? mesh.normals : ComputeNormals(mesh);
        var s = BuildStreams(mesh, normals, null);
        Update(p.buffers[0], s.positions);
        Update(p.buffers[1], s.normals);
        Update(p.buffers[2], s.uv);
        Update(p.buffers[3], s.colors);
        if (hasBones)
        {
            Update(p.buffers[4], s.bones!);
            Update(p.buffers[5], s.weights!);
        }
        var indices = new ushort[p.indexCount];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.triangles[i];
        fixed (ushort* ip = indices)
            Rlgl.UpdateVertexBufferElements(p.indexBuffer, ip, indices.Length * sizeof(ushort), 0);
    }

    static void Update(uint buffer, float[] data)
    {
        fixed (float* p = data)
            Rlgl.UpdateVertexBuffer(buffer, p, data.Length * sizeof(float), 0);
    }

    readonly record struct Streams(int count, float[] positions, float[] normals, float[] uv, float[] colors, float[]? bones, float[]? weights);

    Streams BuildStreams(Mesh mesh, Vector3[] normals, int[]? map)
    {
        var count = map?.Length ?? mesh.vertices.Length;
        var positions = new float[count * 3];
        var norms = new float[count * 3];
        var uv = new float[count * 2];
        var colors = new float[count * 4];
        var bones = hasBones ? new float[count * 4] : null;
        var weights = hasBones ? new float[count * 4] : null;
        var srcColors = mesh.colors;
        for (var i = 0; i < count; i++)
        {
            var s = map is null ? i : map[i];
            var v = mesh.vertices[s];
            var nn = normals[s];
            positions[i * 3] = v.X;
            positions[i * 3 + 1] = v.Y;
            positions[i * 3 + 2] = v.Z;
            norms[i * 3] = nn.X;
            norms[i * 3 + 1] = nn.Y;
            norms[i * 3 + 2] = nn.Z;
            if (s < mesh.uv.Length)
            {
                uv[i * 2] = mesh.uv[s].X;
                uv[i * 2 + 1] = mesh.uv[s].Y;
            }
            var c = srcColors is not null && s < srcColors.Length ? srcColors[s] : Color.white;
            colors[i * 4] = c.r;
            colors[i * 4 + 1] = c.g;
            colors[i * 4 + 2] = c.b;
            colors[i * 4 + 3] = c.a;
            if (bones is not null)
            {
                var w = mesh.boneWeights![s];
                bones[i * 4] = w.bone0;
                bones[i * 4 + 1] = w.bone1;
                bones[i * 4 + 2] = w.bone2;
                bones[i * 4 + 3] = w.bone3;
                weights![i * 4] = w.weight0;
                weights[i * 4 + 1] = w.weight1;
                weights[i * 4 + 2] = w.weight2;
                weights[i * 4 + 3] = w.weight3;
            }
        }
        return new Streams(count, positions, norms, uv, colors, bones, weights);
    }

    static Vector3[] ComputeNormals(Mesh mesh)
    {
        var copy = new Mesh { vertices = mesh.vertices, triangles = mesh.triangles };
        copy.RecalculateNormals();
        return copy.normals;
    }

    static Bounds ComputeBounds(Vector3[] vertices)
    {
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    static void ReleasePart(Part? p)
    {
        if (p is null)
            return;
        foreach (var b in p.buffers)
            Rlgl.UnloadVertexBuffer(b);
        Rlgl.UnloadVertexBuffer(p.indexBuffer);
        Rlgl.UnloadVertexArray(p.vao);
    }

    static void ReleaseCasterList(Part p)
    {
        if (p.casterVao == 0)
            return;
        foreach (var b in p.casterBuffers)
            Rlgl.UnloadVertexBuffer(b);
        Rlgl.UnloadVertexBuffer(p.casterIndexBuffer);
        Rlgl.UnloadVertexArray(p.casterVao);
        (p.casterVao, p.casterIndexBuffer, p.casterBuffers, p.casterIndexCount, p.casterVertexCount) = (0, 0, [], 0, 0);
    }

    void Release()
    {
        foreach (var p in coarse.Values)
            ReleasePart(p);
        coarse.Clear();
        foreach (var p in parts)
        {
            ReleasePart(p);
            ReleaseCasterList(p);
        }
        parts.Clear();
    }

    public void Dispose() => Release();
}
