using SkiaSharp;
using Volleyball.Engine.Assets;

namespace Volleyball.Engine.Widgets;

/// <summary>A TrueType font: metrics and advances for layout in em units, and glyphs rasterised at the exact pixel size they are drawn.</summary>
public sealed class Font
{
    /// <summary>Content paths of the default faces.</summary>
    public static string regularPath = "fonts/NotoSansSC-Regular.ttf", boldPath = "fonts/NotoSansSC-Bold.ttf";

    /// <summary>Pixel sizes above this are drawn scaled up from this size.</summary>
    public const int maximumPixelSize = 256;

    static readonly Dictionary<string, Font> loaded = new(StringComparer.Ordinal);
    const float measureSize = 100f;

    readonly SKTypeface typeface;
    readonly SKFont measure;
    readonly Dictionary<char, float> advances = new();
    readonly Dictionary<(int size, char c), Glyph> glyphs = new();
    readonly Dictionary<int, SKFont> rasterFonts = new();
    readonly char[] one = new char[1];
    static SKBitmap? scratch;
    static SKCanvas? scratchCanvas;
    static readonly SKPaint glyphPaint = new() { IsAntialias = true, Color = SKColors.White };

    public string name { get; }

    /// <summary>Distance from the baseline up to the top of the line box, in em.</summary>
    public float ascent { get; }

    /// <summary>Distance from the baseline down to the bottom of the line box, in em.</summary>
    public float descent { get; }

    /// <summary>Height above the baseline of the middle of a Chinese character's box, in em; text is centred on lines by it.</summary>
    public float middle { get; }

    Font(string name, SKTypeface typeface)
    {
        this.name = name;
        this.typeface = typeface;
        measure = new SKFont(typeface, measureSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        measure.GetFontMetrics(out var m);
        ascent = -m.Ascent / measureSize;
        descent = m.Descent / measureSize;
        middle = (ascent - descent) / 2f;
        var probe = '中';
        if (measure.ContainsGlyph(probe))
        {
            measure.MeasureText(probe.ToString(), out var b);
            middle = -(b.Top + b.Bottom) / 2f / measureSize;
        }
    }

    /// <summary>The regular face of the interface font.</summary>
    public static Font regular => Load(regularPath);

    public static Font bold => Load(boldPath);

    /// <summary>The font in the given file under the content folder (cached; fonts outlive scenes).</summary>
    public static Font Load(string contentPath)
    {
        if (loaded.TryGetValue(contentPath, out var f))
            return f;
        var full = AssetStore.ContentPath(contentPath);
        if (!File.Exists(full))
            throw new AssetException($"Font '{contentPath}' does not exist.");
        var tf = SKTypeface.FromFile(full) ?? throw new AssetException($"Font '{contentPath}' could not be read.");
        f = new Font(Path.GetFileNameWithoutExtension(contentPath), tf);
        loaded[contentPath] = f;
        return f;
    }

    public bool HasGlyph(char c) => char.IsControl(c) || measure.ContainsGlyph(c);

    /// <summary>The distinct characters of <paramref name="text"/> that the font cannot draw, in order of first appearance.</summary>
    public string MissingGlyphs(string text)
    {
        var seen = new HashSet<char>();
        var missing = new System.Text.StringBuilder();
        foreach (var c in text)
            if (seen.Add(c) && !HasGlyph(c))
                missing.Append(c);
        return missing.ToString();
    }

    /// <summary>How far the pen moves after <paramref name="c"/>, in em.</summary>
    public float Advance(char c)
    {
        if (advances.TryGetValue(c, out var a))
            return a;
        if (c == '\t')
            a = Advance(' ') * 4f;
        else if (char.IsControl(c))
            a = 0f;
        else
        {
            one[0] = c;
            a = measure.MeasureText(one.AsSpan()) / measureSize;
        }
        advances[c] = a;
        return a;
    }

    /// <summary>The glyph of <paramref name="c"/> rasterised at <paramref name="pixelSize"/>, made on first use.</summary>
    public Glyph GetGlyph(char c, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, maximumPixelSize);
        if (glyphs.TryGetValue((pixelSize, c), out var g))
            return g;
        g = Rasterize(c, pixelSize);
        glyphs[(pixelSize, c)] = g;
        return g;
    }

    Glyph Rasterize(char c, int pixelSize)
    {
        if (char.IsWhiteSpace(c) || char.IsControl(c))
            return default;
        if (!rasterFonts.TryGetValue(pixelSize, out var font))
        {
            font = new SKFont(typeface, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Slight, BaselineSnap = true };
            rasterFonts[pixelSize] = font;
        }
        var text = c.ToString();
        font.MeasureText(text, out var bounds);
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return default;
        const int margin = 1;
        var left = (int)MathF.Floor(bounds.Left) - margin;
        var top = (int)MathF.Floor(bounds.Top) - margin;
        var w = (int)MathF.Ceiling(bounds.Right) + margin - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) + margin - top;
        if (scratch is null || scratch.Width < w || scratch.Height < h)
        {
            scratchCanvas?.Dispose();
            scratch?.Dispose();
            var side = Math.Max(Math.Max(w, h), 64);
            scratch = new SKBitmap(new SKImageInfo(side, side, SKColorType.Alpha8, SKAlphaType.Premul));
            scratchCanvas = new SKCanvas(scratch);
        }
        var canvas = scratchCanvas!;
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(text, -left, -top, SKTextAlign.Left, font, glyphPaint);
        canvas.Flush();
        var (page, x, y) = GlyphAtlas.shared.Allocate(w, h);
        var src = scratch.GetPixelSpan();
        var rowBytes = scratch.RowBytes;
        var dst = page.alpha!;
        for (var row = 0; row < h; row++)
            src.Slice(row * rowBytes, w).CopyTo(dst.AsSpan((y + row) * GlyphAtlas.pageSize + x, w));
        page.MarkChanged();
        const float page1 = GlyphAtlas.pageSize;
        return new Glyph(page, new Rect(x / page1, y / page1, w / page1, h / page1), left, -top, w, h);
    }
}
