/*
 * Draws the atlas by formula, with the sprites table feeding both the text list and the image so
 * that their rectangles agree. Png asks a painter for the colour at each pixel of each sprite and
 * passes the filled RGBA buffer to PngWriter. The painters keep no state; v grows downwards, and
 * the first shape that matches wins, so the order of their tests decides what lies in front.
 */
using System.Globalization;
using System.Text;

namespace Volleyball.Server.Ads;

/// <summary>Paints the built-in bundle's sprite atlas: four game icons, two badges and one screenshot.</summary>
internal static class AdAtlasPainter
{
    public const int width = 512;
    public const int height = 256;
    const int icon = 128;

    /// <summary>A sprite's rectangle in the atlas, in pixels from the top left.</summary>
    public readonly record struct Sprite(string name, int x, int y, int w, int h);

    /// <summary>The colour of a sprite at (u, v), both from 0 to 1 across it.</summary>
    delegate (byte r, byte g, byte b, byte a) Paint(double u, double v);

    /// <summary>
    /// Png pairs these entries with its painters by index, so both lists must keep the same order
    /// and length. Rectangles must stay inside the atlas, and a name starting with "icon" gets
    /// rounded corners.
    /// </summary>
    public static readonly Sprite[] sprites =
    [
        new("icon_sandcastle", 0, 0, icon, icon),
        new("icon_kiterace", icon, 0, icon, icon),
        new("icon_tidepool", 2 * icon, 0, icon, icon),
        new("icon_lighthouse", 3 * icon, 0, icon, icon),
        new("badge_new", 0, icon, 64, 32),
        new("badge_free", 64, icon, 64, 32),
        new("shot_kiterace", 2 * icon, icon, 2 * icon, icon),
    ];

    /// <summary>The atlas's sprite list: one "name x y width height" a line.</summary>
    public static string AtlasText()
    {
        var text = new StringBuilder();
        foreach (var s in sprites)
            text.Append(CultureInfo.InvariantCulture, $"{s.name} {s.x} {s.y} {s.w} {s.h}\n");
        return text.ToString();
    }

    public static byte[] Png()
    {
        // Pixels outside the sprites keep their zeros and stay transparent.
        var rgba = new byte[width * height * 4];
        Paint[] painters = [SandCastle, KiteRace, TidePool, Lighthouse, Badge(230, 60, 70), Badge(40, 170, 90), Screenshot];
        for (var i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            var rounded = s.name.StartsWith("icon", StringComparison.Ordinal);
            for (var y = 0; y < s.h; y++)
                for (var x = 0; x < s.w; x++)
                {
                    // Half a pixel is added to sample pixel centres: across 128 pixels u runs from
                    // about 0.004 to 0.996.
                    double u = (x + 0.5) / s.w, v = (y + 0.5) / s.h;
                    var c = rounded && !InRoundedSquare(u, v, 0.18) ? ((byte)0, (byte)0, (byte)0, (byte)0) : painters[i](u, v);
                    // Rows follow one another at four bytes a pixel: x 0, y 1 of icon_kiterace
                    // lands at (512 + 128) * 4 = 2560.
                    var at = ((s.y + y) * width + s.x + x) * 4;
                    (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = c;
                }
        }
        return PngWriter.Encode(width, height, rgba);
    }

    static bool InRoundedSquare(double u, double v, double radius)
    {
        // The distances are zero except in the margins, so only corners can fail: at (0.05, 0.05)
        // with radius 0.18 the sum is 0.0338, above 0.0324.
        var dx = Math.Max(Math.Max(radius - u, u - (1 - radius)), 0);
        var dy = Math.Max(Math.Max(radius - v, v - (1 - radius)), 0);
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>
    /// Clamping comes before the cast, so a sum out of range sticks at 0 or 255 instead of
    /// wrapping.
    /// </summary>
    static (byte, byte, byte, byte) Rgb(double r, double g, double b) =>
        ((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), 255);

    static (byte, byte, byte, byte) Sky(double v) => Rgb(90 + 100 * v, 170 + 60 * v, 240);

    static (byte, byte, byte, byte) SandCastle(double u, double v)
    {
        if (v > 0.82)
            return Rgb(236, 205, 140);
        var wall = u is > 0.22 and < 0.78 && v > 0.45;
        var tower = (u is > 0.16 and < 0.34 || u is > 0.66 and < 0.84) && v > 0.3;
        // Even twentieths of the width are filled, on the left tower u 0.20 to 0.25 and 0.30 to
        // 0.34.
        var merlon = v is > 0.24 and < 0.3 && ((int)(u * 20) % 2 == 0) && (u is > 0.16 and < 0.34 || u is > 0.66 and < 0.84);
        var gate = Math.Pow((u - 0.5) / 0.09, 2) + Math.Pow((v - 0.72) / 0.14, 2) < 1 && v > 0.6;
        if (gate)
            return Rgb(120, 80, 50);
        return wall || tower || merlon ? Rgb(222 - 30 * v, 180 - 20 * v, 110) : Sky(v);
    }

    static (byte, byte, byte, byte) KiteRace(double u, double v)
    {
        if (v > 0.75)
            return Rgb(30, 120 + 40 * Math.Sin(u * 25), 190);
        // A diamond with tips at u 0.35 and 0.75 and at v 0.10 and 0.60.
        var kite = Math.Abs(u - 0.55) / 0.2 + Math.Abs(v - 0.35) / 0.25 < 1;
        // The comparisons bind before ==, so diagonally opposite quarters share a colour.
        if (kite)
            return u < 0.55 == v < 0.35 ? Rgb(250, 120, 60) : Rgb(255, 210, 60);
        var tail = Math.Abs(u - (0.55 - 0.25 * (v - 0.6)) - 0.03 * Math.Sin(v * 40)) < 0.012 && v is > 0.6 and < 0.75;
        return tail ? Rgb(250, 250, 250) : Sky(v);
    }

    static (byte, byte, byte, byte) TidePool(double u, double v)
    {
        var d = Math.Sqrt(Math.Pow(u - 0.5, 2) + Math.Pow(v - 0.5, 2));
        if (d < 0.34)
        {
            var ring = (int)(d * 30) % 2 == 0;
            return ring ? Rgb(40, 180, 180) : Rgb(30, 150, 170);
        }
        // The cosine of five times the angle passes 0.6 on five arcs, each about 21 degrees wide.
        var star = d is > 0.36 and < 0.44 && Math.Cos(Math.Atan2(v - 0.5, u - 0.5) * 5) > 0.6;
        return star ? Rgb(250, 140, 90) : Rgb(240, 215, 160);
    }

    static (byte, byte, byte, byte) Lighthouse(double u, double v)
    {
        var halfWidth = 0.08 + 0.08 * v;
        if (Math.Abs(u - 0.5) < halfWidth && v is > 0.28 and < 0.88)
            return (int)(v * 8) % 2 == 0 ? Rgb(220, 50, 50) : Rgb(250, 250, 250);
        if (Math.Abs(u - 0.5) < 0.09 && v is > 0.16 and <= 0.28)
            return Rgb(255, 230, 90);
        // The wedge widens with the distance from the tower, and the v range cuts it off at 0.08
        // either side of 0.22.
        var beam = v is > 0.14 and < 0.3 && Math.Abs(v - 0.22) < Math.Abs(u - 0.5) * 0.3;
        if (beam)
            return Rgb(255, 245, 180);
        return v > 0.86 ? Rgb(70, 90, 110) : Rgb(30 + 40 * v, 50 + 60 * v, 110 + 80 * v);
    }

    static Paint Badge(byte r, byte g, byte b) => (u, v) =>
    {
        // On a 64 by 32 badge the end radii of 0.25 in u and 0.5 in v are both 16 pixels, so the
        // ends are round.
        var pill = Math.Pow(Math.Max(Math.Abs(u - 0.5) - 0.25, 0) / 0.25, 2) + Math.Pow((v - 0.5) / 0.5, 2) <= 1;
        if (!pill)
            return (0, 0, 0, 0);
        var dot = Math.Pow((u - 0.5) * 2, 2) + Math.Pow(v - 0.5, 2) < 0.04;
        return dot ? Rgb(255, 255, 255) : Rgb(r, g, b);
    };

    static (byte, byte, byte, byte) Screenshot(double u, double v)
    {
        if (Math.Pow((u - 0.8) * 2, 2) + Math.Pow(v - 0.2, 2) < 0.012)
            return Rgb(255, 220, 90);
        if (v > 0.78)
            return Rgb(238, 210, 150);
        if (v > 0.55)
            return Rgb(30, 110 + 50 * Math.Sin(u * 40 + v * 10), 180);
        // With v at most 0.55 here, the scaled value reaches 0.715, short of KiteRace's water at
        // 0.75, so just its kite, tail and sky appear.
        return KiteRace(Math.Clamp((u - 0.1) * 2.2, 0, 1), Math.Clamp(v * 1.3, 0, 0.74));
    }
}
