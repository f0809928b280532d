using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Volleyball.Server.Bench;

/// <summary>The "bench-relay" command: a relay load against a given server, or against one started in this process.</summary>
public static class RelayBench
{
    /// <summary>The relay budget: 99 in 100 frames through in this many milliseconds, none lost.</summary>
    public const double budgetP99Ms = 5;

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

        var result = config["server"] is { } server
            ? await RelayLoad.Run(new Uri(server), matches, rate, TimeSpan.FromSeconds(seconds), Console.Out)
            : await RunInProcess(matches, rate, seconds, port);
        var met = result.lost == 0 && result.outOfOrder == 0 && result.p99Ms <= budgetP99Ms && result.readyPlayers == result.players;
        Console.WriteLine($"relay budget (p99 <= {budgetP99Ms} ms, none lost): {(met ? "met" : "missed")}");
        return met ? 0 : 1;
    }

    static async Task<RelayLoad.Result> RunInProcess(int matches, int rate, double seconds, int port)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "relay-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            await using var app = ServerApp.Create(["--data-dir", dataDir]);
            app.Urls.Clear();
            app.Urls.Add(string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}"));
            await app.StartAsync();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var relay = new Uri(address.Replace("http://", "ws://", StringComparison.Ordinal) + Engine.Relay.RelayProtocol.path);
            var result = await RelayLoad.Run(relay, matches, rate, TimeSpan.FromSeconds(seconds), Console.Out);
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
