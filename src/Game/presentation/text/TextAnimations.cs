using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>The match's big texts: score changes, set and match texts, and the timing-quality text.</summary>
/// <remarks>This form holds each text for a fixed time of game time, then reports that it is done.</remarks>
public sealed class TextAnimations : Component
{
    /// <summary>Seconds a score or a text stays up.</summary>
    public float holdSeconds = 1.2f;

    /// <summary>Signature of the completion.</summary>
    public delegate void OnDone();

    public string lastText = "";
    public int lastQuality = -1;

    public void ShowScore(string score1, string score2, string prevScore1, string prevScore2, OnDone? onDone) =>
        Hold(score1 + ":" + score2, onDone);

    public void ShowText(string text, OnDone? onDone) => Hold(text, onDone);

    public void showText(string text, OnDone? onDone) => ShowText(text, onDone);

    public void ShowFirstShotText(int qualityIndex, OnDone? onDone)
    {
        lastQuality = qualityIndex;
        onDone?.Invoke();
    }

    public void Hide() => lastText = "";

    void Hold(string text, OnDone? onDone)
    {
        lastText = text;
        if (node.activeInHierarchy)
            Invoke(() => onDone?.Invoke(), holdSeconds);
        else
            onDone?.Invoke();
    }
}
