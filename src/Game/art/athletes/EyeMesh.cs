/*
 * Builds the two eyeballs as one vertex-coloured mesh and keeps one per iris colour. Get calls
 * Build under a lock when a colour is new, and Build lays four bands per eye from the front pole
 * backward. Each band adds its own vertices, so colours can change sharply where two bands meet.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Both eyeballs in one mesh, in the head bone's space: white, a coloured iris with a dark rim, and the pupil.</summary>
public static class EyeMesh
{
    const int segments = 14;
    const float pupilDegrees = 10f;
    const float irisDegrees = 29f;
    /// <summary>
    /// The ball stops here and stays open behind, where the head hides it.
    /// </summary>
    const float backDegrees = 120f;

    static readonly Dictionary<Color, Mesh> cache = new();

    public static Mesh Get(Color iris)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(iris, out var mesh))
            {
                mesh = Build(iris);
                cache[iris] = mesh;
            }
            return mesh;
        }
    }

    static Mesh Build(Color iris)
    {
        var b = new ShapeBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            // The eyes differ in the sign of X; side -1 gives the stored offset itself.
            var center = Head.eyeOffset with { X = side * -Head.eyeOffset.X };
            var rim = iris * 0.45f;
            Band(b, center, 0f, pupilDegrees, new Color(0.03f, 0.03f, 0.035f), new Color(0.03f, 0.03f, 0.035f));
            Band(b, center, pupilDegrees, irisDegrees * 0.85f, Color.Lerp(iris, Color.white, 0.15f), iris);
            Band(b, center, irisDegrees * 0.85f, irisDegrees, iris, rim);
            Band(b, center, irisDegrees, backDegrees, new Color(0.93f, 0.92f, 0.9f), new Color(0.8f, 0.76f, 0.74f));
        }
        return b.ToMesh("Eyes");
    }

    /// <summary>A ring of the eyeball between two angles from the front, shaded from one colour to another.</summary>
    static void Band(ShapeBuilder b, Vector3 center, float fromDegrees, float toDegrees, Color inner, Color outer)
    {
        const int rings = 2;
        // Earlier bands share the builder, so the grid must start at this band's first vertex.
        var start = b.vertexCount;
        for (var j = 0; j <= rings; j++)
        {
            var t = (float)j / rings;
            var theta = Mathf.LerpUnclamped(fromDegrees, toDegrees, t) * Mathf.Deg2Rad;
            b.color = Color.Lerp(inner, outer, t);
            // The first column is repeated at the end to close the ring, giving 15 vertices for 14
            // segments.
            for (var i = 0; i <= segments; i++)
            {
                var phi = MathF.PI * 2f * i / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta));
                b.Vertex(center + dir * Head.eyeRadius, dir);
            }
        }
        b.GridQuads(start, segments + 1, rings + 1);
    }
}
