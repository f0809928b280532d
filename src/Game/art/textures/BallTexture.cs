using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>The volleyball's cover laid out by longitude and latitude: six groups of three curved panels in three colours, with seams.</summary>
public static class BallTexture
{
    const int width = 512;
    const int height = 256;

    static readonly Dictionary<(Color, Color, Color), Texture> cache = new();

    public static Texture Get(Color a, Color b, Color c)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((a, b, c), out var tex))
            {
                tex = Build([a, b, c]);
                cache[(a, b, c)] = tex;
            }
            return tex;
        }
    }

    static Texture Build(Color[] palette)
    {
        var tex = new Texture(width, height) { name = "Volleyball", repeat = true };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var lon = MathF.PI * 2f * (x + 0.5f) / width;
                var lat = MathF.PI * (y + 0.5f) / height - MathF.PI / 2f;
                var d = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                var (colour, seam) = Panel(d, palette);
                tex.SetPixel(x, y, Color.Lerp(colour, colour * 0.45f, seam) with { a = 1f });
            }
        return tex;
    }

    /// <summary>The panel colour at a direction and how close it lies to a seam (1 on it).</summary>
    public static (Color colour, float seam) Panel(Vector3 d, Color[] palette)
    {
        var a = Vector3.Abs(d);
        int face;
        float across, along;
        // Each cube face carries three strips; neighbouring faces turn their strips a quarter turn.
        if (a.X >= a.Y && a.X >= a.Z)
        {
            face = 0;
            across = d.Z / a.X;
            along = d.Y / a.X;
        }
        else if (a.Y >= a.Z)
        {
            face = 1;
            across = d.X / a.Y;
            along = d.Z / a.Y;
        }
        else
        {
            face = 2;
            across = d.Y / a.Z;
            along = d.X / a.Z;
        }
        // Bow the strips so that the panels curve as they do on a stitched ball.
        var curved = across + 0.22f * MathF.Sign(across == 0f ? 1f : across) * (1f - along * along) * MathF.Abs(across);
        var strip = curved < -1f / 3f ? 0 : curved > 1f / 3f ? 2 : 1;
        var edge = MathF.Min(MathF.Abs(curved - 1f / 3f), MathF.Abs(curved + 1f / 3f));
        var faceEdge = 1f - MathF.Max(MathF.Abs(across), MathF.Abs(along));
        var seam = MathF.Max(Sdf.SmoothStep(0.035f, 0.012f, edge), Sdf.SmoothStep(0.035f, 0.012f, faceEdge));
        var colour = palette[(face + (strip == 1 ? 1 : 0)) % palette.Length];
        return (colour, seam);
    }
}
