namespace Volleyball.Desktop;

/// <summary>Process exit codes, so scripts can tell why the game did not run.</summary>
public static class ExitCodes
{
    public const int ok = 0;
    public const int failed = 1;
    public const int badOption = 2;
    public const int noDisplay = 3;
    public const int brokenAsset = 4;
    public const int dataFolder = 5;
}
