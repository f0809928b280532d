/*
 * Checks how named styles reach widgets and how a tab group keeps one tab active. A UIStyle holds
 * style classes, each an ordered list of properties that ApplyTo writes to a widget; a
 * UIStyledItem looks its class up by name and applies it again when the style-changed event is
 * raised. The tab tests build a group with Kit.Tabs and follow a selection through buttons, pages,
 * colours and log lines. The current style, the log sink and the content root are static state
 * that these tests touch.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.UI;

/// <summary>Looks taken from the style asset, and tabs of which exactly one is active.</summary>
[Collection("World")]
public sealed class StyleTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the art
    /// is installed and the log is redirected.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public StyleTests()
    {
        InterfaceArt.Install();
        Log.sink = (_, text) => log.Add(text);
    }

    static UIStyle.StyleClass Class(string name, params UIStyle.StyleProperty[] p)
    {
        var c = new UIStyle.StyleClass { styleName = name };
        c.properties.AddRange(p);
        return c;
    }

    [Fact]
    public void The_authored_asset_has_every_style_the_kit_names_and_its_atlases_resolve()
    {
        var style = UIStyle.instance!;
        Assert.Equal("UIStyle", UIStyle.styleName);
        foreach (var name in new[] { Kit.tabLabelActive, Kit.tabLabelInactive, StarRow.earnedStyle, StarRow.missingStyle, Kit.priceAffordable, Kit.priceExpensive })
            Assert.True(style.GetStyleIndex(name) >= 0, name);
        foreach (var c in style.styles)
            foreach (var p in c.properties.Where(p => p.type == UIStyle.StyleProperty.PropertyType.Sprite))
                Assert.NotNull(style.GetAtlas(p.spriteValue.atlasName)?.GetSprite(p.spriteValue.spriteName));
    }

    [Fact]
    public void Properties_apply_in_order_and_sizes_are_cut_to_whole_units()
    {
        var style = new UIStyle();
        // 100.9 by 40.2 becomes 100 by 40, cut rather than rounded. Red is written first and blue
        // after it, so blue remains.
        style.styles.Add(Class("a", new() { type = UIStyle.StyleProperty.PropertyType.Size, vector2Value = new Vector2(100.9f, 40.2f) },
            new() { type = UIStyle.StyleProperty.PropertyType.Color, colorValue = Color.red },
            new() { type = UIStyle.StyleProperty.PropertyType.Color, colorValue = Color.blue },
            new() { type = UIStyle.StyleProperty.PropertyType.UseGradient, boolValue = true }));
        // With two classes of the same name the lookup returns the first, index 0; it is
        // case-sensitive, so "A" gives -1.
        style.styles.Add(Class("a"));
        Assert.Equal(0, style.GetStyleIndex("a"));
        Assert.Equal(-1, style.GetStyleIndex("A"));
        var sprite = new Node("S").AddComponent<Sprite>();
        style.styles[0].ApplyTo(sprite);
        Assert.Equal((100f, 40f, Color.blue), (sprite.width, sprite.height, sprite.color));
    }

    [Fact]
    public void Exchanging_the_asset_reapplies_each_enabled_item_once_and_an_unknown_name_falls_back()
    {
        var label = new Node("L").AddComponent<Label>();
        var item = label.node.AddComponent<UIStyledItem>();
        item.SetStyle(Kit.priceExpensive);
        host.Frame();
        item.enabled = false;
        item.enabled = true;
        var applied = 0;
        UIStyle.onStyleChanged += () => applied++;
        // White is a marker: it can turn back to Palette.danger only if the item applies its style
        // again. The counter shows that the event was raised once.
        label.color = Color.white;
        UIStyle.ChangeStyle("NoSuchStyle");
        Assert.Equal("UIStyle", UIStyle.styleName);
        Assert.Equal(1, applied);
        Assert.Equal(Palette.danger, label.color);
        // A disabled item must not react to the event, so the white set next has to survive.
        item.enabled = false;
        label.color = Color.white;
        UIStyle.RaiseStyleChangedEvent();
        Assert.Equal(Color.white, label.color);
    }

    [Fact]
    public void A_style_set_hides_its_nodes_even_without_an_item()
    {
        var n = new Node("Shown");
        new UIStyledItem.StyleSet { setting = [new() { node = n, hide = true }] }.Apply();
        Assert.False(n.activeSelf);
    }

    [Fact]
    public void Selecting_a_tab_shows_only_its_page_and_before_the_start_it_is_only_remembered()
    {
        var ui = new Node("UI");
        ui.AddComponent<UIRoot>();
        var pages = Enumerable.Range(0, 3).Select(i => new Node("Page" + i)).ToArray();
        var tabs = Kit.Tabs(ui, "Tabs", Vector2.Zero, new Vector2(600f, 60f), ["一", "二", "三"], pages);
        // Chosen before the first frame, the tab is still inactive after that frame; the choice
        // takes effect when the group is enabled again.
        tabs.SelectTab(tabs.tabs[2].button!);
        host.Frame();
        Assert.False(tabs.tabs[2].button!.isActive);
        tabs.enabled = false;
        tabs.enabled = true;
        Assert.True(tabs.tabs[2].button!.isActive);
        // Drops the lines logged during set-up, so that only those caused by the click are
        // compared.
        log.Clear();

        tabs.tabs[1].button!.Click();
        Assert.Equal([false, true, false], tabs.tabs.Select(t => t.button!.isActive));
        Assert.Equal([false, true, false], pages.Select(p => p.activeSelf));
        // Every tab logs its state in order, including Tab0, which was inactive already.
        Assert.Equal(["Tab Tab0 isActive False", "Tab Tab1 isActive True", "Tab Tab2 isActive False"], log.Where(l => l.StartsWith("Tab ", StringComparison.Ordinal)));
        var caption = tabs.tabs[1].button!.node.Find("Text")!.GetComponent<Label>()!;
        Assert.Equal(Color.white, caption.color);
        Assert.Equal(Palette.coral, tabs.tabs[1].button!.targetWidget!.color);

        var selected = 0;
        tabs.tabs[1].button!.onSelected += _ => selected++;
        // Clicking the tab that is already active still raises onSelected.
        tabs.tabs[1].button!.Click();
        Assert.Equal(1, selected);
    }

    [Fact]
    public void The_style_asset_reads_colours_as_hexadecimal_text()
    {
        var e = Assert.Throws<AssetException>(() =>
        {
            var dir = Directory.CreateTempSubdirectory("vb-style-");
            var previous = AssetStore.contentRoot;
            // The content root is static, so it is put back in the finally block even though
            // ReadJson is expected to throw. The exception then travels on to Assert.Throws.
            try
            {
                AssetStore.contentRoot = dir.FullName;
                Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
                File.WriteAllText(Path.Combine(dir.FullName, "data", "Bad.json"), """{ "styles": [ { "styleName": "x", "properties": [ { "type": "Color", "colorValue": "coral" } ] } ] }""");
                AssetStore.ReadJson(typeof(UIStyle), "Bad");
            }
            finally
            {
                AssetStore.contentRoot = previous;
                dir.Delete(true);
            }
        });
        // The message has to name the offending property, so that a bad value such as "coral" can
        // be found in the asset.
        Assert.Contains("colorValue", e.Message);
    }
}
