using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>A segment-digit score board, most significant digit first.</summary>
public sealed class Display : Component
{
    public List<DisplayLetter> letters = new();

    /// <summary>The last letter shows the units, the one before it the tens, and so on; digits beyond the letters are dropped.</summary>
    public void SetScore(int score)
    {
        var rest = Math.Abs(score);
        for (var i = letters.Count - 1; i >= 0; i--)
        {
            letters[i].SetDigit(rest % 10);
            rest /= 10;
        }
    }
}
