using System.Numerics;

namespace Volleyball.Engine.Graphics;

/// <summary>One corner of an interface quad: screen pixels from the bottom-left, texture coordinate (v down from the top row) and colour.</summary>
public record struct UiVertex(Vector2 position, Vector2 uv, Color color);

/// <summary>A run of quads that share a texture, a clip rectangle and a blend mode.</summary>
public record struct UiBatch(Texture? texture, Rect clip, int firstVertex, int vertexCount, bool additive);

/// <summary>The interface of one frame as textured quads in drawing order; the widget system fills it, the host draws it over the world.</summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> vertices_ = new(4096);
    readonly List<UiBatch> batches_ = new(256);

    /// <summary>The list the host draws at the end of the frame.</summary>
    public static UiDrawList current { get; } = new();

    /// <summary>Four vertices per quad, in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public IReadOnlyList<UiVertex> vertices => vertices_;

    public IReadOnlyList<UiBatch> batches => batches_;

    public void Clear()
    {
        vertices_.Clear();
        batches_.Clear();
    }

    /// <summary>Adds a quad; <paramref name="texture"/> null draws plain colour.</summary>
    public void AddQuad(Texture? texture, Rect clip, bool additive, in UiVertex bl, in UiVertex tl, in UiVertex tr, in UiVertex br)
    {
        var n = batches_.Count;
        if (n > 0 && batches_[n - 1] is var last && last.texture == texture && last.clip == clip && last.additive == additive)
            batches_[n - 1] = last with { vertexCount = last.vertexCount + 4 };
        else
            batches_.Add(new UiBatch(texture, clip, vertices_.Count, 4, additive));
        vertices_.Add(bl);
        vertices_.Add(tl);
        vertices_.Add(tr);
        vertices_.Add(br);
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> gives the texture's sub-rectangle (x, y from the top-left, in 0..1).</summary>
    public void AddRect(Texture? texture, Rect screen, Rect uv, Color color, Rect clip, bool additive = false)
    {
        AddQuad(texture, clip, additive,
            new UiVertex(new(screen.x, screen.y), new(uv.x, uv.yMax), color),
            new UiVertex(new(screen.x, screen.yMax), new(uv.x, uv.y), color),
            new UiVertex(new(screen.xMax, screen.yMax), new(uv.xMax, uv.y), color),
            new UiVertex(new(screen.xMax, screen.y), new(uv.xMax, uv.yMax), color));
    }
}

/// <summary>A renderer whose world-space geometry is rebuilt for each camera (particles, trails, camera-facing ribbons).</summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>Geometry in world space as seen from <paramref name="camera"/>, or null when there is nothing to draw.</summary>
    public abstract Mesh? BuildFor(Camera camera);
}
