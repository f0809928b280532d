/*
 * Holds the player's profile as one protobuf-net message, which PlayerSettings loads at Init,
 * changes in place and writes back whole on each Save. The class has no logic of its own: the
 * rules for coins, energy, prompts and equipment are in PlayerSettings, PlayerItemsManager and
 * WalletManager, which work on the same instance. Member numbers identify the saved values, so a
 * new member needs an unused number, such as 88, and existing ones must keep theirs. A value
 * missing from the save loads as false, 0 or null, so a new member must make sense at that value
 * for existing players.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>The player's whole saved profile: flags, balances, counters, skills, trainings, energy, looks, items and settings.</summary>
[ProtoContract]
public class PlayerModel
{
    /// <summary>
    /// The game tutorial counts as needed until both this and spinTutorialShown are true.
    /// </summary>
    [ProtoMember(1)]
    public bool shownTutorial { get; set; }

    /// <summary>
    /// Set on the first rating notice; it then stops the rating prompt and makes later notices do
    /// nothing.
    /// </summary>
    [ProtoMember(2)]
    public bool playerRatedApp { get; set; }

    [ProtoMember(3)]
    public int coinCount { get; set; }

    [ProtoMember(4)]
    public bool shownMainMenuTutorial { get; set; }

    [ProtoMember(5)]
    public int score { get; set; }

    /// <summary>
    /// Added to arcadeGamesPlayed for the total; the rating prompt needs more than 4, so 3 league
    /// and 2 arcade games are enough.
    /// </summary>
    [ProtoMember(6)]
    public int leagueGamesPlayed { get; set; }

    [ProtoMember(7)]
    public int arcadeGamesPlayed { get; set; }

    /// <summary>
    /// Guards the one-time gift of 15 coins, so a repeated like notice pays nothing.
    /// </summary>
    [ProtoMember(8)]
    public bool playerLikedFacebookPage { get; set; }

    /// <summary>
    /// The balance that price checks read, not coinCount. A first start raises a promoted user to
    /// at least 150 (100 becomes 150, 200 stays) and gives others 20 if they have 0.
    /// </summary>
    [ProtoMember(9)]
    public int coins { get; set; }

    [ProtoMember(10)]
    public bool starsForCoinsTipShown { get; set; }

    /// <summary>
    /// UTC ticks, set once when the profile is first created.
    /// </summary>
    [ProtoMember(11)]
    public long creationTime { get; set; }

    /// <summary>
    /// Item index of the shoe; IndexOfUsedItem also returns it for any type other than racket and
    /// arena.
    /// </summary>
    [ProtoMember(12)]
    public int usedShoe { get; set; }

    [ProtoMember(13)]
    public int usedRacket { get; set; }

    [ProtoMember(14)]
    public int numBalls { get; set; }

    [ProtoMember(15)]
    public long lastBallsDelivery { get; set; }

    [ProtoMember(16)]
    public bool leagueTutorialShown { get; set; }

    [ProtoMember(17)]
    public bool spinTutorialShown { get; set; }

    [ProtoMember(18)]
    public bool multiplayerMatchPlayed { get; set; }

    /// <summary>
    /// Combined with multiplayerLoses to give the win fraction, so both must be updated for a
    /// correct result.
    /// </summary>
    [ProtoMember(19)]
    public int multiplayerWins { get; set; }

    [ProtoMember(20)]
    public int multiplayerLoses { get; set; }

    [ProtoMember(21)]
    public long timeStartedCollectingPoints { get; set; }

    [ProtoMember(22)]
    public long countryPoints { get; set; }

    [ProtoMember(23)]
    public long rankingsScore { get; set; }

    [ProtoMember(24)]
    public long competitionStart { get; set; }

    [ProtoMember(25)]
    public long competitionEnd { get; set; }

    [ProtoMember(26)]
    public int usedCourt { get; set; }

    [ProtoMember(27)]
    public int usedLook { get; set; }

    [ProtoMember(28)]
    public int usedCameraView { get; set; }

    [ProtoMember(29)]
    public List<SkillLevel>? skills { get; set; }

    [ProtoMember(30)]
    public int skillPoints { get; set; }

    [ProtoMember(31)]
    public List<ActiveTraining>? trainings { get; set; }

    /// <summary>
    /// SetNameAndFlag leaves this unchanged when given null or an empty name, yet still replaces
    /// the flag.
    /// </summary>
    [ProtoMember(32)]
    public string? name { get; set; }

    [ProtoMember(33)]
    public int flag { get; set; }

    [ProtoMember(34)]
    public List<ActiveTraining>? trainingsCooldown { get; set; }

    [ProtoMember(35)]
    public List<ActiveTraining>? trainingsToDisplay { get; set; }

    [ProtoMember(36)]
    public List<CharacterLookProperty>? look { get; set; }

    [ProtoMember(37)]
    public bool lookChosen { get; set; }

    /// <summary>
    /// The moment energy was last spent; the refill is counted in seconds from here, so it must be
    /// written together with energy.
    /// </summary>
    [ProtoMember(38)]
    public long lastTimeTookEnergy { get; set; }

    /// <summary>
    /// The level from 0 to 1 left at the last spend, not the current one. With 0.25 stored and 3600
    /// seconds passed, GetEnergy returns 0.25 + 3600 / 14400 = 0.5.
    /// </summary>
    [ProtoMember(39)]
    public float energy { get; set; }

    [ProtoMember(40)]
    public float energyDrinkCount { get; set; }

    /// <summary>
    /// Makes the free drink a one-time gift: Init adds 1 to energyDrinkCount only while this is
    /// false.
    /// </summary>
    [ProtoMember(41)]
    public bool energyDrinkGiven { get; set; }

    [ProtoMember(42)]
    public int version { get; set; }

    /// <summary>
    /// Null until the first purchase; new ones are added at the end, so the last entry is the
    /// latest.
    /// </summary>
    [ProtoMember(43)]
    public List<InAppPurchaseDAO>? purchases { get; set; }

    [ProtoMember(44)]
    public bool notificationsOff { get; set; }

    [ProtoMember(45)]
    public float eloRating { get; set; }

    [ProtoMember(46)]
    public long idNum { get; set; }

    [ProtoMember(47)]
    public long timeToNextFreeCoins { get; set; }

    [ProtoMember(48)]
    public float gamesWon { get; set; }

    [ProtoMember(49)]
    public long timeToNextDailyCoins { get; set; }

    [ProtoMember(50)]
    public int DailyCoinsCount { get; set; }

    [ProtoMember(51)]
    public List<string>? multiplayerMessages { get; set; }

    [ProtoMember(52)]
    public int zandrelDollars { get; set; }

    [ProtoMember(53)]
    public int practiceModeGamesPlayed { get; set; }

    [ProtoMember(54)]
    public int x01ModeGamesPlayed { get; set; }

    [ProtoMember(55)]
    public int aroundTheClockGamesPlayed { get; set; }

    [ProtoMember(56)]
    public int aiGamesPlayed { get; set; }

    [ProtoMember(57)]
    public int passAndPlayGamesPlayed { get; set; }

    [ProtoMember(58)]
    public string? pid { get; set; }

    [ProtoMember(59)]
    public int coinsSinceLastSync { get; set; }

    [ProtoMember(60)]
    public int dollarsSinceLastSync { get; set; }

    [ProtoMember(61)]
    public float gamesWonSinceLastSync { get; set; }

    [ProtoMember(62)]
    public int aimTutorialShownTimes { get; set; }

    [ProtoMember(63)]
    public int markTutorialShownTimes { get; set; }

    [ProtoMember(64)]
    public int coinsSinceLastSyncAtSync { get; set; }

    [ProtoMember(65)]
    public int dollarsSinceLastSyncAtSync { get; set; }

    [ProtoMember(66)]
    public float gamesWonSinceLastSyncAtSync { get; set; }

    [ProtoMember(67)]
    public bool shownCloudSyncLogin { get; set; }

    [ProtoMember(68)]
    public List<SkillLevel>? attributes { get; set; }

    [ProtoMember(69)]
    public long timeToTrainingFinished { get; set; }

    /// <summary>
    /// Uses the Training type, unlike the other training lists, which hold ActiveTraining records.
    /// </summary>
    [ProtoMember(70)]
    public List<Training>? activeTraining { get; set; }

    [ProtoMember(71)]
    public int genderSelect { get; set; }

    [ProtoMember(72)]
    public bool sfxOff { get; set; }

    /// <summary>
    /// Init uses this as a mark that the initial volumes were applied, not as a mute switch;
    /// clearing it makes the next Init overwrite both volumes.
    /// </summary>
    [ProtoMember(73)]
    public bool musicOff { get; set; }

    [ProtoMember(74)]
    public long lastTimeMoodBoost { get; set; }

    [ProtoMember(75)]
    public float mood { get; set; }

    [ProtoMember(76)]
    public bool hasLoggedIntoFacebook { get; set; }

    /// <summary>
    /// Created on first lookup if null. PlayerItemsManager updates the first record of a type and
    /// adds one only if none exists, which keeps one per type.
    /// </summary>
    [ProtoMember(77)]
    public List<UsedItemProperty>? usedItems { get; set; }

    [ProtoMember(78)]
    public bool hasShownTrainingTutorial { get; set; }

    [ProtoMember(79)]
    public bool canCloudSync { get; set; }

    [ProtoMember(80)]
    public float sfxVolume { get; set; }

    [ProtoMember(81)]
    public float musicVolume { get; set; }

    [ProtoMember(82)]
    public int diamonds { get; set; }

    [ProtoMember(83)]
    public HandednessSettings handedness { get; set; }

    [ProtoMember(84)]
    public long timeWhenLastCollectedFreeCoins { get; set; }

    [ProtoMember(85)]
    public long timeWhenLastCollectedDailyCoins { get; set; }

    [ProtoMember(86)]
    public bool multiplayerTutorialShown { get; set; }

    [ProtoMember(87)]
    public int timesCollectedFreeCoins { get; set; }
}
