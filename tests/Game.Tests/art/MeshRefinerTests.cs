using System.Numerics;
using Volleyball.Game.Art;

namespace Volleyball.Game.Tests.Art;

/// <summary>Splitting a surface finer along a line, so that a cut along it follows the surface closely, or where it bends, so that its outline runs smooth.</summary>
public sealed class MeshRefinerTests
{
    const float radius = 0.1f;
    const float lineHeight = 0.031f;

    static float Ball(Vector3 p) => p.Length() - radius;

    static float Line(Vector3 p) => p.Y - lineHeight;

    static ShapeBuilder CoarseBall() => SurfaceNets.Polygonize(Ball, new(-0.12f), new(0.12f), 0.025f);

    /// <summary>Each edge of a closed surface is walked once each way; a crack or a turned triangle breaks that.</summary>
    static void AssertClosedAndConsistent(ShapeBuilder shape)
    {
        var directed = new HashSet<(int, int)>();
        var idx = shape.indices;
        for (var t = 0; t < idx.Count; t += 3)
            for (var e = 0; e < 3; e++)
                Assert.True(directed.Add((idx[t + e], idx[t + (e + 1) % 3])), "an edge is walked twice the same way");
        foreach (var (a, b) in directed)
            Assert.Contains((b, a), directed);
    }

    /// <summary>How far the cut's edge sags inside the ball, where the true edge is a circle on its surface.</summary>
    static float CutSag(ShapeBuilder shape)
    {
        var (above, _) = MeshCutter.Split(shape, Line);
        var circle = MathF.Sqrt(radius * radius - lineHeight * lineHeight);
        var worst = 0f;
        foreach (var p in above.positions)
            if (MathF.Abs(p.Y - lineHeight) < 1e-5f)
                worst = MathF.Max(worst, circle - new Vector2(p.X, p.Z).Length());
        return worst;
    }

    [Fact]
    public void RefiningNearALineKeepsTheSurfaceClosedOnItsFieldAndTheRestUntouched()
    {
        var coarse = CoarseBall();
        var fine = CoarseBall();
        MeshRefiner.Refine(fine, Line, 0.01f, Ball, Ball, 1e-4f);
        MeshRefiner.Refine(fine, Line, 0.004f, Ball, Ball, 1e-4f);

        AssertClosedAndConsistent(fine);
        Assert.True(fine.triangleCount > coarse.triangleCount);
        for (var i = coarse.vertexCount; i < fine.vertexCount; i++)
        {
            Assert.InRange(Ball(fine.positions[i]), -1e-4f, 1e-4f);
            Assert.True(Vector3.Dot(fine.normals[i], Vector3.Normalize(fine.positions[i])) > 0.999f);
        }

        // Far from the line nothing is split.
        static int Far(ShapeBuilder s) => Enumerable.Range(0, s.triangleCount)
            .Count(t => Enumerable.Range(0, 3).All(e => MathF.Abs(Line(s.positions[s.indices[t * 3 + e]])) > 0.06f));
        Assert.Equal(Far(coarse), Far(fine));

        // The cut's edge hugs the surface instead of cutting corners across long triangles.
        Assert.True(CutSag(fine) < CutSag(coarse) / 3f, $"sag {CutSag(fine)} against {CutSag(coarse)}");
    }

    /// <summary>Farthest the middle of any edge lies off the surface: how far an outline along the edges cuts corners.</summary>
    static float WorstEdgeSag(ShapeBuilder shape, Func<Vector3, float> field)
    {
        var worst = 0f;
        var idx = shape.indices;
        for (var t = 0; t < idx.Count; t += 3)
            for (var e = 0; e < 3; e++)
                worst = MathF.Max(worst, MathF.Abs(field((shape.positions[idx[t + e]] + shape.positions[idx[t + (e + 1) % 3]]) * 0.5f)));
        return worst;
    }

    [Fact]
    public void RefiningBendsSmoothsTheRoundedEdgesOfABoxAndLeavesItsFlatFacesAlone()
    {
        const float sag = 0.0003f;
        var box = new RoundBox(Vector3.Zero, new Vector3(0.08f), Quaternion.Identity, 0.025f);
        ShapeBuilder Thinned()
        {
            var shape = SurfaceNets.Polygonize(box.Distance, new(-0.1f), new(0.1f), 0.01f);
            Decimator.Reduce(shape, 600, box.Distance);
            for (var i = 0; i < shape.vertexCount; i++)
                shape.normals[i] = Vector3.Normalize(SurfaceNets.Gradient(box.Distance, shape.positions[i], 1e-4f));
            return shape;
        }
        var coarse = Thinned();
        var fine = Thinned();
        MeshRefiner.RefineBends(fine, sag, 4, box.Distance, box.Distance, 1e-4f);

        AssertClosedAndConsistent(fine);
        for (var i = coarse.vertexCount; i < fine.vertexCount; i++)
            Assert.InRange(box.Distance(fine.positions[i]), -1e-4f, 1e-4f);
        // The thinned box's edges cut its rounded corners by over twice the allowed sag; refined, none does by more than a little over it.
        Assert.True(WorstEdgeSag(coarse, box.Distance) > 2f * sag, $"sag before {WorstEdgeSag(coarse, box.Distance)}");
        Assert.True(WorstEdgeSag(fine, box.Distance) < 1.25f * sag, $"sag {WorstEdgeSag(fine, box.Distance)} against {WorstEdgeSag(coarse, box.Distance)}");

        // Triangles lying flat on a face (all three corners facing one way) are the same ones before and after.
        static int Flat(ShapeBuilder s) => Enumerable.Range(0, s.triangleCount).Count(t =>
            Vector3.Dot(s.normals[s.indices[t * 3]], s.normals[s.indices[t * 3 + 1]]) > 0.9999f &&
            Vector3.Dot(s.normals[s.indices[t * 3]], s.normals[s.indices[t * 3 + 2]]) > 0.9999f);
        Assert.True(Flat(coarse) > 0);
        Assert.Equal(Flat(coarse), Flat(fine));
    }
}
