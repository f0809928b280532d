/*
 * Shows the score, the balls left and the star progress of a drill, and animates each hit. Show
 * sets the starting values; UpdateBalls and UpdateScore then bring in changes. UpdateBalls only
 * sets a target fill, which Frame eases towards while choosing the bar's colour. UpdateScore
 * starts two coroutines, ScorePop on the score label and Popup on labelContainer, and stops
 * earlier ones first because both hits would use the same nodes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Presentation;

/// <summary>The drill's heads-up display: hits, balls left with a coloured budget bar, the stars earned and a popup for each hit.</summary>
public sealed class HitsDisplay : Component
{
    // The hit popup: it appears large over the landing point, then flies to its goal shrinking back and fading,
    // or, without a goal, fades where it is. Seconds are unscaled except the short hold.
    const float popupAppearSeconds = 0.001f, popupHoldSeconds = 0.01f;
    const float popupFlySeconds = 0.4f, popupFlyFadeSeconds = 0.45f, popupFadeSeconds = 0.2f;
    const float popupAlpha = 0.75f, popupArrivedAlpha = 0.2f;
    /// <summary>
    /// The popup shrinks from 2.5 to 1 as it appears, then grows to 2 on its flight to the goal.
    /// </summary>
    const float popupStartScale = 2.5f, popupArrivedScale = 2f;

    public Label? scoreLabel;
    public Label? ballsLabel;
    public Label? titleLabel;
    public Label? countingLabel;
    public Sprite? fillSprite;
    public float fillChangeSpeed = 5f;
    public float scoreScaleFrom = 1.4f;
    public float scoreScaleDuration = 0.2f;
    /// <summary>
    /// Target between 0 and 1, written by UpdateBalls and approached by Frame.
    /// </summary>
    public float desiredFillAmmount;
    public bool moveTotalBallsDown;
    /// <summary>
    /// Must be in ascending order of fillMax, since Frame takes the first entry that fits.
    /// </summary>
    public List<ColorDesc> colors = new();
    public List<Sprite> stars = new();
    public Node? starContainer;
    public Widget? labelContainer;
    public Sprite? star;

    /// <summary>A fill colour, used while the fill stays below <see cref="fillMax"/>.</summary>
    public struct ColorDesc
    {
        public float fillMax;
        public Color color;
    }

    /// <summary>Where the last popup flew to: the score label, or a star sprite's index.</summary>
    public int lastPopupStar { get; private set; } = -1;

    /// <summary>The match's score bar, which sits where the count is shown and has nothing to count in a drill.</summary>
    public Node? scoreBar;

    protected override void Created() => labelContainer?.node.SetActive(false);

    protected override void Enabled() => scoreBar?.SetActive(false);

    /// <summary>
    /// Undoes Enabled, so the score bar is back whenever this display is off.
    /// </summary>
    protected override void Disabled() => scoreBar?.SetActive(true);

    public void Show(int score, int balls, int totalBalls)
    {
        node.SetActive(true);
        SetStarProgression(0f);
        SetText(scoreLabel, Num(score));
        UpdateBalls(balls, totalBalls);
    }

    public void UpdateBalls(int balls, int totalBalls)
    {
        // The cast avoids integer division: 3 balls of 12 give 0.25. A total of zero gives an
        // empty bar instead of a division by zero.
        desiredFillAmmount = totalBalls == 0 ? 0f : Math.Clamp(balls / (float)totalBalls, 0f, 1f);
        SetText(ballsLabel, moveTotalBallsDown ? Num(balls) : Num(balls) + "/" + Num(totalBalls));
    }

    public void UpdateScore(int score, Vector3 pos, bool showStar, float starProgression)
    {
        SetText(scoreLabel, Num(score));
        SetText(countingLabel, Num(score));
        if (node.activeInHierarchy && labelContainer is not null)
        {
            // Drops a popup still in flight and a pop still running; the new ScorePop sets the
            // label's scale afresh, so a half-finished one leaves no trace.
            StopAllRoutines();
            StartRoutine(ScorePop());
            // The goal is the star last completed: a progression of 2.3 gives index 1, the second
            // star. Below 1 the result would be -1, so it is raised to the first star.
            var goal = showStar ? Math.Max(0, (int)MathF.Floor(starProgression) - 1) : -1;
            lastPopupStar = goal < stars.Count ? goal : -1;
            // A star index past the list leaves no target, and the popup fades in place; without a
            // star it flies to the score label.
            Widget? target = lastPopupStar >= 0 ? stars[lastPopupStar] : showStar ? null : scoreLabel;
            StartRoutine(Popup(pos, showStar, target));
        }
        SetStarProgression(starProgression);
    }

    /// <summary>The score alone, with its pop.</summary>
    public void UpdateScore(int score)
    {
        SetText(scoreLabel, Num(score));
        if (node.activeInHierarchy)
            StartRoutine(ScorePop());
    }

    public void SetTitle(string title) => SetText(titleLabel, title);

    public void ShowCountingLabel(bool show) => countingLabel?.node.SetActive(show);

    public void UpdateCountingLabel(int count) => SetText(countingLabel, Num(count));

    public void SetStarProgression(float progression)
    {
        // Each star covers one unit of progression: 1.5 fills the first star, half of the second
        // and none of the third.
        for (var i = 0; i < stars.Count; i++)
            stars[i].fillAmount = Math.Clamp(progression - i, 0f, 1f);
    }

    protected override void Frame()
    {
        if (fillSprite is null)
            return;
        var t = Math.Clamp(Time.unscaledDelta * fillChangeSpeed, 0f, 1f);
        // Covers a share of the remaining gap, so the bar slows as it nears the target; the clamp
        // on t prevents overshooting in a long frame.
        fillSprite.fillAmount += (desiredFillAmmount - fillSprite.fillAmount) * t;
        if (colors.Count == 0)
            return;
        // The last colour also serves when no entry lies above the fill. With limits 0.3, 0.6 and
        // 1, a fill of 0.45 takes the second colour and a full bar the third.
        var c = colors[^1].color;
        foreach (var d in colors)
            if (d.fillMax > fillSprite.fillAmount)
            {
                c = d.color;
                break;
            }
        fillSprite.color = c;
    }

    IEnumerator ScorePop()
    {
        if (scoreLabel is null)
            yield break;
        // Scale falls evenly from scoreScaleFrom to 1: with 1.4 over 0.2 seconds it is 1.2 after
        // 0.1.
        for (var t = 0f; t < scoreScaleDuration; t += Time.unscaledDelta)
        {
            var s = scoreScaleFrom + (1f - scoreScaleFrom) * (t / scoreScaleDuration);
            scoreLabel.node.localScale = new Vector3(s, s, s);
            yield return null;
        }
        // The loop ends before computing the final scale, so it is set exactly here.
        scoreLabel.node.localScale = Vector3.One;
    }

    IEnumerator Popup(Vector3 worldPos, bool showStar, Widget? goal)
    {
        var c = labelContainer!;
        var n = c.node;
        n.SetActive(true);
        countingLabel?.node.SetActive(!showStar);
        star?.node.SetActive(showStar);
        var z = n.localPosition.Z;
        // The landing point is projected to the screen, and the screen position is then used as a
        // point of the interface's world. Without a live main camera worldPos is used as it is.
        var screen = Camera.main is { isDestroyed: false } cam ? cam.WorldToScreenPoint(worldPos) : worldPos;
        var from = InParent(n, new Vector3(screen.X, screen.Y, 0f), z);
        // Both ends are fixed here, so the flight does not follow a goal that moves later.
        var to = goal is null ? from : InParent(n, goal.node.position, z);
        n.localPosition = from;
        StartRoutine(UIAnimTools.DoFadeFromTo(c, 0f, popupAlpha, popupAppearSeconds));
        StartRoutine(UIAnimTools.DoScaleFromTo(c, Vector3.One * popupStartScale, Vector3.One, popupAppearSeconds));
        // The hold is longer than the appearing animations, which run alongside on the same widget
        // and should be over before the flight begins.
        yield return new WaitSeconds(popupHoldSeconds);
        if (goal is not null)
        {
            StartRoutine(UIAnimTools.DoMoveFromTo(n, from, to, popupFlySeconds, null));
            StartRoutine(UIAnimTools.DoScaleFromTo(c, Vector3.One, Vector3.One * popupArrivedScale, popupFlySeconds));
            // The fade is waited on because it is the longest of the three; hiding the node after
            // it does not cut the move or the scaling short.
            yield return UIAnimTools.DoFadeFromTo(c, popupAlpha, popupArrivedAlpha, popupFlyFadeSeconds);
        }
        else
            yield return UIAnimTools.DoFadeFromTo(c, popupAlpha, 0f, popupFadeSeconds);
        n.SetActive(false);
    }

    /// <summary>A world point in the space of the node's parent, at the node's own depth.</summary>
    static Vector3 InParent(Node n, Vector3 world, float z)
    {
        var local = n.parent is { } p ? Vector3.Transform(world, p.worldToLocal) : world;
        return local with { Z = z };
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null && label.text != text)
            label.text = text;
    }

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
