namespace Volleyball.Engine.Widgets;

/// <summary>Ties one edge of a widget to a point between two edges of its container, plus an offset in interface units.</summary>
/// <remarks><see cref="relative"/> 0 is the container's left (or bottom) edge, 1 its right (or top) edge.</remarks>
public record struct AnchorEdge(bool active, float relative, float offset)
{
    public static readonly AnchorEdge none = default;

    public static AnchorEdge At(float relative, float offset = 0f) => new(true, relative, offset);

    internal readonly float Resolve(float from, float to) => from + (to - from) * relative + offset;
}
