using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Legacy;

public sealed partial class TableTennisOverlay
{
    public Node? dialogNode;
    public Label? dialogHeader, dialogText;
    public Button? dialogYes, dialogNo;
    Action<bool>? onDialog;

    public string dialogShownHeader => dialogNode is { activeSelf: true } && dialogHeader is not null ? dialogHeader.text : "";

    /// <summary>A panel with a header, a text and one or two buttons; the callback learns which was pressed, once.</summary>
    public void ShowDialog(string header, string text, string yesLabel, string? noLabel, Action<bool> onComplete)
    {
        onDialog = onComplete;
        if (dialogNode is null)
            return;
        dialogNode.SetActive(true);
        if (dialogHeader is not null)
            dialogHeader.text = header;
        if (dialogText is not null)
            dialogText.text = text;
        SetButton(dialogYes, yesLabel);
        SetButton(dialogNo, noLabel);
    }

    static void SetButton(Button? button, string? label)
    {
        if (button is null)
            return;
        button.node.SetActive(label is not null);
        if (label is not null && button.node.GetComponentInChildren<Label>() is { } l)
            l.text = label;
    }

    /// <summary>Presses a dialog button (its click, or a test).</summary>
    public void AnswerDialog(bool yes)
    {
        var answer = onDialog;
        onDialog = null;
        dialogNode?.SetActive(false);
        answer?.Invoke(yes);
    }
}
