using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Packs RGBA images into one texture (rows of shelves, edges repeated into the padding) and makes a <see cref="SpriteAtlas"/>.</summary>
public sealed class AtlasBuilder
{
    /// <summary>Texels between sprites, filled with their repeated edges so filtering and mipmaps do not bleed.</summary>
    public const int padding = 4;

    const int maximumSize = 4096;

    readonly record struct Entry(string name, int width, int height, byte[] rgba, int left, int bottom, int right, int top);

    readonly List<Entry> entries = new();

    public float texelsPerUnit = 1f;

    public AtlasBuilder(float texelsPerUnit = 1f) => this.texelsPerUnit = texelsPerUnit;

    public int count => entries.Count;

    /// <summary>Adds an image of straight-alpha RGBA bytes, rows from the top, with optional nine-slice borders in texels.</summary>
    public AtlasBuilder Add(string name, int width, int height, byte[] rgba, int borderLeft = 0, int borderBottom = 0, int borderRight = 0, int borderTop = 0)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}': {width}×{height} does not match {rgba.Length} bytes.");
        entries.Add(new Entry(name, width, height, rgba, borderLeft, borderBottom, borderRight, borderTop));
        return this;
    }

    public SpriteAtlas Build(string atlasName)
    {
        var order = entries.OrderByDescending(e => e.height).ThenBy(e => e.name, StringComparer.Ordinal).ToList();
        var size = 256;
        List<(Entry e, int x, int y)>? placed;
        int usedHeight;
        while ((placed = Pack(order, size, out usedHeight)) is null || usedHeight > size)
        {
            size *= 2;
            if (size > maximumSize)
                throw new InvalidOperationException($"Atlas '{atlasName}' does not fit in {maximumSize}×{maximumSize}.");
        }
        // Shelves fill from the top: an atlas less than half full needs only the upper part of its square, which halves
        // the texture (and its mip chain) that the renderer keeps.
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)usedHeight);
        var texture = new Texture(size, height) { name = atlasName, repeat = false, filter = TextureFilter.Trilinear, mipmaps = true };
        var atlas = new SpriteAtlas(atlasName, texture, texelsPerUnit);
        foreach (var (e, x, y) in placed)
        {
            Blit(texture.pixels!, size, e, x, y);
            atlas.Add(new SpriteData(e.name, x, y, e.width, e.height, e.left, e.bottom, e.right, e.top));
        }
        texture.MarkChanged();
        return atlas;
    }

    static List<(Entry, int, int)>? Pack(List<Entry> order, int size, out int usedHeight)
    {
        var result = new List<(Entry, int, int)>(order.Count);
        int x = padding, y = padding, shelf = 0;
        foreach (var e in order)
        {
            if (e.width + 2 * padding > size)
            {
                usedHeight = int.MaxValue;
                return null;
            }
            if (x + e.width + padding > size)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            result.Add((e, x, y));
            x += e.width + padding;
            shelf = Math.Max(shelf, e.height);
        }
        usedHeight = y + shelf + padding;
        return result;
    }

    static void Blit(byte[] dst, int size, Entry e, int x0, int y0)
    {
        for (var y = -padding / 2; y < e.height + padding / 2; y++)
        {
            var sy = Math.Clamp(y, 0, e.height - 1);
            for (var x = -padding / 2; x < e.width + padding / 2; x++)
            {
                var sx = Math.Clamp(x, 0, e.width - 1);
                var s = (sy * e.width + sx) * 4;
                var d = ((y0 + y) * size + x0 + x) * 4;
                dst[d] = e.rgba[s];
                dst[d + 1] = e.rgba[s + 1];
                dst[d + 2] = e.rgba[s + 2];
                dst[d + 3] = e.rgba[s + 3];
            }
        }
    }
}
