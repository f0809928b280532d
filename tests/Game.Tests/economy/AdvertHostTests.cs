using Volleyball.Engine;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

/// <summary>What the advert components ask of the host activity, and when.</summary>
[Collection("World")]
public sealed class AdvertHostTests
{
    [Fact]
    public void The_timed_advert_goes_out_once_past_its_interval_and_the_scene_advert_skips_as_its_flag_says()
    {
        using var g = new GameHost();
        var host = new RecordingActivity();
        HostActivity.current = host;
        var timed = new Node("Timed").AddComponent<Add30AD>();
        g.host.Frame(30 * 60);
        Assert.Empty(host.calls);
        g.host.Frame();
        Assert.Equal(["Show30s"], host.calls);
        // The time past the interval is not carried over.
        Assert.Equal(0f, timed.addAD);
        g.host.Frame(30 * 60);
        Assert.Single(host.calls);

        timed.enabled = false;
        host.calls.Clear();
        var node = new Node("Scene");
        node.SetActive(false);
        var scene = node.AddComponent<JumpSceneOpenAD>();
        (scene.isOpen, scene.gameUI, scene.index, scene.indexMax) = (true, true, 0, 2);
        for (var i = 0; i < 4; i++)
        {
            node.SetActive(true);
            g.host.Frame();
            node.SetActive(false);
        }
        Assert.Equal(["OpenGameUI"], host.calls);
        Assert.False(scene.isOpen);

        // With two moments set, the first one clears the skip and the second plays.
        host.calls.Clear();
        (scene.isOpen, scene.gameUI, scene.paus, scene.win) = (true, false, true, true);
        node.SetActive(true);
        Assert.Equal(["OpenWin"], host.calls);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_the_host_reports_it_watched_and_each_report_pays()
    {
        using var g = new GameHost();
        var host = new RecordingActivity();
        HostActivity.current = host;
        var paid = 0;
        VideoManager.Instance.WatchVideo(() => paid++);
        Assert.Equal(["WatchVideo"], host.calls);
        Assert.Equal(0, paid);
        VideoManager.Instance.OnComplete();
        Assert.Equal(1, paid);
        // Without a host nothing is asked and nothing pays.
        HostActivity.current = null;
        var other = 0;
        VideoManager.Instance.WatchVideo(() => other++);
        Assert.Equal(0, other);
    }
}
