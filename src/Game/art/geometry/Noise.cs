using System.Numerics;

namespace Volleyball.Game.Art;

/// <summary>Fixed-seed hash noise for textures and scattering, the same on every run and machine.</summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float Value01(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>Smooth value noise in [0, 1], tiling every <paramref name="period"/> lattice cells when it is positive.</summary>
    public static float Smooth(float x, float y, int seed, int period = 0)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var fx = x - xi;
        var fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int Wrap(int v) => period > 0 ? ((v % period) + period) % period : v;
        var a = Value01(Wrap(xi), Wrap(yi), seed);
        var b = Value01(Wrap(xi + 1), Wrap(yi), seed);
        var c = Value01(Wrap(xi), Wrap(yi + 1), seed);
        var d = Value01(Wrap(xi + 1), Wrap(yi + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Sum of octaves of smooth noise, in [0, 1]; tiles when <paramref name="period"/> is positive.</summary>
    public static float Fractal(float x, float y, int seed, int octaves = 4, int period = 0)
    {
        var sum = 0f;
        var amp = 0.5f;
        var norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Smooth(x, y, seed + o * 101, period) * amp;
            norm += amp;
            x *= 2f;
            y *= 2f;
            period *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Evenly spread directions on the unit sphere.</summary>
    public static Vector3 Fibonacci(int i, int count)
    {
        var y = 1f - 2f * (i + 0.5f) / count;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        var a = i * 2.39996323f;
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }
}
