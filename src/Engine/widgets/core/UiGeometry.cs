using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>A widget's quads in its node's local space (interface units), kept until the widget changes.</summary>
/// <remarks>Colours hold the widget's own tint with full alpha; the drawer multiplies in the widget's final alpha.</remarks>
public sealed class UiGeometry
{
    internal readonly List<UiVertex> vertices = new();
    internal readonly List<Texture?> textures = new();

    public int quadCount => textures.Count;

    public void Clear()
    {
        vertices.Clear();
        textures.Clear();
    }

    /// <summary>A quad given by its four corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture? texture, in UiVertex bottomLeft, in UiVertex topLeft, in UiVertex topRight, in UiVertex bottomRight)
    {
        vertices.Add(bottomLeft);
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
        textures.Add(texture);
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> is the texture's sub-rectangle with y from the top.</summary>
    public void AddRect(Texture? texture, Rect local, Rect uv, Color color) => AddRect(texture, local, uv, color, color);

    /// <summary>An axis-aligned quad shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void AddRect(Texture? texture, Rect local, Rect uv, Color top, Color bottom)
    {
        AddQuad(texture,
            new UiVertex(new(local.x, local.y), new(uv.x, uv.yMax), bottom),
            new UiVertex(new(local.x, local.yMax), new(uv.x, uv.y), top),
            new UiVertex(new(local.xMax, local.yMax), new(uv.xMax, uv.y), top),
            new UiVertex(new(local.xMax, local.y), new(uv.xMax, uv.yMax), bottom));
    }

    /// <summary>A triangle, stored as a quad whose last two corners coincide.</summary>
    public void AddTriangle(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c) => AddQuad(texture, a, b, c, c);

    /// <summary>Moves every vertex by <paramref name="delta"/>.</summary>
    public void Offset(Vector2 delta)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            vertices[i] = v with { position = v.position + delta };
        }
    }
}
