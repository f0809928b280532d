using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Packing: an atlas is no taller than its shelves need, and every sprite's texels lie where its rectangle says.</summary>
public sealed class AtlasBuilderTests
{
    [Theory]
    // 40×30 sprites with their padding take 44×34 texels: five to a shelf of 256, eleven to one of 512.
    [InlineData(3, 256, 64)]
    [InlineData(35, 256, 256)]
    [InlineData(40, 512, 256)]
    public void An_atlas_is_as_tall_as_its_shelves_need_and_keeps_each_sprite_in_place(int sprites, int width, int height)
    {
        var b = new AtlasBuilder();
        var sources = new Dictionary<string, byte[]>();
        for (var i = 0; i < sprites; i++)
        {
            var name = "s" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sources[name] = ShapeArt.Solid(40, 30, new Color(i / 64f, 1f - i / 64f, 0.5f));
            b.Add(name, 40, 30, sources[name]);
        }
        var atlas = b.Build("Test");
        Assert.Equal((width, height), (atlas.texture.width, atlas.texture.height));
        var pixels = atlas.texture.pixels!;
        foreach (var (name, source) in sources)
        {
            var s = atlas.GetSprite(name)!;
            foreach (var (x, y) in new[] { (0, 0), (s.width - 1, s.height - 1), (s.width / 2, s.height / 3) })
            {
                var at = ((s.y + y) * atlas.texture.width + s.x + x) * 4;
                Assert.Equal(source.AsSpan((y * s.width + x) * 4, 4).ToArray(), pixels.AsSpan(at, 4).ToArray());
            }
        }
    }
}
