/*
 * Prepares a profile that has earned an achievement, loads the menu and checks that the home
 * screen pays 15 coins and shows the dialog. Hosts are created with loading held back where the
 * profile must be changed first, because the check runs as the home screen comes up. A visit to
 * the shop and a restart from the saved data then confirm that nothing is paid again. The
 * table-tennis cases share one theory, with FinishLeague setting the standings.
 */
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>Achievements as the player meets them: the home screen pays a finished one once, announces it, and a restart pays nothing more.</summary>
[Collection("World")]
public sealed class AchievementTests
{
    [Fact]
    public void Ten_online_wins_pay_the_trainee_prize_once_with_its_dialog_and_never_again_after_a_restart()
    {
        Dictionary<string, string> saved;
        int coins;
        using (var m = new MenuHost(load: false))
        {
            var model = PlayerSettings.instance!.model;
            model.multiplayerWins = 10;
            coins = model.coins;
            // The wins must be in the profile before the menu loads, or the first check would find
            // nothing finished.
            PlayerSettings.instance.Save();
            m.Load();

            Assert.Equal("Achievement", m.top);
            Assert.Equal("Achivement Unlocked! Won 10 games in multiplayer! +15 (Ball) Won!", m.Text("Achievement/Frame/Card/Body/Text"));
            Assert.Equal("Ok +15(Ball)", m.Text("Achievement/Frame/Card/Body/Ok/Text"));
            Assert.Equal("Login To See All Achivements", m.Text("Achievement/Frame/Card/Body/Achievements/Text"));
            // Sharing is never available on this platform.
            Assert.False(m.Node("Achievement/Frame/Card/TitleBand/Share").activeSelf);
            // The coins are already there while the dialog is open; its button only closes it.
            Assert.Equal(coins + 15, model.coins);

            m.Tap("Achievement/Frame/Card/Body/Ok");
            Assert.Equal("Skills", m.top);
            // Coming back to the home screen checks again and pays nothing twice.
            m.Tap("Skills/Column/Shop");
            m.Escape();
            Assert.Equal("Skills", m.top);
            Assert.Equal(coins + 15, model.coins);
            // Achievements are addressed by position. The theory on online wins pins positions 5
            // and 6 to their names.
            var trainee = AchivementsController.instance.achivements[5];
            Assert.Equal((1, 1, 0), (trainee.model.numStepsCompleted, trainee.model.numStepsReported, trainee.model.numStepsSync));
            Assert.False(AchivementsController.instance.achivements[6].isFinished());
            saved = m.Saved();
        }

        // The first host is disposed by now, so this profile comes from the saved data alone.
        using var again = new MenuHost(saved);
        Assert.Equal("Skills", again.top);
        Assert.Equal(coins + 15, PlayerSettings.instance!.model.coins);
        Assert.True(AchivementsController.instance.achivements[5].isReported());
    }

    /// <summary>
    /// Each threshold is tested one win below and exactly on it: 9 and 10 for the trainee, 49 and
    /// 50 for the pro.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(49, true, false)]
    [InlineData(50, true, true)]
    public void Online_wins_finish_the_trainee_at_ten_and_the_pro_at_fifty(int wins, bool trainee, bool pro)
    {
        using var m = new MenuHost();
        PlayerSettings.instance!.model.multiplayerWins = wins;
        var all = AchivementsController.instance;
        // Runs the check directly, since the wins were set after the menu had loaded.
        all.CheckFinished();
        Assert.Equal(("Multiplayer Trainee", "Multiplayer Pro"), (all.achivements[5].name, all.achivements[6].name));
        Assert.Equal("Won 50 games in multiplayer!", all.achivements[6].description);
        Assert.Equal((trainee, pro), (all.achivements[5].isFinished(), all.achivements[6].isFinished()));
    }

    /// <summary>The table-tennis competitions as the achievements see them; <paramref name="setUp"/> names the case.</summary>
    [Theory]
    [InlineData("training passed", "Passed Table Tennis Training!")]
    [InlineData("league won", "Finished in top 3, and advanced to B League in Table Tennis")]
    [InlineData("league third on wins", "Finished in top 3, and advanced to B League in Table Tennis")]
    [InlineData("league fourth on wins with the most points", null)]
    [InlineData("training one opponent short", null)]
    public void A_passed_table_tennis_group_or_a_promoting_league_pays_its_prize_once(string setUp, string? description)
    {
        Dictionary<string, string> saved;
        int coins;
        using (var m = new MenuHost(load: false))
        {
            coins = PlayerSettings.instance!.model.coins;
            var training = CareerGameMode.instance!.groups[0].playerDefs;
            switch (setUp)
            {
                case "training passed":
                    training.ForEach(p => p.stars = 3);
                    break;
                case "training one opponent short":
                    training.ForEach(p => p.stars = 3);
                    // One opponent at 2 stars keeps the whole group from counting as passed, even
                    // with 3 stars on all the others.
                    training[^1].stars = 2;
                    break;
                default:
                    // Any name not handled above ends up here, and FinishLeague in turn treats an
                    // unknown name as the fourth-place case. A new case therefore needs an arm in
                    // one of the two switches.
                    FinishLeague(setUp);
                    break;
            }
            m.Load();
            // Without a prize the home screen must come up bare and the coins unchanged; there is
            // no payment to repeat, so the restart is left out.
            if (description is null)
            {
                Assert.Equal("Skills", m.top);
                Assert.Equal(coins, PlayerSettings.instance.model.coins);
                return;
            }
            Assert.Equal("Achievement", m.top);
            Assert.Equal("Achivement Unlocked! " + description + " +15 (Ball) Won!", m.Text("Achievement/Frame/Card/Body/Text"));
            Assert.Equal(coins + 15, PlayerSettings.instance.model.coins);
            m.Tap("Achievement/Frame/Card/Body/Ok");
            m.Tap("Skills/Column/Shop");
            m.Escape();
            Assert.Equal("Skills", m.top);
            Assert.Equal(coins + 15, PlayerSettings.instance.model.coins);
            saved = m.Saved();
        }

        using var again = new MenuHost(saved);
        Assert.Equal("Skills", again.top);
        Assert.Equal(coins + 15, PlayerSettings.instance!.model.coins);
    }

    /// <summary>A C league with all seven rounds played, the player placed by the table's order of wins, then points.</summary>
    static void FinishLeague(string setUp)
    {
        var league = LeagueController.instance;
        league.CreateLeagueWithFlag(4, "Me", 0);
        var members = league.model.participants!;
        // Marks every round as played without playing one; the standings are written straight into
        // the participants.
        league.model.machesPlayed = league.TotalMatchesForLeague();
        // The player is member 0. With 7 wins against 5 he comes first; with 4 wins behind two
        // members on 5 he is third and still promoted. In the last case three members have 5 wins
        // to his 3, so he is fourth although his 70 points beat their 50; ranking by points first
        // would wrongly promote him.
        var (humanWins, humanPoints, aheadWins, aheadPoints, ahead) = setUp switch
        {
            "league won" => (7, 77, 5, 60, 1),
            "league third on wins" => (4, 50, 5, 60, 2),
            _ => (3, 70, 5, 50, 3),
        };
        members[0].wins = humanWins;
        members[0].points = humanPoints;
        // Fills members 1 up to the given number. In the won league that one member has fewer wins
        // than the player, so he trails despite the variable's name.
        for (var i = 1; i <= ahead; i++)
        {
            members[i].wins = aheadWins;
            members[i].points = aheadPoints;
        }
        league.Save();
    }
}
