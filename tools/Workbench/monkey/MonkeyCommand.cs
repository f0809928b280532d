/*
 * Tries many seeds of random play by running this same program again for each seed. In the parent,
 * worker threads take indexes from a shared counter and start a child with --only-seed for each
 * one. A child plays its seed in a temporary folder, prints faults and a summary, and tells the
 * verdict by its exit code. The parent stores outputs by index, prints them in seed order once the
 * threads have ended, and fails if any child did.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Volleyball.Desktop;
using Volleyball.Game.Harness;

namespace Volleyball.Workbench.Monkey;

/// <summary>The monkey command: seeded random play on the headless game, one process a seed, each in a fresh data folder.</summary>
static class MonkeyCommand
{
    const int defaultSeeds = 20;
    const int defaultFrames = 200_000;

    public static Command Make()
    {
        var seeds = new Option<int>("--seeds") { Description = "Seeds to play, from the first seed on.", HelpName = "N", DefaultValueFactory = _ => defaultSeeds };
        var first = new Option<int>("--first-seed") { Description = "The first seed.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "Headless frames for each seed.", HelpName = "N", DefaultValueFactory = _ => defaultFrames };
        var workers = new Option<int>("--workers") { Description = "Processes that play the seeds.", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
        var only = new Option<int?>("--only-seed") { Description = "Play this one seed in this process.", Hidden = true };
        var command = new Command("monkey", "Click, drag, press Escape, move the clock and restart at random on the headless game, and check it after every step.")
        {
            seeds, first, frames, workers, only,
        };
        // With --only-seed given, the first seed, seed count and worker count are ignored. Workers
        // are raised to at least 1, because zero threads would play nothing and a negative count
        // makes Enumerable.Range throw.
        command.SetAction(r => r.GetValue(only) is { } seed
            ? PlayOne(seed, r.GetValue(frames))
            : Run(r.GetValue(first), r.GetValue(seeds), r.GetValue(frames), Math.Max(1, r.GetValue(workers))));
        return command;
    }

    static int PlayOne(int seed, int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "volleyball-monkey-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = new MonkeyRun(seed, dir);
            var summary = run.Play(frames);
            foreach (var f in run.faults)
                Console.WriteLine(f);
            Console.WriteLine(summary);
            Console.WriteLine("  screens: " + string.Join(", ", run.screensSeen.OrderByDescending(static p => p.Value).Select(static p => $"{p.Key} {p.Value}")));
            return run.faults.Count == 0 ? ExitCodes.ok : ExitCodes.failed;
        }
        finally
        {
            // Runs when play throws too, so a crashed seed does not leave its folder behind.
            Directory.Delete(dir, recursive: true);
        }
    }

    static int Run(int first, int seeds, int frames, int workers)
    {
        var clock = Stopwatch.StartNew();
        // Each thread writes only at the index it took, and the arrays are read after the joins,
        // so they need no lock.
        var outputs = new string[seeds];
        var codes = new int[seeds];
        var next = 0;
        var threads = Enumerable.Range(0, Math.Min(workers, seeds)).Select(_ => new Thread(() =>
        {
            // Increment returns the new value, so one less is the index taken. With 3 seeds from
            // 5, indexes 0 to 2 play seeds 5, 6 and 7, and a thread ends at its first index of 3
            // or more.
            for (int i; (i = Interlocked.Increment(ref next) - 1) < seeds;)
                (outputs[i], codes[i]) = Spawn(first + i, frames);
        })).ToList();
        threads.ForEach(static t => t.Start());
        threads.ForEach(static t => t.Join());
        foreach (var o in outputs)
            Console.Write(o);
        var failed = codes.Count(static c => c != ExitCodes.ok);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {seeds} seeds of {frames} frames in {clock.Elapsed.TotalSeconds:F0} s on {Math.Min(workers, seeds)} processes: {(failed == 0 ? "no faults" : failed + " seeds found faults")}."));
        return failed == 0 ? ExitCodes.ok : ExitCodes.failed;
    }

    static (string output, int code) Spawn(int seed, int frames)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started as "dotnet Workbench.dll", the host needs the program's file again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(MonkeyCommand).Assembly.Location);
        foreach (var a in new[] { "monkey", "--only-seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read; reading them
        // in turn could hang both processes once the child fills the unread pipe.
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // A failed child whose output lacks its "seed N:" text is taken to have died before
        // reporting, so its status and error text are added under that seed.
        if (p.ExitCode != ExitCodes.ok && !output.Contains("seed " + seed.ToString(CultureInfo.InvariantCulture) + ":", StringComparison.Ordinal))
            output += $"seed {seed}: the process stopped with status {p.ExitCode}: {error.Result}{Environment.NewLine}";
        return (output, p.ExitCode);
    }
}
