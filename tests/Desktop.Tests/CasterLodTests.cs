using System.Numerics;
using Volleyball.Desktop.Render;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>The coarse triangle lists keep a mesh's outline, never join parts moved by different bones (nor, when shaded, facing apart or across a texture seam), and are skipped when they save little.</summary>
public sealed class CasterLodTests
{
    [Fact]
    public void AFineSphereCastsWithFarFewerTrianglesAndTheSameOutline()
    {
        var sphere = MeshBuilder.Sphere(0.3f, 96, 64);
        var coarse = CasterLod.Build(sphere.vertices, sphere.triangles, null);
        Assert.NotNull(coarse);
        Assert.True(coarse.Length < sphere.triangles.Length / 2, $"{coarse.Length / 3} of {sphere.triangles.Length / 3} triangles kept");
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (var t = 0; t < coarse.Length; t += 3)
        {
            Assert.True(coarse[t] != coarse[t + 1] && coarse[t + 1] != coarse[t + 2] && coarse[t] != coarse[t + 2]);
            for (var k = 0; k < 3; k++)
            {
                min = Vector3.Min(min, sphere.vertices[coarse[t + k]]);
                max = Vector3.Max(max, sphere.vertices[coarse[t + k]]);
            }
        }
        // Every kept corner is a vertex of the sphere, and the kept ones still reach its extent to within a cell.
        Assert.All(new[] { min.X, min.Y, min.Z }, v => Assert.InRange(v, -0.3f, -0.3f + CasterLod.cellMetres));
        Assert.All(new[] { max.X, max.Y, max.Z }, v => Assert.InRange(v, 0.3f - CasterLod.cellMetres, 0.3f));
    }

    [Fact]
    public void ACoarseMeshKeepsItsOwnTriangles()
    {
        var box = MeshBuilder.Box(new Vector3(1f, 0.5f, 0.2f));
        Assert.Null(CasterLod.Build(box.vertices, box.triangles, null));
    }

    [Fact]
    public void VerticesMovedByDifferentBonesAreNeverJoined()
    {
        // Two fine sheets a millimetre apart, one on each bone (a hand resting on a thigh in the bind pose).
        var vertices = new List<Vector3>();
        var weights = new List<BoneWeight4>();
        var triangles = new List<int>();
        const int side = 40;
        for (var sheet = 0; sheet < 2; sheet++)
        {
            var first = vertices.Count;
            for (var y = 0; y <= side; y++)
                for (var x = 0; x <= side; x++)
                {
                    vertices.Add(new Vector3(x * 0.005f, y * 0.005f, sheet * 0.001f));
                    weights.Add(new BoneWeight4(sheet, 0, 0, 0, 1f, 0f, 0f, 0f));
                }
            for (var y = 0; y < side; y++)
                for (var x = 0; x < side; x++)
                {
                    var i = first + y * (side + 1) + x;
                    triangles.AddRange([i, i + side + 1, i + 1, i + 1, i + side + 1, i + side + 2]);
                }
        }
        var v = vertices.ToArray();
        var coarse = CasterLod.Build(v, [.. triangles], [.. weights]);
        Assert.NotNull(coarse);
        for (var t = 0; t < coarse.Length; t += 3)
        {
            var bone = weights[coarse[t]].bone0;
            Assert.Equal(bone, weights[coarse[t + 1]].bone0);
            Assert.Equal(bone, weights[coarse[t + 2]].bone0);
        }
        // Both sheets still cast.
        Assert.Contains(coarse, i => weights[i].bone0 == 0);
        Assert.Contains(coarse, i => weights[i].bone0 == 1);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AShadedListKeepsApartVerticesThatFaceApartOrSitAcrossASeam(bool facingApart, bool acrossSeam)
    {
        // Two fine sheets at the same place, told apart only by their normals (the two faces of a thin part) or their texture coordinates.
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        const int side = 40;
        for (var sheet = 0; sheet < 2; sheet++)
        {
            var first = vertices.Count;
            for (var y = 0; y <= side; y++)
                for (var x = 0; x <= side; x++)
                {
                    vertices.Add(new Vector3(x * 0.005f, y * 0.005f, 0f));
                    normals.Add(facingApart && sheet == 1 ? -Vector3.UnitZ : Vector3.UnitZ);
                    uv.Add(new Vector2(x * 0.001f + (acrossSeam ? sheet * 0.5f : 0f), y * 0.001f));
                }
            for (var y = 0; y < side; y++)
                for (var x = 0; x < side; x++)
                {
                    var i = first + y * (side + 1) + x;
                    triangles.AddRange([i, i + side + 1, i + 1, i + 1, i + side + 1, i + side + 2]);
                }
        }
        var sheetOf = (int i) => i / ((side + 1) * (side + 1));
        var coarse = CasterLod.Build([.. vertices], [.. triangles], null, 0.02f, [.. normals], [.. uv]);
        Assert.NotNull(coarse);
        for (var t = 0; t < coarse.Length; t += 3)
        {
            Assert.Equal(sheetOf(coarse[t]), sheetOf(coarse[t + 1]));
            Assert.Equal(sheetOf(coarse[t]), sheetOf(coarse[t + 2]));
        }
        Assert.Contains(coarse, i => sheetOf(i) == 0);
        Assert.Contains(coarse, i => sheetOf(i) == 1);
        // Unshaded, as for a shadow, the sheets become one.
        var unshaded = CasterLod.Build([.. vertices], [.. triangles], null, 0.02f);
        Assert.NotNull(unshaded);
        Assert.DoesNotContain(unshaded, i => sheetOf(i) == 1);
    }
}
