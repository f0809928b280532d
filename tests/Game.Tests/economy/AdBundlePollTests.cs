using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The cross-promotion poll against the real server: at once on the first run, then once per interval, across restarts.</summary>
[Collection("World")]
public sealed class AdBundlePollTests
{
    /// <summary>Long frames: the poll counts game seconds, not frames.</summary>
    const float coarseFrame = 0.25f;

    static int Requests(MenuHost m) => m.lines.Count(l => l.StartsWith("AdURL: ", StringComparison.Ordinal));

    static void AwaitPoll(MenuHost m)
    {
        var bundle = AdBundle.instance!;
        Network.AwaitWhile(m, () => bundle.inRequest);
    }

    [Fact]
    public async Task The_first_run_polls_at_once_and_no_run_polls_again_before_the_interval_has_passed()
    {
        await using var server = await CouponService.Start("");
        var options = HostOptions.current;
        HostOptions.current = options with { serverUrl = server.baseUrl };
        try
        {
            Dictionary<string, string> saved;
            long polledAt;
            using (var m = new MenuHost())
            {
                m.host.frameSeconds = coarseFrame;
                _ = AdBundle.instance;
                m.host.Frame();
                Assert.Equal(1, Requests(m));
                var url = m.lines.First(l => l.StartsWith("AdURL: ", StringComparison.Ordinal));
                Assert.Equal("AdURL: " + server.baseUrl + "/inappads/adbundle.php?app=InAppAdsConfig&t=0&t=0", url);
                AwaitPoll(m);
                polledAt = InAppAdLog.instance.lastSuccessfullPollUnixTimestamp();
                // The time of the answer, which came within the last frames.
                Assert.InRange(polledAt, AdBundle.unixTimestampNow() - 2, AdBundle.unixTimestampNow());
                // Attempts recur every 30 s of game time; none asks the server within the interval.
                m.host.RunFor(95f);
                Assert.Equal(1, Requests(m));
                saved = m.Saved();
            }

            using (var m = new MenuHost(saved))
            {
                m.host.frameSeconds = coarseFrame;
                _ = AdBundle.instance;
                m.host.RunFor(35f);
                Assert.Equal(0, Requests(m));
                // A restart starts its clock where the first run started; step to a minute before the interval is up.
                WallClock.Advance(TimeSpan.FromSeconds(polledAt + InAppAdsConfig.defaultSecondsBetweenPolls - 60 - AdBundle.unixTimestampNow()));
                m.host.RunFor(31f);
                Assert.Equal(0, Requests(m));
                WallClock.Advance(TimeSpan.FromSeconds(30));
                m.host.RunFor(31f);
                Assert.Equal(1, Requests(m));
                AwaitPoll(m);
                Assert.True(InAppAdLog.instance.lastSuccessfullPollUnixTimestamp() >= polledAt + InAppAdsConfig.defaultSecondsBetweenPolls);
                // The bundle shown is the game's own, whatever the server sent.
                Assert.Equal(4, AdBundle.instance!.GetBundle().model!.adConfig!.Count);
            }
        }
        finally
        {
            HostOptions.current = options;
        }
    }

    [Fact]
    public void With_the_server_down_the_poll_time_stays_and_the_next_attempt_asks_again()
    {
        using var down = new DeadServer();
        var options = HostOptions.current;
        HostOptions.current = options with { serverUrl = down.url };
        try
        {
            using var m = new MenuHost();
            m.host.frameSeconds = coarseFrame;
            _ = AdBundle.instance;
            m.host.Frame();
            AwaitPoll(m);
            Assert.Equal(0L, InAppAdLog.instance.lastSuccessfullPollUnixTimestamp());
            Assert.Contains(m.lines, l => l.StartsWith("Error ", StringComparison.Ordinal));
            m.host.RunFor(31f);
            Assert.Equal(2, Requests(m));
        }
        finally
        {
            HostOptions.current = options;
        }
    }
}
