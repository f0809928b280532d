/*
 * Exercises FilePreferenceStore against real folders: saving and reopening, failed saves, the lock
 * between two games, folders that refuse writes, and damaged files. Each test makes its own
 * TempDir and usually proves its point by opening a second store on the same folder, which works
 * only after the first is disposed. FullDisk stands between store and file system to make chosen
 * writes or opens fail. LogCapture replaces the process-wide log sink, so the class belongs to a
 * collection that does not run in parallel.
 */
using System.Text;
using Volleyball.Engine.Platform;

namespace Volleyball.Engine.Tests.Platform;

[Collection(LogSinkCollection.Name)]
public sealed class FilePreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_reopen()
    {
        // Declared first and so disposed last: the folder is deleted only after the stores in it
        // have closed their files.
        using var dir = new TempDir();
        // The block closes this store before the next one opens; two live stores on one folder
        // would clash on the lock.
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
        Assert.Null(again.setAsidePath);
    }

    [Fact]
    public void A_save_that_fails_midway_keeps_the_previous_file_whole()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        var file = dir.File(FilePreferenceStore.FileName);
        var disk = new FullDisk();
        using (var store = new FilePreferenceStore(dir.path, disk))
        {
            store.SetString("k", "old");
            Assert.True(store.Flush());
            var before = File.ReadAllBytes(file);

            // Far longer than the room set next, so the save is bound to break off: FullDisk
            // passes on the first 100 bytes and then throws.
            store.SetString("k", new string('n', 10_000));
            // FullDisk reads room each time a file is created, so changing it here affects the
            // next flush of the store already open.
            disk.room = 100;
            ErrorWatch.Expect("Preferences: could not save");
            Assert.False(store.Flush());
            Assert.True(store.unsaved);
            // Holds only if a save writes its bytes elsewhere and replaces the real file once they
            // are complete.
            Assert.Equal(before, File.ReadAllBytes(file));
            Assert.False(File.Exists(file + ".tmp"));
            Assert.Contains(log.lines, l => l.level == Log.Level.Error && l.text.Contains(file, StringComparison.Ordinal));

            // The value stays in memory and goes out with the next flush that works.
            disk.room = null;
            // No value is set again before this flush; the store has to remember by itself that it
            // still owes a write.
            Assert.True(store.Flush());
            Assert.False(store.unsaved);
        }
        using var again = new FilePreferenceStore(dir.path);
        Assert.Equal(10_000, again.GetString("k").Length);
    }

    [Fact]
    public void Closing_the_store_writes_what_failed_flushes_left_in_memory()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        var disk = new FullDisk();
        var store = new FilePreferenceStore(dir.path, disk);
        store.SetString("career", "stage 1");
        Assert.True(store.Flush());

        // Eight bytes cannot hold even the key and value, 6 + 7 characters, so both flushes below
        // fail.
        disk.room = 8;
        ErrorWatch.Expect("Preferences: could not save");
        store.SetString("career", "stage 2");
        Assert.False(store.Flush());
        store.SetString("career", "stage 3");
        store.SetString("coins", "40");
        Assert.False(store.Flush());
        disk.room = null;
        // Disposed by hand, without a flush before it, because the write made on closing is what
        // is tested.
        store.Dispose();

        using var again = new FilePreferenceStore(dir.path);
        Assert.Equal("stage 3", again.GetString("career"));
        Assert.Equal("40", again.GetString("coins"));
        // One error for each failed flush; the write on closing adds none.
        Assert.Equal(2, log.lines.Count(l => l.level == Log.Level.Error));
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
        // The text stops inside a string, so reading this file in place of the real one could not
        // give "whole".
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
        // TryOpen reports the same refusal without throwing. The notWritable flag tells a busy
        // folder, false here, from one that refuses writes.
        Assert.False(FilePreferenceStore.TryOpen(dir.path, out var none, out var error, out var notWritable));
        Assert.Null(none);
        Assert.Equal("another game is using " + dir.path, error);
        Assert.False(notWritable);

        // The lock file stays behind once the first game closes; it alone does not make the folder busy.
        first.Dispose();
        Assert.True(File.Exists(dir.File(FilePreferenceStore.LockFileName)));
        Assert.True(FilePreferenceStore.TryOpen(dir.path, out var second, out error, out notWritable));
        Assert.Equal("", error);
        Assert.False(notWritable);
        second!.Dispose();
    }

    /// <summary>
    /// The flag says where the refusal strikes: true when the lock file is opened, false when a
    /// file is created after the lock was obtained.
    /// </summary>
    public static TheoryData<string, bool> Refusals => new()
    {
        { "denied", true },
        { "read-only", true },
        { "full", true },
        // The lock file is writable, but the folder takes no new file.
        { "denied", false },
        { "read-only", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_folder_that_cannot_be_written_says_so_and_is_not_taken_for_another_game(string what, bool atLock)
    {
        using var dir = new TempDir();
        // Opening and closing a store once leaves its lock file behind, so the refusal meets a
        // folder that has been used before.
        using (new FilePreferenceStore(dir.path))
        {
        }
        Exception refusal = what switch
        {
            "denied" => new UnauthorizedAccessException("Access to the path is denied."),
            "read-only" => new IOException("Read-only file system", 30),
            _ => new IOException("No space left on device", 28),
        };
        var disk = atLock ? new FullDisk { lockFailure = refusal } : new FullDisk { createFailure = refusal };

        // No value is set or flushed here, so in the rows with false the opening itself must try
        // to create a file, or the refusal would go unnoticed.
        Assert.False(FilePreferenceStore.TryOpen(dir.path, out var store, out var error, out var notWritable, disk));

        Assert.Null(store);
        Assert.Equal("cannot write to " + dir.path + ": " + refusal.Message, error);
        Assert.True(notWritable);
        // Nothing is left held: a game on a folder it can write opens it at once.
        using var after = new FilePreferenceStore(dir.path);
    }

    /// <summary>
    /// The last three rows are valid JSON of the wrong shape, so parsing without an error is not
    /// enough for a file to be accepted.
    /// </summary>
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
        // Takes the first number, so the damaged file must go to prefs.corrupt-2 and leave this
        // one untouched.
        File.WriteAllText(dir.File("prefs.corrupt-1"), "an earlier one");

        using var store = new FilePreferenceStore(dir.path);

        Assert.False(store.HasKey("k"), what);
        Assert.False(store.HasKey("player.bytes"), what);
        Assert.Equal(content, File.ReadAllBytes(dir.File("prefs.corrupt-2")));
        Assert.Equal("an earlier one", File.ReadAllText(dir.File("prefs.corrupt-1")));
        // Logged as a warning, which ErrorWatch does not count, so no Expect is needed.
        Assert.Contains(log.lines, l => l.level == Log.Level.Warning && l.text.Contains("prefs.corrupt-2", StringComparison.Ordinal));
        Assert.Equal(dir.File("prefs.corrupt-2"), store.setAsidePath);
        // Setting the damaged file aside must leave the store usable, not only empty.
        store.SetString("k", "v");
        Assert.True(store.Flush());
    }
}
