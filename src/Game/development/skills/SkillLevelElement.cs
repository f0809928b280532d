/*
 * Fills one row of the skills screen from the player's settings and handles a tap on it. Init or
 * InitWithShoes has to run first: both store the skill, icon type and layer, set initialized and
 * draw the row, and until then Enabled does nothing. Later enablings redraw through
 * RefreshSkillLevel, which updates the coach label and then follows the shoe or the skill branch
 * by displayType. OnClick branches on the same field, to the shoe shop or to the training window
 * reached through skillLayer.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>One row of the skills screen: a trained skill's level, bar, stars and coach bonus, or the shoe that sets the running speed.</summary>
public sealed class SkillLevelElement : Component
{
    /// <summary>What a row shows.</summary>
    public enum Type { SkillTypeDisplay = 0, ShoeDisplay = 1 }

    /// <summary>The icon of one kind of row.</summary>
    public sealed class IconForSkill
    {
        public string iconName = "";
        public SkillLayer.DisplayeableSkillTypes skillType;
    }

    /// <summary>A bar never looks empty once a level is reached.</summary>
    const float minimumFill = 0.05f;

    public Label? skillName, skillLevel, coachLabel;
    public ProgressBar? slider;
    public StarRow? starsTable;

    /// <summary>The row's icon; a row without one in <see cref="iconForSkill"/> hides it.</summary>
    public Sprite? icon;
    public List<IconForSkill> iconForSkill = new();
    public int starsShown = 5;

    /// <summary>Authored with the row; the level tables give the real bound.</summary>
    public int maxSkillPoints;
    public Type displayType;
    public PlayerSkill.SkillType skillType;
    public SkillLayer? skillLayer;
    public SkillLayer.DisplayeableSkillTypes dispSkillType;
    public bool initialized;

    public void Init(PlayerSkill.SkillType skillType, SkillLayer.DisplayeableSkillTypes dispSkillType, SkillLayer skillLayer)
    {
        displayType = Type.SkillTypeDisplay;
        this.skillType = skillType;
        this.skillLayer = skillLayer;
        this.dispSkillType = dispSkillType;
        initialized = true;
        UITools.ChangeText(skillName, SkillNames.Display(skillType));
        ShowIcon();
        RefreshSkillLevel();
    }

    /// <summary>
    /// Takes the first entry of the matching type. Null means no entry exists, which ShowIcon turns
    /// into a hidden icon and OnClick into an empty sprite name.
    /// </summary>
    public string? SpriteName(SkillLayer.DisplayeableSkillTypes type) => iconForSkill.Find(i => i.skillType == type)?.iconName;

    void ShowIcon()
    {
        if (SpriteName(dispSkillType) is { } name)
            UITools.ChangeSprite(icon, name);
        else
            icon?.node.SetActive(false);
    }

    public void InitWithShoes(SkillLayer.DisplayeableSkillTypes dispSkillType, SkillLayer skillLayer)
    {
        initialized = true;
        this.skillLayer = skillLayer;
        this.dispSkillType = dispSkillType;
        displayType = Type.ShoeDisplay;
        // A shoe row still needs a skill, because RefreshImprovement looks up the coach bonus by
        // skillType.
        skillType = PlayerSkill.SkillType.Speed;
        UITools.ChangeText(skillName, "速度");
        ShowIcon();
        coachLabel?.node.SetActive(false);
        RefreshSkillLevel();
    }

    protected override void Enabled()
    {
        if (initialized)
            RefreshSkillLevel();
    }

    public void RefreshSkillLevel()
    {
        // Runs before the branch because the shoe case returns early and would otherwise miss the
        // coach label.
        RefreshImprovement();
        var player = PlayerSettings.instance;
        if (displayType == Type.ShoeDisplay)
        {
            var shoe = ShopItems.instance?.GetShoe(player?.model.usedShoe ?? 0);
            UITools.ChangeText(skillLevel, shoe?.name ?? "");
            SetBar(shoe?.NormalizedVisualSpeed() ?? 0f);
            starsTable?.Show(0, starsShown);
            return;
        }
        var x = player?.GetSkillLevel(skillType) ?? 0f;
        // The whole part of the stored value is the level and the fraction is progress to the
        // next: 3.4 shows level 3 with the bar at 0.4, while exactly 3 leaves 0, which SetBar
        // receives as 0.05.
        var n = (int)MathF.Floor(x);
        var level = "等级 " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Comparing with true makes a missing PlayerSkill instance count as not maxed. The check
        // gets the unrounded value.
        if (PlayerSkill.instance?.isMaxedForSkill(skillType, x) == true)
        {
            UITools.ChangeText(skillLevel, level + " 满级");
            SetBar(1f);
        }
        else
        {
            UITools.ChangeText(skillLevel, level);
            SetBar(Math.Clamp(x - n, minimumFill, 1f));
        }
        starsTable?.Show(n, starsShown);
    }

    public void RefreshImprovement()
    {
        var f = CoachCards.instance?.ImprovementFractionForSkill(skillType) ?? 0f;
        if (coachLabel is null)
            return;
        // The label is switched in both directions, so it disappears again once the bonus drops to
        // zero.
        coachLabel.node.SetActive(f > 0f);
        if (f > 0f)
            UITools.ChangeText(coachLabel, "+" + TzFormat.FormatPercent(f) + "% 教练");
    }

    public void OnClick()
    {
        if (displayType == Type.ShoeDisplay)
        {
            UIServices.showShoeShop?.Invoke();
            return;
        }
        // Reads the level afresh, so a skill that became maxed since the last redraw gets the
        // message and not the training window.
        var level = PlayerSettings.instance?.GetSkillLevel(skillType) ?? 0f;
        if (PlayerSkill.instance?.isMaxedForSkill(skillType, level) == true)
        {
            UIDialog.instance?.ShowOk("技能已经点满", "该技能已达最大等级", "Ok", null, true);
            return;
        }
        skillLayer?.training?.Show(skillType, skillName?.text ?? "", SpriteName(dispSkillType) ?? "");
    }

    void SetBar(float value)
    {
        if (slider is not null)
            slider.value = value;
    }
}
