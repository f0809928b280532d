using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>
/// A coarser triangle list over a mesh's own vertices, for the shadow pass and for the colour pass at the cheapest
/// quality levels: vertices that share a grid cell (and, when
/// skinned, the bone that moves them most) collapse onto the first of them, and triangles left without area drop out.
/// For shadows the cell is below a shadow texel, so the shadow keeps its outline while far fewer triangles are set up.
/// </summary>
static class CasterLod
{
    /// <summary>Edge of the grid cell in metres: under the 4 cm a texel of the sun's map spans.</summary>
    public const float cellMetres = 0.03f;

    /// <summary>Largest scale a mesh may be drawn at and still cast with the coarse list (its cell grows with it).</summary>
    public const float largestScale = 1.5f;

    /// <summary>Share of the triangles the coarse list must save for it to be kept.</summary>
    const float leastSaving = 0.25f;

    /// <summary>Steps per unit of a normal's components and of texture coordinates when they keep vertices apart.</summary>
    const float normalSteps = 1.5f, uvSteps = 16f;

    /// <summary>
    /// The coarse triangle list, or null when it would not save enough to be worth a second index buffer. Given
    /// <paramref name="normals"/> and <paramref name="uv"/> (for a list that is shaded), vertices merge only where they
    /// also face about the same way and sit on the same patch of texture, so creases, the two faces of a thin part and
    /// texture seams stay where they are.
    /// </summary>
    public static int[]? Build(Vector3[] vertices, int[] triangles, BoneWeight4[]? weights, float cell = cellMetres,
        Vector3[]? normals = null, Vector2[]? uv = null)
    {
        var count = triangles.Length - triangles.Length % 3;
        var cells = new Dictionary<(int x, int y, int z, int bone, int facing, int patch), int>();
        var representative = new int[vertices.Length];
        var shaded = normals is not null && normals.Length == vertices.Length;
        var textured = uv is not null && uv.Length == vertices.Length;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i] / cell;
            var key = ((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Floor(v.Z), weights is null ? 0 : DominantBone(weights[i]),
                shaded ? Facing(normals![i]) : 0, textured ? Patch(uv![i]) : 0);
            if (!cells.TryGetValue(key, out var r))
                cells[key] = r = i;
            representative[i] = r;
        }
        var kept = new List<int>(count / 2);
        for (var t = 0; t < count; t += 3)
        {
            int a = representative[triangles[t]], b = representative[triangles[t + 1]], c = representative[triangles[t + 2]];
            if (a == b || b == c || a == c)
                continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return kept.Count <= count * (1f - leastSaving) ? [.. kept] : null;
    }

    static int Facing(Vector3 n)
    {
        static int Step(float f) => (int)MathF.Round(f * normalSteps) + 4;
        return Step(n.X) | Step(n.Y) << 4 | Step(n.Z) << 8;
    }

    static int Patch(Vector2 t) => ((int)MathF.Floor(t.X * uvSteps) & 0xffff) | (int)MathF.Floor(t.Y * uvSteps) << 16;

    static int DominantBone(BoneWeight4 w)
    {
        var (bone, weight) = (w.bone0, w.weight0);
        if (w.weight1 > weight)
            (bone, weight) = (w.bone1, w.weight1);
        if (w.weight2 > weight)
            (bone, weight) = (w.bone2, w.weight2);
        if (w.weight3 > weight)
            bone = w.bone3;
        return bone;
    }
}
