/*
 * Runs each named payout on balances of int.MaxValue - 1 and checks that the paid ones end exactly
 * at int.MaxValue, first in the running game and again in a host started from its save. The test's
 * switch turns a name into an action and the balances it should raise; Pay runs the action and
 * hands the balance readers back. The helpers below set up what a payout needs and then call the
 * game's own code for it.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.Online;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using static Volleyball.Game.Career.PlayerCareerStageDefinition;

namespace Volleyball.Game.Tests.Economy;

/// <summary>Every payout goes through the wallet: a balance one below the top of the 32-bit range takes any prize and stops at the top.</summary>
[Collection("World")]
public sealed class PayoutLimitTests
{
    /// <summary>
    /// Any payout of at least 1 must move this balance, and one of 2 or more would wrap to a
    /// negative number if it were simply added. Starting at the very top could not show that
    /// anything was paid.
    /// </summary>
    const int nearTop = int.MaxValue - 1;

    /// <summary>A training that finishes within the hour the test lets pass.</summary>
    const int trainingCamp = 10;

    /// <summary>
    /// Each name must have an arm in the test's switch; one without an arm throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Payouts =>
    [
        "map stage", "stage group", "stage group consolation", "online win", "table-tennis league round",
        "table-tennis career gift", "finished training", "liked page", "video coins", "video cash",
    ];

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_payout_one_below_the_top_stops_at_the_top(string payout)
    {
        using var m = new MenuHost();
        var player = PlayerSettings.instance!;
        var model = player.model;
        (model.coins, model.skillPoints, model.zandrelDollars, model.diamonds) = (nearTop, nearTop, nearTop, nearTop);
        // Evaluating the chosen arm makes the payout, so it is already done when paid is assigned.
        // What is kept are functions, not numbers, so the same ones can read the reloaded model
        // later.
        Func<PlayerModel, int>[] paid = payout switch
        {
            "map stage" => Pay(() => MapStage().SaveCompletedStage(1), Coins),
            "stage group" => Pay(() => GroupStage().OnComplete(Score(won: true)), Coins, SkillPoints),
            "stage group consolation" => Pay(() => Consolation(m), Coins),
            "online win" => Pay(OnlineWin, Coins),
            "table-tennis league round" => Pay(LeagueRound, Coins),
            "table-tennis career gift" => Pay(CareerGift, Coins),
            "finished training" => Pay(() => FinishTraining(player), SkillPoints),
            "liked page" => Pay(() => player.OnMessage(PlayerSettings.supportNotices.liked!), Coins),
            "video coins" => Pay(() => Video(CurrencyPurchaseButton.coinsBundleId), Coins),
            "video cash" => Pay(() => Video(CurrencyPurchaseButton.dollarsBundleId), Cash),
            _ => throw new ArgumentOutOfRangeException(nameof(payout)),
        };
        foreach (var balance in paid)
            Assert.Equal(int.MaxValue, balance(PlayerSettings.instance!.model));
        // What the payout saved is what a restart reads.
        var saved = m.Saved();
        // The first host ends before the second starts, because both work through the static
        // PlayerSettings.instance.
        m.Dispose();
        using var again = new MenuHost(saved);
        foreach (var balance in paid)
            Assert.Equal(int.MaxValue, balance(PlayerSettings.instance!.model));
    }

    static Func<PlayerModel, int>[] Pay(Action pay, params Func<PlayerModel, int>[] balances)
    {
        pay();
        return balances;
    }

    static int Coins(PlayerModel p) => p.coins;

    static int SkillPoints(PlayerModel p) => p.skillPoints;

    static int Cash(PlayerModel p) => p.zandrelDollars;

    /// <summary>
    /// Index 0 is the player's side: a win is one set and 11:3, a loss gives the set to index 1
    /// with 3:11.
    /// </summary>
    static VolleyballScore Score(bool won)
    {
        var s = new VolleyballScore();
        s.sets[won ? 0 : 1] = 1;
        (s.totalScores[0], s.totalScores[1]) = won ? (11, 3) : (3, 11);
        return s;
    }

    /// <summary>
    /// Takes the first opponent challenge that belongs to no tournament group, and throws if the
    /// career has none.
    /// </summary>
    static StageDefinition MapStage() => PlayerCareerStages.instance!.stages.First(s => s.type == StageType.OpponentChallenge && s.tournamentGroup is null);

    static CareerDefinition.Stage GroupStage()
    {
        var group = CareerDefinition.instance!.groups[0];
        var stage = group.stages[0];
        group.StartingStage(stage);
        return stage;
    }

    /// <summary>
    /// Loses a stage match without playing it: the parameters are set before the scene loads, the
    /// one set is given to side 1, and the match is then ended by hand.
    /// </summary>
    static void Consolation(MenuHost m)
    {
        var stage = GroupStage();
        VMatch.matchParams = StageGroupMatch.ParamsFor(stage);
        m.Load(MatchScene.sceneName);
        var match = Scenes.Find<GameStartScript>()!.match!;
        match.score.sets[1] = 1;
        match.OnGameDone();
    }

    static void OnlineWin()
    {
        var online = new Node("Online").AddComponent<VMatchMultiplayer>();
        online.currentMatchParams = VMatch.matchParams = PeerMatch.ParamsFor(3, 0, 0, null, true, 10, 100, 0);
        online.ReportPlayerWin(true);
    }

    static void LeagueRound()
    {
        var league = LeagueController.instance;
        league.CreateLeagueWithFlag(4, "Me", 0);
        league.AdvanceToNextRound();
        league.ReportGameScore(true, 11, 3);
    }

    /// <summary>
    /// Both flags are set by hand so that a single frame step is enough to pay the gift.
    /// </summary>
    static void CareerGift()
    {
        var menu = new Node("CareerMenu").AddComponent<CareerMenu>();
        (menu.isAligned, menu.addMoney) = (true, true);
        menu.FrameStep();
    }

    /// <summary>
    /// The clock is fixed at 9:00 and moved on by one hour, so the training is over without real
    /// waiting. The finally block restores the system clock even when a step throws; the clock is
    /// static, and later tests would otherwise run at the fixed time.
    /// </summary>
    static void FinishTraining(PlayerSettings player)
    {
        WallClock.Set(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            player.startTraining(trainingCamp);
            WallClock.Advance(TimeSpan.FromHours(1));
            player.checkTraining([]);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }

    /// <summary>
    /// Calls the button's completion directly, as if the video had been watched. The bundle id
    /// decides whether coins or dollars are paid.
    /// </summary>
    static void Video(string bundle)
    {
        var button = new Node("Video").AddComponent<CurrencyPurchaseButton>();
        button.iD = bundle;
        button.OnComplete();
    }
}
