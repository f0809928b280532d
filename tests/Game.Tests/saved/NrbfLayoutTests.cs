/*
 * Guards the binary layout of saved records: class names, library name, member names and their
 * order. Decode encodes a record with my_PrefsStore and hands the bytes to System.Formats.Nrbf,
 * which knows nothing of our classes, so encoder and decoder cannot share a mistake. The last test
 * goes the other way, reading a fixture written by another formatter through our own decoder. A
 * failure here means that existing saves or other readers may no longer match.
 */
using System.Formats.Nrbf;
using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

/// <summary>Reads our streams with the platform's decoder alone, as any other reader of the format would.</summary>
public sealed class NrbfLayoutTests
{
    /// <summary>
    /// The assembly name written into the streams. It is part of the stored format, so it has to
    /// stay the same whatever assembly holds the classes.
    /// </summary>
    const string Library = "Volleyball.SavedRecords, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Property names in stored order; the test compares them as a sequence, so moving one fails
    /// just as removing one does. Stored turns each into its field name.
    /// </summary>
    static readonly string[] PlayerMembers =
    [
        "shownTutorial", "playerRatedApp", "coinCount", "shownMainMenuTutorial", "score", "leagueGamesPlayed",
        "arcadeGamesPlayed", "playerLikedFacebookPage", "coins", "starsForCoinsTipShown", "creationTime", "usedShoe",
        "usedRacket", "numBalls", "lastBallsDelivery", "leagueTutorialShown", "spinTutorialShown", "multiplayerMatchPlayed",
        "multiplayerWins", "multiplayerLoses", "timeStartedCollectingPoints", "countryPoints", "rankingsScore", "competitionStart",
        "competitionEnd", "usedCourt", "usedLook", "usedCameraView", "skills", "skillPoints",
        "trainings", "name", "flag", "trainingsCooldown", "trainingsToDisplay", "look",
        "lookChosen", "lastTimeTookEnergy", "energy", "energyDrinkCount", "energyDrinkGiven", "version",
        "purchases", "notificationsOff", "eloRating", "idNum", "timeToNextFreeCoins", "gamesWon",
        "timeToNextDailyCoins", "DailyCoinsCount", "multiplayerMessages", "zandrelDollars", "practiceModeGamesPlayed", "x01ModeGamesPlayed",
        "aroundTheClockGamesPlayed", "aiGamesPlayed", "passAndPlayGamesPlayed", "pid", "coinsSinceLastSync", "dollarsSinceLastSync",
        "gamesWonSinceLastSync", "aimTutorialShownTimes", "markTutorialShownTimes", "coinsSinceLastSyncAtSync", "dollarsSinceLastSyncAtSync", "gamesWonSinceLastSyncAtSync",
        "shownCloudSyncLogin", "attributes", "timeToTrainingFinished", "activeTraining", "genderSelect", "sfxOff",
        "musicOff", "lastTimeMoodBoost", "mood", "hasLoggedIntoFacebook", "usedItems", "hasShownTrainingTutorial",
        "canCloudSync", "sfxVolume", "musicVolume", "diamonds", "handedness", "timeWhenLastCollectedFreeCoins",
        "timeWhenLastCollectedDailyCoins", "multiplayerTutorialShown", "timesCollectedFreeCoins",
    ];

    /// <summary>
    /// Auto-properties are stored under the name of their backing field: "coins" becomes
    /// "&lt;coins&gt;k__BackingField".
    /// </summary>
    static string Stored(string property) => "<" + property + ">k__BackingField";

    /// <summary>
    /// Encodes to Base64, unpacks it and returns the root record. A null from Encode would make the
    /// conversion throw, failing the test.
    /// </summary>
    static ClassRecord Decode(object record)
    {
        var bytes = Convert.FromBase64String(my_PrefsStore.Encode(record)!);
        // Checked on its own so that a broken header is told apart from a broken record body.
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        return NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
    }

    [Fact]
    public void The_player_record_is_stored_under_its_class_name_with_its_87_members_in_order()
    {
        // The values cover the different shapes a member can take: numbers, text, an enum, a list
        // with a null element, an empty list, and members left null such as pid and look.
        var model = new PlayerModel
        {
            coins = 20,
            name = "玩家",
            creationTime = 638_500_000_000_000_000,
            energy = 0.5f,
            lookChosen = true,
            handedness = HandednessSettings.LeftHand,
            skills = [new SkillLevel { type = SkillType.Setup, level = 1.5f }, null!],
            trainings = [],
            multiplayerMessages = ["hi", null!],
        };
        var root = Decode(model);

        Assert.Equal("ProtoModels.PlayerModel", root.TypeName.FullName);
        Assert.Equal(Library, root.TypeName.AssemblyName!.FullName);
        // Sequence equality checks names, count and order together.
        Assert.Equal(PlayerMembers.Select(Stored), root.MemberNames);

        Assert.Equal(20, root.GetInt32(Stored("coins")));
        Assert.Equal("玩家", root.GetString(Stored("name")));
        Assert.Equal(638_500_000_000_000_000, root.GetInt64(Stored("creationTime")));
        Assert.Equal(0.5f, root.GetSingle(Stored("energy")));
        Assert.True(root.GetBoolean(Stored("lookChosen")));
        // A null string and a null list still have their member in the record; only the value is
        // absent.
        Assert.Null(root.GetString(Stored("pid")));
        Assert.Null(root.GetClassRecord(Stored("look")));

        var handedness = root.GetClassRecord(Stored("handedness"))!;
        Assert.Equal("ProtoModels.HandednessSettings", handedness.TypeName.FullName);
        // An enum is a record of its own with the single member value__; LeftHand is stored as 1.
        Assert.Equal(1, handedness.GetInt32("value__"));

        var skills = root.GetClassRecord(Stored("skills"))!;
        // The list's type name embeds the element class with its full library name, so changing
        // Library changes this name too.
        Assert.Equal("System.Collections.Generic.List`1[[ProtoModels.SkillLevel, " + Library + "]]", skills.TypeName.FullName);
        // The stream mirrors the private fields of List<T>: the backing array, the count in use
        // and a change counter.
        Assert.Equal(["_items", "_size", "_version"], skills.MemberNames);
        // The null element counts: one skill and one null make a size of 2.
        Assert.Equal(2, skills.GetInt32("_size"));
        // Nulls have to be allowed here, because the second slot is null and would otherwise make
        // GetArray throw.
        var items = ((SZArrayRecord<SerializationRecord>)skills.GetArrayRecord("_items")!).GetArray(allowNulls: true);
        var skill = (ClassRecord)items[0]!;
        Assert.Equal("ProtoModels.SkillLevel", skill.TypeName.FullName);
        // skillTypeInt was never set in the sample, yet it is written: members at their default
        // value are not left out.
        Assert.Equal([Stored("type"), Stored("level"), Stored("skillTypeInt")], skill.MemberNames);
        // SkillType.Setup is stored as 2, again inside an enum record.
        Assert.Equal(2, skill.GetClassRecord(Stored("type"))!.GetInt32("value__"));
        Assert.Equal(1.5f, skill.GetSingle(Stored("level")));
        Assert.Null(items[1]);

        // An empty list is a real record of size 0, which keeps it distinct from the null list in
        // look.
        Assert.Equal(0, root.GetClassRecord(Stored("trainings"))!.GetInt32("_size"));
        var messages = root.GetClassRecord(Stored("multiplayerMessages"))!;
        // Only the start is compared, since the rest of the name is the version and key details of
        // mscorlib.
        Assert.StartsWith("System.Collections.Generic.List`1[[System.String, mscorlib", messages.TypeName.FullName, StringComparison.Ordinal);
        // Strings are stored directly in a string array. Comparing the whole array also shows that
        // it has exactly two slots, with no spare capacity written.
        Assert.Equal(new string?[] { "hi", null }, ((SZArrayRecord<string>)messages.GetArrayRecord("_items")!).GetArray(allowNulls: true).AsEnumerable());
    }

    [Fact]
    public void Nested_records_join_their_names_with_a_plus_and_keep_declaration_order()
    {
        var progress = new CareerProgressDAO
        {
            stageProgress = [new CareerProgressDAO.Stage { name = "a", playedGames = 1, subStages = [] }],
        };
        // The list sits one level below the root, so the stage is reached through its _items
        // array.
        var stages = Decode(progress).GetClassRecord(Stored("stageProgress"))!;
        var stage = (ClassRecord)((SZArrayRecord<SerializationRecord>)stages.GetArrayRecord("_items")!).GetArray()[0]!;

        // A nested class is named with "+" between outer and inner class, as reflection names it,
        // not with the dot of C# source.
        Assert.Equal("ProtoModels.CareerProgressDAO+Stage", stage.TypeName.FullName);
        // Four of these names are plain and two have the backing-field form: public fields keep
        // their own name, auto-properties do not. Both kinds stay in one declared order.
        Assert.Equal(["playedGames", "wonGames", "lastPlayedTime", "maxWonGames", Stored("subStages"), Stored("name")], stage.MemberNames);
        Assert.Equal(1, stage.GetInt32("playedGames"));
        Assert.Equal("a", stage.GetString(Stored("name")));

        // A default record is enough, because member names are written whatever the values are.
        Assert.Equal(["maxStageReached", Stored("stageScores")], Decode(new CareerScoreDAO()).MemberNames);
    }

    /// <summary>The profile of the fixture "player-by-runtime.bin".</summary>
    static PlayerModel FixtureProfile() => new()
    {
        shownTutorial = true,
        coins = 20,
        coinCount = -5,
        creationTime = 638_500_000_000_000_123,
        name = "玩家 ✓",
        pid = "",
        energy = 0.25f,
        musicVolume = 100f,
        gamesWon = float.Epsilon,
        flag = 24,
        handedness = HandednessSettings.LeftHand,
        skills = [new() { type = SkillType.Attack, level = 2.5f, skillTypeInt = 3 }, null!, new() { type = SkillType.Setup }],
        attributes = [],
        trainings = [new() { id = 7, startTime = 1_700_000_000 }],
        trainingsCooldown = null,
        look = [new() { type = 3, activeIndex = 2 }],
        purchases = [new() { coins = 500, productId = "coins_500", receipt = null, tag = "" }],
        multiplayerMessages = ["hi", null!, "hi", ""],
        activeTraining = [new() { trainingType = TrainingType.Skill, statIndex = 1, statVal = -1.5f }],
        usedItems = [new() { type = 1, activeId = "coach_2" }],
        timesCollectedFreeCoins = int.MaxValue,
        idNum = long.MinValue,
    };

    [Fact]
    public void A_profile_written_by_the_runtime_formatter_of_another_implementation_reads_back()
    {
        // That formatter read our stream of this profile and wrote it again, its lists with spare capacity.
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "saved", "fixtures", "player-by-runtime.bin"));
        // TryDecode takes Base64 text, so the raw fixture bytes are converted first. Spare array
        // slots must be cut off by _size, or lists would come back with extra nulls.
        Assert.True(my_PrefsStore.TryDecode<PlayerModel>(Convert.ToBase64String(bytes), out var model));
        // FirstDifference yields null when the two records agree; otherwise its result shows up in
        // the failure message.
        Assert.Null(RecordSamples.FirstDifference(FixtureProfile(), model));
    }
}
