using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The currency screen: a dialog with a tab per currency; each bundle row offers a rewarded video for its fixed grant.</summary>
public static class CurrencyScreen
{
    static readonly Vector2 size = new(700f, 460f);
    static readonly Vector2 rowSize = new(600f, 96f);

    public static CurrencyPurchaseLayer Build(MenuContext ctx)
    {
        var root = Kit.ScreenRoot(ctx.uiRoot, "Currency", Layers.dialog);
        var layer = root.node.AddComponent<CurrencyPurchaseLayer>();
        var frame = Kit.Dialog(root.node, "Frame", size, "获取货币", layer.GoBack);
        var body = frame.body!;
        var kinds = new (string name, string caption, CurrencyType type, string? product, int coins, int dollars)[]
        {
            ("Coins", "金币", CurrencyType.coins, CurrencyPurchaseButton.coinsBundleId, CurrencyPurchaseButton.coinsPerVideo, 0),
            ("Cash", "钞票", CurrencyType.tzdollars, CurrencyPurchaseButton.dollarsBundleId, 0, CurrencyPurchaseButton.dollarsPerVideo),
            ("Diamonds", "钻石", CurrencyType.diamonds, null, 0, 0),
        };
        var pages = new Node?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, _, type, product, coins, dollars) = kinds[i];
            var page = Kit.Group(body, name, new Vector2(0f, -40f));
            var tab = page.AddComponent<CurrencyPurchaseTab>();
            if (product is null)
                Kit.Text(page, "Empty", "暂无可领取的奖励", TextStyle.Body, Ink.Soft, Pivot.Center, Vector2.Zero);
            else
                tab.rows.Add(Row(page, type, product, coins, dollars, tab));
            pages[i] = page;
            layer.currencyTabs.Add(new CurrencyPurchaseLayer.TabToCurrency { currencyType = type, page = tab });
        }
        var tabs = Kit.Tabs(body, "Tabs", new Vector2(0f, size.Y / 2f - Kit.dialogTitleHeight - 10f), new Vector2(size.X - 60f, 56f), kinds.Select(k => k.caption).ToArray(), pages);
        tabs.activeTab = tabs.tabs[0].button;
        layer.tabController = tabs;
        for (var i = 0; i < kinds.Length; i++)
            layer.currencyTabs[i].button = tabs.tabs[i].button;
        layer.Bind();
        return ctx.Register(layer);
    }

    static CurrencyPurchaseButton Row(Node page, CurrencyType type, string product, int coins, int dollars, CurrencyPurchaseTab tab)
    {
        var row = Kit.Card(page, "2", Vector2.Zero, rowSize, CardStyle.Glass);
        var n = row.node;
        Kit.ColourIcon(n, "Icon", CurrencyBadge.IconFor(type), new Vector2(-rowSize.X / 2f + 50f, 0f), 50f).depth = 3;
        var amount = Kit.Text(n, "Amount", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(-rowSize.X / 2f + 90f, 0f));
        var view = n.AddComponent<CurrencyPurchaseButton>();
        var watch = Kit.Button(n, "Watch", CurrencyPurchaseButton.watchVideoText, ButtonStyle.Primary, new Vector2(rowSize.X / 2f - 120f, 0f), new Vector2(200f, 60f), view.OnPurchase, "play");
        if (coins > 0)
            view.coinsToReceiveLabel = amount;
        else
            view.dollarsToReceive = amount;
        view.buttonLabel = watch.label;
        view.Init(product, coins, dollars, tab);
        return view;
    }
}
