using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>Seconds of scaled time before the versus panel offers its button.</summary>
    const float vsButtonDelay = 0.5f;

    static readonly string[] adviceWhenEarly = ["晚些滑动", "等等在滑"];
    static readonly string[] adviceWhenLate = ["早些滑动", "尽早开始滑动"];

    /// <summary>After every hit of a person at the table: the bar's thumb, the timing word at the screen point, the trail in the timing's colour, the spin trail.</summary>
    public void ShowTiming(float value, Vector3 screenPos, int qualityIndex, bool inTable, float spinX)
    {
        timingSlider?.SetPosition(value);
        ShowQualityText(value, screenPos, qualityIndex, inTable, spinX);
    }

    public void ShowQualityText(float penalty, Vector3 screenPosition, int qualityIndex, bool isOnTable, float spinX)
    {
        qualityTime = 0f;
        var colour = qualityBadCol;
        numWrongMoves = qualityIndex is greatQuality or goodQuality ? 0 : numWrongMoves + 1;
        string word;
        if (qualityIndex == goodQuality)
        {
            word = "不错";
            colour = qualityGoodCol;
        }
        else if (qualityIndex == greatQuality)
        {
            word = "很棒";
            colour = qualityGreatCol;
        }
        else
        {
            word = penalty < 0f ? "早了" : "晚了";
            if (numWrongMoves > 1 && match is not { isInTutorial: true })
            {
                word = TzFormat.RandomFrom(penalty < 0f ? adviceWhenEarly : adviceWhenLate);
                numWrongMoves = 0;
            }
        }
        // Each half of a split screen is too small for a word beside the ball.
        var split = tableMatch is { isSplitScreen: true };
        if (!split && qualityLabel is not null)
            ShowQualityLabel(isOnTable ? word : "出界", screenPosition);
        SetTrailColor(colour.WithAlpha(1f));
        showSpin(spinX);
    }

    /// <summary>Any text in the timing word's place, white, for the word's life.</summary>
    public void ShowText(string text, Vector3 screenPosition)
    {
        qualityTime = 0f;
        ShowQualityLabel(text, screenPosition);
    }

    void ShowQualityLabel(string text, Vector3 screenPosition)
    {
        if (qualityLabel is null)
            return;
        qualityLabel.node.position = new Vector3(screenPosition.X, screenPosition.Y, 0f);
        qualityLabel.node.localRotation = Rotation.Euler(0f, 0f, orientation == portrait ? 90f : 0f);
        qualityLabel.text = text;
        qualityLabel.color = Color.white;
        qualityLabel.alpha = 1f;
        qualityLabel.node.SetActive(true);
    }

    /// <summary>A big text; <paramref name="onFinish"/> runs when it has played (the second camera's copy plays without one).</summary>
    public void showText(string text, Action? onFinish)
    {
        if (textEffect is null)
        {
            onFinish?.Invoke();
            return;
        }
        textEffect.Play(text, onFinish);
        if (textEffectCam2 is { enabled: true })
            textEffectCam2.Play(text, null);
    }

    /// <summary>The split screen's end: each player reads their own text.</summary>
    public void showTextsForPlayers(string textPlayer1, string textPlayer2, Action? onFinish)
    {
        if (textEffect is null)
            onFinish?.Invoke();
        else
            textEffect.Play(textPlayer1, onFinish);
        if (textEffectCam2 is { enabled: true })
            textEffectCam2.Play(textPlayer2, null);
    }

    /// <summary>The versus panel with an opening text; its button comes a moment later.</summary>
    public void ShowVS(string text)
    {
        vsNode?.SetActive(true);
        SetText(vsText, text);
        if (vsButton is null)
            return;
        vsButton.SetActive(false);
        Invoke(() => vsButton.SetActive(true), vsButtonDelay);
    }

    public void HideVS() => vsNode?.SetActive(false);

    public void OnVSClick()
    {
        HideVS();
        RaiseVs();
    }

    /// <summary>A hint bubble kept over a node; a duration of 0 or less keeps it until hidden.</summary>
    public void ShowNotification(Node over, Vector3 worldOffset, string text, float duration) =>
        notification?.ShowOnTransform(over, worldOffset, text, duration);

    public string notificationText => notification is { node.activeSelf: true, text: { } label } ? label.text : "";

    /// <summary>The shared dialog with one or two buttons; the dialog closes before <paramref name="onComplete"/> learns the answer.</summary>
    public void ShowDialog(string header, string text, string yesLabel, string? noLabel, Action<bool> onComplete)
    {
        if (dialog is not { } d)
            return;
        void Answer(bool yes)
        {
            d.Close();
            onComplete(yes);
        }
        if (noLabel is null)
            d.ShowOk(header, text, yesLabel, Answer, true);
        else
            d.ShowYesNo(header, text, yesLabel, noLabel, Answer, true);
    }

    /// <summary>The header of the dialog on screen; empty when none is up.</summary>
    public string dialogShownHeader => dialog is { isShown: true, header: { } h } ? h.text : "";

    /// <summary>Presses a button of the dialog on screen.</summary>
    public void AnswerDialog(bool yes)
    {
        if (yes)
            dialog?.OnYes();
        else
            dialog?.OnNo();
    }
}
