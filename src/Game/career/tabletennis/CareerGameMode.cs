using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Career;

/// <summary>The table-tennis career ("PlayerCareer"): groups of opponents to beat by a margin of points for one to three stars, each group handing out prizes once passed.</summary>
public sealed partial class CareerGameMode : DataAsset
{
    public const string assetName = "PlayerCareer";

    /// <summary>Cheapest entry price looked for before any opponent is seen (coins).</summary>
    const int noPrice = 100000;

    static CareerGameMode? instance_;

    static CareerGameMode() => World.RegisterReset(static () => instance_ = null);

    public List<CareerGroup> groups = new();

    public static CareerGameMode? instance
    {
        get
        {
            if (instance_.IsMissing())
            {
                instance_ = AssetStore.Load<CareerGameMode>(assetName);
                instance_?.Init();
            }
            return instance_;
        }
    }

    public void Init()
    {
        foreach (var g in groups)
            foreach (var p in g.playerDefs)
                p.group = g;
    }

    /// <summary>The first group is passed, which is the league's invitation.</summary>
    public bool isLeagueWon() => groups.Count > 0 && groups[0].isPassed;

    /// <summary>The player's coins exceed the cheapest entry to an opponent still to dominate in the first group not passed.</summary>
    public bool HasEnoughMoneyForMatch()
    {
        if (groups.Find(static g => !g.isPassed) is not { } open)
            return false;
        var cheapest = noPrice;
        foreach (var p in open.playerDefs)
            if (p.stars <= 2)
                cheapest = Math.Min(cheapest, p.balls);
        return (PlayerSettings.instance?.model.coins ?? 0) > cheapest;
    }

    public static int StarsForScore(int score, CareerPlayer player) =>
        score >= player.threeStars ? 3 : score >= player.twoStars ? 2 : score >= player.oneStar ? 1 : 0;

    /// <summary>Records a career match: stars, plays, experience, the group bonus and prizes, the saved score and the rankings.</summary>
    public GameComplete CereerGameComplete(bool isHumanWin, int scoreDifference, CareerPlayer player)
    {
        var result = new GameComplete { opponent = player };
        var earned = isHumanWin ? StarsForScore(scoreDifference, player) : 0;
        result.stars = earned;
        var group = player.group;
        var wasPassed = group?.isPassed ?? false;
        var backend = CareerBackend.instance;
        var stage = backend.createOrGetStage(player.id);
        var before = stage.stars;
        if (before <= 2)
            stage.timesPlayed++;
        result.addedScore = player.balls * 10 + before * 100 + 20;
        result.playerPassed = before < 3 && earned == 3;
        if (earned > 0)
        {
            stage.stars = Math.Max(earned, before);
            if (!wasPassed && group is not null)
            {
                result.isGroupPassed = group.isPassed;
                result.addedScore += 150 * group.playerDefs.Count;
            }
        }
        backend.Save();
        result.startingScore = PlayerSettings.instance?.model.score ?? 0;
        TableTennisRankings.SubmitScore(result.startingScore + result.addedScore);
        if (result.isGroupPassed && group is not null)
            OpenPrizes(group.prizes);
        result.addedCountryScore = TableTennisRankings.ReportGameDone(result.addedScore);
        return result;
    }

    /// <summary>Shoes and rackets are added to the owned items and put on; the league prize opens by itself.</summary>
    public static void OpenPrizes(List<CareerPrize> prizes)
    {
        if (ShopItems.instance is not { } shop || PlayerSettings.instance is not { } player)
            return;
        foreach (var prize in prizes)
        {
            ShopItem? item = prize.prizeType switch
            {
                PrizeType.ShopItemShoe => shop.GetShoe(prize.shopItemIndex),
                PrizeType.ShopItemRacket => shop.GetRacket(prize.shopItemIndex),
                _ => null,
            };
            if (item is null)
                continue;
            PlayerInventory.instance.buyItem(item);
            player.UseItem(item);
        }
    }
}
