/*
 * Converts records to and from protocol-buffers bytes through one type model per instance. Keys
 * numbers the listed types once, when the static table is initialized; the constructor then
 * registers each of those types in a fresh runtime model, compiles it and exposes it as model. The
 * generic Serialize and Deserialize both go through that model, so each depends on the constructor
 * having finished. The layout comes from the ProtoMember numbers on the records, while the saved
 * object stream described by SavedRecordSchema goes by storage field names.
 */
using ProtoBuf.Meta;
using ProtoModels;

namespace Volleyball.Game.Core;

/// <summary>The numbered protocol-buffers layout of the record family, from the records' field numbers; saves do not use it.</summary>
public sealed class ProtoSerializer
{
    /// <summary>Type keys of the family: the case-insensitive order of the full names, nested types after their outer type.</summary>
    public static readonly IReadOnlyDictionary<Type, int> knownTypes = Keys(
        typeof(FBModels.Response), typeof(AchivementDAO), typeof(AchivementsDAO), typeof(ActionLinkType), typeof(ActiveTraining),
        typeof(AdConfigModel), typeof(AdLogModel), typeof(AppRateDAO), typeof(CareerDAO), typeof(CareerGroupDAO),
        typeof(CareerGroupStageDAO), typeof(CareerProgressDAO), typeof(CareerProgressDAO.Stage), typeof(CareerProgressDAO.SubStage),
        typeof(CareerProgressDAO.SubStage.Score), typeof(CareerScoreDAO), typeof(CareerScoreDAO.StageScore), typeof(CarrerDAO),
        typeof(CarrerStageDAO), typeof(CharacterLookProperty), typeof(CloudSyncData), typeof(CloudSyncData.CloudSyncFile),
        typeof(CloudSyncInfo), typeof(CloudSyncInfo.CloudSyncFileInfo), typeof(CombinationLeads), typeof(CompetitionMessage),
        typeof(FBLogin), typeof(FriendsProfiles), typeof(FriendsProfiles.FriendProfileData), typeof(FriendsProfiles.FriendProfileData.Picture),
        typeof(FriendsProfiles.FriendProfileData.Picture.Data), typeof(GameplayAchievementDAO), typeof(GameplayAchievementsDAO),
        typeof(GameScoreDAO), typeof(HandednessSettings), typeof(InAppAdsLogModel), typeof(InAppAdsModel), typeof(InAppPurchaseDAO),
        typeof(InvitableFriends), typeof(InvitableFriends.InvitableFriend), typeof(InvitableFriends.InvitableFriend.Picture),
        typeof(InvitableFriends.InvitableFriend.Picture.Data), typeof(Lead), typeof(Lead.Leaderboard), typeof(Lead.Leaderboard.Prize),
        typeof(Lead.Leaderboard.Ranking), typeof(Lead.SegmentedLeaderboard), typeof(Lead.SegmentedLeaderboard.RankRange),
        typeof(Lead.SegmentedLeaderboard.RankRange.Prizes), typeof(LeagueDAO), typeof(LeagueMemberDAO), typeof(MailMessages),
        typeof(MailMessages.Message), typeof(MessageAdConfigModel), typeof(OwnedItemDAO), typeof(OwnedItemsDAO), typeof(Pid),
        typeof(PlayerModel), typeof(PlayerPositions), typeof(PlayerPositions.PlayerPosition), typeof(PlayerPositions.PlayerPosition.LeadPosition),
        typeof(RequestCache), typeof(RequestCache.Request), typeof(RequestsBackendStorage), typeof(ScoreDAO), typeof(ServerMessages),
        typeof(ServerMessages.TzServerMessage), typeof(ServerMessages.TzServerMessage.Attachment),
        typeof(ServerMessages.TzServerMessage.Attachment.Params), typeof(ServerMessages.TzServerMessage.Sender), typeof(SkillLevel),
        typeof(SkillType), typeof(SnapshotSyncInfo), typeof(StatusMessage), typeof(TournamentCareerDAO),
        typeof(TournamentCareerDAO.ActiveSeasonInterval), typeof(TournamentCareerDAO.ActiveSeasonInterval.ActiveEvent),
        typeof(TournamentCareerDAO.GenericEventStats), typeof(TournamentCareerDAO.NamedEventPerformance), typeof(TournamentDAO),
        typeof(TournamentScoreDAO), typeof(Training), typeof(TrainingType), typeof(UsedItemProperty), typeof(WinningsDAO));

    /// <summary>Makes the type model of every record of the family.</summary>
    public ProtoSerializer()
    {
        // A model of its own keeps these registrations apart from the library's shared default
        // model.
        var runtime = RuntimeTypeModel.Create();
        // Only the types are used here, not their numbers. The default behaviour reads the
        // ProtoContract and ProtoMember attributes, so no field is configured by hand.
        foreach (var type in knownTypes.Keys)
            runtime.Add(type, applyDefaultBehaviour: true);
        // Compiling comes after the loop so that it covers every type added there.
        runtime.CompileInPlace();
        model = runtime;
    }

    /// <summary>
    /// Built once in the constructor and not replaced afterwards.
    /// </summary>
    public TypeModel model { get; }

    /// <summary>
    /// Zero numbers, false and null are left out unless the member is required. An AchivementDAO
    /// with only numStepsCompleted = 3 becomes two bytes, 08 03: field 1 as a varint, then the
    /// value.
    /// </summary>
    public byte[] Serialize<T>(T record)
    {
        // The message carries no length of its own, so the array's length marks its end.
        using var stream = new MemoryStream();
        model.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// The whole array is read as one message, so pass exactly what Serialize returned. Members
    /// missing from the bytes keep the value the record's constructor gave them.
    /// </summary>
    public T Deserialize<T>(byte[] bytes) => model.Deserialize<T>(bytes.AsSpan());

    /// <summary>Dispatch by type key is not offered: records are written and read by their type.</summary>
    public int GetKeyImpl(Type type) => throw new NotImplementedException();

    /// <inheritdoc cref="GetKeyImpl"/>
    public void Serialize(int key, object value, Stream writer) => throw new NotImplementedException();

    /// <inheritdoc cref="GetKeyImpl"/>
    public object Deserialize(int key, object? value, Stream reader) => throw new NotImplementedException();

    /// <summary>
    /// The key is the position in the argument list: FBModels.Response gets 0, AchivementDAO 1.
    /// Inserting a type shifts the keys after it, and listing one twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<Type, int> Keys(params Type[] types) =>
        types.Select((type, key) => (type, key)).ToDictionary(p => p.type, p => p.key);
}
