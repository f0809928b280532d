using System.Diagnostics;
using System.Globalization;
using System.Net;
using Volleyball.Game.Online;

namespace Volleyball.Server.Bench;

/// <summary>A rankings load over HTTP: each connection sends one request after the other for a while, either the
/// same valid request again and again, or each time the first request of a new install id.</summary>
public static class RankingsLoad
{
    public const string app = "bench";
    const int countries = 25;
    const long pointsCollectedMs = 3_600_000;
    static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(5);
    /// <summary>Time for the runtime to compile the request's path to its final form before the measuring starts.</summary>
    static readonly TimeSpan warmUp = TimeSpan.FromSeconds(3);

    public enum Kind
    {
        /// <summary>Each connection repeats one request: answered, nothing stored.</summary>
        repeat,

        /// <summary>Each request comes from an install id the server has not seen: it stores a client and a score.</summary>
        newIds,
    }

    /// <summary>What one run measured; failed counts errors, time-outs and answers other than 200.</summary>
    /// <remarks>The processor time is this process's, clients and all: with the server in the same process, a figure
    /// of the work a request costs that does not depend on how busy the machine is.</remarks>
    public sealed record Result(long requests, long failed, double seconds, double p50Ms, double p99Ms, double maxMs, double cpuMs)
    {
        public double rate => seconds > 0 ? requests / seconds : 0;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{requests} answered ({rate:F0}/s), {failed} failed, latency p50 {p50Ms:F2} ms, p99 {p99Ms:F2} ms, max {maxMs:F2} ms; " +
            $"processor {(requests > 0 ? cpuMs * 1000 / requests : 0):F0} µs a request");
    }

    /// <summary>Runs <paramref name="connections"/> connections against the server at <paramref name="server"/> for a
    /// warm-up and then <paramref name="duration"/>, which alone is measured.</summary>
    public static async Task<Result> Run(Uri server, int connections, TimeSpan duration, Kind kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(connections, 1);
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = connections, UseProxy = false };
        using var http = new HttpClient(handler) { BaseAddress = server, Timeout = requestTimeout };
        var serverClock = long.Parse(await http.GetStringAsync(ServerApp.rankingsClockPath.TrimStart('/')), CultureInfo.InvariantCulture);
        var offset = serverClock - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var run = Guid.NewGuid().ToString("N")[..8];
        var histogram = new LatencyHistogram();
        var measureFrom = Stopwatch.GetTimestamp() + (long)(warmUp.TotalSeconds * Stopwatch.Frequency);
        var end = measureFrom + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        long failed = 0;

        async Task Connection(int index)
        {
            var repeated = Query(index, $"{run}-{index}", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + offset);
            for (var n = 0; ; n++)
            {
                var query = kind == Kind.repeat ? repeated
                    : Query(index, $"{run}-{index}-{n}", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + offset);
                var start = Stopwatch.GetTimestamp();
                if (start >= end)
                    return;
                var ok = false;
                try
                {
                    using var response = await http.GetAsync(query);
                    await response.Content.ReadAsStringAsync();
                    ok = response.StatusCode == HttpStatusCode.OK;
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                }
                if (start < measureFrom)
                    continue;

                if (ok)
                    histogram.Add(Stopwatch.GetTimestamp() - start);
                else
                    Interlocked.Increment(ref failed);
            }
        }

        var loops = Task.WhenAll(Enumerable.Range(0, connections).Select(i => Task.Run(() => Connection(i))));
        await Task.Delay(warmUp);
        var cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        await loops;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuFrom;
        return new Result(histogram.count, failed, duration.TotalSeconds, histogram.PercentileMs(0.5), histogram.PercentileMs(0.99), histogram.maxMs,
            cpu.TotalMilliseconds);
    }

    /// <summary>A valid request of install id <paramref name="pid"/> sent at server time <paramref name="nt"/>, adding
    /// <paramref name="countryPoints"/> to its country.</summary>
    internal static string Query(int index, string pid, long nt, int countryPoints = 0)
    {
        var points = 1 + index;
        return string.Create(CultureInfo.InvariantCulture,
            $"l/r?s={points}&app={app}&c={index % countries}&pid={pid}&n=Bench%20{index}&t={nt - pointsCollectedMs}&nt={nt}&cs={RankingsChecksum.sChecksum(points, countryPoints, app, pid, nt)}&ns={countryPoints}");
    }
}
