/*
 * Sets up a clipped, vertically scrolling list and a template row, and leaves filling it to
 * MessagesDialog. Build creates the window, the table inside it and a drag area behind the rows,
 * then stores the table, scroll view, template and empty notice on the dialog. Row makes the
 * template with a MessageDisplay whose fields point at its labels and unread dot. Sizes derive
 * from size and rowSize, so window, table and rows stay aligned when those change.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The inbox: a dialog frame over the screen with the messages newest first, each row opening what its message points at.</summary>
public static class InboxScreen
{
    static readonly Vector2 size = new(660f, 520f);
    static readonly Vector2 rowSize = new(600f, 92f);
    const float rowGap = 6f;

    public static MessagesDialog Build(MenuContext ctx)
    {
        var layer = Kit.ScreenRoot(ctx.uiRoot, "Inbox", Layers.dialog);
        var inbox = layer.node.AddComponent<MessagesDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", size, "邮件", MenuContext.Back);
        var body = frame.body!;

        var windowHeight = size.Y - Kit.dialogTitleHeight - 30f;
        var view = Kit.Group(body, "List", Vector2.Zero);
        var panel = view.AddComponent<Panel>();
        // One above the dialog layer, so the list has its own panel over the frame, and the clip
        // window below cuts only the list.
        panel.depth = Layers.dialog + 1;
        // The window is centred on the list's origin and 10 units wider than a row on each side: x
        // runs from -310 to 310 for rows 600 wide.
        panel.SetClipWindow(new Rect(-rowSize.X / 2f - 10f, -windowHeight / 2f, rowSize.X + 20f, windowHeight));
        panel.clipSoftness = new Vector2(0f, 10f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.movement = ScrollView.Movement.Vertical;
        // One step moves by one row and its gap, 92 + 6 = 98; keep it in line with the table
        // padding.
        scroll.scrollStep = rowSize.Y + rowGap;
        // The table's origin is the window's top left, 4 units down, because rows have a top left
        // pivot and hang right and down from it.
        var table = Kit.Group(view, "Table", new Vector2(-rowSize.X / 2f, windowHeight / 2f - 4f)).AddComponent<Table>();
        table.columns = 1;
        table.padding = new Vector2(0f, rowGap / 2f);
        // A press between the rows still drags the list.
        var grab = Kit.Add<Widget>(view, "DragArea", Vector2.Zero, new Vector2(rowSize.X, windowHeight));
        // Below the rows' depth of 2, so a press on a row reaches the row and only the space
        // between falls through to this area.
        grab.depth = -1;
        grab.node.AddComponent<WidgetCollider>();

        var templates = Kit.Group(body, "Templates", Vector2.Zero);
        // The group is inactive while the row inside stays active itself, so a copy placed under
        // the active table shows without being switched on.
        templates.SetActive(false);
        inbox.messageTemplate = Row(templates);
        inbox.table = table;
        inbox.scroll = scroll;

        var empty = Kit.Group(body, "Empty", Vector2.Zero);
        Kit.Icon(empty, "Icon", "mail", new Vector2(0f, 40f), 72f, Palette.seaLight).depth = 3;
        Kit.Text(empty, "Text", "没有新消息", TextStyle.Body, Ink.Soft, Pivot.Center, new Vector2(0f, -30f));
        inbox.emptyDisplay = empty;
        return ctx.Register(inbox);
    }

    /// <summary>
    /// Builds the template row. With the top left pivot, child positions count from that corner: x
    /// from 0 to 600 and y from 0 down to -92, so -46 is the middle.
    /// </summary>
    static Node Row(Node templates)
    {
        var row = Kit.Rounded(templates, "Message", Vector2.Zero, rowSize, Palette.sandLight, 12);
        row.pivot = Pivot.TopLeft;
        row.depth = 2;
        WidgetCollider.On(row.node);
        var button = row.node.AddComponent<Button>();
        button.hover = Palette.panelHover;
        button.pressed = Palette.panelPressed;
        // A scale of 1 keeps the row's size while pressed; the press shows by colour alone.
        button.pressScale = 1f;
        var display = row.node.AddComponent<MessageDisplay>();
        var icon = Kit.Icon(row.node, "Icon", "mail", new Vector2(40f, -rowSize.Y / 2f), 38f, Palette.sea);
        icon.depth = 3;
        var dot = Kit.Add<Sprite>(row.node, "Unread", new Vector2(58f, -rowSize.Y / 2f + 16f), new Vector2(16f, 16f));
        dot.Set(Kit.shapes, "circle");
        dot.color = Palette.coral;
        dot.depth = 4;
        display.notRead = dot.node;
        // Starts at x = 80, clear of the icon, and is 500 wide, which leaves 20 units to the row's
        // right edge.
        display.title = Kit.Fitted(row.node, "Title", "", TextStyle.Label, Ink.Dark, new Vector2(rowSize.X - 100f, 30f), new Vector2(80f, -24f), Pivot.Left);
        display.title.bold = true;
        display.text = Kit.Text(row.node, "Text", "", TextStyle.Caption, Ink.Soft, Pivot.TopLeft, new Vector2(80f, -42f));
        display.text.overflow = Label.Overflow.Ellipsis;
        // From y = -42 the 44 units reach -86, still inside the row's 92. Text beyond two lines
        // ends in an ellipsis instead of running into the next row.
        display.text.SetSize(rowSize.X - 100f, 44f);
        display.text.maxLines = 2;
        return row.node;
    }
}
