namespace Volleyball.Engine.Platform;

/// <summary>Raised when another running game already holds the data folder's lock.</summary>
public sealed class DataFolderLockedException : IOException
{
    public DataFolderLockedException(string dataDir, Exception? inner = null)
        : base(MessageFor(dataDir), inner)
    {
        this.dataDir = dataDir;
    }

    /// <summary>The folder that is in use.</summary>
    public string dataDir { get; }

    /// <summary>The text the host shows the user.</summary>
    public static string MessageFor(string dataDir) => "another game is using " + dataDir;
}
