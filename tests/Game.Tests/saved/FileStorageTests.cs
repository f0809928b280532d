/*
 * Pins down the file storage layer: the engine's real files, the base class that stores nothing,
 * and the choice between plain and cloud-synchronised storage. Each test that touches storage
 * opens a GameStatics first, which supplies an empty data folder, a captured log and cloud sync
 * switched off. The storage singletons are process-wide, so tests set the useCloudSync switch
 * before or after the first use of the instance on purpose, and put back the clock or platform
 * they change.
 */
using System.Text;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

[Collection(GameStaticsCollection.Name)]
public sealed class FileStorageTests
{
    [Fact]
    public void Engine_files_live_under_the_private_files_directory_asked_for_on_every_call()
    {
        using var s = new GameStatics();
        var io = TzFileIO.instance;
        Assert.IsType<TzFileIOEngine>(io);

        io.Write("bundle.bin", [1, 2, 3]);
        io.Write("note.txt", "排球");

        Assert.True(io.FileExists("note.txt"));
        Assert.False(io.FileExists("missing.txt"));
        Assert.Equal("排球", io.ReadText("note.txt"));
        // Reading the raw bytes shows that text is stored as UTF-8 without a byte order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("排球"), File.ReadAllBytes(Path.Combine(s.dataDir, "note.txt")));
        Assert.Equal([1, 2, 3], io.Read("bundle.bin"));
        // The stream is closed before the test goes on, so that no open handle is left on a file
        // in the folder that Dispose deletes.
        using (var stream = io.FileReadStream("bundle.bin")!)
            Assert.Equal(3, stream.Length);
        Assert.Equal(File.GetLastWriteTimeUtc(Path.Combine(s.dataDir, "bundle.bin")), io.LastWriteTimeUTC("bundle.bin"));
        // No temporary file may remain beside the two finished ones.
        Assert.Empty(Directory.GetFiles(s.dataDir, "*.tmp"));

        // The same io object must now look in the new folder, where the note does not exist; a
        // path remembered from the first call would still find it.
        AppPaths.dataDir = Path.Combine(s.dataDir, "moved");
        Assert.False(io.FileExists("note.txt"));
    }

    [Fact]
    public void The_base_storage_keeps_nothing_and_logs_its_reads()
    {
        using var s = new GameStatics();
        var at = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // With the clock fixed, the write time reported for a file that was never kept can be
        // compared exactly: it is the current time.
        WallClock.Set(at);
        try
        {
            var io = new TzFileIOWP();
            io.Write("a", "text");
            Assert.False(io.FileExists("a"));
            Assert.Null(io.ReadText("a"));
            Assert.Null(io.FileReadStream("a"));
            Assert.Equal(at, io.LastWriteTimeUTC("a"));
            // The first line belongs to ReadText, so the Write and FileExists calls before it
            // logged nothing.
            Assert.Equal(["Read Text Path: a", "Read Stream From Path: a", "Read From Path: a"], s.lines);
        }
        finally
        {
            // The clock is shared by the process, so it goes back to the host's default start even
            // when an assertion fails.
            WallClock.Set(HeadlessHost.defaultStart);
        }
    }

    [Theory]
    [InlineData("CloudSync.NewData", true)]
    [InlineData("CloudSync.DataUploaded", true)]
    [InlineData("Rate.Success", false)]
    [InlineData("cloudsync.newdata", false)]
    [InlineData("", false)]
    public void Cloud_sync_notifications_are_recognised_exactly(string message, bool expected) =>
        Assert.Equal(expected, TzFileIOCloudSync.isCloudSyncNotification(message));

    [Fact]
    public void Without_cloud_sync_both_file_ios_are_the_plain_storage()
    {
        using var s = new GameStatics();
        var sync = TzFileIOCloudSync.instance;
        Assert.Equal(typeof(TzFileIOCloudSync), sync.GetType());
        Assert.Same(TzFileIO.instance, sync.GetDefaultFileIO());
        Assert.Same(TzFileIO.instance, sync.GetCloudFileIO());
        Assert.False(sync.isInConflict("player.bytes"));

        // Switching the flag after the first access changes nothing: the instance already created
        // is kept until Reset.
        TzFileIOCloudSync.useCloudSync = static () => true;
        Assert.Same(sync, TzFileIOCloudSync.instance);
    }

    [Fact]
    public void With_cloud_sync_the_views_read_nothing_and_nothing_conflicts()
    {
        using var s = new GameStatics();
        // Must precede the first access to instance, which picks the class according to this
        // switch.
        TzFileIOCloudSync.useCloudSync = static () => true;
        var sync = Assert.IsType<TzWhisperSyncFileIOSync>(TzFileIOCloudSync.instance);
        sync.synchronize();
        // Synchronising alone does not create the store's scene object; the view operations below
        // do.
        Assert.Empty(Scenes.FindAll<TzAmazonGameCircle>());

        foreach (var view in new[] { sync.GetDefaultFileIO(), sync.GetCloudFileIO() })
        {
            Assert.False(view.FileExists("player.bytes"));
            Assert.Null(view.Read("player.bytes"));
            Assert.Null(view.ReadText("player.bytes"));
        }
        Assert.True(sync.local.localVersion);
        Assert.False(sync.cloud.localVersion);
        Assert.False(sync.isInConflict("player.bytes"));

        // Off the store's platform a written key becomes a local file of its Base64 text; on it the unbound store keeps nothing.
        sync.cloud.Write("league.bytes", "hi");
        // "hi" is the bytes 68 69 in hexadecimal, which Base64 writes as "aGk=".
        Assert.Equal("aGk=", File.ReadAllText(Path.Combine(s.dataDir, "league.bytes")));
        // Text that is not Base64 gives null instead of a format exception.
        Assert.Null(TzAmazonGameCircle.getBytes("not base64!"));
        var platform = Application.platform;
        try
        {
            Application.platform = Application.Platform.Android;
            sync.local.Write("achivements.bytes", "hi");
            Assert.False(File.Exists(Path.Combine(s.dataDir, "achivements.bytes")));
        }
        finally
        {
            // Platform is process-wide, so it is restored even if the assertion above fails.
            Application.platform = platform;
        }

        // The views' operations brought the store's front into being, kept across scene loads.
        Assert.Single(Scenes.FindAll<TzAmazonGameCircle>());
    }
}
