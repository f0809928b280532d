/*
 * Follows one league win from the score report through the rankings service to the labels on the
 * screen. The league passes the experience to the rankings client by itself; the test only runs
 * frames so that the requests can finish. The player's points go out first, and the country points
 * wait until the button on the country tab is pressed. Labels are read only after frames have run,
 * since they hold what the screen last wrote.
 */
using System.Diagnostics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.UI;

namespace Volleyball.Server.Tests.Online;

/// <summary>A table-tennis competition's experience reaches the real rankings service and comes back in the rankings screen.</summary>
[Collection(GameWorld.name)]
public sealed class TableTennisRankingsTests : RankingsServerTest
{
    /// <summary>
    /// Looks the label up by its path below the Interface node, and throws with the path when the
    /// node is missing, so that a renamed node is easy to find.
    /// </summary>
    static string Text(string path) =>
        (Scenes.FindNode("Interface")?.Find(path) ?? throw new InvalidOperationException("No node " + path)).GetComponent<Label>()!.text;

    [Fact]
    public void A_league_win_is_ranked_by_the_service_and_shown_with_the_country_points_it_sent()
    {
        var host = new HeadlessHost();
        WallClock.UseSystemClock();
        GameStartup.Start();
        PlayerSettings.instance!.model.lookChosen = true;
        CareerBackend.instance.CreateNewCarrer(7, "Ana");
        var client = OnlineRankings.instance!;
        var successes = 0;
        client.onSuccess += _ => successes++;

        var league = LeagueController.instance;
        league.CreateLeagueWithFlag(7, "Ana", 0);
        league.AdvanceToNextRound();
        var result = league.ReportGameScore(true, 11, 4);
        // 7 × 5 + 200 experience for a first-placed win: two ranking points.
        Assert.Equal(235, result.addedScore);
        Assert.Equal(2, result.addedCountryScore);
        Assert.Equal((2L, 2L), (client.myPoints, client.countryPoints));
        // Two runs are needed: the first ends with the clock's answer, the second with the
        // rankings, which is why a single success is counted after both.
        Assert.True(Run(host, client));
        Assert.True(Run(host, client));
        Assert.Equal(1, successes);
        var me = Assert.Single(client.rank.byCountry);
        Assert.Equal(("Ana", 2), (me.name, me.score));

        World.LoadSceneNow(ScreenNavigation.menuScene);
        host.Frame(3);
        host.RunFor(0.2f);
        var nav = NavigationManager.instance!;
        var layer = nav.GetObject<RankingsLayer>()!;
        nav.Push(layer.node, true);
        // Opening the screen sends a request of its own, which has to finish before the tab is
        // chosen and its labels are read.
        Assert.True(Run(host, client));
        layer.OnTabSelected(layer.myRank!);
        host.Frame(2);
        Assert.Equal(("Ana", "2"), (Text("Rankings/Card/List/Table/b/Name"), Text("Rankings/Card/List/Table/b/Points")));
        Assert.Equal("Your Score: 2 Refresh List!", Text("Rankings/Card/Action/Text"));

        layer.OnTabSelected(layer.countryRanks!);
        // The press comes a moment after the screen's own request: the service takes country points only with a later request time.
        WallClock.Advance(TimeSpan.FromSeconds(1));
        layer.OnButton();
        Assert.True(Run(host, client));
        Assert.Equal(0, client.countryPoints);
        // The total equals the 2 points just sent, because this server started empty and no one
        // else has added to the country.
        Assert.Equal(2, client.rank.RankForCountry(7)!.score);
        var country = GameConstants.instance!.CountryForFlag(7).countryName;
        Assert.Equal("You Added +2 points to " + country + "! Ranked 1 pos, 2 points!", Text("Rankings/Added"));
        // The same two labels that showed the player now show the country and its total.
        Assert.Equal((country, "2"), (Text("Rankings/Card/List/Table/b/Name"), Text("Rankings/Card/List/Table/b/Points")));
    }
}
