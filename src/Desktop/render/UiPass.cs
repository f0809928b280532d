/*
 * Streams the interface's quads into one vertex buffer and draws them batch by batch over whatever
 * is already in the framebuffer. The constructor builds a fixed index pattern once; Draw then
 * walks the vertex list in windows small enough for 16-bit indices, uploads each window and draws
 * the part of every batch that falls inside it. Batch order is kept within a window, so later
 * quads cover earlier ones. Draw leaves the scissor test off and alpha blending on, but depth
 * testing, depth writes and culling stay off.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>Draws the interface's quads over the world: one streamed vertex buffer, a scissor per batch, no depth.</summary>
sealed unsafe class UiPass : IDisposable
{
    /// <summary>Quads per upload: the reach of 16-bit indices.</summary>
    const int quadsPerWindow = MeshChunks.maxVertices / 4;
    /// <summary>
    /// A multiple of four, so a window boundary never splits a quad.
    /// </summary>
    const int verticesPerWindow = quadsPerWindow * 4;
    /// <summary>
    /// Two, two and four floats for the three attributes. Upload copies raw UiVertex memory with
    /// this stride, so the struct must stay 32 bytes in that order.
    /// </summary>
    const int floatsPerVertex = 8;
    const int stride = floatsPerVertex * sizeof(float);

    readonly ShaderProgram program;
    readonly uint vao, ebo;
    uint vbo;
    int capacity;

    public int drawCalls { get; private set; }

    public UiPass()
    {
        program = ShaderProgram.Load("interface", "ui.vert", "ui.frag");
        program.Use();
        program.Set("uTexture", 0);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        capacity = 4096;
        CreateVertexBuffer();
        var indices = new ushort[quadsPerWindow * 6];
        for (var q = 0; q < quadsPerWindow; q++)
        {
            // Corners arrive bottom-left, top-left, top-right, bottom-right.
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        // Loaded while the vertex array is bound, which records the index buffer; Draw can then
        // pass null for the indices.
        fixed (ushort* p = indices)
            ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Draw(UiDrawList list, TextureCache textures, int frame, int width, int height)
    {
        // Reset before the early return, so an empty list reports zero.
        drawCalls = 0;
        var batches = list.batches;
        var vertices = list.vertices;
        if (batches.Count == 0 || vertices.Count == 0)
            return;
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableScissorTest();
        program.Use();
        program.Set("uScreenSize", new Vector2(width, height));
        Rlgl.ActiveTextureSlot(0);
        // A List is read in place without a copy, so it must not grow or shrink until the loop
        // ends.
        var span = vertices is List<UiVertex> l ? CollectionsMarshal.AsSpan(l) : vertices.ToArray();
        for (var start = 0; start < span.Length; start += verticesPerWindow)
        {
            var window = span.Slice(start, Math.Min(verticesPerWindow, span.Length - start));
            Upload(window);
            Rlgl.EnableVertexArray(vao);
            foreach (var b in batches)
            {
                // A batch that crosses windows is drawn in pieces, one per window.
                var first = Math.Max(b.firstVertex, start);
                var last = Math.Min(b.firstVertex + b.vertexCount, start + window.Length);
                if (last <= first || !SetClip(b.clip, width, height))
                    continue;
                Rlgl.SetBlendMode(b.additive ? BlendMode.Additive : BlendMode.Alpha);
                Rlgl.EnableTexture(textures.Get(b.texture, frame));
                // Indices restart at zero in each window, hence the subtraction of start. With
                // start 0, a batch of 12 vertices from vertex 8 gives offset 12 and count 18; this
                // needs batches to begin and end on whole quads.
                Rlgl.DrawVertexArrayElements((first - start) / 4 * 6, (last - first) / 4 * 6, null);
                drawCalls++;
            }
            Rlgl.DisableVertexArray();
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Scissors to the batch's clip rectangle; false when nothing of it is on screen.</summary>
    static bool SetClip(Rect clip, int width, int height)
    {
        // Rounds outward to keep partly covered pixels: x from 10.4 to 20.2 becomes 10 to 21, 11
        // pixels wide.
        var x0 = Math.Max(0, (int)MathF.Floor(clip.x));
        var y0 = Math.Max(0, (int)MathF.Floor(clip.y));
        var x1 = Math.Min(width, (int)MathF.Ceiling(clip.xMax));
        var y1 = Math.Min(height, (int)MathF.Ceiling(clip.yMax));
        if (x1 <= x0 || y1 <= y0)
            return false;
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    void Upload(ReadOnlySpan<UiVertex> window)
    {
        if (window.Length > capacity)
        {
            // At least doubles, so slow growth rarely reallocates: 5000 vertices against 4096
            // gives 8192.
            capacity = Math.Max(window.Length, capacity * 2);
            // Attribute pointers belong to the bound vertex array and name the old buffer, so they
            // are set again here.
            Rlgl.EnableVertexArray(vao);
            Rlgl.UnloadVertexBuffer(vbo);
            CreateVertexBuffer();
            Rlgl.DisableVertexArray();
        }
        fixed (UiVertex* p = window)
            Rlgl.UpdateVertexBuffer(vbo, p, window.Length * stride, 0);
    }

    /// <summary>Makes the vertex buffer and points the bound vertex array's attributes at it.</summary>
    void CreateVertexBuffer()
    {
        vbo = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, 2 * sizeof(float));
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Rlgl.FLOAT, false, stride, 4 * sizeof(float));
        Rlgl.EnableVertexAttribute(2);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexArray(vao);
        program.Dispose();
    }
}
