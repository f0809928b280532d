/*
 * Runs the style editor's tabs and preview. Started clones a tab per style group, hooks its click
 * to OnTabClicked and opens one at once. OnTabClicked finds the group by the tab's position,
 * recolours the tabs, turns the preview to the body part and has the panel fill its tables.
 * Enabling and disabling the layer shows and hides the preview.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The browsing-only style editor: a tab per style group turns the preview to the group's body part and fills its icon tables.</summary>
public sealed class StyleLayerController : UILayer
{
    public Table? tabTable;
    public Node? tabTemplate;
    public int activeTabIndex;
    public StyleGroupPanelControler? SGP;
    public readonly List<StyleTab> tabs = new();
    public CharacterView? CV;
    public Node? CharacterView;

    protected override void Started()
    {
        // Without the asset the list is empty, so no tab is made or opened.
        var groups = PlayerStyles.instance?.styleGroups ?? [];
        foreach (var group in groups)
        {
            if (tabTemplate?.Clone(tabTable?.node) is not { } made || made.GetComponent<StyleTab>() is not { } tab)
                continue;
            made.SetActive(true);
            tab.SetStyle(group.iconName);
            tab.onClickEvent = OnTabClicked;
            // The position in this list is how OnTabClicked finds the group, so tabs must stay in
            // the order of styleGroups.
            tabs.Add(tab);
        }
        tabTable?.Reposition();
        // The second group opens first; with fewer groups, the first.
        if (tabs.Count > 0)
            OnTabClicked(tabs[Math.Min(1, tabs.Count - 1)]);
    }

    public void OnTabClicked(StyleTab clickedTab)
    {
        // IndexOf gives -1 for a tab that is not in the list; the check below then returns before
        // colours or preview change.
        activeTabIndex = tabs.IndexOf(clickedTab);
        var groups = PlayerStyles.instance?.styleGroups;
        if (activeTabIndex < 0 || groups is null || activeTabIndex >= groups.Count)
            return;
        var group = groups[activeTabIndex];
        for (var i = 0; i < tabs.Count; i++)
        {
            if (i == activeTabIndex)
                tabs[i].setActiveColor();
            else
                tabs[i].setNotActiveColor();
        }
        CV?.ShowBodyPart(group.bodyPart);
        SGP?.DisplayStyleGroup(group);
    }

    protected override void Enabled()
    {
        CharacterView?.SetActive(true);
        CV?.Show(0.5f);
    }

    protected override void Disabled()
    {
        CharacterView?.SetActive(false);
        CV?.Hide();
    }
}
