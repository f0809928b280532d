namespace Volleyball.Game.Core;

/// <summary>Where the game keeps its private files; the host sets it from its data-folder option before the game starts.</summary>
public static class AppPaths
{
    /// <summary>The directory of the app's private files (the install identifier, cached downloads).</summary>
    public static string dataDir = DefaultDataDir();

    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameIdentity.dataFolderName);
}
