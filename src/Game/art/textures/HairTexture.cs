/*
 * Get builds the strand texture once, under a lock, and hands the same instance to every later
 * caller.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Grey strands running down the texture, tinted by the hair material's colour.</summary>
public static class HairTexture
{
    const int width = 128;
    const int height = 128;
    static Texture? texture_;

    public static Texture Get()
    {
        lock (typeof(HairTexture))
            return texture_ ??= Build();
    }

    static Texture Build()
    {
        var tex = new Texture(width, height) { name = "HairStrands" };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Noise runs ten times faster across than down, which stretches it into vertical
                // strands; the last argument matches the 128 / 4 = 32 noise cells across the
                // width.
                var strands = Noise.Fractal(x / 4f, y / 40f, 11, 3, width / 4);
                var fine = Noise.Smooth(x / 2f, y / 12f, 23, width / 2);
                var g = 0.62f + 0.38f * strands * (0.75f + 0.25f * fine);
                tex.SetPixel(x, y, new Color(g, g, g));
            }
        return tex;
    }
}
