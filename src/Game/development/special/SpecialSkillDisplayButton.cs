/*
 * Fills one skill group's card from the group's current and next items, both looked up afresh in
 * PlayerSkills on each use. Enabling the card runs Init, which writes the texts, style and stars;
 * a click sends the next item to the train layer, or reports that the top has been reached.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Development;

/// <summary>The card of a special skill: the level reached, what the next one does, and the way into its challenges.</summary>
public sealed class SpecialSkillDisplayButton : Component
{
    public PlayerSkills.SkillGroup group;
    public Label? titleLabel, textLabel, buttonLabel;
    public Widget? background;
    public UIStyledItem.StyleSet enabledStyle = new(), disabledStyle = new();
    public KitButton? button;
    public StarRow? stars;
    public PlayerSkillTrainLayer? trainLayer;

    protected override void Enabled() => Init();

    public void Init()
    {
        if (PlayerSkills.instance?.GetGroup(group) is not { } g)
            return;
        var c = g.currentItem;
        var n = g.nextItem;
        if (background is not null)
            background.color = c?.color ?? Color.white;
        // Before anything is learned there is no current item, so the first one to learn supplies
        // the description.
        var shown = c ?? n;
        UITools.ChangeText(titleLabel, g.name);
        UITools.ChangeText(textLabel, shown?.description ?? "");
        UITools.ChangeText(buttonLabel, n is null ? "已满级" : c is not null ? "升级" : "学习");
        (n is null ? disabledStyle : enabledStyle).Apply();
        // Item indexes start at 0, so holding the item with index 2 shows 3 stars, and holding
        // none shows 0.
        SetStarCount(c is null ? 0 : c.index + 1);
    }

    public void SetStarCount(int count) => stars?.Show(count, PlayerSkills.instance?.GetGroup(group)?.skillItems.Count ?? count);

    public void OnClick()
    {
        if (PlayerSkills.instance?.GetGroup(group) is not { } g)
            return;
        if (g.nextItem is { } n)
            trainLayer?.Show(n);
        else
            UIDialog.instance?.ShowOk("已达到最高等级", string.Format(CultureInfo.InvariantCulture, "在{0}上你已经做得最好了!", g.name), "Ok", null, true);
    }
}
