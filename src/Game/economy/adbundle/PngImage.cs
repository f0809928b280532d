/*
 * Decodes in two stages: Read walks the chunks, taking the size and colour form from the header
 * and joining the compressed data, then inflates it and restores one row at a time. Unfilter needs
 * the finished row above, so rows must be handled top to bottom. Decode turns the exceptions that
 * malformed data raises into null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Economy;

/// <summary>Reads a PNG of 8-bit RGB or RGBA without interlacing, the form the game server writes its advert atlas in.</summary>
public static class PngImage
{
    const int signatureBytes = 8, headerBytes = 13, bitsPerChannel = 8;
    const int colourRgb = 2, colourRgba = 6;

    /// <summary>Images beyond this many pixels a side are refused rather than allocated.</summary>
    public const int maxSide = 8192;

    static ReadOnlySpan<byte> signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The image as an RGBA texture; null when the bytes are no image of that form.</summary>
    public static Texture? Decode(byte[] png)
    {
        try
        {
            return Read(png);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    static Texture? Read(byte[] png)
    {
        if (png.Length < signatureBytes || !png.AsSpan(0, signatureBytes).SequenceEqual(signature))
            return null;
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        for (var at = signatureBytes; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // The 12 is the length, type and checksum fields, four bytes apiece. The long sum
            // keeps a huge length from overflowing past the check.
            if (length < 0 || at + 12L + length > png.Length)
                return null;
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                // Bytes 8 and 12 of the header are the bit depth and the interlace method.
                if (length != headerBytes || body[8] != bitsPerChannel || body[12] != 0)
                    return null;
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = body[9] switch { colourRgb => 3, colourRgba => 4, _ => 0 };
            }
            else if (type == "IDAT")
                data.Write(body);
            else if (type == "IEND")
                break;
            at += 12 + length;
        }
        // Also catches a missing header, which leaves these at zero. The size limit keeps the
        // arithmetic below within int: 8192 * 8192 * 4 is 268,435,456.
        if (channels == 0 || width is <= 0 or > maxSide || height is <= 0 or > maxSide)
            return null;
        data.Position = 0;
        using var zlib = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        var texture = new Texture(width, height);
        var pixels = texture.pixels!;
        for (var y = 0; y < height; y++)
        {
            var filter = zlib.ReadByte();
            zlib.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                row.AsSpan(x * channels, 3).CopyTo(pixels.AsSpan(o));
                // RGB images carry no alpha, so their pixels become opaque.
                pixels[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return texture;
    }

    /// <summary>
    /// Works in place from left to right, so the left neighbour is already restored when it is
    /// read. Sums wrap at 256: a stored 250 with a left value of 10 gives 4.
    /// </summary>
    static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, above = up[i], corner = i >= bpp ? up[i - bpp] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)above,
                3 => (byte)((left + above) / 2),
                4 => Paeth(left, above, corner),
                _ => throw new InvalidDataException("unknown row filter " + filter),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
