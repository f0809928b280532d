/*
 * Plays the table-tennis modes by tapping through the menu, and checks both what the screens show
 * and what the game holds. Most tests begin with Start, reach a mode with Open and end matches
 * with totals awarded by hand, after which the result panel leads back to the home screen. The
 * restart tests hand the first host's saved data to a second Start and look for the same progress
 * there. The clock is fixed for each test and moves by a jump only where a league round has to be
 * waited for.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;
using Volleyball.Game.Tests.Legacy;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Career;

/// <summary>The table-tennis modes through their screens: the career group, a league season and a tournament, each ended by the real result panel and read back after a restart.</summary>
public sealed class TableTennisScreenTests : IDisposable
{
    readonly StandIns standIns = new();

    public TableTennisScreenTests() => WallClock.Set(new DateTime(2024, 6, 3, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Puts the system clock back, as the fixed one is static and would reach other tests.
    /// </summary>
    public void Dispose()
    {
        WallClock.UseSystemClock();
        standIns.Dispose();
    }

    /// <summary>
    /// Without saved data the player gets 500 coins and the wanted tutorial state. With saved data
    /// nothing is set, so that a restart shows only what the first host stored.
    /// </summary>
    static MenuHost Start(IReadOnlyDictionary<string, string>? saved = null, bool tutorialDone = true)
    {
        var m = new MenuHost(saved);
        if (saved is null && PlayerSettings.instance is { } player)
        {
            player.model.shownTutorial = player.model.spinTutorialShown = tutorialDone;
            player.model.coins = 500;
            player.Save();
        }
        return m;
    }

    /// <summary>
    /// The expected screen is the one on top after the tap, which is "Dialog" when the mode greets
    /// the player with a message over its own screen.
    /// </summary>
    static void Open(MenuHost m, string tile, string screen)
    {
        m.Tap("Skills/Column/ClassicMenu");
        m.Tap("ClassicMenu/Tabs/" + tile);
        Assert.Equal(screen, m.top);
    }

    /// <summary>The match the press loaded ends with these totals; its result panel's button takes the game back to the menu.</summary>
    static GameMatchController Finish(MenuHost m, int ours, int theirs)
    {
        Assert.True(m.host.RunUntil(() => Scenes.Find<GameMatchController>() is not null, 2f), "no match loaded");
        var match = Scenes.Find<GameMatchController>()!;
        // Gives the freshly loaded match two frames to start before its score is changed.
        m.host.Frame(2);
        for (var i = 0; i < ours; i++)
            match.score.AwardPointTo(0);
        for (var i = 0; i < theirs; i++)
            match.score.AwardPointTo(1);
        // The set is awarded separately from the points, to the side with the higher total; equal
        // totals would give it to the opponent.
        match.score.AwardSetTo(ours > theirs ? 0 : 1);
        match.OnGameDone();
        // Time for the result panel to appear and be ready for the tap.
        m.host.RunFor(3f);
        // The field holds the button's label, so the node to tap is the label's parent.
        var ok = Scenes.Find<UIWinDialog>()!.okText!.node.parent!;
        m.Tap(ok);
        BackHome(m);
        m.host.RunFor(0.3f);
        return match;
    }

    /// <summary>Waits for the home screen, closing the achievement the win earned when it comes first.</summary>
    static void BackHome(MenuHost m)
    {
        Assert.True(m.host.RunUntil(() => m.top is "Skills" or "Achievement", 3f), "the menu did not come back, it shows " + m.top);
        // A loop, because closing one achievement can bring up another.
        while (m.top == "Achievement")
            m.Tap("Achievement/Frame/Card/Body/Ok");
        Assert.Equal("Skills", m.top);
    }

    /// <summary>
    /// Gives an empty text when no result panel is in the scene, so a failed comparison shows the
    /// missing header instead of a null error.
    /// </summary>
    static string Header(MenuHost m) => Scenes.Find<UIWinDialog>()?.header?.text ?? "";

    [Fact]
    public void The_training_group_is_played_through_the_tutorial_to_three_stars_each_and_opens_the_league_after_a_restart()
    {
        using var m = Start(tutorialDone: false);
        Open(m, "Career", "TableTennisCareer");
        m.Tap("TableTennisCareer/Groups/a/Opponent0");
        Assert.True(m.host.RunUntil(() => Scenes.Find<TutorialMatchController>() is not null, 2f), "the tutorial comes first");
        m.host.Frame(2);
        // Escape brings up the tutorial's question, and the answer below leaves the tutorial for
        // the career match that was pressed first.
        m.host.Key(Key.Escape);
        Scenes.Find<TutorialMatchController>()!.ui!.AnswerDialog(false);
        m.host.Frame(3);
        Assert.Equal(MatchController.GameMode.GameModeCareer, MatchController.InitParameters.gameMode);
        Finish(m, 11, 0);

        // Read after the first match, so the gain checked below covers only the second and third.
        var coins = PlayerSettings.instance!.model.coins;
        for (var i = 1; i < 3; i++)
        {
            Open(m, "Career", "TableTennisCareer");
            m.Tap("TableTennisCareer/Groups/a/Opponent" + i);
            Finish(m, 11, 2);
        }
        // The training opponents are free; the coins gained are the training certificate's prize.
        Assert.Equal(coins + 15, PlayerSettings.instance!.model.coins);
        Assert.True(CareerGameMode.instance!.isLeagueWon());

        // The second host gets only the saved data, so the headers, the stars and the open league
        // below must come from storage.
        using var again = Start(m.Saved());
        Open(again, "Career", "TableTennisCareer");
        Assert.Equal("Amateur", again.Text("TableTennisCareer/Groups/c/Header"));
        Assert.Equal("已解锁!", again.Text("TableTennisCareer/Groups/b/Header"));
        // The third opponent was beaten 11:2, so three gold stars also show that a win does not
        // need to be to nil.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Palette.gold, again.Get<Sprite>("TableTennisCareer/Groups/a/Opponent2/Star" + i).color));
        again.Escape();
        again.Tap("ClassicMenu/Tabs/League");
        // The league screen is already open beneath its welcome dialog, so closing the dialog is
        // enough to reach it.
        Assert.Equal(["Skills", "ClassicMenu", "League", "Dialog"], again.history);
        Assert.Equal("Welcome to the League", again.Text("Dialog/Frame/Card/TitleBand/Title"));
    }

    [Fact]
    public void A_league_season_of_seven_rounds_promotes_the_winner_and_the_next_level_survives_a_restart()
    {
        using var m = Start();
        // Three stars against each opponent of the first group open the league without playing
        // those matches.
        foreach (var opponent in CareerGameMode.instance!.groups[0].playerDefs)
            opponent.stars = 3;
        Open(m, "League", "Dialog");
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.StartsWith("Next Match in", m.Get<KitButton>("League/Next/Play").label!.text);
        // The first round is still counting down, so this press must not load a match.
        m.Tap("League/Next/Play");
        Assert.Null(Scenes.Find<GameMatchController>());
        for (var round = 1; round <= 7; round++)
        {
            // 46 minutes is just past the 45 minute wait between rounds.
            WallClock.Advance(TimeSpan.FromMinutes(46));
            // The league screen is still open in the first round; after that each match ends on
            // the home screen.
            if (round > 1)
                Open(m, "League", "League");
            m.host.Frame(2);
            Assert.Equal("C League, Round " + round + "/7", m.Text("League/Next/Round"));
            Assert.Equal("Play", m.Get<KitButton>("League/Next/Play").label!.text);
            m.Tap("League/Next/Play");
            Finish(m, 11, 4);
        }
        Assert.Equal(7, LeagueController.instance.HumanPlayer()!.wins);

        using var again = Start(m.Saved());
        // The finished season is settled when the league is opened again: the dialog announces the
        // promotion, and the new level's first round lies behind it.
        Open(again, "League", "Dialog");
        Assert.Equal("League Complete!", again.Text("Dialog/Frame/Card/TitleBand/Title"));
        Assert.Contains("You have advanced to B League", again.Text("Dialog/Frame/Card/Body/Text"));
        again.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal("B League, Round 1/7", again.Text("League/Next/Round"));
    }

    [Fact]
    public void The_friendly_tournament_is_won_to_a_gold_that_opens_the_world_championship_after_a_restart()
    {
        using var m = Start();
        Open(m, "Tournaments", "Tournaments");
        // Before the friendly tournament is won, this card opens a message instead of a bracket.
        m.Tap("Tournaments/Cards/WorldChampionship");
        Assert.Equal("Play Friendly Tournament to unlock!", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        m.Tap("Tournaments/Cards/Friendly");
        Assert.Equal("Bracket", m.top);
        Assert.StartsWith("Quarter Finals VS ", m.Text("Bracket/TitleBand/Title"));
        // Both lists follow the order of the rounds: openings holds the text at the start of a
        // match, and headers the panel's title after winning it.
        string[] headers = ["Next Semi Finals", "Next Finals", "Congradulations on the Won Medal!"];
        string[] openings =
        [
            "Wellcome to Friendly tournament! Win to advance to semi-finals!",
            "Victory brings you to the finals! If you lose, you'll play in the third place playoffs",
            "You have reached the Finals! Win to become the champion!",
        ];
        for (var round = 0; round < 3; round++)
        {
            // The first round starts from the bracket already on screen; later ones have to find
            // the way back from the home screen.
            if (round > 0)
            {
                Open(m, "Tournaments", "Tournaments");
                m.Tap("Tournaments/Cards/Friendly");
            }
            m.Tap("Bracket/Play");
            Assert.True(m.host.RunUntil(() => Scenes.Find<GameMatchController>() is not null, 2f));
            var match = Scenes.Find<GameMatchController>()!;
            // The match is played out step by step here instead of through Finish, because the
            // start text and the panel's header are checked between the steps.
            Assert.Equal(openings[round], match.GetStartText());
            m.host.Frame(2);
            for (var i = 0; i < 11; i++)
                match.score.AwardPointTo(0);
            match.score.AwardSetTo(0);
            match.OnGameDone();
            m.host.RunFor(3f);
            Assert.Equal(headers[round], Header(m));
            m.Tap(Scenes.Find<UIWinDialog>()!.okText!.node.parent!);
            BackHome(m);
            m.host.RunFor(0.3f);
        }

        using var again = Start(m.Saved());
        Open(again, "Tournaments", "Tournaments");
        Assert.Equal("1", again.Text("Tournaments/Cards/Friendly/Gold"));
        // The same card that showed the locked message now opens its bracket, since the gold medal
        // was read back.
        again.Tap("Tournaments/Cards/WorldChampionship");
        Assert.Equal("Bracket", again.top);
        // Goes back from the championship's bracket to the list of tournaments.
        again.Escape();
        again.Tap("Tournaments/Cards/Friendly");
        Assert.Equal("Tournament Done: Gold Medal", again.Text("Bracket/TitleBand/Title"));
        Assert.Equal("New Tournament", again.Get<KitButton>("Bracket/Play").label!.text);
    }

    [Fact]
    public void A_tournament_match_left_before_its_end_is_the_players_lost_round()
    {
        using var m = Start();
        Open(m, "Tournaments", "Tournaments");
        m.Tap("Tournaments/Cards/Friendly");
        m.Tap("Bracket/Play");
        Assert.True(m.host.RunUntil(() => Scenes.Find<GameMatchController>() is not null, 2f));
        var tournament = Assert.IsType<TournamentMatch>(MatchController.InitParameters.listener).tournament;
        // Taken before the player leaves, because leaving completes the round and the next
        // opponent is then no longer this one.
        var opponent = tournament.NextOpponent()!;
        var wins = opponent.wins;
        Scenes.Find<GameMatchController>()!.PlayerWantsToExit();
        // Leaving at 0:0 counts as a match played: the opponent gains one win and the player none.
        Assert.Equal((1, wins + 1, 0), (tournament.tournament!.machesPlayed, opponent.wins, tournament.humanPlayer()!.wins));
    }

    [Fact]
    public void The_name_and_flag_chosen_on_the_profile_screen_are_the_table_tennis_identity_after_a_restart()
    {
        using var m = Start();
        // The default name, checked first so that the later comparison proves a change.
        Assert.Equal("玩家", CareerBackend.instance.Name());
        m.Tap("Skills/Column/Profile");
        m.Tap("PlayerSettings/Card/NameField");
        m.host.Type("小林", 2);
        m.Tap("PlayerSettings/Card/Flags/Next");
        m.Tap("PlayerSettings/Card/Flags/Next");
        var layer = m.Get<Volleyball.Game.Development.PlayerSettingsLayer>("PlayerSettings");
        // The selector gives a position in its list, which flagOfItem turns into the flag. It is
        // read before Done closes the screen.
        var flag = layer.flagOfItem[layer.flags!.selectedIndex];
        m.Tap("PlayerSettings/Card/Done");
        Assert.Equal("Skills", m.top);

        using var again = Start(m.Saved());
        Assert.Equal(("小林", flag), (CareerBackend.instance.Name(), CareerBackend.instance.Flag()));
        var opponent = CareerGameMode.instance!.groups[0].playerDefs[0];
        var p = MatchController.MatchParameters.CreateDefault();
        // Building career parameters shows that the chosen name also reaches the match, not only
        // the profile.
        p.SetCareer(opponent);
        Assert.Equal("小林", p.player1Name);
    }

    [Fact]
    public void Until_the_profile_screen_sets_one_the_table_tennis_flag_is_the_country_chosen_on_the_first_run()
    {
        using var m = Start();
        var brazil = (int)GameConstants.Flags.Brazil;
        // Only the country is given, with no name, and the table-tennis profile must still count
        // as not initialised.
        PlayerSettings.instance!.SetNameAndFlag(null, brazil);
        Assert.False(CareerBackend.instance.isInitialized());
        var p = MatchController.MatchParameters.CreateDefault();
        p.SetCareer(CareerGameMode.instance!.groups[0].playerDefs[0]);
        // With no profile record yet, the match takes its flag from the player settings.
        Assert.Equal(brazil, p.player1Flag);
        // The first career result makes the profile's record, and it keeps that country.
        CareerGameMode.instance.CereerGameComplete(false, 0, CareerGameMode.instance.groups[0].playerDefs[0]);
        Assert.True(CareerBackend.instance.isInitialized());
        Assert.Equal(brazil, CareerBackend.instance.Flag());
        // So does naming the table-tennis profile.
        CareerBackend.instance.SetName("小林");
        Assert.Equal(brazil, CareerBackend.instance.Flag());
    }

    /// <summary>
    /// The mark needs both conditions: with the training group unfinished even 0 coins show
    /// nothing, and once it is passed 5 coins show the mark while 6 do not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 5, true)]
    [InlineData(true, 6, false)]
    public void The_coin_counter_marks_a_league_winner_who_cannot_pay_the_next_career_opponent(bool trainingPassed, int coins, bool marked)
    {
        using var m = Start();
        if (trainingPassed)
            CareerGameMode.instance!.groups[0].playerDefs.ForEach(p => p.stars = 3);
        PlayerSettings.instance!.model.coins = coins;
        // The counter is built on a bare node, so the test supplies the exclamation sprite that a
        // scene would otherwise provide, before the first frame runs.
        var counter = new Node("Balls").AddComponent<Volleyball.Game.Economy.BallsController>();
        counter.exclamation = WidgetTools.Add<Sprite>(counter.node, "Exclamation");
        // The mark is set by the counter as frames run, so it is read only after two of them.
        m.host.Frame(2);
        // The next group's cheapest opponent costs 5: the coins must exceed it.
        Assert.Equal(marked, counter.exclamation.node.activeSelf);
    }
}
