/*
 * Checks how triangle lists are split into chunks with 16-bit indices. A chunk either uses the
 * mesh's vertices directly, with a null vertex map, or carries a map from its local indices to the
 * original ones. Index validation is tested separately.
 */
using Volleyball.Desktop.Render;

namespace Volleyball.Desktop.Tests;

/// <summary>Meshes beyond 16-bit indices are split without losing or changing a triangle.</summary>
public sealed class MeshChunksTests
{
    [Fact]
    public void SmallMeshesStayWhole()
    {
        // The seventh index starts a triangle that is never completed, so it is dropped. It would
        // also lie outside the four vertices.
        var chunks = MeshChunks.Split([0, 1, 2, 2, 1, 3, 9], 4);
        var only = Assert.Single(chunks);
        Assert.Null(only.vertexMap);
        Assert.Equal(new ushort[] { 0, 1, 2, 2, 1, 3 }, only.indices);
    }

    [Fact]
    public void LargeMeshesSplitIntoPiecesThatRebuildEveryTriangle()
    {
        // A strip of 100,000 vertices; each triangle also reaches back to vertex 0, which every piece must carry.
        const int vertexCount = 100_000;
        var triangles = new List<int>();
        // For example, i = 8 gives (8, 9, 7) while i = 7 gives (7, 8, 0), so vertex 0 is needed
        // all along the strip.
        for (var i = 1; i + 1 < vertexCount; i++)
            triangles.AddRange([i, i + 1, i % 7 == 0 ? 0 : i - 1]);
        var chunks = MeshChunks.Split([.. triangles], vertexCount);
        Assert.True(chunks.Count >= 2);
        var rebuilt = new List<int>();
        foreach (var c in chunks)
        {
            Assert.NotNull(c.vertexMap);
            Assert.True(c.vertexMap!.Length <= MeshChunks.maxVertices);
            Assert.Equal(0, c.indices.Length % 3);
            Assert.All(c.indices, i => Assert.True(i < c.vertexMap.Length));
            rebuilt.AddRange(c.indices.Select(i => c.vertexMap[i]));
        }
        // Comparing the whole list in order also fixes the order of the triangles and of the
        // corners within each, which keeps their winding.
        Assert.Equal(triangles, rebuilt);
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, so 3 is already one too many.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3, true)]
    [InlineData(new[] { 0, 1, 3 }, 3, false)]
    [InlineData(new[] { 0, -1, 2 }, 3, false)]
    public void IndicesOutsideTheVerticesAreCaught(int[] triangles, int vertexCount, bool valid) =>
        Assert.Equal(valid, MeshChunks.IndicesValid(triangles, vertexCount));
}
