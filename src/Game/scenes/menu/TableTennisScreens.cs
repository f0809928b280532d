using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>What the table-tennis screens share: a screen root with its layer, back button and title, and a clipped row that slides sideways.</summary>
public static class TableTennisScreens
{
    const float edge = 24f;

    /// <summary>Width of a sliding row's faded sides; no wider than the room the screens leave before their first item, so that item shows whole at rest.</summary>
    const float clipSoftness = 10f;

    /// <summary>A screen with its layer component, the back button in the top-left corner and, when given, the title beside it.</summary>
    public static (Widget screen, T layer) Screen<T>(MenuContext ctx, string nodeName, string? title) where T : Component, new()
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, nodeName);
        var layer = screen.node.AddComponent<T>();
        Kit.CornerBack(screen.node, MenuContext.Back, edge, edge);
        if (title is not null)
            Kit.ScreenTitle(screen.node, title);
        return (screen, layer);
    }

    /// <summary>A row that slides sideways, cut to a window of the given width and height (plus a margin above and below).</summary>
    public static ScrollView SlidingRow(Node parent, string name, Vector2 at, float width, float height, float margin)
    {
        var view = Kit.Group(parent, name, at);
        var panel = view.AddComponent<Panel>();
        panel.SetClipWindow(new Rect(-width / 2f, -height / 2f - margin, width, height + 2f * margin));
        panel.clipSoftness = new Vector2(clipSoftness, 0f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Horizontal;
        return scroll;
    }
}
