/*
 * Holds four points in a fixed winding order, which the indexer, FromRect and Transform all keep,
 * so corner 0 stays the rectangle's own bottom-left even after a rotation.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>The four corners of a widget or a panel's window: bottom-left, top-left, top-right, bottom-right.</summary>
public readonly record struct Corners(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
{
    public Vector3 this[int index] => index switch
    {
        0 => bottomLeft,
        1 => topLeft,
        2 => topRight,
        3 => bottomRight,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>
    /// The midpoint of one diagonal, which is the true centre for any parallelogram, so it holds
    /// under rotation and scaling.
    /// </summary>
    public Vector3 center => (bottomLeft + topRight) / 2f;

    public static Corners FromRect(Rect r, float z = 0f) =>
        new(new(r.x, r.y, z), new(r.x, r.yMax, z), new(r.xMax, r.yMax, z), new(r.xMax, r.y, z));

    public Corners Transform(Matrix4x4 m) =>
        new(Vector3.Transform(bottomLeft, m), Vector3.Transform(topLeft, m), Vector3.Transform(topRight, m), Vector3.Transform(bottomRight, m));

    /// <summary>The axis-aligned rectangle (x, y) around the four corners.</summary>
    public Rect Bounds()
    {
        // A rotation can make any corner the extreme one, so all four are compared: a unit square
        // turned 45 degrees gives bounds about 1.41 wide.
        var x0 = MathF.Min(MathF.Min(bottomLeft.X, topLeft.X), MathF.Min(topRight.X, bottomRight.X));
        var x1 = MathF.Max(MathF.Max(bottomLeft.X, topLeft.X), MathF.Max(topRight.X, bottomRight.X));
        var y0 = MathF.Min(MathF.Min(bottomLeft.Y, topLeft.Y), MathF.Min(topRight.Y, bottomRight.Y));
        var y1 = MathF.Max(MathF.Max(bottomLeft.Y, topLeft.Y), MathF.Max(topRight.Y, bottomRight.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
