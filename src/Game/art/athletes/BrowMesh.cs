/*
 * Builds both eyebrows as one mesh of two tapered tubes and keeps one mesh per figure. Get looks
 * up the figure and calls Build on a miss. Build samples each brow's curve and asks SurfaceZ for
 * the depth of the face, so the strokes follow the body's own shape.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Eyebrows as short tapered strokes laid just above the skin, in the head bone's space.</summary>
public static class BrowMesh
{
    const int points = 7;
    const float lift = 0.0016f;

    static readonly Dictionary<AthleteFigure, Mesh> cache = new();

    public static Mesh Get(BodyMeshes body)
    {
        // The lock is held while building, so callers arriving together wait and share one mesh.
        lock (cache)
        {
            if (!cache.TryGetValue(body.skeleton.figure, out var mesh))
            {
                mesh = Build(body);
                cache[body.skeleton.figure] = mesh;
            }
            return mesh;
        }
    }

    static Mesh Build(BodyMeshes body)
    {
        var anchor = Head.Anchor(body.skeleton);
        var b = new ShapeBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var path = new List<Vector3>();
            var radii = new List<float>();
            for (var i = 0; i < points; i++)
            {
                var t = (float)i / (points - 1);
                var x = side * (0.011f + 0.042f * t);
                // The arch peaks at t = 0.4, and its sine is back to zero from t = 0.8 on, leaving
                // the slight downward slope.
                var y = 0.127f + 0.007f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.25f)) - 0.004f * t;
                var z = SurfaceZ(body.shape, anchor, x, y) + lift;
                path.Add(new Vector3(x, y, z));
                radii.Add(0.0034f * (1f - 0.55f * t));
            }
            b.Tube(path, radii, 6, Vector3.UnitZ);
        }
        return b.ToMesh("Brows");
    }

    /// <summary>Depth of the face at a point of the head's front, found by stepping in from the front.</summary>
    static float SurfaceZ(SdfModel shape, Vector3 anchor, float x, float y)
    {
        // Bisection needs the near end inside the head and the far end in front of it.
        float lo = 0.02f, hi = 0.16f;
        for (var i = 0; i < 30; i++)
        {
            var mid = (lo + hi) / 2f;
            if (shape.Distance(anchor + new Vector3(x, y, mid)) < 0f)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }
}
