/*
 * Builds sprites from a small generated atlas and checks the quads they produce. Make creates a
 * sprite with its origin at the bottom left, a test sets type, fill or size, and Geometry rebuilds
 * the mesh and reduces it to rectangles, texture rectangles and a total area. The atlas holds two
 * texels per unit, so sizes in units are half the pixel sizes.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Sprite geometry: nine slices, fills, tiles and natural sizes from a double-resolution atlas.</summary>
[Collection("World")]
public sealed class SpriteTests
{
    readonly UiFixture ui = new();
    readonly SpriteAtlas atlas = new AtlasBuilder(texelsPerUnit: 2f)
        .Add("panel", 10, 10, ShapeArt.RoundedRect(10, 10, 3f, Color.white), 3, 3, 3, 3)
        .Add("dot", 6, 4, ShapeArt.Solid(6, 4, Color.red))
        .Build("Test");

    (List<Rect> rects, List<Rect> uvs, float area) Geometry(Sprite s)
    {
        // Property changes reach the vertices at a rebuild, so it has to come before they are
        // read.
        s.RebuildIfChanged();
        var v = s.geometry_.vertices;
        var rects = new List<Rect>();
        var uvs = new List<Rect>();
        var area = 0f;
        for (var i = 0; i < v.Count; i += 4)
        {
            rects.Add(Rect.MinMax(v[i].position.X, v[i].position.Y, v[i + 2].position.X, v[i + 2].position.Y));
            // The Y values are swapped because texture coordinates run down while positions run
            // up.
            uvs.Add(Rect.MinMax(v[i].uv.X, v[i + 2].uv.Y, v[i + 2].uv.X, v[i].uv.Y));
            // The area is summed from the real triangles, since radial fills yield quads that are
            // not rectangles and the corner pair alone would misjudge them.
            area += Triangle(v[i].position, v[i + 1].position, v[i + 2].position) + Triangle(v[i].position, v[i + 2].position, v[i + 3].position);
        }
        return (rects, uvs, area);
    }

    static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    Sprite Make(string name, float w, float h)
    {
        var s = UiFixture.Add<Sprite>(ui.rootNode, name, default, w, h);
        s.pivot = Pivot.BottomLeft;
        s.Set(atlas, name);
        return s;
    }

    [Fact]
    public void SlicedSpritesKeepTheirCornersAtTheAtlasResolution()
    {
        var s = Make("panel", 100f, 50f);
        s.type = Sprite.Type.Sliced;
        var (rects, uvs, area) = Geometry(s);
        Assert.Equal(9, rects.Count);
        // A 3-texel border at two texels per unit is 1.5 units wide, whatever the sprite's size.
        Assert.Equal(new Rect(0f, 0f, 1.5f, 1.5f), rects[0]);
        Assert.Equal(new Rect(98.5f, 48.5f, 1.5f, 1.5f), rects[8]);
        var sp = atlas.GetSprite("panel")!;
        float tw = atlas.texture.width, th = atlas.texture.height;
        Assert.Equal(sp.x / tw, uvs[0].x, 5);
        // Atlas rows count from the top, so the bottom slice covers rows 7 to 10 of the 10-pixel
        // sprite.
        Assert.Equal((sp.y + 7) / th, uvs[0].y, 5);
        Assert.Equal((sp.y + 10) / th, uvs[0].yMax, 5);
        // The slices add up to 100 x 50, so they neither overlap nor leave gaps.
        Assert.Equal(5000f, area, 1);
        s.fillCenter = false;
        Assert.Equal(8, Geometry(s).rects.Count);
        s.SetSize(2f, 2f);
        // Two borders of 1.5 need 3 units but only 2 are there, so each shrinks to 1.
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), Geometry(s).rects[0]);
    }

    [Theory]
    [InlineData(Sprite.FillDirection.Horizontal, false, 0.25f)]
    [InlineData(Sprite.FillDirection.Horizontal, true, 0.6f)]
    [InlineData(Sprite.FillDirection.Vertical, false, 0.5f)]
    [InlineData(Sprite.FillDirection.Radial360, false, 0.25f)]
    [InlineData(Sprite.FillDirection.Radial360, true, 0.75f)]
    [InlineData(Sprite.FillDirection.Radial360, false, 1f)]
    public void FilledSpritesCoverTheirFillAmount(Sprite.FillDirection direction, bool invert, float amount)
    {
        var s = Make("dot", 60f, 40f);
        s.type = Sprite.Type.Filled;
        s.fillDirection = direction;
        s.invert = invert;
        s.fillAmount = amount;
        var (rects, _, area) = Geometry(s);
        Assert.Equal(60f * 40f * amount, area, 1);
        // Inverting fills from the right: 0.6 of 60 is 36 units, covering x from 24 to 60.
        if (direction == Sprite.FillDirection.Horizontal)
            Assert.Equal(invert ? 60f : 0f, invert ? rects[0].xMax : rects[0].x, 3);
        // A quarter turn starts at the top and runs clockwise, so it stays in the top right
        // quadrant, beyond the centre at (30, 20).
        if (direction == Sprite.FillDirection.Radial360 && amount == 0.25f)
            Assert.All(rects, r => Assert.True(r.x >= 30f - 1e-3f && r.y >= 20f - 1e-3f));
        s.fillAmount = 0f;
        Assert.Empty(Geometry(s).rects);
    }

    [Fact]
    public void TiledSpritesRepeatAndCutTheLastTile()
    {
        var s = Make("dot", 7f, 2f);
        s.type = Sprite.Type.Tiled;
        var (rects, uvs, _) = Geometry(s);
        // The dot is 3 units wide, so 7 units hold tiles of 3, 3 and 1; the last one shows a third
        // of the texture width.
        Assert.Equal(3, rects.Count);
        Assert.Equal(1f, rects[2].width, 4);
        Assert.Equal(uvs[0].width / 3f, uvs[2].width, 5);
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(3f, 2f), s.size);
        // An unknown sprite name draws nothing, whereas a sprite without an atlas still draws one
        // plain quad.
        s.spriteName = "missing";
        Assert.Empty(Geometry(s).rects);
        s.atlas = null;
        Assert.Single(Geometry(s).rects);
    }
}
