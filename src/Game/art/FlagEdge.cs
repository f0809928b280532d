namespace Volleyball.Game.Art;

/// <summary>A thin dark edge drawn round each flag, so white and pale flags keep their shape on white cards.</summary>
public static class FlagEdge
{
    /// <summary>Width of the edge in texels (a flag is 96 texels tall).</summary>
    const int width = 2;

    /// <summary>How far the edge's texels go towards the ink colour.</summary>
    const float strength = 0.35f;

    /// <summary>The interface's ink (dark sea blue), as bytes.</summary>
    const byte inkR = 0x15, inkG = 0x34, inkB = 0x4D;

    public static void Draw(int w, int h, byte[] rgba)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (x >= width && x < w - width && y >= width && y < h - width)
                    continue;
                var i = (y * w + x) * 4;
                rgba[i] = Mix(rgba[i], inkR);
                rgba[i + 1] = Mix(rgba[i + 1], inkG);
                rgba[i + 2] = Mix(rgba[i + 2], inkB);
            }
    }

    static byte Mix(byte from, byte to) => (byte)MathF.Round(from + (to - from) * strength);
}
