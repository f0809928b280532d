using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>Refills the energy meter with a stored drink, or with a rewarded video when no drink is left.</summary>
public sealed class EnergyDialog : Component
{
    /// <summary>Energy from which the meter counts as full and a drink is kept.</summary>
    const float almostFull = 0.9f;

    static EnergyDialog? instance_;

    /// <summary>The dialog's layer, a child of this node, pushed as a modal.</summary>
    public Node? dialog;
    public Label? titleLabel, numberOfDrinksLabel, okLabel, buyLabel;

    /// <summary>The backing of a paid refill; no action of the dialog spends coins, so it stays hidden.</summary>
    public Node? buyBck;

    static EnergyDialog() => World.RegisterReset(static () => instance_ = null);

    public static EnergyDialog? instance => instance_ is { isDestroyed: false } d ? d : null;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        if (instance_ == this)
            instance_ = null;
    }

    public void Show(string? title)
    {
        UITools.ChangeText(titleLabel, title ?? "Renew Energy?");
        Init();
        NavigationManager.instance?.PushModal(dialog);
    }

    public void Init()
    {
        var player = PlayerSettings.instance;
        var drinks = player?.model.energyDrinkCount ?? 0f;
        UITools.ChangeText(numberOfDrinksLabel, drinks.ToString(CultureInfo.InvariantCulture) + "x");
        numberOfDrinksLabel?.node.SetActive(drinks > 0f);
        UITools.ChangeText(okLabel, drinks > 0f ? "使用" : "观看视频");
        buyLabel?.node.SetActive(drinks <= 0f);
        buyBck?.SetActive(false);
        if (drinks <= 0f)
            UITools.ChangeText(buyLabel, (player?.EnergyRefillPrice() ?? 0).ToString(CultureInfo.InvariantCulture) + " (金币)");
    }

    public void OnOk()
    {
        NavigationManager.instance?.Pop(false);
        if (PlayerSettings.instance is not { } player)
            return;
        if (player.model.energyDrinkCount > 0f)
        {
            if (player.GetEnergy() >= almostFull)
            {
                UIDialog.instance?.ShowOk("能量已满", "能量几乎已经满了!", "Ok", null, true);
                return;
            }
            player.model.energyDrinkCount = MathF.Max(0f, player.model.energyDrinkCount - 1f);
            player.model.energy = 1f;
            player.Save();
        }
        else
            UIServices.watchVideo?.Invoke(OnComplete);
    }

    /// <summary>The video's reward: a full meter, or a stored drink when the meter is already almost full.</summary>
    public void OnComplete()
    {
        if (PlayerSettings.instance is not { } player)
            return;
        if (player.GetEnergy() >= almostFull)
            player.model.energyDrinkCount += 1f;
        else
            player.model.energy = 1f;
        player.Save();
    }

    public void OnCancel() => NavigationManager.instance?.Pop(false);
}
