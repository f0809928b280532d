/*
 * Builds one page per currency, each with a grid and a hidden row template, and joins them to a
 * tab strip. The kinds table sets the order for pages, tab captions and layer.currencyTabs alike,
 * and the code matches them by index. Build creates the pages first, since Kit.Tabs needs them,
 * then copies the tab buttons back into the layer's entries before calling Bind and registering
 * the layer.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The currency screen: a dialog with a tab per currency; each row is a store bundle whose button plays a rewarded video for its grant.</summary>
public static class CurrencyScreen
{
    static readonly Vector2 size = new(700f, 460f);
    static readonly Vector2 rowSize = new(600f, 96f);
    const float rowGap = 12f;

    public static CurrencyPurchaseLayer Build(MenuContext ctx)
    {
        var root = Kit.ScreenRoot(ctx.uiRoot, "Currency", Layers.dialog);
        var layer = root.node.AddComponent<CurrencyPurchaseLayer>();
        var frame = Kit.Dialog(root.node, "Frame", size, "获取货币", layer.GoBack);
        var body = frame.body!;
        // Each row pairs the currency a tab stands for with the store item type that fills it. A
        // new currency needs only a new row here, as all the arrays and loops follow this length.
        var kinds = new (string name, string caption, CurrencyType type, InAppPurchase.ItemType products)[]
        {
            ("Coins", "金币", CurrencyType.coins, InAppPurchase.ItemType.Coins),
            ("Cash", "钞票", CurrencyType.tzdollars, InAppPurchase.ItemType.ZandrelDollars),
            ("Diamonds", "钻石", CurrencyType.diamonds, InAppPurchase.ItemType.Tokens),
        };
        var pages = new Node?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, _, type, products) = kinds[i];
            var page = Kit.Group(body, name, new Vector2(0f, -40f));
            var tab = page.AddComponent<CurrencyPurchaseTab>();
            tab.itemType = products;
            tab.table = page.AddComponent<Grid>();
            tab.table.arrangement = Grid.Arrangement.Vertical;
            // Row height plus gap gives a pitch of 96 + 12 = 108, which leaves 12 units between
            // neighbouring rows.
            tab.table.cellHeight = rowSize.Y + rowGap;
            tab.table.pivot = Pivot.Center;
            tab.inAppButonTemplate = RowTemplate(page, type);
            // The pattern also matches null, so the note appears both when the store has no items
            // of this type and when there is no InAppPurchase instance at all.
            if (InAppPurchase.instance?.GetItemsForType(products).Count is not > 0)
                Kit.Text(page, "Empty", "钻石可在设置里用兑换码领取", TextStyle.Body, Ink.Soft, Pivot.Center, Vector2.Zero);
            pages[i] = page;
            // The button is left unset here because the tab strip doesn't exist yet; the loop
            // after Kit.Tabs fills it in.
            layer.currencyTabs.Add(new CurrencyPurchaseLayer.TabToCurrency { currencyType = type, page = tab });
        }
        var tabs = Kit.Tabs(body, "Tabs", new Vector2(0f, size.Y / 2f - Kit.dialogTitleHeight - 10f), new Vector2(size.X - 60f, 56f), kinds.Select(k => k.caption).ToArray(), pages);
        // The first row of kinds, coins, is the tab that starts active.
        tabs.activeTab = tabs.tabs[0].button;
        layer.tabController = tabs;
        for (var i = 0; i < kinds.Length; i++)
            layer.currencyTabs[i].button = tabs.tabs[i].button;
        // Comes after the tab controller and every entry's button are set, so Bind finds the layer
        // complete.
        layer.Bind();
        return ctx.Register(layer);
    }

    /// <summary>The row the tab copies for each product: the currency's icon, the amount and the video button.</summary>
    static Node RowTemplate(Node page, CurrencyType type)
    {
        var row = Kit.Card(page, "Template", Vector2.Zero, rowSize, CardStyle.Sand);
        var n = row.node;
        Kit.ColourIcon(n, "Icon", CurrencyBadge.IconFor(type), new Vector2(-rowSize.X / 2f + 50f, 0f), 50f).depth = 3;
        // Left pivot makes the amount grow rightwards from x = -210. The icon spans -275 to -225,
        // and the watch button starts at 80, so long amounts have 290 units.
        var amount = Kit.Text(n, "Amount", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(-rowSize.X / 2f + 90f, 0f));
        var view = n.AddComponent<CurrencyPurchaseButton>();
        // No click handler is given here; the button is handed to the row's CurrencyPurchaseButton
        // through purchaseButton.
        var watch = Kit.Button(n, "Watch", CurrencyPurchaseButton.watchVideoText, ButtonStyle.Primary, new Vector2(rowSize.X / 2f - 120f, 0f), new Vector2(200f, 60f), null, "play");
        // One label serves all three currencies, so whichever field is written, the amount lands
        // in the same place.
        view.coinsToReceiveLabel = view.dollarsToReceive = view.tokensToReceive = amount;
        view.buttonLabel = watch.label;
        view.purchaseButton = watch;
        // The template itself must not show among the rows; a copy made from it has to be
        // activated if it comes out inactive.
        n.SetActive(false);
        return n;
    }
}
