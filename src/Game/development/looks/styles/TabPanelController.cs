using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Development;

/// <summary>Adds one tab per style group under its table; the list it returns stays empty.</summary>
public sealed class TabPanelController : Component
{
    public Node? iconTemplate;
    public Table? tabTable;

    public List<Node> DisplayTabGroup(PlayerStyles groups)
    {
        var made = new List<Node>();
        if (iconTemplate is null || tabTable is null)
            return made;
        foreach (var _ in groups.styleGroups)
            iconTemplate.Clone(tabTable.node).SetActive(true);
        tabTable.Reposition();
        return made;
    }
}
