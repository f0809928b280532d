/*
 * Tests how the rankings are kept in the server's SQLite database: many writes at once, a read
 * beside a blocked write, pruning by timer and the upgrade of older databases. The tests send game
 * requests through Send, then check the lists through Probe or the rows through Count. The clock
 * stands still until a test moves it and timers are fired by hand, so request times and weeks are
 * exact. Pruning is queued with the other writes, so a test sends one more request before it looks
 * at the result.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Volleyball.Server.Storage;

namespace Volleyball.Server.Tests.Rankings;

/// <summary>The rankings under many requests at once, beside a long write, after a week, and on an older database.</summary>
public sealed class RankingsStorageTests : IAsyncLifetime
{
    static readonly DateTimeOffset wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    readonly ManualTime clock = new(wednesday);
    TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start(o => o.time = clock);

    public async Task DisposeAsync() => await server.DisposeAsync();

    long now => clock.now.ToUnixTimeMilliseconds();

    /// <summary>
    /// The install id serves as the name too. Mind the order: ns comes before nt here, but after it
    /// in Query.
    /// </summary>
    Task<HttpResponseMessage> Send(long s, int c, string pid, long ns, long nt) =>
        server.http.GetAsync(RankingsTests.Query(s, c, pid, pid, now - 60_000, nt, ns));

    /// <summary>
    /// A score of 0 without country points leaves no entry in the lists, so the probe reads them
    /// without changing what the tests count.
    /// </summary>
    async Task<RankingsTests.Reply> Probe(int c) =>
        RankingsTests.Reply.Parse(await server.http.GetStringAsync(RankingsTests.Query(0, c, "probe", "Probe", now - 60_000, now, 0)));

    long Count(string sql) => server.services.GetRequiredService<ServerDatabase>().Read(session => (long)session.Scalar(sql)!);

    [Fact]
    public async Task Simultaneous_new_installs_are_each_stored_once_and_a_repeated_request_counts_once()
    {
        var installs = Enumerable.Range(0, 60).Select(i => Send(10 + i, 7, $"pid-{i}", 1, now));
        // The same request sent many times at once: each is answered, one is counted. Of requests at one time with
        // other values, only the one recorded first is.
        var repeats = Enumerable.Range(0, 20).Select(_ => Send(5, 7, "pid-again", 5, now));
        // These differ in score but share one install and request time, so whichever is recorded
        // first makes the other 19 conflict.
        var rivals = Enumerable.Range(0, 20).Select(i => Send(100 + i, 7, "pid-rival", 1, now));
        var answers = await Task.WhenAll(installs.Concat(repeats).Concat(rivals));

        // WhenAll keeps the order of its tasks: 60 installs, 20 repeats, then the rivals from
        // index 80.
        Assert.All(answers.Take(80), a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        Assert.Equal(1, answers.Skip(80).Count(a => a.StatusCode == HttpStatusCode.OK));
        Assert.Equal(19, answers.Skip(80).Count(a => a.StatusCode == HttpStatusCode.Conflict));
        var probe = await Probe(7);
        // The 60 installs, the repeated one and the rival make 62 entries. The country gets 60
        // times 1, then 5 once for all the repeats and 1 from the winning rival.
        Assert.Equal(62, probe.byCountry.Count);
        Assert.Equal(62, probe.byCountry.Select(p => p.name).Distinct().Count());
        Assert.Equal([(7, 60 + 5 + 1, 0)], probe.national);
    }

    [Fact]
    public async Task A_repeated_request_is_answered_while_a_write_holds_the_writer()
    {
        Assert.Equal(HttpStatusCode.OK, (await Send(30, 4, "reader", 0, now)).StatusCode);
        var database = server.services.GetRequiredService<ServerDatabase>();
        // Without this option SetResult could run the rest of the test on the writer's thread
        // before that thread goes on to wait.
        var writing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var release = new ManualResetEventSlim();
        var held = database.Write(session =>
        {
            session.Execute("INSERT INTO ranking_clients (app, pid, last_nt) VALUES ('volley', 'held', 1)");
            writing.SetResult();
            release.Wait();
            return 0;
        });
        Task<HttpResponseMessage> queued;
        try
        {
            await writing.Task;
            // The values equal the stored request, so nothing has to be written; an answer that
            // queued behind the held write could not arrive before the release.
            var repeat = await Send(30, 4, "reader", 0, now);
            Assert.Equal(HttpStatusCode.OK, repeat.StatusCode);
            Assert.Equal([(4, "reader", 30, "reader")], RankingsTests.Reply.Parse(await repeat.Content.ReadAsStringAsync()).byCountry);
            // Started but not awaited: it has something to write, so its answer is awaited after
            // the release.
            queued = Send(40, 4, "writer", 0, now);
        }
        finally
        {
            // Set even when a check fails, or the writer would stay blocked while the server is
            // disposed.
            release.Set();
        }
        await held;
        Assert.Equal(HttpStatusCode.OK, (await queued).StatusCode);
        Assert.Equal(2, (await Probe(4)).byCountry.Count);
    }

    [Fact]
    public async Task The_timer_prunes_stale_clients_and_competitions_no_reply_shows()
    {
        Assert.Equal(HttpStatusCode.OK, (await Send(30, 4, "early", 2, now)).StatusCode);
        clock.now = clock.now.AddMinutes(30);
        Assert.Equal(HttpStatusCode.OK, (await Send(20, 4, "late", 0, now)).StatusCode);
        clock.FireTimers();
        // Writes are committed in order: once a later request is answered, the pruning is done.
        await Send(10, 4, "after", 0, now);
        // After half an hour the request record of early is dropped, but its score stays as long
        // as its competition is shown, so three players remain.
        Assert.Equal(0, Count("SELECT count(*) FROM ranking_clients WHERE pid = 'early'"));
        Assert.Equal(2, Count("SELECT count(*) FROM ranking_clients WHERE pid IN ('late', 'after')"));
        Assert.Equal(3, Count("SELECT count(*) FROM ranking_players"));

        // A week on, last week's scores are still shown as the previous competition; a week later they are gone.
        clock.now = clock.now.AddDays(7);
        clock.FireTimers();
        await Send(10, 4, "next", 0, now);
        Assert.Equal(3, (await Probe(4)).prevByCountry.Count);
        clock.now = clock.now.AddDays(7);
        clock.FireTimers();
        await Send(10, 4, "last", 0, now);
        // By now next is in the previous competition and last in the current one. The first week's
        // rows are gone, including the country row that came from early's 2 points.
        Assert.Equal(2, Count("SELECT count(*) FROM ranking_players"));
        Assert.Equal(2, Count("SELECT count(*) FROM ranking_players WHERE pid IN ('next', 'last')"));
        Assert.Equal(0, Count("SELECT count(*) FROM ranking_countries"));
    }

    [Theory]
    [InlineData(1, "ranking_players_by_flag", "score DESC")]
    [InlineData(2, "ranking_players_by_rank", "score DESC, pid")]
    [InlineData(3, "ranking_players_listed", "score DESC, pid, name")]
    public async Task A_database_of_an_earlier_version_gets_the_current_indexes_and_keeps_its_rankings(int version, string oldIndex, string oldOrder)
    {
        await server.Stop();
        var monday = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        await using var old = await TestServer.Start(o => o.time = clock, dir =>
        {
            // Without pooling, disposing the connection closes the file, so no handle of this test
            // is left on it when the server runs.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(dir, "server.db")};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // This schema has no country table, and of a client's last request it holds just the
            // time. The window must start on the clock's own Monday for the row to show as
            // current.
            command.CommandText = $"""
                PRAGMA journal_mode=WAL;
                CREATE TABLE ranking_players (app TEXT NOT NULL, window_start INTEGER NOT NULL, pid TEXT NOT NULL,
                    flag INTEGER NOT NULL, name TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (app, window_start, pid));
                CREATE INDEX {oldIndex} ON ranking_players (app, window_start, flag, {oldOrder});
                CREATE TABLE ranking_clients (app TEXT NOT NULL, pid TEXT NOT NULL, last_nt INTEGER NOT NULL, PRIMARY KEY (app, pid));
                INSERT INTO ranking_players VALUES ('volley', {monday}, 'kept', 7, 'Kept', 40);
                INSERT INTO ranking_clients VALUES ('volley', 'kept', {now});
                PRAGMA user_version={version};
                """;
            command.ExecuteNonQuery();
        });
        // Send, Probe and the service lookup go through the field, so it must point to the
        // upgraded server. DisposeAsync reaches it again after the await using, so disposal has to
        // bear a second call.
        server = old;

        var indexes = server.services.GetRequiredService<ServerDatabase>().Read(session =>
        {
            using var reader = session.Command("SELECT name FROM sqlite_master WHERE type = 'index' AND name NOT LIKE 'sqlite_%' ORDER BY name").ExecuteReader();
            var names = new List<string>();
            while (reader.Read())
                names.Add(reader.GetString(0));
            return names;
        });
        Assert.Equal(["ranking_clients_by_time", "ranking_players_listed"], indexes);
        Assert.Equal([(7, "Kept", 40, "")], (await Probe(7)).byCountry);
        // The stored request time still holds: a repeat of it may not add country points, as what it carried is unknown.
        Assert.Equal(HttpStatusCode.Conflict, (await Send(40, 7, "kept", 3, now)).StatusCode);
        // A newer request is recorded with its values, so that it may be sent again.
        Assert.Equal(HttpStatusCode.OK, (await Send(45, 7, "kept", 3, now + 1)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Send(45, 7, "kept", 3, now + 1)).StatusCode);
        Assert.Equal([(7, 3, 0)], (await Probe(7)).national);
    }
}
