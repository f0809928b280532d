using Volleyball.Server.Tests.Coupons;
using Volleyball.Server.Tests.Rankings;

namespace Volleyball.Server.Tests;

/// <summary>What the server stores outlives a restart on the same data folder.</summary>
public sealed class RestartTests
{
    [Fact]
    public async Task Spent_coupons_stay_spent_and_rankings_stay_after_a_restart()
    {
        var clock = new ManualTime(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.Start(o => o.time = clock,
            dir => File.WriteAllText(Path.Combine(dir, "coupons.txt"), "ONCE99 99\nLATER1 10\n"));
        var now = clock.now.ToUnixTimeMilliseconds();
        Assert.Equal("99", await CouponTests.Redeem(server, "ONCE99"));
        var counted = RankingsTests.Query(70, 4, "pid", "Ann", now - 1000, now, 6);
        await server.http.GetStringAsync(counted);

        // The operator raises an amount in the list; the spent code stays spent, the open one takes the new amount.
        File.WriteAllText(Path.Combine(server.dataDir, "coupons.txt"), "ONCE99 500\nLATER1 20\n");
        await server.Restart();
        Assert.Equal("redeemed", await CouponTests.Redeem(server, "ONCE99"));
        Assert.Equal("20", await CouponTests.Redeem(server, "LATER1"));
        var reply = RankingsTests.Reply.Parse(await server.http.GetStringAsync(RankingsTests.Query(0, 4, "other", "Bo", now - 1000, now + 1, 0)));
        Assert.Equal([(4, "Ann", 70, "")], reply.byCountry);
        Assert.Equal([(4, 6, 0)], reply.national);
        // A request counted before the restart is still known when it is sent again, and not counted twice.
        Assert.Equal([(4, 6, 0)], RankingsTests.Reply.Parse(await server.http.GetStringAsync(counted)).national);
    }
}
