/*
 * Shows a closing panel whose buttons depend on the callbacks it is given, with a score that
 * counts up from zero. Show stores the callbacks, hides a button that has none and, for a positive
 * score, starts the count that Frame advances. A button's callback runs at most once per Show, and
 * neither button closes the panel itself; that takes a call to Hide.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Presentation;

/// <summary>The online match's end and rematch panel: a header, a text, up to two buttons and a score that counts up in real time.</summary>
public sealed class MultiplayerDialog : Component
{
    public delegate void OnAction();

    /// <summary>Share of the count done per second of real time: it takes 2 s.</summary>
    const float countRate = 0.5f;

    public OnAction? onYes, onNo;
    public Label? yesLabel, noLabel, header, text;
    public Node? yesButton, noButton;
    public Label? scoreLabel;
    public int setScore;
    public float scoreTime;
    public bool updateScore;

    public void Show(string headerText, string bodyText, string? yesLabelText, string? noLabelText, OnAction? onYesAction, OnAction? onNoAction, int score)
    {
        node.SetActive(true);
        UITools.ChangeText(header, headerText);
        UITools.ChangeText(text, bodyText);
        UITools.ChangeText(yesLabel, yesLabelText);
        UITools.ChangeText(noLabel, noLabelText);
        onYes = onYesAction;
        onNo = onNoAction;
        yesButton?.SetActive(onYes is not null);
        noButton?.SetActive(onNo is not null);
        scoreLabel?.node.SetActive(score > 0);
        if (score <= 0)
            return;
        setScore = score;
        scoreTime = 0f;
        updateScore = true;
        UITools.ChangeText(scoreLabel, "Score: +0");
    }

    public void Hide() => node.SetActive(false);

    public void OnYes()
    {
        // Cleared before the call, so a second click does nothing and an action set by a Show
        // inside the callback survives.
        var action = onYes;
        onYes = null;
        action?.Invoke();
    }

    public void OnNo()
    {
        var action = onNo;
        onNo = null;
        action?.Invoke();
    }

    protected override void Frame()
    {
        if (!updateScore)
            return;
        scoreTime += Time.unscaledDelta * countRate;
        // Stops later frames only; this one still writes the final text.
        if (scoreTime >= 1f)
            updateScore = false;
        // The cast drops fractions: with setScore 25, one second in gives 12.5 and shows +12.
        UITools.ChangeText(scoreLabel, "Score: +" + ((int)Mathf.Lerp(0f, setScore, scoreTime)).ToString(CultureInfo.InvariantCulture));
    }
}
