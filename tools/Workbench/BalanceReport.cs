/*
 * Turns a list of match results into one text table and a verdict on whether the balance targets
 * hold. Make splits the results by which side the player's side was, prints a row per opponent for
 * both halves through Header and Row, then a health line per frame rate, and ends with the checks
 * that decide the verdict. WinShare and PerRally feed both the rows and the checks, so a printed
 * figure and the target tested on it come from the same sum.
 */
using System.Globalization;
using System.Text;
using Volleyball.Game.Harness;

namespace Volleyball.Workbench;

/// <summary>The balance table: per opponent the swiper's win rate, rally length and outcomes; then the equal sides and the targets.</summary>
static class BalanceReport
{
    /// <summary>The swiper must beat the first opponent more often than this, and the last less often than the second share.</summary>
    const float firstWinShare = 0.8f, lastWinShare = 0.2f;

    /// <summary>Equal computer sides must send the ball over the net at least this often per rally.</summary>
    const float evenCrossings = 3f;

    /// <summary>
    /// Returns the finished text and true only if no check missed. An empty list gives false: no
    /// match failed to finish cleanly, but the event counts are all 0 and those checks need more
    /// than 0.
    /// </summary>
    public static (string text, bool targetsMet) Make(List<BalanceResult> results)
    {
        var sb = new StringBuilder();
        var swiper = results.Where(static r => r.setup.playerSide == BalanceMatch.swiperSide).ToList();
        var even = results.Where(static r => r.setup.playerSide != BalanceMatch.swiperSide).ToList();
        // Sorting by opponent number matters beyond the print order: the checks below take the
        // first group as the lowest opponent and the last group as the highest.
        var byOpponent = swiper.GroupBy(static r => r.setup.opponent).OrderBy(static g => g.Key).ToList();
        if (byOpponent.Count > 0)
        {
            Line(sb, "The swiper and its teammate against each opponent:");
            Header(sb, "opponent");
            foreach (var g in byOpponent)
                Row(sb, g.Key.ToString(CultureInfo.InvariantCulture), g.ToList());
            Row(sb, "all", swiper);
        }
        if (even.Count > 0)
        {
            Line(sb, "Equal computer sides (win: the player's side):");
            Header(sb, "both");
            foreach (var g in even.GroupBy(static r => r.setup.opponent).OrderBy(static g => g.Key))
                Row(sb, g.Key.ToString(CultureInfo.InvariantCulture), g.ToList());
            Row(sb, "all", even);
        }
        foreach (var rate in results.Select(static r => r.setup.framesPerSecond).Distinct().Order())
        {
            var at = results.Where(r => r.setup.framesPerSecond == rate).ToList();
            Line(sb, I($"{rate} frames/s: {at.Count} matches, {at.Count(static r => r.clean)} clean, {at.Count(static r => !r.finished)} unfinished, ") +
                I($"{at.Count(static r => r.stalled)} stalled, {at.Count(static r => r.notFinite)} not finite, {at.Sum(static r => r.errors)} errors"));
        }
        // Lists at most five matches that were not clean. One reason is shown, the first that fits
        // in the order stalled, not finite, unfinished, so a stalled match that also never
        // finished reads "stalled"; "error" is what remains.
        foreach (var r in results.Where(static r => !r.clean).Take(5))
            Line(sb, I($"  seed {r.setup.seed} at {r.setup.framesPerSecond} frames/s against {r.setup.opponent}: ") +
                I($"{(r.stalled ? "stalled" : r.notFinite ? "not finite" : !r.finished ? "unfinished" : "error")} at {r.score[0]}:{r.score[1]} {r.firstError}"));

        var checks = new List<(string name, bool met)>
        {
            ("every match finished cleanly", results.All(static r => r.clean)),
        };
        if (byOpponent.Count > 0)
        {
            // Unfinished matches stay in the divisor of the share, so they count as not won. Both
            // limits are strict: 8 wins in 10 gives 0.8 and misses the first target, 2 in 10 gives
            // 0.2 and misses the last.
            var first = WinShare(byOpponent[0].ToList());
            var last = WinShare(byOpponent[^1].ToList());
            checks.Add(($"beats opponent {byOpponent[0].Key} in over {firstWinShare:P0} ({first:P1})", first > firstWinShare));
            checks.Add(($"beats opponent {byOpponent[^1].Key} in under {lastWinShare:P0} ({last:P1})", last < lastWinShare));
        }
        if (even.Count > 0)
        {
            // This limit is inclusive: 90 crossings in 30 rallies give 3.0 and meet it.
            var c = PerRally(even, static r => r.crossings);
            checks.Add(($"equal sides cross the net at least {evenCrossings} times a rally ({c:F2})", c >= evenCrossings));
        }
        // These counts run over all the results, swiper and equal sides together, and one
        // occurrence in the whole set is enough.
        foreach (var (name, count) in new (string, Func<BalanceResult, int>)[]
            { ("aces", static r => r.aces), ("blocks", static r => r.blocks), ("dives", static r => r.dives), ("outs", static r => r.outs), ("net balls", static r => r.nets) })
        {
            var n = results.Sum(count);
            checks.Add(($"{name} occur ({n})", n > 0));
        }
        foreach (var (name, met) in checks)
            Line(sb, $"{(met ? "met" : "MISSED"),6}  {name}");
        return (sb.ToString(), checks.TrueForAll(static c => c.met));
    }

    /// <summary>
    /// The widths here must match those in Row, column by column, or the headings drift from their
    /// figures. "points" heads the mean number of rallies per match, and "own" the outs of the
    /// player's side.
    /// </summary>
    static void Header(StringBuilder sb, string first) =>
        Line(sb, I($"{first,8} {"matches",7} {"win",6} {"points",7} {"cross/r",7} {"touch/r",7} {"aces",5} {"kills",6} {"blocks",6} {"dives",6} {"outs",5} {"own",5} {"drops",5} {"nets",5} {"faults",6}"));

    static void Row(StringBuilder sb, string label, List<BalanceResult> g)
    {
        // Average throws on an empty list, so an empty group prints no row.
        if (g.Count == 0)
            return;
        Line(sb, I($"{label,8} {g.Count,7} {WinShare(g),6:P0} {g.Average(static r => r.rallies),7:F1} {PerRally(g, static r => r.crossings),7:F2} ") +
            I($"{PerRally(g, static r => r.touches),7:F2} {g.Sum(static r => r.aces),5} {g.Sum(static r => r.kills),6} {g.Sum(static r => r.blocks),6} ") +
            I($"{g.Sum(static r => r.dives),6} {g.Sum(static r => r.outs),5} {g.Sum(static r => r.playerSideOuts),5} {g.Sum(static r => r.drops),5} {g.Sum(static r => r.nets),5} {g.Sum(static r => r.serveFaults),6}"));
    }

    /// <summary>Share of the matches the player's side won.</summary>
    static float WinShare(List<BalanceResult> g) => g.Count == 0 ? 0f : g.Count(static r => r.finished && r.winner == 0) / (float)g.Count;

    /// <summary>
    /// Divides the summed count by the summed rallies, so long matches weigh more. Matches with 20
    /// crossings in 10 rallies and 90 in 30 give 110 / 40 = 2.75, not the 2.5 that averaging the
    /// two rates would give. No rallies gives 0.
    /// </summary>
    static float PerRally(List<BalanceResult> g, Func<BalanceResult, int> count)
    {
        var rallies = g.Sum(static r => r.rallies);
        return rallies == 0 ? 0f : g.Sum(count) / (float)rallies;
    }

    static void Line(StringBuilder sb, FormattableString text) => sb.AppendLine(I(text));

    static void Line(StringBuilder sb, string text) => sb.AppendLine(text);

    /// <summary>
    /// Takes the text before its values are formatted, so decimals keep a point whatever culture
    /// the machine uses.
    /// </summary>
    static string I(FormattableString text) => FormattableString.Invariant(text);
}
