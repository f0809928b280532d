/*
 * Plays the match's big texts as coroutines: a badge, a two-line badge, a centred text and a score
 * change. Each starts tweens, waits while they run, shrinks or fades its widgets, switches its
 * container off and calls done. The tweens are not awaited themselves, so a changed tween length
 * needs its wait checked too. FirstShot and ThirdShot share the background and container,
 * CentreText and Score share bck2 and container2, so the two of a pair must not overlap. Only
 * Score writes its texts; the others show what their labels already hold.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

public sealed partial class TextAnimations
{
    const float badgeIn = 0.1f;
    /// <summary>
    /// The backdrop takes 0.075 s of the 0.1 s entrance, so it is in place before the text settles.
    /// </summary>
    const float badgeBackgroundShare = 0.75f;
    const float badgeShown = 0.3f;
    const float badgeOut = 0.1f;
    const float secondLineLag = 0.025f;
    const float twoLineShown = 0.4f;
    const float twoLineOut = 0.25f;
    const float centreIn = 0.2f;
    const float centreBackdropIn = 0.15f;
    /// <summary>
    /// Counted from the start of the entrance, so the text rests at full size for about 2 s.
    /// </summary>
    const float centreShown = 2.2f;
    const float centreOut = 0.2f;
    const float scoreIn = 0.2f;
    const float scoreSettle = 0.25f;
    const float scoreShown = 2f;
    const float scoreOut = 0.1f;

    /// <summary>The score's last wait, kept: it begins in a frame that changes no text, which should allocate nothing.</summary>
    readonly WaitSeconds scoreEnd = new(scoreSettle + scoreOut);

    static readonly Vector3 entranceScale = new(3f, 2f, 1f);
    /// <summary>
    /// Full width without height: widgets open from a horizontal line or close into one.
    /// </summary>
    static readonly Vector3 flatY = new(1f, 0f, 1f);
    static readonly Vector3 flat = new(0f, 0f, 1f);

    /// <summary>
    /// Index 1 gives 0.7 and index 2 gives 0.5; any other value, negative ones included, gives full
    /// size.
    /// </summary>
    static Vector3 ScaleForQuality(int qualityIndex) => qualityIndex switch
    {
        1 => new Vector3(0.7f, 0.7f, 0.7f),
        2 => new Vector3(0.5f, 0.5f, 0.5f),
        _ => Vector3.One,
    };

    IEnumerator FirstShot(int qualityIndex, OnDone? done)
    {
        Show(message, true);
        Show(background, true);
        var s = ScaleForQuality(qualityIndex);
        Enter(message, s, badgeIn);
        EnterBackdrop(background, s, flat, badgeBackgroundShare * badgeIn);
        yield return new WaitSeconds(badgeIn / 2f);
        // Together with the wait before it this makes 0.4 s: the 0.1 s entrance and 0.3 s at rest.
        yield return new WaitSeconds(badgeIn / 2f + badgeShown);
        ScaleTo(message, Vector3.Zero, badgeOut);
        ScaleTo(background, flatY, badgeOut);
        yield return new WaitSeconds(badgeOut);
        Show(message, false);
        Show(background, false);
        container?.SetActive(false);
        // Called after the container is off, so a sequence started by the callback is not hidden
        // by this one.
        done?.Invoke();
    }

    IEnumerator ThirdShot(OnDone? done)
    {
        Show(messageUp, true);
        Show(background, true);
        Enter(messageUp, Vector3.One, badgeIn);
        EnterBackdrop(background, Vector3.One, flat, badgeBackgroundShare * badgeIn);
        yield return new WaitSeconds(secondLineLag);
        Show(messageDown, true);
        Enter(messageDown, Vector3.One, badgeIn);
        // Subtracting the lag keeps the exit at 0.5 s after the first line began; the second line,
        // 0.025 s behind, rests that much shorter.
        yield return new WaitSeconds(badgeIn - secondLineLag + twoLineShown);
        // Leaves both lines at alpha 0, which is harmless because Enter brings them back to 1 on
        // the next run.
        FadeTo(messageUp, 0f, twoLineOut);
        FadeTo(messageDown, 0f, twoLineOut);
        ScaleTo(background, flatY, twoLineOut);
        yield return new WaitSeconds(twoLineOut);
        Show(messageUp, false);
        Show(messageDown, false);
        Show(background, false);
        container?.SetActive(false);
        done?.Invoke();
    }

    IEnumerator CentreText(OnDone? done)
    {
        Show(bigText, true);
        Show(bck2, true);
        if (bigText is not null)
        {
            bigText.node.localScale = flatY;
            bigText.alpha = 0f;
            Tween.Scale(bigText.node, Vector3.One, centreIn);
            Tween.Alpha(bigText.node, 1f, centreIn);
        }
        EnterBackdrop(bck2, Vector3.One, flatY, centreBackdropIn);
        yield return new WaitSeconds(centreShown);
        ScaleTo(bck2, flatY, centreOut);
        ScaleTo(bigText, flatY, centreOut);
        yield return new WaitSeconds(centreOut);
        container2?.SetActive(false);
        done?.Invoke();
    }

    /// <summary>
    /// Shows the previous score first, then swaps in the new one; done follows about 2.8 s after
    /// the start (0.45 + 2 + 0.35).
    /// </summary>
    IEnumerator Score(string score1, string score2, string prevScore1, string prevScore2, OnDone? done)
    {
        FadeInScaleYStart(bck2, scoreIn, 0f);
        if (leftText is not null)
            leftText.text = prevScore1;
        if (rightText is not null)
            rightText.text = prevScore2;
        FadeInScaleYStart(leftText, scoreIn, 2f);
        FadeInScaleYStart(middleText, scoreIn, 2f);
        FadeInScaleYStart(rightText, scoreIn, 2f);
        yield return new WaitSeconds(scoreIn + scoreSettle);
        // Only a side that changed enters again: from 10-7 to 11-7 the left text moves and the
        // right one stays still.
        if (prevScore1 != score1 && leftText is not null)
        {
            leftText.text = score1;
            FadeInScaleYStart(leftText, scoreIn, 2f);
        }
        if (prevScore2 != score2 && rightText is not null)
        {
            rightText.text = score2;
            FadeInScaleYStart(rightText, scoreIn, 2f);
        }
        yield return new WaitSeconds(scoreShown);
        FadeOutScaleYEnd(leftText, scoreOut, 0f);
        FadeOutScaleYEnd(bck2, scoreOut, 0f);
        FadeOutScaleYEnd(middleText, scoreOut, 0f);
        FadeOutScaleYEnd(rightText, scoreOut, 0f);
        // Longer than the 0.1 s exit by scoreSettle, which leaves a short gap before the container
        // goes off.
        yield return scoreEnd;
        container2?.SetActive(false);
        done?.Invoke();
    }

    static void Enter(Widget? w, Vector3 scale, float seconds)
    {
        if (w is null)
            return;
        // The start values are set before the tweens, which run from the widget's present scale
        // and alpha.
        w.node.localScale = entranceScale;
        w.alpha = 0f;
        Tween.Scale(w.node, scale, seconds);
        Tween.Alpha(w.node, 1f, seconds);
    }

    static void EnterBackdrop(Widget? w, Vector3 scale, Vector3 from, float seconds)
    {
        if (w is null)
            return;
        w.alpha = 0.1f;
        w.node.localScale = from;
        Tween.Scale(w.node, scale, seconds);
        Tween.Alpha(w.node, 1f, seconds);
    }

    static void ScaleTo(Widget? w, Vector3 scale, float seconds)
    {
        if (w is not null)
            Tween.Scale(w.node, scale, seconds);
    }

    static void FadeTo(Widget? w, float alpha, float seconds)
    {
        if (w is not null)
            Tween.Alpha(w.node, alpha, seconds);
    }
}
