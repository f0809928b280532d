/*
 * Hosts the game server inside this process, starts two child game processes against it and turns
 * their printed results into an exit code. Run owns a temporary data directory around RunAsync,
 * which starts the server before the two sides, since they need its bound address. Each Side reads
 * its child's output line by line and keeps the points of the final line; RunAsync compares the
 * two only after both processes have exited.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Volleyball.Desktop;
using Volleyball.Server;

namespace Volleyball.Workbench.Online;

/// <summary>The real server and two game processes play an online table-tennis match to its end: both must finish, and
/// each side's points must be the other's, mirrored.</summary>
static partial class TableTennisOnlineMatch
{
    /// <summary>Real seconds each side may take beyond the match's own length of game time.</summary>
    const double spareSeconds = 120;

    /// <summary>
    /// Matches only a whole line of a finished match, such as "points 11:7, sets 1:0, done True";
    /// only the two points groups are read later.
    /// </summary>
    [GeneratedRegex(@"^points (\d+):(\d+), sets (\d+):(\d+), done True$")]
    private static partial Regex FinalLine();

    public static int Run(int port, int seed, float seconds)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vb-online-tt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            // Blocks until RunAsync has also disposed the server, so the directory is deleted only
            // after that.
            return RunAsync(port, seed, seconds, dataDir).GetAwaiter().GetResult();
        }
        finally
        {
            // A failed delete with an IOException leaves the directory behind but keeps the
            // match's exit code.
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    static async Task<int> RunAsync(int port, int seed, float seconds, string dataDir)
    {
        await using var app = ServerApp.Create(["--data-dir", dataDir]);
        app.Urls.Clear();
        app.Urls.Add("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture));
        await app.StartAsync();
        // Read after the start, when the server lists the address it really bound; with port 0
        // that holds the chosen port.
        var url = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        Console.WriteLine("server " + url);
        var sides = new[] { Side.Start("A", url, seed, seconds), Side.Start("B", url, seed + 1, seconds) };
        // One limit shared by both sides: with 300 seconds it is 420, and if A takes 400 of them,
        // B has 20 left.
        var limit = TimeSpan.FromSeconds(seconds + spareSeconds);
        var clock = Stopwatch.StartNew();
        foreach (var side in sides)
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero || !side.process.WaitForExit(left))
            {
                // One late side fails the run, so both process trees are killed and no child
                // outlives it.
                foreach (var s in sides)
                    if (!s.process.HasExited)
                        s.process.Kill(entireProcessTree: true);
                Console.WriteLine($"side {side.name} did not finish in {limit.TotalSeconds:0} s");
                return ExitCodes.failed;
            }
            // The wait with a timeout can return before redirected output is fully handled; this
            // one also waits for its end, so the final line is not missed.
            side.process.WaitForExit();
        }
        await app.StopAsync();
        var finals = sides.Select(s => s.final).ToArray();
        if (sides.Any(s => s.process.ExitCode != ExitCodes.ok) || finals.Any(f => f is null))
        {
            Console.WriteLine("a side ended without finishing its match");
            return ExitCodes.failed;
        }
        var (a, b) = (finals[0]!, finals[1]!);
        // Each side prints its own points first, so A's 11:7 must meet B's 7:11.
        var mirrored = a[0] == b[1] && a[1] == b[0];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"online table tennis: A {a[0]}:{a[1]}, B {b[0]}:{b[1]} ({(mirrored ? "mirrored" : "NOT mirrored")}), {clock.Elapsed.TotalSeconds:0} s"));
        return mirrored ? ExitCodes.ok : ExitCodes.failed;
    }

    /// <summary>One game process, its person played by the scripted swiper.</summary>
    sealed class Side
    {
        public required string name;
        public required Process process;

        /// <summary>Its final points, own first, once it reports a finished match.</summary>
        public int[]? final;

        public static Side Start(string name, string url, int seed, float seconds)
        {
            var side = new Side
            {
                name = name,
                process = ChildProcess.Launch(
                [
                    "online-tt", "--server", url,
                    "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
                ]),
            };
            ChildProcess.Listen(side.process, name, side.Take);
            return side;
        }

        void Take(string? line)
        {
            // A null line marks the end of the output.
            if (line is null)
                return;
            Console.WriteLine($"{name}: {line}");
            if (FinalLine().Match(line) is { Success: true } m)
                final = [int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)];
        }
    }
}
