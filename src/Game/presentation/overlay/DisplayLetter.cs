using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>One seven-segment digit.</summary>
/// <remarks>Segments: upper-left 0, top 1, upper-right 2, lower-right 3, bottom 4, lower-left 5, middle 6.</remarks>
public sealed class DisplayLetter : Component
{
    /// <summary>The lit segments of each digit; the 6 has no top bar and the 9 no bottom bar.</summary>
    public static readonly int[][] numbers =
    [
        [0, 1, 2, 3, 4, 5],
        [2, 3],
        [1, 2, 6, 5, 4],
        [1, 2, 6, 3, 4],
        [0, 2, 6, 3],
        [0, 1, 6, 3, 4],
        [0, 3, 4, 5, 6],
        [1, 2, 3],
        [0, 1, 2, 3, 4, 5, 6],
        [0, 1, 2, 3, 6],
    ];

    /// <summary>The seven segment sprites in segment order.</summary>
    public List<Sprite> digits = new();

    /// <summary>Colour of an unlit segment: a faint shape keeps the board readable as a board.</summary>
    public Color unlit = Color.white.WithAlpha(0.08f);

    public Color lit = Color.white;

    public int shownDigit { get; private set; } = -1;

    public void SetDigit(int digit)
    {
        digit = Math.Clamp(digit, 0, 9);
        shownDigit = digit;
        foreach (var s in digits)
            s.color = unlit;
        foreach (var i in numbers[digit])
            if (i < digits.Count)
                digits[i].color = lit;
    }

    public bool IsLit(int segment) => shownDigit >= 0 && Array.IndexOf(numbers[shownDigit], segment) >= 0;
}
