/*
 * Verifies how a cloud copy is folded into local progress, first on two bare player models and
 * then through the notification that starts a full merge. In the full case the preference store
 * plays the cloud's part: the test writes the foreign records there while the live singletons keep
 * their own values in memory. A substitute sync object decides whether a record counts as
 * conflicting and notes the order in which records are asked about.
 */
using ProtoModels;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Tests.Core;

public sealed class CloudMergeTests
{
    /// <summary>A cloud store that reports every key as changed; its copy is what the preference store holds.</summary>
    sealed class ConflictingSync : TzFileIOCloudSync
    {
        public readonly List<string> asked = [];

        /// <summary>
        /// Answering true for every name forces each record through its merge, and the list keeps
        /// the order of the questions.
        /// </summary>
        public override bool isInConflict(string name)
        {
            asked.Add(name);
            return true;
        }
    }

    /// <summary>
    /// The two sides win on different fields, so copying either model whole would fail. A used
    /// court of 0 replaces 2, which shows that equipped items are not merged by maximum, while name
    /// and energy stay local.
    /// </summary>
    [Fact]
    public void Counters_take_the_larger_flags_either_and_equipped_items_the_cloud_value()
    {
        var local = new PlayerModel { coins = 50, score = 900, numBalls = 1, arcadeGamesPlayed = 9, shownTutorial = true, usedShoe = 1, usedCourt = 2, name = "local", energy = 0.3f };
        var cloud = new PlayerModel { coins = 80, score = 100, numBalls = 6, arcadeGamesPlayed = 2, playerRatedApp = true, usedShoe = 3, usedCourt = 0, name = "cloud", energy = 0.9f };

        PlayerSettings.Merge(local, cloud);

        Assert.Equal((80, 900, 6, 9), (local.coins, local.score, local.numBalls, local.arcadeGamesPlayed));
        Assert.True(local.shownTutorial);
        Assert.True(local.playerRatedApp);
        Assert.Equal((3, 0), (local.usedShoe, local.usedCourt));
        Assert.Equal(("local", 0.3f), (local.name, local.energy));
    }

    [Theory]
    [InlineData("CloudSync.NewData")]
    [InlineData("CloudSync.DataUploaded")]
    public void A_cloud_message_merges_every_record_in_order(string message)
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        PlayerInventory.instance.owned.addToOwned("Local");
        p.model.coins = 10;
        p.model.usedShoe = 1;
        p.model.name = "Kim";

        // Written straight to the store, so the model in memory still holds 10 coins when the
        // message arrives.
        my_PrefsStore.SetObj(PlayerSettings.PlayerFilename, new PlayerModel { coins = 70, usedShoe = 2, name = "Other", shownTutorial = true });
        my_PrefsStore.SetObj(PlayerInventory.filename, new OwnedItemsDAO { ownedItems = [new OwnedItemDAO { name = "Cloud" }] });
        var sync = new ConflictingSync();
        // Has to follow the creation of GameHost, whose constructor resets the cloud sync, and
        // precede the broadcast that consults it.
        TzFileIOCloudSync.instance = sync;

        TzNotificationCenter.instance!.Broadcast(message);

        Assert.Equal(["player.bytes", "playerInventory.bytes", "carrer.bytes", "league.bytes", "tournamentScores.bytes", "achivements.bytes"], sync.asked);
        Assert.Equal((70, 2, "Kim", true), (p.model.coins, p.model.usedShoe, p.model.name, p.model.shownTutorial));
        // The merged value must also be written back, or the store would keep a state that differs
        // from memory.
        Assert.Equal(p.model.coins, my_PrefsStore.GetObj<PlayerModel>(PlayerSettings.PlayerFilename, null)!.coins);
        Assert.True(PlayerInventory.instance.owned.isOwned("Local"));
        Assert.True(PlayerInventory.instance.owned.isOwned("Cloud"));
        // The stored list held just the cloud item, so a count of 2 proves that the union was
        // saved.
        Assert.Equal(2, my_PrefsStore.GetObj<OwnedItemsDAO>(PlayerInventory.filename, null)!.ownedItems!.Count);
        Assert.True(Preferences.HasKey("tournamentScores.bytes"));
    }

    [Fact]
    public void Without_a_conflict_and_for_other_messages_nothing_changes()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        p.model.coins = 10;
        my_PrefsStore.SetObj(PlayerSettings.PlayerFilename, new PlayerModel { coins = 70 });

        TzNotificationCenter.instance!.Broadcast("CloudSync.NewData");
        Assert.Equal(10, p.model.coins);

        TzFileIOCloudSync.instance = new ConflictingSync();
        // Differs from the real message only in case, so message names are compared
        // case-sensitively even when a conflict is reported.
        TzNotificationCenter.instance.Broadcast("cloudsync.newdata");
        Assert.Equal(10, p.model.coins);
    }
}
