/*
 * Plays the skills, training, coach and team-mate flows by tapping nodes by path in a MenuHost,
 * then compares label texts, the name of the top screen and the values in the player's settings.
 * Most tests first set coins, energy or skills straight on the settings, because the screens and
 * dialogs decide from those. Taps that start an animation are followed by RunFor, so that the
 * carousel or dialog has moved on before the next step. MatchLevel ties the screens to the match
 * by asking for the skill a human player would bring into it. The restart test carries its saved
 * data from one host into a second one.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;
using SkillType = Volleyball.Game.Core.PlayerSkill.SkillType;

namespace Volleyball.Game.Tests.Development;

/// <summary>Skills, trainings, coaches and team-mates as the player meets them on the home screen, down to the next match.</summary>
[Collection("World")]
public sealed class DevelopmentScreenTests
{
    /// <summary>
    /// Both paths lead to a dialog's body, where its buttons and text are; the name compared with
    /// m.top is only the dialog's own, such as "Dialog" or "TrainType".
    /// </summary>
    const string dialogBody = "Dialog/Frame/Card/Body/";
    const string trainType = "TrainingDialogs/TrainType/Frame/Card/Body/";

    /// <summary>
    /// Looked up on every use instead of being kept in a field, so the helpers follow the settings
    /// that are current at that moment.
    /// </summary>
    static PlayerSettings player => PlayerSettings.instance!;

    /// <summary>
    /// A new HumanSkill is made for each call, so the level reflects training and coaches as they
    /// stand now. It includes the coach's bonus, unlike GetSkillLevel, which is used where only the
    /// trained level counts.
    /// </summary>
    static float MatchLevel(SkillType type) => new HumanVPlayer.HumanSkill().LevelForSkill(type);

    static void FullEnergy()
    {
        // The level and its time stamp are set together, so that the full meter counts from now.
        // Later checks of GetEnergy allow a small tolerance.
        player.model.energy = 1f;
        player.model.lastTimeTookEnergy = Tz.Timestamp();
    }

    [Fact]
    public void Skill_rows_show_level_bar_stars_and_the_coach_bonus_and_a_maxed_skill_refuses_training()
    {
        using var m = new MenuHost();
        // The number of entries in the Defense shot table is used as the top level for Attack as
        // well.
        var levels = PlayerSkill.instance!.GetShotLevelsList(SkillType.Defense)!.Count;
        player.SetSkill(SkillType.Defense, 2f);
        player.SetSkill(SkillType.Attack, levels);
        // The skills screen was already open when the levels changed, so it is closed and opened
        // again to show them.
        m.nav.Pop(true);
        m.nav.Push(m.Node("Skills"), true);
        m.host.Frame(2);

        Assert.Equal("等级 2", m.Text("Skills/Column/Defense/Level"));
        Assert.Equal(0.05f, m.Get<ProgressBar>("Skills/Column/Defense/Bar").value, 4);
        Assert.Equal(2, m.Get<StarRow>("Skills/Column/Defense/Stars").earned);
        Assert.Equal("等级 " + levels + " 满级", m.Text("Skills/Column/Attack/Level"));
        Assert.Equal(1f, m.Get<ProgressBar>("Skills/Column/Attack/Bar").value);
        // No coach has been hired, so the bonus label stays hidden on all four rows and the coach
        // card shows its empty state.
        Assert.All(["Attack", "Defense", "Serve", "Speed"], row => Assert.False(m.Node("Skills/Column/" + row + "/Coach").activeSelf));
        Assert.True(m.Node("Skills/Cards/Coach/NoCoach").activeSelf);

        // A maxed row opens a plain message instead of the Training screen, and Ok returns to the
        // skills without anything spent.
        m.Tap("Skills/Column/Attack");
        Assert.Equal("Dialog", m.top);
        Assert.Equal("技能已经点满", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap(dialogBody + "Ok");
        Assert.Equal("Skills", m.top);
    }

    [Fact]
    public void A_direct_training_spends_energy_and_coins_and_raises_the_skill_the_match_uses()
    {
        using var m = new MenuHost();
        FullEnergy();
        player.model.coins = 100;
        // Read before the training, so the gain can be checked as a difference.
        var before = MatchLevel(SkillType.Attack);
        m.Tap("Skills/Column/Attack");
        Assert.Equal("Training", m.top);
        Assert.Equal("进攻", m.Text("Training/TitleChip/Title"));
        Assert.Equal("基础攻击训练设施", m.Text("Training/Column/Header/Room"));
        // Rows are named from one with five digits while the list counts from zero, so entry 1 is
        // row "00002".
        var standard = TrainingDefinitions.instance!.trainingList[1];
        Assert.Equal("20(Coin) 20%(Energy)", m.Text("Training/Column/00002/Price"));
        // Asked for before the tap, so the promised gain is compared with the real one and not
        // derived from it.
        var preview = player.SkillPointsImprovement(SkillType.Attack, standard.skillPoints, true);

        m.Tap("Training/Column/00002");
        Assert.Equal("TrainType", m.top);
        m.Tap(trainType + "Direct");
        Assert.Equal("Training", m.top);
        // No coach is hired in this test, so the match level is the old level plus the promised
        // points and nothing else.
        Assert.Equal(before + preview, MatchLevel(SkillType.Attack), 4);
        // The price label says 20 coins and 20% energy: 100 - 20 leaves 80 coins, and 1 - 0.2
        // leaves 0.8 of the meter.
        Assert.Equal(80, player.model.coins);
        Assert.Equal(0.8f, player.GetEnergy(), 3);
    }

    [Fact]
    public void A_workout_exercises_to_the_taps_applies_the_training_only_at_its_end_and_shows_the_gain()
    {
        using var m = new MenuHost();
        FullEnergy();
        player.model.coins = 100;
        // Headless runs make no avatar by themselves; the workout needs the real one and its clips.
        MenuAvatar.Warm();
        // No frames run during this wait, so readiness has to come from work outside the frame
        // loop. The two frames after it let the menu avatar build itself from the finished data.
        Assert.True(SpinWait.SpinUntil(() => MenuAvatar.isReady, TimeSpan.FromMinutes(2)));
        m.host.Frame(2);
        Assert.True(Scenes.Find<MenuAvatar>()!.built);
        m.Tap("Skills/Column/Serve");
        m.Tap("Training/Column/00001");
        m.Tap(trainType + "Workout");
        Assert.Equal("Workout", m.top);

        // Leaving before the end takes nothing.
        m.Tap("Workout/Controls/Tap");
        m.host.RunFor(1f);
        // Going back after a tap and a second of exercise returns to the training list with the
        // meter still full, so starting a workout costs nothing by itself.
        m.Tap("Workout/Back");
        Assert.Equal("Training", m.top);
        Assert.Equal(1f, player.GetEnergy(), 3);

        m.Tap("Training/Column/00001");
        m.Tap(trainType + "Workout");
        // Fetched after the workout is opened for the second time, because the first attempt was
        // abandoned.
        var workout = m.Get<WorkoutLayer>("Workout");
        // Before the first tap the clock already shows the whole time of the exercise.
        Assert.Equal(workout.currentWorkout!.maxTime.ToString("0.00", CultureInfo.InvariantCulture), m.Text("Workout/Controls/Time/Seconds"));
        // Quick taps for a while: repetitions are counted; then the player stops and the next one runs out of time.
        for (var i = 0; i < 60 && workout.state.reps < 3; i++)
        {
            // At most 60 rounds of 0.1 seconds, about six seconds of tapping, and the loop stops
            // early at three repetitions. The assertion after it reports the count reached if the
            // taps were not enough.
            m.Tap("Workout/Controls/Tap", 2);
            m.host.RunFor(0.1f);
        }
        Assert.True(workout.state.reps >= 3, "reps " + workout.state.reps);
        Assert.Equal(workout.state.reps.ToString(CultureInfo.InvariantCulture), m.Text("Workout/Controls/Reps/Count"));
        // Still full after three repetitions: energy is taken when the workout ends, not while it
        // runs.
        Assert.Equal(1f, player.GetEnergy(), 3);
        // Nobody taps any more, so the exercise has to end on its own clock. The bound of 200
        // rounds, 20 seconds, keeps a workout that never ends from hanging the test.
        for (var i = 0; i < 200 && m.top == "Workout"; i++)
            m.host.RunFor(0.1f);
        Assert.Equal("TrainingDone", m.top);
        Assert.Equal("发球", m.Text("TrainingDialogs/TrainingDone/Frame/Card/TitleBand/Title"));
        Assert.True(player.GetEnergy() < 1f);
        // The gain text is read only after the dialog has had 2.5 seconds to play, and Ok is
        // tapped 1.6 seconds later. Ok leads to the skills screen, not back to the training list.
        m.host.RunFor(2.5f);
        Assert.Equal("提升了 20%", m.Text("TrainingDialogs/TrainingDone/Frame/Card/Body/Message/Text"));
        m.host.RunFor(1.6f);
        m.Tap("TrainingDialogs/TrainingDone/Frame/Card/Body/Ok");
        Assert.Equal("Skills", m.top);
    }

    [Fact]
    public void A_bought_training_room_shows_in_the_header_and_trains_as_much_as_it_promised()
    {
        using var m = new MenuHost();
        FullEnergy();
        var room = TrainingRoomUpgrades.instance!.rooms[0];
        // The room's price plus 100, so that exactly 100 coins must be left after buying it.
        player.model.coins = room.price.cost + 100;
        // Records a store purchase without adding coins to the balance, as the check for 100 coins
        // below shows. Its purchasedSomething mark is set by the next reported spend, which here
        // is the room.
        player.AddInAppPurchase(1000);
        m.Tap("Skills/Column/Serve");
        Assert.Equal("基础攻击训练设施", m.Text("Training/Column/Header/Room"));
        m.Tap("Training/Column/Header/Upgrade");
        Assert.Equal("TrainingUpgrade", m.top);
        // The square brackets are colour markup inside the label text, so the percentage has to be
        // matched together with them.
        Assert.Contains("[FFFF00]" + TzFormat.FormatPercent(room.addFraction) + "%[-]", m.Text("TrainingDialogs/TrainingUpgrade/Frame/Card/Body/Text"));
        var offer = m.Get<NewTrainingButton>("Training/Column/00001");
        // The offer before the room is bought. The same button is read again afterwards, to
        // compare the two figures.
        var promised = offer.improvement;
        m.Tap("TrainingDialogs/TrainingUpgrade/Frame/Card/Body/Buy");
        m.host.RunFor(0.6f);
        Assert.Equal("Training", m.top);
        Assert.Equal(100, player.model.coins);
        Assert.True(room.isOwned);
        Assert.True(player.LastInAppPurchase()!.purchasedSomething);
        Assert.StartsWith(room.name + ": ", m.Text("Training/Column/Header/Room"));

        var before = player.GetSkillLevel(SkillType.Serve);
        // The button needs to run again before its improvement includes the new room.
        m.host.Frame(2);
        var boosted = offer.improvement;
        // The room scales the gain: with an addFraction of 0.25, an offer of 4 points would become
        // 5.
        Assert.Equal(promised * (1f + room.addFraction), boosted, 4);
        m.Tap("Training/Column/00001");
        m.Tap(trainType + "Direct");
        // Compares the trained level rather than the match level, so that only the boosted
        // training counts.
        Assert.Equal(before + boosted, player.GetSkillLevel(SkillType.Serve), 3);

        // The next room waits for its group; a tap on the muted button says which.
        m.Tap("Training/Column/Header/Upgrade");
        Assert.Equal("升级未解锁", m.Text("Dialog/Frame/Card/TitleBand/Title"));
    }

    /// <summary>
    /// The chosen training needs 30% energy and the test adds 0.05 before tapping it: 0.24 becomes
    /// 0.29 and is refused, while 0.25 becomes 0.30 and is just enough.
    /// </summary>
    [Theory]
    [InlineData(0.24f, true)]
    [InlineData(0.25f, false)]
    public void Too_little_energy_opens_the_refill_dialog_and_spends_nothing(float energy, bool refused)
    {
        using var m = new MenuHost();
        player.model.energy = energy;
        player.model.lastTimeTookEnergy = Tz.Timestamp();
        player.model.coins = 100;
        // The refill offer also tells how the player pays for it.
        player.model.energyDrinkCount = 0f;
        m.Tap("Skills/Column/Defense");
        // Finds the training by its energy cost instead of by a fixed row, then adds one because
        // row names count from one.
        var heavy = TrainingDefinitions.instance!.trainingList.FindIndex(t => t.energy == 30f);
        // Raised while the training list is already open, so the row has to check the energy at
        // the time of the tap and not the value from when the screen opened.
        player.model.energy = energy + 0.05f;
        m.Tap("Training/Column/" + TzFormat.IndexName(heavy + 1));
        Assert.Equal(refused ? "Energy" : "TrainType", m.top);
        if (refused)
        {
            Assert.Equal("Renew Energy?", m.Text("TrainingDialogs/Energy/Frame/Card/TitleBand/Title"));
            // With no energy drinks left, the button offers a video instead of a drink.
            Assert.Equal("观看视频", m.Text("TrainingDialogs/Energy/Frame/Card/Body/Ok/Text"));
            Assert.Equal(100, player.model.coins);
        }
    }

    /// <summary>
    /// At 0.95 the drink would be mostly wasted, so a warning opens and both drinks stay. At 0.5
    /// one of the two is used and the meter becomes full.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.95f, 2f, true)]
    [InlineData(2f, 0.5f, 1f, false)]
    public void An_energy_drink_is_kept_while_the_meter_is_almost_full(float drinks, float energy, float left, bool warned)
    {
        using var m = new MenuHost();
        player.model.energyDrinkCount = drinks;
        player.model.energy = energy;
        player.model.lastTimeTookEnergy = Tz.Timestamp();
        EnergyDialog.instance!.Show(null);
        Assert.Equal(drinks + "x", m.Text("TrainingDialogs/Energy/Frame/Card/Body/Drinks"));
        m.Tap("TrainingDialogs/Energy/Frame/Card/Body/Ok");
        Assert.Equal(left, player.model.energyDrinkCount);
        Assert.Equal(warned, m.top == "Dialog");
        // A refused drink must leave the energy as it was, while a used one fills it to 1 whatever
        // the level was before.
        Assert.Equal(warned ? energy : 1f, player.GetEnergy(), 3);
    }

    [Fact]
    public void Hiring_a_coach_chooses_him_shows_his_bonus_and_raises_the_match_skill()
    {
        using var m = new MenuHost();
        player.AddInAppPurchase(1000);
        player.model.coins = 1000;
        var coach = CoachCards.instance!.cards[0];
        var serve = coach.ImprovementFractionForSkill(SkillType.Serve);
        // Guards the later comparisons: with a coach who adds nothing to the serve, they would
        // prove nothing.
        Assert.True(serve > 0f);
        m.Tap("Skills/Column/Coaches");
        m.host.Frame(2);
        Assert.Equal("雇佣", m.Text("CoachShop/Action/Text"));
        m.Tap("CoachShop/Action");
        Assert.Equal("确认雇佣", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap(dialogBody + "Yes");
        Assert.Equal("CoachShop", m.top);
        Assert.Equal(coach, CoachCards.instance.usedCard);
        Assert.Equal(1000 - coach.price.cost, player.model.coins);
        // The coach shop uses the same caption for a chosen card as the team-mate shop does.
        Assert.Equal("已选择的队友", m.Text("CoachShop/Action/Text"));
        // The serve has not been trained in this test, so the coach's fraction alone is the
        // expected match level.
        Assert.Equal(serve, MatchLevel(SkillType.Serve), 5);
        // The hire is reported as a spend, so the store purchase before it counts as followed by one.
        Assert.True(player.LastInAppPurchase()!.purchasedSomething);

        m.Escape();
        Assert.Equal("+" + TzFormat.FormatPercent(serve) + "% 教练", m.Text("Skills/Column/Serve/Coach"));
        // This coach does not improve the defence, so that row gets no bonus label.
        Assert.False(m.Node("Skills/Column/Defense/Coach").activeSelf);
        Assert.Equal(coach.lastName, m.Text("Skills/Cards/Coach/Content/Band/Name"));
    }

    [Fact]
    public void Every_card_and_the_speaking_coach_show_their_own_face()
    {
        using var m = new MenuHost();
        var atlas = Volleyball.Game.Art.InterfaceArt.Portraits;
        string Face(string path) => m.Get<Sprite>(path).spriteName!;
        var mates = PlayerCards.instance!.playerCards;
        var coaches = CoachCards.instance!.cards;
        m.Tap("Skills/Column/Teammates");
        // Tiles are named by card id, so a face drawn on the wrong card's tile is caught, not just
        // a missing one.
        foreach (var card in mates)
            Assert.Equal(card.spriteName, Face("PlayersShop/Cards/View/" + card.id + "/Card/Band/FaceRing/Face"));
        m.Escape();
        foreach (var coach in coaches)
            Assert.Equal(coach.spriteName, Face("CoachShop/Coaches/View/" + coach.id + "/Card/Content/Face/Icon"));
        var names = mates.Select(c => c.spriteName).Concat(coaches.Select(c => c.spriteName)).ToList();
        // Team-mates and coaches draw from one portrait atlas, so a sprite name may not repeat
        // within either list or between them.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.NotNull(atlas.GetSprite(n)));
        Assert.Equal(mates[0].spriteName, Face("Skills/Cards/TeamMate/Band/FaceRing/Face"));

        // Before any coach is hired the first one speaks; afterwards the one in use.
        UIDialog.instance!.ShowCoachOk("t", "x", "Ok", null, false);
        Assert.Equal(coaches[0].spriteName, Face("Dialog/Frame/Card/Coach/Face"));
        m.Tap(dialogBody + "Ok");
        // Puts the third coach in use directly, without a purchase. Opening the coach shop and
        // leaving it again brings the skills screen back with the new face.
        player.items.SetUsedItem(coaches[2]);
        m.Tap("Skills/Column/Coaches");
        m.Escape();
        Assert.Equal(coaches[2].spriteName, Face("Skills/Cards/Coach/Content/Band/FaceRing/Face"));
        UIDialog.instance.ShowCoachOk("t", "x", "Ok", null, false);
        Assert.Equal(coaches[2].spriteName, Face("Dialog/Frame/Card/Coach/Face"));
    }

    [Fact]
    public void A_locked_coach_names_the_group_to_pass()
    {
        using var m = new MenuHost();
        // Picks the first coach who needs at least the second level, so the test does not depend
        // on his place in the list.
        var locked = CoachCards.instance!.cards.Find(c => c.lockCondition.levelToUnlock >= 2)!;
        Assert.True(locked.isLocked);
        var shop = m.Get<CoachShop>("CoachShop");
        m.Tap("Skills/Column/Coaches");
        // Brings the locked card to the front without stepping through the carousel; the 0.6
        // seconds let it arrive before the button caption is read.
        shop.Show(locked);
        m.host.RunFor(0.6f);
        Assert.Equal("未解锁", m.Text("CoachShop/Action/Text"));

        // Every card shows the coach's face over what he improves; a locked one shows the lock in its place.
        var free = shop.TileOf(CoachCards.instance.cards[0])!;
        Assert.True(free.Find("Card/Content/Face/Icon")!.activeSelf);
        Assert.Equal(CardViews.improvesHeading, free.Find("Card/Content/Improves")!.GetComponent<Label>()!.text);
        Assert.False(shop.TileOf(locked)!.Find("Card/Content/Face/Icon")!.activeSelf);
        Assert.True(shop.TileOf(locked)!.Find("Card/Lock")!.activeSelf);

        // On a locked coach the button explains the lock instead of offering to hire, and no coach
        // comes into use.
        m.Tap("CoachShop/Action");
        Assert.Equal("教练未解锁", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        Assert.Equal("通过 " + locked.lockCondition.lockingGroup!.name + " 以解锁!", m.Text(dialogBody + "Text"));
        Assert.Null(CoachCards.instance.usedCard);
    }

    /// <summary>Gives the player 5,000 coins and opens the team-mate shop from the skills screen.</summary>
    static (PlayerCards cards, PlayersShop shop) OpenTeammateShopWithCoins(MenuHost m)
    {
        // The callers repeat this amount in their balance checks, so it has to change together
        // with them.
        player.model.coins = 5000;
        m.Tap("Skills/Column/Teammates");
        m.host.Frame(2);
        return (PlayerCards.instance!, m.Get<PlayersShop>("PlayersShop"));
    }

    [Fact]
    public void A_hiring_dialog_buys_the_card_it_named_and_a_card_left_unpaid_is_not_chosen()
    {
        using var m = new MenuHost();
        var (cards, shop) = OpenTeammateShopWithCoins(m);
        var named = cards.playerCards[1];
        player.AddInAppPurchase(1000);
        m.Tap("PlayersShop/Cards/Next");
        m.host.RunFor(0.5f);
        // The first card is in use at the start, so one step forward brings the card at index 1 to
        // the centre.
        Assert.Equal(named, shop.activeItem);
        m.Tap("PlayersShop/Action");
        Assert.Contains(named.lastName, m.Text(dialogBody + "Text"));
        // The carousel moves on behind the dialog: the card the dialog named is still the one hired.
        shop.SetActiveItem(cards.playerCards[2]);
        m.Tap(dialogBody + "Yes");
        Assert.True(named.isOwned);
        Assert.False(cards.playerCards[2].isOwned);
        // Compares the card in its match form with what the match itself would ask for, so the
        // hire is checked beyond the shop's own display.
        Assert.Equal(named.ForMatch(), MatchServices.usedTeammateCard!());
        Assert.Equal(5000 - named.price.cost, player.model.coins);
        // The hire is reported as a spend, which marks the store purchase before it as followed by one.
        Assert.True(player.LastInAppPurchase()!.purchasedSomething);
        // A new purchase record starts unmarked. It is still unmarked at the end of the test,
        // which shows that the failed coach hire was not reported as a spend.
        player.AddInAppPurchase(1000);
        m.Escape();

        // Coins gone while the coach dialog is open: nothing is paid, owned or chosen.
        var coach = CoachCards.instance!.cards[0];
        m.Tap("Skills/Column/Coaches");
        m.host.Frame(2);
        m.Tap("CoachShop/Action");
        // The dialog was opened with enough coins, so the balance has to be checked again when Yes
        // is tapped.
        player.model.coins = 0;
        m.Tap(dialogBody + "Yes");
        Assert.Equal("CoachShop", m.top);
        Assert.False(coach.isOwned);
        Assert.Null(CoachCards.instance.usedCard);
        Assert.Equal(0, player.model.coins);
        Assert.False(player.LastInAppPurchase()!.purchasedSomething);
    }

    [Fact]
    public void A_tap_on_a_card_brings_it_to_the_centre_and_a_tap_on_the_centred_card_acts_like_the_button()
    {
        using var m = new MenuHost();
        var (cards, shop) = OpenTeammateShopWithCoins(m);
        var next = cards.playerCards[1];
        var tile = "PlayersShop/Cards/View/" + next.id + "/Card";

        // The first tap lands on a card beside the centre: it only moves the carousel, and the
        // shop stays on top with no dialog.
        m.Tap(tile);
        m.host.RunFor(0.5f);
        Assert.Equal(next, shop.activeItem);
        Assert.Equal("PlayersShop", m.top);

        // The same card is now in the centre, so the same tap asks about hiring it. Answering No
        // keeps both the coins and the card's unowned state.
        m.Tap(tile);
        Assert.Contains(next.lastName, m.Text(dialogBody + "Text"));
        m.Tap(dialogBody + "No");
        Assert.False(next.isOwned);
        Assert.Equal(5000, player.model.coins);
    }

    [Fact]
    public void Hiring_a_team_mate_makes_him_the_next_match_partner_and_everything_survives_a_restart()
    {
        // Declared outside the first host's block, because both values are needed after that host
        // has been disposed.
        Dictionary<string, string> saved;
        PlayerCard hired;
        using (var m = new MenuHost())
        {
            var cards = PlayerCards.instance!;
            // Without any hire the first card is the partner, and the card on the skills screen
            // shows his name in capitals.
            Assert.Equal(cards.playerCards[0].ForMatch(), MatchServices.usedTeammateCard!());
            Assert.Equal("BAKER", m.Text("Skills/Cards/TeamMate/Band/Name"));
            player.model.coins = 5000;
            // The training at the end of this block needs energy, just as the two hires and the
            // training need the coins set above.
            FullEnergy();
            m.Tap("Skills/Column/Teammates");
            m.host.Frame(2);
            Assert.Equal("已选择的队友", m.Text("PlayersShop/Action/Text"));
            Assert.Equal("已选择的队友", m.Text("PlayersShop/Cards/View/" + cards.playerCards[0].id + "/Card/Price"));
            m.Tap("PlayersShop/Cards/Next");
            m.host.RunFor(0.5f);
            hired = cards.playerCards[1];
            Assert.Equal("雇佣", m.Text("PlayersShop/Action/Text"));
            m.Tap("PlayersShop/Action");
            m.Tap(dialogBody + "Yes");
            Assert.Equal("PlayersShop", m.top);
            Assert.Equal(hired.ForMatch(), MatchServices.usedTeammateCard!());
            Assert.Equal("已选择的队友", m.Text("PlayersShop/Cards/View/" + hired.id + "/Card/Price"));
            // Only one card can be the chosen one: the former partner stays owned, but his line
            // changes from chosen to being in the team.
            Assert.Equal("在队中", m.Text("PlayersShop/Cards/View/" + cards.playerCards[0].id + "/Card/Price"));

            m.Escape();
            m.Tap("Skills/Column/Coaches");
            m.Tap("CoachShop/Action");
            m.Tap(dialogBody + "Yes");
            m.Escape();
            m.Tap("Skills/Column/Defense");
            m.Tap("Training/Column/00001");
            m.Tap(trainType + "Direct");
            // Taken last, while the host is still alive, so that it holds the team-mate, the coach
            // and the training together.
            saved = m.Saved();
        }
        var level = 0f;
        using (var m = new MenuHost(saved))
        {
            level = PlayerSettings.instance!.GetSkillLevel(SkillType.Defense);
            Assert.True(level > 0f);
            // Compares ids rather than the cards themselves, because the second host works from
            // restored data.
            Assert.Equal(hired.id, MatchServices.usedTeammateCard!()!.id);
            Assert.Equal(CoachCards.instance!.cards[0].id, CoachCards.instance.usedCard?.id);
            Assert.Equal(hired.lastName.ToUpperInvariant(), m.Text("Skills/Cards/TeamMate/Band/Name"));
            // Equal without any tolerance, because the hired coach adds nothing to the defence.
            Assert.Equal(level, MatchLevel(SkillType.Defense));
        }
    }

    [Fact]
    public void Card_bars_place_each_card_between_the_weakest_and_the_strongest()
    {
        using var m = new MenuHost();
        var cards = PlayerCards.instance!;
        // Speeds of 1, 1.5 and 2 put the middle card at (1.5 - 1) / (2 - 1) = 0.5. Init has to
        // follow the change of list, since the range is taken over all the cards.
        cards.playerCards = [Card("A", 1f), Card("b", 1.5f), Card("C", 2f)];
        cards.Init();
        Assert.Equal(0.5f, cards.playerCards[1].GetVisualSkillPercent(PlayerCard.Skills.Speed), 5);
        // The bar does not map the fraction one to one: the two ends of its fill range average
        // 0.525, so a middling card fills slightly more than half.
        Assert.Equal(0.525f, new PlayerCardDisplay().fillRange.Lerp(0.5f), 5);
        // Ids are upper-cased, so names that differ only in case are one card.
        Assert.Equal(Card("B", 0f).id, cards.playerCards[1].id);
        // The first card is owned from the start and the last is not, and an id that matches no
        // card falls back to the first one.
        Assert.True(cards.IsOwned(cards.playerCards[0]));
        Assert.False(cards.IsOwned(cards.playerCards[2]));
        Assert.Equal(cards.playerCards[0], cards.GetPlayerCardByIdOrDefault("PlayerCard-GONE"));
        Assert.Equal("在队中", PlayersShop.PriceLine(FreeCard(cards)));
    }

    /// <summary>
    /// Both ends of the range are the same, so the card's speed is one fixed number.
    /// </summary>
    static PlayerCard Card(string name, float speed) => new() { lastName = name, speedRange = new FloatRange(speed, speed) };

    static PlayerCard FreeCard(PlayerCards cards)
    {
        var free = Card("Free", 1f);
        // The card is not added to the collection's list, but it is still initialised against that
        // collection. No price is set on it, and the shop lists it as being in the team.
        free.Init(5, cards);
        return free;
    }
}
