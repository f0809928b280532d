/*
 * Lists the matches of a career group as StageButtons and refills them on each Refresh. Call
 * SetStageGroup before the layer is enabled, or Refresh afterwards, since setting the group
 * redraws nothing and Refresh without one returns at once. Buttons call back into Refresh after a
 * reset or purchase, and into NotEnoughCoins when the player cannot pay.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The matches of one stage group, one button each.</summary>
public sealed class StageMenu : UILayer
{
    public Label? title;

    /// <summary>Makes the button of stage i under the menu's table.</summary>
    public Func<int, StageButton>? makeButton;

    /// <summary>Lays out the shown buttons for a group of this many matches.</summary>
    public Action<int>? arrange;

    public readonly List<StageButton> buttons = new();
    public CareerDefinition.StageGroup? group;

    public void SetStageGroup(CareerDefinition.StageGroup g) => group = g;

    protected override void Enabled() => Refresh();

    public void Refresh()
    {
        if (group is not { } g)
            return;
        // Buttons are kept between groups, so those past the new stage count must stay hidden:
        // after a group of 5, a group of 3 leaves buttons 3 and 4 off.
        foreach (var b in buttons)
            b.node.SetActive(false);
        for (var i = 0; i < g.stages.Count; i++)
        {
            if (buttons.Count <= i)
            {
                if (makeButton is null)
                    break;
                buttons.Add(makeButton(i));
            }
            var b = buttons[i];
            b.node.SetActive(true);
            b.Init(g, g.stages[i], this);
        }
        UITools.ChangeText(title, g.name.ToUpperInvariant());
        arrange?.Invoke(g.stages.Count);
    }

    public void NotEnoughCoins()
    {
        Log.Info("Not enough coins");
        UIDialog.instance?.ShowYesNo("金币不足", "金币不够。玩游戏赢取金币或在商店里获得金币。", "商店", "取消", yes =>
        {
            // Runs on either answer and before the shop dialog opens, so the pop does not take
            // that one away.
            NavigationManager.instance?.Pop(false);
            Log.Info("Shop menu success " + (yes ? "True" : "False"));
            if (yes)
                UIDialog.instance?.ShowNotEnoughCurrency(CurrencyType.coins);
        }, true);
    }
}
