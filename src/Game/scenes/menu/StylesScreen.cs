/*
 * Assembles the style editor: a tab table, three icon tables and one template each for tabs and
 * icons. StyleLayerController receives the tab template, the tab table and the character's view,
 * and StyleGroupPanelControler the icon template and the row tables. The tables are left empty
 * here, for those two components to fill from the templates.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The style editor: the character on the left, a tab per style group and rows of style icons on the right; it only browses.</summary>
public static class StylesScreen
{
    static readonly Vector2 cardSize = new(560f, 520f);
    static readonly Vector2 tabSize = new(88f, 64f);
    static readonly Vector2 iconSize = new(72f, 72f);

    /// <summary>Icon rows the panel offers: more than any style group has property groups.</summary>
    const int rows = 3;

    /// <summary>
    /// Row centres lie 110 apart and icons are 72 high, which leaves 38 between rows. With three
    /// rows the centres fall at 100, -10 and -120 on a card that reaches down to -260.
    /// </summary>
    const float cellPadding = 6f, rowGap = 110f;

    public static StyleLayerController Build(MenuContext ctx, CharacterView view)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Styles");
        var layer = screen.node.AddComponent<StyleLayerController>();
        layer.CV = view;
        // Despite its name, the CharacterView field takes the view's camera; the view itself goes
        // into CV.
        layer.CharacterView = view.camera;
        var back = Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.ScreenTitle(screen.node, "风格");

        var card = Kit.Card(screen.node, "Card", Vector2.Zero, cardSize, CardStyle.Glass);
        card.leftAnchor = AnchorEdge.At(0.75f, -cardSize.X / 2f);
        card.bottomAnchor = AnchorEdge.At(0.5f, -cardSize.Y / 2f - 30f);
        var n = card.node;

        // Parent for the template nodes, switched off so that the templates themselves do not show
        // on the card.
        var templates = Kit.Group(n, "Templates", Vector2.Zero);
        templates.SetActive(false);
        layer.tabTemplate = Tab(templates);
        // Tables fill rightwards from their origin, so the rows start at the card's left edge.
        var left = -cardSize.X / 2f + 40f + iconSize.X / 2f;
        // Tabs are 16 wider than icons, so their first centre sits 8 further right. That puts the
        // left edges of tabs and icon rows on the same line, x = -240.
        var tabs = Kit.Group(n, "Tabs", new Vector2(left + (tabSize.X - iconSize.X) / 2f, cardSize.Y / 2f - 60f));
        layer.tabTable = tabs.AddComponent<Table>();
        layer.tabTable.padding = new Vector2(cellPadding, 0f);

        var panel = Kit.Group(n, "Groups", Vector2.Zero);
        var sgp = panel.AddComponent<StyleGroupPanelControler>();
        // The StylePanel is added to the panel node first, because the icon template stores it as
        // its owner.
        sgp.iconTemplate = Icon(templates, panel.AddComponent<StylePanel>());
        for (var i = 0; i < rows; i++)
        {
            var row = Kit.Group(panel, "Row" + i, new Vector2(left, cardSize.Y / 2f - 160f - i * rowGap));
            var table = row.AddComponent<Table>();
            table.padding = new Vector2(cellPadding, cellPadding);
            // Tables are added from top to bottom, so the list index equals the row's place on the
            // card.
            sgp.propertyGroupTables.Add(table);
        }
        layer.SGP = sgp;
        return ctx.Register(layer);
    }

    static Node Tab(Node parent)
    {
        var back = Kit.Rounded(parent, "Tab", Vector2.Zero, tabSize, Color.white, 16);
        back.depth = 2;
        WidgetCollider.On(back.node);
        var tab = back.node.AddComponent<StyleTab>();
        tab.back = back;
        tab.activeColor = Palette.coral;
        tab.notActiveColor = Palette.seaLight;
        tab.icon = Kit.Icon(back.node, "Icon", "star", Vector2.Zero, tabSize.Y * 0.55f, Palette.seaDeep);
        tab.icon.depth = 3;
        return back.node;
    }

    /// <summary>
    /// Builds the icon template: a rounded back with a collider, and a StyleButton that refers to
    /// the given panel. The star is a starting picture, kept in b.icon so it can be replaced.
    /// </summary>
    static Node Icon(Node parent, StylePanel owner)
    {
        var back = Kit.Rounded(parent, "Style", Vector2.Zero, iconSize, Palette.panel, 16);
        back.depth = 2;
        WidgetCollider.On(back.node);
        var b = back.node.AddComponent<StyleButton>();
        b.panel = owner;
        b.icon = Kit.Icon(back.node, "Icon", "star", Vector2.Zero, iconSize.Y * 0.5f, Palette.sea);
        b.icon.depth = 3;
        return back.node;
    }
}
