/*
 * Get hands every caller one shared texture, built under a lock on first use, whose alpha sums a
 * noise-eaten body of foam and a thin wavering crest line.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Broken lines of surf along the water's edge: white with patchy alpha, densest toward the sea (bottom rows).</summary>
public static class FoamTexture
{
    const int width = 256;
    const int height = 32;
    static Texture? texture_;

    public static Texture Get()
    {
        lock (typeof(FoamTexture))
            return texture_ ??= Build();
    }

    static Texture Build()
    {
        var tex = new Texture(width, height) { name = "Foam" };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var v = (y + 0.5f) / height;
                var lace = Noise.Fractal(x / 10f, y / 4f, 61, 3, width / 10);
                var edge = Sdf.SmoothStep(0.05f, 0.35f, v) * (1f - Sdf.SmoothStep(0.85f, 1f, v));
                var line = MathF.Exp(-MathF.Pow((v - 0.3f - 0.15f * Noise.Smooth(x / 24f, 0.5f, 62, width / 24)) / 0.07f, 2f));
                // Lace under about 0.27 turns the body term negative and eats into the line too,
                // so the sum needs the clamp; lace 0.5 at full edge gives 0.3, and the crest's 0.7
                // fills it to 1.
                var a = Math.Clamp(edge * (lace * 1.3f - 0.35f) + line * 0.7f, 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        return tex;
    }
}
