using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Volleyball.Server.Storage;

/// <summary>The server's SQLite file under the data folder: keeps the schema, opens connections to read and owns
/// the one writer through which every change of this process goes.</summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string fileName = "server.db";

    const int schemaVersion = 4;

    /// <summary>Waits for another process's write lock (the operator's coupon command), never for this one's.</summary>
    const int busyTimeoutSeconds = 30;

    /// <summary>How much of the file each connection maps for reading.</summary>
    const long mappedBytes = 256L << 20;

    /// <summary>Problems the start-up check lists at most; the first ones say enough to refuse the file.</summary>
    const int reportedProblems = 3;

    /// <summary>Read sessions kept open between requests; more are opened while more read at once.</summary>
    static readonly int maxIdleReaders = 8 * Environment.ProcessorCount;

    readonly string connectionString;
    readonly DatabaseWriter writer;
    readonly ConcurrentBag<DatabaseSession> readers = [];
    int idleReaders;

    /// <summary>Opens the file, checking first that it is sound, and brings its schema up to date.</summary>
    /// <exception cref="DatabaseUnusableException">The file is damaged, unreadable or cannot be written; it is left as it was.</exception>
    public ServerDatabase(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, fileName);
        // Reading a logged database makes an empty log and its index beside it, and a connection that may not write
        // the file cannot remove them when it closes; for a refused file they go again, so that they do not stand in
        // the way (with the file's rights) once the file is mended.
        string[] companions = [path + "-wal", path + "-shm"];
        var madeHere = !companions.Any(File.Exists);
        try
        {
            Check(path);
            connectionString = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // Sessions are kept by this class, each with its connection for good. The library's pool beneath would
                // be a second owner of the same native handles: with it, two sessions were once lent one handle and ran
                // their transactions into each other.
                Pooling = false,
                DefaultTimeout = busyTimeoutSeconds,
            }.ToString();
            try
            {
                using (var connection = Open())
                    Upgrade(connection);
                writer = new DatabaseWriter(new DatabaseSession(Open()));
            }
            catch (SqliteException e)
            {
                throw DatabaseUnusableException.From(path, e);
            }
        }
        catch (DatabaseUnusableException) when (madeHere)
        {
            if (!File.Exists(companions[0]) || new FileInfo(companions[0]).Length == 0)
                foreach (var companion in companions)
                    File.Delete(companion);
            throw;
        }
    }

    /// <summary>SQLite's quick check of an existing file, on a read-only connection so that nothing is written to a
    /// file that may be damaged (not even the log folded back into it when the connection closes).</summary>
    static void Check(string path)
    {
        if (Directory.Exists(path))
            throw new DatabaseUnusableException(path, "it is a folder, not a database file", damaged: true);
        if (File.Exists(path))
            QuickCheck(path);
    }

    static void QuickCheck(string path)
    {
        var problems = new List<string>();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = busyTimeoutSeconds,
            }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA quick_check({reportedProblems})";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                problems.Add(reader.GetString(0));
        }
        catch (SqliteException e)
        {
            throw DatabaseUnusableException.From(path, e);
        }
        if (problems is not ["ok"])
            throw new DatabaseUnusableException(path, "it is damaged: " + string.Join("; ", problems.Select(p => p.ReplaceLineEndings(" ").Trim())), damaged: true);
    }

    static void Upgrade(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode=WAL;");
        // Every statement may meet a database of an earlier version, which gains what it lacks.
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
            DROP INDEX IF EXISTS ranking_players_by_flag;
            DROP INDEX IF EXISTS ranking_players_by_rank;
            -- The name makes this index hold the whole list a reply sends: it is read in order from a few pages
            -- rather than by one lookup in the table for each player, which grows with the table.
            CREATE INDEX IF NOT EXISTS ranking_players_listed ON ranking_players (app, window_start, flag, score DESC, pid, name);
            CREATE TABLE IF NOT EXISTS ranking_countries (
                app TEXT NOT NULL,
                window_start INTEGER NOT NULL,
                flag INTEGER NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (app, window_start, flag));
            -- last_values identifies the values of the request recorded at last_nt, so that the same request sent
            -- again is known; it is null for one recorded before it was kept.
            CREATE TABLE IF NOT EXISTS ranking_clients (
                app TEXT NOT NULL,
                pid TEXT NOT NULL,
                last_nt INTEGER NOT NULL,
                last_values INTEGER,
                PRIMARY KEY (app, pid));
            CREATE INDEX IF NOT EXISTS ranking_clients_by_time ON ranking_clients (last_nt);
            """);
        using (var column = connection.CreateCommand())
        {
            column.CommandText = "SELECT count(*) FROM pragma_table_info('ranking_clients') WHERE name = 'last_values'";
            if ((long)column.ExecuteScalar()! == 0)
                Execute(connection, "ALTER TABLE ranking_clients ADD COLUMN last_values INTEGER;");
        }
        Execute(connection, $"PRAGMA user_version={schemaVersion};");
    }

    /// <summary>A plain connection of its own, for tools that fill or inspect the file.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Pages are read straight from the mapped file rather than copied in by a system call each, which saves much
        // of a request's processor time once the tables outgrow the page cache. Only address space is reserved.
        Execute(connection, $"PRAGMA mmap_size={mappedBytes};");
        return connection;
    }

    /// <summary>Runs <paramref name="query"/> in a read transaction: it sees one committed state throughout, takes
    /// no lock that a write waits for, and waits for none.</summary>
    public T Read<T>(Func<DatabaseSession, T> query)
    {
        DatabaseSession session;
        if (readers.TryTake(out var idle))
        {
            Interlocked.Decrement(ref idleReaders);
            session = idle;
        }
        else
            session = new DatabaseSession(Open());
        var sound = false;
        try
        {
            session.Begin(deferred: true);
            var result = query(session);
            session.Commit();
            sound = true;
            return result;
        }
        finally
        {
            // A session that failed may be left in any state: it is closed rather than reused.
            if (sound && Interlocked.Increment(ref idleReaders) <= maxIdleReaders)
                readers.Add(session);
            else
            {
                if (sound)
                    Interlocked.Decrement(ref idleReaders);
                session.Dispose();
            }
        }
    }

    /// <summary>Runs <paramref name="change"/> on the writer's session inside a transaction; the task ends once it
    /// is committed, or with what it threw (and none of its changes kept).</summary>
    public Task<T> Write<T>(Func<DatabaseSession, T> change) => writer.Write(change);

    /// <summary>Commits what is queued and closes the writer and the idle readers.</summary>
    public void Dispose()
    {
        writer.Dispose();
        while (readers.TryTake(out var session))
            session.Dispose();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
