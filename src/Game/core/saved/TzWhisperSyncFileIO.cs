using System.Text;

namespace Volleyball.Game.Core;

/// <summary>One view of the cloud key-value store: the local copy or the cloud copy.</summary>
public class TzWhisperSyncFileIO : TzFileIO
{
    /// <summary>True for the local copy, false for the cloud copy.</summary>
    public bool localVersion;

    public TzWhisperSyncFileIO(bool localVersion)
    {
        this.localVersion = localVersion;
    }

    public override void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public override void Write(string path, byte[] bytes)
    {
        Front();
        TzAmazonGameCircle.wsSetBytes(path, bytes, markResolved: !localVersion);
    }

    public override byte[]? Read(string path)
    {
        Front();
        return localVersion ? TzAmazonGameCircle.wsGetBytes(path) : TzAmazonGameCircle.wsGetCloudBytes(path);
    }

    public override string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public override bool FileExists(string path)
    {
        Front();
        return localVersion ? TzAmazonGameCircle.wsIsSet(path) : TzAmazonGameCircle.wsGetCloudString(path).Length != 0;
    }

    // The store's front is a component kept across loads; a view's first use brings it into being.
    static void Front() => _ = TzAmazonGameCircle.instance;
}
