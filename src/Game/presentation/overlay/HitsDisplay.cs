using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>The drill's heads-up display: hits, balls left with a coloured budget bar, the stars earned and a popup for each hit.</summary>
public sealed class HitsDisplay : Component
{
    /// <summary>Seconds of unscaled time the hit popup stays up.</summary>
    const float popupSeconds = 0.45f;

    public Label? scoreLabel;
    public Label? ballsLabel;
    public Label? titleLabel;
    public Label? countingLabel;
    public Sprite? fillSprite;
    public float fillChangeSpeed = 5f;
    public float scoreScaleFrom = 1.4f;
    public float scoreScaleDuration = 0.2f;
    public float desiredFillAmmount;
    public bool moveTotalBallsDown;
    public List<ColorDesc> colors = new();
    public List<Sprite> stars = new();
    public Node? starContainer;
    public Node? labelContainer;
    public Sprite? star;

    /// <summary>A fill colour, used while the fill stays below <see cref="fillMax"/>.</summary>
    public struct ColorDesc
    {
        public float fillMax;
        public Color color;
    }

    /// <summary>Where the last popup flew to: the score label, or a star sprite's index.</summary>
    public int lastPopupStar { get; private set; } = -1;

    protected override void Created() => labelContainer?.SetActive(false);

    public void Show(int score, int balls, int totalBalls)
    {
        node.SetActive(true);
        SetStarProgression(0f);
        SetText(scoreLabel, Num(score));
        UpdateBalls(balls, totalBalls);
    }

    public void UpdateBalls(int balls, int totalBalls)
    {
        desiredFillAmmount = totalBalls == 0 ? 0f : Math.Clamp(balls / (float)totalBalls, 0f, 1f);
        SetText(ballsLabel, moveTotalBallsDown ? Num(balls) : Num(balls) + "/" + Num(totalBalls));
    }

    public void UpdateScore(int score, Vector3 pos, bool showStar, float starProgression)
    {
        SetText(scoreLabel, Num(score));
        SetText(countingLabel, Num(score));
        if (node.activeInHierarchy && labelContainer is not null)
        {
            StopAllRoutines();
            StartRoutine(ScorePop());
            var goal = showStar ? Math.Max(0, (int)MathF.Floor(starProgression) - 1) : -1;
            lastPopupStar = goal < stars.Count ? goal : -1;
            StartRoutine(Popup(showStar));
        }
        SetStarProgression(starProgression);
    }

    public void SetStarProgression(float progression)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].fillAmount = Math.Clamp(progression - i, 0f, 1f);
    }

    protected override void Frame()
    {
        if (fillSprite is null)
            return;
        var t = Math.Clamp(Time.unscaledDelta * fillChangeSpeed, 0f, 1f);
        fillSprite.fillAmount += (desiredFillAmmount - fillSprite.fillAmount) * t;
        if (colors.Count == 0)
            return;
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
        for (var t = 0f; t < scoreScaleDuration; t += Time.unscaledDelta)
        {
            var s = scoreScaleFrom + (1f - scoreScaleFrom) * (t / scoreScaleDuration);
            scoreLabel.node.localScale = new Vector3(s, s, s);
            yield return null;
        }
        scoreLabel.node.localScale = Vector3.One;
    }

    IEnumerator Popup(bool showStar)
    {
        labelContainer!.SetActive(true);
        countingLabel?.node.SetActive(!showStar);
        star?.node.SetActive(showStar);
        yield return new WaitUnscaled(popupSeconds);
        labelContainer.SetActive(false);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null && label.text != text)
            label.text = text;
    }

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
