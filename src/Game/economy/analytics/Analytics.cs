/*
 * Composes the names of game events as colon-separated strings and returns them in arrays;
 * composing does not send them. A caller hands an array to Send, which passes each name to
 * NewDesignEvent, and that raises the static reported event. An empty array means there is nothing
 * to report, for example when the stage has no group or the profile is not versioned. Spends go
 * through NewEventPurchase, which also changes and saves the player's last store purchase, so
 * composing a spend is not free of side effects.
 */
using System.Globalization;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Economy;

/// <summary>The event reporter: operations compose colon-separated event names at fixed moments of the game; no event leaves the device.</summary>
/// <remarks>Each operation returns the events it composed, in order, so that their names can be read where they are made.</remarks>
public sealed class Analytics : Component
{
    const string nodeName = "Analytics";

    static Analytics? instance_;
    static Node? instanceNode_;

    /// <summary>
    /// A world reset also drops the listeners of reported, so whoever listens has to subscribe
    /// again afterwards.
    /// </summary>
    static Analytics() => World.RegisterReset(static () =>
    {
        instance_ = null;
        instanceNode_ = null;
        reported = null;
    });

    /// <summary>Made on first use on a node of its own, kept across scene loads.</summary>
    public static Analytics instance
    {
        get
        {
            // An instance that no longer exists is replaced by a new one on a new node, so callers
            // should ask here each time and not keep the reference.
            if (instance_.Exists())
                return instance_;
            instanceNode_ = new Node(nodeName);
            instanceNode_.KeepAcrossLoads();
            instance_ = instanceNode_.AddComponent<Analytics>();
            return instance_;
        }
    }

    /// <summary>
    /// The invariant culture keeps names equal on every device. An int argument binds to this
    /// overload, because long converts to float and not the reverse.
    /// </summary>
    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The decimal mark stays a point whatever the device language: 1.5 gives "1.5", never "1,5".
    /// </summary>
    static string N(float n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Without player settings the comparison with null is false, so events that depend on this are
    /// left out then too.
    /// </summary>
    static bool versioned => PlayerSettings.instance?.model.version > 0;

    public string[] ReportMultiplayerMatchStart() => ["GameStart:OnlineMultiplayer"];

    /// <summary>
    /// The start comes first, then the entry fee as a spend: 50 coins from a player without a store
    /// purchase give "PurchaseNew:Multiplayer:NonBuying:C50".
    /// </summary>
    public string[] ReportMultiplayerMatchStart(int coins) => ["GameStart:OnlineMultiplayer", NewEventPurchase("Multiplayer", "C" + N(coins), coins)];

    public string[] ReportMultiplayerEvent(string e) => ["Multiplayer:" + e];

    public string[] ReportMultiplayerMatchEnd(bool rematch) => ["GameEnd:OnlineMultiplayer:" + (rematch ? "Rematch" : "Last")];

    public string[] ReportSplitScreen() => ["GameStart:Multiplayer:Split"];

    public string[] ReportTutorial(string text) => ["GameStart:Career:Tutorial:" + text];

    /// <summary>
    /// The leading colon belongs to the result, so callers append it without a separator.
    /// </summary>
    static string Passed(bool passed) => passed ? ":Dominate" : ":NotPassed";

    public string[] ReportCareerMatchStart(CareerGameMode.CareerPlayer p) => ["GameStart:Career:" + p.group?.name + ":" + N(p.playerDef)];

    public string[] ReportCareerPlayerPassed(CareerGameMode.CareerPlayer player, bool isPlayerPassed, bool isGroupPassed)
    {
        // A missing group leaves an empty segment and keeps the event:
        // "GameEnd:Career::3:Dominate" for a passed player with playerDef 3.
        var group = player.group?.name;
        var passed = "GameEnd:Career:" + group + ":" + N(player.playerDef) + Passed(isPlayerPassed);
        return isGroupPassed ? [passed, "PassedGroup:" + group] : [passed];
    }

    /// <summary>
    /// Reports only a finished tournament; null or one still running gives an empty array.
    /// </summary>
    public string[] ReportTournamentGameEnd(Tournament? t) =>
        t is { } tournament && tournament.isTournamentComplete()
            ? ["GameEnd:Tournament:" + N(tournament.TournamentType()) + ":" + N(tournament.humanRanking())]
            : [];

    public string[] ReportGameEndCareer(CareerDefinition.Stage? s, bool passed)
    {
        if (s?.group is not { } g)
            return [];
        var events = new List<string> { "GameEnd:Career:" + g.name + ":" + s.name + Passed(passed) };
        // Read at the moment of the call, so the group's state must be up to date before
        // reporting. The event is added on each call while the group counts as passed, not just
        // the first time.
        if (g.isPassed)
            events.Add("PassedGroup:" + g.name);
        // The play count comes from the record the group holds for this stage, and the event needs
        // a versioned profile.
        if (versioned)
            events.Add("GameEnd:CareerDetail:" + g.name + ":" + s.name + ":" + N(g.GetStageDAO(s).timesPlayed) + Passed(passed));
        return events.ToArray();
    }

    public string[] FirstTimePass(CareerDefinition.Stage? s)
    {
        // Nothing here checks that the pass is the first one; the caller has to.
        if (!versioned || s?.group is not { } g)
            return [];
        var at = g.name + ":" + s.name;
        return ["GameEnd:StagePassTest:" + at, "GameEnd:StagePass:" + at + ":" + N(s.timesPlayed), "GameEnd:StagePassMoney:" + at];
    }

    /// <summary>
    /// 500 coins, no dollars and 12 games played give "Users:Purchase:500c-0d:12". Without player
    /// settings the game count is 0.
    /// </summary>
    public string[] ReportPurchase(InAppPurchase.InAppObject p) =>
        ["Users:Purchase:" + N(p.getsCoins) + "c-" + N(p.getsDollars) + "d" + ":" + N(PlayerSettings.instance?.TotalGamesPlayed() ?? 0)];

    public string[] ReportPurchase(string name) => ["Spend:" + name];

    /// <summary>
    /// Group, stage name and times played, such as "Beach:3:2". Without a group the text starts
    /// with the colon, so the number of segments stays the same.
    /// </summary>
    static string StageParam(CareerDefinition.Stage s) => (s.group?.name ?? "") + ":" + s.name + ":" + N(s.timesPlayed);

    /// <summary>
    /// On an unversioned profile NewEventPurchase is not reached, so a store purchase still waiting
    /// for its first spend stays unmarked.
    /// </summary>
    public string[] BuyTime(CareerDefinition.Stage s, float coins) => versioned ? [NewEventPurchase("BuyTime", StageParam(s), coins)] : [];

    public string[] BuyContinue(CareerDefinition.Stage s, float coins) => versioned ? [NewEventPurchase("BuyContinue", StageParam(s), coins)] : [];

    /// <summary>
    /// StageSuffix brings its own leading colon, or is empty when no group is active or waiting, so
    /// no separator is written before it.
    /// </summary>
    public string[] BuyClothes(PlayerCharacter.LookPropertyType type, int index, int coins) =>
        versioned ? [NewEventPurchase("BuyClothes", type + ":" + N(index) + StageSuffix(), coins)] : [];

    /// <summary>
    /// Cards, training rooms and coaches are reported without the versioned check that the ShopItem
    /// overload makes.
    /// </summary>
    public string[] BuyShopItem(PlayerCard? c) => c is null ? [] : [NewEventPurchase("BuyCard:" + c.id, c.lastName + StageSuffix(), c.price.cost)];

    public string[] BuyShopItem(TrainingRoomUpgrades.TrainingRoom? r) => r is null ? [] : [NewEventPurchase("BuyTrainingFacility:" + r.id, r.id + StageSuffix(), r.price.cost)];

    public string[] BuyShopItem(CoachCard? c) => c is null ? [] : [NewEventPurchase("BuyCoachCard:" + c.id, c.lastName + StageSuffix(), c.price.cost)];

    /// <summary>A special-skill level carried on from a later challenge for coins.</summary>
    public string[] MoneySpentOnSkillContinue(PlayerSkills.SkillItemSubstage s) =>
        versioned && s.skill is { } k ? [NewEventPurchase("BuySkillContinue", k.group + ":" + N(k.index) + ":" + N(s.index), k.CoinsForContinue(s.index))] : [];

    public string[] BuyShopItem(ShopItem? i) => i is null || !versioned ? [] : [NewEventPurchase("BuyShop", i.name + StageSuffix(), i.currencyPrice.cost)];

    /// <summary>
    /// Needs a group being played or waited for, because the event names that group's active stage.
    /// </summary>
    public string[] BuyEnergy()
    {
        if (!versioned || CareerDefinition.instance?.LastActiveOrWaitingStageGroup() is not { } g)
            return [];
        return [NewEventPurchase("BuyEnergy", StageParam(g.activeStage), PlayerSettings.instance?.EnergyRefillPrice() ?? 0)];
    }

    /// <summary>The league rank counts from 0 in the league's own table order.</summary>
    public string[] shareFromWinDialog(MatchController.GameMode mode, bool isGroupWon) => mode switch
    {
        MatchController.GameMode.GameModeLeague => ["User:Share:League:P" + N(LeagueController.instance.RankForMember(LeagueController.instance.HumanPlayer()))],
        MatchController.GameMode.GameModeCareer => ["User:Share:Career:" + (isGroupWon ? "GroupWon" : "Win")],
        _ => [],
    };

    public string[] likedFacebookPage() => ["User:LikeFacebookPage"];

    public string[] rateAppSuccess() => ["User:Rate:Success"];

    public string[] rateAppRateShow() => ["User:Rate:Show"];

    public string[] loginToLeaderboard(bool success) => ["User:Leaderboard:Login:" + (success ? "Success" : "Fail")];

    /// <summary>
    /// Only reported while an advert bundle is present; a bundle without a model leaves the name
    /// ending in "Ads".
    /// </summary>
    public string[] ReportAdShow() => AdBundle.instance?.GetBundle() is { } b ? ["GameStart:Version:Ads" + b.model?.campaignName] : [];

    public string[] SkillStarted(PlayerSkills.SkillItemSubstage s) => ["Skill:" + s.skill?.id + ":" + s.name + ":start"];

    public string[] SkillEnd(PlayerSkills.SkillItemSubstage s, bool isWon) => ["Skill:" + s.skill?.id + ":" + s.name + ":complete:" + (isWon ? "won" : "lost")];

    public string[] SkillUnlocked(PlayerSkills.SkillItemSubstage s) => ["SkillUnlocked:" + s.skill?.id];

    public string[] ReportAdShow(MessageAdConfigModel ad) => ["GameStart:InterstitialAds:" + ad.iconImage + ":Show"];

    public string[] ReportAdClick(AdConfigModel ad) => ["GameStart:Ads:" + ad.badgeImage + ":Click"];

    public string[] ReportAdClick(MessageAdConfigModel ad) => ["GameStart:InterstitialAds:" + ad.iconImage + ":Click"];

    /// <summary>":" + group + ":" + active stage + ":" + its times played, for the group being played or waited for.</summary>
    static string StageSuffix() =>
        CareerDefinition.instance?.LastActiveOrWaitingStageGroup() is { } g ? ":" + StageParam(g.activeStage) : "";

    public static string PurchasePrefixForUser(string eventName) =>
        PlayerSettings.instance?.LastInAppPurchase() is { } last
            ? "PurchaseNew:" + eventName + ":Buying" + N(last.coins)
            : "PurchaseNew:" + eventName + ":NonBuying";

    /// <summary>A spend; the first one after a store purchase marks that purchase as followed by a spend.</summary>
    public string NewEventPurchase(string eventName, string paramString, float coins)
    {
        // Built before the purchase is marked, and returned as it stands when there is no store
        // purchase or a spend has already followed it.
        var text = PurchasePrefixForUser(eventName) + ":" + paramString;
        if (PlayerSettings.instance is not { } player || player.LastInAppPurchase() is not { purchasedSomething: false } last)
            return text;
        // Marked and saved while the name is composed, so compose each spend once: a second call
        // for the same spend loses the "BuyingFirst" form.
        last.purchasedSomething = true;
        player.Save();
        // After a purchase of 500 coins, "BuyEnergy" with "Beach:3:2" becomes
        // "BuyingFirst:500:PurchaseNew:BuyEnergy:Buying500:Beach:3:2".
        return "BuyingFirst:" + N(last.coins) + ":" + text;
    }

    /// <summary>Raised for every event handed to <see cref="NewDesignEvent(string)"/>: where an analytics service would listen.</summary>
    public static event Action<string>? reported;

    /// <summary>Hands composed events to the design sink, in order.</summary>
    public void Send(string[] events)
    {
        // An empty array raises nothing, so results can be passed on without checking them.
        foreach (var e in events)
            NewDesignEvent(e);
    }

    /// <summary>The event sinks; this build sends nothing off the device.</summary>
    public void NewDesignEvent(string name) => reported?.Invoke(name);

    // Events with a value are not kept: nothing leaves the device.
    public void NewDesignEvent(string name, float val)
    {
    }

    // Purchases are not reported: nothing leaves the device.
    public void NewBusinessEvent(string name, string currency, int ammount)
    {
    }
}
