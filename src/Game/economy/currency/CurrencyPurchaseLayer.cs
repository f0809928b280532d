using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>The modal screen that every short purse opens: a tab per currency, each with its rows of bundles.</summary>
public sealed class CurrencyPurchaseLayer : UILayer
{
    /// <summary>Which tab button shows a currency.</summary>
    public sealed class TabToCurrency
    {
        public UITabButton? button;
        public CurrencyType currencyType;
        public CurrencyPurchaseTab? page;
    }

    public UITabController? tabController;
    public readonly List<TabToCurrency> currencyTabs = new();
    public UIAnimationElement? animation;
    public Action<bool>? onComplete;

    /// <summary>Makes this screen the one that every short purse opens.</summary>
    public void Bind() => UIServices.showCurrencyPurchase = type =>
    {
        if (!isDestroyed)
            Show(type, null);
    };

    protected override void Enabled() => animation?.Play();

    /// <summary>Opens the screen over the current one on the currency's tab; the callback hears false when it is left.</summary>
    public void Show(CurrencyType currencyType, Action<bool>? onComplete)
    {
        this.onComplete = onComplete;
        foreach (var entry in currencyTabs)
        {
            if (entry.currencyType == currencyType && tabController is not null && entry.button is not null)
                tabController.activeTab = entry.button;
            if (entry.page is not null)
                entry.page.onComplete = onComplete;
        }
        NavigationManager.instance?.PushModal(node);
        if (tabController is { started: true, activeTab: { } tab })
            tabController.SelectTab(tab);
    }

    public override void FrameStep()
    {
        if (IsBackPressed() && BackKey.Consume())
            GoBack();
    }

    public void GoBack()
    {
        CallOnComplete(false);
        NavigationManager.instance?.Pop(false);
    }

    public void CallOnComplete(bool success)
    {
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke(success);
    }
}
