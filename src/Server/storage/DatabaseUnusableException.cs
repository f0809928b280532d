namespace Volleyball.Server.Storage;

/// <summary>The database file cannot be used as it is: damaged, unreadable or not writable. The message names the
/// file and the fault on one line.</summary>
internal sealed class DatabaseUnusableException(string path, string fault)
    : Exception($"the database {path} cannot be used: {fault.TrimEnd('.')}. It is left as it is: restore a copy, or move it aside to start with an empty one");
