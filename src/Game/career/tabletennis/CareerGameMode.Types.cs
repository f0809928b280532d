using System.Globalization;
using System.Text.Json.Serialization;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

public sealed partial class CareerGameMode
{
    /// <summary>What a passed group hands out.</summary>
    public enum PrizeType { League = 0, ShopItemShoe = 1, ShopItemRacket = 2 }

    /// <summary>A group of opponents; three stars against each passes it.</summary>
    public sealed class CareerGroup
    {
        public string name = "";
        public List<CareerPlayer> playerDefs = new();
        public List<CareerPrize> prizes = new();

        [JsonIgnore]
        public bool isPassed => playerDefs.TrueForAll(static p => p.stars > 2);

        /// <summary>The first prize's name: the league's own, or the catalogue name of the shoe or racket.</summary>
        public string GetPrizeName()
        {
            if (prizes.Count == 0)
                return "";
            var prize = prizes[0];
            return prize.prizeType switch
            {
                PrizeType.League => prize.name,
                PrizeType.ShopItemShoe => ShopItems.instance?.GetShoe(prize.shopItemIndex).name ?? "",
                PrizeType.ShopItemRacket => ShopItems.instance?.GetRacket(prize.shopItemIndex).name ?? "",
                _ => "",
            };
        }
    }

    /// <summary>One career opponent: its roster entry, the point margins for each star, the entry price and the match length.</summary>
    public sealed class CareerPlayer
    {
        public int playerDef;
        public int oneStar;
        public int twoStars = 1;
        public int threeStars = 2;
        public int balls;
        public int pointsInGame = 21;
        public int numSetsInGame = 1;
        public string description = "";

        [JsonIgnore]
        public CareerGroup? group;

        [JsonIgnore]
        public string? cachedId;

        [JsonIgnore]
        public string id => cachedId ??= (group?.name ?? "") + playerDef.ToString(CultureInfo.InvariantCulture);

        [JsonIgnore]
        public int stars
        {
            get => CareerBackend.instance.passedStage(id)?.stars ?? 0;
            set
            {
                CareerBackend.instance.createOrGetStage(id).stars = value;
                CareerBackend.instance.Save();
            }
        }

        [JsonIgnore]
        public bool isDominated => stars > 2;

        [JsonIgnore]
        public int timesPlayedBeforeDominated => CareerBackend.instance.passedStage(id)?.timesPlayed ?? 0;
    }

    /// <summary>A prize of a group: a league invitation, a shoe or a racket of the catalogue.</summary>
    public sealed class CareerPrize
    {
        public string name = "";
        public string spriteName = "";
        public PrizeType prizeType;
        public int shopItemIndex;
    }

    /// <summary>The result of a career match.</summary>
    public struct GameComplete
    {
        public int stars;
        public bool isGroupPassed;
        public CareerPlayer opponent;
        public bool playerPassed;
        public int startingScore;
        public int addedScore;
        public int addedCountryScore;
    }
}
