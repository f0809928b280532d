using Microsoft.Data.Sqlite;

namespace Volleyball.Server.Storage;

/// <summary>One long-lived connection with its statements prepared once: parsing and planning a statement costs more
/// than running the short ones the server asks, so each text is prepared on first use and kept.</summary>
/// <remarks>Used by one thread at a time. Every statement runs in the session's open transaction, if any.</remarks>
internal sealed class DatabaseSession : IDisposable
{
    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> statements = new(StringComparer.Ordinal);
    SqliteTransaction? transaction;

    public DatabaseSession(SqliteConnection connection) => this.connection = connection;

    /// <summary>The prepared statement of <paramref name="sql"/> with the given parameter values bound.</summary>
    public SqliteCommand Command(string sql, params (string name, object value)[] parameters)
    {
        if (!statements.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            command.Transaction = transaction;
            command.Prepare();
            statements.Add(sql, command);
            return command;
        }
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
            command.Parameters[name].Value = value;
        return command;
    }

    /// <summary>Runs a statement; returns the number of rows it changed.</summary>
    public int Execute(string sql, params (string name, object value)[] parameters) => Command(sql, parameters).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null without a row.</summary>
    public object? Scalar(string sql, params (string name, object value)[] parameters) => Command(sql, parameters).ExecuteScalar();

    /// <summary>Opens a transaction: deferred takes no lock until the first statement and only reads need none;
    /// otherwise the write lock is taken at once.</summary>
    public void Begin(bool deferred) => transaction = connection.BeginTransaction(deferred);

    public void Commit()
    {
        transaction?.Commit();
        End();
    }

    /// <summary>Ends the open transaction, undoing what it changed.</summary>
    public void End()
    {
        transaction?.Dispose();
        transaction = null;
    }

    public void Dispose()
    {
        End();
        foreach (var command in statements.Values)
            command.Dispose();
        connection.Dispose();
    }
}
