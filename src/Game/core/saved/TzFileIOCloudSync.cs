namespace Volleyball.Game.Core;

/// <summary>The cloud-synchronisation interface; this plain form syncs nothing and reports no conflict.</summary>
public class TzFileIOCloudSync
{
    public static readonly string NOTIFICATION_NEW_DATA = "CloudSync.NewData";
    public static readonly string NOTIFICATION_DATA_UPLOADED = "CloudSync.DataUploaded";

    static TzFileIOCloudSync? instance_;

    /// <summary>Whether the configuration asks for cloud sync; read once, when the instance is made.</summary>
    /// <remarks>The configuration asset wires this to its own flag; until then cloud sync is off.</remarks>
    public static Func<bool> useCloudSync = static () => false;

    /// <summary>The cloud-sync object, made on first use and kept for the run.</summary>
    public static TzFileIOCloudSync instance
    {
        get => instance_ ??= useCloudSync() ? new TzWhisperSyncFileIOSync() : new TzFileIOCloudSync();
        internal set => instance_ = value;
    }

    /// <summary>Forgets the instance, so the next access decides again (a fresh run).</summary>
    internal static void Reset() => instance_ = null;

    /// <summary>True for the two cloud-sync notification names, compared exactly.</summary>
    public static bool isCloudSyncNotification(string message) =>
        string.Equals(message, NOTIFICATION_NEW_DATA, StringComparison.Ordinal)
        || string.Equals(message, NOTIFICATION_DATA_UPLOADED, StringComparison.Ordinal);

    /// <summary>The file IO for ordinary loads and saves.</summary>
    public virtual TzFileIO GetDefaultFileIO() => TzFileIO.instance;

    /// <summary>The file IO that reads the cloud copy.</summary>
    public virtual TzFileIO GetCloudFileIO() => TzFileIO.instance;

    /// <summary>Whether the local and cloud copies of a key differ and need a merge.</summary>
    public virtual bool isInConflict(string name) => false;

    public virtual void synchronize()
    {
    }
}
