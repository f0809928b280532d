using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The shop screen: one tab of catalogue items per kind, under the top bar; also the way every short purse reaches the currency screen.</summary>
public sealed class ShopLayer : UILayer
{
    /// <summary>The tabs a caller can ask for.</summary>
    public enum TabEnum { Shoes = 0, Coins = 1 }

    /// <summary>Which tab button shows a kind of tab.</summary>
    public sealed class TabDesc
    {
        public TabEnum type;
        public UITabButton? tab;
    }

    public readonly List<TabDesc> tabDesc = new();
    public UITabController? mTabController;
    public bool started;

    static ShopLayer? instance_;

    static ShopLayer() => Volleyball.Engine.World.RegisterReset(static () => instance_ = null);

    public static ShopLayer? instance => instance_;

    protected override void Started() => StartLayer();

    void StartLayer()
    {
        if (started)
            return;
        instance_ = this;
        mTabController ??= node.GetComponentInChildren<UITabController>();
        started = true;
    }

    protected override void Enabled()
    {
        Volleyball.Engine.Log.Info("Hiding banner");
        UIServices.hideBanner?.Invoke(true);
        var top = NavigationManager.instance?.GetObject<TopNavigationLayer>();
        top?.Show();
        top?.ShowNameAndFlag();
    }

    protected override void Disabled() => NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    /// <summary>Selects the first tab of a kind; the caller pushes the screen.</summary>
    public void ShowTab(TabEnum desc)
    {
        var entry = tabDesc.Find(t => t.type == desc);
        if (entry?.tab is null)
            return;
        StartLayer();
        mTabController?.SelectTab(entry.tab);
    }

    /// <summary>Opens the currency screen on coins; needs no shop.</summary>
    public static void ShowShopTab(Action<bool>? onComplete) =>
        NavigationManager.instance?.GetObject<CurrencyPurchaseLayer>()?.Show(CurrencyType.coins, onComplete);
}
