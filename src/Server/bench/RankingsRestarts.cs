using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Volleyball.Server.Bench;

/// <summary>The "bench-restarts" command: a server in a process of its own on one data folder, started again and again
/// and each time met at once by a burst of rankings requests, then killed without warning while they are answered.</summary>
/// <remarks>Every request is valid, so every answer must be 200; one cut off by the kill is counted apart.</remarks>
public static partial class RankingsRestarts
{
    static readonly TimeSpan startTimeout = TimeSpan.FromSeconds(30);
    static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(10);

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();

    [GeneratedRegex(@"SqliteException \(0x[0-9A-Fa-f]+\): (.*)")]
    private static partial Regex DatabaseError();

    public static async Task<int> Run(string[] args)
    {
        var config = new ConfigurationBuilder().AddCommandLine(args).Build();
        var restarts = int.Parse(config["restarts"] ?? "20", CultureInfo.InvariantCulture);
        var connections = int.Parse(config["connections"] ?? "120", CultureInfo.InvariantCulture);
        var seconds = double.Parse(config["seconds"] ?? "1", CultureInfo.InvariantCulture);
        ArgumentOutOfRangeException.ThrowIfLessThan(restarts, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(connections, 1);

        var dataDir = Path.Combine(Path.GetTempPath(), "rankings-restarts-" + Guid.NewGuid().ToString("N"));
        var total = new Dictionary<string, long>(StringComparer.Ordinal);
        var errors = new ConcurrentDictionary<string, int>(StringComparer.Ordinal);
        var refused = 0;
        try
        {
            for (var round = 1; round <= restarts; round++)
            {
                var tally = await Round(dataDir, connections, TimeSpan.FromSeconds(seconds), errors);
                if (tally is null)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start {round}: the server did not start"));
                    refused++;
                    continue;
                }
                foreach (var (outcome, count) in tally)
                    total[outcome] = total.GetValueOrDefault(outcome) + count;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start {round}: {Describe(tally)}"));
            }
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        foreach (var (error, count) in errors)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"server error ({count} times): {error}"));
        var answered = total.GetValueOrDefault("200");
        var wrong = total.Where(p => p.Key is not "200" and not "cut off").Sum(p => p.Value);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{restarts} starts with bursts of {connections} connections, each killed: {Describe(total)}; {refused} starts failed"));
        var met = refused == 0 && wrong == 0 && answered > 0;
        Console.WriteLine($"every valid request answered 200 after every restart: {(met ? "yes" : "no")}");
        return met ? 0 : 1;
    }

    static string Describe(IReadOnlyDictionary<string, long> tally) =>
        string.Join(", ", tally.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Value} {p.Key}")));

    /// <summary>One start, burst and kill; the answers counted by status ("cut off" for those the kill took), or null
    /// when the server did not start.</summary>
    static async Task<Dictionary<string, long>?> Round(string dataDir, int connections, TimeSpan burst, ConcurrentDictionary<string, int> errors)
    {
        using var server = StartServer(dataDir);
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            if (ListeningLine().Match(line) is { Success: true } found)
                listening.TrySetResult(new Uri(found.Groups[1].Value + "/"));
            if (DatabaseError().Match(line) is { Success: true } error)
                errors.AddOrUpdate(error.Groups[1].Value, 1, (_, n) => n + 1);
        };
        server.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                Console.Error.WriteLine("server: " + line);
        };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        await Task.WhenAny(listening.Task, server.WaitForExitAsync(), Task.Delay(startTimeout));
        if (!listening.Task.IsCompleted)
        {
            if (!server.HasExited)
                server.Kill();
            return null;
        }
        var address = await listening.Task;

        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = connections, UseProxy = false };
        using var http = new HttpClient(handler) { BaseAddress = address, Timeout = requestTimeout };
        var tally = new ConcurrentDictionary<string, long>(StringComparer.Ordinal);
        var killed = 0;

        async Task Connection(int index)
        {
            // One install per connection through all the starts: each request is its first of a newer time, and is
            // sent twice, as the game does when an answer is lost.
            var pid = string.Create(CultureInfo.InvariantCulture, $"restarts-{index}");
            var last = 0L;
            while (Volatile.Read(ref killed) == 0)
            {
                last = Math.Max(last + 1, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                var query = RankingsLoad.Query(index, pid, last, countryPoints: 1);
                for (var send = 0; send < 2; send++)
                {
                    string outcome;
                    try
                    {
                        using var response = await http.GetAsync(query);
                        await response.Content.ReadAsStringAsync();
                        outcome = ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture);
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or System.Net.Sockets.SocketException)
                    {
                        outcome = Volatile.Read(ref killed) == 0 ? "transport error" : "cut off";
                    }
                    tally.AddOrUpdate(outcome, 1, (_, n) => n + 1);
                }
            }
        }

        // The burst meets a server that has just started: its first requests all arrive at once.
        var loops = Task.WhenAll(Enumerable.Range(0, connections).Select(i => Task.Run(() => Connection(i))));
        await Task.Delay(burst);
        Volatile.Write(ref killed, 1);
        server.Kill();
        await server.WaitForExitAsync();
        await loops;
        return new Dictionary<string, long>(tally, StringComparer.Ordinal);
    }

    /// <summary>This program again, as a server on a free loopback port.</summary>
    static Process StartServer(string dataDir)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is unknown");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through the shared host, the program is its assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(RankingsRestarts).Assembly.Location);
        foreach (var arg in new[] { "--urls", "http://127.0.0.1:0", "--data-dir", dataDir })
            info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("the server could not be started");
    }
}
