using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Upper and lower lids as thin shells over each eyeball, leaving an almond-shaped opening.</summary>
public static class Eyelids
{
    const float gap = 0.0011f;
    const float cornerDegrees = 78f;
    /// <summary>Columns and rows of each sheet at full detail.</summary>
    public const int columns = 12, rows = 4;

    /// <summary>Elevation of the upper lid's edge in degrees for an azimuth in degrees from straight ahead.</summary>
    public static float UpperEdge(float azimuth) => 19f * MathF.Cos(azimuth * 1.12f * Mathf.Deg2Rad) - 1.5f;

    public static float LowerEdge(float azimuth) => -21f * MathF.Cos(azimuth * Mathf.Deg2Rad) + 0.5f;

    public static void Add(ShapeBuilder target, Vector3 eyeCenter, int sheetColumns = columns, int sheetRows = rows)
    {
        var r = Head.eyeRadius + gap;
        Shell(target, eyeCenter, r, upper: true, sheetColumns, sheetRows);
        Shell(target, eyeCenter, r, upper: false, sheetColumns, sheetRows);
    }

    /// <summary>A lid as a thin closed sheet: outer skin, inner skin toward the eyeball, and the rim between them.</summary>
    static void Shell(ShapeBuilder b, Vector3 c, float r, bool upper, int sheetColumns, int sheetRows)
    {
        var saved = b.color;
        var lash = upper ? new Color(0.2f, 0.16f, 0.15f) : new Color(0.62f, 0.5f, 0.48f);
        var outer = Sheet(b, c, r, upper, outward: true, lash, saved, sheetColumns, sheetRows);
        var inner = Sheet(b, c, Head.eyeRadius + 0.0002f, upper, outward: false, lash, saved, sheetColumns, sheetRows);
        b.color = lash;
        for (var i = 0; i < sheetColumns; i++)
        {
            var a0 = outer + i;
            var a1 = outer + i + 1;
            var b0 = inner + i;
            var b1 = inner + i + 1;
            // The rim faces away from the lid, toward the opening.
            var rimNormal = Vec.Normalized(b.positions[a0] - b.positions[outer + sheetColumns + 1 + i]);
            var r0 = b.Vertex(b.positions[a0], rimNormal);
            var r1 = b.Vertex(b.positions[a1], rimNormal);
            var r2 = b.Vertex(b.positions[b1], rimNormal);
            var r3 = b.Vertex(b.positions[b0], rimNormal);
            b.Quad(r0, r1, r2, r3);
        }
        b.color = saved;
    }

    static int Sheet(ShapeBuilder b, Vector3 c, float r, bool upper, bool outward, Color lash, Color skin, int sheetColumns, int sheetRows)
    {
        var start = b.vertexCount;
        for (var j = 0; j <= sheetRows; j++)
        {
            for (var i = 0; i <= sheetColumns; i++)
            {
                var az = -cornerDegrees + 2f * cornerDegrees * i / sheetColumns;
                var edge = upper ? UpperEdge(az) : LowerEdge(az);
                var far = upper ? 82f : -78f;
                var el = Mathf.LerpUnclamped(edge, far, (float)j / sheetRows * (float)j / sheetRows);
                var dir = Direction(az, el);
                b.color = j == 0 ? lash : skin;
                b.Vertex(c + dir * r, outward ? dir : -dir);
            }
        }
        b.GridQuads(start, sheetColumns + 1, sheetRows + 1);
        return start;
    }

    static Vector3 Direction(float azimuthDegrees, float elevationDegrees)
    {
        var a = azimuthDegrees * Mathf.Deg2Rad;
        var e = elevationDegrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
    }
}
