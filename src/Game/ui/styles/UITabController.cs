using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>A group of tabs of which exactly one is active; the active tab's page is shown and the others hidden.</summary>
public sealed class UITabController : Component
{
    /// <summary>A tab and its page.</summary>
    public sealed class TabItem
    {
        public UITabButton? button;
        public Node? layer;
    }

    public UITabButton? activeTab;
    public bool started;
    public List<TabItem> tabs = new();

    protected override void Started()
    {
        foreach (var t in tabs)
            if (t.button is not null)
                t.button.controller = this;
        if (activeTab is null && tabs.Count > 0)
            activeTab = tabs[0].button;
        started = true;
    }

    protected override void Enabled()
    {
        if (activeTab is not null)
            OnTabSelected(activeTab);
    }

    public void OnTabSelected(UITabButton selected)
    {
        activeTab = selected;
        foreach (var t in tabs)
        {
            var on = t.button == selected;
            if (t.button is not null)
                t.button.isActive = on;
            t.layer?.SetActive(on);
        }
    }

    public void SelectTab(UITabButton button)
    {
        if (started)
            OnTabSelected(button);
        else
            activeTab = button;
    }
}
