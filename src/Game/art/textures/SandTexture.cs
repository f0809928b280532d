/*
 * Get builds the sand once under a lock and then shares that instance. Build first has Footprints
 * fill a whole map of print depths, then shades each texel from noise at several scales and
 * subtracts the depth found at the same row-major index. Both work in texels, 64 to the metre.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>Tiling sand: warm mottled base, fine grain, wind ripples and scattered footprints, in shades of grey-white tinted by the material.</summary>
public static class SandTexture
{
    public const int size = 256;
    /// <summary>Metres of sand one tile of the texture covers.</summary>
    public const float tileMetres = 4f;

    static Texture? texture_;

    public static Texture Get()
    {
        lock (typeof(SandTexture))
            return texture_ ??= Build();
    }

    static Texture Build()
    {
        var tex = new Texture(size, size) { name = "Sand" };
        var prints = Footprints();
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var mottle = Noise.Fractal(x / 32f, y / 32f, 3, 4, size / 32);
                var ripple = MathF.Sin((x * 0.11f + y * 0.05f + Noise.Fractal(x / 64f, y / 64f, 9, 2, size / 64) * 9f) * 1.1f);
                var grain = Noise.Value01(x, y, 77);
                // Reuses the grain value, so glints land only on the brightest grains, those above
                // 0.985.
                var sparkle = grain > 0.985f ? 0.12f : 0f;
                var v = 0.86f + 0.1f * (mottle - 0.5f) + 0.025f * ripple + 0.08f * (grain - 0.5f) + sparkle;
                v -= prints[y * size + x] * 0.045f;
                // Bright mottles lean warm, dark ones cool: mottle 1 adds 0.01 to red and takes
                // 0.015 from blue.
                var warm = 0.02f * (mottle - 0.5f);
                tex.SetPixel(x, y, new Color(v + warm, v, v - warm * 1.5f));
            }
        return tex;
    }

    /// <summary>Darkening of shallow footprints, wrapped around the tile's edges.</summary>
    static float[] Footprints()
    {
        var map = new float[size * size];
        const int count = 26;
        for (var i = 0; i < count; i++)
        {
            var cx = Noise.Value01(i, 1, 404) * size;
            var cy = Noise.Value01(i, 2, 404) * size;
            var angle = Noise.Value01(i, 3, 404) * MathF.PI * 2f;
            var (sin, cos) = MathF.SinCos(angle);
            for (var dy = -10; dy <= 10; dy++)
                for (var dx = -10; dx <= 10; dx++)
                {
                    // A foot: an ellipse along its heading, with a heel dent behind.
                    var u = (dx * cos + dy * sin) / 8f;
                    // Half-axes of 8 and 3.6 texels make a print about 25 by 11 cm.
                    var w = (-dx * sin + dy * cos) / 3.6f;
                    var d = u * u + w * w;
                    var heel = ((u + 0.7f) * (u + 0.7f)) * 2.5f + w * w * 1.3f;
                    var depth = MathF.Max(Sdf.SmoothStep(1f, 0.4f, d), Sdf.SmoothStep(1f, 0.3f, heel) * 0.8f);
                    if (depth <= 0f)
                        continue;
                    // C# remainders keep the sign, so size is added before the second one: cx 3
                    // with dx -10 gives -7, which wraps to 249.
                    var px = (((int)cx + dx) % size + size) % size;
                    var py = (((int)cy + dy) % size + size) % size;
                    // Keeps the deeper of two overlapping prints instead of their sum, so
                    // crossings do not turn darker than a single print.
                    map[py * size + px] = MathF.Max(map[py * size + px], depth);
                }
        }
        return map;
    }
}
