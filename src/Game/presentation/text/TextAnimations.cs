using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>The big animated texts over the match: the quality badge after a hit, the centre text and the score change after a point.</summary>
/// <remarks>Each text is a sequence of tweens and waits of scaled time that ends with an optional callback; sequences freeze while paused.</remarks>
public sealed partial class TextAnimations : TzBehaviour
{
    /// <summary>Signature of the completion.</summary>
    public delegate void OnDone();

    public OnDone? onDone;
    public Sprite? background;
    public Label? message;
    public Label? messageUp;
    public Label? messageDown;
    public Vector3 centerOfScreen;
    public Vector3 leftOfScreen;
    public Node? container;
    public Sprite? bck2;
    public Label? bigText;
    public Label? middleText;
    public Label? leftText;
    public Label? rightText;
    public Node? container2;

    /// <summary>The words of the quality badge and their colours, by quality index (2 and above share the last).</summary>
    public static readonly (string word, string shot)[] qualityWords = [("完美!", "击球"), ("不错!", "击球"), ("欠佳", "击球")];

    protected override void Created()
    {
        container?.SetActive(false);
        container2?.SetActive(false);
    }

    public static Color ColourForQuality(int qualityIndex) => qualityIndex switch
    {
        0 => MatchStyle.great,
        1 => MatchStyle.good,
        _ => MatchStyle.bad,
    };

    public void ShowFirstShotText(int qualityIndex, OnDone? done)
    {
        container?.SetActive(true);
        onDone = done;
        SetQuality(qualityIndex);
        Show(messageUp, false);
        Show(messageDown, false);
        Run(FirstShot(qualityIndex, done), done);
    }

    public void ShowThirdShotText(int qualityIndex, OnDone? done)
    {
        container?.SetActive(true);
        onDone = done;
        SetQuality(qualityIndex);
        Show(message, false);
        Run(ThirdShot(done), done);
    }

    public void ShowText(string text, OnDone? done)
    {
        container2?.SetActive(true);
        Show(leftText, false);
        Show(middleText, false);
        Show(rightText, false);
        if (bigText is not null)
            bigText.text = text;
        Run(CentreText(done), done);
    }

    public void showText(string text, OnDone? done) => ShowText(text, done);

    public void ShowScore(string score1, string score2, string prevScore1, string prevScore2, OnDone? done)
    {
        container2?.SetActive(true);
        Show(bigText, false);
        Run(Score(score1, score2, prevScore1, prevScore2, done), done);
    }

    /// <summary>Stops every running sequence without its callback and hides the badge; the centre text keeps its state.</summary>
    public void Hide()
    {
        StopAllRoutines();
        container?.SetActive(false);
    }

    public static void FadeInScaleYStart(Widget? widget, float duration, float yScale)
    {
        if (widget is null)
            return;
        Show(widget, true);
        widget.node.localScale = new Vector3(1f, yScale, 1f);
        widget.alpha = 0f;
        Tween.Scale(widget.node, Vector3.One, duration);
        Tween.Alpha(widget.node, 1f, duration);
    }

    public static void FadeOutScaleYEnd(Widget? widget, float duration, float yScale)
    {
        if (widget is null)
            return;
        Tween.Scale(widget.node, new Vector3(1f, yScale, 1f), duration);
        Tween.Alpha(widget.node, 0f, duration);
    }

    void SetQuality(int qualityIndex)
    {
        var (word, shot) = qualityWords[Math.Clamp(qualityIndex, 0, qualityWords.Length - 1)];
        var colour = ColourForQuality(qualityIndex);
        SetWord(message, word, colour);
        SetWord(messageUp, word, colour);
        SetWord(messageDown, shot, colour);
    }

    static void SetWord(Label? label, string word, Color colour)
    {
        if (label is null)
            return;
        label.text = word;
        label.color = colour;
    }

    /// <summary>A sequence needs a live node to run on; on a hidden overlay the match goes on at once.</summary>
    void Run(IEnumerator sequence, OnDone? done)
    {
        if (node.activeInHierarchy)
            StartRoutine(sequence);
        else
            done?.Invoke();
    }

    static void Show(Widget? w, bool shown)
    {
        if (w is not null)
            w.node.SetActive(shown);
    }
}
