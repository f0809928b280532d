/*
 * Appends beach props to a caller's ShapeBuilder as coloured boxes, cylinders and hand-placed
 * vertices; nothing is returned, and turning the builder into a mesh is left to the caller. The
 * methods don't call each other and share nothing but that builder. Props with a heading, in
 * radians, work in local coordinates: they change b.transform and put the saved one back at the
 * end. The others add their position to the coordinates themselves. b.color stays at the last
 * colour used, so set it again before adding more.
 */
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Beach furniture in vertex colours: coolers, benches, flags, boards, a lifeguard tower and beach balls.</summary>
public static class PropBuilder
{
    public static void Cooler(ShapeBuilder b, Vector3 at, float heading, Color body)
    {
        var saved = b.transform;
        // The pose is combined with the caller's transform instead of replacing it, so a cooler
        // can be part of a larger posed group. Without the restore at the end, later shapes would
        // be placed relative to this cooler.
        b.transform = ShapeBuilder.Pose(at, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        b.color = body;
        b.Box(new(0, 0.2f, 0), new(0.6f, 0.4f, 0.38f));
        b.color = Color.white;
        b.Box(new(0, 0.43f, 0), new(0.64f, 0.07f, 0.42f));
        b.color = new Color(0.2f, 0.2f, 0.22f);
        b.Box(new(0, 0.5f, 0), new(0.32f, 0.03f, 0.05f));
        b.transform = saved;
    }

    /// <summary>A team bench with a small sunshade.</summary>
    public static void Bench(ShapeBuilder b, Vector3 at, float heading, Color shade)
    {
        var saved = b.transform;
        b.transform = ShapeBuilder.Pose(at, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        b.color = new Color(0.75f, 0.62f, 0.45f);
        b.Box(new(0, 0.45f, 0), new(2.2f, 0.06f, 0.42f));
        b.Box(new(0, 0.75f, -0.2f), new(2.2f, 0.3f, 0.04f));
        b.color = new Color(0.55f, 0.56f, 0.6f);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new(x, 0.22f, 0), new(0.05f, 0.45f, 0.38f));
            // The posts stand at x = ±1.2, just outside the 2.2 wide seat, and end at 2.2, which
            // is the underside of the shade (2.22 less half of 0.04).
            b.Cylinder(new(x * 1.2f, 0, -0.35f), new(x * 1.2f, 2.2f, -0.35f), 0.03f, 0.03f, 5, false, false);
        }
        b.color = shade;
        b.Box(new(0, 2.22f, 0.05f), new(2.8f, 0.04f, 1.3f));
        b.transform = saved;
    }

    /// <summary>A tall feather flag on a bending pole.</summary>
    public static void Flag(ShapeBuilder b, Vector3 foot, Color cloth, Color edge)
    {
        b.color = new Color(0.3f, 0.3f, 0.32f);
        b.Cylinder(foot, foot + new Vector3(0, 3.6f, 0), 0.022f, 0.015f, 5, false, true);
        const int rows = 6;
        var start = b.vertexCount;
        for (var j = 0; j <= rows; j++)
        {
            var t = (float)j / rows;
            var y = 1.2f + 2.3f * t;
            // Part of a sine arch gives the feather outline: about 0.42 wide at the bottom (t =
            // 0), 0.8 near the middle and 0.32 at the top.
            var width = 0.7f * MathF.Sin(MathF.PI * (0.15f + 0.75f * t)) + 0.1f;
            b.color = j == rows ? edge : Color.Lerp(cloth, edge, t * 0.3f);
            b.Vertex(foot + new Vector3(0.02f, y, 0), Vector3.UnitX);
            b.Vertex(foot + new Vector3(0.02f, y + 0.05f * t, width), Vector3.UnitX);
        }
        b.GridQuads(start, 2, rows + 1);
    }

    /// <summary>Low boards standing in the sand behind the ends of the court, in alternating colour panels.</summary>
    public static void Boards(ShapeBuilder b, float z, float halfWidth, Color[] colours)
    {
        const float panel = 2f;
        var i = 0;
        // The 0.01 tolerance stops rounding in x from adding an extra panel: a halfWidth of 4
        // gives starts at -4, -2, 0 and 2. Panels are not shortened, so a halfWidth of 4.5 ends at
        // 5.5.
        for (var x = -halfWidth; x < halfWidth - 0.01f; x += panel, i++)
        {
            b.color = colours[i % colours.Length];
            b.Box(new(x + panel / 2f, 0.45f, z), new(panel - 0.04f, 0.9f, 0.06f));
            b.color = Color.white;
            // Sign(z) puts the white strip on the side facing z = 0, standing 0.01 proud of the
            // board's surface.
            b.Box(new(x + panel / 2f, 0.45f, z - MathF.Sign(z) * 0.035f), new(panel * 0.55f, 0.22f, 0.01f));
        }
    }

    public static void LifeguardTower(ShapeBuilder b, Vector3 foot, float heading)
    {
        var saved = b.transform;
        b.transform = ShapeBuilder.Pose(foot, Rotation.AngleAxis(heading * Mathf.Rad2Deg, Vector3.UnitY)) * saved;
        b.color = new Color(0.92f, 0.92f, 0.9f);
        // The legs lean inwards, from 0.9 at the sand to 0.72 at 2.4, where the deck's underside
        // begins.
        foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                b.Cylinder(new(x, 0, z), new(x * 0.8f, 2.4f, z * 0.8f), 0.07f, 0.06f, 6, false, false);
        b.color = new Color(0.75f, 0.6f, 0.42f);
        b.Box(new(0, 2.45f, 0), new(2.0f, 0.1f, 2.0f));
        b.color = new Color(0.9f, 0.25f, 0.2f);
        b.Box(new(0, 3.2f, -0.2f), new(1.6f, 1.4f, 1.2f));
        b.color = new Color(0.12f, 0.18f, 0.25f);
        b.Box(new(0, 3.35f, 0.41f), new(1.3f, 0.6f, 0.02f));
        b.color = Color.white;
        b.Box(new(0, 4.0f, -0.2f), new(1.9f, 0.12f, 1.6f));
        b.color = new Color(0.75f, 0.6f, 0.42f);
        for (var k = 0; k < 7; k++)
            b.Box(new(0, 0.3f + k * 0.33f, 1.25f + k * 0.05f), new(0.8f, 0.05f, 0.16f));
        b.Box(new(-0.42f, 1.2f, 1.4f), new(0.05f, 2.6f, 0.06f));
        b.Box(new(0.42f, 1.2f, 1.4f), new(0.05f, 2.6f, 0.06f));
        b.transform = saved;
    }

    public static void BeachBall(ShapeBuilder b, Vector3 center, float radius, Color[] colours)
    {
        const int slices = 6;
        for (var s = 0; s < slices; s++)
        {
            b.color = colours[s % colours.Length];
            // Slices don't share vertices, since a shared seam would blend two colours. Each has 7
            // rows from pole to pole and 3 columns across its 60 degrees, matching GridQuads
            // below.
            var start = b.vertexCount;
            for (var j = 0; j <= 6; j++)
            {
                var lat = MathF.PI * j / 6f - MathF.PI / 2f;
                for (var i = 0; i <= 2; i++)
                {
                    var lon = MathF.PI * 2f * (s + i / 2f) / slices;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    b.Vertex(center + n * radius, n);
                }
            }
            b.GridQuads(start, 3, 7);
        }
    }
}
