using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The training screen's header: the room in use and its bonus, and the button that upgrades to the next room.</summary>
public sealed class TrainingDetailsHeader : Component
{
    public Sprite? titleIcon;
    public Label? titleLabel, levelLabel;
    public KitButton? upgradeButton;
    /// <summary>The skill's title and icon (the node's own name stays as it is).</summary>
    public new string name = "";
    public string iconName = "";

    protected override void Enabled() => Show();

    public void Init(PlayerSkill.SkillType skillType, string name, string iconName)
    {
        this.name = name;
        this.iconName = iconName;
        Show();
    }

    public void Show()
    {
        UITools.ChangeSprite(titleIcon, iconName);
        UITools.ChangeText(titleLabel, name);
        var rooms = TrainingRoomUpgrades.instance;
        var r = rooms?.GetActiveTrainingRoom();
        var n = rooms?.GetNextTrainingRoom();
        UITools.ChangeText(levelLabel, r is null ? "基础攻击训练设施" : r.name + ": [FFFF00]" + TzFormat.FormatPercent(r.addFraction) + "%[-]更好的训练");
        // Locked or maxed, the button only looks muted: a tap still says why.
        if (upgradeButton?.targetWidget is { } w)
            upgradeButton.defaultColor = w.color = n is not null && !n.lockCondition.isLocked ? Palette.sea : Palette.disabled;
    }

    public void OnClick()
    {
        var n = TrainingRoomUpgrades.instance?.GetNextTrainingRoom();
        if (n is null)
            UIDialog.instance?.ShowOk("已达最高等级", "已满级", "Ok", null, true);
        else if (n.lockCondition.isLocked)
            n.lockCondition.ShowLockDialog("升级未解锁", null);
        else
            TrainingUpgradeDialog.showUpgrade?.Invoke(n, _ => Show());
    }
}
