/*
 * Checks built meshes by geometry instead of stored vertex lists. For clockwise front faces in a
 * left-handed space, the cross product of a triangle's edges points out of its front, and the
 * tests compare that direction with the normals and with the way out from the shape's centre.
 * Build turns each name in shapes into a mesh, so a new shape needs an entry in both, and in the
 * closed-shape check if it is centred on the origin.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Tests.Graphics;

/// <summary>Winding, normals, texture coordinates and extents of the built meshes, and merging.</summary>
public sealed class MeshBuilderTests
{
    public static TheoryData<string> shapes => ["box", "sphere", "cylinder", "plane", "quad"];

    static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 4f)),
        "sphere" => MeshBuilder.Sphere(1.5f, 12, 8),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 10, 3),
        "plane" => MeshBuilder.Plane(new Vector2(6f, 4f), 3, 2),
        "quad" => MeshBuilder.Quad(new Vector2(2f, 1f)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(shapes))]
    public void FacesWindClockwiseFromOutsideAndAgreeWithTheirNormals(string shape)
    {
        var m = Build(shape);
        Assert.Equal(m.vertices.Length, m.normals.Length);
        Assert.Equal(m.vertices.Length, m.uv.Length);
        Assert.True(m.triangles.Length > 0 && m.triangles.Length % 3 == 0);
        for (var i = 0; i < m.triangles.Length; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            var face = Vector3.Cross(m.vertices[b] - m.vertices[a], m.vertices[c] - m.vertices[a]);
            // The length is twice the triangle's area, so this catches collapsed triangles, for
            // instance at a sphere's poles.
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {i / 3} is degenerate");
            var centroid = (m.vertices[a] + m.vertices[b] + m.vertices[c]) / 3f;
            // Smooth normals differ from the flat face direction, so only the side they point to
            // is compared, at all three corners.
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, m.normals[v]) > 0f, $"{shape}: triangle {i / 3} winds against its normals");
            // Closed shapes are centred on the origin, so every face looks away from it.
            if (shape is "box" or "sphere" or "cylinder")
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
        foreach (var n in m.normals)
            Assert.Equal(1f, n.Length(), 3);
        foreach (var t in m.uv)
            Assert.True(t.X is >= 0f and <= 1f && t.Y is >= 0f and <= 1f);
    }

    [Fact]
    public void ExtentsMatchTheRequestedSizes()
    {
        Assert.Equal(new Vector3(1f, 0.5f, 2f), MeshBuilder.Box(new Vector3(2f, 1f, 4f)).bounds.extents);
        // The second argument is the centre: a cube of side 2 around y = 1 stands on y = 0.
        Assert.Equal(new Vector3(-1f, 0f, -1f), MeshBuilder.Box(Vector3.One * 2f, new Vector3(0f, 1f, 0f)).bounds.min);
        var s = MeshBuilder.Sphere(1.5f).bounds;
        // The poles are vertices, so the height is nearly exact. The width depends on where the
        // ring's points fall and gets a looser tolerance.
        Assert.Equal(1.5f, s.extents.Y, 4);
        Assert.Equal(1.5f, s.extents.X, 2);
        var c = MeshBuilder.Cylinder(0.5f, 2f, 16, 4);
        Assert.Equal(1f, c.bounds.extents.Y, 5);
        // Four height segments need five rings. Distinct compares floats exactly, so the caps must
        // sit at the very heights of the outer rings.
        Assert.Equal(5, c.vertices.Select(v => v.Y).Distinct().Count());
        Assert.Equal(new Vector3(3f, 0f, 2f), MeshBuilder.Plane(new Vector2(6f, 4f)).bounds.extents);
    }

    [Fact]
    public void ImagesAreUprightSeenFromOutside()
    {
        // Top of the image at the top of the face, u growing to the viewer's right.
        var quad = MeshBuilder.Quad(Vector2.One);
        // Texture coordinate (0, 0) is the image's top left corner, with v growing downward.
        // Without an exact match the index would be -1 and the next line would throw.
        var top = Array.FindIndex(quad.uv, t => t == new Vector2(0f, 0f));
        Assert.True(quad.vertices[top].Y > 0f && quad.vertices[top].X < 0f);
        var plane = MeshBuilder.Plane(Vector2.One);
        var farLeft = Array.FindIndex(plane.uv, t => t == new Vector2(0f, 0f));
        // Seen from above, the top of the image is the far edge, towards +z.
        Assert.True(plane.vertices[farLeft].Z > 0f && plane.vertices[farLeft].X < 0f);
        var sphere = MeshBuilder.Sphere(1f);
        Assert.All(sphere.vertices.Where((_, i) => sphere.uv[i].Y == 0f), v => Assert.Equal(1f, v.Y, 5));
    }

    [Fact]
    public void CombineMovesPartsKeepsWindingUnderMirroringAndFillsColours()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var tinted = MeshBuilder.Quad(Vector2.One);
        tinted.colors = Enumerable.Repeat(Color.red, 4).ToArray();
        // Matrices apply from left to right, so the box is mirrored first and then moved to x = 5.
        // Mirroring turns the winding round, which Combine has to undo by reordering the
        // triangles.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var m = MeshBuilder.Combine([(box, Matrix4x4.CreateTranslation(0f, 2f, 0f)), (box, mirror), (tinted, Matrix4x4.Identity)]);
        Assert.Equal(box.vertices.Length * 2 + 4, m.vertices.Length);
        Assert.Equal(box.triangles.Length * 2 + 6, m.triangles.Length);
        // The boxes carry no colours of their own, so once one part has them the others are filled
        // with white.
        Assert.Equal(Color.white, m.colors![0]);
        Assert.Equal(Color.red, m.colors[^1]);
        var centres = new[] { new Vector3(0f, 2f, 0f), new Vector3(5f, 0f, 0f) };
        for (var i = 0; i < box.triangles.Length * 2; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            var face = Vector3.Cross(m.vertices[b] - m.vertices[a], m.vertices[c] - m.vertices[a]);
            var centroid = (m.vertices[a] + m.vertices[b] + m.vertices[c]) / 3f;
            // Parts keep their order in the result, so the first box's triangles come first and
            // belong to the first centre.
            var centre = centres[i < box.triangles.Length ? 0 : 1];
            Assert.True(Vector3.Dot(face, centroid - centre) > 0f);
            Assert.True(Vector3.Dot(m.normals[a], centroid - centre) > 0f);
        }
        // The mirrored box reaches x = 5.5 and the raised one y = 2.5, while the boxes and quad
        // near the origin set the lower corner.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(5.5f, 2.5f, 0.5f)), m.bounds);
    }
}
