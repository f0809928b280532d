using System.Diagnostics;
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Physics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Harness;

namespace Volleyball.Workbench;

/// <summary>Times the match's frames without a window and counts what they allocate: the headless rally-frame budget.</summary>
static class HeadlessBench
{
    const float framesPerSecond = 60f;

    /// <summary>Frames played before timing, so the pools are full.</summary>
    const int warmFrames = 4800;

    /// <summary>Frames played before timing, so the compiler has replaced the first quick code with optimised code.</summary>
    const int compileFrames = 40_000;


    /// <summary>Opponent definition on both sides of the timed match.</summary>
    const int timedOpponent = 8;

    /// <summary>Budget of one rally frame (microseconds).</summary>
    const double budgetMicroseconds = 50;

    /// <summary>Times <paramref name="frames"/> frames of a match between two equal computer sides with the real athletes; without the overlay when asked, to tell its share.</summary>
    public static (string text, BudgetLine line) Run(int frames, bool overlay = true)
    {
        for (int seed = 2, played = 0; played < compileFrames; seed++)
        {
            using var warm = new HeadlessMatch(new BalanceMatch.Setup(seed, framesPerSecond, timedOpponent, timedOpponent, 0f));
            for (; played < compileFrames && !warm.match.score.isGameWon; played++)
                warm.Frame();
        }
        using var session = new HeadlessMatch(new BalanceMatch.Setup(1, framesPerSecond, timedOpponent, timedOpponent, 0f));
        var match = session.match;
        if (!overlay)
            match.ui.node.SetActive(false);
        var labels = new List<(Label label, string text, bool shown)>();
        var lastFlight = 0f;
        var contacts = match.ball.node.AddComponent<ContactCount>();
        var lastContacts = 0;
        var points = 0;
        bool Eventful()
        {
            // A hit restarts the ball's flight, the loose ball touches the sand or the net; a point or a notice changes a text.
            var ball = match.ball;
            var t = ball.flight.timeOfFlight;
            var hit = ball.flight.active && t < lastFlight;
            lastFlight = t;
            hit |= contacts.count != lastContacts;
            lastContacts = contacts.count;
            var total = match.score.totalScores[0] + match.score.totalScores[1];
            hit |= total != points;
            points = total;
            var changed = false;
            var now = Scenes.FindAll<Label>();
            if (now.Count != labels.Count)
                changed = true;
            for (var i = 0; i < now.Count; i++)
            {
                if (i < labels.Count && (labels[i].label != now[i] || labels[i].text != now[i].text || labels[i].shown != now[i].node.activeInHierarchy))
                    changed = true;
            }
            labels.Clear();
            foreach (var l in now)
                labels.Add((l, l.text, l.node.activeInHierarchy));
            return hit || changed;
        }
        for (var i = 0; i < warmFrames; i++)
        {
            session.Frame();
            Eventful();
        }
        var rally = new List<double>(frames);
        var quiet = 0;
        var allocating = 0;
        long allocated = 0, worst = 0;
        var tick = 1e6 / Stopwatch.Frequency;
        for (var i = 0; i < frames && !match.score.isGameWon; i++)
        {
            var inPlay = match.ballInGame;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Frame();
            var micro = (Stopwatch.GetTimestamp() - start) * tick;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (inPlay && match.ballInGame)
                rally.Add(micro);
            if (!Eventful())
            {
                quiet++;
                if (bytes > 0)
                {
                    allocating++;
                    allocated += bytes;
                    worst = Math.Max(worst, bytes);
                }
            }
        }
        rally.Sort();
        double At(double f) => rally.Count == 0 ? 0 : rally[Math.Min(rally.Count - 1, (int)(f * rally.Count))];
        var within = At(0.5) <= budgetMicroseconds && At(0.95) <= budgetMicroseconds && allocating == 0;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"headless rally frame{(overlay ? "" : " without the overlay")}: {rally.Count} frames at {framesPerSecond} frames/s, median {At(0.5):F1} µs, p95 {At(0.95):F1} µs, max {rally[^1]:F1} µs " +
            $"(budget {budgetMicroseconds} µs); {quiet} frames without a hit or a changed text, {allocating} of them allocated " +
            $"({allocated} bytes, at most {worst} in one): {(within ? "within" : "over")}; the loose ball's contacts with the sand and a point count as hits");
        var line = new BudgetLine(
            $"rally frame, headless{(overlay ? "" : " (no overlay)")}: ≤ {budgetMicroseconds} µs, quiet frames allocate 0",
            string.Create(CultureInfo.InvariantCulture, $"median {At(0.5):F1} µs, p95 {At(0.95):F1} µs; {allocating} of {quiet} quiet frames allocated, at most {worst} B"),
            within);
        return (text, line);
    }
}

/// <summary>Counts the physics contacts of the node's body.</summary>
sealed class ContactCount : Component
{
    public int count;

    protected override void Contact(Collision collision) => count++;
}
