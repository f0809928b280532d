/*
 * Holds the ready-made chat lines and builds the two online pieces on a layer one depth above the
 * match texts. BuildOnline gives the EmotionsList its lines, a one-column table and a button
 * template, and stores it in ui.emotions. The inactivity pill and its label go to MatchUI as well.
 * Both pieces start hidden, so they take no screen space until switched on.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Presentation;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

public static partial class MatchOverlay
{
    /// <summary>Lines offered after a point won.</summary>
    public static readonly string[] goodChatLines = ["好球!", "再来一个!", "感觉不错!", "跟上节奏哦!"];

    /// <summary>Lines offered after a point lost.</summary>
    public static readonly string[] badChatLines = ["打得漂亮!", "运气不错嘛", "下一分是我的!", "哎呀!"];

    const float chatWidth = 250f, chatLineHeight = 54f, chatGap = 10f;

    /// <summary>The online pieces: the chat lines between points and the serve's inactivity count-down.</summary>
    static void BuildOnline(MatchUI ui, Node root)
    {
        var layer = FullScreen(root, "Online", textDepth + 1);
        // The card is sized for the longer list so that either fits. Four lines give 56 + 4 * 64 =
        // 312; a fifth line in either list would make it 376.
        var lines = Math.Max(goodChatLines.Length, badChatLines.Length);
        var height = 56f + lines * (chatLineHeight + chatGap);
        var card = Pinned(layer.node, "Chat", 1f, 0.5f, new Vector2(-chatWidth / 2f - 40f, 0f), chatWidth + 24f, height);
        S.Shadow(card.node, "Shadow", Vector2.Zero, chatWidth + 24f, height);
        S.Panel(card.node, "Back", Vector2.Zero, chatWidth + 24f, height, S.glass, 24);
        S.Text(card.node, "Title", "说点什么", new Vector2(0f, height / 2f - 26f), 22f, S.inkSoft, bold: true).depth = 1;
        var chat = card.node.AddComponent<EmotionsList>();
        chat.goodTexts.AddRange(goodChatLines);
        chat.badTexts.AddRange(badChatLines);
        var tableNode = WidgetTools.AddNode(card.node, "Lines");
        // Half a gap further left than the lines themselves, because the table pads each cell by
        // 5: the origin is at -130 and a 250-wide line starts at -125.
        tableNode.localPosition = new Vector3(-chatWidth / 2f - chatGap / 2f, height / 2f - 48f, 0f);
        var table = tableNode.AddComponent<Table>();
        table.columns = 1;
        table.padding = new Vector2(chatGap / 2f, chatGap / 2f);
        chat.table = table;
        var templates = WidgetTools.AddNode(card.node, "Templates");
        // Only the parent is switched off, so the template stays hidden while its own active flag
        // remains set.
        templates.SetActive(false);
        var template = S.TextButton(templates, "Line", "", Vector2.Zero, chatWidth, chatLineHeight, static () => { }, 24f);
        template.node.GetComponent<Sprite>()!.depth = 1;
        // Relies on the button's text child being named "Label"; under another name Find gives
        // null and building fails here.
        template.node.Find("Label")!.GetComponent<Label>()!.depth = 2;
        template.node.AddComponent<EmotionButton>().label = template.node.Find("Label")!.GetComponent<Label>();
        chat.buttonTemplate = template.node;
        ui.emotions = chat;
        card.node.SetActive(false);

        var pill = Pinned(layer.node, "Inactivity", 0.5f, 1f, new Vector2(0f, -130f), 420f, 60f);
        S.Panel(pill.node, "Back", Vector2.Zero, 420f, 60f, S.bad, 24);
        var label = S.Text(pill.node, "Label", "", Vector2.Zero, 26f, S.ink, bold: true);
        label.depth = 1;
        ui.inactivity = pill.node;
        ui.inactivityLabel = label;
        pill.node.SetActive(false);
    }
}
