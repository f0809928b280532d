/*
 * Sends saved records through my_PrefsStore as text and checks that they come back equal, with
 * shared references still shared. RecordSamples supplies the record types, the filled instances
 * and the comparison. Decode leaves its result in a field, so a comparison must run before the
 * next Decode call replaces it.
 */
using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

public sealed class SavedRecordRoundTripTests
{
    /// <summary>
    /// Lists are tried as null, empty and holding items, since these must stay distinct after
    /// decoding. The items include a null element and a repeated one.
    /// </summary>
    [Theory]
    [InlineData(RecordSamples.Lists.Absent)]
    [InlineData(RecordSamples.Lists.Empty)]
    [InlineData(RecordSamples.Lists.WithItems)]
    public void Every_record_comes_back_member_for_member(RecordSamples.Lists lists)
    {
        foreach (var type in RecordSamples.AllRecordTypes)
        {
            var record = RecordSamples.Filled(type, 1, lists);
            var text = my_PrefsStore.Encode(record);
            Assert.NotNull(text);
            Assert.True(Decode(type, text), type.FullName);
            Assert.Null(RecordSamples.FirstDifference(record, decoded));

            // An untouched record is checked as well, so constructor defaults must survive as they
            // are.
            var empty = Activator.CreateInstance(type)!;
            Assert.True(Decode(type, my_PrefsStore.Encode(empty)!), type.FullName);
            Assert.Null(RecordSamples.FirstDifference(empty, decoded));
        }
    }

    /// <summary>
    /// A type counts as storable when SavedRecordSchema yields a schema for it. The two nested
    /// types at the end show that parts inside other records are found too.
    /// </summary>
    [Fact]
    public void Every_saved_record_and_its_parts_is_storable()
    {
        Type[] roots =
        [
            typeof(PlayerModel), typeof(CareerScoreDAO), typeof(CareerProgressDAO), typeof(CareerDAO), typeof(CarrerDAO),
            typeof(LeagueDAO), typeof(TournamentDAO), typeof(TournamentScoreDAO), typeof(AchivementsDAO),
            typeof(OwnedItemsDAO), typeof(MailMessages), typeof(InAppAdsLogModel),
        ];
        var all = RecordSamples.AllRecordTypes.ToHashSet();
        foreach (var type in roots)
            Assert.Contains(type, all);
        Assert.Contains(typeof(CareerProgressDAO.Stage), all);
        Assert.Contains(typeof(TournamentCareerDAO.ActiveSeasonInterval.ActiveEvent), all);
    }

    /// <summary>
    /// One SkillLevel sits twice in one list and once in another. Reference equality after decoding
    /// shows that sharing holds within a list and across members.
    /// </summary>
    [Fact]
    public void An_object_shared_in_the_graph_is_written_once_and_stays_shared()
    {
        var skill = new SkillLevel { type = SkillType.Attack, level = 2.5f };
        var model = new PlayerModel { skills = [skill, skill], attributes = [skill] };
        Assert.True(my_PrefsStore.TryDecode<PlayerModel>(my_PrefsStore.Encode(model)!, out var back));
        Assert.Same(back.skills![0], back.skills[1]);
        Assert.Same(back.skills[0], back.attributes![0]);
        Assert.Equal(SkillType.Attack, back.skills[0].type);
    }

    object? decoded;

    /// <summary>
    /// The record type is known only at run time, so TryDecode is closed over it by reflection.
    /// Invoke copies the out argument back into args[1].
    /// </summary>
    bool Decode(Type type, string text)
    {
        var method = typeof(my_PrefsStore).GetMethod(nameof(my_PrefsStore.TryDecode))!.MakeGenericMethod(type);
        object?[] args = [text, null];
        var ok = (bool)method.Invoke(null, args)!;
        decoded = args[1];
        return ok;
    }
}
