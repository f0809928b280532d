using ProtoModels;
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Owns the player's saved profile and its rules; every change saves at once.</summary>
public sealed partial class PlayerSettings : BehaviourSingletonInit<PlayerSettings>, SkillDatabase
{
    public static readonly string PlayerFilename = "player.bytes";

    /// <summary>The name every screen shows for the player.</summary>
    public const string displayName = "玩家";

    /// <summary>Seconds for energy to refill from 0 to 1.</summary>
    const double secondsToFullEnergy = 14400.0;

    /// <summary>Share of a full refill that the refill price is for.</summary>
    const float energyRefillShare = 0.7f;

    const int coinsPerHourOfWaiting = 70;
    const int coinsForLike = 15;
    const int promotedStartCoins = 150;
    const int startCoins = 20;

    public PlayerModel model = null!;
    public PlayerItemsManager items = null!;
    public WalletManager wallet = null!;

    /// <summary>Working list of the trainings' finishing pass: cooldowns that ended in it.</summary>
    public readonly List<ActiveTraining> cooldownFinishedTrainings = new();

    public PlayerModel Model => model;

    /// <summary>Whether the device is online, from the support menu; set when the game's code loads.</summary>
    internal static Func<bool> networkConnected = static () => false;

    /// <summary>The support menu's notices of a rating and a like, and their reports; set when the game's code loads.</summary>
    internal static SupportNotices supportNotices = new(null, null, static () => { }, static () => { });

    public override void Init()
    {
        if (ProtoIO.LoadFromFileCloudSync(PlayerFilename, out PlayerModel? stored))
            model = stored;
        else
            FirstStart();
        if (!model.musicOff)
        {
            // musicOff marks that the initial levels were applied; effects get the level too, or they would start muted.
            model.musicOff = true;
            model.musicVolume = ConfigBase.instance?.initialVolumeLevel ?? ConfigBase.defaultInitialVolumeLevel;
            model.sfxVolume = model.musicVolume;
        }
        items = new PlayerItemsManager(this);
        Log.Info("New items");
        wallet = new WalletManager(model, Save);
        if (!model.energyDrinkGiven)
        {
            model.energyDrinkGiven = true;
            model.energyDrinkCount += 1f;
            Save();
        }
        if (TzNotificationCenter.instance is { } center)
            center.onMessage += OnMessage;
    }

    void FirstStart()
    {
        model = new PlayerModel { creationTime = WallClock.utcNow.Ticks };
        ProtoIO.SaveToFileCloudSync(PlayerFilename, model);
        var config = ConfigBase.instance;
        config?.OnFirstStart(this);
        if (config?.IsPromotedUser(this) == true)
            model.coins = Math.Max(model.coins, promotedStartCoins);
        else if (model.coins == 0)
            model.coins = startCoins;
        model.usedCameraView = 0;
        model.version = 1;
        Save();
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(PlayerFilename, model);

    public string GetName() => displayName;

    public void SetNameAndFlag(string? name, int flag)
    {
        if (!string.IsNullOrEmpty(name))
            model.name = name;
        model.flag = flag;
        Save();
    }

    // --- coins and purchases ---------------------------------------------------------------

    public bool CanBuyItemWithPrice(int price) => model.coins >= price;

    public void BuyItem(int price)
    {
        wallet.SpendCurrency(CurrencyType.coins, price);
    }

    /// <summary>Records the item as owned first, then pays; nothing at all when the price cannot be paid.</summary>
    public void BuyOwned(SingleCurrencyPrice price, Action own)
    {
        if (!wallet.CanBuyItemWithPrice(price))
            return;
        own();
        wallet.SpendCurrency(price);
    }

    public void AddInAppPurchase(int coins)
    {
        (model.purchases ??= new List<InAppPurchaseDAO>()).Add(new InAppPurchaseDAO { coins = coins });
        Save();
    }

    public InAppPurchaseDAO? LastInAppPurchase() => model.purchases is { Count: > 0 } p ? p[^1] : null;

    public int CoinsForLike() => coinsForLike;

    /// <summary>The coin price of skipping a wait: 70 an hour, halves to even, at least 1.</summary>
    public int CoinsForTime(TimeSpan time) => Math.Max(1, (int)Math.Round(time.TotalHours * coinsPerHourOfWaiting, MidpointRounding.ToEven));

    public int EnergyRefillPrice() => CoinsForTime(TimeSpan.FromSeconds((float)secondsToFullEnergy * energyRefillShare));

    // --- energy ----------------------------------------------------------------------------

    public double SecondsToFullEnergy() => secondsToFullEnergy;

    /// <summary>The stored level plus the refill since it was last spent, 0 to 1.</summary>
    public float GetEnergy() => (float)Math.Clamp(model.energy + (Tz.Timestamp() - model.lastTimeTookEnergy) / secondsToFullEnergy, 0.0, 1.0);

    /// <param name="energy">In percent.</param>
    public bool HasEnoughEnergy(float energy) => energy <= GetEnergy() * 100f;

    /// <summary>Spends a percentage and restarts the refill from the level left, now.</summary>
    public void SpendEnergy(float ammount)
    {
        model.energy = Math.Clamp(GetEnergy() - ammount / 100f, 0f, 1f);
        model.lastTimeTookEnergy = Tz.Timestamp();
        Save();
    }

    // --- equipped items and looks ----------------------------------------------------------

    public void UseItem(ShopItem item)
    {
        switch (item.type)
        {
            case ItemType.Shoe:
                model.usedShoe = item.index;
                break;
            case ItemType.Racket:
                model.usedRacket = item.index;
                break;
            case ItemType.Arena:
                model.usedCourt = item.index;
                break;
        }
        Save();
    }

    public int IndexOfUsedItem(ItemType type) => type switch
    {
        ItemType.Racket => model.usedRacket,
        ItemType.Arena => model.usedCourt,
        _ => model.usedShoe,
    };

    // --- statistics and prompts ------------------------------------------------------------

    /// <summary>A fraction 0..1 of online games won.</summary>
    public float winPercent => TzFormat.WinPercent(model.multiplayerWins, model.multiplayerLoses);

    public int TotalGamesPlayed() => model.leagueGamesPlayed + model.arcadeGamesPlayed;

    public bool needsGameTutorial() => !model.shownTutorial || !model.spinTutorialShown;

    public bool CanAskForRateAppOnStart() =>
        networkConnected() && !model.playerRatedApp && TotalGamesPlayed() > 4 && ConfigBase.instance?.canUseRate == true;

    // --- messages --------------------------------------------------------------------------

    public void OnMessage(string message)
    {
        if (message == supportNotices.rated && !model.playerRatedApp)
        {
            model.playerRatedApp = true;
            Save();
            supportNotices.reportRated();
            return;
        }
        if (message == supportNotices.liked && !model.playerLikedFacebookPage)
        {
            wallet.Give(CurrencyType.coins, coinsForLike);
            model.playerLikedFacebookPage = true;
            Save();
            supportNotices.reportLiked();
            return;
        }
        if (TzFileIOCloudSync.isCloudSyncNotification(message))
            ResolvePotentialConflictsWithCloudData();
    }
}
