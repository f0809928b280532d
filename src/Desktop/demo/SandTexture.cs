/*
 * Computes each pixel's shade from broad noise, ripples and grain, then mixes two sand colours by
 * it. Fbm layers ValueNoise, which blends values from Hash; Hash wraps its cell numbers at the
 * period, and that makes the noise tile. Nothing random is kept, so a given size yields the same
 * image.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Demo;

/// <summary>A tileable sand image: warm base, soft wind ripples and fine grains, from periodic value noise.</summary>
static class SandTexture
{
    public static Texture Make(int size = 256)
    {
        var t = new Texture(size, size) { name = "DemoSand" };
        var light = new Color(0.93f, 0.85f, 0.68f);
        var dark = new Color(0.80f, 0.70f, 0.52f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                var broad = Fbm(u * 4f, v * 4f, 4, 3);
                // Nine whole ripples fit the height, so the wave meets itself at the edge; the
                // noise, equal on opposite edges, only bends it.
                var ripple = 0.5f + 0.5f * MathF.Sin((v * 9f + broad * 1.6f) * MathF.PI * 2f);
                var grain = Hash(x, y, size, 7) * 0.6f + Hash(x / 2, y / 2, size / 2, 11) * 0.4f;
                var k = Math.Clamp(0.35f * broad + 0.25f * ripple + 0.4f * grain, 0f, 1f);
                var c = Color.Lerp(dark, light, k);
                if (Hash(x, y, size, 23) > 0.985f)
                    c = Color.Lerp(c, new Color(0.55f, 0.48f, 0.4f), 0.6f);
                t.SetPixel(x, y, c);
            }
        t.MarkChanged();
        return t;
    }

    /// <summary>Noise that repeats every <paramref name="period"/> cells along both axes.</summary>
    static float Fbm(float x, float y, int period, int octaves)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amp * ValueNoise(x, y, period);
            norm += amp;
            x *= 2f;
            y *= 2f;
            // The period doubles with the coordinates (4, 8, 16), or the finer layers would not
            // tile.
            period *= 2;
            amp *= 0.5f;
        }
        // Dividing by the summed weights (0.875 for three octaves) brings the result back to the
        // range 0 to 1.
        return sum / norm;
    }

    static float ValueNoise(float x, float y, int period)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var a = Hash(xi, yi, period, 1);
        var b = Hash(xi + 1, yi, period, 1);
        var c = Hash(xi, yi + 1, period, 1);
        var d = Hash(xi + 1, yi + 1, period, 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Hash(int x, int y, int period, int salt)
    {
        // The remainder keeps its sign, so with period 4 an x of -1 stays -1 until the added
        // period makes it 3; 4 becomes 0.
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        // Relies on integer overflow wrapping round, as C# does by default.
        var h = (uint)(x * 374761393 + y * 668265263 + salt * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
