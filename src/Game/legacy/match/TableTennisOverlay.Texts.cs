/*
 * Shows the overlay's words: the timing word after a hit, big texts, the opening panel, a hint
 * bubble and the alert line. The Show methods set the text and start a timer; the overlay's Frame
 * then calls UpdateQualityFade and UpdateNotification, which age, move and hide the labels. An
 * infinite qualityTime means no timing word is running, while an infinite notificationTime means
 * the bubble stays until hidden. Missing widgets are skipped, and showText still runs its callback
 * without one.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

public sealed partial class TableTennisOverlay
{
    static readonly string[] adviceWhenEarly = ["晚些滑动", "等等在滑"];
    static readonly string[] adviceWhenLate = ["早些滑动", "尽早开始滑动"];

    /// <summary>After every hit of a person: the timing word at the screen point, the trail in the timing's colour, the spin trail.</summary>
    public void ShowTiming(float value, Vector3 screenPos, int qualityIndex, bool inTable, float spinX) =>
        ShowQualityText(value, screenPos, qualityIndex, inTable, spinX);

    public void ShowQualityText(float penalty, Vector3 screenPosition, int qualityIndex, bool isOnTable, float spinX)
    {
        qualityTime = 0f;
        var colour = qualityBadCol;
        // Counts bad timings in a row; one good or great hit clears the count.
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
            // A negative penalty means too early, anything else too late.
            word = penalty < 0f ? "早了" : "晚了";
            // The second bad hit in a row gets a random piece of advice and restarts the count, so
            // a run of bad hits alternates between plain word and advice.
            if (numWrongMoves > 1)
            {
                word = TzFormat.RandomFrom(penalty < 0f ? adviceWhenEarly : adviceWhenLate);
                numWrongMoves = 0;
            }
        }
        // Split screen shows no word, but the count above and the trail colours below still follow
        // the hit.
        if (MatchController.InitParameters.gameMode != MatchController.GameMode.SplitScreen && qualityLabel is not null)
        {
            qualityLabel.node.position = new Vector3(screenPosition.X, screenPosition.Y, 0f);
            // A ball off the table replaces the timing word, though the trail keeps the timing's
            // colour.
            qualityLabel.text = isOnTable ? word : "出界";
            qualityLabel.color = Color.white;
            qualityLabel.alpha = 1f;
            qualityLabel.node.SetActive(true);
        }
        // Must come before showSpin, which copies the stored trail colour to the spin marker.
        SetTrailColor(colour.WithAlpha(1f));
        showSpin(spinX);
    }

    public void ShowText(string text, Vector3 screenPosition)
    {
        if (qualityLabel is null)
            return;
        qualityLabel.node.position = new Vector3(screenPosition.X, screenPosition.Y, 0f);
        qualityLabel.text = text;
        qualityLabel.color = Color.white;
        qualityLabel.alpha = 1f;
        qualityLabel.node.SetActive(true);
        // Restarting the timer gives this text the same fade as a timing word.
        qualityTime = 0f;
    }

    void UpdateQualityFade()
    {
        if (qualityLabel is null || !float.IsFinite(qualityTime))
            return;
        qualityTime += Time.delta;
        // Full until the last qualityFade seconds: with 3 and 0.2, alpha is 1 up to 2.8 s, 0.5 at
        // 2.9 s and 0 at 3 s.
        qualityLabel.alpha = Math.Clamp((qualityDuration - qualityTime) / qualityFade, 0f, 1f);
        if (qualityTime >= qualityDuration)
        {
            qualityTime = float.PositiveInfinity;
            qualityLabel.node.SetActive(false);
        }
    }

    /// <summary>A big text; <paramref name="onFinish"/> runs when it has played (the second camera's copy plays without one).</summary>
    public void showText(string text, Action? onFinish)
    {
        if (textEffect is null)
        {
            // With nothing to play, the callback runs at once, so a caller waiting for it is not
            // stuck.
            onFinish?.Invoke();
            return;
        }
        textEffect.Play(text, onFinish);
        if (textEffectCam2 is not null && textEffectCam2.node.activeInHierarchy)
            textEffectCam2.Play(text, null);
    }

    public void showTextsForPlayers(string textPlayer1, string textPlayer2, Action? onFinish)
    {
        if (textEffect is null)
            onFinish?.Invoke();
        else
            textEffect.Play(textPlayer1, onFinish);
        // Gets no callback, so onFinish is not run a second time when both texts play.
        textEffectCam2?.Play(textPlayer2, null);
    }

    public void ShowVS(string text)
    {
        vsNode?.SetActive(true);
        if (vsText is not null)
            vsText.text = text;
        vsButton?.node.SetActive(false);
        if (vsButton is not null)
            Invoke(() => vsButton.node.SetActive(true), vsButtonDelay);
    }

    public void HideVS() => vsNode?.SetActive(false);

    public void OnVSClick()
    {
        // Hidden before the event is raised, so a handler that opens the panel again is not
        // undone.
        HideVS();
        onVs?.Invoke();
    }

    /// <summary>A hint bubble kept over a node; a duration of 0 or less keeps it until hidden.</summary>
    public void ShowNotification(Node over, Vector3 worldOffset, string text, float duration)
    {
        notificationTarget = over;
        notificationOffset = worldOffset;
        // Infinity stays infinite when frame times are subtracted, so such a bubble never runs
        // out.
        notificationTime = duration > 0f ? duration : float.PositiveInfinity;
        if (notificationLabel is null)
            return;
        notificationLabel.text = text;
        notificationLabel.node.SetActive(true);
        // Places the bubble now, so it does not spend a frame at its previous spot.
        UpdateNotification();
    }

    public string notificationText => notificationLabel is { } l && l.node.activeSelf ? l.text : "";

    public void HideNotification()
    {
        notificationTarget = null;
        notificationLabel?.node.SetActive(false);
    }

    void UpdateNotification()
    {
        if (notificationTarget is null || notificationLabel is null)
            return;
        // Unscaled time lets the bubble run out even while the game's time is stopped.
        notificationTime -= Time.unscaledDelta;
        if (notificationTime <= 0f)
        {
            HideNotification();
            return;
        }
        if (camera is null)
            return;
        var p = camera.WorldToScreenPoint(notificationTarget.position + notificationOffset);
        var margin = 120f;
        // Keeps the bubble's position 120 from the sides and 60 from top and bottom: on a 1920
        // wide screen x stays within 120 to 1800. Math.Clamp throws if its limits cross, so the
        // screen must be at least 240 by 120.
        notificationLabel.node.position = new Vector3(Math.Clamp(p.X, margin, Screen.width - margin), Math.Clamp(p.Y, margin * 0.5f, Screen.height - margin * 0.5f), 0f);
    }

    /// <summary>The one-finger warning, shown or hidden.</summary>
    public void SetAlert(string? text)
    {
        if (alertText is null)
            return;
        // Null hides the line; an empty string still counts as text and leaves the node active.
        if (text is null)
        {
            if (alertText.node.activeSelf)
                alertText.node.SetActive(false);
            return;
        }
        alertText.text = text;
        alertText.node.SetActive(true);
    }
}
