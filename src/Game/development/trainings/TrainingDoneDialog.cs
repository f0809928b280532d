/*
 * Plays the result of a training as a timed sequence over two bars. SetUp comes first and records
 * the level from before the training, AddSkillPoints then applies the points and costs, and Show
 * opens the dialog and starts Animate. The routine only changes texts, visibility and the target
 * fill, while Frame glides the bars towards the targets as long as the dialog node is active. A
 * level-up is found by comparing the recorded level with the profile's level during the animation,
 * so the points must be in by then.
 */
using System.Collections;
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The result of a training: the skill bar grows to its new value, then a word of praise and the gain or the new level.</summary>
public sealed class TrainingDoneDialog : TzBehaviour
{
    public delegate void OnDoneDelegate();

    /// <summary>A bar never looks empty once a level is reached.</summary>
    const float minimumFill = 0.05f;

    /// <summary>How fast the bars glide to their targets, per second.</summary>
    const float glideRate = 5f;

    const float entranceSeconds = 0.75f, messageSeconds = 1.5f;

    public static readonly string[] praise = ["不错的训练!", "完美的训练!", "表现的不错!", "很棒的训练!"];

    static TrainingDoneDialog? instance_;

    public OnDoneDelegate? onDone;
    public Node? dialog;
    public ProgressBar? fillSlider, improvementSlider;
    public Label? title, newLevelLabel;
    public Node? newLevel, okButton;
    /// <summary>
    /// The two fill amounts are the bars' targets; the other three are the snapshot that SetUp
    /// takes and Animate uses for its messages.
    /// </summary>
    public float fillAmount, improvementFillAmount, currentSkillValue, improvement, currentSkillLevel;

    public PlayerSkill.SkillType skillType { get; set; }

    public TrainingDefinitions.Training? training { get; set; }

    static TrainingDoneDialog() => World.RegisterReset(static () => instance_ = null);

    public static TrainingDoneDialog? instance => instance_ is { isDestroyed: false } d ? d : null;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        // The check keeps the late destruction of an old dialog from clearing a newer one that has
        // already registered itself.
        if (instance_ == this)
            instance_ = null;
    }

    public static string IconNameForSkill(PlayerSkill.SkillType type) => type switch
    {
        PlayerSkill.SkillType.Serve or PlayerSkill.SkillType.Attack => "skills icon 4",
        PlayerSkill.SkillType.Defense => "skills icon 3",
        _ => "",
    };

    public void SetUp(PlayerSkill.SkillType skillType, TrainingDefinitions.Training training)
    {
        this.skillType = skillType;
        this.training = training;
        UITools.ChangeText(title, SkillNames.Display(skillType));
        var player = PlayerSettings.instance;
        currentSkillLevel = player?.GetSkillLevel(skillType) ?? 0f;
        currentSkillValue = Math.Clamp(currentSkillLevel - MathF.Floor(currentSkillLevel), minimumFill, 1f);
        improvement = player?.SkillPointsImprovement(skillType, training.skillPoints, true) ?? 0f;
        fillAmount = currentSkillValue;
        // The gain is drawn within one level only: level 2.4 with an improvement of 0.3 aims at
        // 0.7, and with 0.8 it stops at a full bar.
        improvementFillAmount = Math.Clamp(improvement + currentSkillValue, 0f, 1f);
        Set(fillSlider, 0f);
        Set(improvementSlider, 0f);
        // Hidden until Animate has shown its last message, which then turns it on.
        okButton?.SetActive(false);
    }

    /// <summary>Pays for the training: the points first, then the energy, then the coins.</summary>
    public void AddSkillPoints()
    {
        if (training is null || PlayerSettings.instance is not { } player)
            return;
        // The stored training is not cleared afterwards, so each call applies the points and costs
        // again; call it once per training.
        player.AddSkillPoint(skillType, training.skillPoints);
        player.SpendEnergy(training.energy);
        if (training.price > 0f)
            player.BuyItem((int)training.price);
    }

    public void Show(OnDoneDelegate? onDone)
    {
        this.onDone = onDone;
        NavigationManager.instance?.PushModal(dialog);
        // Stops a sequence left from an earlier Show, which would otherwise change the same labels
        // and button alongside the new one.
        StopAllRoutines();
        StartRoutine(Animate());
    }

    public void OnOk()
    {
        // Popping first leaves the callback free to open another screen without having it closed
        // again.
        NavigationManager.instance?.Pop(false);
        onDone?.Invoke();
    }

    protected override void Frame()
    {
        // The bars stay at the 0 set by SetUp while the dialog is hidden, so their growth is seen
        // from the start.
        if (dialog is not { activeSelf: true })
            return;
        var t = Math.Clamp(glideRate * Time.delta, 0f, 1f);
        if (fillSlider is not null)
            fillSlider.value += (fillAmount - fillSlider.value) * t;
        if (improvementSlider is not null)
            improvementSlider.value += (improvementFillAmount - improvementSlider.value) * t;
    }

    IEnumerator Animate()
    {
        newLevel?.SetActive(false);
        yield return new WaitSeconds(entranceSeconds);
        newLevel?.SetActive(true);
        UITools.ChangeText(newLevelLabel, TzFormat.RandomFrom(praise));
        yield return new WaitSeconds(messageSeconds);
        // Read 2.25 seconds after the start, and compared with the level stored by SetUp; if the
        // points were not yet added, no level-up would be announced.
        var level = PlayerSettings.instance?.GetSkillLevel(skillType) ?? 0f;
        // Until now the main bar stood at the old value, with the improvement bar ahead of it; the
        // new target makes it catch up.
        fillAmount = improvementFillAmount;
        var levelledUp = MathF.Floor(currentSkillLevel) < MathF.Floor(level);
        if (levelledUp)
            UITools.ChangeText(newLevelLabel, "升级！");
        else
        {
            Log.Info("Current Skill Value " + currentSkillValue.ToString(CultureInfo.InvariantCulture) + " improvement " + improvement.ToString(CultureInfo.InvariantCulture));
            // Percent of a level, measured on the clamped bar: from 0.4 with an improvement of 0.3
            // it reports 30. The minimum fill counts as the starting value, so a fraction of 0 is
            // measured from 0.05.
            var gain = (Math.Clamp(currentSkillValue + improvement, 0f, 1f) - currentSkillValue) * 100f;
            UITools.ChangeText(newLevelLabel, "提升了 " + string.Format(CultureInfo.InvariantCulture, "{0:0}", gain) + "%");
        }
        yield return new WaitSeconds(messageSeconds);
        if (levelledUp)
        {
            UITools.ChangeText(newLevelLabel, "Level " + ((int)MathF.Floor(level)).ToString(CultureInfo.InvariantCulture));
            yield return new WaitSeconds(messageSeconds);
        }
        okButton?.SetActive(true);
    }

    static void Set(ProgressBar? bar, float value)
    {
        if (bar is not null)
            bar.value = value;
    }
}
