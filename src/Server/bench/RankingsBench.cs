/*
 * Measures rankings requests against a server running in this process on a temporary data folder,
 * and returns 0 when the budgets are met, otherwise 1. Run makes three RankingsLoad runs on the
 * same database: a repeated request, new install ids, and new install ids again after Store has
 * inserted rows directly. The order matters, because the third run's rate is judged against the
 * second's, which has to be taken before the rows are added.
 */
using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Volleyball.Server.Rankings;
using Volleyball.Server.Storage;

namespace Volleyball.Server.Bench;

/// <summary>The "bench-rankings" command: rankings loads against a server started in this process on loopback, first
/// on an empty database, then with many install ids stored, each compared with its budget.</summary>
public static class RankingsBench
{
    /// <summary>99 in 100 answers to a repeated request within this many milliseconds.</summary>
    public const double repeatP99Ms = 20;

    /// <summary>Requests of new install ids answered per second at least, 99 in 100 within this many milliseconds.</summary>
    public const double newIdsPerSecond = 3000;
    /// <summary>
    /// Applies to both runs of new install ids, before and after the rows are stored.
    /// </summary>
    public const double newIdsP99Ms = 50;

    /// <summary>How far the new-id rate may fall once many install ids are stored.</summary>
    public const double storedRateDrop = 0.2;

    public static async Task<int> Run(string[] args)
    {
        var config = new ConfigurationBuilder().AddCommandLine(args).Build();
        var connections = int.Parse(config["connections"] ?? "64", CultureInfo.InvariantCulture);
        var seconds = double.Parse(config["seconds"] ?? "5", CultureInfo.InvariantCulture);
        var stored = int.Parse(config["stored"] ?? "300000", CultureInfo.InvariantCulture);
        // The server's loopback port; 0 lets the system choose a free one.
        var port = int.Parse(config["port"] ?? "0", CultureInfo.InvariantCulture);
        // The measured time of each of the three runs; RankingsLoad adds its own warm-up before
        // each.
        var duration = TimeSpan.FromSeconds(seconds);

        // A new name each time, so that the first run starts without data from an earlier bench.
        var dataDir = Path.Combine(Path.GetTempPath(), "rankings-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the server is disposed before the finally block
            // deletes its folder.
            await using var app = ServerApp.Create(["--data-dir", dataDir]);
            app.Urls.Clear();
            app.Urls.Add(string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}"));
            await app.StartAsync();
            // Read only after the start, since with port 0 the real port is not known earlier. The
            // closing slash lets the load's relative paths resolve under it.
            var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");

            var repeat = await RankingsLoad.Run(address, connections, duration, RankingsLoad.Kind.repeat);
            Console.WriteLine($"rankings, {connections} connections repeating a request: {repeat}");
            var fresh = await RankingsLoad.Run(address, connections, duration, RankingsLoad.Kind.newIds);
            Console.WriteLine($"rankings, {connections} connections of new install ids: {fresh}");
            // Goes through the running server's own database and options, so the rows land where
            // its requests will find them.
            Store(app.Services.GetRequiredService<ServerDatabase>(), app.Services.GetRequiredService<ServerOptions>(), stored);
            var full = await RankingsLoad.Run(address, connections, duration, RankingsLoad.Kind.newIds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rankings, {connections} connections of new install ids, {stored} more stored: {full}"));
            await app.StopAsync();

            // Failed requests add no latency to the histogram, so the percentile alone would not
            // show them.
            var repeatMet = repeat.failed == 0 && repeat.p99Ms <= repeatP99Ms;
            var freshMet = fresh.failed == 0 && fresh.rate >= newIdsPerSecond && fresh.p99Ms <= newIdsP99Ms;
            // Relative to the run before, not to newIdsPerSecond: after 5000 requests a second, at
            // least 4000 are needed now.
            var fullMet = full.failed == 0 && full.rate >= fresh.rate * (1 - storedRateDrop) && full.p99Ms <= newIdsP99Ms;
            Console.WriteLine($"rankings budget, a repeated request (p99 <= {repeatP99Ms} ms): {Met(repeatMet)}");
            Console.WriteLine($"rankings budget, new install ids (>= {newIdsPerSecond} requests/s, p99 <= {newIdsP99Ms} ms): {Met(freshMet)}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"rankings budget, new install ids with {stored} stored (rate within {storedRateDrop * 100} %, p99 <= {newIdsP99Ms} ms): {Met(fullMet)}"));
            return repeatMet && freshMet && fullMet ? 0 : 1;
        }
        finally
        {
            try
            {
                // A folder that is missing or still in use raises an IOException, which is dropped
                // so that it does not replace the bench's result.
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    static string Met(bool met) => met ? "met" : "missed";

    /// <summary>Adds install ids that were all seen just now, each with a score in the running competition, spread
    /// over the countries: the table sizes of a busy week.</summary>
    static void Store(ServerDatabase database, ServerOptions options, int count)
    {
        const int countries = 25;
        // Taken from the server's own clock, so that the window computed from it is the
        // competition running for the server.
        var now = options.time.GetUtcNow().ToUnixTimeMilliseconds();
        var window = RankingsWindow.At(now, options.rankings.playerPeriod).start;
        using var connection = database.Open();
        // One transaction for all rows avoids a commit for each insert, and an exception before
        // the commit leaves none of them stored.
        using var transaction = connection.BeginTransaction();
        using var client = connection.CreateCommand();
        client.CommandText = "INSERT INTO ranking_clients (app, pid, last_nt) VALUES ($app, $pid, $nt)";
        using var player = connection.CreateCommand();
        player.CommandText = """
            INSERT INTO ranking_players (app, window_start, pid, flag, name, score) VALUES ($app, $start, $pid, $flag, $name, $score)
            """;
        var app = client.Parameters.AddWithValue("$app", RankingsLoad.app);
        var pid = client.Parameters.AddWithValue("$pid", "");
        client.Parameters.AddWithValue("$nt", now);
        player.Parameters.AddWithValue("$app", RankingsLoad.app);
        player.Parameters.AddWithValue("$start", window);
        // The parameters are kept and given new values for each row, so both commands are built
        // only once.
        var playerPid = player.Parameters.AddWithValue("$pid", "");
        var flag = player.Parameters.AddWithValue("$flag", 0);
        var name = player.Parameters.AddWithValue("$name", "");
        var score = player.Parameters.AddWithValue("$score", 0);
        for (var i = 0; i < count; i++)
        {
            // Both rows of an install share this id. It cannot clash with the load's ids, which
            // start with eight hexadecimal digits.
            pid.Value = playerPid.Value = string.Create(CultureInfo.InvariantCulture, $"stored-{i}");
            flag.Value = i % countries;
            name.Value = string.Create(CultureInfo.InvariantCulture, $"Stored {i}");
            // Scores run from 0 to 999 and repeat, so ties are common: install 1027 has score 27
            // and country 2, and that country holds only the scores 2, 27, 52 and so on.
            score.Value = i % 1000;
            client.ExecuteNonQuery();
            player.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
