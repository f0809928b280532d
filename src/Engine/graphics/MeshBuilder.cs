using System.Numerics;

namespace Volleyball.Engine.Graphics;

/// <summary>Builds simple solid meshes with normals and texture coordinates, and merges meshes into one.</summary>
/// <remarks>
/// Every mesh winds its front faces clockwise seen from outside, so (b - a) x (c - a) of each triangle points outward.
/// Texture coordinates run from (0, 0) at the top-left of the image to (1, 1) at its bottom-right, as the image is
/// seen from outside with the mesh upright: u to the right, v down the rows (the same way as interface quads).
/// Meshes are centred on the origin unless a parameter says otherwise; sizes are in metres.
/// </remarks>
public static class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> with 24 vertices (hard edges); each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size, Vector3 center = default)
    {
        var b = new Parts(24, 36);
        var h = size / 2f;
        // Each face: outward normal, the face's up and right as seen from outside (cross(up, right) == normal).
        b.Face(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        b.Face(center, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, h);
        b.Face(center, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, h);
        b.Face(center, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
        b.Face(center, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        b.Face(center, -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX, h);
        return b.ToMesh("Box");
    }

    /// <summary>A sphere in latitude and longitude bands; u wraps once around the y axis, v runs from the north pole (0) to the south pole (1).</summary>
    public static Mesh Sphere(float radius, int longitudeSegments = 24, int latitudeSegments = 16)
    {
        var lon = Math.Max(3, longitudeSegments);
        var lat = Math.Max(2, latitudeSegments);
        var b = new Parts((lon + 1) * (lat + 1), lon * lat * 6);
        for (var i = 0; i <= lat; i++)
        {
            var theta = MathF.PI * i / lat;
            for (var j = 0; j <= lon; j++)
            {
                var phi = 2f * MathF.PI * j / lon;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * radius, n, new Vector2(j / (float)lon, i / (float)lat));
            }
        }
        var row = lon + 1;
        for (var i = 0; i < lat; i++)
            for (var j = 0; j < lon; j++)
            {
                int tl = i * row + j, tr = tl + 1, bl = tl + row, br = bl + 1;
                // The bands at the poles shrink to a point: skip their empty triangle.
                if (i > 0)
                    b.Triangle(bl, tl, tr);
                if (i < lat - 1)
                    b.Triangle(bl, tr, br);
            }
        return b.ToMesh("Sphere");
    }

    /// <summary>
    /// An upright cylinder along y from -height/2 to height/2, with <paramref name="heightSegments"/> rings on its side
    /// (for bending), and flat caps when asked. The side maps u once around and v from top (0) to bottom (1).
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, int heightSegments = 1, bool caps = true)
    {
        var seg = Math.Max(3, segments);
        var rows = Math.Max(1, heightSegments);
        var b = new Parts((seg + 1) * (rows + 1) + (caps ? 2 * (seg + 2) : 0), seg * rows * 6 + (caps ? seg * 6 : 0));
        var half = height / 2f;
        for (var i = 0; i <= rows; i++)
        {
            var y = half - height * i / rows;
            for (var j = 0; j <= seg; j++)
            {
                var phi = 2f * MathF.PI * j / seg;
                var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
                b.Vertex(new Vector3(n.X * radius, y, n.Z * radius), n, new Vector2(j / (float)seg, i / (float)rows));
            }
        }
        var row = seg + 1;
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < seg; j++)
            {
                int tl = i * row + j, tr = tl + 1, bl = tl + row, br = bl + 1;
                b.Triangle(bl, tl, tr);
                b.Triangle(bl, tr, br);
            }
        if (caps)
        {
            Cap(b, radius, half, seg, top: true);
            Cap(b, radius, -half, seg, top: false);
        }
        return b.ToMesh("Cylinder");
    }

    static void Cap(Parts b, float radius, float y, int seg, bool top)
    {
        var n = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= seg; j++)
        {
            var phi = 2f * MathF.PI * j / seg;
            float x = MathF.Cos(phi), z = MathF.Sin(phi);
            // Seen from above +z is up the image; seen from below it is down, so the image is not mirrored.
            var v = top ? 0.5f - z / 2f : 0.5f + z / 2f;
            b.Vertex(new Vector3(x * radius, y, z * radius), n, new Vector2(0.5f + x / 2f, v));
        }
        for (var j = 0; j < seg; j++)
        {
            int a = centre + 1 + j, c = a + 1;
            if (top)
                b.Triangle(centre, c, a);
            else
                b.Triangle(centre, a, c);
        }
    }

    /// <summary>A flat ground in the xz plane facing +y, split into a grid (water waves need the inner vertices); +z is the top of the image.</summary>
    public static Mesh Plane(Vector2 size, int xSegments = 1, int zSegments = 1)
    {
        var nx = Math.Max(1, xSegments);
        var nz = Math.Max(1, zSegments);
        var b = new Parts((nx + 1) * (nz + 1), nx * nz * 6);
        for (var i = 0; i <= nz; i++)
        {
            var v = i / (float)nz;
            var z = size.Y * (0.5f - v);
            for (var j = 0; j <= nx; j++)
            {
                var u = j / (float)nx;
                b.Vertex(new Vector3(size.X * (u - 0.5f), 0f, z), Vector3.UnitY, new Vector2(u, v));
            }
        }
        var row = nx + 1;
        for (var i = 0; i < nz; i++)
            for (var j = 0; j < nx; j++)
            {
                int tl = i * row + j, tr = tl + 1, bl = tl + row, br = bl + 1;
                b.Triangle(bl, tl, tr);
                b.Triangle(bl, tr, br);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>A single-sided rectangle in the xy plane facing -z, the side a camera looking along +z sees.</summary>
    public static Mesh Quad(Vector2 size)
    {
        var b = new Parts(4, 6);
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, new Vector3(size.X / 2f, size.Y / 2f, 0f));
        return b.ToMesh("Quad");
    }

    /// <summary>
    /// One mesh from several, each moved by its matrix (row vectors, as node matrices); normals follow the inverse transpose.
    /// Colours are kept when any part has them (white elsewhere); bone data is not merged.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<(Mesh mesh, Matrix4x4 transform)> parts, string name = "Combined")
    {
        int vertexCount = 0, indexCount = 0;
        var anyColors = false;
        foreach (var (m, _) in parts)
        {
            vertexCount += m.vertices.Length;
            indexCount += m.triangles.Length;
            anyColors |= m.colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var triangles = new int[indexCount];
        int vo = 0, io = 0;
        foreach (var (m, t) in parts)
        {
            var normalMatrix = Matrix4x4.Invert(t, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            // A mirroring transform turns the winding inside out: swap two corners of each triangle to keep it clockwise.
            var mirrored = t.GetDeterminant() < 0f;
            for (var i = 0; i < m.vertices.Length; i++)
            {
                vertices[vo + i] = Vector3.Transform(m.vertices[i], t);
                normals[vo + i] = i < m.normals.Length ? Vec.Normalized(Vector3.TransformNormal(m.normals[i], normalMatrix)) : Vector3.UnitY;
                uv[vo + i] = i < m.uv.Length ? m.uv[i] : Vector2.Zero;
                if (colors is not null)
                    colors[vo + i] = m.colors is { } c && i < c.Length ? c[i] : Color.white;
            }
            for (var i = 0; i + 2 < m.triangles.Length; i += 3)
            {
                triangles[io + i] = m.triangles[i] + vo;
                triangles[io + i + 1] = m.triangles[mirrored ? i + 2 : i + 1] + vo;
                triangles[io + i + 2] = m.triangles[mirrored ? i + 1 : i + 2] + vo;
            }
            vo += m.vertices.Length;
            io += m.triangles.Length;
        }
        var mesh = new Mesh { name = name, vertices = vertices, normals = normals, uv = uv, colors = colors, triangles = triangles };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Growing vertex and index lists.</summary>
    sealed class Parts(int vertexCapacity, int indexCapacity)
    {
        readonly List<Vector3> positions = new(vertexCapacity);
        readonly List<Vector3> normals = new(vertexCapacity);
        readonly List<Vector2> uvs = new(vertexCapacity);
        readonly List<int> indices = new(indexCapacity);

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        /// <summary>A rectangle at centre + normal * half along the normal, spanned by up and right (each scaled by the half size along it).</summary>
        public void Face(Vector3 centre, Vector3 normal, Vector3 up, Vector3 right, Vector3 half)
        {
            var c = centre + normal * MathF.Abs(Vector3.Dot(normal, half));
            var u = up * MathF.Abs(Vector3.Dot(up, half));
            var r = right * MathF.Abs(Vector3.Dot(right, half));
            var bl = Vertex(c - r - u, normal, new Vector2(0f, 1f));
            var tl = Vertex(c - r + u, normal, new Vector2(0f, 0f));
            var tr = Vertex(c + r + u, normal, new Vector2(1f, 0f));
            var br = Vertex(c + r - u, normal, new Vector2(1f, 1f));
            Triangle(bl, tl, tr);
            Triangle(bl, tr, br);
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { name = name, vertices = [.. positions], normals = [.. normals], uv = [.. uvs], triangles = [.. indices] };
            mesh.MarkChanged();
            return mesh;
        }
    }
}
