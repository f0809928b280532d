/*
 * Lays a ring of quads in world space around the node, turned to face the camera it is asked
 * about. The one mesh is refilled on each BuildFor call, so a result holds only until the next
 * camera's call and must be used before then.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Demo;

/// <summary>A ring of camera-facing quads rebuilt for each camera every frame, proving the dynamic geometry path.</summary>
sealed class SparkleRing : DynamicRenderer
{
    const int count = 24;
    /// <summary>
    /// quadSize is half a side: corners lie 0.16 each way from the centre, so a quad is 0.32
    /// across.
    /// </summary>
    const float radius = 0.9f, quadSize = 0.16f;

    readonly Mesh mesh = new() { name = "SparkleRing", isDynamic = true };

    public override Mesh? BuildFor(Camera camera)
    {
        var centre = node.position;
        var right = camera.node.right * quadSize;
        var up = camera.node.up * quadSize;
        var vertices = new Vector3[count * 4];
        var normals = new Vector3[count * 4];
        var uv = new Vector2[count * 4];
        var colors = new Color[count * 4];
        var triangles = new int[count * 6];
        for (var i = 0; i < count; i++)
        {
            // Quads stand 15 degrees apart and turn at 0.8 radians a second, a full circle in
            // about 7.9 seconds.
            var a = Time.unscaledTime * 0.8f + i * MathF.PI * 2f / count;
            var p = centre + new Vector3(MathF.Cos(a) * radius, 0.15f * MathF.Sin(a * 3f), MathF.Sin(a) * radius);
            var k = i * 4;
            vertices[k] = p - right - up;
            vertices[k + 1] = p - right + up;
            vertices[k + 2] = p + right + up;
            vertices[k + 3] = p + right - up;
            uv[k] = new Vector2(0f, 1f);
            uv[k + 1] = Vector2.Zero;
            uv[k + 2] = new Vector2(1f, 0f);
            uv[k + 3] = Vector2.One;
            var glow = new Color(1f, 0.7f + 0.3f * MathF.Sin(a * 2f), 0.3f, 0.8f);
            for (var j = 0; j < 4; j++)
            {
                normals[k + j] = -camera.node.forward;
                colors[k + j] = glow;
            }
            var t = i * 6;
            // The two triangles share the diagonal from k to k + 2; for i = 2 they are 8, 9, 10
            // and 8, 10, 11.
            triangles[t] = k;
            triangles[t + 1] = k + 1;
            triangles[t + 2] = k + 2;
            triangles[t + 3] = k;
            triangles[t + 4] = k + 2;
            triangles[t + 5] = k + 3;
        }
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.uv = uv;
        mesh.colors = colors;
        mesh.triangles = triangles;
        mesh.MarkChanged();
        return mesh;
    }
}
