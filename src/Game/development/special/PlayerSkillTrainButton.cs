/*
 * Draws one challenge of a special-skill level and handles its tap. Init has to run first: it
 * derives state and bestReached from the level's progress, and OnClick relies on those stored
 * values. The active challenge starts after an energy and a currency check, a passed one only
 * shows a message, and a locked one reached in the best run offers a paid continue. Both starting
 * paths end in ShowMatch, which attaches a SkillChallenge as listener and hands the match
 * parameters to the GameScreen.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>One challenge of a special-skill level: its state, cost and stars; it starts the drill, or offers to carry on from the best one reached.</summary>
public sealed class PlayerSkillTrainButton : Component
{
    /// <summary>Seconds the objective stays up before the drill loads.</summary>
    const float bannerSeconds = 1.5f;

    public Label? titleLabel, energyLabel, priceLabel, buttonLabel;
    public UIStyledItem.StyleSet activeStyle = new(), passedStyle = new(), locketStyle = new(), lastStyle = new();
    public Node? buttonNode;
    public List<Widget> stars = new();
    public PlayerSkills.SkillItemSubstage? substage;
    public SkillMatchLoading? banner;

    enum State { Active, Passed, Locked }

    State state;
    bool bestReached;

    public void Init(PlayerSkills.SkillItem skill, PlayerSkills.SkillItemSubstage substage)
    {
        this.substage = substage;
        var p = skill.progress;
        // Comes before the reads below, so that state, bestReached and the stars rest on the same
        // tidied progress.
        p.MakeSane();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "played-{0} won-{1}", p.stage.playedGames, p.stage.wonGames));
        var i = substage.index;
        // Passed is what remains when the challenge is neither active nor locked.
        state = p.IsActive(i) ? State.Active : p.IsLocked(i) ? State.Locked : State.Passed;
        bestReached = p.IsMaxWon(i);
        (state switch { State.Active => activeStyle, State.Locked => locketStyle, _ => passedStyle }).Apply();
        // Applied after the state's style, so where both set the same thing the last challenge's
        // look wins.
        if (substage.isLast)
            lastStyle.Apply();
        // A locked challenge keeps its button only if an earlier run got that far; the label for
        // continuing is therefore seen only in that case.
        var showButton = state == State.Active || (bestReached && state == State.Locked);
        buttonNode?.SetActive(showButton);
        UITools.ChangeText(buttonLabel, state == State.Active ? "开始" : "从这开始");
        UITools.ChangeText(titleLabel, substage.isLast ? "未解锁" : substage.name);
        priceLabel?.node.SetActive(!substage.price.isFree);
        UITools.ChangeText(priceLabel, substage.price.ToPriceString());
        UITools.ChangeText(energyLabel, string.Format(CultureInfo.InvariantCulture, "{0}%", substage.energyRequired));
        SetStarCount(stars, p.GetSubStageProgress(i).playerScore);
    }

    public static void SetStarCount(List<Widget> stars, int count)
    {
        // Walks the widgets and not the count, so surplus stars are switched off on a reused
        // button: a count of 2 with three widgets lights the first two and clears the third.
        for (var k = 0; k < stars.Count; k++)
            Career.CareerWinDialog.SetStarActive(stars[k], k < count);
    }

    public void OnClick()
    {
        if (substage?.skill is not { } skill || PlayerSettings.instance is not { } player)
            return;
        if (state == State.Active)
        {
            if (!player.HasEnoughEnergy(substage.energyRequired))
            {
                EnergyDialog.instance?.Show(null);
                return;
            }
            if (!player.wallet.CanBuyItemWithPrice(substage.price))
            {
                UIDialog.instance?.ShowNotEnoughCurrency(substage.price);
                return;
            }
            // Energy goes only after both checks have passed, so a refused tap costs none.
            if (substage.energyRequired > 0)
                player.SpendEnergy(substage.energyRequired);
            ShowMatch();
        }
        else if (state == State.Passed)
            UIDialog.instance?.ShowOk("阶段结束", "您已通关该阶段", "Ok", null, true);
        else if (bestReached)
        {
            // The sum includes the chosen challenge itself: for index 1, a refill price of 100 and
            // 20 percent energy each, it is (20 + 20) * 1.9 = 76 coins.
            var price = skill.PriceForContinue(substage.index);
            UIDialog.instance?.ShowYesNo("从这里开始?", string.Format(CultureInfo.InvariantCulture, "从这里{0} 开始需要花费{1}?", substage.name, price.ToPriceString()), "确定", "取消", yes =>
            {
                // Pops for either answer and before anything else opens; later, it would remove
                // the currency dialog or the drill instead.
                NavigationManager.instance?.Pop(false);
                if (!yes)
                    return;
                if (!player.wallet.CanBuyItemWithPrice(price))
                {
                    UIDialog.instance?.ShowNotEnoughCurrency(price);
                    return;
                }
                // Sets the won and played counts to this index and saves, so the run resumes at
                // this challenge.
                skill.ContinueFromSubstage(substage.index);
                player.wallet.BuyItem(price);
                Economy.Analytics.instance.MoneySpentOnSkillContinue(substage);
                ShowMatch();
            }, true);
        }
        else
            UIDialog.instance?.ShowOk("未解锁", "赢得之前的挑战以解锁此挑战", "Ok", null, true);
    }

    /// <summary>The objective shows for a moment, then the drill starts inside the menu with this challenge listening.</summary>
    public void ShowMatch()
    {
        // matchParams is computed on each read, so the local ensures that the object given the
        // listener is the one shown. Without a target definition it is null and nothing starts.
        if (substage?.matchParams is not { } p)
            return;
        p.gameListener = new SkillChallenge(substage, banner);
        if (NavigationManager.instance?.GetObject<GameScreen>() is not { } screen)
        {
            Log.Warning("No screen hosts a drill in this scene.");
            return;
        }
        if (banner is null)
        {
            screen.Show(p);
            return;
        }
        banner.Show(substage, bannerSeconds, () =>
        {
            screen.Show(p);
            banner.Hide(null);
        });
    }
}
