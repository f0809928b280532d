/*
 * Culls boxes against planes built once from a matrix. Transform first brings a local box into the
 * space the planes are in, then Intersects rejects it if it lies wholly behind any one plane. A
 * box outside near a corner may still pass, which costs a draw but loses nothing visible.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Desktop.Render;

/// <summary>The six planes of a view-projection (row vectors), for skipping boxes that are wholly outside.</summary>
readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // A point is inside when -w <= x <= w in clip space, so w + x >= 0 gives the left plane.
        left = c3 + c0;
        right = c3 - c0;
        bottom = c3 + c1;
        top = c3 - c1;
        near = c3 + c2;
        far = c3 - c2;
    }

    /// <summary>The world box of local <paramref name="bounds"/> moved by <paramref name="model"/>.</summary>
    public static Bounds Transform(Bounds bounds, Matrix4x4 model)
    {
        var c = Vector3.Transform(bounds.center, model);
        var e = bounds.extents;
        // Absolute values stop negative axes shrinking the box: extents (1, 2, 3) turned 90
        // degrees about Y become (3, 2, 1).
        var x = new Vector3(MathF.Abs(model.M11), MathF.Abs(model.M12), MathF.Abs(model.M13)) * e.X;
        var y = new Vector3(MathF.Abs(model.M21), MathF.Abs(model.M22), MathF.Abs(model.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(model.M31), MathF.Abs(model.M32), MathF.Abs(model.M33)) * e.Z;
        return new Bounds(c, x + y + z);
    }

    public bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    static bool Inside(Vector4 plane, Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        // Planes stay unnormalised, as only the sum's sign matters.
        var reach = MathF.Abs(n.X) * box.extents.X + MathF.Abs(n.Y) * box.extents.Y + MathF.Abs(n.Z) * box.extents.Z;
        return Vector3.Dot(n, box.center) + plane.W + reach >= 0f;
    }
}
