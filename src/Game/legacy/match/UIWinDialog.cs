/*
 * Runs the parts of the result panel that its layouts share: switching layouts, the share button,
 * the country points and the animated experience label. animateScore stores the range and starts
 * StartCount, which sets animateScoreActive after the delay; Frame then advances the number. When
 * the count ends, Frame sets up a cross-fade between the score and a leaderboard phrase, and
 * StepCrossFade keeps alternating the two from then on. OnOk closes the panel and passes control
 * to the callback in onOk, which has to be set before the button can lead anywhere.
 */
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

/// <summary>The result panel of a table-tennis competition match: the career layout (stars, badge, opponent) or the league and tournament one, each with an experience count-up and the country points won.</summary>
public sealed partial class UIWinDialog : Component
{
    public delegate void WinDialogDelegate();

    static readonly string[] shareLabels = ["Share This!", "Let Friends Know!", "Brag!", "Share"];
    static readonly string[] leadMessages = ["Leaderboards", "World Rank", "World Position", "Compare your Score!"];

    /// <summary>The count's pop at its end: scale and seconds.</summary>
    static readonly Vector3 popScale = new(1.5f, 1.5f, 1f);
    const float popSeconds = 0.2f;

    /// <summary>Seconds the count takes.</summary>
    const float countSeconds = 0.5f;

    /// <summary>
    /// The widgets are nullable, and the code skips a missing one, so a layout may leave some out.
    /// </summary>
    public Node? dialog, winDialogCareer, winDialogLeague;
    public Label? header;
    public List<Sprite> stars = new();
    public Label? dominate, opponentName;
    public Sprite? opponentFlag;
    public Label? careerText, leagueText, okText, leadScore, leadMessage, leadWonScore, countryPoints;
    public Node? countryPointsNode, shareButton;
    public Label? shareLabel;
    /// <summary>
    /// The range and duration are written by animateScore, while time is reset by StartCount just
    /// before the count begins.
    /// </summary>
    public int startScore, endScore;
    public float time, duration;
    public bool animateScoreActive;
    /// <summary>
    /// These two swap roles after each fade, so neither name is tied to a fixed label.
    /// </summary>
    public Label? fadeOutLabel, fadeInLabel;
    public bool activateCrossFadeLabels;
    public float crossTime, crossFadeDuration, crossInitialDelay, crossDelay;
    public WinDialogDelegate? onOk;
    public string shareTitle = "", shareSubtitle = "", shareText = "";
    public bool shareIsGroupPassed;

    /// <summary>Whether the share service can post; this game has none.</summary>
    public static bool shareAvailable => false;

    /// <summary>
    /// Activates the layout equal to the given node and deactivates the other, so the two do not
    /// show together.
    /// </summary>
    public void Show(Node? node)
    {
        dialog?.SetActive(true);
        winDialogCareer?.SetActive(winDialogCareer == node);
        winDialogLeague?.SetActive(winDialogLeague == node);
    }

    public void ShowShareButton(string title, string subtitle, string text, bool isGroupPassed)
    {
        // The return comes before the fields are stored, so while sharing is unavailable they keep
        // their earlier values, including the flag OnShare reports.
        if (!shareAvailable)
        {
            HideShareButton();
            return;
        }
        shareTitle = title;
        shareSubtitle = subtitle;
        shareText = text;
        shareIsGroupPassed = isGroupPassed;
        UITools.ChangeText(shareLabel, TzFormat.RandomFrom(shareLabels));
        shareButton?.SetActive(true);
    }

    public void HideShareButton() => shareButton?.SetActive(false);

    public void ShowCountryScore(int countryScore)
    {
        // Zero or less hides the whole node, and the label's old text is left as it is.
        countryPointsNode?.SetActive(countryScore > 0);
        if (countryScore > 0)
            UITools.ChangeText(countryPoints, "Country Points: +" + countryScore.ToString(CultureInfo.InvariantCulture));
    }

    public void animateScore(int from, int to, float countDuration, float delay)
    {
        startScore = from;
        endScore = to;
        duration = countDuration;
        // The starting value is written at once, so the label is right during the delay.
        UITools.ChangeText(leadScore, Exp(from));
        StartRoutine(StartCount(delay));
    }

    System.Collections.IEnumerator StartCount(float delay)
    {
        yield return new WaitSeconds(delay);
        // An unchanged score skips the count, and with it the pop and the cross-fade that follow
        // its end.
        if (startScore != endScore)
        {
            time = 0f;
            animateScoreActive = true;
        }
    }

    static string Exp(int value) => value.ToString(CultureInfo.InvariantCulture) + " Exp";

    public void OnOk()
    {
        // The panel is hidden before the callback runs, so a callback that opens it again is not
        // undone.
        dialog?.SetActive(false);
        onOk?.Invoke();
    }

    /// <summary>The share button: there is no share service to post to in this game, so only the report is made.</summary>
    public void OnShare() => TableTennisAnalytics.shareFromWinDialog(MatchController.InitParameters.gameMode, shareIsGroupPassed);

    public void OnLeaderboard() => UIServices.showLeaderboard?.Invoke();

    protected override void Frame()
    {
        if (animateScoreActive)
        {
            time += Time.delta;
            // A duration of zero gives 2, which counts as finished in the first frame. Otherwise,
            // going from 100 to 150 in 0.5 seconds, time 0.25 gives f = 0.5 and the label reads
            // 125.
            var f = duration > 0f ? time / duration : 2f;
            UITools.ChangeText(leadScore, Exp((int)Mathf.Lerp(startScore, endScore, Math.Clamp(f, 0f, 1f))));
            // The clamped text above has already written the exact end value by the time this is
            // true.
            if (f > 1f)
            {
                animateScoreActive = false;
                if (leadScore is not null)
                {
                    leadScore.node.localScale = popScale;
                    Tween.Scale(leadScore.node, Vector3.One, popSeconds);
                }
                fadeOutLabel = leadScore;
                fadeInLabel = leadMessage;
                crossDelay = 1.5f;
                crossFadeDuration = 0.5f;
                crossInitialDelay = 0.5f;
                crossTime = 0f;
                activateCrossFadeLabels = true;
                // Must follow the assignment of fadeInLabel, which NewLeadMessage checks before it
                // picks a phrase.
                NewLeadMessage();
            }
        }
        if (activateCrossFadeLabels)
            StepCrossFade();
    }

    void NewLeadMessage()
    {
        // The phrase changes only when its label is the one about to fade in, while its alpha is
        // still zero, so the text is not seen switching.
        if (fadeInLabel == leadMessage)
            UITools.ChangeText(leadMessage, TzFormat.RandomFrom(leadMessages));
    }

    void StepCrossFade()
    {
        crossTime += Time.delta;
        // With the values set in Frame, alpha stays 0 for 0.5 seconds, is 0.5 at 0.75 seconds and
        // reaches 1 at 1 second.
        var a = Math.Clamp((crossTime - crossInitialDelay) / crossFadeDuration, 0f, 1f);
        if (fadeInLabel is not null)
        {
            fadeInLabel.node.SetActive(true);
            fadeInLabel.alpha = a;
        }
        if (fadeOutLabel is not null)
            fadeOutLabel.alpha = 1f - a;
        // One cycle lasts 0.5 + 0.5 + 1.5 = 2.5 seconds. Swapping the labels as the clock returns
        // to zero keeps the visible one at full alpha, so there is no jump.
        if (crossTime > crossInitialDelay + crossFadeDuration + crossDelay)
        {
            crossTime = 0f;
            (fadeInLabel, fadeOutLabel) = (fadeOutLabel, fadeInLabel);
            NewLeadMessage();
        }
    }
}
