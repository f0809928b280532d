using Microsoft.Data.Sqlite;

namespace Volleyball.Server.Storage;

/// <summary>The server's SQLite file under the data folder: opens connections and keeps the schema.</summary>
internal sealed class ServerDatabase
{
    const int schemaVersion = 1;
    const int busyTimeoutSeconds = 30;

    readonly string connectionString;

    public ServerDatabase(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "server.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString();
        using var connection = Open();
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS coupons (
                code TEXT PRIMARY KEY,
                typed TEXT NOT NULL,
                amount INTEGER NOT NULL,
                spent_at INTEGER);
            CREATE TABLE IF NOT EXISTS ranking_players (
                app TEXT NOT NULL,
                window_start INTEGER NOT NULL,
                pid TEXT NOT NULL,
                flag INTEGER NOT NULL,
                name TEXT NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (app, window_start, pid));
            CREATE INDEX IF NOT EXISTS ranking_players_by_flag ON ranking_players (app, window_start, flag, score DESC);
            CREATE TABLE IF NOT EXISTS ranking_countries (
                app TEXT NOT NULL,
                window_start INTEGER NOT NULL,
                flag INTEGER NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (app, window_start, flag));
            CREATE TABLE IF NOT EXISTS ranking_clients (
                app TEXT NOT NULL,
                pid TEXT NOT NULL,
                last_nt INTEGER NOT NULL,
                PRIMARY KEY (app, pid));
            """);
        Execute(connection, $"PRAGMA user_version={schemaVersion};");
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
