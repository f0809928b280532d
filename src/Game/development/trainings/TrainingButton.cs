/*
 * Runs the button of one timed training, whose state lives in the player's profile and is read
 * through the TrainingProgress extensions. SetTraining binds the training and draws everything
 * once; from then on Frame rewrites the time line every frame, but recolours and renames the
 * button only when its state changes. OnClick refuses while some training is running or this one
 * is cooling down, and otherwise starts it or offers the shop when coins are short.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The start button of a timed training: its cost and points, and whether it is running, cooling down or free to start.</summary>
public sealed class TrainingButton : Component
{
    public ShopLayer? shop;
    public Label? nameLabel, price, skillPoints, time;
    public Widget? trainingButton;
    public Node? priceNode;
    public float dur;
    public int id;
    public TrainingDefinitions.Training? training;
    /// <summary>
    /// The state last drawn, compared in UpdateTrainingButton to skip needless redraws.
    /// </summary>
    public bool lastTrainingActive, lastTrainingCooldown;

    static readonly Color running = Palette.success, cooling = Palette.gold, free = Palette.sea;

    public void SetTraining(TrainingDefinitions.Training training, ShopLayer? shop)
    {
        this.training = training;
        this.shop = shop;
        UITools.ChangeText(nameLabel, training.name);
        UITools.ChangeText(price, training.price.ToString(CultureInfo.InvariantCulture));
        priceNode?.SetActive(training.price > 0f);
        UITools.ChangeText(skillPoints, training.skillPoints.ToString(CultureInfo.InvariantCulture));
        UITools.ChangeText(time, training.duration.ToString(CultureInfo.InvariantCulture));
        dur = training.duration;
        id = training.trainingID;
        UpdateTime();
        // Forced, because both flags start out false, which is also the state of a free training:
        // without it a fresh button would never get its colour.
        UpdateTrainingButton(true);
    }

    protected override void Frame()
    {
        if (training is null)
            return;
        UpdateTime();
        UpdateTrainingButton(false);
    }

    public void UpdateTime()
    {
        if (training is null || PlayerSettings.instance is not { } p)
            return;
        // Active means that an entry is still in the profile's list, which can outlast the
        // duration until checkTraining removes it, so the time left is held at 0. A 3600-second
        // training started 600 seconds ago shows 3000 seconds.
        if (p.isActive(id))
            UITools.ChangeText(time, "Ends in: " + TzFormat.FormatTimeSpan(TimeSpan.FromSeconds(Math.Max(dur - (Tz.Timestamp() - p.getStartTime(id)), 0))));
        else if (p.isTrainingInCooldown(id))
            UITools.ChangeText(time, "Available again in: " + TzFormat.FormatTimeSpan(p.getCooldownTime(id)));
        else
            UITools.ChangeText(time, "Duration: " + TzFormat.FormatTimeSpanHuman(TimeSpan.FromSeconds(dur), "h", "m", "s", false));
    }

    public void UpdateTrainingButton(bool force)
    {
        if (training is null || PlayerSettings.instance is not { } p)
            return;
        var active = p.isActive(id);
        var cooldown = p.isTrainingInCooldown(id);
        if (!force && active == lastTrainingActive && cooldown == lastTrainingCooldown)
            return;
        lastTrainingActive = active;
        lastTrainingCooldown = cooldown;
        // Running wins over cooling down here and in the label below, the same order as in
        // UpdateTime.
        if (trainingButton is not null)
            trainingButton.color = active ? running : cooldown ? cooling : free;
        UITools.ChangeText(nameLabel, active ? "Training..." : cooldown ? "Available Again Shortly..." : training.name);
    }

    public void OnClick()
    {
        if (training is null || PlayerSettings.instance is not { } p)
            return;
        // This looks at the whole profile, not only this button's id, because startTraining itself
        // does not stop a second training from being added.
        if (p.FirstActiveTraining() is not null)
        {
            UIDialog.instance?.ShowOk("Already doing something else", "You are already training a different training, finish that one before starting another one!", "Ok", null, true);
            return;
        }
        if (p.isTrainingInCooldown(id))
        {
            UIDialog.instance?.ShowOk("Not Available", "Not available now. You can use this again in " + TzFormat.FormatTimeSpanHuman(p.getCooldownTime(id), "h", "m", "s", false), "Ok", null, true);
            return;
        }
        if (p.isActive(id))
            return;
        // The cast drops any fraction of the price, so 99.5 is checked as 99.
        if (p.CanBuyItemWithPrice((int)training.price))
        {
            p.startTraining(id);
            Economy.Analytics.instance.Send(Economy.Analytics.instance.ReportPurchase("Training:" + training.name));
            return;
        }
        UIDialog.instance?.ShowYesNo("Not enough coins", "You don't have enough coins to start this training!", "Buy coins", "Cancel", yes =>
        {
            // The prompt is popped before the shop is asked for, so that the pop cannot hit a
            // screen the shop opens.
            NavigationManager.instance?.Pop(false);
            if (yes)
                ShopLayer.ShowShopTab(null);
        }, true);
    }
}
