/*
 * Lists the challenges of one special-skill level. Show stores the level before pushing the node,
 * because Enabled reads skillItem to call Init; a later enabling runs Init again and so picks up
 * new results. Buttons are kept and reused between levels, with makeButton adding one only when
 * the list is too short.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The challenges of one special-skill level, one button each; a level entered again after a loss or a full run starts over at the first.</summary>
public sealed class PlayerSkillTrainLayer : UILayer
{
    public Label? titleLabel, subtitleLabel;
    public Node? table;

    /// <summary>Makes a challenge button under the table.</summary>
    public Func<int, PlayerSkillTrainButton>? makeButton;

    public readonly List<PlayerSkillTrainButton> buttons = new();
    public PlayerSkills.SkillItem? skillItem;
    public TopNavigationLayer? topNavigation;
    public SkillMatchLoading? banner;

    public void Show(PlayerSkills.SkillItem skillItem)
    {
        this.skillItem = skillItem;
        NavigationManager.instance?.Push(node, true);
    }

    protected override void Enabled()
    {
        topNavigation?.Show();
        if (skillItem is { } item)
            Init(item);
    }

    protected override void Disabled() => topNavigation?.Hide();

    public void Init(PlayerSkills.SkillItem item)
    {
        var p = item.progress;
        // Both resets come before the loop, since the buttons derive their state from this
        // progress.
        if (p.isLost)
            p.Reset();
        if (p.IsWon(item.substages.Count))
            p.Reset();
        var group = item.skillGroup?.name ?? "";
        UITools.ChangeText(titleLabel, string.Format(CultureInfo.InvariantCulture, "已解锁 {0}", group));
        UITools.ChangeText(subtitleLabel, string.Format(CultureInfo.InvariantCulture, "{0} {1}: {2}", group, item.name, item.description));
        for (var k = 0; k < item.substages.Count; k++)
        {
            if (buttons.Count <= k && makeButton is not null)
                buttons.Add(makeButton(k));
            // Without makeButton the list cannot grow, so drawing ends at the last existing
            // button.
            if (k >= buttons.Count)
                break;
            var b = buttons[k];
            b.banner = banner;
            b.Init(item, item.substages[k]);
            b.node.name = Core.TzFormat.IndexName(k);
            b.node.SetActive(true);
        }
        // Hides leftovers from a longer level: with five buttons and three challenges, indexes 3
        // and 4 go dark.
        for (var k = item.substages.Count; k < buttons.Count; k++)
            buttons[k].node.SetActive(false);
    }
}
