namespace Volleyball.Game.Core;

/// <summary>Cloud sync over the cloud key-value store: a local and a cloud view of it.</summary>
public class TzWhisperSyncFileIOSync : TzFileIOCloudSync
{
    public TzWhisperSyncFileIO local = new(localVersion: true);
    public TzWhisperSyncFileIO cloud = new(localVersion: false);

    public override TzFileIO GetDefaultFileIO() => local;

    public override TzFileIO GetCloudFileIO() => cloud;

    public override bool isInConflict(string name) => TzAmazonGameCircle.wsIsInConflict(name);

    public override void synchronize() => TzAmazonGameCircle.wsSynchronize();
}
