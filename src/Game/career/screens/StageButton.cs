/*
 * Draws one stage of a career group as a button and acts on its click. StageMenu calls Init with
 * the group, the stage and itself; Init caches the stage's state and sets the widgets to match it,
 * Frame then runs the countdown while that state is waiting, and OnClick chooses between a
 * message, a reset, a purchase or the match itself. Both purchases go through Pay, which ends by
 * refreshing the menu and so calls Init again. Init has to run first: without a group and stage,
 * Frame and OnClick do nothing.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;
using static Volleyball.Game.Career.CareerDefinition.StageGroup;

namespace Volleyball.Game.Career;

/// <summary>One match of a stage group: starts it, sells the skip of its wait or the continue from the best run, or restarts a lost run.</summary>
public sealed class StageButton : Component
{
    /// <summary>A side's flag and point total.</summary>
    public sealed class FlagAndScore
    {
        public Sprite? flag;
        public Label? score;
    }

    /// <summary>
    /// Index 0 is the player's side and index 1 the stage's opponent; SetFlags reads both by
    /// position, so the list must keep at least two entries.
    /// </summary>
    public readonly List<FlagAndScore> opponents = [new(), new()];
    public Label? title, titleBottom, buttonLabel, vsLabel, prizeLabel;
    public Node? cupNode, lockNode, buttonNode, flagsNode, prizeNode;
    public Sprite? background;
    public Color whiteColor = Color.white, blueColor = Color.white;
    public Color activeBackground = Color.white, doneBackground = Color.white, lockedBackground = Color.white;
    public CareerDefinition.Stage? stage;
    public CareerDefinition.StageGroup? group;
    public StageState startState;
    public float time;
    public float durationTillChangeClock = 1f;
    public StageMenu? menu;

    public void Init(CareerDefinition.StageGroup group, CareerDefinition.Stage stage, StageMenu menu)
    {
        this.group = group;
        this.stage = stage;
        this.menu = menu;
        UITools.ChangeText(title, stage.name);
        UITools.ChangeText(titleBottom, stage.name);
        startState = group.GetStageState(stage);
        // The widgets are first put back to the look of a playable stage, because the menu reuses
        // its buttons and the last state may have left a cup, lock or colour behind. The cases
        // below change only what differs.
        titleBottom?.node.SetActive(false);
        title?.node.SetActive(true);
        flagsNode?.SetActive(true);
        cupNode?.SetActive(false);
        lockNode?.SetActive(false);
        buttonNode?.SetActive(false);
        if (background is not null)
            background.color = activeBackground;
        if (vsLabel is not null)
            vsLabel.color = whiteColor;
        // A prize shows from the best run onwards: with bestWonGames at 2, stages 0 and 1 show
        // none, while stage 2 does if its prize is above zero.
        var showPrize = stage.index >= group.group.bestWonGames && stage.coinsPrize > 0;
        prizeNode?.SetActive(showPrize);
        if (showPrize)
            UITools.ChangeText(prizeLabel, "+" + stage.coinsPrize.ToString(CultureInfo.InvariantCulture));
        switch (startState)
        {
            case StageState.WaitingForMatchToStart or StageState.Active:
                ShowButton(startState == StageState.Active ? CareerCountdown.startNow : CareerCountdown.Text(group.timeTillActive));
                SetFlags(false);
                break;
            case StageState.Passed or StageState.Lost:
                if (background is not null)
                    background.color = doneBackground;
                title?.node.SetActive(false);
                if (vsLabel is not null)
                    vsLabel.color = blueColor;
                cupNode?.SetActive(startState == StageState.Passed);
                SetFlags(true);
                titleBottom?.node.SetActive(true);
                if (startState == StageState.Lost)
                    ShowButton("重新开始比赛");
                break;
            // Whatever state is left is drawn as locked. The stage whose index equals bestWonGames
            // still gets a button, since OnClick sells the continue there.
            default:
                lockNode?.SetActive(true);
                flagsNode?.SetActive(false);
                if (background is not null)
                    background.color = lockedBackground;
                if (stage.index == group.group.bestWonGames)
                    ShowButton("从这开始");
                break;
        }
    }

    void ShowButton(string text)
    {
        buttonNode?.SetActive(true);
        UITools.ChangeText(buttonLabel, text);
    }

    public void SetFlags(bool showScore)
    {
        if (group is null || stage is null)
            return;
        if (opponents[0].flag is { } f0)
            GameConstants.SetFlag(f0, PlayerSettings.instance?.model.flag ?? 0);
        if (opponents[1].flag is { } f1)
            GameConstants.SetFlag(f1, (int)stage.flag);
        group.ScoresForStage(stage, out var s1, out var s2);
        SetScore(opponents[0].score, s1, showScore);
        SetScore(opponents[1].score, s2, showScore);
    }

    static void SetScore(Label? label, int value, bool show)
    {
        label?.node.SetActive(show);
        UITools.ChangeText(label, value.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Frame()
    {
        if (startState == StageState.WaitingForMatchToStart && group is not null && CareerCountdown.Step(ref time, durationTillChangeClock, group, buttonLabel))
            startState = StageState.Active;
    }

    public void OnClick()
    {
        if (group is not { } g || stage is not { } s)
            return;
        var dialog = UIDialog.instance;
        switch (startState)
        {
            case StageState.Locked when s.index != g.group.bestWonGames:
                dialog?.ShowOk("阶段未解锁", "未解锁! 通过赢得以前的游戏解锁", "Ok", null, true);
                break;
            case StageState.Locked:
                // Reached only when the index equals bestWonGames, as the case above took the
                // others. The price is worked out once, so the amount shown, charged and reported
                // is the same.
                var continuePrice = g.CoinsToStartFromBest();
                dialog?.ShowYesNo("从这儿开始?", "从你最好的地方继续需花费" + Num(continuePrice) + "(金币)?", "确定", "取消", yes => Pay(yes, continuePrice, g.ContinueFromBest, () => Analytics.instance.BuyContinue(s, continuePrice)), true);
                break;
            case StageState.Lost:
                g.Reset();
                menu?.Refresh();
                break;
            case StageState.Passed:
                dialog?.ShowOk("该阶段完成", "你已经参加了比赛的这一部分。", "Ok", null, true);
                break;
            default:
                // The live group decides here, not the cached startState, so a wait that ended
                // since the last refresh leads to the match and not to the offer to skip it.
                if (g.isActive)
                {
                    var p = StageGroupMatch.ParamsFor(s);
                    g.StartingStage(s);
                    ScreenNavigation.instance?.LoadMatch(p);
                    break;
                }
                var remaining = g.timeTillActive;
                // Held from the moment of the click, so the price does not fall while the dialog
                // stays open. The fallback of 1 is for display: while there is no PlayerSettings,
                // Pay returns before charging.
                var skipPrice = PlayerSettings.instance?.CoinsForTime(remaining) ?? 1;
                dialog?.ShowYesNo("比赛还未开始", "比赛开始于: " + TzFormat.FormatTimeSpan(remaining) + "。现在开始需支付" + Num(skipPrice) + "(金币)", "确定", "取消", yes => Pay(yes, skipPrice, g.StartNow, () => Analytics.instance.BuyTime(s, skipPrice)), true);
                break;
        }
    }

    /// <summary>The career changes first and saves, then the coins are taken, then the menu is rebuilt and the spend reported.</summary>
    void Pay(bool yes, int price, Action change, Action report)
    {
        // Pops on yes and no alike, and before NotEnoughCoins can open its own dialog, which a
        // later pop would close instead.
        NavigationManager.instance?.Pop(false);
        if (!yes || PlayerSettings.instance is not { } player)
            return;
        // Tested before change runs, so a refused purchase leaves the career as it was.
        if (!player.CanBuyItemWithPrice(price))
        {
            NotEnoughCoins();
            return;
        }
        change();
        player.BuyItem(price);
        menu?.Refresh();
        report();
    }

    public void NotEnoughCoins() => menu?.NotEnoughCoins();

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
