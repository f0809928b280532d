using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Effects;

/// <summary>A camera-facing ribbon through given points (aim guides, court marks drawn live).</summary>
public sealed class LineRenderer : DynamicRenderer
{
    readonly List<Vector3> positions = new();
    readonly Ribbon ribbon = new("Line");
    readonly Ribbon.PointSource source;

    public float startWidth = 0.05f, endWidth = 0.05f;

    /// <summary>Colour from the first point (0) to the last (1); null is white.</summary>
    public Gradient? colorGradient;

    /// <summary>Points in world space, or in the node's space when false.</summary>
    public bool useWorldSpace = true;

    public LineRenderer() => source = Point;

    public int positionCount => positions.Count;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var p in points)
            positions.Add(p);
    }

    public void SetPosition(int index, Vector3 point) => positions[index] = point;

    public Vector3 GetPosition(int index) => positions[index];

    void Point(int i, out Vector3 position, out float width, out Color color, out float along)
    {
        position = useWorldSpace ? positions[i] : node.TransformPoint(positions[i]);
        along = positions.Count > 1 ? i / (float)(positions.Count - 1) : 0f;
        width = startWidth + (endWidth - startWidth) * along;
        color = colorGradient?.Evaluate(along) ?? Color.white;
    }

    public override Mesh? BuildFor(Camera camera) => ribbon.Build(camera, positions.Count, source);
}
