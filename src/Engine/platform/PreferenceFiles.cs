namespace Volleyball.Engine.Platform;

/// <summary>The file operations behind a <see cref="FilePreferenceStore"/>, so a test can stand in a disk that fills up or refuses writes.</summary>
public class PreferenceFiles
{
    /// <summary>The real file system.</summary>
    public static readonly PreferenceFiles disk = new();

    /// <summary>Opens (or creates) the lock file and takes its exclusive lock.</summary>
    /// <remarks>FileShare.None takes an exclusive advisory lock that other processes' opens respect.</remarks>
    public virtual FileStream OpenLock(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Creates, or empties, a file to write a new copy into.</summary>
    public virtual Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);
}
