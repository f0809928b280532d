using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>The match scene's modal question: a header, a text and one or two buttons, with a completion that gets the answer.</summary>
/// <remarks>While a completion is pending the dialog stays up: the completion closes it. Without one, the buttons close it.</remarks>
public sealed class MatchDialog : Component
{
    /// <summary>Signature of the completion: true for ok or yes, false for no.</summary>
    public delegate void OnDialogCompleteDelegate(bool success);

    const float entranceSeconds = 0.2f;
    const float entranceScale = 0.85f;

    public Label? header;
    public Label? text;
    public Button? yesButton;
    public Button? noButton;
    public Label? yesLabel;
    public Label? noLabel;

    /// <summary>The card that is animated in.</summary>
    public Node? card;

    public OnDialogCompleteDelegate? OnDialogComplete;

    public bool isShown => node.activeSelf;

    public void ShowYesNo(string headerText, string bodyText, string yes, string no, OnDialogCompleteDelegate? onComplete, bool animate)
    {
        Reset(headerText, bodyText, yes, onComplete);
        if (noLabel is not null)
            noLabel.text = no;
        noButton?.node.SetActive(true);
        PlaceYes(centred: false);
        Open(animate);
    }

    public void ShowOk(string headerText, string bodyText, string okLabel, OnDialogCompleteDelegate? onComplete, bool animate)
    {
        Reset(headerText, bodyText, okLabel, onComplete);
        noButton?.node.SetActive(false);
        PlaceYes(centred: true);
        Open(animate);
    }

    /// <summary>A lone button stands in the middle; beside the other one it keeps its place of the layout.</summary>
    void PlaceYes(bool centred)
    {
        if (yesButton is null)
            return;
        var p = yesButton.node.localPosition;
        yesX ??= p.X;
        yesButton.node.localPosition = p with { X = centred ? 0f : yesX.Value };
    }

    float? yesX;

    /// <summary>Takes the dialog off the screen.</summary>
    public void Close() => node.SetActive(false);

    public void OnYes() => Answer(true);

    public void OnNo() => Answer(false);

    void Answer(bool success)
    {
        if (!isShown)
            return;
        var callback = OnDialogComplete;
        OnDialogComplete = null;
        if (callback is null)
            Close();
        else
            callback(success);
    }

    void Reset(string headerText, string bodyText, string yes, OnDialogCompleteDelegate? onComplete)
    {
        OnDialogComplete = onComplete;
        if (header is not null)
            header.text = headerText;
        if (text is not null)
            text.text = bodyText;
        if (yesLabel is not null)
            yesLabel.text = yes;
    }

    void Open(bool animate)
    {
        node.SetActive(true);
        node.SetAsLastSibling();
        if (!animate || card is null)
            return;
        card.localScale = new Vector3(entranceScale, entranceScale, 1f);
        Tween.Scale(card, Vector3.One, entranceSeconds, Ease.BackOut);
    }
}
