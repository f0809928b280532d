/*
 * Checks how TzUID.InstallId finds, creates and remembers the identifier kept in tzuid.txt. Tests
 * start with a GameStatics, whose data folder holds the file, and some then put FlakyFiles in
 * TzFileIO.instance to make reads or writes fail. The identifier is also held in memory, so a
 * later call touches storage only while none is held or after a world reset.
 */
using System.Text.RegularExpressions;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

[Collection(GameStaticsCollection.Name)]
public sealed partial class TzUIDTests
{
    /// <summary>
    /// Lower-case hexadecimal in groups of 8-4-4-4-12, anchored at both ends so that text around it
    /// fails.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidForm();

    [Fact]
    public void The_first_call_makes_and_keeps_an_identifier_later_calls_reuse_it()
    {
        using var s = new GameStatics();
        var file = Path.Combine(s.dataDir, "tzuid.txt");

        var id = TzUID.InstallId();

        Assert.Matches(GuidForm(), id);
        Assert.Equal(id, File.ReadAllText(file));
        Assert.Contains("UID: " + id, s.lines);
        // With the file gone, only the copy in memory can answer, and the call must not write the
        // file again.
        File.Delete(file);
        Assert.Equal(id, TzUID.InstallId());
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// The second case has a leading space and a trailing line break, so any trimming or format
    /// check on reading would fail it.
    /// </summary>
    [Theory]
    [InlineData("6b1f0c2e-0000-4000-8000-00000000abcd")]
    [InlineData(" kept as written\n")]
    public void After_a_restart_the_file_text_is_the_identifier_unchanged(string stored)
    {
        using var s = new GameStatics();
        File.WriteAllText(Path.Combine(s.dataDir, "tzuid.txt"), stored);
        Assert.Equal(stored, TzUID.InstallId());
    }

    /// <summary>
    /// An empty file is handled like a missing one: a new identifier is made and written over it.
    /// </summary>
    [Fact]
    public void An_empty_file_counts_as_no_identifier()
    {
        using var s = new GameStatics();
        var file = Path.Combine(s.dataDir, "tzuid.txt");
        File.WriteAllText(file, "");

        var id = TzUID.InstallId();

        Assert.Matches(GuidForm(), id);
        Assert.Equal(id, File.ReadAllText(file));
    }

    /// <summary>
    /// A read error must not lead to a new identifier, since writing one would replace the stored
    /// one. The call answers an empty string, leaves uid null and writes nothing, so the next call
    /// reads again.
    /// </summary>
    [Fact]
    public void A_failed_read_gives_no_identifier_this_time_and_is_tried_again()
    {
        using var s = new GameStatics();
        var files = new FlakyFiles { readFails = true };
        TzFileIO.instance = files;

        Assert.Equal("", TzUID.InstallId());
        Assert.Null(TzUID.uid);
        Assert.Equal(0, files.writes);

        files.readFails = false;
        Assert.Equal("stored-id", TzUID.InstallId());
        // One failed read and one good one.
        Assert.Equal(2, files.reads);
    }

    [Fact]
    public void A_reset_forgets_the_identifier_so_the_next_data_folder_is_read()
    {
        using var s = new GameStatics();
        File.WriteAllText(Path.Combine(s.dataDir, "tzuid.txt"), "first-folder");
        Assert.Equal("first-folder", TzUID.InstallId());

        // Without the reset, the identifier in memory would still answer "first-folder".
        Engine.World.Reset();
        TzFileIO.instance = new FlakyFiles();

        Assert.Equal("stored-id", TzUID.InstallId());
    }

    /// <summary>
    /// The file is reported absent, so a new identifier is made, and the IOException from writing
    /// it must not reach the caller.
    /// </summary>
    [Fact]
    public void A_failed_write_still_answers_the_new_identifier()
    {
        using var s = new GameStatics();
        TzFileIO.instance = new FlakyFiles { exists = false, writeFails = true };
        Assert.Matches(GuidForm(), TzUID.InstallId());
    }

    /// <summary>File storage whose reads and writes fail on request.</summary>
    sealed class FlakyFiles : TzFileIO
    {
        public bool exists = true;
        public bool readFails;
        public bool writeFails;
        public int reads;
        public int writes;

        public override bool FileExists(string path) => exists;

        public override string? ReadText(string path)
        {
            // Counted before the throw, so failed attempts are included in the total.
            reads++;
            return readFails ? throw new IOException("device error") : "stored-id";
        }

        public override void Write(string path, string text)
        {
            writes++;
            if (writeFails)
                throw new IOException("disk full");
        }
    }
}
