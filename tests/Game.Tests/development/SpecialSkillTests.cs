/*
 * Drives the master serve from the skills screen through its challenges, and checks energy, stars,
 * unlocking and the reported events on the way. Play carries one challenge from its start button
 * to the end of the drill by writing the hit count into the running match, so no ball has to be
 * served. The tests wait in game time between taps because screens and banners need frames to come
 * and go. The remaining tests cover leaving a drill, the price of carrying on and a group with
 * nothing left to learn.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Development;

/// <summary>The master serve's challenges from the home screen, through the drill and back to the banner, down to the match's serve.</summary>
[Collection("World")]
public sealed class SpecialSkillTests
{
    const string list = "SkillTrain/Challenges/";

    /// <summary>
    /// Looked up on each use, so it follows the PlayerSkills instance of the current host.
    /// </summary>
    static PlayerSkills.SkillItem level0 => PlayerSkills.instance!.masterServe.items[0];

    /// <summary>Starts challenge <paramref name="k"/>, lets the drill end with that many hits and comes back to the menu.</summary>
    static void Play(MenuHost m, int k, int hits, string backTo = "SkillTrain")
    {
        // Rows are named by a five-digit index, so challenge 0 is found under 00000.
        m.Tap(list + TzFormat.IndexName(k) + "/Action");
        Assert.Equal("击中[FFFF00]" + level0.substages[k].hitTargetsDefinition!.pointDifferenceOneStars + " 目标[-]", m.Text("SkillBanner/Card/Objective"));
        m.host.RunFor(2.5f);
        // The drill is played inside the menu, on the screen that hosts it.
        Assert.Equal(ScreenNavigation.menuScene, World.activeScene!.name);
        Assert.Equal("HostedMatch", m.top);
        var match = Scenes.Find<VMatchWithGameType>()!;
        Assert.IsType<SkillChallenge>(match.currentMatchParams.gameListener);
        // The drill's count stands where the score bar of a match would be.
        Assert.True(match.ui.hitsDisplay!.node.activeInHierarchy);
        Assert.False(match.ui.hitsDisplay.scoreBar!.activeInHierarchy);
        // Replaces whatever the drill has counted so far. Ending the game by hand then makes the
        // outcome depend on this number alone.
        match.gameType.scoreState.hitTargets = hits;
        match.gameType.OnGameDone();
        m.host.RunFor(2.5f);
        // Normally the challenge list is on top again; the win that completes the level leaves a
        // dialog there instead.
        Assert.Equal(backTo, m.top);
    }

    [Fact]
    public void Winning_every_challenge_of_a_level_unlocks_the_master_serve_and_a_loss_starts_the_level_over()
    {
        using var m = new MenuHost();
        var events = new List<string>();
        Volleyball.Game.Economy.Analytics.reported += events.Add;
        // Full energy stamped with the current time leaves no earlier period to refill for, so the
        // 0.9 read after the first attempt shows what that attempt cost.
        PlayerSettings.instance!.model.energy = 1f;
        PlayerSettings.instance.model.lastTimeTookEnergy = Tz.Timestamp();
        Assert.Null(PlayerSkills.MasterServeInUse());
        m.Tap("Skills/Column/SpecialSkills");
        Assert.Equal("大师发球", m.Text("SpecialSkills/MasterServe/Title"));
        Assert.Equal("学习", m.Text("SpecialSkills/MasterServe/Action/Text"));
        m.Tap("SpecialSkills/MasterServe/Action");
        Assert.Equal("SkillTrain", m.top);
        Assert.Equal("开始", m.Text(list + "00000/Action/Text"));
        // Only the first challenge can be started at this point; the second has no visible button
        // and the third is titled as locked.
        Assert.False(m.Node(list + "00001/Action").activeSelf);
        Assert.Equal("未解锁", m.Text(list + "00002/Band/Title"));

        var needed = level0.substages[0].hitTargetsDefinition!.pointDifferenceOneStars;
        // Two hits short of the target, so the banner must report 2 targets remaining. With a
        // target of 5, for example, this would be 3 hits.
        Play(m, 0, needed - 2);
        Assert.Contains("挑战失败。\n[FFFF00]2 目标剩余[-]", m.Text("SkillBanner/Card/Objective"));
        Assert.Equal(0.9f, PlayerSettings.instance.GetEnergy(), 2);
        // Gives the banner time to leave before the next tap on the list beneath it.
        m.host.RunFor(2f);

        Play(m, 0, needed);
        m.host.RunFor(2f);
        Assert.Equal("开始", m.Text(list + "00001/Action/Text"));
        // A single won challenge opens the next one but earns no star; the star comes with the
        // whole level.
        Assert.Equal(0, m.Get<StarRow>("SpecialSkills/MasterServe/Stars").earned);
        // The count only has to reach the target, so a large number wins without looking up this
        // challenge's own figure.
        Play(m, 1, 99);
        m.host.RunFor(2f);
        // The last win closes the challenge list too, and the unlock is announced over the skill's card.
        Play(m, 2, 99, backTo: "Dialog");
        Assert.Equal("技能已解锁", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal("SpecialSkills", m.top);
        Assert.Equal(1, m.Get<StarRow>("SpecialSkills/MasterServe/Stars").earned);
        Assert.True(level0.isPassed);
        // The skill now in use is the one attached to the level's first challenge.
        Assert.Equal(level0.substages[0].skill!.name, PlayerSkills.instance!.GetGroup(PlayerSkills.SkillGroup.MasterServe)!.currentItem!.name);
        Assert.Equal(10f, PlayerSkills.MasterServeInUse()!.percentChanceOfHappening);

        var id = level0.id;
        string Skill(int k, string what) => "Skill:" + id + ":" + level0.substages[k].name + ":" + what;
        // Pins the order as well as the content: the unlock is reported between the start and the
        // completion of the last challenge. Other events are filtered out by their prefix.
        Assert.Equal(
        [
            Skill(0, "start"), Skill(0, "complete:lost"),
            Skill(0, "start"), Skill(0, "complete:won"),
            Skill(1, "start"), Skill(1, "complete:won"),
            Skill(2, "start"), "SkillUnlocked:" + id, Skill(2, "complete:won"),
        ], events.Where(e => e.StartsWith("Skill", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_challenge_waiting_on_its_last_serve_can_be_left_with_the_back_key()
    {
        using var m = new MenuHost();
        PlayerSettings.instance!.model.energy = 1f;
        PlayerSettings.instance.model.lastTimeTookEnergy = Tz.Timestamp();
        m.Tap("Skills/Column/SpecialSkills");
        m.Tap("SpecialSkills/MasterServe/Action");
        m.Tap(list + "00000/Action");
        m.host.RunFor(2.5f);
        var match = Scenes.Find<VMatchWithGameType>()!;
        var drill = match.gameType;
        // Puts the count two below the supply, for example 8 of 10, so that the turn started next
        // brings the drill to its end without playing all the earlier serves.
        drill.scoreState.ballsFired = drill.hitTargetsDefinition.ballsAvailable - 2;
        drill.StartTurn();
        // Long enough for a drill that ended by itself to have closed; the hosted match must still
        // be on top.
        m.host.RunFor(12f);
        Assert.Equal("HostedMatch", m.top);
        m.host.Key(Key.Escape);
        Assert.True(match.ui.dialog!.isShown);
        // The negative answer is the one that leaves the drill; it is called directly rather than
        // tapped.
        match.ui.dialog.OnNo();
        m.host.RunFor(2.5f);
        Assert.Equal("SkillTrain", m.top);
        // The time scale is global, so a pause left over from the dialog would also slow or stop
        // the menu.
        Assert.Equal(1f, Time.scale);
    }

    /// <summary>
    /// With energies 10, 10 and 20 the indexes 0, 1 and 2 stand for 10, 20 and 40 energy, the
    /// challenge at the index included. Index 9 lies past the end and costs the same as the whole
    /// list. The prices are not exact multiples of the first: 40 energy costs 150, not 4 × 38 =
    /// 152.
    /// </summary>
    [Theory]
    [InlineData(0, 38)]
    [InlineData(1, 76)]
    [InlineData(2, 150)]
    [InlineData(9, 150)]
    public void Carrying_on_costs_the_energy_of_the_challenges_up_to_it(int index, int coins)
    {
        using var m = new MenuHost();
        var item = new PlayerSkills.SkillItem();
        foreach (var e in (int[])[10, 10, 20])
            item.substages.Add(new PlayerSkills.SkillItemSubstage { energyRequired = e });
        // Checked first, so that a changed refill price shows up here and not as a puzzling coin
        // figure below.
        Assert.Equal(196, PlayerSettings.instance!.EnergyRefillPrice());
        Assert.Equal(coins, item.CoinsForContinue(index));
    }

    [Fact]
    public void A_group_at_its_top_level_shows_it_is_full_and_says_so_when_tapped()
    {
        using var m = new MenuHost();
        // One star on each level is enough to count as full; the row then shows 3 earned.
        foreach (var level in PlayerSkills.instance!.masterServe.items)
            level.score.stars = 1;
        m.Tap("Skills/Column/SpecialSkills");
        // The two buttons exclude each other: a full group offers the notice in place of learning.
        Assert.False(m.Node("SpecialSkills/MasterServe/Action").activeSelf);
        Assert.True(m.Node("SpecialSkills/MasterServe/Maxed").activeSelf);
        Assert.Equal(3, m.Get<StarRow>("SpecialSkills/MasterServe/Stars").earned);
        m.Tap("SpecialSkills/MasterServe/Maxed");
        Assert.Equal("Dialog", m.top);
        Assert.Equal("已达到最高等级", m.Text("Dialog/Frame/Card/TitleBand/Title"));
    }
}
