/*
 * Plays the first career group through its screens: waiting for a match, paying to skip the wait,
 * losing, and paying to continue from the best run. Start fixes the clock and the balance,
 * OpenFirstGroup walks from the home screen to the group, and Play presses a match's action,
 * reports a score to the stage and comes back. The steps of Run build on each other, since clock,
 * coins and group progress carry over from one to the next.
 */
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Career;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the clock,
/// the settings and the match parameters are static.
/// </summary>
[Collection("World")]
public sealed class StageGroupScreenTests
{
    const string menu = "StageMenu/Stages";

    /// <summary>
    /// Marks both tutorials as shown so that a press on a match is not diverted to them, and saves
    /// the settings so that they outlast this host.
    /// </summary>
    static MenuHost Start(int coins)
    {
        WallClock.Set(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        var m = new MenuHost();
        var model = PlayerSettings.instance!.model;
        model.shownTutorial = model.spinTutorialShown = true;
        model.coins = coins;
        PlayerSettings.instance.Save();
        return m;
    }

    static string Card(int i) => menu + "/" + Tz.NameForIndex(i) + "/Card";

    static void OpenFirstGroup(MenuHost m)
    {
        m.Tap("Skills/Column/Career");
        Assert.Equal("CareerMap", m.top);
        m.Tap("CareerMap/Sheet/View/Road/Stages/group0/Card");
        Assert.Equal("StageMenu", m.top);
    }

    /// <summary>Presses the match's action, which loads the match; the match ends with the given totals and the menu comes back.</summary>
    static void Play(MenuHost m, int i, int ours, int theirs)
    {
        m.Tap(Card(i) + "/Action");
        m.host.RunFor(0.5f);
        // The stage is taken from the listener the press installed, so the index check proves that
        // the tapped card started its own match.
        var stage = Assert.IsType<StageGroupMatch>(VMatch.matchParams!.gameListener).stage;
        Assert.Equal(i, stage.index);
        var score = new VolleyballScore();
        score.totalScores[0] = ours;
        score.totalScores[1] = theirs;
        // The set goes to the side with more points; equal totals would count as the opponent's
        // set.
        score.sets[ours > theirs ? 0 : 1] = 1;
        stage.OnComplete(score);
        m.Load();
        OpenFirstGroup(m);
    }

    static string Action(MenuHost m, int i) => m.Get<KitButton>(Card(i) + "/Action").label!.text;

    static void Confirm(MenuHost m) => m.Tap("Dialog/Frame/Card/Body/Yes");

    [Fact]
    public void Waits_skip_loss_and_paid_continue_with_restored_scores()
    {
        try
        {
            Run();
        }
        finally
        {
            // The fixed clock is static and would leak into other tests if a failed assertion
            // skipped this.
            WallClock.UseSystemClock();
        }
    }

    static void Run()
    {
        using var m = Start(coins: 28);
        OpenFirstGroup(m);
        var group = CareerDefinition.instance!.groups[0];
        Assert.Equal([30, 60, 120], group.stages.Select(s => s.waitDurationMin));
        Assert.Equal("现在开始!", Action(m, 0));

        Play(m, 0, 11, 6);
        // The second match waits 60 minutes, so the prefix accepts 59:50 to 59:59 and leaves room
        // for the seconds that pass on the way back.
        Assert.StartsWith("开始于: 59:5", Action(m, 1));
        WallClock.Advance(TimeSpan.FromMinutes(60));
        m.host.RunFor(1.1f);
        Assert.Equal("现在开始!", Action(m, 1));
        Play(m, 1, 11, 8);

        // 25 minutes left of the third match's wait: 29 coins, and 28 are not enough.
        WallClock.Advance(TimeSpan.FromMinutes(95));
        // Set again because the matches won above can have changed the balance.
        PlayerSettings.instance!.model.coins = 28;
        m.Tap(Card(2) + "/Action");
        Assert.Contains("现在开始需支付29(金币)", UIDialog.instance!.textLabel!.text);
        Confirm(m);
        Assert.Equal(28, PlayerSettings.instance!.model.coins);
        Assert.Equal("金币不足", UIDialog.instance!.headerLabel!.text);
        m.Tap("Dialog/Frame/Card/Body/No");
        // The refused payment must leave the wait running, so its start time is still set.
        Assert.NotEqual(0, group.group.startWaitTime);

        // Each paid skip or continue is reported as a spend, marking the store purchase before it.
        PlayerSettings.instance.AddInAppPurchase(500);
        // 433 coins cover exactly the skip at 29 and then the continue at 404. Recording the
        // purchase below does not add to this balance, as the 404 left after the skip shows.
        PlayerSettings.instance.model.coins = 29 + 404;
        PlayerSettings.instance.model.version = 1;
        PlayerSettings.instance.AddInAppPurchase(1000);
        m.Tap(Card(2) + "/Action");
        Confirm(m);
        Assert.Equal(404, PlayerSettings.instance.model.coins);
        Assert.True(PlayerSettings.instance.LastInAppPurchase()!.purchasedSomething);
        Assert.Equal("现在开始!", Action(m, 2));
        Play(m, 2, 7, 11);

        // Building the map's card started the lost run over; the best run can be bought back.
        Assert.Equal(2, group.group.bestWonGames);
        Assert.Equal("从这开始", Action(m, 2));
        // The run has started over, so the second match is locked again although it was won
        // before.
        m.Tap(Card(1));
        Assert.Equal("阶段未解锁", UIDialog.instance!.headerLabel!.text);
        m.Tap("Dialog/Frame/Card/Body/Ok");
        // Holds the balance expected after the continue, which is why the difference checked below
        // is zero.
        var coinsBefore = PlayerSettings.instance.model.coins - 404;
        PlayerSettings.instance.AddInAppPurchase(500);
        m.Tap(Card(2) + "/Action");
        Assert.Contains("花费404(金币)", UIDialog.instance!.textLabel!.text);
        Confirm(m);
        Assert.Equal(0, PlayerSettings.instance.model.coins - coinsBefore);
        Assert.True(PlayerSettings.instance.LastInAppPurchase()!.purchasedSomething);
        Assert.Equal(("11", "6"), (m.Text(Card(0) + "/Flags/PlayerScore"), m.Text(Card(0) + "/Flags/OpponentScore")));
        Assert.Equal(("11", "8"), (m.Text(Card(1) + "/Flags/PlayerScore"), m.Text(Card(1) + "/Flags/OpponentScore")));
        Assert.Equal("现在开始!", Action(m, 2));

        // A restart reads the same run back.
        var saved = m.Saved();
        // The first host is closed before the second starts from its saved data. The using
        // declaration disposes it once more at the end, so Dispose has to bear a second call.
        m.Dispose();
        using var again = new MenuHost(saved);
        OpenFirstGroup(again);
        Assert.Equal("11", again.Text(Card(1) + "/Flags/PlayerScore"));
        Assert.Equal("现在开始!", Action(again, 2));
    }
}
