/*
 * Checks how the player profile is created, changed and written to storage. A GameHost supplies an
 * empty store, and the first access to PlayerSettings.instance then loads or creates the profile.
 * Tests act on that object and read the stored copy back, because a change held only in memory
 * would be lost at the next start. A later start is played by building a HeadlessHost on the same
 * store, after which instance loads again. Save counters show whether an action wrote once, or not
 * at all.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Saved;

namespace Volleyball.Game.Tests.Core;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// Reads the profile from storage on each call, so assertions see what was saved and not the
    /// live model.
    /// </summary>
    static PlayerModel Stored()
    {
        Assert.True(ProtoIO.LoadFromFileCloudSync(PlayerSettings.PlayerFilename, out PlayerModel? stored));
        return stored;
    }

    /// <summary>
    /// FirstDifference gives null when the two records match, so a field changed but not saved
    /// fails here.
    /// </summary>
    static void AssertSaved(PlayerSettings p) => Assert.Null(RecordSamples.FirstDifference(p.model, Stored()));

    [Fact]
    public void A_first_start_makes_and_saves_a_promoted_profile()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        var m = p.model;

        // The promotion accounts for these 150 coins and for the league tutorial counting as
        // shown; without it a new profile has 20 coins and the tutorial still to come.
        Assert.Equal(150, m.coins);
        Assert.Equal((1, 0), (m.version, m.usedCameraView));
        Assert.True(m.leagueTutorialShown);
        Assert.True(m.musicOff);
        Assert.Equal(100f, m.musicVolume);
        Assert.Equal(100f, m.sfxVolume);
        Assert.True(m.energyDrinkGiven);
        Assert.Equal(1f, m.energyDrinkCount);
        Assert.Equal(HeadlessHost.defaultStart.Ticks, m.creationTime);
        Assert.True(ConfigBase.instance!.isPromotedUser);
        Assert.Contains("New items", g.lines);
        AssertSaved(p);
    }

    [Fact]
    public void A_first_start_without_the_promotion_gets_20_coins()
    {
        using var g = new GameHost();
        // Replaced before the first access to PlayerSettings.instance, since the starting coins
        // are decided when the profile is created.
        FreeAppOfTheDay.instance = new FreeAppOfTheDay();
        Assert.Equal(20, PlayerSettings.instance!.model.coins);
        Assert.False(PlayerSettings.instance.model.leagueTutorialShown);
    }

    [Fact]
    public void A_later_start_saves_only_to_hand_out_the_energy_drink()
    {
        using var g = new GameHost();
        _ = PlayerSettings.instance;
        var store = g.prefs;

        // A new host on the same store acts as a restart: the next access to instance loads the
        // saved profile instead of making one.
        _ = new HeadlessHost(store: store);
        // Read after the host is built, so that only flushes caused by loading the profile are
        // compared.
        var before = store.flushCount;
        var again = PlayerSettings.instance!;
        Assert.Equal(before, store.flushCount);
        Assert.Equal(150, again.model.coins);

        // musicOff works as a marker here: a profile loaded with it false gets both volumes set to
        // 100 and the flag turned on. As the drink was already given, nothing is saved, and the
        // stored flag stays false.
        ProtoIO.SaveToFileCloudSync(PlayerSettings.PlayerFilename, new PlayerModel { musicOff = false, energyDrinkGiven = true, coins = 5 });
        _ = new HeadlessHost(store: store);
        before = store.flushCount;
        var unmarked = PlayerSettings.instance!;
        Assert.Equal((true, 100f, 100f), (unmarked.model.musicOff, unmarked.model.musicVolume, unmarked.model.sfxVolume));
        Assert.Equal(before, store.flushCount);
        Assert.False(Stored().musicOff);

        // With the drink not yet given, loading adds one (2 + 1 = 3) and saves. musicOff is
        // already true, so the volume keeps its stored 0.
        ProtoIO.SaveToFileCloudSync(PlayerSettings.PlayerFilename, new PlayerModel { musicOff = true, energyDrinkCount = 2 });
        _ = new HeadlessHost(store: store);
        var thirsty = PlayerSettings.instance!;
        Assert.Equal(3f, Stored().energyDrinkCount);
        Assert.Equal(0f, thirsty.model.musicVolume);
    }

    [Fact]
    public void Energy_refills_over_wall_clock_time()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        Assert.Equal(1f, p.GetEnergy());
        Assert.True(p.HasEnoughEnergy(100));

        // Amounts are in hundredths of a full bar, so 50 takes 0.5.
        p.SpendEnergy(50);
        Assert.Equal(0.5f, p.GetEnergy());
        Assert.False(p.HasEnoughEnergy(100));
        Assert.True(p.HasEnoughEnergy(50));
        // Energy returns at a quarter of the bar an hour: 0.5 + 0.25 = 0.75. An empty bar
        // therefore needs 4 hours, or 14400 seconds.
        WallClock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0.75f, p.GetEnergy(), 4);

        // Spending more than is left stops at 0 and leaves no debt, so the five hours that follow
        // fill the bar and are capped at 1.
        p.SpendEnergy(150);
        Assert.Equal(0f, p.GetEnergy());
        WallClock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(1f, p.GetEnergy());
        Assert.Equal(14400.0, p.SecondsToFullEnergy());
    }

    /// <summary>
    /// The price is seconds × 70 / 3600 without rounding up: 60 seconds come to 1.17 and cost 1,
    /// and 10080 seconds cost 196. Zero seconds still cost the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(60, 1)]
    [InlineData(1800, 35)]
    [InlineData(3600, 70)]
    [InlineData(10080, 196)]
    public void Waiting_costs_70_coins_an_hour_and_at_least_one(int seconds, int coins)
    {
        using var g = new GameHost();
        Assert.Equal(coins, PlayerSettings.instance!.CoinsForTime(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void Coins_and_priced_purchases()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        Assert.Equal(196, p.EnergyRefillPrice());
        Assert.Equal(15, p.CoinsForLike());

        p.model.coins = 200;
        Assert.False(p.CanBuyItemWithPrice(500));
        // The overload that takes a plain amount does not refuse: 500 from 200 coins ends at 0,
        // not at -300. Callers that need a refusal must ask CanBuyItemWithPrice first.
        p.BuyItem(500);
        Assert.Equal(0, Stored().coins);

        var coach = CoachCards.instance!.cards[0];
        // One coin short, so the overload that takes an item must leave both storage and ownership
        // untouched.
        p.model.coins = coach.price.cost - 1;
        // Touched before the counter is read, so that a save made by its first access is not
        // mistaken for one made by the purchase.
        _ = PlayerInventory.instance;
        var saves = g.saves;
        p.BuyItem(coach);
        Assert.Equal(saves, g.saves);
        Assert.False(coach.isOwned);

        p.model.coins = coach.price.cost + 7;
        p.BuyItem(coach);
        Assert.True(coach.isOwned);
        Assert.Equal(7, Stored().coins);
        // After the restart ownership can only come from storage, which proves that the purchase
        // was saved along with the coins.
        _ = new HeadlessHost(store: g.prefs);
        Assert.True(coach.isOwned);

        Assert.Null(p.LastInAppPurchase());
        p.AddInAppPurchase(500);
        p.AddInAppPurchase(900);
        Assert.Equal(900, p.LastInAppPurchase()!.coins);
        Assert.Equal(2, Stored().purchases!.Count);
    }

    [Fact]
    public void Look_slots_are_added_once()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        var saves = g.saves;
        // Asking for a slot that does not exist adds it with active index 0 and saves, so this
        // read has a side effect. The second request finds the same object and writes nothing.
        var shirt = p.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt);
        Assert.Equal(saves + 1, g.saves);
        Assert.Same(shirt, p.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt));
        Assert.Equal(saves + 1, g.saves);
        Assert.Equal((1, 0), (Stored().look!.Single().type, Stored().look!.Single().activeIndex));
    }

    [Fact]
    public void Rate_and_like_rewards_are_given_once()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        var center = TzNotificationCenter.instance!;
        var coins = p.model.coins;

        // However many of these three broadcasts match, the 15 coins are paid once, because
        // playerLikedFacebookPage is kept in the profile.
        center.Broadcast("like.success");
        center.Broadcast("Like.Success");
        center.Broadcast("Like.Success");
        Assert.Equal(coins + 15, Stored().coins);
        Assert.True(Stored().playerLikedFacebookPage);

        var saves = g.saves;
        // The second broadcast finds the app already rated and does not save again.
        center.Broadcast("Rate.Success");
        center.Broadcast("Rate.Success");
        Assert.Equal(saves + 1, g.saves);
        Assert.True(Stored().playerRatedApp);
        Assert.NotNull(Scenes.FindNode("Analytics"));
    }

    [Fact]
    public void Statistics_and_the_rate_prompt()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        // With no games played the share is 0, not the result of 0 / 0; later 3 wins and 1 loss
        // give 3 / 4 = 0.75.
        Assert.Equal(0f, p.winPercent);
        p.model.multiplayerWins = 3;
        p.model.multiplayerLoses = 1;
        Assert.Equal(0.75f, p.winPercent);
        Assert.True(p.needsGameTutorial());
        p.model.shownTutorial = p.model.spinTutorialShown = true;
        Assert.False(p.needsGameTutorial());

        ConfigBase.instance!.canUseRate = true;
        // League and arcade games count toward the prompt: 1 + 3 = 4 is too few and 1 + 4 = 5 is
        // enough. The multiplayer results set above do not add to the total.
        p.model.leagueGamesPlayed = 1;
        p.model.arcadeGamesPlayed = 3;
        Assert.False(p.CanAskForRateAppOnStart());
        p.model.arcadeGamesPlayed = 4;
        Assert.Equal(5, p.TotalGamesPlayed());
        Assert.True(p.CanAskForRateAppOnStart());

        // The network check is a static delegate shared with other tests, so it is kept here and
        // put back in the finally block.
        var network = Application.networkAvailable;
        try
        {
            // A network check that throws must count as no connection: the answer is false and the
            // exception does not reach the caller.
            Application.networkAvailable = static () => throw new InvalidOperationException("no adapter");
            Assert.False(p.CanAskForRateAppOnStart());
        }
        finally
        {
            Application.networkAvailable = network;
        }
    }

    /// <summary>
    /// Each name needs a case in the switch below. A name without one changes nothing, and the test
    /// then fails on the save count.
    /// </summary>
    public static TheoryData<string> Changes => ["name", "coins", "purchase", "energy", "shoe", "training", "skill", "level", "balls", "shown"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_saved_at_once(string change)
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        _ = PlayerInventory.instance;
        var saves = g.saves;
        switch (change)
        {
            case "name": p.SetNameAndFlag("Kim", 17); break;
            case "coins": p.BuyItem(40); break;
            case "purchase": p.AddInAppPurchase(100); break;
            case "energy": p.SpendEnergy(30); break;
            case "shoe": p.UseItem(ShopItems.instance!.GetShoe(2)); break;
            case "training": p.startTraining(10); break;
            case "skill": p.AddSkillPoint(PlayerSkill.SkillType.Defense, 1); break;
            case "level": p.SetSkill(PlayerSkill.SkillType.Serve, 2.5f); break;
            case "balls": p.DecrementBalls(1); break;
            case "shown":
                // Put straight into the model without a save, so that there is something to clear
                // and the one counted save belongs to the clearing.
                p.model.trainingsToDisplay = [new ActiveTraining { id = 1 }];
                p.ClearFinishedTrainingsToDisplay();
                break;
        }
        // Exactly one more: zero would risk losing the change, and two would mean a needless
        // write.
        Assert.Equal(saves + 1, g.saves);
        AssertSaved(p);
    }

    [Fact]
    public void Names_flags_and_equipped_items()
    {
        using var g = new GameHost();
        var p = PlayerSettings.instance!;
        // An empty name is stored as null, while the flag beside it is still saved.
        p.SetNameAndFlag("", 5);
        Assert.Equal((null, 5), (Stored().name, Stored().flag));
        p.SetNameAndFlag("Kim", 6);
        Assert.Equal(("Kim", 6), (Stored().name, Stored().flag));
        // GetName gives this text although the stored name is Kim, so it cannot be used to read
        // model.name.
        Assert.Equal("玩家", p.GetName());

        var shop = ShopItems.instance!;
        p.UseItem(shop.GetRacket(0));
        p.UseItem(shop.GetShoe(3));
        Assert.Equal(3, p.IndexOfUsedItem(ItemType.Shoe));
        Assert.Equal(3, p.IndexOfUsedItem(ItemType.Coach));
        Assert.Equal(0, p.IndexOfUsedItem(ItemType.Racket));
        Assert.Same(p, TzPlayerSettings.instance);
    }
}
