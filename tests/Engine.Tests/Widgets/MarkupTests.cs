/*
 * Checks how label text is turned into a list of pieces, where a piece is a character or an icon
 * and may carry a tint. The constructor runs before every test and refills the static icon
 * registry, so a test starts from the same three tokens. Parse collects the pieces and Chars
 * flattens them into a string that is easy to compare, leaving colours to be checked by index.
 */
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;

namespace Volleyball.Engine.Tests.Widgets;

/// <summary>Colour tags and icon tokens in label texts.</summary>
[Collection("World")]
public sealed class MarkupTests
{
    /// <summary>
    /// Pixel data is four bytes per texel: 2 x 2 x 4 = 16 and 4 x 2 x 4 = 32.
    /// </summary>
    static readonly SpriteAtlas icons = new AtlasBuilder()
        .Add("coin", 2, 2, new byte[16])
        .Add("diamond", 4, 2, new byte[32])
        .Build("TestIcons");

    public MarkupTests()
    {
        InlineIcons.Clear();
        InlineIcons.Register("(Coin)", icons, "coin");
        InlineIcons.Register("(金币)", icons, "coin");
        InlineIcons.Register("(Diamond)", icons, "diamond");
    }

    static List<TextPiece> Parse(string text, bool tags = true, bool iconTokens = true)
    {
        var list = new List<TextPiece>();
        Markup.Parse(text, tags, iconTokens, list);
        return list;
    }

    /// <summary>
    /// Icons show up as '@', so test texts must not contain that character themselves.
    /// </summary>
    static string Chars(List<TextPiece> p) => new(p.Select(x => x.isIcon ? '@' : x.character).ToArray());

    [Fact]
    public void NestedColoursStackAndCloseInOrder()
    {
        var p = Parse("a[00FF00]b[FF0000]c[-]d[-]e");
        Assert.Equal("abcde", Chars(p));
        Assert.False(p[0].tinted);
        Assert.Equal(Color.green, p[1].color);
        Assert.Equal(Color.red, p[2].color);
        // The first closer drops red and uncovers green again; the second empties the stack, so e
        // has no tint.
        Assert.Equal(Color.green, p[3].color);
        Assert.False(p[4].tinted);
    }

    [Theory]
    [InlineData("[b]bold[/b]", "[b]bold[/b]")]
    [InlineData("[12345]x", "[12345]x")]
    [InlineData("[GGGGGG]x", "[GGGGGG]x")]
    [InlineData("a[-]b[-]", "ab")]
    [InlineData("[ff8000]x[-]", "x")]
    [InlineData("[FF000080]x", "x")]
    [InlineData("[", "[")]
    public void UnknownTagsStayAsTextAndStrayClosersAreDropped(string text, string shown)
    {
        var p = Parse(text);
        Assert.Equal(shown, Chars(p));
        // A closer with nothing open must neither fail nor leave a tint behind.
        if (text.StartsWith("a[-]"))
            Assert.All(p, x => Assert.False(x.tinted));
    }

    [Fact]
    public void EightDigitTagsCarryAlphaAndTagsCanBeTurnedOff()
    {
        Assert.Equal(128 / 255f, Parse("[FF000080]x")[0].color.a, 3);
        Assert.Equal("[00FF00]x", Chars(Parse("[00FF00]x", tags: false)));
    }

    [Fact]
    public void IconTokensBecomeIconsInsideColoursAndUnknownTokensStay()
    {
        var p = Parse("+40 (Coin) [FFFF00]花费 40(金币)[-] (Energy)");
        Assert.Equal("+40 @ 花费 40@ (Energy)", Chars(p));
        var coins = p.Where(x => x.isIcon).ToList();
        Assert.Equal(2, coins.Count);
        Assert.All(coins, c => Assert.Equal("coin", c.icon!.Value.sprite));
        // The second coin lies inside the yellow tag, so icons take the tint around them just as
        // characters do.
        Assert.True(coins[1].tinted);
        Assert.Equal("(Coin)", Chars(Parse("(Coin)", iconTokens: false)));
    }

    [Fact]
    public void StrippedTextKeepsTokensAndDropsTags()
    {
        // Stripping leaves the token as plain text even though it is registered as an icon.
        Assert.Equal("花费 40(金币)", Markup.Strip("[00FF00]花费 40[-](金币)"));
    }
}
