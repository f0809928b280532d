/*
 * Checks the exact event names that the analytics calls return, in one long scenario on a fresh
 * game host. The steps share the player's model, so their order matters: a spend comes before any
 * purchase, then a purchase is recorded and spent from twice, then a second purchase is recorded.
 * Only after that is the profile's version set to 0, to show which calls fall silent and which
 * still return names.
 */
using ProtoModels;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The event names the reporter composes, and the one saved mark: the first spend after a store purchase.</summary>
[Collection("World")]
public sealed class AnalyticsTests
{
    [Fact]
    public void Spends_name_the_buyer_and_the_first_spend_after_a_purchase_is_marked_once()
    {
        using var g = new GameHost();
        var player = PlayerSettings.instance!;
        var analytics = Analytics.instance;
        var coach = new CoachCard { lastName = "Moreau", price = new SingleCurrencyPrice(300, CurrencyType.coins) };
        // Follows whatever stage group the career reports and is empty when there is none, so the
        // expected name holds in either case.
        var suffix = CareerDefinition.instance?.LastActiveOrWaitingStageGroup() is { } group
            ? ":" + group.name + ":" + group.activeStage.name + ":" + group.activeStage.timesPlayed
            : "";
        Assert.Equal(["PurchaseNew:BuyCoachCard:CoachCard-Moreau:NonBuying:Moreau" + suffix], analytics.BuyShopItem(coach));
        Assert.Null(player.LastInAppPurchase());

        player.model.leagueGamesPlayed = 12;
        // Both the 1000 coins of the purchase and the 12 league games set above appear in the
        // name.
        Assert.Equal(["Users:Purchase:1000c-0d:12"], analytics.ReportPurchase(new InAppPurchase.InAppObject { getsCoins = 1000 }));
        player.AddInAppPurchase(1000);
        // Read after the purchase is added, so the rise checked below belongs to the spend alone.
        var saves = g.saves;
        var stage = CareerDefinition.instance!.groups[0].stages[0];
        var param = stage.group!.name + ":" + stage.name + ":" + stage.timesPlayed;
        // The first spend carries the BuyingFirst:1000 prefix and sets purchasedSomething; the
        // same call repeated below loses the prefix but keeps Buying1000.
        Assert.Equal(["BuyingFirst:1000:PurchaseNew:BuyTime:Buying1000:" + param], analytics.BuyTime(stage, 70));
        Assert.True(player.LastInAppPurchase()!.purchasedSomething);
        Assert.True(g.saves > saves);
        Assert.Equal(["PurchaseNew:BuyTime:Buying1000:" + param], analytics.BuyTime(stage, 70));

        // A newer purchase opens the mark again, and the next spend is named after its 500, not
        // after the earlier 1000 or the sum.
        player.AddInAppPurchase(500);
        var level = PlayerSkills.instance!.GetGroup(PlayerSkills.SkillGroup.MasterServe)!.skillItems[0];
        var continued = level.substages[1];
        Assert.Equal(["BuyingFirst:500:PurchaseNew:BuySkillContinue:Buying500:MasterServe:0:1"], analytics.MoneySpentOnSkillContinue(continued));

        // A profile of version 0 composes none of the versioned events.
        player.model.version = 0;
        Assert.Empty(analytics.MoneySpentOnSkillContinue(continued));
        Assert.Empty(analytics.BuyTime(stage, 70));
        Assert.Empty(analytics.FirstTimePass(stage));
        Assert.Empty(analytics.BuyShopItem(ShopItems.instance!.shoes[1]));
        Assert.Equal(["User:Leaderboard:Login:Fail"], analytics.loginToLeaderboard(false));
        Assert.Equal(["GameStart:Ads::Click"], analytics.ReportAdClick(new AdConfigModel()));

        var opponent = new CareerGameMode.CareerPlayer { playerDef = 4, group = new CareerGameMode.CareerGroup { name = "Rookies" } };
        Assert.Equal(["GameStart:Career:Rookies:4"], analytics.ReportCareerMatchStart(opponent));
        // Two true flags give Dominate plus a PassedGroup event; two false flags give the single
        // NotPassed event.
        Assert.Equal(["GameEnd:Career:Rookies:4:Dominate", "PassedGroup:Rookies"], analytics.ReportCareerPlayerPassed(opponent, true, true));
        Assert.Equal(["GameEnd:Career:Rookies:4:NotPassed"], analytics.ReportCareerPlayerPassed(opponent, false, false));
        Assert.Empty(analytics.ReportTournamentGameEnd(null));
    }
}
