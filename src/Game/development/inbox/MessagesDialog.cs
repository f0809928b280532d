/*
 * Rebuilds the list from GameMessages each time the layer is enabled. Row i shows inbox entry i;
 * rows are cloned from the hidden template when the inbox outgrows them and kept for later
 * openings. After the layout a routine scrolls the first row to the top.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The inbox: the messages newest first, one row each, reusing the rows of earlier openings.</summary>
public sealed class MessagesDialog : UILayer
{
    /// <summary>Keeps the first row inside the top of the window, in interface units.</summary>
    const float topPadding = -5f;

    const int alignRepeats = 4;

    public Table? table;
    public ScrollView? scroll;
    public Node? messageTemplate;
    public Node? emptyDisplay;
    public List<MessageDisplay> messageDisplays = new();

    protected override void Enabled() => Init();

    public void Init()
    {
        var inbox = GameMessages.instance?.GetInbox() ?? new List<GameMessages.Message>();
        UITools.SetActive(emptyDisplay, inbox.Count == 0);
        UITools.SetActive(messageTemplate, false);
        for (var i = 0; i < inbox.Count; i++)
        {
            // Rows are added one at a time, so the list's count equals i here and the new row
            // lands at index i.
            if (messageDisplays.Count < i + 1)
            {
                if (table is null || messageTemplate is null)
                    break;
                var row = WidgetTools.AddChild(table.node, messageTemplate);
                if (row.GetComponent<MessageDisplay>() is not { } display)
                    break;
                messageDisplays.Add(display);
            }
            var d = messageDisplays[i];
            d.node.name = TzFormat.IndexName(i);
            d.node.SetActive(true);
            d.Init(inbox[i]);
        }
        // Surplus rows are hidden, not removed: with five rows and three messages, rows 3 and 4 go
        // dark until needed again.
        for (var i = inbox.Count; i < messageDisplays.Count; i++)
            messageDisplays[i].node.SetActive(false);
        table?.Reposition();
        if (inbox.Count == 0 || messageDisplays.Count == 0)
            return;
        // Ends an alignment still running from an earlier Init, so that two routines don't move
        // the same scroll view.
        StopAllRoutines();
        StartRoutine(UITools.DoAlignToTopOnScroll(messageDisplays[0].GetComponent<Widget>(), scroll, topPadding, alignRepeats));
    }
}
