using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The shop: a tab each for shoes, rackets and arenas, each a carousel of tiles, a card of two property bars where the kind has them, and one action button.</summary>
public static class ShopScreen
{
    const float itemWidth = 250f;
    static readonly Vector2 tileSize = new(220f, 250f);
    static readonly Vector2 actionSize = new(260f, 64f);
    const float barWidth = 260f;

    /// <summary>The item's picture on its tile: side and height of its centre (interface units).</summary>
    const float pictureSize = 130f, pictureY = 50f;

    /// <summary>The card that holds the property bars, and the action button below it (interface units from the centre).</summary>
    static readonly Vector2 propertiesSize = new(2f * barWidth + 100f, 96f);
    const float propertiesY = -167f, actionY = -268f;

    public static ShopLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Shop");
        var layer = screen.node.AddComponent<ShopLayer>();
        // Arenas have no properties to compare, so their page shows no bars.
        var kinds = new (string name, string caption, ItemType type, bool properties)[]
        {
            ("Shoes", "鞋子", ItemType.Shoe, true),
            ("Rackets", "球拍", ItemType.Racket, true),
            ("Arenas", "场地", ItemType.Arena, false),
        };
        var pages = new Node?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
            pages[i] = Page(screen.node, kinds[i].name, kinds[i].type, kinds[i].properties);
        var tabs = Kit.Tabs(screen.node, "Tabs", new Vector2(0f, 360f - Kit.topBarHeight - 44f), new Vector2(480f, 56f), kinds.Select(k => k.caption).ToArray(), pages);
        tabs.activeTab = tabs.tabs[0].button;
        layer.mTabController = tabs;
        layer.tabDesc.Add(new ShopLayer.TabDesc { type = ShopLayer.TabEnum.Shoes, tab = tabs.tabs[0].button });
        return ctx.Register(layer);
    }

    static Node Page(Node screen, string name, ItemType type, bool properties)
    {
        var page = Kit.Group(screen, name, Vector2.Zero);
        var tab = page.AddComponent<ShopItemTab>();
        tab.itemType = type;
        tab.carousel = Kit.ItemCarousel(page, "Items", new Vector2(0f, 20f), new Vector2(1000f, tileSize.Y + 20f), itemWidth);
        if (properties)
        {
            var card = Kit.Card(page, "Properties", new Vector2(0f, propertiesY), propertiesSize, CardStyle.Glass).node;
            for (var s = 0; s < 2; s++)
            {
                var x = (s == 0 ? -1f : 1f) * (barWidth / 2f + 20f);
                var caption = Kit.Text(card, "Property" + s, "", TextStyle.Label, Ink.Dark, Pivot.Center, new Vector2(x, 17f));
                caption.bold = true;
                var bar = Kit.Bar(card, "Bar" + s, new Vector2(x, -18f), new Vector2(barWidth, 18f), 0f, accent: s == 1);
                tab.sliders.Add(new ShopItemTab.PropertySlider { label = caption, progress = bar });
            }
        }
        tab.button = Kit.Button(page, "Action", ShopItemTab.buyText, ButtonStyle.Primary, new Vector2(0f, actionY), actionSize, () => tab.OnButton());
        tab.buttonLabel = tab.button.label;
        tab.Build(Tile);
        return page;
    }

    /// <summary>A tile: the item's own picture over its name and price.</summary>
    static Node Tile(ShopItem item)
    {
        var tile = new Node(item.id);
        var card = Kit.Button(tile, "Card", "", ButtonStyle.Tile, Vector2.Zero, tileSize, null);
        var view = card.node.AddComponent<UIShopItem>();
        view.sprite = Kit.Icon(card.node, "Picture", item.spriteName, new Vector2(0f, pictureY), pictureSize, Color.white);
        view.sprite.depth = 3;
        view.nameLabel = card.label;
        card.label!.node.localPosition = new Vector3(0f, -40f, 0f);
        var price = Kit.Group(card.node, "Price", new Vector2(0f, -90f));
        view.priceObject = price;
        view.price = Kit.Text(price, "Text", "", TextStyle.Label, Ink.Dark, Pivot.Center, Vector2.Zero);
        view.price.bold = true;
        return tile;
    }
}
