using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Pages of glyph bitmaps filled on demand, in shelves; glyphs never move once placed.</summary>
internal sealed class GlyphAtlas
{
    public const int pageSize = 1024;
    const int gap = 1;

    readonly List<Texture> pages = new();
    int x = gap, y = gap, shelf;

    public static GlyphAtlas shared { get; } = new();

    public IReadOnlyList<Texture> allPages => pages;

    /// <summary>Finds room for a bitmap of <paramref name="w"/>×<paramref name="h"/> texels, opening a new page when the current one is full.</summary>
    public (Texture page, int x, int y) Allocate(int w, int h)
    {
        if (w + 2 * gap > pageSize || h + 2 * gap > pageSize)
            throw new ArgumentException($"A glyph of {w}×{h} does not fit on a glyph page.");
        if (pages.Count == 0)
            NewPage();
        if (x + w + gap > pageSize)
        {
            x = gap;
            y += shelf + gap;
            shelf = 0;
        }
        if (y + h + gap > pageSize)
            NewPage();
        var at = (pages[^1], x, y);
        x += w + gap;
        shelf = Math.Max(shelf, h);
        return at;
    }

    void NewPage()
    {
        var t = Texture.WhiteWithAlpha(pageSize, pageSize);
        t.name = "Glyphs" + pages.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        t.filter = TextureFilter.Bilinear;
        t.mipmaps = false;
        t.repeat = false;
        pages.Add(t);
        x = gap;
        y = gap;
        shelf = 0;
    }
}
