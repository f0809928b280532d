using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Volleyball.Server.Storage;

namespace Volleyball.Server.Rankings;

/// <summary>Keeps the players' and countries' points per competition and answers a request with the four lists.</summary>
internal sealed class RankingsService(ServerDatabase database, RankingsSettings settings, TimeProvider time)
{
    /// <summary>Index of the last header field of the reply: the four window times and the server clock follow it.</summary>
    const int lastHeaderField = 5;
    const int playerStride = 4;
    const int countryStride = 2;

    public long now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Records a request and builds its reply; null with a status when the request is refused.</summary>
    public (string? reply, int status) Submit(RankingsRequest request)
    {
        var clock = now;
        if (Math.Abs(request.requestTime - clock) > (long)settings.clockSkew.TotalMilliseconds)
            return (null, StatusCodes.Status400BadRequest);
        var players = RankingsWindow.At(clock, settings.playerPeriod);
        var countries = RankingsWindow.At(clock, settings.countryPeriod);

        using var connection = database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        var lastTime = Scalar(connection, "SELECT last_nt FROM ranking_clients WHERE app = $app AND pid = $pid",
            ("$app", request.app), ("$pid", request.pid));
        // Requests of one install come one at a time with rising times; one that is not newer is a repeat or a
        // replay: its total must not overwrite a newer one, and its country points must not count twice.
        var fresh = lastTime is null || request.requestTime > lastTime;
        if (!fresh && request.addedCountryPoints > 0)
            return (null, StatusCodes.Status409Conflict);
        if (fresh)
            Record(connection, request, players, countries, clock);
        var reply = Reply(connection, request, players, countries, clock);
        transaction.Commit();
        return (reply, StatusCodes.Status200OK);
    }

    void Record(SqliteConnection connection, RankingsRequest request, RankingsWindow players, RankingsWindow countries, long clock)
    {
        Execute(connection, """
            INSERT INTO ranking_clients (app, pid, last_nt) VALUES ($app, $pid, $nt)
            ON CONFLICT (app, pid) DO UPDATE SET last_nt = excluded.last_nt
            """, ("$app", request.app), ("$pid", request.pid), ("$nt", request.requestTime));
        // The points total belongs to the competition in which it began to be collected; an older one is not counted.
        if (players.Contains(request.pointsSince))
        {
            var sql = request.points > 0
                ? """
                  INSERT INTO ranking_players (app, window_start, pid, flag, name, score) VALUES ($app, $start, $pid, $flag, $name, $score)
                  ON CONFLICT (app, window_start, pid) DO UPDATE SET flag = excluded.flag, name = excluded.name, score = excluded.score
                  """
                : "UPDATE ranking_players SET flag = $flag, name = $name, score = $score WHERE app = $app AND window_start = $start AND pid = $pid";
            Execute(connection, sql, ("$app", request.app), ("$start", players.start), ("$pid", request.pid),
                ("$flag", request.flag), ("$name", request.name), ("$score", request.points));
        }
        if (request.addedCountryPoints > 0)
            Execute(connection, """
                INSERT INTO ranking_countries (app, window_start, flag, score) VALUES ($app, $start, $flag, $added)
                ON CONFLICT (app, window_start, flag) DO UPDATE SET score = min(score + excluded.score, 2147483647)
                """, ("$app", request.app), ("$start", countries.start), ("$flag", request.flag), ("$added", request.addedCountryPoints));

        // Only the running and the previous competitions are ever shown.
        Execute(connection, "DELETE FROM ranking_players WHERE app = $app AND window_start < $start",
            ("$app", request.app), ("$start", players.previous.start));
        Execute(connection, "DELETE FROM ranking_countries WHERE app = $app AND window_start < $start",
            ("$app", request.app), ("$start", countries.previous.start));
        Execute(connection, "DELETE FROM ranking_clients WHERE last_nt < $oldest",
            ("$oldest", clock - 2 * (long)settings.clockSkew.TotalMilliseconds));
    }

    string Reply(SqliteConnection connection, RankingsRequest request, RankingsWindow players, RankingsWindow countries, long clock)
    {
        var fields = new List<string>
        {
            lastHeaderField.ToString(CultureInfo.InvariantCulture),
            Text(countries.end), Text(players.end), Text(countries.start), Text(players.start), Text(clock),
        };
        AddPlayers(connection, fields, request, players.start);
        AddCountries(connection, fields, request.app, countries.start);
        AddPlayers(connection, fields, request, players.previous.start);
        AddCountries(connection, fields, request.app, countries.previous.start);
        var reply = new StringBuilder();
        for (var i = 0; i < fields.Count; i++)
        {
            if (i > 0)
                reply.Append('\t');
            reply.Append(fields[i]);
        }
        return reply.ToString();
    }

    void AddPlayers(SqliteConnection connection, List<string> fields, RankingsRequest request, long windowStart)
    {
        using var command = Command(connection, """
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

    void AddCountries(SqliteConnection connection, List<string> fields, string app, long windowStart)
    {
        using var command = Command(connection, """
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

    static SqliteCommand Command(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    static void Execute(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    static long? Scalar(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteScalar() is long value ? value : null;
    }
}
