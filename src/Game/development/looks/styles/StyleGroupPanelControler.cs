/*
 * Shows a style group as rows of icons, pairing table i with property group i. Tables without a
 * matching group are hidden, and groups beyond the last table are not shown. Icons stay under
 * their table between calls and are switched on again before new ones are cloned.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Development;

/// <summary>Fills one icon table per property group of a style group, reusing the icons made before.</summary>
public sealed class StyleGroupPanelControler : Component
{
    public readonly List<Table> propertyGroupTables = new();
    public Node? iconTemplate;
    public Node? displayedObject;

    public void DisplayStyleGroup(PlayerStyles.StyleGroup group)
    {
        Log.Info("Group " + group.groupName + " count " + group.propGroups.Count);
        for (var i = 0; i < propertyGroupTables.Count; i++)
        {
            var table = propertyGroupTables[i];
            if (i >= group.propGroups.Count)
            {
                table.node.SetActive(false);
                continue;
            }
            table.node.SetActive(true);
            // A copy taken before cloning, so c counts only the icons from earlier calls. With 3
            // children and 5 properties, j = 0 to 2 reuse and 3 to 4 clone.
            var children = table.node.children.ToList();
            var c = children.Count;
            foreach (var child in children)
                child.SetActive(false);
            for (var j = 0; j < group.propGroups[i].properties.Count; j++)
            {
                if (j < c)
                {
                    Log.Info("reuse: table: " + i + " children used: " + c + " current index:" + j);
                    children[j].SetActive(true);
                }
                else
                {
                    Log.Info("new: table: " + i + " children used: " + c + " current index:" + j);
                    iconTemplate?.Clone(table.node).SetActive(true);
                }
            }
            // Runs last, once the table's icons have their final active state.
            table.Reposition();
        }
    }
}
