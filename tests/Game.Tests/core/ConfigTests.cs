/*
 * Covers the configuration assets: the country table, the replacement of the base configuration by
 * an active one, server and feedback addresses, and the promotion window. Assets are loaded
 * through static instances and stay loaded, so a test that needs a fresh load unloads the asset or
 * builds another headless host. Registrations and host options are static too and are put back in
 * finally blocks.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class ConfigTests
{
    [Fact]
    public void The_country_table_has_25_entries_in_order_after_every_load()
    {
        using var g = new GameHost();
        var table = GameConstants.Instance!;
        Assert.Equal(25, table.Countries.Count);
        // The table must follow the enum's order, entry for entry.
        Assert.Equal(Enum.GetValues<GameConstants.Flags>(), table.Countries.Select(c => c.flag));

        var uk = table.CountryForFlag(22);
        Assert.Equal(("uk-flag", "UK"), (uk.spriteName, uk.countryName));
        // Valid flags run from 0 to 24, so 25 and -1 lie just outside both ends and fall back to
        // Australia.
        Assert.Equal("Australia", table.CountryForFlag(25).countryName);
        Assert.Equal("Australia", table.CountryForFlag(-1).countryName);
        Assert.Equal("character-china", table.characterForFlag(21).textureName);

        // Forces a second load. A loader that appended its entries to a shared list would then
        // show 50 countries instead of 25.
        AssetStore.Unload(GameConstants.assetName);
        var reloaded = GameConstants.Instance!;
        Assert.NotSame(table, reloaded);
        Assert.Equal(25, reloaded.Countries.Count);
    }

    [Fact]
    public void Every_flag_sprite_has_its_image_and_is_shown_by_value()
    {
        using var g = new GameHost();
        foreach (var c in GameConstants.Instance!.Countries)
            Assert.True(File.Exists(AssetStore.ContentPath(Path.Combine("flags", c.spriteName + ".svg"))), c.spriteName);

        var sprite = new Node("Flag").AddComponent<Sprite>();
        GameConstants.SetFlag(sprite, GameConstants.Flags.Vietnam);
        Assert.Equal("vietnam-flag", sprite.spriteName);
        GameConstants.SetFlag(sprite, 99);
        Assert.Equal("australia-flag", sprite.spriteName);
        // Passes if it does not throw: a missing sprite is accepted.
        GameConstants.SetFlag(null, 3);
    }

    [Fact]
    public void An_active_configuration_replaces_the_base_one_when_it_loads()
    {
        using var g = new GameHost();
        try
        {
            // The two assets name each other, so the replacement must happen once only. Following
            // the chain further would lead back to Config or never end.
            AssetStore.Register("Config", static () => new ConfigBase { activeConfig = "Edition", canUseRate = false });
            AssetStore.Register("Edition", static () => new ConfigBase { activeConfig = "Config", canUseRate = true });
            Assert.True(ConfigBase.instance!.canUseRate);
            Assert.Equal("Edition", ConfigBase.instance.name);

            // A new host makes the next access load the configuration again. Config still names
            // Edition, which is gone by then, so the load logs the expected error and keeps the
            // base asset.
            _ = new HeadlessHost();
            AssetStore.Unregister("Edition");
            ErrorWatch.Expect("Asset 'Edition' does not exist");
            Assert.Equal("Config", ConfigBase.instance!.name);
        }
        finally
        {
            AssetStore.Unregister("Config");
            AssetStore.Unregister("Edition");
        }
    }

    [Fact]
    public void Defaults_and_the_host_server_address()
    {
        using var g = new GameHost();
        var defaults = new ConfigBase();
        Assert.Equal(("Assets/UIStyle", -50, 10, 100), (defaults.styleName, defaults.minAudioVal, defaults.maxAudioVal, defaults.initialVolumeLevel));

        Assert.Equal("http://127.0.0.1:5080", ConfigBase.instance!.rankingsServerUrl);
        var started = HostOptions.current;
        try
        {
            // The options must be set before the host is built and the configuration is read,
            // because the addresses are taken from them at load. The bug report address is the
            // server address plus a path.
            HostOptions.current = new HostOptions { serverUrl = "http://10.0.0.2:6000" };
            _ = new HeadlessHost();
            var config = ConfigBase.instance!;
            Assert.Equal("http://10.0.0.2:6000", config.rankingsServerUrl);
            Assert.Equal("http://10.0.0.2:6000/bugreport", config.bugReportUrl);
        }
        finally
        {
            HostOptions.current = started;
        }
    }

    [Fact]
    public void Feedback_addresses_encode_their_values_and_leave_out_an_empty_id()
    {
        var config = new ConfigBase { bugReportUrl = "https://example.org/bug", suggestionUrl = "https://example.org/s" };
        // Non-ASCII text is escaped as its UTF-8 bytes, three for each of these characters. The
        // empty id drops the whole player_id parameter instead of leaving it blank.
        Assert.Equal("https://example.org/bug?player_name=%E7%8E%A9%E5%AE%B6&game=Volleyball", config.GetBugReportUrl("玩家", "Volleyball", ""));
        // Separators inside a value must be escaped or they would split the query, and a space
        // becomes %20, not a plus sign.
        Assert.Equal("https://example.org/s?player_name=a%26b%3Dc&game=V%20b&player_id=x%2Fy", config.GetSuggestionUrl("a&b=c", "V b", "x/y"));
    }

    /// <summary>
    /// An account created exactly at the start or the end is outside; one minute after the start or
    /// before the end is inside.
    /// </summary>
    [Theory]
    [InlineData(2026, 5, 1, 0, 0, false)]
    [InlineData(2026, 5, 1, 0, 1, true)]
    [InlineData(2026, 5, 31, 23, 59, true)]
    [InlineData(2026, 6, 1, 0, 0, false)]
    public void The_promotion_window_excludes_its_ends(int y, int mo, int d, int h, int mi, bool promoted)
    {
        using var g = new GameHost();
        var player = PlayerSettings.instance!;
        player.model.creationTime = new DateTime(y, mo, d, h, mi, 0).Ticks;
        player.model.leagueTutorialShown = false;
        var config = ConfigBase.instance!;
        config.noAdsOnPromotionDay = true;
        config.promotionStart = "2026-05-01 00:00:00";
        config.promotionEnd = "2026-06-01 00:00:00";
        Assert.Equal(promoted, config.isTimePromotedUser);
        Assert.Equal(promoted, config.isPromotedUser);
        Assert.Equal("Is promote " + (promoted ? "True" : "False"), g.lines.Last());

        // An unreadable date means no promotion, and the unchanged log count shows that this path
        // returns without the usual line.
        config.promotionEnd = "not a date";
        var before = g.log.Count;
        Assert.False(config.isTimePromotedUser);
        Assert.Equal(before, g.log.Count);
    }
}
