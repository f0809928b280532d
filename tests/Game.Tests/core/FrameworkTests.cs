/*
 * Exercises the small building blocks other game code rests on: delayed calls, single-read values,
 * the notification centre, cached components, the cloud store's flag and the frame rate label.
 * Time passes only when a test runs frames on the headless host, so each result depends on the
 * frames run and on Time.scale.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class FrameworkTests
{
    sealed class Owner : Component
    {
    }

    sealed class Character : TzBehaviour
    {
    }

    [Fact]
    public void WaitAndExecute_calls_at_once_for_no_time_and_otherwise_after_scaled_time()
    {
        using var g = new GameHost();
        var owner = new Node("Owner").AddComponent<Owner>();
        var calls = new List<string>();

        // A delay of zero or less runs inside the call itself, before any frame, and a null action
        // is accepted there.
        owner.WaitAndExecute(0f, () => calls.Add("now"));
        owner.WaitAndExecute(-1f, null);
        Assert.Equal(["now"], calls);

        owner.WaitAndExecute(0.5f, () => calls.Add("later"));
        owner.WaitAndExecute(0.2f, s => calls.Add(s), "param");
        // At scale 0 two seconds of frames bring neither call closer, so the delays follow game
        // time.
        Time.scale = 0f;
        g.host.RunFor(2f);
        Assert.Equal(["now"], calls);

        Time.scale = 1f;
        // 0.3 seconds in, only the 0.2 delay is due; the next 0.3 brings the total to 0.6 and
        // passes 0.5.
        g.host.RunFor(0.3f);
        Assert.Equal(["now", "param"], calls);
        g.host.RunFor(0.3f);
        Assert.Equal(["now", "param", "later"], calls);
    }

    /// <summary>
    /// Reading param clears isSet but not the value, so test isSet before reading; afterwards the
    /// answer is lost.
    /// </summary>
    [Fact]
    public void A_single_read_value_is_kept_but_reads_as_set_only_once()
    {
        var p = new SingleReadParam<bool>();
        Assert.False(p.isSet);
        p.param = true;
        Assert.True(p.isSet);
        Assert.True(p.param);
        Assert.False(p.isSet);
        Assert.True(p.param);
    }

    [Fact]
    public void The_notification_centre_logs_and_delivers_in_subscription_order()
    {
        using var g = new GameHost();
        var center = TzNotificationCenter.instance!;
        center.Broadcast("Nobody");
        Assert.Equal("TzNotificationCenter.Broadcast('Nobody')", g.lines.Last());

        var got = new List<string>();
        TzNotificationCenter.TzNotificationCenterDelegate late = m => got.Add("late " + m);
        TzNotificationCenter.TzNotificationCenterDelegate first = null!;
        first = m =>
        {
            got.Add("first " + m);
            center.onMessage -= late;
        };
        center.onMessage += first;
        center.onMessage += late;
        // Subscribed twice, so it is called twice. Each broadcast also removes one registration
        // through the first handler, which gives two late calls, then one, then none.
        center.onMessage += late;

        // Goes through the scene node to show that it carries the same object as the static
        // instance.
        Scenes.FindNode("TzNotificationCenter")!.GetComponent<TzNotificationCenter>()!.Broadcast("Hi");
        Assert.Equal(["first Hi", "late Hi", "late Hi"], got);

        // Each removal takes out one registration; a delivery under way keeps the list it started with.
        got.Clear();
        center.Broadcast("Again");
        Assert.Equal(["first Again", "late Again"], got);
        got.Clear();
        center.Broadcast("Last");
        Assert.Equal(["first Last"], got);
    }

    [Fact]
    public void The_animation_controller_is_looked_up_until_the_node_has_one()
    {
        using var g = new GameHost();
        var c = new Node("Player").AddComponent<Character>();
        Assert.Same(c.node, c.cachedTransform);
        // A failed look-up must not be remembered, or the animator added next would never be
        // found.
        Assert.Null(c.cachedAnimator);
        var animator = c.node.AddComponent<Volleyball.Engine.Animation.Animator>();
        Assert.Same(animator, c.cachedAnimator);
    }

    [Fact]
    public void The_cloud_store_announces_new_data_once_for_each_time_it_is_flagged()
    {
        using var g = new GameHost();
        var got = new List<string>();
        TzNotificationCenter.instance!.onMessage += got.Add;
        var store = TzAmazonGameCircle.instance!;
        g.host.Frame(2);
        Assert.Empty(got);
        store.syncEvent = true;
        // Three frames but one message: the first frame that sees the flag broadcasts and clears
        // it.
        g.host.Frame(3);
        Assert.Equal(["CloudSync.NewData"], got);
        Assert.False(store.syncEvent);
        store.syncEvent = true;
        g.host.Frame(1);
        Assert.Equal(2, got.Count);
        Assert.Same(World.keptScene, store.node.scene);
    }

    [Fact]
    public void The_frame_rate_label_shows_the_average_every_half_second_and_skips_paused_frames()
    {
        using var g = new GameHost();
        var node = new Node("Fps");
        var label = node.AddComponent<Volleyball.Engine.Widgets.Label>();
        node.AddComponent<FPSLabel>();
        // Thirty frames at 60 per second make up the half second; one more makes sure the label
        // has been updated.
        g.host.Frame(31);
        Assert.Equal("60.00", label.text);

        Time.scale = 0f;
        // If paused frames were counted, these 40 would distort the next average, which must read
        // 60.00 again.
        g.host.Frame(40);
        Time.scale = 1f;
        g.host.Frame(31);
        Assert.Equal("60.00", label.text);
    }
}
