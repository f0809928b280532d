/*
 * Runs the server in this process on a free loopback port, puts a delaying proxy before it if
 * asked, and launches two peer processes that meet there. What a peer prints is parsed into its
 * Peer object as it arrives, while the main loop polls about ten times a second for exits, an
 * overrun or the moment to kill. After both have exited, one of two checks turns the points and
 * final records into a list of failures; an empty list is success.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Volleyball.Desktop;
using Volleyball.Server;

namespace Volleyball.Workbench.Online;

/// <summary>The real server and two game processes play an online match: the scores must mirror after every point and
/// the coins end where the rooms say; with a peer killed mid-rally the other must get one forfeit win.</summary>
static class OnlineMatchRun
{
    /// <summary>What both players start with and what the open room takes and pays (coins).</summary>
    const int startCoins = 150, entryCost = 50, winPrize = 100;

    /// <summary>
    /// Zero in both delay and jitter means no proxy, and zero in killAfterPoints means no kill.
    /// </summary>
    public sealed record Options(int delayMs, int jitterMs, int killAfterPoints, float speed, float timeoutSeconds, float timingNoise, int seed);

    public static int Run(Options o)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vb-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            return RunAsync(o, dataDir).GetAwaiter().GetResult();
        }
        finally
        {
            try
            {
                // A file still held open makes this throw; the exception is swallowed so that it
                // does not replace the result of the run.
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    static async Task<int> RunAsync(Options o, string dataDir)
    {
        await using var app = ServerApp.Create(["--data-dir", dataDir]);
        app.Urls.Clear();
        // Port 0 asks for any free port, so the real address can be read only after the server has
        // started.
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        LatencyProxy? proxy = null;
        var url = address.ToString().TrimEnd('/');
        if (o.delayMs > 0 || o.jitterMs > 0)
        {
            proxy = new LatencyProxy(new IPEndPoint(IPAddress.Loopback, address.Port), TimeSpan.FromMilliseconds(o.delayMs), TimeSpan.FromMilliseconds(o.jitterMs), (ulong)o.seed);
            url = "http://127.0.0.1:" + proxy.port.ToString(CultureInfo.InvariantCulture);
        }
        Console.WriteLine($"server {address}, games talk to {url}" + (proxy is null ? "" : $" (+{o.delayMs} ms ± {o.jitterMs} ms each way)"));
        var peers = new[] { Peer.Start("A", url, o.seed, o), Peer.Start("B", url, o.seed + 1, o) };
        Peer? killed = null;
        var clock = Stopwatch.StartNew();
        while (peers.Any(p => !p.process.HasExited))
        {
            // The extra minute over the peers' own match limit leaves room for start-up and the
            // search.
            if (clock.Elapsed.TotalSeconds > o.timeoutSeconds + 60)
            {
                foreach (var p in peers)
                    p.Kill();
                Console.WriteLine("FAILED: the games did not finish in time");
                return ExitCodes.failed;
            }
            // The second game must have printed enough points and then nothing for four real
            // seconds, so the kill does not come right after a point. It happens once, as killed
            // is then set.
            if (o.killAfterPoints > 0 && killed is null && peers[1].points.Count >= o.killAfterPoints && peers[1].SinceLastPoint() > TimeSpan.FromSeconds(4))
            {
                killed = peers[1];
                Console.WriteLine($"killing {killed.name} mid-rally after {killed.points.Count} points");
                killed.Kill();
            }
            await Task.Delay(100);
        }
        // HasExited can be true while redirected lines are still on their way. WaitForExit without
        // a timeout also waits for the end of both streams, so the checks see every point and the
        // result.
        foreach (var p in peers)
            p.process.WaitForExit();
        if (proxy is not null)
            await proxy.DisposeAsync();
        await app.StopAsync();
        // A killed peer leaves no final record to compare, so only the survivor is judged. If the
        // match ended before the kill was due, the ordinary check applies.
        var failures = killed is null ? CheckMatch(peers) : CheckForfeit(peers.Single(p => p != killed));
        foreach (var p in peers)
            Console.WriteLine($"{p.name}: {p.points.Count} points, last {p.points.LastOrDefault() ?? "-"}, {p.result ?? "no result"}, exit {p.process.ExitCode}");
        foreach (var f in failures)
            Console.WriteLine("FAILED: " + f);
        Console.WriteLine(failures.Count == 0 ? "online match: passed" : "online match: failed");
        return failures.Count == 0 ? ExitCodes.ok : ExitCodes.failed;
    }

    /// <summary>
    /// Expects both games to exit well, agree on each running score and share one win, one loss and
    /// one prize between them.
    /// </summary>
    static List<string> CheckMatch(Peer[] peers)
    {
        var failures = new List<string>();
        var (a, b) = (peers[0], peers[1]);
        foreach (var p in peers)
            if (p.process.ExitCode != ExitCodes.ok)
                failures.Add($"{p.name} exited with {p.process.ExitCode}: {p.failure}");
        if (a.points.Count != b.points.Count)
            failures.Add($"A saw {a.points.Count} points and B {b.points.Count}");
        // Stops at the first difference, since the scores are running totals and later ones would
        // mostly repeat it.
        for (var i = 0; i < Math.Min(a.points.Count, b.points.Count); i++)
            if (Mirror(a.points[i]) != b.points[i])
            {
                failures.Add($"after point {i + 1} A shows {a.points[i]} and B {b.points[i]}");
                break;
            }
        // Either game may win, so the coins are sorted before comparing: the loser ends with 150 -
        // 50 = 100, the winner with 150 - 50 + 100 = 200.
        var coins = peers.Select(p => p.Value("coins")).Order().ToArray();
        var expected = new[] { startCoins - entryCost, startCoins - entryCost + winPrize };
        if (!coins.SequenceEqual(expected))
            failures.Add($"coins ended at {string.Join(" and ", coins)}, not {string.Join(" and ", expected)}");
        if (peers.Sum(p => p.Value("wins")) != 1 || peers.Sum(p => p.Value("losses")) != 1)
            failures.Add("the match did not record one win and one loss");
        return failures;
    }

    /// <summary>
    /// The survivor must end as a normal winner does, with 200 coins, one win and no loss, and its
    /// result line must also say that it was a forfeit.
    /// </summary>
    static List<string> CheckForfeit(Peer survivor)
    {
        var failures = new List<string>();
        if (survivor.process.ExitCode != ExitCodes.ok)
            failures.Add($"{survivor.name} exited with {survivor.process.ExitCode}: {survivor.failure}");
        if (survivor.Value("coins") != startCoins - entryCost + winPrize || survivor.Value("wins") != 1 || survivor.Value("losses") != 0)
            failures.Add($"{survivor.name} did not get one forfeit win and one prize: {survivor.result}");
        if (survivor.result?.Contains("forfeit=True", StringComparison.Ordinal) != true)
            failures.Add($"{survivor.name} was not told of the forfeit");
        return failures;
    }

    /// <summary>
    /// Each game prints its own view of the score, so "3 2" from one must be "2 3" from the other.
    /// Text without exactly two parts comes back unchanged.
    /// </summary>
    static string Mirror(string point)
    {
        var parts = point.Split(' ');
        return parts.Length == 2 ? parts[1] + " " + parts[0] : point;
    }

    /// <summary>One game process and what it printed.</summary>
    sealed class Peer
    {
        public required string name;
        public required Process process;
        public readonly List<string> points = new();
        public string? result, failure;
        /// <summary>
        /// Runs from the creation of the peer, so before the first point it measures the time since
        /// then.
        /// </summary>
        readonly Stopwatch sincePoint = Stopwatch.StartNew();

        public static Peer Start(string name, string url, int seed, Options o)
        {
            // Numbers are written in the invariant culture, so a decimal comma on this machine
            // cannot spoil the child's arguments.
            var peer = new Peer
            {
                name = name,
                process = ChildProcess.Launch(
                [
                    "online-peer", "--server", url, "--seed", seed.ToString(CultureInfo.InvariantCulture),
                    "--coins", startCoins.ToString(CultureInfo.InvariantCulture), "--speed", o.speed.ToString(CultureInfo.InvariantCulture),
                    "--timeout", o.timeoutSeconds.ToString(CultureInfo.InvariantCulture), "--timing-noise", o.timingNoise.ToString(CultureInfo.InvariantCulture),
                ]),
            };
            ChildProcess.Listen(peer.process, name, peer.Take);
            return peer;
        }

        /// <summary>
        /// Called from the process's output events, not from the polling loop; a null line marks
        /// the end of the stream. Lines of other kinds are echoed but not kept.
        /// </summary>
        void Take(string? line)
        {
            if (line is null)
                return;
            Console.WriteLine($"{name}: {line}");
            lock (points)
            {
                if (line.StartsWith(OnlinePeer.pointLine + " ", StringComparison.Ordinal))
                {
                    // Keeps only what follows the keyword: "POINT 3 2" is stored as "3 2".
                    points.Add(line[(OnlinePeer.pointLine.Length + 1)..]);
                    sincePoint.Restart();
                }
                else if (line.StartsWith(OnlinePeer.resultLine + " ", StringComparison.Ordinal))
                    result = line;
                else if (line.StartsWith("FAILED", StringComparison.Ordinal))
                    failure = line;
            }
        }

        public TimeSpan SinceLastPoint() => sincePoint.Elapsed;

        /// <summary>
        /// Finds the key in the result line, so "coins=200" gives 200. A missing line or key gives
        /// -1, which equals none of the values the checks expect.
        /// </summary>
        public int Value(string key)
        {
            var prefix = key + "=";
            var field = result?.Split(' ').FirstOrDefault(f => f.StartsWith(prefix, StringComparison.Ordinal));
            return field is null ? -1 : int.Parse(field[prefix.Length..], CultureInfo.InvariantCulture);
        }

        public void Kill()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }
}
