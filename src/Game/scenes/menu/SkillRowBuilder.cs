/*
 * Builds one skill row as a tile button and fills the fields of its SkillLevelElement with empty
 * widgets, which that component also answers for when pressed. Name, level and bar are placed from
 * the left edge, stars and coach's bonus from the right, so a wider row only widens the middle.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>A skill row of the home screen: name, level, bar, stars and the coach's bonus in one pressable strip.</summary>
public static class SkillRowBuilder
{
    const float barWidth = 170f, barHeight = 14f, starSize = 18f, starsWidth = 100f;

    public static SkillLevelElement Build(Node parent, string name, Vector2 at, Vector2 size)
    {
        SkillLevelElement? row = null;
        var button = Kit.Button(parent, name, "", ButtonStyle.Tile, at, size, () => row?.OnClick());
        var n = button.node;
        row = n.AddComponent<SkillLevelElement>();
        // For a width of 520 this is -240: the bar then runs from -152 to 18 and the stars from
        // 140 to 240.
        var left = -size.X / 2f + 20f;
        row.skillName = Kit.Text(n, "Name", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(left, 0f));
        row.skillLevel = Kit.Text(n, "Level", "", TextStyle.Label, Ink.Soft, Pivot.Left, new Vector2(left + 88f, 10f));
        row.slider = Kit.Bar(n, "Bar", new Vector2(left + 88f + barWidth / 2f, -12f), new Vector2(barWidth, barHeight), 0f);
        // Passes the row's own starsShown list, so the component must exist by now.
        row.starsTable = Kit.Stars(n, "Stars", new Vector2(size.X / 2f - 20f - starsWidth / 2f, 10f), starsWidth, starSize, 0, row.starsShown);
        row.coachLabel = Kit.Text(n, "Coach", "", TextStyle.Caption, Ink.Accent, Pivot.Right, new Vector2(size.X / 2f - 20f, -14f));
        return row;
    }
}
