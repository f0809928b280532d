/*
 * Drives the game's rankings client frame by frame against a server that the base class starts and
 * points the game at. Requests advance only while frames run, so each one is followed by a call to
 * Run before its outcome is checked. The steps build on each other: the points earned first are
 * sent by the second request, and the last one fails on purpose.
 */
using System.Diagnostics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Online;

namespace Volleyball.Server.Tests.Online;

/// <summary>The game's rankings client against the real service: the clock first, then a request the service accepts;
/// country points sent once, and given back when the request fails.</summary>
[Collection(GameWorld.name)]
public sealed class RankingsClientTests : RankingsServerTest
{
    [Fact]
    public async Task The_first_request_learns_the_clock_sends_the_points_and_a_failed_one_keeps_the_country_points()
    {
        var host = new HeadlessHost();
        WallClock.UseSystemClock();
        CareerBackend.instance.CreateNewCarrer(7, "Ana\tBeach");
        var client = OnlineRankings.instance!;
        var successes = 0;
        var failures = 0;
        client.onSuccess += _ => successes++;
        client.onFail += _ => failures++;
        Assert.Equal(2, client.ReportGameDone(250));
        // 250 experience gives 2 points and 99 gives none, so the total stays at 2.
        Assert.Equal(0, client.ReportGameDone(99));
        Assert.False(client.timestampDifferenceSet);
        Assert.True(Run(host, client));
        Assert.True(client.timestampDifferenceSet);
        // The clock's answer starts the rankings request.
        Assert.True(Run(host, client));
        Assert.Equal((1, 0), (successes, failures));
        var me = Assert.Single(client.rank.byCountry);
        Assert.Equal((7, "AnaBeach", 2), (me.flag, me.name, me.score));
        // The first rankings request carried the player's own score but left the country points
        // unsent.
        Assert.Equal(2, client.countryPoints);

        client.RequestRankings(true);
        // Asking with true moves the points from waiting to sent at once, before any reply, so
        // they cannot go out twice.
        Assert.Equal((0L, 2L), (client.countryPoints, client.sentCountryPoints));
        Assert.True(Run(host, client));
        Assert.Equal(2, successes);
        Assert.Equal(2, client.rank.RankForCountry(7)!.score);

        client.countryPoints = 5;
        // The server must be down before the request goes out. The 5 points then return to the
        // waiting count, and the ranking from the last good reply stays.
        await server.Stop();
        client.RequestRankings(true);
        Assert.True(Run(host, client));
        Assert.Equal(1, failures);
        Assert.Equal(5, client.countryPoints);
        Assert.Equal(2, client.rank.RankForCountry(7)!.score);
    }
}
