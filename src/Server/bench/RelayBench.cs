using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Volleyball.Server.Bench;

/// <summary>The "bench-relay" command: a relay load against a given server, or against one started in this process.</summary>
public static class RelayBench
{
    /// <summary>The relay budget: 99 in 100 frames through in this many milliseconds, none lost.</summary>
    public const double budgetP99Ms = 5;

    /// <summary>Time the crowd run gives its match to be seated before the crowd comes.</summary>
    static readonly TimeSpan crowdAfter = TimeSpan.FromSeconds(2);

    public static async Task<int> Run(string[] args)
    {
        var config = new ConfigurationBuilder().AddCommandLine(args).Build();
        var matches = int.Parse(config["matches"] ?? "1000", CultureInfo.InvariantCulture);
        var rate = int.Parse(config["rate"] ?? "30", CultureInfo.InvariantCulture);
        var seconds = double.Parse(config["seconds"] ?? "10", CultureInfo.InvariantCulture);
        // The in-process server's loopback port; 0 lets the system choose a free one.
        var port = int.Parse(config["port"] ?? "0", CultureInfo.InvariantCulture);
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), io);
        if (config["crowd"] is { } crowd && config["server"] is { } crowdServer)
            return await Crowd(new Uri(crowdServer), int.Parse(crowd, CultureInfo.InvariantCulture));
        if (config["slow-readers"] is { } slow)
        {
            var pairs = int.Parse(slow, CultureInfo.InvariantCulture);
            var slowRate = int.Parse(config["rate"] ?? "110", CultureInfo.InvariantCulture);
            var slowSeconds = double.Parse(config["seconds"] ?? "20", CultureInfo.InvariantCulture);
            return await InProcess(port, async (app, relay) =>
            {
                var hub = app.Services.GetRequiredService<Relay.RelayHub>();
                var slowResult = await RelaySlowReaders.Run(relay, pairs, slowRate, TimeSpan.FromSeconds(slowSeconds),
                    () => hub.Dropped(Engine.Relay.RelayProtocol.closeSendQueueFull));
                Console.WriteLine(slowResult);
                var allDropped = slowResult.dropped == pairs;
                Console.WriteLine($"slow readers dropped for their send queues: {(allDropped ? "all" : "not all")}");
                Console.WriteLine($"the match beside them served whole: {(slowResult.healthyServed ? "yes" : "no")}");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"resident memory within {RelaySlowReaders.memoryBackMB:F0} MB of the start {RelaySlowReaders.memoryBackWithin.TotalSeconds:F0} s after the sending: {(slowResult.memoryBack ? "yes" : "no")}"));
                return allDropped && slowResult.healthyServed && slowResult.memoryBack ? 0 : 1;
            }, ServerSettings(args));
        }
        var result = config["server"] is { } server
            ? await RelayLoad.Run(new Uri(server), matches, rate, TimeSpan.FromSeconds(seconds), Console.Out)
            : await RunInProcess(matches, rate, seconds, port, ServerSettings(args));
        var met = result.lost == 0 && result.outOfOrder == 0 && result.p99Ms <= budgetP99Ms && result.readyPlayers == result.players;
        Console.WriteLine($"relay budget (p99 <= {budgetP99Ms} ms, none lost): {(met ? "met" : "missed")}");
        return met ? 0 : 1;
    }

    /// <summary>A match that is already playing when a crowd of idle connections arrives: the server must refuse
    /// what it cannot hold, go on serving the match, and take newcomers again once the crowd has gone.</summary>
    static async Task<int> Crowd(Uri relay, int count)
    {
        var matchSeconds = TimeSpan.FromSeconds(15);
        var playing = RelayLoad.Run(relay, 1, 30, matchSeconds);
        await Task.Delay(crowdAfter);
        RelayLoad.Result match;
        await using (var crowd = await RelayCrowd.Open(relay, count))
        {
            Console.WriteLine(crowd.result);
            match = await playing;
        }
        Console.WriteLine($"the match playing while the crowd came: {match}");
        var after = await RelayLoad.Run(relay, 1, 30, TimeSpan.FromSeconds(1));
        Console.WriteLine($"a new match after the crowd left: {after}");
        var served = match.readyPlayers == match.players && match.lost == 0 && after.readyPlayers == after.players && after.lost == 0;
        Console.WriteLine($"matches served: {(served ? "yes" : "no")}");
        return served ? 0 : 1;
    }

    static async Task<RelayLoad.Result> RunInProcess(int matches, int rate, double seconds, int port, string[] settings) =>
        await InProcess(port, (_, relay) => RelayLoad.Run(relay, matches, rate, TimeSpan.FromSeconds(seconds), Console.Out), settings);

    /// <summary>The server's own settings among the bench's options (those of the relay and of HTTP connections),
    /// for the server started in this process.</summary>
    static string[] ServerSettings(string[] args)
    {
        var settings = new List<string>();
        for (var i = 0; i < args.Length; i++)
            if (args[i].StartsWith("--relay:", StringComparison.Ordinal) || args[i].StartsWith("--http:", StringComparison.Ordinal))
            {
                settings.Add(args[i]);
                if (!args[i].Contains('=', StringComparison.Ordinal) && i + 1 < args.Length)
                    settings.Add(args[++i]);
            }
        return [.. settings];
    }

    /// <summary>Runs <paramref name="body"/> against a server started in this process on a fresh data folder, with
    /// the given server settings.</summary>
    static async Task<T> InProcess<T>(int port, Func<WebApplication, Uri, Task<T>> body, string[] settings)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "relay-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            await using var app = ServerApp.Create(["--data-dir", dataDir, .. settings]);
            app.Urls.Clear();
            app.Urls.Add(string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}"));
            await app.StartAsync();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var relay = new Uri(address.Replace("http://", "ws://", StringComparison.Ordinal) + Engine.Relay.RelayProtocol.path);
            var result = await body(app, relay);
            await app.StopAsync();
            return result;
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
    }
}
