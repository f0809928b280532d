namespace Volleyball.Engine.Platform;

/// <summary>Raised when the data folder cannot be written: read-only, not the user's, or out of room for even an empty file.</summary>
public sealed class DataFolderNotWritableException : IOException
{
    public DataFolderNotWritableException(string dataDir, Exception inner)
        : base("cannot write to " + dataDir + ": " + inner.Message, inner)
    {
        this.dataDir = dataDir;
    }

    public string dataDir { get; }
}
