using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Text with colour mark-up and inline icons, wrapped and fitted to its rectangle, with shadow or outline and an optional vertical gradient.</summary>
/// <remarks>
/// Layout is in interface units and does not depend on the screen; glyphs are rasterised at the size they land on screen
/// and placed on whole pixels, so text stays sharp at every window size. Layout is kept until the text or a setting changes.
/// </remarks>
public sealed class Label : Widget
{
    /// <summary>What a label does with text that does not fit its rectangle.</summary>
    public enum Overflow { ShrinkContent, ClampContent, ResizeFreely, ResizeHeight, Ellipsis }

    /// <summary>A copy of the glyphs drawn beneath the text.</summary>
    public enum Effect { None, Shadow, Outline, Outline8 }

    string text_ = "";
    Font? font_;
    float fontSize_ = 24f;
    bool bold_;
    TextAlign alignment_;
    Overflow overflow_ = Overflow.ResizeFreely;
    float spacingX_, spacingY_;
    float lineHeight_ = 1.3f;
    bool multiLine_ = true;
    int maxLines_;
    bool markup_ = true;
    bool icons_ = true;
    Effect effect_;
    Color effectColor_ = Color.black;
    Vector2 effectDistance_ = Vector2.One;
    bool gradient_;
    Color gradientTop_ = Color.white, gradientBottom_ = new(0.7f, 0.7f, 0.7f);

    List<TextPiece> pieces = new();
    TextLayoutResult layout = new();
    bool layoutDirty = true;
    bool applyingSize;
    int iconsVersion = -1;
    float rasterScale = 1f;

    public string text
    {
        get => text_;
        set => Set(ref text_, value ?? "", true);
    }

    /// <summary>The face; null uses the interface font, regular or <see cref="bold"/>.</summary>
    public Font? font
    {
        get => font_;
        set => Set(ref font_, value, true);
    }

    /// <summary>Font size in interface units.</summary>
    public float fontSize
    {
        get => fontSize_;
        set => Set(ref fontSize_, MathF.Max(0f, value), true);
    }

    public bool bold
    {
        get => bold_;
        set => Set(ref bold_, value, true);
    }

    public TextAlign alignment
    {
        get => alignment_;
        set => Set(ref alignment_, value, true);
    }

    public Overflow overflow
    {
        get => overflow_;
        set => Set(ref overflow_, value, true);
    }

    /// <summary>Extra space after each character, in interface units.</summary>
    public float spacingX
    {
        get => spacingX_;
        set => Set(ref spacingX_, value, true);
    }

    /// <summary>Extra space between lines, in interface units.</summary>
    public float spacingY
    {
        get => spacingY_;
        set => Set(ref spacingY_, value, true);
    }

    /// <summary>Height of a line as a multiple of the font size.</summary>
    public float lineHeight
    {
        get => lineHeight_;
        set => Set(ref lineHeight_, MathF.Max(0.1f, value), true);
    }

    /// <summary>Whether text wraps onto more lines when it reaches the label's width.</summary>
    public bool multiLine
    {
        get => multiLine_;
        set => Set(ref multiLine_, value, true);
    }

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int maxLines
    {
        get => maxLines_;
        set => Set(ref maxLines_, Math.Max(0, value), true);
    }

    /// <summary>Whether colour tags are read; off for typed text.</summary>
    public bool supportMarkup
    {
        get => markup_;
        set => Set(ref markup_, value, true);
    }

    /// <summary>Whether icon tokens such as "(Coin)" draw as icons.</summary>
    public bool showIcons
    {
        get => icons_;
        set => Set(ref icons_, value, true);
    }

    public Effect effect
    {
        get => effect_;
        set => Set(ref effect_, value, false);
    }

    public Color effectColor
    {
        get => effectColor_;
        set => Set(ref effectColor_, value, false);
    }

    /// <summary>Offset of the shadow or outline copies in interface units.</summary>
    public Vector2 effectDistance
    {
        get => effectDistance_;
        set => Set(ref effectDistance_, value, false);
    }

    public bool applyGradient
    {
        get => gradient_;
        set => Set(ref gradient_, value, false);
    }

    public Color gradientTop
    {
        get => gradientTop_;
        set => Set(ref gradientTop_, value, false);
    }

    public Color gradientBottom
    {
        get => gradientBottom_;
        set => Set(ref gradientBottom_, value, false);
    }

    public Font activeFont => font_ ?? (bold_ ? Font.bold : Font.regular);

    /// <summary>Size of the laid-out text in interface units (works without a screen).</summary>
    public Vector2 printedSize
    {
        get
        {
            EnsureLayout();
            return layout.printedSize;
        }
    }

    /// <summary>The font size after shrinking to fit.</summary>
    public float fontSizeUsed
    {
        get
        {
            EnsureLayout();
            return layout.fontSize;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout();
            return layout.lineCount;
        }
    }

    /// <summary>Whether some of the text was cut by the overflow rule or the line limit.</summary>
    public bool isTruncated
    {
        get
        {
            EnsureLayout();
            return layout.truncated;
        }
    }

    /// <summary>The point after the last shown character, on the middle of its line, in local space (a caret goes here).</summary>
    public Vector2 endOfText
    {
        get
        {
            EnsureLayout();
            return layout.endOfText;
        }
    }

    /// <summary>The text as shown, without colour tags.</summary>
    public string strippedText => Markup.Strip(text_);

    /// <summary>Lays the text out now if it changed (sizing modes then update the rectangle).</summary>
    public void EnsureLayout()
    {
        if (iconsVersion != InlineIcons.version)
        {
            iconsVersion = InlineIcons.version;
            layoutDirty = true;
        }
        if (!layoutDirty)
            return;
        layoutDirty = false;
        Markup.Parse(text_, markup_, icons_, pieces);
        var settings = new TextLayoutSettings
        {
            font = activeFont,
            fontSize = fontSize_,
            lineHeight = lineHeight_,
            spacingX = spacingX_,
            spacingY = spacingY_,
            multiLine = multiLine_,
            maxLines = maxLines_,
            overflow = overflow_,
            width = width,
            height = height,
            pivot = pivotOffset,
            align = AlignFractions(),
        };
        TextLayout.Run(settings, pieces, layout);
        if (overflow_ is Overflow.ResizeFreely or Overflow.ResizeHeight)
        {
            applyingSize = true;
            SetSize(layout.rectSize.X, layout.rectSize.Y);
            applyingSize = false;
        }
        MarkChanged();
    }

    Vector2 AlignFractions()
    {
        var a = alignment_;
        if (a == TextAlign.Automatic)
            a = (TextAlign)((int)pivot + 1);
        var i = (int)a - 1;
        return new Vector2(i % 3 / 2f, i / 3 / 2f);
    }

    void Set<T>(ref T field, T value, bool relayout)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (relayout)
        {
            layoutDirty = true;
            if (overflow_ is Overflow.ResizeFreely or Overflow.ResizeHeight)
                EnsureLayout();
        }
        MarkChanged();
    }

    protected override void OnSizeChanged()
    {
        if (applyingSize)
            return;
        layoutDirty = true;
        if (overflow_ == Overflow.ResizeHeight)
            EnsureLayout();
    }

    protected internal override bool snapToPixels => true;

    internal override void BeforeDraw(in Matrix4x4 localToWorld)
    {
        EnsureLayout();
        var scale = new Vector2(localToWorld.M21, localToWorld.M22).Length();
        if (MathF.Abs(scale - rasterScale) > 1e-4f)
        {
            rasterScale = scale;
            MarkChanged();
        }
    }

    protected override void OnFill(UiGeometry g)
    {
        EnsureLayout();
        var s = rasterScale;
        if (s <= 1e-4f || layout.glyphs.Count == 0)
            return;
        var font = activeFont;
        var pixelSize = Math.Max(1, (int)MathF.Round(layout.fontSize * s));
        var rasterSize = Math.Min(pixelSize, Font.maximumPixelSize);
        var magnify = pixelSize / (float)rasterSize;
        var tint = color with { a = 1f };
        if (effect_ != Effect.None)
        {
            var dx = EffectPixels(effectDistance_.X, s);
            var dy = EffectPixels(effectDistance_.Y, s);
            if (effect_ == Effect.Shadow)
                AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(dx, -dy), effectColor_, false);
            else
            {
                AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(-dx, dy), effectColor_, false);
                AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(dx, dy), effectColor_, false);
                AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(-dx, -dy), effectColor_, false);
                AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(dx, -dy), effectColor_, false);
                if (effect_ == Effect.Outline8)
                {
                    AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(-dx, 0), effectColor_, false);
                    AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(dx, 0), effectColor_, false);
                    AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(0, dy), effectColor_, false);
                    AddGlyphs(g, font, rasterSize, magnify, s, new Vector2(0, -dy), effectColor_, false);
                }
            }
        }
        AddGlyphs(g, font, rasterSize, magnify, s, Vector2.Zero, tint, true);
    }

    static float EffectPixels(float units, float scale)
    {
        if (units == 0f)
            return 0f;
        var px = MathF.Round(units * scale);
        return MathF.Max(1f, MathF.Abs(px)) * MathF.Sign(units);
    }

    /// <summary>One copy of every glyph, moved by <paramref name="offsetPx"/> pixels; the main copy also draws icons and the gradient.</summary>
    void AddGlyphs(UiGeometry g, Font font, int rasterSize, float magnify, float s, Vector2 offsetPx, Color baseColor, bool main)
    {
        var inv = 1f / s;
        var size = layout.fontSize;
        foreach (var lg in layout.glyphs)
        {
            if (lg.icon is { } icon)
            {
                if (main)
                    AddIcon(g, lg, icon, s);
                continue;
            }
            var glyph = font.GetGlyph(lg.character, rasterSize);
            if (glyph.isEmpty)
                continue;
            var c = main ? (lg.tinted ? lg.color : baseColor) : lg.tinted ? baseColor with { a = baseColor.a * lg.color.a } : baseColor;
            var penX = MathF.Round(lg.x * s) + offsetPx.X;
            var baseY = MathF.Round(lg.baseline * s) + offsetPx.Y;
            var left = (penX + glyph.left * magnify) * inv;
            var top = (baseY + glyph.top * magnify) * inv;
            var w = glyph.width * magnify * inv;
            var h = glyph.height * magnify * inv;
            var rect = new Rect(left, top - h, w, h);
            if (main && gradient_)
            {
                var lineTop = lg.lineMiddle + size / 2f;
                var lineBottom = lg.lineMiddle - size / 2f;
                var topColor = c * Color.Lerp(gradientBottom_, gradientTop_, Mathf.InverseLerp(lineBottom, lineTop, rect.yMax));
                var bottomColor = c * Color.Lerp(gradientBottom_, gradientTop_, Mathf.InverseLerp(lineBottom, lineTop, rect.y));
                g.AddRect(glyph.page, rect, glyph.uv, topColor, bottomColor);
            }
            else
                g.AddRect(glyph.page, rect, glyph.uv, c);
        }
    }

    static void AddIcon(UiGeometry g, in LaidGlyph lg, InlineIcons.Icon icon, float s)
    {
        var sprite = icon.atlas.GetSprite(icon.sprite);
        if (sprite is null)
            return;
        var x = MathF.Round(lg.x * s) / s;
        var y = MathF.Round((lg.lineMiddle - lg.iconHeight / 2f) * s) / s;
        var w = MathF.Round(lg.iconWidth * s) / s;
        var h = MathF.Round(lg.iconHeight * s) / s;
        g.AddRect(icon.atlas.texture, new Rect(x, y, w, h), icon.atlas.UvOf(sprite), Color.white);
    }

    protected internal override void Cloned()
    {
        base.Cloned();
        pieces = new List<TextPiece>();
        layout = new TextLayoutResult();
        layoutDirty = true;
    }
}
