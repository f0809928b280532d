/*
 * Builds the rectangles and triangles that show one atlas sprite inside a widget's rectangle. The
 * property setters store a value and call MarkChanged only when it differs; OnFill then reads
 * those fields, looks up the sprite and its UVs, and picks one drawing path by type. Rectangle
 * coordinates grow upwards while texture V grows downwards from the sprite's top, so the paths
 * pair the bottom of the rectangle with the largest V. Horizontal, vertical and radial fills crop
 * the picture by the same share as the shape, so it is not squashed.
 */
using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>A named sprite from an atlas, drawn whole, nine-sliced, tiled or partly filled; with no atlas it draws a plain colour.</summary>
public sealed class Sprite : Widget
{
    /// <summary>How the sprite covers the widget's rectangle.</summary>
    public enum Type { Simple, Sliced, Tiled, Filled }

    /// <summary>How a filled sprite grows with its fill amount.</summary>
    public enum FillDirection { Horizontal, Vertical, Radial360 }

    /// <summary>
    /// Write these through the properties: a direct write skips MarkChanged.
    /// </summary>
    SpriteAtlas? atlas_;
    string? spriteName_;
    Type type_;
    FillDirection fillDirection_;
    float fillAmount_ = 1f;
    bool invert_;
    bool fillCenter_ = true;

    public SpriteAtlas? atlas
    {
        get => atlas_;
        set
        {
            if (atlas_ == value)
                return;
            atlas_ = value;
            MarkChanged();
        }
    }

    public string? spriteName
    {
        get => spriteName_;
        set
        {
            if (spriteName_ == value)
                return;
            spriteName_ = value;
            MarkChanged();
        }
    }

    public Type type
    {
        get => type_;
        set
        {
            if (type_ == value)
                return;
            type_ = value;
            MarkChanged();
        }
    }

    public FillDirection fillDirection
    {
        get => fillDirection_;
        set
        {
            if (fillDirection_ == value)
                return;
            fillDirection_ = value;
            MarkChanged();
        }
    }

    /// <summary>Part shown by a filled sprite, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmount_;
        set
        {
            // Cleaned before the comparison, so setting 1.5 on a full sprite changes nothing. NaN
            // and both infinities become 0, not 1.
            value = Mathf.Clamp01(float.IsFinite(value) ? value : 0f);
            if (fillAmount_ == value)
                return;
            fillAmount_ = value;
            MarkChanged();
        }
    }

    /// <summary>Fills from the right, the top, or anticlockwise instead.</summary>
    public bool invert
    {
        get => invert_;
        set
        {
            if (invert_ == value)
                return;
            invert_ = value;
            MarkChanged();
        }
    }

    /// <summary>Whether a sliced sprite draws its middle part.</summary>
    public bool fillCenter
    {
        get => fillCenter_;
        set
        {
            if (fillCenter_ == value)
                return;
            fillCenter_ = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Looked up on each read, so it follows changes of atlas or name; null without an atlas.
    /// </summary>
    public SpriteData? sprite => atlas_?.GetSprite(spriteName_);

    /// <summary>Sets the atlas and the sprite name in one step.</summary>
    public void Set(SpriteAtlas? spriteAtlas, string? name)
    {
        atlas = spriteAtlas;
        spriteName = name;
    }

    public override void MakePixelPerfect()
    {
        // Leaves the size alone when there is no atlas or the name is not found in it.
        if (atlas_ is { } a && sprite is { } s)
            size = a.SizeOf(s);
    }

    protected override void OnFill(UiGeometry g)
    {
        // The vertices carry the colour at full alpha; the widget's own alpha is not part of them.
        var tint = color with { a = 1f };
        var r = localRect;
        if (r.width <= 0f || r.height <= 0f)
            return;
        Texture? texture = null;
        var uv = Rect.unit;
        SpriteData? s = null;
        if (atlas_ is not null)
        {
            // An atlas with a missing sprite draws nothing, whereas no atlas at all leaves the
            // texture null and draws plain colour.
            s = sprite;
            if (s is null)
                return;
            texture = atlas_.texture;
            uv = atlas_.UvOf(s);
        }
        // A sliced sprite without borders, or a tiled one without a sprite, falls through to the
        // plain rectangle. A found sprite implies an atlas, which is what makes the null-forgiving
        // marks below hold.
        switch (type_)
        {
            case Type.Sliced when s is { hasBorder: true }:
                FillSliced(g, texture!, r, uv, s, tint);
                break;
            case Type.Tiled when s is not null:
                FillTiled(g, texture!, r, uv, atlas_!.SizeOf(s), tint);
                break;
            case Type.Filled:
                FillPartial(g, texture, r, uv, tint);
                break;
            default:
                g.AddRect(texture, r, uv, tint);
                break;
        }
    }

    void FillSliced(UiGeometry g, Texture texture, Rect r, Rect uv, SpriteData s, Color tint)
    {
        // Borders are stored in texels; dividing by texels per unit gives their size in the
        // widget's space.
        var tpu = atlas_!.texelsPerUnit;
        float bl = s.borderLeft / tpu, br = s.borderRight / tpu, bb = s.borderBottom / tpu, bt = s.borderTop / tpu;
        // Borders too wide for the rectangle shrink in proportion: 30 and 10 in a width of 20 give
        // k = 0.5, so 15 and 5, and the middle column vanishes. The UVs stay whole, so the corners
        // are squeezed, not cut.
        if (bl + br > r.width && bl + br > 0f)
        {
            var k = r.width / (bl + br);
            bl *= k;
            br *= k;
        }
        if (bb + bt > r.height && bb + bt > 0f)
        {
            var k = r.height / (bb + bt);
            bb *= k;
            bt *= k;
        }
        // Four cut lines on each axis bound the three columns and three rows.
        Span<float> xs = [r.x, r.x + bl, r.xMax - br, r.xMax];
        Span<float> ys = [r.y, r.y + bb, r.yMax - bt, r.yMax];
        float tw = texture.width, th = texture.height;
        Span<float> us = [uv.x, (s.x + s.borderLeft) / tw, (s.x + s.width - s.borderRight) / tw, uv.xMax];
        // Listed from the bottom up to match ys, so the values fall. That is why the cell below
        // takes vs[j + 1] as its minimum and vs[j] as its maximum.
        Span<float> vs = [uv.yMax, (s.y + s.height - s.borderBottom) / th, (s.y + s.borderTop) / th, uv.y];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter_)
                    continue;
                // Skips cells with no area, such as those of a missing border or a middle squeezed
                // to nothing.
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                g.AddRect(texture, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), Rect.MinMax(us[i], vs[j + 1], us[i + 1], vs[j]), tint);
            }
    }

    static void FillTiled(UiGeometry g, Texture texture, Rect r, Rect uv, Vector2 tile, Color tint)
    {
        const int maximumTiles = 4096;
        // The area ratio estimates the tile count: 10×10 tiles in a 1000×1000 rectangle make
        // 10000, above the limit, so nothing is drawn. A tile with no size is refused too, as the
        // loops below would not advance.
        if (tile.X <= 0f || tile.Y <= 0f || r.width / tile.X * (r.height / tile.Y) > maximumTiles)
            return;
        // Tiles start at the bottom left. The small tolerance keeps rounding from adding a sliver
        // of a tile at the far edge.
        for (var y = r.y; y < r.yMax - 1e-4f; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, r.yMax - y);
            for (var x = r.x; x < r.xMax - 1e-4f; x += tile.X)
            {
                var w = MathF.Min(tile.X, r.xMax - x);
                // A tile cut short at the right or top keeps its left or bottom part: a width of
                // 25 with tiles of 10 draws 10, 10 and 5, the last showing the left half of the
                // sprite.
                var part = new Rect(uv.x, uv.yMax - uv.height * (h / tile.Y), uv.width * (w / tile.X), uv.height * (h / tile.Y));
                g.AddRect(texture, new Rect(x, y, w, h), part, tint);
            }
        }
    }

    void FillPartial(UiGeometry g, Texture? texture, Rect r, Rect uv, Color tint)
    {
        var f = fillAmount_;
        if (f <= 0f)
            return;
        switch (fillDirection_)
        {
            case FillDirection.Horizontal:
                {
                    // At 0.25 a width of 200 draws 50 units with the left quarter of the sprite;
                    // inverted, the right 50 with the right quarter.
                    var w = r.width * f;
                    var x0 = invert_ ? r.xMax - w : r.x;
                    var u0 = invert_ ? uv.xMax - uv.width * f : uv.x;
                    g.AddRect(texture, new Rect(x0, r.y, w, r.height), new Rect(u0, uv.y, uv.width * f, uv.height), tint);
                    break;
                }
            case FillDirection.Vertical:
                {
                    var h = r.height * f;
                    var y0 = invert_ ? r.yMax - h : r.y;
                    // V grows downwards, so filling from the bottom keeps the end of the V range,
                    // and filling from the top keeps its start.
                    var v0 = invert_ ? uv.y : uv.yMax - uv.height * f;
                    g.AddRect(texture, new Rect(r.x, y0, r.width, h), new Rect(uv.x, v0, uv.width, uv.height * f), tint);
                    break;
                }
            default:
                FillRadial(g, texture, r, uv, tint, f);
                break;
        }
    }

    /// <summary>A fan of triangles from the centre, clockwise from the top (anticlockwise when inverted).</summary>
    void FillRadial(UiGeometry g, Texture? texture, Rect r, Rect uv, Color tint, float f)
    {
        var c = r.center;
        var half = r.size / 2f;
        // Angle from straight up to the top right corner, 45 degrees for a square; the other three
        // corners follow by symmetry.
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> cornerAngles = [corner, MathF.PI - corner, MathF.PI + corner, 2f * MathF.PI - corner];
        var end = f * 2f * MathF.PI;
        var centre = Vertex(r, uv, c, tint);
        var previous = Vertex(r, uv, Boundary(c, half, 0f), tint);
        // The fan stops at each corner because a straight edge between points on two different
        // sides would cut that corner off. Half a square stops at 45, 135 and 180 degrees, making
        // three triangles; a full fill makes five.
        for (var i = 0; i <= 4; i++)
        {
            var angle = i < 4 ? MathF.Min(cornerAngles[i], end) : end;
            var next = Vertex(r, uv, Boundary(c, half, angle), tint);
            g.AddTriangle(texture, centre, previous, next);
            previous = next;
            if (i < 4 && cornerAngles[i] >= end)
                break;
        }
    }

    Vector2 Boundary(Vector2 centre, Vector2 half, float clockwiseFromUp)
    {
        // Zero points up and angles grow clockwise; inverting mirrors X, which turns the sweep
        // round.
        var d = new Vector2(MathF.Sin(clockwiseFromUp) * (invert_ ? -1f : 1f), MathF.Cos(clockwiseFromUp));
        // The smaller stretch reaches the nearer side first. With half sizes 50 and 20 at 90
        // degrees, Y is almost zero and counts as unreachable, so t is 50 and the point lies on
        // the right edge.
        var t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        return centre + d * t;
    }

    static UiVertex Vertex(Rect r, Rect uv, Vector2 p, Color tint)
    {
        // Needs a rectangle with width and height above zero, which OnFill checks before drawing.
        var tx = (p.X - r.x) / r.width;
        var ty = (r.yMax - p.Y) / r.height;
        return new UiVertex(p, new Vector2(uv.x + uv.width * tx, uv.y + uv.height * ty), tint);
    }
}
