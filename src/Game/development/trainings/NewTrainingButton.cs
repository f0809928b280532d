/*
 * Shows one training offer on a skill's screen and starts it when clicked. Init binds the button
 * to a training, skill and menu; after that each frame recomputes the target values from the
 * player's skill level and lets the three bars glide towards them. A click passes through the
 * checks for a maxed skill, energy and coins, then prepares TrainingDoneDialog and asks
 * TrainTypeDialog which way to train. The answer either opens a workout, picked by an index shared
 * between the buttons, or applies the training at once and has the menu refresh its buttons.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>One training on offer: its name and cost, the skill's bar now and the bars it would reach with and without the room bonus.</summary>
public sealed class NewTrainingButton : Component
{
    /// <summary>A bar never looks empty once a level is reached.</summary>
    const float minimumFill = 0.05f;

    /// <summary>How fast the bars glide to their targets, per second.</summary>
    const float glideRate = 10f;

    public ProgressBar? currentSlider, improvedSlider, improvedSliderWithoutUpgrades;
    public Label? title, price, skillLevel;
    public StarRow? starTable;
    public int starsShown = 5;
    public PlayerSkill.SkillType skillType;
    public TrainingMenu? trainingMenu;
    /// <summary>
    /// These are targets, not what the bars show at the moment: RefreshSkillLevel writes them and
    /// Frame moves the bars towards them.
    /// </summary>
    public float currentSkillValue, improvement, improvementWithoutUpgrades;

    public TrainingDefinitions.Training? training { get; set; }

    public void Init(TrainingDefinitions.Training training, PlayerSkill.SkillType skillType, TrainingMenu trainingMenu)
    {
        this.training = training;
        this.skillType = skillType;
        this.trainingMenu = trainingMenu;
        UITools.ChangeText(title, training.name);
        UITools.ChangeText(price, PriceText(training));
        SetBars(0f, 0f, 0f);
        RefreshSkillLevel();
    }

    /// <summary>The cost line: energy in percent, with the coins first when the training costs any.</summary>
    public static string PriceText(TrainingDefinitions.Training training)
    {
        var text = training.energy.ToString(CultureInfo.InvariantCulture) + "%(Energy)";
        return training.price > 0f ? training.price.ToString(CultureInfo.InvariantCulture) + "(Coin) " + text : text;
    }

    public void RefreshSkillLevel()
    {
        if (training is null || PlayerSettings.instance is not { } player)
            return;
        // The whole part of the level is the number shown and the fraction fills the bar: 3.4
        // gives level 3 and a fill of 0.4, while exactly 3.0 gives the minimum fill of 0.05.
        var a = player.GetSkillLevel(skillType);
        var n = (int)MathF.Floor(a);
        currentSkillValue = Math.Clamp(a - n, minimumFill, 1f);
        improvement = player.SkillPointsImprovement(skillType, training.skillPoints, true);
        improvementWithoutUpgrades = player.SkillPointsImprovement(skillType, training.skillPoints, false);
        if (PlayerSkill.instance?.isMaxedForSkill(skillType, a) == true)
        {
            UITools.ChangeText(skillLevel, "Max Level");
            // With both at 1 the improved bar's target is 2, which Glide cuts to 1, so a maxed
            // skill shows full bars.
            currentSkillValue = 1f;
            improvement = 1f;
        }
        else
            UITools.ChangeText(skillLevel, "Level " + n.ToString(CultureInfo.InvariantCulture));
        starTable?.Show(n, starsShown);
    }

    protected override void Enabled() => SetBars(0f, 0f, 0f);

    protected override void Frame()
    {
        RefreshSkillLevel();
        // Capping the step at 1 makes a long frame land on the target instead of overshooting it:
        // a delta of 0.02 moves a bar a fifth of the remaining way, and 0.1 or more moves it all
        // the way.
        var t = Math.Clamp(glideRate * Time.delta, 0f, 1f);
        Glide(currentSlider, currentSkillValue, t);
        Glide(improvedSlider, currentSkillValue + improvement, t);
        Glide(improvedSliderWithoutUpgrades, currentSkillValue + improvementWithoutUpgrades, t);
    }

    public void OnClick()
    {
        if (training is null || PlayerSettings.instance is not { } player)
            return;
        if (PlayerSkill.instance?.isMaxedForSkill(skillType, player.GetSkillLevel(skillType)) == true)
            return;
        // The cost is in percent and the meter is a fraction, hence the factor: a meter at 0.15
        // counts as 15 and cannot pay for a training that costs 20.
        if (training.energy > player.GetEnergy() * 100f)
        {
            EnergyDialog.instance?.Show(null);
            return;
        }
        if (!player.CanBuyItemWithPrice((int)training.price))
        {
            UIDialog.instance?.ShowNotEnoughCoins();
            return;
        }
        // Must come before any points are added: SetUp stores the level from before the training,
        // and AddSkillPoints later reads the skill and training stored here.
        TrainingDoneDialog.instance?.SetUp(skillType, training);
        // The local copy keeps the callback on the menu of this click, even if Init binds the
        // button to another one before the answer comes.
        var menu = trainingMenu;
        TrainTypeDialog.instance?.Show(workout =>
        {
            // The workout applies the training when it ends; a direct training applies it now and refreshes the bars.
            if (workout && menu?.workout is { } w)
            {
                w.ShowWorkout(GetNextTrainingIndex(menu));
                return;
            }
            TrainingDoneDialog.instance?.AddSkillPoints();
            menu?.OnItemChanged();
        });
    }

    static int lastTrainingIndex;
    static bool trainingIndexSetup;

    static NewTrainingButton() => World.RegisterReset(static () => (lastTrainingIndex, trainingIndexSetup) = (0, false));

    /// <summary>Successive workouts cycle through the list from a random start.</summary>
    public static int GetNextTrainingIndex(TrainingMenu menu)
    {
        // An absent or empty workout list counts as 1, which avoids a modulo by zero and yields
        // index 0.
        var count = Math.Max(1, menu.workout?.workouts.Count ?? 1);
        if (!trainingIndexSetup)
        {
            lastTrainingIndex = Rng.Range(0, count);
            trainingIndexSetup = true;
        }
        // The step comes before the return, so with 5 workouts and a random start of 3 the calls
        // return 4, 0, 1. The modulo also brings the index back into range if the list has become
        // shorter.
        lastTrainingIndex = (lastTrainingIndex + 1) % count;
        return lastTrainingIndex;
    }

    void SetBars(float current, float improved, float without)
    {
        Set(currentSlider, current);
        Set(improvedSlider, improved);
        Set(improvedSliderWithoutUpgrades, without);
    }

    static void Set(ProgressBar? bar, float value)
    {
        if (bar is not null)
            bar.value = value;
    }

    static void Glide(ProgressBar? bar, float target, float t)
    {
        if (bar is not null)
            bar.value += (Math.Clamp(target, 0f, 1f) - bar.value) * t;
    }
}
