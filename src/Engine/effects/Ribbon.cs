using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Effects;

/// <summary>Builds a strip through points that turns its face to the camera, two vertices a point.</summary>
internal sealed class Ribbon
{
    readonly DynamicMesh strip;

    public Ribbon(string name) => strip = new DynamicMesh(name, 2, 6, static (t, i) =>
    {
        // Segment i joins points i and i + 1; vertex 2i is on the +side, 2i + 1 on the -side.
        var a = i * 2;
        t[i * 6] = a + 1;
        t[i * 6 + 1] = a;
        t[i * 6 + 2] = a + 2;
        t[i * 6 + 3] = a + 1;
        t[i * 6 + 4] = a + 2;
        t[i * 6 + 5] = a + 3;
    });

    /// <summary>Gives point i's position, width and colour and where along the strip it lies (0 to 1).</summary>
    public delegate void PointSource(int i, out Vector3 position, out float width, out Color color, out float along);

    public Mesh? Build(Camera camera, int points, PointSource source)
    {
        if (points < 2)
            return null;
        var eye = camera.node.position;
        strip.Reserve(points);
        source(0, out var prev, out _, out _, out _);
        source(1, out var next, out _, out _, out _);
        Vector3 lastSide = Vector3.UnitY;
        for (var i = 0; i < points; i++)
        {
            source(i, out var p, out var width, out var color, out var along);
            if (i + 1 < points)
                source(i + 1, out next, out _, out _, out _);
            else
                next = p;
            var tangent = next - prev;
            var toEye = eye - p;
            var side = Vec.Normalized(Vector3.Cross(tangent, toEye));
            if (side == Vector3.Zero)
                side = lastSide;
            lastSide = side;
            var normal = Vec.Normalized(toEye);
            var half = side * (width * 0.5f);
            strip.Set(i * 2, p + half, new Vector2(along, 0f), color, normal);
            strip.Set(i * 2 + 1, p - half, new Vector2(along, 1f), color, normal);
            prev = p;
        }
        return strip.Finish(points * 2);
    }
}
