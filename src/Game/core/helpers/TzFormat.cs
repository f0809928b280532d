/*
 * Turns numbers, durations and names into display text. Numbers are written with the invariant
 * culture, so the output doesn't vary with the device's locale. The methods keep no state;
 * FormatText alone reads the player's settings.
 */
using System.Globalization;
using System.Text;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Formatting of prices, percentages, time spans and names shown to the player.</summary>
public static class TzFormat
{
    const int thousand = 1000;
    const string namePlaceholder = "[name]";

    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    public static string RandomFrom(string[] variants) => variants[Rng.Range(0, variants.Length)];

    /// <summary>Thousands set off by a blank once: 1 050 and 1234 567.</summary>
    public static string FormatPrice(int price) =>
        price < thousand ? price.ToString(invariant) : (price / thousand).ToString(invariant) + " " + (price % thousand).ToString("D3", invariant);

    public static string? FirstLetterToUpper(string? str)
    {
        if (str is null)
            return null;
        // An empty string must leave here, since str[0] below needs a character.
        if (str.Length < 2)
            return str.ToUpperInvariant();
        return char.ToUpperInvariant(str[0]) + str[1..];
    }

    /// <summary>
    /// Replaces each exact, case-sensitive placeholder; displayName steps in when there is no
    /// settings instance or its name is null.
    /// </summary>
    public static string FormatText(string text) =>
        text.Replace(namePlaceholder, FirstLetterToUpper(PlayerSettings.instance?.GetName() ?? PlayerSettings.displayName), StringComparison.Ordinal);

    /// <summary>
    /// Returns a fraction, not a percentage: 3 wins and 1 loss give 0.75, which FormatPercent shows
    /// as 75. The cast prevents integer division, and no games played gives 0.
    /// </summary>
    public static float WinPercent(int wins, int loses) => wins + loses == 0 ? 0f : wins / (float)(wins + loses);

    /// <summary>Whole percent, halves to the even neighbour, without a percent sign.</summary>
    public static string FormatPercent(float p) => ((int)MathF.Round(p * 100f, MidpointRounding.ToEven)).ToString(invariant);

    public static string Implode(IEnumerable<string> texts, string glue)
    {
        var sb = new StringBuilder();
        foreach (var t in texts)
        {
            // Tests the text built so far rather than the position, so leading empty texts bring
            // no glue.
            if (sb.Length > 0)
                sb.Append(glue);
            sb.Append(t);
        }
        return sb.ToString();
    }

    public static string FormatTime(int time) => time > 9 ? time.ToString(invariant) : "0" + time.ToString(invariant);

    /// <summary>hh:mm:ss from an hour on, else mm:ss; whole days are not shown.</summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        span.TotalHours >= 1
            ? FormatTime(span.Hours) + ":" + FormatTime(span.Minutes) + ":" + FormatTime(span.Seconds)
            : FormatTime(span.Minutes) + ":" + FormatTime(span.Seconds);

    /// <summary>
    /// Parts that are zero are skipped, so a zero span gives an empty string. With useAnd and the
    /// units h, m and s, 1:00:05 becomes "1h and 5s"; the "and" needs an earlier part.
    /// </summary>
    public static string FormatTimeSpanHuman(TimeSpan span, string hours, string minutes, string seconds, bool useAnd)
    {
        var sb = new StringBuilder();
        if (span.Days > 0)
            sb.Append(span.Days.ToString(invariant)).Append("d ");
        if (span.Hours > 0)
            sb.Append(span.Hours.ToString(invariant)).Append(hours).Append(' ');
        if (span.Minutes > 0)
            sb.Append(span.Minutes.ToString(invariant)).Append(minutes).Append(' ');
        if (span.Seconds > 0)
        {
            if (useAnd && sb.Length > 0)
                sb.Append("and ");
            sb.Append(span.Seconds.ToString(invariant)).Append(seconds);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Pads to five digits, so 7 becomes 00007; longer numbers are not cut.
    /// </summary>
    public static string IndexName(int index) => index.ToString("D5", invariant);
}
