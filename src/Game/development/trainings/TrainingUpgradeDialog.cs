/*
 * Offers one training room for purchase and reports the outcome through a callback. Show stores
 * the room and the callback, fills the labels, pushes the layer as a modal and starts the entry
 * animation. OnBuy pays and runs the Bought routine, which finishes with End(true), while OnBack
 * finishes with End(false). The buy animation doubles as the busy flag: while it plays, neither
 * another purchase nor going back is accepted.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The offer of the next training room: its stars, its bonus and the price; buying plays a short flourish before the dialog closes.</summary>
public sealed class TrainingUpgradeDialog : UILayer
{
    public Label? titleLabel, textLabel, buttonLabel;
    public StarRow? stars;
    public Node? dialog;
    public UIAnimationElement? inAnimation, buyAnimation;
    public TrainingRoomUpgrades.TrainingRoom? room;
    public Action<bool>? onComplete;

    static TrainingUpgradeDialog() => World.RegisterReset(static () => showUpgrade = null);

    /// <summary>Shows the training-room upgrade dialog for a room; the callback gets the purchase result. The menu sets it when it builds the dialog.</summary>
    public static Action<TrainingRoomUpgrades.TrainingRoom, Action<bool>>? showUpgrade;

    public void Show(TrainingRoomUpgrades.TrainingRoom room, Action<bool>? onComplete)
    {
        this.room = room;
        this.onComplete = onComplete;
        if (dialog is not null)
            dialog.localScale = System.Numerics.Vector3.One;
        Init();
        NavigationManager.instance?.PushModal(node);
        buyAnimation?.Stop();
        inAnimation?.Play();
    }

    public void Init()
    {
        if (room is null)
            return;
        UITools.ChangeText(titleLabel, "训练\n设施");
        // Room indexes start at zero, so index 2 shows 3 stars; the number relies on
        // TrainingRoomUpgrades.Init having indexed the list.
        SetStars(room.index + 1);
        UITools.ChangeText(textLabel, "升级以获得每次训练[FFFF00]" + TzFormat.FormatPercent(room.addFraction) + "%[-]额外的进步");
        UITools.ChangeText(buttonLabel, "升级 " + room.price.ToPriceString());
    }

    /// <summary>The n-th room shows n stars.</summary>
    public void SetStars(int count) => stars?.Show(count, count);

    public void OnBuy()
    {
        // A playing buy animation means the purchase has already been made, so another press must
        // not charge again.
        if (buyAnimation?.isPlaying == true || room is null || PlayerSettings.instance is not { } player)
            return;
        if (!room.price.isPlayerAbleToBuy)
        {
            UIDialog.instance?.ShowNotEnoughCurrency(room.price);
            return;
        }
        player.BuyItem(room);
        Economy.Analytics.instance.BuyShopItem(room);
        StopAllRoutines();
        StartRoutine(Bought());
    }

    System.Collections.IEnumerator Bought()
    {
        UITools.ChangeText(buttonLabel, "已升级");
        buyAnimation?.Play();
        // Waits frame by frame for the flourish; with no animation assigned the loop is skipped
        // and the dialog closes at once.
        while (buyAnimation?.isPlaying == true)
            yield return null;
        End(true);
    }

    public void OnBack()
    {
        if (buyAnimation?.isPlaying == true)
            return;
        End(false);
    }

    public void End(bool success)
    {
        // Popping comes before the callback, so a screen the callback pushes is not the one
        // removed.
        NavigationManager.instance?.Pop(false);
        onComplete?.Invoke(success);
    }

    public override void FrameStep()
    {
        if (IsBackPressed() && BackKey.Consume())
            OnBack();
    }
}
