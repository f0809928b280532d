/*
 * Checks measuring, wrapping, shrinking, cutting and alignment of label text by reading the
 * layout, with no frame run. Make creates a label under the fixture's root; the tests then read
 * its size properties or use GetGlyphs and Lines to see where characters were placed. Many
 * expected numbers rest on two measures of the font: a Chinese character is one font size wide,
 * and a line is 1.3 font sizes high. At size 24 these are 24 and 31.2 units.
 */
using System.Numerics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Text measurement, wrapping, fitting and placement of labels, without a screen.</summary>
[Collection("World")]
public sealed class LabelTests
{
    readonly UiFixture ui = new();

    /// <summary>
    /// Pass 0 for a dimension that the overflow mode works out itself: both for ResizeFreely, the
    /// height for ResizeHeight.
    /// </summary>
    Label Make(string text, float w, float h, Label.Overflow overflow, float size = 24f)
    {
        var l = UiFixture.Add<Label>(ui.rootNode, "Label", default, w, h);
        l.overflow = overflow;
        l.fontSize = size;
        l.text = text;
        return l;
    }

    /// <summary>
    /// Glyphs on one line share exactly the same baseline, so grouping by it recovers the lines. Y
    /// grows upwards, hence the descending order that puts the top line first.
    /// </summary>
    static List<string> Lines(Label l)
    {
        var result = new List<string>();
        var glyphs = GetGlyphs(l);
        foreach (var g in glyphs.GroupBy(g => g.baseline).OrderByDescending(g => g.Key))
            result.Add(new string(g.Select(x => x.character).ToArray()));
        return result;
    }

    /// <summary>
    /// EnsureLayout has to come first, or the field could hold no layout or an outdated one. The
    /// private field is found by its name, so renaming it breaks these tests at run time and not at
    /// compile time. Call this again after changing a label.
    /// </summary>
    static List<LaidGlyph> GetGlyphs(Label l)
    {
        l.EnsureLayout();
        var field = typeof(Label).GetField("layout", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        return ((TextLayoutResult)field.GetValue(l)!).glyphs;
    }

    [Fact]
    public void FontCoversTheInterfaceCharactersAndNamesWhatItLacks()
    {
        var font = Font.regular;
        const string texts = "从这儿开始?比赛开始于: 金币: 技能 确定 取消 购买角色外观 ABCxyz 0123456789 ，。！？：；（）《》“”…—·★☆×÷→";
        Assert.Equal("", font.MissingGlyphs(texts));
        Assert.True(Font.bold.HasGlyph('购'));
        Assert.False(font.HasGlyph('\uE000'));
        // Each missing character is reported once: U+E000 occurs twice in the text but once in the
        // result.
        Assert.Equal("\uE000", font.MissingGlyphs("a\uE000b\uE000"));
    }

    [Fact]
    public void PrintedSizeGrowsWithTextAndFontSize()
    {
        var a = Make("Volleyball", 0, 0, Label.Overflow.ResizeFreely);
        var b = Make("Volleyball Volleyball", 0, 0, Label.Overflow.ResizeFreely);
        var c = Make("Volleyball", 0, 0, Label.Overflow.ResizeFreely, 48f);
        Assert.InRange(a.printedSize.X, 80f, 160f);
        // More than double, because the second text also contains a space.
        Assert.True(b.printedSize.X > 2f * a.printedSize.X);
        Assert.Equal(2f * a.printedSize.X, c.printedSize.X, 0.5f);
        Assert.Equal(24f * 1.3f, a.printedSize.Y, 0.01f);
        Assert.Equal(a.printedSize, a.size);
        var chinese = Make("比赛开始", 0, 0, Label.Overflow.ResizeFreely);
        Assert.Equal(4f * 24f, chinese.printedSize.X, 0.5f);
    }

    [Fact]
    public void ChineseWrapsAtAnyCharacterButKeepsPunctuationOffLineStarts()
    {
        // Six characters need 144 units; the extra 1 keeps rounding from pushing the sixth to the
        // next line.
        var l = Make("从你最好的地方继续需花费四十金币，现在开始吗？", 24f * 6f + 1f, 0f, Label.Overflow.ResizeHeight);
        var lines = Lines(l);
        Assert.Equal(["从你最好的地", "方继续需花费", "四十金币，现", "在开始吗？"], lines);
        Assert.All(lines, line => Assert.DoesNotContain(line[0], "，。？"));
        Assert.True(l.printedSize.X <= l.width);
        Assert.Equal(l.printedSize.Y, l.height);

        var comma = Make("一二三四五六，七", 24f * 6f + 1f, 0f, Label.Overflow.ResizeHeight);
        // Six characters would fit, but the comma would then start the second line, so 六 moves
        // down with it.
        Assert.Equal(["一二三四五", "六，七"], Lines(comma));
    }

    [Fact]
    public void EnglishWrapsAtSpacesAndBreaksOnlyWordsLongerThanALine()
    {
        var l = Make("Buy Arena Match for 40 coins", 150f, 0f, Label.Overflow.ResizeHeight);
        var lines = Lines(l);
        Assert.True(lines.Count >= 2);
        Assert.Equal("BuyArenaMatchfor40coins", string.Concat(lines).Replace(" ", ""));
        var words = new[] { "Buy", "Arena", "Match", "for", "40", "coins" };
        // A line has to equal a run of whole words: "ArenaMatch" passes, while "BuyAre" would show
        // a word split in the middle.
        Assert.All(lines, line => Assert.Contains(line.Replace(" ", ""), PrefixJoins(words)));
        Assert.All(GetGlyphs(l), g => Assert.True(g.x + 1e-3f >= -l.width / 2f));

        // No space to break at and wider than 100, so the word itself is split.
        var longWord = Make("Supercalifragilistic", 100f, 0f, Label.Overflow.ResizeHeight);
        Assert.True(longWord.lineCount >= 2);
        Assert.True(longWord.printedSize.X <= 100f + 0.01f);
    }

    /// <summary>
    /// Yields every run of neighbouring words, not only those from the first word: a, b, c gives a,
    /// ab, abc, b, bc, c.
    /// </summary>
    static IEnumerable<string> PrefixJoins(string[] words)
    {
        for (var i = 0; i < words.Length; i++)
            for (var j = i + 1; j <= words.Length; j++)
                yield return string.Concat(words[i..j]);
    }

    [Fact]
    public void ShrinkToFitLowersTheSizeUntilTheTextFitsItsBox()
    {
        var l = Make("比赛开始于明天上午九点整，请准时参加", 200f, 40f, Label.Overflow.ShrinkContent, 30f);
        Assert.True(l.fontSizeUsed < 30f);
        Assert.True(l.printedSize.X <= 200.01f);
        Assert.True(l.printedSize.Y <= 40.01f);
        // Shrinking changes the font size used, never the box.
        Assert.Equal(new Vector2(200f, 40f), l.size);

        var single = Make("Opponent Forfeited", 100f, 100f, Label.Overflow.ShrinkContent, 30f);
        // The box is high enough for several lines, so with one line allowed only a smaller font
        // can meet the width of 100.
        single.multiLine = false;
        Assert.True(single.printedSize.X <= 100.01f);
        Assert.Equal(1, single.lineCount);

        var fits = Make("OK", 200f, 40f, Label.Overflow.ShrinkContent, 20f);
        // Text that already fits keeps its size and is not enlarged to fill the box.
        Assert.Equal(20f, fits.fontSizeUsed);
    }

    [Fact]
    public void ClampEllipsisAndLineLimitsCutTheText()
    {
        // A height of 32 has room for one line of 31.2, so the rest of the sentence is cut and the
        // ellipsis must itself fit within the width.
        var e = Make("Played a good game, but the opponent got the better of you", 200f, 32f, Label.Overflow.Ellipsis);
        Assert.Equal(1, e.lineCount);
        Assert.True(e.isTruncated);
        Assert.EndsWith("…", Lines(e)[0]);
        Assert.True(e.printedSize.X <= 200.01f);

        // 73 units hold three characters and 62.4 hold two lines, so the last four of the ten are
        // dropped.
        var clamp = Make("一二三四五六七八九十", 24f * 3f + 1f, 24f * 1.3f * 2f, Label.Overflow.ClampContent);
        Assert.Equal(["一二三", "四五六"], Lines(clamp));

        var limited = Make("一二三四五六七八九十", 24f * 3f + 1f, 0f, Label.Overflow.ResizeHeight);
        limited.maxLines = 2;
        Assert.Equal(2, limited.lineCount);
        Assert.Equal(24f * 1.3f * 2f, limited.height, 0.01f);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheBox()
    {
        var l = Make("比赛", 200f, 100f, Label.Overflow.ClampContent);
        l.alignment = TextAlign.TopLeft;
        var glyphs = GetGlyphs(l);
        Assert.Equal(-100f, glyphs[0].x, 0.01f);
        var topLeftBaseline = glyphs[0].baseline;
        l.alignment = TextAlign.BottomRight;
        glyphs = GetGlyphs(l);
        // The text is 48 wide, so right alignment starts it at 100 - 48 = 52.
        Assert.Equal(100f - 48f, glyphs[0].x, 0.01f);
        // The line can drop by 100 - 31.2 = 68.8 units from top to bottom; 50 leaves a margin.
        Assert.True(glyphs[0].baseline < topLeftBaseline - 50f);
        l.alignment = TextAlign.Automatic;
        l.pivot = Pivot.Left;
        glyphs = GetGlyphs(l);
        // Automatic takes its side from the pivot, and x is measured from the pivot, so
        // left-aligned text starts at 0.
        Assert.Equal(0f, glyphs[0].x, 0.01f);
    }

    [Fact]
    public void IconsTakeRoomInTheLine()
    {
        // 8 × 8 texels of four bytes each make the 256.
        var atlas = new AtlasBuilder().Add("coin", 8, 8, new byte[256]).Build("Coins");
        InlineIcons.Clear();
        InlineIcons.Register("(金币)", atlas, "coin");
        var plain = Make("40", 0, 0, Label.Overflow.ResizeFreely);
        var withIcon = Make("40(金币)", 0, 0, Label.Overflow.ResizeFreely);
        // The square icon is as wide as it is high, with a gap on either side, in font sizes times
        // 24.
        var expected = (TextLayout.iconHeightEm + 2f * TextLayout.iconGapEm) * 24f;
        Assert.Equal(plain.printedSize.X + expected, withIcon.printedSize.X, 0.5f);
        // The registry is static, so it is emptied for later tests. This also makes the existing
        // label lay out again, with "(金币)" now as four plain characters, wider than the icon was.
        InlineIcons.Clear();
        Assert.True(withIcon.printedSize.X > plain.printedSize.X + expected);
    }
}
