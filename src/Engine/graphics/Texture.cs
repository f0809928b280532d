namespace Volleyball.Engine.Graphics;

/// <summary>How a texture is sampled between texels.</summary>
public enum TextureFilter { Point, Bilinear, Trilinear }

/// <summary>An RGBA8 image, made in code or read from a file under the content folder.</summary>
public sealed class Texture
{
    public string name = "Texture";
    public int width;
    public int height;

    /// <summary>Row-major RGBA bytes, first row at the top; null when the image comes from <see cref="sourceFile"/> or <see cref="storedChain"/>.</summary>
    public byte[]? pixels;

    /// <summary>
    /// For a texture that is white throughout (glyph pages): its alpha, one byte a texel, row-major, first row at the top,
    /// held in place of <see cref="pixels"/>, a quarter of their size.
    /// </summary>
    public byte[]? alpha;

    /// <summary>A file holding the whole mip chain, read by the renderer each time it uploads the texture, so no copy stays in memory.</summary>
    public StoredMipChain? storedChain;

    /// <summary>A PNG under the content folder that the renderer reads instead of <see cref="pixels"/>.</summary>
    public string? sourceFile;

    public TextureFilter filter = TextureFilter.Trilinear;
    public bool repeat = true;
    public bool mipmaps = true;

    public int version { get; private set; }

    public Texture(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    Texture() { }

    public static Texture FromFile(string contentRelativePath, int width, int height) =>
        new() { sourceFile = contentRelativePath, width = width, height = height, name = contentRelativePath, repeat = false };

    /// <summary>A white texture whose alpha alone is drawn in; see <see cref="alpha"/>.</summary>
    public static Texture WhiteWithAlpha(int width, int height) =>
        new() { width = width, height = height, alpha = new byte[width * height] };

    /// <summary>A texture drawn from the mip chain stored in a file; see <see cref="StoredMipChain"/>.</summary>
    public static Texture FromStoredChain(StoredMipChain chain, int width, int height) =>
        new() { storedChain = chain, width = width, height = height };

    public void SetPixel(int x, int y, Color c)
    {
        if (pixels is null || (uint)x >= (uint)width || (uint)y >= (uint)height)
            return;
        var i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if (pixels is null)
            return Color.white;
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        var i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Call after editing <see cref="pixels"/>.</summary>
    public void MarkChanged() => version++;

    static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
