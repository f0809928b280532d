/*
 * Pins the exact bytes ProtoSerializer writes for saved records, and what it restores when it
 * reads them. A table of records with their expected hexadecimal text drives one theory, which
 * closes the generic Serialize over each record's run-time type. The facts then cover unknown
 * fields, empty input, a filled profile and the table of record keys. RecordSamples builds the
 * filled profile and compares it member by member.
 */
using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

public sealed class ProtobufLayoutTests
{
    static readonly ProtoSerializer serializer = new();

    static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// A row holds a failure label, a record and its bytes in upper-case hexadecimal. A field
    /// starts with a key, its number times eight plus a wire type, so coins = 20 gives 48 (9 * 8 +
    /// 0) and 14 (20). The float 1.5 in field 2 gives 15 (2 * 8 + 5) and then 0000C03F, the low
    /// byte first.
    /// </summary>
    public static TheoryData<string, object, string> Encodings => new()
    {
        { "new profile writes nothing", new PlayerModel(), "" },
        { "coins 20 is field 9", new PlayerModel { coins = 20 }, "4814" },
        { "a negative int32 takes ten bytes", new PlayerModel { coins = -1 }, "48FFFFFFFFFFFFFFFFFF01" },
        { "the zero enumeration is not written", new SkillLevel { type = SkillType.Serve, level = 1.5f }, "150000C03F" },
        { "an enumeration is a varint", new SkillLevel { type = SkillType.Attack }, "0803" },
        { "field order, not declaration order", new CareerProgressDAO.Stage { name = "a", playedGames = 1 }, "12016118" + "01" },
        { "a present empty string is written", new OwnedItemDAO { name = "" }, "0A00" },
        { "an empty list writes nothing", new LeagueDAO { participants = [] }, "" },
        { "list elements are sub-items in order", new OwnedItemsDAO { ownedItems = [new() { name = "a" }, new()] }, "0A030A01610A00" },
        { "a list of strings", new GameplayAchievementDAO { items = ["x", ""] }, "220178" + "2200" },
        { "required numbers are always written", new CompetitionMessage(), "08001800" },
        { "an optional empty string is not written", new StatusMessage { success = true, message = "" }, "0801" },
        { "a required empty string is written", new Pid { pid = "" }, "0A00" },
        { "a required string that is absent is not written", new FBModels.Response { status = "ok" }, "12026F6B" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Records_encode_as_their_numbered_layout(string what, object record, string hex)
    {
        // The record arrives typed as object, so the type argument has to come from GetType().
        // Single throws if Serialize ever gains a second generic overload.
        var method = typeof(ProtoSerializer).GetMethods().Single(m => m.Name == nameof(ProtoSerializer.Serialize) && m.IsGenericMethodDefinition).MakeGenericMethod(record.GetType());
        // Comparing inside Assert.True lets the row's label serve as the failure message.
        Assert.True(hex == Hex((byte[])method.Invoke(serializer, [record])!), what);
    }

    [Fact]
    public void Unknown_fields_are_dropped_by_plain_records_and_kept_by_message_records()
    {
        // Field 1 as the string "x" (0A 01 78), then field 9 as the number 5 (48 05), which
        // neither record type declares. OwnedItemDAO loses the last two bytes on rewriting, while
        // Pid writes them back after its own field.
        byte[] withExtra = [0x0A, 0x01, 0x78, 0x48, 0x05];

        var item = serializer.Deserialize<OwnedItemDAO>(withExtra);
        Assert.Equal("x", item.name);
        Assert.Equal("0A0178", Hex(serializer.Serialize(item)));

        var pid = serializer.Deserialize<Pid>(withExtra);
        Assert.Equal("x", pid.pid);
        Assert.Equal("0A01784805", Hex(serializer.Serialize(pid)));
    }

    /// <summary>
    /// Zero bytes set no member, so what is read back is whatever the constructor assigned: null
    /// for one list, an empty list for another, and an empty string for the name.
    /// </summary>
    [Fact]
    public void Absent_and_empty_lists_read_back_as_the_constructor_leaves_them()
    {
        Assert.Null(serializer.Deserialize<LeagueDAO>([]).participants);
        Assert.Empty(serializer.Deserialize<InvitableFriends>([]).data);
        Assert.Equal("", serializer.Deserialize<Lead.Leaderboard>([]).name);
    }

    [Fact]
    public void A_filled_profile_round_trips_through_the_layout()
    {
        // Lists start out null here, and two are then filled by hand, one with records and one
        // with strings.
        var model = (PlayerModel)RecordSamples.Filled(typeof(PlayerModel), 5, RecordSamples.Lists.Absent);
        model.skills = [new SkillLevel { type = SkillType.Defence, level = 3.25f, skillTypeInt = 1 }];
        model.multiplayerMessages = ["a", "b"];
        Assert.Null(RecordSamples.FirstDifference(model, serializer.Deserialize<PlayerModel>(serializer.Serialize(model))));
    }

    [Fact]
    public void Every_record_of_the_family_has_a_key()
    {
        Assert.Equal(85, ProtoSerializer.knownTypes.Count);
        // Sorted keys equal to 0 through 84 rule out both gaps and duplicates.
        Assert.Equal(Enumerable.Range(0, 85), ProtoSerializer.knownTypes.Values.Order());
        Assert.Equal(57, ProtoSerializer.knownTypes[typeof(PlayerModel)]);
        // The exclusion of MyClass applies to both namespaces, because the "or" belongs to the
        // pattern and binds before &&. A type added to either namespace without a key fails the
        // set comparison below.
        var family = typeof(PlayerModel).Assembly.GetTypes()
            .Where(t => t.Namespace is "ProtoModels" or "FBModels" && t != typeof(MyClass));
        Assert.Equal(family.ToHashSet(), ProtoSerializer.knownTypes.Keys.ToHashSet());
    }

    /// <summary>
    /// Key 57 is PlayerModel's own, so the calls fail even for a known key, and the zero length
    /// shows that nothing was written before the throw.
    /// </summary>
    [Fact]
    public void Records_cannot_be_reached_by_their_key()
    {
        var serializer = new ProtoSerializer();
        using var stream = new MemoryStream();
        Assert.Throws<NotImplementedException>(() => serializer.GetKeyImpl(typeof(PlayerModel)));
        Assert.Throws<NotImplementedException>(() => serializer.Serialize(57, new PlayerModel(), stream));
        Assert.Throws<NotImplementedException>(() => serializer.Deserialize(57, null, stream));
        Assert.Equal(0, stream.Length);
    }
}
