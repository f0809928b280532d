using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The coach shop: the coaches in a carousel; the centred coach's button hires him (which also chooses him) or chooses him. It can be opened on one coach.</summary>
public class CoachShop : UILayer
{
    public Carousel? carousel;
    public KitButton? button;

    /// <summary>The row of each coach in the carousel.</summary>
    public readonly Dictionary<CoachCard, Node> rows = new();

    /// <summary>The price or state line of each coach's row.</summary>
    public readonly Dictionary<CoachCard, Label> priceLabels = new();

    /// <summary>The coach the action button refers to.</summary>
    public CoachCard? activeCard;
    Node? usedNode;
    bool centered;

    public void Show(CoachCard? card)
    {
        if (card is null || !rows.TryGetValue(card, out var row))
            return;
        usedNode = row;
        centered = true;
        SetActiveItem(card);
        carousel?.Select(row, true);
    }

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.ShowPurse();
        RefreshRows();
    }

    protected override void Disabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        centered = false;
        usedNode = null;
    }

    public override void FrameStep()
    {
        base.FrameStep();
        if (carousel is null || carousel.items.Count == 0)
            return;
        if (!centered)
        {
            centered = true;
            var used = CoachCards.instance?.usedCard;
            carousel.Select(usedNode ?? (used is not null && rows.TryGetValue(used, out var row) ? row : carousel.items[0]), true);
        }
        var centre = carousel.items[carousel.Nearest()];
        foreach (var (coach, row) in rows)
            if (row == centre && coach != activeCard)
                SetActiveItem(coach);
    }

    /// <summary>The line under a coach: his price until he is hired, then whether he is the coach in use.</summary>
    public static string PriceLine(CoachCard coach) =>
        coach.isOwned || coach.price.cost == 0 ? coach.isUsed ? "已选择" : "空闲" : coach.price.ToPriceString();

    public void RefreshRows()
    {
        foreach (var (coach, label) in priceLabels)
            UITools.ChangeText(label, PriceLine(coach));
        foreach (var (coach, row) in rows)
        {
            row.Find("Card/Lock")?.SetActive(coach.isLocked);
            // A locked coach's face shows only the lock that covers it.
            row.Find("Card/Content/Face/Icon")?.SetActive(!coach.isLocked);
        }
        if (activeCard is not null)
            SetActiveItem(activeCard);
    }

    public void SetActiveItem(CoachCard? item)
    {
        if (item is null)
            return;
        activeCard = item;
        var (text, kind) = item.isUsed ? ("已选择的队友", ShopButtons.Used)
            : item.isOwned ? ("选择团队", ShopButtons.Choose)
            : item.isLocked ? ("未解锁", ShopButtons.Locked)
            : ("雇佣", ShopButtons.Hire);
        ShopButtons.Apply(button, text, kind);
    }

    public void OnButton()
    {
        if (activeCard is not { } coach || PlayerSettings.instance is not { } player)
            return;
        if (coach.isUsed)
            SetActiveItem(coach);
        else if (coach.isLocked)
            coach.lockCondition.ShowLockDialog("教练未解锁", null);
        else if (coach.isOwned)
        {
            player.items.SetUsedItem(coach);
            RefreshRows();
        }
        else if (player.wallet.CanBuyItemWithPrice(coach.price))
            UIDialog.instance?.ShowYesNo("确认雇佣", "雇佣" + coach.lastName + "需花费" + coach.price.ToPriceString(), "雇佣", "稍后", yes => OnBuyItemDialog(coach, yes), true);
        else
            UIDialog.instance?.ShowNotEnoughCurrency(coach.price);
    }

    public void OnBuyItemDialog(bool success) => OnBuyItemDialog(activeCard, success);

    /// <summary>Hires the coach the dialog named, even when another row is active since; only a coach now owned is chosen.</summary>
    public void OnBuyItemDialog(CoachCard? coach, bool success)
    {
        if (success && coach is not null && PlayerSettings.instance is { } player)
        {
            player.BuyItem(coach);
            if (coach.isOwned)
            {
                player.items.SetUsedItem(coach);
                Economy.Analytics.instance.BuyShopItem(coach);
            }
            RefreshRows();
        }
        NavigationManager.instance?.Pop(false);
    }
}
