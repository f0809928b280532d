using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>A facade at night: dark wall with a grid of windows, some of them lit warm or cool.</summary>
public static class WindowTexture
{
    const int size = 64;
    static Texture? texture_;

    public static Texture Get()
    {
        lock (typeof(WindowTexture))
            return texture_ ??= Build();
    }

    static Texture Build()
    {
        // Without mipmaps the lit windows stay points of light from afar instead of greying into the wall.
        var tex = new Texture(size, size) { name = "Windows", filter = TextureFilter.Bilinear, mipmaps = false };
        var wall = new Color(0.06f, 0.07f, 0.11f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var cx = x / 8;
                var cy = y / 8;
                var inWindow = x % 8 is >= 2 and <= 6 && y % 8 is >= 2 and <= 5;
                var c = wall;
                if (inWindow)
                {
                    var lit = Noise.Value01(cx, cy, 313);
                    c = lit > 0.3f
                        ? Color.Lerp(new Color(1f, 0.8f, 0.42f), new Color(0.8f, 0.9f, 1f), Noise.Value01(cx, cy, 314) * 0.6f)
                        : new Color(0.1f, 0.12f, 0.18f);
                }
                tex.SetPixel(x, y, c with { a = 1f });
            }
        return tex;
    }
}
