/*
 * Looks up sprites by name in the flag, icon and shape atlases that InterfaceArt provides, and
 * checks that the inline text tokens lead to sprites in their atlases. One flag is also checked
 * for its proportions and one icon for its painted pixels, since a name alone does not show that
 * anything was drawn.
 */
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Game.Tests.Art;

/// <summary>The interface atlases hold every flag and icon the screens name, and the text tokens point at real sprites.</summary>
public sealed class InterfaceArtTests
{
    /// <summary>
    /// Names without the "-flag" suffix, which the test appends for the lookup.
    /// </summary>
    static readonly string[] countries =
    [
        "australia", "austria", "brazil", "canada", "denmark", "france", "germany", "hungary", "india", "indonesia", "italy", "japan", "malaysia",
        "poland", "romania", "russia", "singapore", "korea", "spain", "sweden", "czech", "china", "uk", "us", "vietnam",
    ];

    static readonly string[] icons =
    [
        "coin", "diamond", "energy", "star", "lock", "back", "settings", "mail", "trophy", "shop", "play", "pause", "close", "check",
        "plus", "user", "users", "chart", "gift", "clock", "volume", "music", "globe", "profile", "paddle", "star-solid", "star-solid-color", "refresh", "coin-color", "diamond-color", "energy-color",
    ];

    /// <summary>
    /// Runs before each test, so the atlases and tokens are in place when they are read.
    /// </summary>
    public InterfaceArtTests() => InterfaceArt.Install();

    [Fact]
    public void EveryCountryHasAFlagAndEveryNamedIconIsDrawn()
    {
        var flags = InterfaceArt.Flags;
        Assert.All(countries, c => Assert.NotNull(flags.GetSprite(c + "-flag")));
        var flag = flags.GetSprite("china-flag")!;
        // Compared at two decimals, so a width rounded to whole pixels still passes.
        Assert.Equal(4f / 3f, flag.width / (float)flag.height, 2);
        var atlas = InterfaceArt.Icons;
        Assert.All(icons, i => Assert.NotNull(atlas.GetSprite(i)));
        var coin = atlas.GetSprite("coin-color")!;
        var px = atlas.texture.pixels!;
        var opaque = 0;
        // Walks the sprite's rectangle inside the shared atlas. Each pixel takes four bytes, and
        // the fourth is its opacity.
        for (var y = coin.y; y < coin.y + coin.height; y++)
            for (var x = coin.x; x < coin.x + coin.width; x++)
                if (px[(y * atlas.texture.width + x) * 4 + 3] > 128)
                    opaque++;
        // Between a twentieth and a half must be opaque: for 64 by 64 pixels, 204 to 2048. An
        // empty sprite and a filled square both fail.
        Assert.InRange(opaque, coin.width * coin.height / 20, coin.width * coin.height / 2);
    }

    /// <summary>
    /// Tokens in either language must resolve to an atlas and a sprite that it really holds.
    /// </summary>
    [Fact]
    public void CurrencyTokensInTextsDrawColouredIcons()
    {
        foreach (var token in new[] { "(Coin)", "(金币)", "(Diamond)", "(钻石)", "(Energy)", "(Cash)", "(Token)", "(技能)" })
        {
            Assert.True(InlineIcons.all.TryGetValue(token, out var icon), token);
            Assert.NotNull(icon.atlas.GetSprite(icon.sprite));
        }
        Assert.Equal("coin-color", InlineIcons.all["(金币)"].sprite);
        var shapes = InterfaceArt.Shapes;
        Assert.True(shapes.GetSprite(InterfaceArt.Rounded(15))!.hasBorder);
        // A radius without a sprite of its own gets a nearby one: 15 leads to the sprite for 16.
        Assert.Equal("rounded-16", InterfaceArt.Rounded(15));
    }
}
