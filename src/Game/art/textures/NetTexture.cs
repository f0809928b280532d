using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>One square of net mesh: dark cord along two edges, see-through inside; the net's material repeats it.</summary>
public static class NetTexture
{
    const int size = 32;
    /// <summary>Cord width in texels.</summary>
    const float cord = 2.2f;
    /// <summary>Size of one mesh square in metres.</summary>
    public const float squareMetres = 0.1f;

    static Texture? texture_;

    public static Texture Get()
    {
        lock (typeof(NetTexture))
            return texture_ ??= Build();
    }

    static Texture Build()
    {
        var tex = new Texture(size, size) { name = "NetMesh" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = MathF.Min(x + 0.5f, size - x - 0.5f);
                var dy = MathF.Min(y + 0.5f, size - y - 0.5f);
                var d = MathF.Min(dx, dy);
                var a = Math.Clamp(cord - d + 0.5f, 0f, 1f);
                tex.SetPixel(x, y, new Color(0.12f, 0.12f, 0.13f, a));
            }
        return tex;
    }
}
