/*
 * Exercises saving and loading of records through ProtoIO, from the normal round trip to unusable
 * input. A save encodes the record to Base64, puts the text into the preference store under its
 * key and flushes; a load reads that text and decodes it. Tests inspect the in-memory store and
 * log of a GameStatics to see what was written, how often it was flushed and what was reported.
 * Failures must come back as false with the stored data preserved, never as exceptions. The
 * helpers at the end build damaged or foreign streams for those cases.
 */
using System.Text;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

[Collection(GameStaticsCollection.Name)]
public sealed class ProtoIOTests
{
    [Fact]
    public void A_key_never_saved_loads_nothing_and_says_so()
    {
        using var s = new GameStatics();
        Assert.False(ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out var model));
        Assert.Null(model);
        // The second line is the failure message for a missing entry; undecodable data must not
        // produce it, as a later test checks.
        Assert.Equal(["读取数据: player.bytes", "读取数据: 失败player.bytes"], s.lines);

        // An entry that exists but is empty counts as nothing saved.
        s.prefs.SetString("player.bytes", "");
        Assert.False(ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out _));
    }

    [Fact]
    public void Saving_stores_base64_flushes_logs_the_text_and_loads_back()
    {
        using var s = new GameStatics();
        var model = new PlayerModel { coins = 20, version = 1, look = [new CharacterLookProperty { type = 3 }] };

        Assert.True(ProtoIO.SaveToFileCloudSync("player.bytes", model));

        var text = s.prefs.GetString("player.bytes");
        // Decoding and encoding again gives the same text only if it is canonical Base64, without
        // line breaks or other extras.
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(text)), text);
        // Outside a batch, one save means exactly one flush.
        Assert.Equal(1, s.prefs.flushCount);
        Assert.Contains(text, s.lines);
        Assert.True(ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out var back));
        // Members are compared rather than references, since loading builds a new object.
        Assert.Null(RecordSamples.FirstDifference(model, back));
        Assert.Equal("读取数据: 成功", s.lines.Last());
    }

    [Fact]
    public void Saving_no_record_stores_a_default_one()
    {
        using var s = new GameStatics();
        // Null is saved as a newly made default record, so the load succeeds and finds groups
        // still null.
        Assert.True(ProtoIO.SaveToFileCloudSync<CareerDAO>("NewCareer.bytes", null));
        Assert.True(ProtoIO.LoadFromFileCloudSync<CareerDAO>("NewCareer.bytes", out var back));
        Assert.Null(back.groups);
    }

    [Fact]
    public void Every_file_io_reads_and_writes_the_same_preference_entry()
    {
        using var s = new GameStatics();
        TzFileIOCloudSync.useCloudSync = static () => true;
        var cloud = TzFileIOCloudSync.instance.GetCloudFileIO();
        // Saved through the cloud view, then loaded through the default route and the plain
        // storage: the file io passed in does not decide where the record goes.
        Assert.True(ProtoIO.SaveToFile("league.bytes", cloud, new LeagueDAO { leagueLevel = 2 }));

        Assert.True(ProtoIO.LoadFromFileCloudSync<LeagueDAO>("league.bytes", out var viaDefault));
        Assert.True(ProtoIO.LoadFromFile<LeagueDAO>("league.bytes", TzFileIO.instance, out var viaPlain));
        Assert.Equal(2, viaDefault.leagueLevel);
        Assert.Equal(2, viaPlain.leagueLevel);
        // An empty folder proves that the record went to preferences and not to a file.
        Assert.Empty(Directory.GetFiles(s.dataDir));
    }

    [Fact]
    public void A_save_the_store_cannot_flush_reports_false()
    {
        // Announces the error that this test provokes on purpose, before the save that logs it.
        ErrorWatch.Expect("Saving player.bytes");
        using var s = new GameStatics();
        // Makes the store's flush fail, which the save must report as false and log as an error.
        s.prefs.failFlush = true;
        Assert.False(ProtoIO.SaveToFileCloudSync("player.bytes", new PlayerModel()));
        Assert.Contains(s.log, l => l.level == Log.Level.Error && l.text.Contains("player.bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void Records_saved_in_a_batch_are_flushed_once_when_the_outermost_batch_ends()
    {
        using var s = new GameStatics();
        using (SaveBatch.Open())
        {
            Assert.True(ProtoIO.SaveToFileCloudSync("player.bytes", new PlayerModel { coins = 5 }));
            using (SaveBatch.Open())
                Assert.True(ProtoIO.SaveToFileCloudSync("cs.bytes", new CareerScoreDAO()));
            // Both saves have returned, and closing the inner batch did not flush either: only the
            // outermost one does.
            Assert.Equal(0, s.prefs.flushCount);
            // A load inside the batch already sees the new value of 5, because only the flush is
            // put off, not the write to the store.
            Assert.True(ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out var read));
            Assert.Equal(5, read.coins);
        }
        Assert.Equal(1, s.prefs.flushCount);

        // A batch that saved nothing writes nothing; one whose flush fails says so, as a single save would.
        using (SaveBatch.Open()) { }
        // Still 1: the empty batch had nothing pending and caused no flush.
        Assert.Equal(1, s.prefs.flushCount);
        s.prefs.failFlush = true;
        ErrorWatch.Expect("could not be written");
        using (SaveBatch.Open())
            ProtoIO.SaveToFileCloudSync("player.bytes", new PlayerModel { coins = 6 });
        // The failure appears only when the batch closes, after the save has returned, so it is
        // read from this flag instead of a return value.
        Assert.True(Preferences.saveFailing);
    }

    [Fact]
    public void A_record_that_cannot_be_encoded_leaves_the_stored_text_alone()
    {
        using var s = new GameStatics();
        Assert.True(ProtoIO.SaveToFileCloudSync("player.bytes", new PlayerModel { coins = 5 }));
        // Taken after a good save, so that the comparison below would reveal an overwritten or
        // emptied entry.
        var before = s.prefs.GetString("player.bytes");

        ErrorWatch.Expect("is not a saved record");
        // DerivedPlayer passes the compiler as a PlayerModel, but the encoder goes by the actual
        // class and refuses it.
        Assert.False(ProtoIO.SaveToFileCloudSync("player.bytes", new DerivedPlayer()));

        Assert.Equal(before, s.prefs.GetString("player.bytes"));
        // The count still stands at the first save: encoding fails before the store is touched.
        Assert.Equal(1, s.prefs.flushCount);
        Assert.Contains(s.log, l => l.level == Log.Level.Error);
    }

    /// <summary>
    /// Each row breaks a different step: the Base64 itself, the stream header, the root class, a
    /// list's element class, the length and a list's claimed size. The cut one keeps 40 Base64
    /// characters, which is 30 bytes, so it is still valid Base64 and only the stream ends early.
    /// </summary>
    public static TheoryData<string, string> Undecodable => new()
    {
        { "not base64", "%%% not base64 %%%" },
        { "not a stream", Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"coins\":20}")) },
        { "another record", my_PrefsStore.Encode(new LeagueDAO())! },
        { "a list of another record class", ForeignList() },
        { "cut short", my_PrefsStore.Encode(new PlayerModel { name = "x" })![..40] },
        { "huge list", HugeList() },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void Undecodable_text_loads_nothing_and_is_kept_aside_before_it_is_replaced(string what, string text)
    {
        using var s = new GameStatics();
        s.prefs.SetString("player.bytes", text);

        Assert.False(ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out var model), what);

        Assert.Null(model);
        // The load itself makes the copy, so the original text is safe before any later save
        // replaces it.
        Assert.Equal(text, s.prefs.GetString("player.bytes.corrupt"));
        Assert.DoesNotContain("读取数据: 失败player.bytes", s.lines);
        Assert.True(ProtoIO.SaveToFileCloudSync("player.bytes", new PlayerModel()));
        // The good save must replace the main entry only and leave the copy as it was.
        Assert.Equal(text, s.prefs.GetString("player.bytes.corrupt"));
    }

    [Fact]
    public void Damaged_streams_never_escape_as_exceptions()
    {
        using var s = new GameStatics();
        // Thousands of loads follow; verbose logging is turned off for them and back on in the
        // finally block.
        Log.verbose = false;
        try
        {
            // Lists with items give the damage more kinds of nested records to hit.
            var record = (PlayerModel)RecordSamples.Filled(typeof(PlayerModel), 3, RecordSamples.Lists.WithItems);
            var bytes = Convert.FromBase64String(my_PrefsStore.Encode(record)!);
            // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
            var random = new XorShift(20240601);
            const int Mutations = 3000;
            var loaded = 0;
            for (var i = 0; i < bytes.Length + Mutations; i++)
            {
                // The first bytes.Length rounds try each proper prefix, from no bytes to all but
                // the last; the 3000 after that change bytes within a full copy.
                var damaged = i < bytes.Length ? bytes[..i] : Mutate(bytes, random);
                s.prefs.SetString("player.bytes", Convert.ToBase64String(damaged));
                if (ProtoIO.LoadFromFileCloudSync<PlayerModel>("player.bytes", out var model))
                {
                    // Whatever loads is a whole record that saves again.
                    loaded++;
                    // A damaged stream may still decode, but then the result has to be complete
                    // enough to be encoded again.
                    Assert.NotNull(my_PrefsStore.Encode(model));
                }
            }
            // Changed string and number bytes still decode; the test must see both outcomes.
            Assert.InRange(loaded, 1, Mutations - 1);
        }
        finally
        {
            Log.verbose = true;
        }
    }

    /// <summary>
    /// Works on a clone, so that each round starts from the intact stream and damage does not pile
    /// up.
    /// </summary>
    static byte[] Mutate(byte[] source, XorShift random)
    {
        var bytes = (byte[])source.Clone();
        var count = 1 + random.Next(4);
        for (var k = 0; k < count; k++)
        {
            var at = random.Next(bytes.Length);
            // Three kinds of damage: a random byte, one flipped bit (0x41 with bit 3 flipped
            // becomes 0x49), or 0xFF. Places may repeat and a random byte may equal the old one,
            // so a round can change less than count suggests.
            bytes[at] = random.Next(3) switch
            {
                0 => (byte)random.Next(256),
                1 => (byte)(bytes[at] ^ (1 << random.Next(8))),
                _ => 0xFF,
            };
        }
        return bytes;
    }

    /// <summary>An owned-items record whose list claims int.MaxValue elements, all null.</summary>
    static string HugeList()
    {
        // The records are written by hand, since encoding a real list of this size would need the
        // very memory that the claim only pretends to use. BinaryWriter's little-endian integers
        // and length-prefixed strings match the stream format.
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        const string lib = "Volleyball.SavedRecords, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
        // Header (root 1), then our library as id 2.
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write(lib);
        // The root record: one list member, a reference to object 3.
        var listName = "System.Collections.Generic.List`1[[ProtoModels.OwnedItemDAO, " + lib + "]]";
        w.Write((byte)5); w.Write(1); w.Write("ProtoModels.OwnedItemsDAO"); w.Write(1); w.Write("<ownedItems>k__BackingField");
        // The member's type is the list's class, a system class described by name alone; the
        // closing 2 ties the root record itself to our library.
        w.Write((byte)3); w.Write(listName); w.Write(2);
        w.Write((byte)9); w.Write(3);
        // The list: items are object 4, size int.MaxValue.
        w.Write((byte)4); w.Write(3); w.Write(listName); w.Write(3); w.Write("_items"); w.Write("_size"); w.Write("_version");
        // Types of the three members, then their details: the array names its element class and
        // library 2, while size and version are both 32-bit integers.
        w.Write((byte)4); w.Write((byte)0); w.Write((byte)0); w.Write("ProtoModels.OwnedItemDAO[]"); w.Write(2); w.Write((byte)8); w.Write((byte)8);
        // The member values in the same order: a reference to object 4, the size, and a version of
        // 0.
        w.Write((byte)9); w.Write(4); w.Write(int.MaxValue); w.Write(0);
        // The item array, filled by one run of nulls five bytes long.
        w.Write((byte)7); w.Write(4); w.Write((byte)0); w.Write(1); w.Write(int.MaxValue); w.Write((byte)4); w.Write("ProtoModels.OwnedItemDAO"); w.Write(2);
        // One marker byte and a four-byte count stand for all the elements, so a few bytes claim
        // over two billion of them.
        w.Write((byte)14); w.Write(int.MaxValue);
        // Marks the end of the stream, so that it is complete in form and only its size is absurd.
        w.Write((byte)11);
        return Convert.ToBase64String(stream.ToArray());
    }

    /// <summary>A player record whose skills list and its elements claim another record class (a name of the same length).</summary>
    static string ForeignList()
    {
        // One skill is enough: the class name then occurs in the list's type as well as in the
        // element's own record.
        var bytes = Convert.FromBase64String(my_PrefsStore.Encode(new PlayerModel { skills = [new SkillLevel()] })!);
        // Latin-1 maps each byte to one character and back, so the binary parts survive the text
        // replacement. Both names have 22 characters, which keeps the length prefixes in the
        // stream correct.
        var text = Encoding.Latin1.GetString(bytes).Replace("ProtoModels.SkillLevel", "ProtoModels.AdLogModel", StringComparison.Ordinal);
        return Convert.ToBase64String(Encoding.Latin1.GetBytes(text));
    }

    // Deliberately outside the protocol-buffers layout: it stands for a record the stream cannot carry.
#pragma warning disable PBN0013, PBN0014
    /// <summary>A record class of another kind standing in for the player's.</summary>
    sealed class DerivedPlayer : PlayerModel
    {
    }
#pragma warning restore PBN0013, PBN0014
}
