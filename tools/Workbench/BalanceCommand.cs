/*
 * Plays a fixed list of matches, spread over several processes, and turns the results into a
 * report and an exit code. Without --shard the process is the parent: Run starts copies of this
 * executable, gives each a share, and collects the JSON lines they print. With --shard it is a
 * worker: it builds the list again from its arguments, and Work plays only its share. Parent and
 * workers must therefore arrive at the same list in the same order, or matches would be doubled or
 * missed. The --career option bypasses all this and runs in the one process.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Volleyball.Desktop;
using Volleyball.Game.Harness;

namespace Volleyball.Workbench;

/// <summary>The balance command: many seeded headless matches at several frame rates, a table of how they went, and the targets they must meet.</summary>
static class BalanceCommand
{
    const int defaultMatches = 500;
    const float defaultNoiseSeconds = 0.06f;
    const int opponents = 16;

    /// <summary>Matches between two equal computer sides, per opponent definition and frame rate.</summary>
    const int defaultEvenMatches = 2;

    /// <summary>
    /// These apply only when --rates is given an empty text. The option's own default is the string
    /// in Make, so the two have to be changed together.
    /// </summary>
    static readonly float[] defaultRates = [30f, 60f, 144f];

    /// <summary>
    /// System.Text.Json leaves fields out by default. Workers write with these options and the
    /// parent reads with them, so both ends agree on what a line holds.
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public static Command Make()
    {
        var matches = new Option<int>("--matches") { Description = "Matches of the swiper per frame rate.", HelpName = "N", DefaultValueFactory = _ => defaultMatches };
        var rates = new Option<string>("--rates") { Description = "Frame rates, comma-separated.", HelpName = "LIST", DefaultValueFactory = _ => "30,60,144" };
        var noise = new Option<float>("--noise") { Description = "Standard deviation of the swiper's timing error (seconds).", HelpName = "S", DefaultValueFactory = _ => defaultNoiseSeconds };
        var even = new Option<int>("--even") { Description = "Matches of equal computer sides per opponent and frame rate.", HelpName = "N", DefaultValueFactory = _ => defaultEvenMatches };
        var workers = new Option<int>("--workers") { Description = "Processes that play the matches.", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
        var shard = new Option<string?>("--shard") { Description = "Play only the matches of this share and print them (I/N).", Hidden = true };
        var career = new Option<bool>("--career") { Description = "Play the career map from a fresh profile to its last stage instead, side stages too, spending coins as a player would, and print matches and coins for each part of the map." };
        var command = new Command("balance", "Play seeded headless matches and print match statistics.") { matches, even, rates, noise, workers, shard, career };
        command.SetAction(r =>
        {
            if (r.GetValue(career))
                return CareerBalance.Run(1, r.GetValue(noise));
            var jobs = Jobs(r.GetValue(matches), r.GetValue(even), Rates(r.GetValue(rates)!), r.GetValue(noise));
            // A worker count of zero or less becomes 1, as with no process at all nothing would be
            // played.
            return r.GetValue(shard) is { } s ? Work(jobs, s) : Run(jobs, Math.Max(1, r.GetValue(workers)));
        });
        return command;
    }

    /// <summary>
    /// The invariant culture makes the point the decimal sign on any machine: "30,59.94" gives 30
    /// and 59.94. An entry that is not a number throws a FormatException.
    /// </summary>
    static float[] Rates(string text) => text.Length == 0 ? defaultRates
        : text.Split(',').Select(static t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Every match of the run in a fixed order: the swiper against each opponent in turn, then equal computer sides.</summary>
    static List<BalanceMatch.Setup> Jobs(int matches, int even, float[] rates, float noise)
    {
        var jobs = new List<BalanceMatch.Setup>();
        foreach (var rate in rates)
        {
            // The first value runs from 1 here and from 10,000 in the loop below, so the two
            // ranges stay apart while matches is under 10,000. Both start over at each rate, which
            // gives the rates the same line-up. Opponents repeat after 16: i = 16 meets opponent 0
            // again.
            for (var i = 0; i < matches; i++)
                jobs.Add(new BalanceMatch.Setup(i + 1, rate, i % opponents, BalanceMatch.swiperSide, noise));
            // Passing the same index twice puts one definition on both sides. With the defaults
            // this adds 16 × 2 = 32 matches to the 500 at each rate, so three rates make 1596
            // jobs.
            for (var i = 0; i < opponents * even; i++)
                jobs.Add(new BalanceMatch.Setup(10_000 + i, rate, i % opponents, i % opponents, noise));
        }
        return jobs;
    }

    /// <summary>
    /// The shard "1/4" plays jobs 1, 5, 9 and so on. The shares 0/4 to 3/4 do not overlap and
    /// together cover the list, and stepping through it gives each worker a mix of rates and
    /// opponents. An index past the end plays nothing.
    /// </summary>
    static int Work(List<BalanceMatch.Setup> jobs, string shard)
    {
        var parts = shard.Split('/');
        var index = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var count = int.Parse(parts[1], CultureInfo.InvariantCulture);
        for (var j = index; j < jobs.Count; j += count)
            Console.WriteLine(JsonSerializer.Serialize(BalanceMatch.Play(jobs[j]), json));
        return ExitCodes.ok;
    }

    static int Run(List<BalanceMatch.Setup> jobs, int workers)
    {
        var clock = Stopwatch.StartNew();
        var results = new List<BalanceResult>();
        var processes = new List<Process>();
        var args = Environment.GetCommandLineArgs().Skip(1).Where(static a => !a.StartsWith("--workers", StringComparison.Ordinal)).ToList();
        for (var w = 0; w < workers; w++)
        {
            // Only standard output is redirected, for the results; a worker's error text goes
            // straight to the parent's own error stream.
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args)
                info.ArgumentList.Add(a);
            info.ArgumentList.Add("--shard");
            info.ArgumentList.Add(string.Create(CultureInfo.InvariantCulture, $"{w}/{workers}"));
            var p = Process.Start(info)!;
            processes.Add(p);
            // Lines from different workers can arrive on several threads at once, hence the lock.
            // Data is null when a worker's output ends, and the pattern skips that along with
            // empty lines. Results are added in order of arrival, not of jobs.
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { Length: > 0 } line && JsonSerializer.Deserialize<BalanceResult>(line, json) is { } r)
                    lock (results)
                        results.Add(r);
            };
            p.BeginOutputReadLine();
        }
        // WaitForExit without a time limit also waits until the redirected output has been read to
        // its end, so the results are complete and can be used below without the lock.
        foreach (var p in processes)
            p.WaitForExit();
        // The count is compared as well as the exit codes, so a worker that ends normally but
        // delivers too few results still fails the run, and no report is made from part of the
        // matches.
        if (processes.Any(static p => p.ExitCode != 0) || results.Count != jobs.Count)
        {
            Console.Error.WriteLine($"balance: {results.Count} of {jobs.Count} matches came back.");
            return ExitCodes.failed;
        }
        var report = BalanceReport.Make(results);
        Console.Write(report.text);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{results.Count} matches in {clock.Elapsed.TotalSeconds:F0} s on {workers} processes."));
        // A missed target also ends in the failed exit code, though the report has been printed by
        // then.
        return report.targetsMet ? ExitCodes.ok : ExitCodes.failed;
    }
}
