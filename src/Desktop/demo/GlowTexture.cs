using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Demo;

/// <summary>A soft round spot, white at the centre and clear at the rim, for sparks and glows.</summary>
static class GlowTexture
{
    public static Texture Make(int size = 64)
    {
        var t = new Texture(size, size) { name = "DemoGlow", repeat = false };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1f - r, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.MarkChanged();
        return t;
    }
}
