using System.Text;
using Volleyball.Engine.Platform;

namespace Volleyball.Engine.Tests.Platform;

[Collection(LogSinkCollection.Name)]
public sealed class FilePreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_reopen()
    {
        using var dir = new TempDir();
        using (var store = new FilePreferenceStore(dir.path))
        {
            store.SetString("player.bytes", "AAEAAAD/////");
            store.SetString("名字", "排球");
            store.SetString("empty", "");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
            Assert.True(store.Flush());
        }
        using var again = new FilePreferenceStore(dir.path);
        Assert.Equal("AAEAAAD/////", again.GetString("player.bytes"));
        Assert.Equal("排球", again.GetString("名字"));
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("", again.GetString("gone"));
    }

    [Fact]
    public void A_save_that_fails_midway_keeps_the_previous_file_whole()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        var file = dir.File(FilePreferenceStore.FileName);
        using (var store = new FilePreferenceStore(dir.path))
        {
            store.SetString("k", "old");
            Assert.True(store.Flush());
            var before = File.ReadAllBytes(file);

            store.SetString("k", new string('n', 10_000));
            store.failAfterBytes = 100;
            Assert.False(store.Flush());
            Assert.Equal(before, File.ReadAllBytes(file));
            Assert.False(File.Exists(file + ".tmp"));
            Assert.Contains(log.lines, l => l.level == Log.Level.Error && l.text.Contains(file, StringComparison.Ordinal));

            // The value stays in memory and goes out with the next flush that works.
            store.failAfterBytes = null;
            Assert.True(store.Flush());
        }
        using var again = new FilePreferenceStore(dir.path);
        Assert.Equal(10_000, again.GetString("k").Length);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_ignored()
    {
        using var dir = new TempDir();
        using (var store = new FilePreferenceStore(dir.path))
        {
            store.SetString("k", "whole");
            Assert.True(store.Flush());
        }
        File.WriteAllText(dir.File(FilePreferenceStore.FileName + ".tmp"), "{\"k\":\"half");
        using var again = new FilePreferenceStore(dir.path);
        Assert.Equal("whole", again.GetString("k"));
        Assert.False(File.Exists(dir.File(FilePreferenceStore.FileName + ".tmp")));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_closes()
    {
        using var dir = new TempDir();
        var first = new FilePreferenceStore(dir.path);

        var e = Assert.Throws<DataFolderLockedException>(() => new FilePreferenceStore(dir.path));
        Assert.Equal("another game is using " + dir.path, e.Message);
        Assert.False(FilePreferenceStore.TryOpen(dir.path, out var none, out var error));
        Assert.Null(none);
        Assert.Equal("another game is using " + dir.path, error);

        first.Dispose();
        Assert.True(FilePreferenceStore.TryOpen(dir.path, out var second, out error));
        Assert.Equal("", error);
        second!.Dispose();
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"player.bytes\":\"AAEAAA") },
        { "binary garbage", [0xFF, 0x00, 0x7B, 0x13, 0x80] },
        { "empty file", [] },
        { "not an object", Encoding.UTF8.GetBytes("[1,2]") },
        { "value not text", Encoding.UTF8.GetBytes("{\"k\":5}") },
        { "null value", Encoding.UTF8.GetBytes("{\"k\":null}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string what, byte[] content)
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        File.WriteAllBytes(dir.File(FilePreferenceStore.FileName), content);
        File.WriteAllText(dir.File("prefs.corrupt-1"), "an earlier one");

        using var store = new FilePreferenceStore(dir.path);

        Assert.False(store.HasKey("k"), what);
        Assert.False(store.HasKey("player.bytes"), what);
        Assert.Equal(content, File.ReadAllBytes(dir.File("prefs.corrupt-2")));
        Assert.Equal("an earlier one", File.ReadAllText(dir.File("prefs.corrupt-1")));
        Assert.Contains(log.lines, l => l.level == Log.Level.Warning && l.text.Contains("prefs.corrupt-2", StringComparison.Ordinal));
        store.SetString("k", "v");
        Assert.True(store.Flush());
    }
}
