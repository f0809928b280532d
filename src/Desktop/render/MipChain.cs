using System.Numerics;
using System.Runtime.InteropServices;

namespace Volleyball.Desktop.Render;

/// <summary>Makes an RGBA texture's whole mip chain on the processor, each level the rounded mean of the 2×2 blocks of the
/// one above, laid out level after level as the texture upload takes it.</summary>
/// <remarks>The driver's own mip making is the same filter, but software GL compiles a drawing program for it on first use,
/// a tenth of a second of the first frame. Power-of-two sizes only: those halve exactly.</remarks>
static class MipChain
{
    const int bytesPerTexel = 4;

    public static bool Fits(int width, int height) =>
        width > 0 && height > 0 && BitOperations.IsPow2(width) && BitOperations.IsPow2(height);

    /// <summary>Levels down to 1×1, the base level included.</summary>
    public static int Levels(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>Bytes of all levels together.</summary>
    public static int Size(int width, int height)
    {
        var size = 0;
        for (int level = 0, w = width, h = height; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += w * h * bytesPerTexel;
        return size;
    }

    /// <summary>Fills <paramref name="chain"/> (<see cref="Size"/> bytes) with the base level from <paramref name="source"/> and every smaller level.</summary>
    public static void Build(ReadOnlySpan<byte> source, int width, int height, Span<byte> chain)
    {
        var baseBytes = width * height * bytesPerTexel;
        source[..baseBytes].CopyTo(chain);
        var above = chain[..baseBytes];
        var offset = baseBytes;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var level = chain.Slice(offset, nw * nh * bytesPerTexel);
            Halve(above, w, h, level, nw, nh);
            offset += level.Length;
            above = level;
            (w, h) = (nw, nh);
        }
    }

    /// <summary>One level from the one above; a side already one texel long is kept, the other halved.</summary>
    /// <remarks>A texel's four channels are summed at once, two at a time in 16-bit lanes that cannot overflow (4 × 255).</remarks>
    static void Halve(ReadOnlySpan<byte> aboveBytes, int w, int h, Span<byte> levelBytes, int nw, int nh)
    {
        const uint evenChannels = 0x00FF00FF, halfOfFour = 0x00020002;
        var above = MemoryMarshal.Cast<byte, uint>(aboveBytes);
        var level = MemoryMarshal.Cast<byte, uint>(levelBytes);
        int dx = w > 1 ? 1 : 0, dy = h > 1 ? 1 : 0;
        for (var y = 0; y < nh; y++)
        {
            var row0 = y * (1 + dy) * w;
            var row1 = row0 + dy * w;
            for (var x = 0; x < nw; x++)
            {
                var x0 = x * (1 + dx);
                // Along a side of one texel the same texels are read twice, which leaves the mean as it is.
                uint a = above[row0 + x0], b = above[row0 + x0 + dx], c = above[row1 + x0], d = above[row1 + x0 + dx];
                var even = (a & evenChannels) + (b & evenChannels) + (c & evenChannels) + (d & evenChannels) + halfOfFour;
                var odd = ((a >> 8) & evenChannels) + ((b >> 8) & evenChannels) + ((c >> 8) & evenChannels) + ((d >> 8) & evenChannels) + halfOfFour;
                level[y * nw + x] = ((even >> 2) & evenChannels) | (((odd >> 2) & evenChannels) << 8);
            }
        }
    }
}
