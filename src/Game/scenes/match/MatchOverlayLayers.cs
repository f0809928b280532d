using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI.Kit;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

public static partial class MatchOverlay
{
    static readonly Vector2 dialogSize = new(560f, 340f);
    static readonly Vector2 dialogButton = new(220f, 72f);

    static readonly Vector2 lessonBubbleSize = new(420f, 110f);

    /// <summary>From the top edge down to the lesson bubble's anchor, the tip of its tail: the frame's top then clears the score bar (interface units).</summary>
    const float lessonBubbleFromTop = 228f;

    /// <summary>Each half faces the player at its end of the device: its up points toward the screen's middle.</summary>
    static void BuildSplitScreen(MatchUI ui, Node root)
    {
        var split = FullScreen(root, "SplitScreen", hudDepth);
        ui.splitScreenUI = split.node;
        var divider = S.Add<Sprite>(split.node, "Divider", Vector2.Zero, 6f, 100f);
        divider.Set(InterfaceArt.Shapes, "white");
        divider.color = S.deepSea.WithAlpha(0.8f);
        divider.topAnchor = AnchorEdge.At(1f, 0f);
        divider.bottomAnchor = AnchorEdge.At(0f, 0f);
        for (var team = 0; team < 2; team++)
        {
            var half = WidgetTools.Add<Widget>(split.node, team == 0 ? "Left" : "Right");
            half.leftAnchor = AnchorEdge.At(team * 0.5f, 0f);
            half.rightAnchor = AnchorEdge.At(team * 0.5f + 0.5f, 0f);
            half.bottomAnchor = AnchorEdge.At(0f, 0f);
            half.topAnchor = AnchorEdge.At(1f, 0f);
            var turned = WidgetTools.AddNode(half.node, "Turned");
            turned.localRotation = Rotation.Euler(0f, 0f, team == 0 ? -90f : 90f);
            // In the turned frame the half's inner edge is up; the board sits there.
            var board = S.Add<Widget>(turned, "Board", new Vector2(0f, 250f), 420f, 70f);
            S.Panel(board.node, "Back", Vector2.Zero, 420f, 70f, S.glass, 24);
            var pair = new PlayerScoreBoards();
            for (var t = 0; t < 2; t++)
            {
                // Each player sees its own side on the left.
                var side = t == team ? -1f : 1f;
                var b = WidgetTools.AddNode(board.node, "Team" + t).AddComponent<UIPlayerScoreBoard>();
                b.flag = S.Flag(b.node, "Flag", new Vector2(side * 180f, 0f), 26f);
                b.name = S.Text(b.node, "Name", "", new Vector2(side * 152f, 0f), 22f, S.ink, bold: true, side < 0 ? Pivot.Left : Pivot.Right);
                b.pts = S.Text(b.node, "Points", "0", new Vector2(side * 40f, 0f), 36f, t == team ? S.sand : S.ink, bold: true);
                b.sets = S.Text(b.node, "Sets", "", new Vector2(side * 80f, -22f), 14f, S.inkSoft);
                pair.scoreBoards.Add(b);
            }
            S.Text(board.node, "Colon", ":", Vector2.Zero, 30f, S.inkSoft, bold: true);
            ui.scoreBoards.Add(pair);
        }
        for (var team = 0; team < 2; team++)
        {
            var half = split.node.Find(team == 0 ? "Left/Turned" : "Right/Turned")!;
            var big = S.Headline(half, "OwnPoints", "0", new Vector2(0f, 160f), 64f, S.sand);
            ui.splitPlayerScore.Add(big);
        }
        split.node.SetActive(false);
    }

    static void BuildTexts(MatchUI ui, Node root)
    {
        var layer = FullScreen(root, "Texts", textDepth);
        var anim = layer.node.AddComponent<TextAnimations>();
        var badge = S.Add<Widget>(layer.node, "Badge", new Vector2(0f, 150f), 10f, 10f);
        anim.container = badge.node;
        anim.background = S.Panel(badge.node, "Back", Vector2.Zero, 300f, 96f, S.glass, 24);
        anim.message = S.Headline(badge.node, "Word", "", Vector2.Zero, 64f, S.great);
        anim.message.depth = 1;
        anim.messageUp = S.Headline(badge.node, "WordUp", "", new Vector2(0f, 18f), 48f, S.great);
        anim.messageUp.depth = 1;
        anim.messageDown = S.Headline(badge.node, "WordDown", "", new Vector2(0f, -26f), 30f, S.great);
        anim.messageDown.depth = 1;
        var centre = S.Add<Widget>(layer.node, "Centre", new Vector2(0f, 40f), 10f, 10f);
        anim.container2 = centre.node;
        anim.bck2 = S.Panel(centre.node, "Back", Vector2.Zero, 560f, 130f, S.glass, 24);
        anim.bigText = S.Headline(centre.node, "Big", "", Vector2.Zero, 64f, S.sand);
        anim.bigText.depth = 1;
        anim.leftText = S.Headline(centre.node, "Left", "0", new Vector2(-100f, 0f), 84f, S.sand);
        anim.leftText.depth = 1;
        anim.middleText = S.Headline(centre.node, "Middle", ":", new Vector2(0f, 4f), 72f, S.inkSoft);
        anim.middleText.depth = 1;
        anim.rightText = S.Headline(centre.node, "Right", "0", new Vector2(100f, 0f), 84f, S.ink);
        anim.rightText.depth = 1;
        ui.anim = anim;
    }

    static void BuildBubbles(MatchUI ui, Node root)
    {
        var layer = FullScreen(root, "Bubbles", textDepth - 1);
        // The lesson text follows no point, so it rests where it is built: just below the score bar. There it leaves
        // the middle of the screen, where the ball and the swiping hand are at the frozen spike and serve, in view.
        var lessonPlace = Pinned(layer.node, "LessonText", 0.5f, 1f, new Vector2(0f, -lessonBubbleFromTop), 0f, 0f);
        ui.messageBubble = Bubble(lessonPlace.node, "MessageBubble", lessonBubbleSize.X, lessonBubbleSize.Y, 28f);
        for (var team = 0; team < 2; team++)
            ui.textNotification.Add(Bubble(layer.node, "Chat" + team, 260f, 64f, 22f));
    }

    /// <summary>A deep-sea rounded bubble with a tail under one of its bottom corners; its anchor is the tail's tip.</summary>
    /// <remarks>The texts shown in it are white with green and yellow marks, so the bubble is dark.</remarks>
    static MessageBubble Bubble(Node parent, string name, float width, float height, float fontSize)
    {
        var n = WidgetTools.AddNode(parent, name);
        var frame = S.Add<Widget>(n, "Frame", new Vector2(0f, height / 2f + 18f), width, height);
        var shadow = S.Shadow(frame.node, "Shadow", Vector2.Zero, width, height);
        shadow.alpha = 0.6f;
        var back = S.Panel(frame.node, "Back", Vector2.Zero, width, height, S.deepSea, 24);
        var tail = S.Panel(frame.node, "Tail", new Vector2(width / 2f - 40f, -height / 2f), 26f, 26f, S.deepSea, 4);
        tail.node.localRotation = Rotation.Euler(0f, 0f, 45f);
        var bubble = n.AddComponent<MessageBubble>();
        bubble.mWidget = frame;
        bubble.bubbleSprite = back;
        bubble.tail = tail.node;
        bubble.titleLabel = S.Text(frame.node, "Title", "", new Vector2(0f, height / 2f - 16f), fontSize * 0.6f, S.inkSoft, bold: true);
        bubble.titleLabel.depth = 2;
        bubble.label = Wrapped(frame.node, "Text", width - 40f, fontSize);
        var container = WidgetTools.AddNode(frame.node, "ReadContainer");
        bubble.label2Container = container;
        bubble.label2 = Wrapped(container, "Read", width - 40f, fontSize);
        bubble.label3 = Wrapped(frame.node, "Small", width - 40f, fontSize * 0.8f);
        return bubble;
    }

    static Label Wrapped(Node parent, string name, float width, float size)
    {
        var l = S.Text(parent, name, "", Vector2.Zero, size, S.ink, bold: true);
        l.overflow = Label.Overflow.ResizeHeight;
        l.width = width;
        l.alignment = TextAlign.Center;
        l.depth = 2;
        return l;
    }

    internal static void BuildDialog(MatchUI ui, Node root)
    {
        var layer = FullScreen(root, "Dialog", dialogDepth);
        var dialog = layer.node.AddComponent<MatchDialog>();
        // The menus' dialog: a white card under a deep-sea title band, on the same scrim that takes every touch.
        var frame = Kit.Dialog(layer.node, "Frame", dialogSize, "", null);
        dialog.card = frame.card!.node;
        dialog.header = frame.title;
        var body = frame.body!;
        dialog.text = Kit.Paragraph(body, "Text", "", TextStyle.Body, Ink.Dark, dialogSize.X - 80f, new Vector2(0f, 70f));
        var y = -dialogSize.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;
        var yes = Kit.Button(body, "Yes", "", ButtonStyle.Primary, new Vector2(-dialogButton.X / 2f - 14f, y), dialogButton, dialog.OnYes);
        dialog.yesButton = yes;
        dialog.yesLabel = yes.label;
        var no = Kit.Button(body, "No", "", ButtonStyle.Secondary, new Vector2(dialogButton.X / 2f + 14f, y), dialogButton, dialog.OnNo);
        // The way out reads on two lines, so it takes a smaller size than the button's own.
        no.label!.fontSize = TypeScale.label;
        dialog.noButton = no;
        dialog.noLabel = no.label;
        ui.dialog = dialog;
        layer.node.SetActive(false);
    }
}
