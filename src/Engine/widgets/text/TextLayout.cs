/*
 * Turns pieces into positioned glyphs in one call to Run. It measures each piece in em, searches
 * for a smaller size when the overflow rule asks for shrinking, breaks the pieces into lines, cuts
 * what the label cannot show, and then places the glyphs around the pivot with Y pointing up. Fits
 * and Break share the per-thread line list, so each trial overwrites the lines of the one before.
 * The result object is refilled in place, and its glyph list is cleared first.
 */
using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Breaks text into lines (Chinese at any character, Latin at spaces), fits it to a label's overflow rule and places each glyph.</summary>
internal static class TextLayout
{
    /// <summary>Icon height and the gap on each side of an icon, in em.</summary>
    public const float iconHeightEm = 0.95f, iconGapEm = 0.06f;

    /// <summary>Shrinking stops at this fraction of the font size.</summary>
    const float minimumShrink = 0.25f;

    /// <summary>
    /// Absolute slack for size comparisons, so that rounding in summed floats does not wrap or cut
    /// a line that fits exactly.
    /// </summary>
    const float tolerance = 0.01f;
    /// <summary>
    /// Closing punctuation that CanBreakBefore keeps off the start of a line; the opening marks
    /// below are kept off the end of one.
    /// </summary>
    const string noLineStart = "，。、！？；：）》」』】〉”’…—・·,.!?;:)]}%";
    const string noLineEnd = "（《「『【〈“‘([{";
    const char ellipsis = '…';

    /// <summary>
    /// A range of piece indices, start inclusive and end exclusive. Being a struct in a list, a
    /// changed copy must be stored back.
    /// </summary>
    struct Line
    {
        public int start, end;
        public float width;
        public bool ellipsis;
    }

    /// <summary>
    /// Runs parallel to the pieces. Advances are held in em, so trying another size needs a
    /// multiplication and no new font lookups.
    /// </summary>
    [ThreadStatic] static List<float>? advancesEm;
    [ThreadStatic] static List<Line>? lines;

    public static void Run(in TextLayoutSettings s, List<TextPiece> pieces, TextLayoutResult result)
    {
        var adv = advancesEm ??= new List<float>(256);
        var ls = lines ??= new List<Line>(16);
        var font = s.font;
        adv.Clear();
        foreach (var p in pieces)
            adv.Add(p.icon is { } icon ? IconWidthEm(icon) + 2f * iconGapEm : font.Advance(p.character));

        var resizeWidth = s.overflow == Label.Overflow.ResizeFreely;
        var wrap = s.multiLine && !resizeWidth;
        var maxWidth = resizeWidth ? float.MaxValue : s.width;
        var size = MathF.Max(0f, s.fontSize);

        // Twelve halvings narrow the size between a quarter and the whole. From 40 the range 10 to
        // 40 shrinks to under 0.01. The lower bound is used, so the result is a size that passed
        // Fits, or the minimum, which is taken even if the text still overflows there.
        if (s.overflow == Label.Overflow.ShrinkContent && !Fits(s, pieces, adv, size, maxWidth, wrap, ls))
        {
            float lo = size * minimumShrink, hi = size;
            for (var i = 0; i < 12; i++)
            {
                var mid = (lo + hi) / 2f;
                if (Fits(s, pieces, adv, mid, maxWidth, wrap, ls))
                    lo = mid;
                else
                    hi = mid;
            }
            size = lo;
        }
        // Needed after the search too, because the last trial may have left lines for a size that
        // was rejected.
        Break(pieces, adv, size, s.spacingX, maxWidth, wrap, ls);

        var lh = size * s.lineHeight;
        var step = lh + s.spacingY;
        var visible = ls.Count;
        if (s.maxLines > 0)
            visible = Math.Min(visible, s.maxLines);
        var clampWidth = s.overflow is Label.Overflow.ClampContent or Label.Overflow.Ellipsis;
        // n lines take n * step - spacingY, hence the added spacing. With height 50, line height
        // 20 and spacing 5, 55 / 25 gives 2 lines. One line is kept however low the label is.
        if (clampWidth && step > 0f)
            visible = Math.Min(visible, Math.Max(1, (int)MathF.Floor((s.height + s.spacingY + tolerance) / step)));
        result.truncated = visible < ls.Count;
        result.fontSize = size;
        result.lineCount = visible;
        result.glyphs.Clear();

        var ellipsisWidth = font.Advance(ellipsis) * size;
        var printedWidth = 0f;
        for (var k = 0; k < visible; k++)
        {
            var line = ls[k];
            var last = k == visible - 1;
            var addEllipsis = false;
            // A line is cut when it is too wide, and the last visible line is also treated here
            // when later lines were dropped, so that it can carry the ellipsis even if it fits.
            if (clampWidth && (line.width > maxWidth + tolerance || last && result.truncated))
            {
                addEllipsis = s.overflow == Label.Overflow.Ellipsis;
                var budget = maxWidth - (addEllipsis ? ellipsisWidth : 0f);
                // Drops pieces from the end until the rest fits beside the ellipsis: a width of
                // 100 with an ellipsis of 10 leaves 90 for text.
                while (line.end > line.start && Width(pieces, adv, line.start, line.end, size, s.spacingX) > budget + tolerance)
                    line.end--;
                line.width = Width(pieces, adv, line.start, line.end, size, s.spacingX) + (addEllipsis ? ellipsisWidth + (line.end > line.start ? s.spacingX : 0f) : 0f);
                result.truncated = true;
            }
            line.ellipsis = addEllipsis;
            ls[k] = line;
            printedWidth = MathF.Max(printedWidth, line.width);
        }

        var blockHeight = visible > 0 ? visible * lh + (visible - 1) * s.spacingY : 0f;
        result.printedSize = new Vector2(printedWidth, blockHeight);
        var w = resizeWidth ? printedWidth : s.width;
        var h = s.overflow is Label.Overflow.ResizeFreely or Label.Overflow.ResizeHeight ? blockHeight : s.height;
        result.rectSize = new Vector2(w, h);

        // The pivot is the local origin, so a pivot X of 0.5 on a width of 200 puts the left edge
        // at -100.
        var x0 = -s.pivot.X * w;
        var y0 = -s.pivot.Y * h;
        // Alignment shares out the spare height: with height 100, a block of 40 and align.Y 0.5,
        // the block's top lies 30 below the label's.
        var top = y0 + h - s.align.Y * (h - blockHeight);
        var middleEm = font.middle;
        result.endOfText = new Vector2(x0 + s.align.X * w, top - lh / 2f);
        for (var k = 0; k < visible; k++)
        {
            var line = ls[k];
            var addEllipsis = line.ellipsis;
            var start = line.start;
            var lineMiddle = top - k * step - lh / 2f;
            // Lowers the baseline by the font's middle, so glyphs are centred on the line and
            // share that centre with icons.
            var baseline = lineMiddle - middleEm * size;
            var x = x0 + s.align.X * (w - line.width);
            Color lastColor = default;
            var lastTinted = false;
            for (var i = start; i < line.end; i++)
            {
                var p = pieces[i];
                if (!p.isIcon && p.character == '\n')
                    continue;
                var g = new LaidGlyph { character = p.character, x = x, baseline = baseline, lineMiddle = lineMiddle, tinted = p.tinted, color = p.color };
                if (p.icon is { } icon)
                {
                    g.icon = icon;
                    g.iconHeight = iconHeightEm * size;
                    g.iconWidth = IconWidthEm(icon) * size;
                    // Skips the gap on the left; the advance already holds both gaps, so the next
                    // piece starts after the right one.
                    g.x += iconGapEm * size;
                }
                result.glyphs.Add(g);
                lastColor = p.color;
                lastTinted = p.tinted;
                x += adv[i] * size + s.spacingX;
            }
            if (addEllipsis)
            {
                result.glyphs.Add(new LaidGlyph { character = ellipsis, x = x, baseline = baseline, lineMiddle = lineMiddle, tinted = lastTinted, color = lastColor });
                x += ellipsisWidth + s.spacingX;
            }
            var lineStartX = x0 + s.align.X * (w - line.width);
            // The pen has moved past one letter spacing too many unless the line is empty. The
            // last visible line's value is the one that remains.
            result.endOfText = new Vector2(x > lineStartX ? x - s.spacingX : x, lineMiddle);
        }
    }

    /// <summary>
    /// Keeps the sprite's proportions: 64 by 32 pixels gives 1.9 em. A missing sprite or one
    /// without height counts as square.
    /// </summary>
    static float IconWidthEm(InlineIcons.Icon icon)
    {
        var sprite = icon.atlas.GetSprite(icon.sprite);
        return sprite is { height: > 0 } sp ? iconHeightEm * sp.width / sp.height : iconHeightEm;
    }

    /// <summary>
    /// Tests line count, then width, then height. Width can fail even with wrapping, when a single
    /// piece is wider than the label.
    /// </summary>
    static bool Fits(in TextLayoutSettings s, List<TextPiece> pieces, List<float> adv, float size, float maxWidth, bool wrap, List<Line> ls)
    {
        Break(pieces, adv, size, s.spacingX, maxWidth, wrap, ls);
        if (s.maxLines > 0 && ls.Count > s.maxLines)
            return false;
        foreach (var l in ls)
            if (l.width > maxWidth + tolerance)
                return false;
        var n = ls.Count;
        var blockHeight = n > 0 ? n * size * s.lineHeight + (n - 1) * s.spacingY : 0f;
        return blockHeight <= s.height + tolerance;
    }

    /// <summary>
    /// Fills lines greedily and remembers the latest allowed break. With advances of 10 and a width
    /// of 40, "ab cd" overflows at d, goes back to the break before c, and yields "ab " and "cd".
    /// </summary>
    static void Break(List<TextPiece> pieces, List<float> adv, float size, float spacingX, float maxWidth, bool wrap, List<Line> ls)
    {
        ls.Clear();
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (!p.isIcon && p.character == '\n')
            {
                AddLine(pieces, adv, start, i, size, spacingX, ls);
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(pieces, i))
                lastBreak = i;
            var a = adv[i] * size + spacingX;
            // A line keeps at least one piece, which guarantees progress when a piece alone is too
            // wide. Spaces may hang past the edge, since Width ignores them at the end.
            while (wrap && i > start && !IsSpace(p) && x + a - spacingX > maxWidth + tolerance)
            {
                // A word with no allowed break is split right before the piece that overflows.
                var end = lastBreak > start ? lastBreak : i;
                AddLine(pieces, adv, start, end, size, spacingX, ls);
                start = end;
                x = 0f;
                lastBreak = -1;
                // Measures the pieces carried to the new line again and looks for breaks among
                // them, as the old break lies behind the new start.
                for (var j = start; j < i; j++)
                {
                    if (j > start && CanBreakBefore(pieces, j))
                        lastBreak = j;
                    x += adv[j] * size + spacingX;
                }
                if (i > start && CanBreakBefore(pieces, i))
                    lastBreak = i;
            }
            x += a;
        }
        // Runs even when nothing is left, so empty text, or text ending in a newline, gets a last
        // empty line of width 0.
        AddLine(pieces, adv, start, pieces.Count, size, spacingX, ls);
    }

    static void AddLine(List<TextPiece> pieces, List<float> adv, int start, int end, float size, float spacingX, List<Line> ls) =>
        ls.Add(new Line { start = start, end = end, width = Width(pieces, adv, start, end, size, spacingX) });

    /// <summary>Width of pieces start..end (exclusive) without trailing spaces or the last letter spacing.</summary>
    static float Width(List<TextPiece> pieces, List<float> adv, int start, int end, float size, float spacingX)
    {
        while (end > start && IsSpace(pieces[end - 1]))
            end--;
        var w = 0f;
        for (var i = start; i < end; i++)
            w += adv[i] * size + spacingX;
        return end > start ? w - spacingX : 0f;
    }

    static bool IsSpace(in TextPiece p) => !p.isIcon && (p.character == ' ' || p.character == '\t' || p.character == '\u3000');

    /// <summary>
    /// Needs i of at least 1. The order of the tests matters: a space stays with the line before
    /// it, a preceding space allows a break even ahead of punctuation, and the punctuation rules
    /// come before the free breaks around icons and wide characters.
    /// </summary>
    static bool CanBreakBefore(List<TextPiece> pieces, int i)
    {
        var prev = pieces[i - 1];
        var cur = pieces[i];
        if (IsSpace(cur))
            return false;
        if (IsSpace(prev))
            return true;
        if (!cur.isIcon && noLineStart.Contains(cur.character))
            return false;
        if (!prev.isIcon && noLineEnd.Contains(prev.character))
            return false;
        if (prev.isIcon || cur.isIcon)
            return true;
        // Latin text without spaces breaks only after a hyphen or slash, so "and/or" may split
        // into "and/" and "or".
        return IsWide(prev.character) || IsWide(cur.character) || prev.character is '-' or '/';
    }

    /// <summary>Chinese, Japanese and Korean characters and full-width forms, which may break at any boundary.</summary>
    static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\uAC00' and <= '\uD7AF';
}
