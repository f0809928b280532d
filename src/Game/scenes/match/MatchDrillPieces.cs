using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The overlay and court pieces of drills and the tutorial: the hits display, the target rectangle, the notices and the hand.</summary>
public static class MatchDrillPieces
{
    const int starCount = 3;

    /// <summary>How far the status lines' centres keep from the top and the bottom of the screen, in interface units.</summary>
    const float statusFromEdge = 160f;

    public static void Build(MatchUI ui, Node interfaceRoot, Node world)
    {
        ui.hitsDisplay = BuildHitsDisplay(interfaceRoot);
        ui.hitsDisplay.scoreBar = interfaceRoot.FindDeep("ScoreBar");
        ui.tabletopHighlight = BuildHighlight(world);
        ui.notification = BuildNotification(interfaceRoot);
        // The short line keeps below the score board and the big one just above the timing bar, whatever the window's shape.
        ui.statusText = BuildStatus(interfaceRoot, "StatusText", Vector2.Zero, 420f, 56f, 26f, false);
        S.Pin(ui.statusText.GetComponent<Widget>()!, 0.5f, 1f, new Vector2(0f, -statusFromEdge));
        ui.statusTextBig = BuildStatus(interfaceRoot, "StatusTextBig", Vector2.Zero, 760f, 150f, 30f, true);
        S.Pin(ui.statusTextBig.GetComponent<Widget>()!, 0.5f, 0f, new Vector2(0f, statusFromEdge));
        ui.hand = SwipeHandBuilder.Build(interfaceRoot);
    }

    static HitsDisplay BuildHitsDisplay(Node root)
    {
        var panel = S.Add<Widget>(root, "HitsDisplay", Vector2.Zero, 360f, 90f);
        S.Pin(panel, 0.5f, 1f, new Vector2(0f, -60f));
        S.Panel(panel.node, "Back", Vector2.Zero, 360f, 90f, S.glass, 24);
        var d = panel.node.AddComponent<HitsDisplay>();
        d.titleLabel = S.Text(panel.node, "Title", "击中", new Vector2(-130f, 18f), 18f, S.inkSoft);
        d.scoreLabel = S.Headline(panel.node, "Score", "0", new Vector2(-130f, -10f), 40f, S.sand);
        d.ballsLabel = S.Text(panel.node, "Balls", "", new Vector2(90f, 18f), 22f, S.ink, bold: true);
        S.Panel(panel.node, "Track", new Vector2(90f, -12f), 160f, 16f, S.deepSea, 8);
        d.fillSprite = S.Panel(panel.node, "Fill", new Vector2(90f, -12f), 160f, 16f, S.great, 8);
        d.fillSprite.fillAmount = 1f;
        d.colors = [new() { fillMax = 0.25f, color = S.bad }, new() { fillMax = 0.5f, color = S.good }, new() { fillMax = 2f, color = S.great }];
        for (var i = 0; i < starCount; i++)
            d.stars.Add(S.Icon(panel.node, "Star" + i, "star", new Vector2(-40f + i * 34f, -30f), 28f, S.good));
        var popup = S.Add<Widget>(panel.node, "Popup", new Vector2(0f, -90f), 60f, 60f);
        popup.depth = 5;
        d.labelContainer = popup;
        d.countingLabel = S.Headline(popup.node, "Counting", "", Vector2.Zero, 48f, S.great);
        d.star = S.Icon(popup.node, "Star", "star", Vector2.Zero, 48f, S.good);
        popup.node.SetActive(false);
        panel.node.SetActive(false);
        return d;
    }

    /// <summary>A flat unit rectangle on the sand; the highlight scales it to the target's size.</summary>
    static TabletopHighlight BuildHighlight(Node world)
    {
        var node = new Node("TargetHighlight");
        node.SetParent(world, false);
        var rect = new Node("Rectangle");
        rect.SetParent(node, false);
        var mesh = new Mesh
        {
            name = "TargetRectangle",
            vertices = [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)],
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            triangles = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        var renderer = rect.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        var h = node.AddComponent<TabletopHighlight>();
        h.highlight = renderer;
        h.Init();
        return h;
    }

    /// <summary>Draw order of the notification's panel, above the swiping hand's picture.</summary>
    const int notificationDepth = 7;

    internal static UINotification BuildNotification(Node root)
    {
        var n = WidgetTools.AddNode(root, "Notification");
        var frame = S.Add<Widget>(n, "Frame", Vector2.Zero, 360f, 80f);
        var back = S.Panel(frame.node, "Back", Vector2.Zero, 360f, 80f, S.ink, 24);
        var label = S.Text(frame.node, "Text", "", Vector2.Zero, 24f, S.deepSea, bold: true);
        // Over the tutorial's swiping hand and its rings: a swipe aimed at the trainer ends under this bubble.
        back.depth = notificationDepth;
        label.depth = notificationDepth + 1;
        var note = n.AddComponent<UINotification>();
        note.text = label;
        note.sizedToText = [frame, back];
        n.SetActive(false);
        return note;
    }

    static StatusText BuildStatus(Node root, string name, Vector2 at, float width, float height, float size, bool tapToContinue)
    {
        var box = S.Add<Widget>(root, name, at, width, height);
        S.Panel(box.node, "Back", Vector2.Zero, width, height, S.glass, 24);
        var status = box.node.AddComponent<StatusText>();
        status.label = S.Text(box.node, "Text", "", Vector2.Zero, size, S.ink, bold: true);
        status.label.depth = 1;
        if (tapToContinue)
        {
            WidgetCollider.On(box.node);
            status.tapToContinue = S.Text(box.node, "Tap", "点击继续", new Vector2(width / 2f - 70f, -height / 2f + 16f), 16f, S.inkSoft);
        }
        return status;
    }
}
