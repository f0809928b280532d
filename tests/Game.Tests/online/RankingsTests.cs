/*
 * Tests the rankings from reply to screen. Rankings.Parse is given tab-separated replies directly,
 * CheckPoints is run on a client whose points and window are set by hand, and the screen is opened
 * in a MenuHost first offline and then with a reply put into the client. The screen test replaces
 * Application.networkAvailable and HostOptions.current, which are static, and restores both in its
 * finally block.
 */
using Volleyball.Engine;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Online;

/// <summary>The rankings reply as the client reads it, the competition window of the points, and the rankings screen's texts.</summary>
public sealed class RankingsTests
{
    [Fact]
    public void A_reply_reads_its_windows_as_local_times_and_an_empty_list_takes_three_fields()
    {
        // After the leading 5 come the two ends, the two starts and the server's time, then four
        // lists. A list gives its row count and row width before its values, and an empty one
        // still has one blank field.
        var reply = string.Join('\t', "5", "9000", "8000", "1000", "2000", "5500", "0", "4", "", "2", "2", "7", "120", "9", "80", "0", "4", "", "1", "3", "4", "60", "x");
        var r = Rankings.Parse(reply, 5000, out var difference);
        // The server's 5500 against the local 5000 gives 500, which is taken off each time: the
        // end 9000 becomes 8500 and the start 1000 becomes 500.
        Assert.Equal(500, difference);
        Assert.Equal((8500L, 7500L, 500L, 1500L), (r.nationalEnd, r.playerEnd, r.nationalStart, r.playerStart));
        Assert.Empty(r.byCountry);
        // The position is the row's place in the reply, counted from 0.
        Assert.Equal([(7, 120, 0), (9, 80, 1)], r.national.Select(c => (c.flag, c.score, c.position)));
        Assert.Empty(r.prevByCountry);
        // This list has rows three fields wide; the extra "x" must not disturb the flag and score
        // before it.
        Assert.Equal(4, Assert.Single(r.prevNational).flag);
        Assert.Null(r.RankForCountry(3));

        // Replies that stop after too few times, promise more list fields than they hold, have a
        // letter for a time, or follow a one-field row with a letter. They must all fail as
        // FormatException, not as an index error.
        foreach (var bad in new[] { "5\t1\t2\t3\t4", "5\t1\t2\t3\t4\t5\t2\t4\tonly", "5\ta\t2\t3\t4\t5\t0\t4\t", "5\t1\t2\t3\t4\t5\t1\t1\t3\tx" })
            Assert.Throws<FormatException>(() => Rankings.Parse(bad, 0, out _));
    }

    /// <summary>
    /// The end belongs to the outside: points from 1000 are dropped and those from 999 kept. Points
    /// from 499 are too early for a start of 500. An end of 0 sets no limit, or the last case would
    /// lose its points.
    /// </summary>
    [Theory]
    [InlineData(0L, 1000L, 1000L, true)]
    [InlineData(0L, 1000L, 999L, false)]
    [InlineData(500L, 0L, 499L, true)]
    [InlineData(0L, 0L, 5L, false)]
    public void Points_outside_the_competition_window_are_dropped(long start, long end, long collectedSince, bool dropped)
    {
        using var menu = new MenuHost(load: false);
        var client = OnlineRankings.instance!;
        client.myPoints = 40;
        client.myPointsTimestamp = collectedSince;
        client.competitionStart = start;
        client.competitionEnd = end;
        client.CheckPoints();
        Assert.Equal(dropped ? 0 : 40, client.myPoints);
    }

    [Fact]
    public void The_screen_says_why_nothing_shows_and_tells_where_sent_points_put_the_country()
    {
        var network = Application.networkAvailable;
        var options = Engine.Platform.HostOptions.current;
        Engine.Platform.HostOptions.current = options with { serverUrl = "http://127.0.0.1:" + OnlineScreenTests.ClosedPort() };
        try
        {
            using var menu = new MenuHost();
            Application.networkAvailable = static () => false;
            CareerBackend.instance.CreateNewCarrer(7, "Ana");
            var layer = menu.nav.GetObject<RankingsLayer>()!;
            menu.nav.Push(layer, true);
            menu.host.Frame(3);
            Assert.Equal("Connect to Internet to Load Rankings...", menu.Text("Rankings/Card/Status"));
            menu.Tap("Rankings/Card/Tabs/Tab1");
            Assert.Equal("Connect to Internet to Load Rankings...", menu.Text("Rankings/Card/Status"));

            Application.networkAvailable = static () => true;
            var client = OnlineRankings.instance!;
            // The screen asked for rankings when it opened; that request has no server to reach.
            for (var i = 0; i < 500 && client.inRequest; i++)
            {
                menu.host.Frame();
                Thread.Sleep(20);
            }
            Assert.False(client.inRequest);
            // Puts a finished reply into the client, with flag 7 leading the national list at 340
            // points, so OnSuccess can be called as if a request had returned it.
            client.rankings = Rankings.Parse(string.Join('\t', "5", "0", "0", "0", "0", "0", "0", "4", "", "2", "2", "7", "340", "9", "80", "0", "4", "", "0", "2", ""), 0, out _);
            client.sentCountryPoints = 12;
            menu.Tap("Rankings/Card/Tabs/Tab0");
            layer.OnSuccess(client);
            menu.host.Frame(2);
            var country = GameConstants.instance!.CountryForFlag(7).countryName;
            // Country 7 is at position 0 in the list, which the text shows as rank 1; the 12 comes
            // from sentCountryPoints.
            Assert.Equal("You Added +12 points to " + country + "! Ranked 1 pos, 340 points!", menu.Text("Rankings/Added"));
            Assert.Equal(2, layer.listItems.Count(r => r.node.activeSelf));
            Assert.Equal(["b", "c"], layer.listItems.Select(r => r.node.name));

            // The list scrolls under the header row, which stays where it is.
            var header = layer.headerList!.node.position;
            var firstRow = layer.listItems[0].node.position;
            layer.scroll!.MoveRelative(new System.Numerics.Vector3(0f, 56f, 0f));
            Assert.Equal(header, layer.headerList.node.position);
            Assert.True(layer.listItems[0].node.position.Y > firstRow.Y);
        }
        finally
        {
            Engine.Platform.HostOptions.current = options;
            Application.networkAvailable = network;
        }
    }
}
