using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Volleyball.Server.Storage;

namespace Volleyball.Server.Rankings;

/// <summary>Keeps the players' and countries' points per competition and answers a request with the four lists.</summary>
/// <remarks>Requests only read, each in a read transaction of its own, except the first of a newer request time of an
/// install: that one is recorded through the database's single writer. Old competitions and clients are pruned on a
/// timer, not on the way of a request.</remarks>
internal sealed class RankingsService : IDisposable
{
    /// <summary>Index of the last header field of the reply: the four window times and the server clock follow it.</summary>
    const int lastHeaderField = 5;
    const int playerStride = 4;
    const int countryStride = 2;

    /// <summary>How often stale rows are deleted; they are never read, so this bounds only the tables' size.</summary>
    static readonly TimeSpan pruneInterval = TimeSpan.FromMinutes(1);

    readonly ServerDatabase database;
    readonly RankingsSettings settings;
    readonly TimeProvider time;
    readonly ILogger logger;
    readonly ITimer pruning;

    /// <summary>The competitions before which the last pruning deleted; touched by the writer only.</summary>
    long prunedPlayers = long.MinValue, prunedCountries = long.MinValue;

    public RankingsService(ServerDatabase database, RankingsSettings settings, TimeProvider time, ILogger<RankingsService> logger)
    {
        this.database = database;
        this.settings = settings;
        this.time = time;
        this.logger = logger;
        pruning = time.CreateTimer(state => _ = PruneAndLog(), null, TimeSpan.Zero, pruneInterval);
    }

    public long now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Records a request and builds its reply; null with a status and the reason when the request is refused.</summary>
    public async Task<(string? reply, int status, string? error)> Submit(RankingsRequest request)
    {
        var clock = now;
        if (Math.Abs(request.requestTime - clock) > (long)settings.clockSkew.TotalMilliseconds)
            return (null, StatusCodes.Status400BadRequest,
                string.Create(CultureInfo.InvariantCulture, $"nt is more than {settings.clockSkew.TotalSeconds:0} s from the server clock"));
        var players = RankingsWindow.At(clock, settings.playerPeriod);
        var countries = RankingsWindow.At(clock, settings.countryPeriod);

        // Requests of one install come one at a time with rising times; one that is not newer is sent again, a
        // repeat or a replay: its total must not overwrite a newer one, and its country points must not count twice.
        // Sent again exactly as it was recorded (its answer lost on the way), it is answered as if it were counted.
        var repeat = database.Read(session => Compare(session, request) switch
        {
            Standing.newer => default((string?, int, string?)?),
            var known => Answer(session, request, players, countries, clock, counted: known == Standing.recorded),
        });
        if (repeat is { } answer)
            return answer;
        var standing = await database.Write(session => Record(session, request, players, countries));
        return database.Read(session => Answer(session, request, players, countries, clock, counted: standing != Standing.older));
    }

    /// <summary>How a request stands against the last one recorded of its install.</summary>
    enum Standing
    {
        /// <summary>Later than the last recorded (or the first): it is to be recorded.</summary>
        newer,

        /// <summary>The very request last recorded, at the same time with the same values.</summary>
        recorded,

        /// <summary>Of the same or an earlier time as the last recorded, and not that one.</summary>
        older,
    }

    (string? reply, int status, string? error) Answer(DatabaseSession session, RankingsRequest request,
        RankingsWindow players, RankingsWindow countries, long clock, bool counted)
    {
        if (!counted && request.addedCountryPoints > 0)
            return (null, StatusCodes.Status409Conflict, "a request of this install with the same or a later nt was already counted");
        return (Reply(session, request, players, countries, clock), StatusCodes.Status200OK, null);
    }

    static Standing Compare(DatabaseSession session, RankingsRequest request) =>
        session.Scalar("""
            SELECT CASE WHEN $nt > last_nt THEN 0 WHEN $nt = last_nt AND last_values IS $values THEN 1 ELSE 2 END
            FROM ranking_clients WHERE app = $app AND pid = $pid
            """, ("$nt", request.requestTime), ("$values", request.valuesHash), ("$app", request.app), ("$pid", request.pid)) switch
        {
            null or 0L => Standing.newer,
            1L => Standing.recorded,
            _ => Standing.older,
        };

    /// <summary>Records a request unless one of the same install with the same or a later time was recorded since
    /// it was read; says how it stands after.</summary>
    Standing Record(DatabaseSession session, RankingsRequest request, RankingsWindow players, RankingsWindow countries)
    {
        if (session.Execute("""
            INSERT INTO ranking_clients (app, pid, last_nt, last_values) VALUES ($app, $pid, $nt, $values)
            ON CONFLICT (app, pid) DO UPDATE SET last_nt = excluded.last_nt, last_values = excluded.last_values
            WHERE excluded.last_nt > last_nt
            """, ("$app", request.app), ("$pid", request.pid), ("$nt", request.requestTime), ("$values", request.valuesHash)) == 0)
            return Compare(session, request);
        // The points total belongs to the competition in which it began to be collected; an older one is not counted.
        if (players.Contains(request.pointsSince))
        {
            var sql = request.points > 0
                ? """
                  INSERT INTO ranking_players (app, window_start, pid, flag, name, score) VALUES ($app, $start, $pid, $flag, $name, $score)
                  ON CONFLICT (app, window_start, pid) DO UPDATE SET flag = excluded.flag, name = excluded.name, score = excluded.score
                  """
                : "UPDATE ranking_players SET flag = $flag, name = $name, score = $score WHERE app = $app AND window_start = $start AND pid = $pid";
            session.Execute(sql, ("$app", request.app), ("$start", players.start), ("$pid", request.pid),
                ("$flag", request.flag), ("$name", request.name), ("$score", request.points));
        }
        if (request.addedCountryPoints > 0)
            session.Execute("""
                INSERT INTO ranking_countries (app, window_start, flag, score) VALUES ($app, $start, $flag, $added)
                ON CONFLICT (app, window_start, flag) DO UPDATE SET score = min(score + excluded.score, 2147483647)
                """, ("$app", request.app), ("$start", countries.start), ("$flag", request.flag), ("$added", request.addedCountryPoints));
        return Standing.newer;
    }

    /// <summary>Deletes what no reply reads any more: competitions before the previous one, and clients whose last
    /// request time is so old that any request the clock check lets through is newer anyway.</summary>
    public Task Prune()
    {
        var clock = now;
        var players = RankingsWindow.At(clock, settings.playerPeriod).previous.start;
        var countries = RankingsWindow.At(clock, settings.countryPeriod).previous.start;
        var oldest = clock - 2 * (long)settings.clockSkew.TotalMilliseconds;
        return database.Write(session =>
        {
            // Competitions end once a week: the scan of the scores is needed only when one has ended since.
            if (players != prunedPlayers || countries != prunedCountries)
            {
                session.Execute("DELETE FROM ranking_players WHERE window_start < $start", ("$start", players));
                session.Execute("DELETE FROM ranking_countries WHERE window_start < $start", ("$start", countries));
            }
            session.Execute("DELETE FROM ranking_clients WHERE last_nt < $oldest", ("$oldest", oldest));
            (prunedPlayers, prunedCountries) = (players, countries);
            return true;
        });
    }

    async Task PruneAndLog()
    {
        try
        {
            await Prune();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            logger.LogWarning("Rankings pruning failed: {Error}", e.Message);
        }
    }

    /// <summary>Stops the pruning timer.</summary>
    public void Dispose() => pruning.Dispose();

    string Reply(DatabaseSession session, RankingsRequest request, RankingsWindow players, RankingsWindow countries, long clock)
    {
        var fields = new List<string>
        {
            lastHeaderField.ToString(CultureInfo.InvariantCulture),
            Text(countries.end), Text(players.end), Text(countries.start), Text(players.start), Text(clock),
        };
        AddPlayers(session, fields, request, players.start);
        AddCountries(session, fields, request.app, countries.start);
        AddPlayers(session, fields, request, players.previous.start);
        AddCountries(session, fields, request.app, countries.previous.start);
        var reply = new StringBuilder();
        for (var i = 0; i < fields.Count; i++)
        {
            if (i > 0)
                reply.Append('\t');
            reply.Append(fields[i]);
        }
        return reply.ToString();
    }

    void AddPlayers(DatabaseSession session, List<string> fields, RankingsRequest request, long windowStart)
    {
        var command = session.Command("""
            SELECT flag, name, score, pid FROM ranking_players
            WHERE app = $app AND window_start = $start AND flag = $flag
            ORDER BY score DESC, pid LIMIT $limit
            """, ("$app", request.app), ("$start", windowStart), ("$flag", request.flag), ("$limit", settings.playerListLimit));
        var records = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read())
            {
                records.Add(Text(reader.GetInt64(0)));
                records.Add(reader.GetString(1));
                records.Add(Text(reader.GetInt64(2)));
                // Install identifiers are private: a player sees only its own.
                records.Add(reader.GetString(3) == request.pid ? request.pid : "");
            }
        AddList(fields, records, playerStride);
    }

    void AddCountries(DatabaseSession session, List<string> fields, string app, long windowStart)
    {
        var command = session.Command("""
            SELECT flag, score FROM ranking_countries WHERE app = $app AND window_start = $start
            ORDER BY score DESC, flag LIMIT $limit
            """, ("$app", app), ("$start", windowStart), ("$limit", settings.countryListLimit));
        var records = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read())
            {
                records.Add(Text(reader.GetInt64(0)));
                records.Add(Text(reader.GetInt64(1)));
            }
        AddList(fields, records, countryStride);
    }

    /// <summary>A list is its count, its stride and the records; an empty one still takes a third, empty field.</summary>
    static void AddList(List<string> fields, List<string> records, int stride)
    {
        var count = records.Count / stride;
        fields.Add(Text(count));
        fields.Add(Text(stride));
        if (count == 0)
            fields.Add("");
        else
            fields.AddRange(records);
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
