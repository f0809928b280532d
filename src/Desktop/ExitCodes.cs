namespace Volleyball.Desktop;

/// <summary>Process exit codes, so scripts can tell why the game did not run.</summary>
public static class ExitCodes
{
    public const int ok = 0;
    public const int failed = 1;
    public const int badOption = 2;
    public const int noDisplay = 3;
    public const int brokenAsset = 4;
    /// <summary>The data folder cannot be made or used: another game holds it, or its settings cannot be read.</summary>
    public const int dataFolder = 5;

    /// <summary>The data folder is there but cannot be written (read-only, another user's, no room).</summary>
    public const int dataFolderNotWritable = 6;
}
