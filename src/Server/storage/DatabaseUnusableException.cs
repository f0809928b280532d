using Microsoft.Data.Sqlite;

namespace Volleyball.Server.Storage;

/// <summary>The database file cannot be used as it is: damaged, unreadable or not writable. The message names the
/// file, the fault and the way back on one line.</summary>
internal sealed class DatabaseUnusableException(string path, string fault, bool damaged)
    : Exception($"the database {path} cannot be used: {fault.TrimEnd('.')}. It is left as it is: " +
        (damaged ? "restore a copy, or move it aside to start with an empty one" : "let the server read and write it and its folder"))
{
    const int corrupt = 11;
    const int notADatabase = 26;

    /// <summary>What SQLite reported of the file.</summary>
    public static DatabaseUnusableException From(string path, SqliteException e) =>
        new(path, e.Message, e.SqliteErrorCode is corrupt or notADatabase);
}
