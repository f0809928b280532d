using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>A centred row of <paramref name="total"/> stars, <paramref name="earned"/> of them gold, in a box of the given width.</summary>
    public static StarRow Stars(Node parent, string name, Vector2 at, float width, float starSize, int earned, int total)
    {
        var box = Add<Widget>(parent, name, at, new Vector2(width, starSize));
        var tableNode = Group(box.node, "Table", Vector2.Zero);
        var table = tableNode.AddComponent<Table>();
        var templates = Group(box.node, "Templates", Vector2.Zero);
        templates.SetActive(false);
        var star = Icon(templates, "Star", "star", Vector2.Zero, starSize, Palette.gold);
        star.depth = 3;
        star.node.AddComponent<UIStyledItem>();
        var stars = box.node.AddComponent<StarsTable>();
        stars.table = table;
        stars.starTemplate = star.node;
        stars.container = box;
        stars.num = Math.Max(1, (int)(width / starSize));
        var row = box.node.AddComponent<StarRow>();
        row.table = stars;
        table.onReposition += () => Centre(tableNode, box);
        row.Show(earned, total);
        return row;
    }

    static void Centre(Node content, Widget box)
    {
        WidgetBounds.TryRelative(box.node, content, out var min, out var max);
        content.localPosition += new Vector3(-(min.X + max.X) / 2f, -(min.Y + max.Y) / 2f, 0f);
    }

    /// <summary>Icons of a star earned (solid) and of one still missing (outline).</summary>
    public const string earnedStar = "star-solid", missingStar = "star";

    /// <summary>Shows a star icon as earned, solid gold, or as missing, a pale outline.</summary>
    public static void MarkStar(Sprite star, bool earned)
    {
        star.spriteName = earned ? earnedStar : missingStar;
        star.color = earned ? Palette.gold : Palette.starMissing;
    }
}
